using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// What one match scene hands to the next across a reload (retry, next opponent, my team) and
/// what the team selection chose for it. The persistent scene controller owns it, so it lives as
/// long as the run and belongs to one runtime.
/// </summary>
public sealed class MatchHandOff
{
    public bool isReStart;
    public bool isNext;
    public int nextRound = -1;
    public LeagueType nextLeague = LeagueType.LeagueType_None;
    public bool isMyteam;
    public TeamID reStartTeamID = TeamID.NONE;
    public DifficultMode difficultMode = DifficultMode.Easy;
    public GameModeState restartGameMode = GameModeState.SINGLE;
    public LeagueType restartLeague = LeagueType.LeagueType_None;
    public int restartRound = 1;
    public int quaterCount = 2;
    /// <summary>The attract mode: nobody takes the user's side, its players play under the AI like the other side's.</summary>
    public bool aiPlaysUserSide;
    /// <summary>A match for two (<see cref="GameModeState.VS_MATCH"/>): how the two humans play it.</summary>
    public VsPairing vsPairing = VsPairing.Versus;
    /// <summary>The countries the VS team selection chose: the south side (1P's) and the north side (2P's, or the AI's in co-op).</summary>
    public Player_Country vsCountrySouth = Player_Country.USA, vsCountryNorth = Player_Country.JAPAN;
}
