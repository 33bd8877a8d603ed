using Hoops.Engine.Core;
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// Counts the user's team's plays toward the daily missions: a successful steal and a block at
/// once, a made 3-pointer, dunk, hook shot, double clutch or fade away when the match's scored
/// event says its basket counted for the user's side, and a finished match.
/// </summary>
public class MatchMissions : Component
{
    public InPlayManager? inPlay;

    // The kind the last released shot counts toward if it goes in; None for the opponent's shots.
    private MissionType _pendingMove = MissionType.None;
    private bool _pendingThree;
    private TeamID _pendingTeam = TeamID.NONE;

    public static void Stole(_PlayerInfo player) => Count(player, MissionType.Single_Steal);

    public static void Blocked(_PlayerInfo player) => Count(player, MissionType.Single_Block);

    /// <summary>A shot left the shooter's hands, worth <paramref name="points"/>, made with that move.</summary>
    public static void Released(_PlayerInfo shooter, int points, bool isDunk, PlayerAnimationState move)
    {
        var missions = shooter.inPlay != null && Presence.Exists(shooter.inPlay) ? shooter.inPlay.Get<MatchMissions>() : null;
        if (missions == null) return;
        bool user = shooter.team is { isUserTeam: true };
        missions._pendingTeam = shooter.teamID;
        missions._pendingThree = user && points == 3;
        missions._pendingMove = !user ? MissionType.None : isDunk ? MissionType.Single_Dunk : move switch
        {
            PlayerAnimationState.Shoot_Hook => MissionType.Single_Hookshoot,
            PlayerAnimationState.Shoot_DoubleClutch => MissionType.Single_DoubleClutch,
            PlayerAnimationState.Shoot_Fadeway => MissionType.Single_Fadeaway,
            _ => MissionType.None,
        };
    }

    /// <summary>The match has its result: one more game played.</summary>
    public void Match_Finished() => Report(MissionType.Single_playGame);

    protected override void OnEnabled()
    {
        if (inPlay != null) inPlay.Scored += OnScored;
    }

    protected override void OnDisabled()
    {
        if (inPlay != null) inPlay.Scored -= OnScored;
    }

    private void OnScored(Basket basket)
    {
        if (basket.Scorer != _pendingTeam) return;
        if (_pendingThree) Report(MissionType.Single_3Point);
        if (_pendingMove != MissionType.None) Report(_pendingMove);
        _pendingThree = false;
        _pendingMove = MissionType.None;
    }

    private void Report(MissionType singleKind) => Tally(singleKind, inPlay);

    private static void Count(_PlayerInfo player, MissionType singleKind)
    {
        if (player.team is { isUserTeam: true }) Tally(singleKind, player.inPlay);
    }

    private static void Tally(MissionType singleKind, InPlayManager? match)
    {
        var kind = DailyMissions.InMode(singleKind, match?.gameMode ?? GameModeState.NONE);
        if (kind != MissionType.None) Account_Manager.instance?.IncreamentDailyMission(kind);
    }
}
