/*
 * Steers a retreating player frame by frame. Entry comes from the one-shot backCourtSign or an
 * opposing throw-in, and entering clears the sign so one signal does not count twice. Each frame
 * the children are tried first, and a movement order is given only when none takes over, so it
 * cannot override the new state's own.
 */
using System.Numerics;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Sends a team back to defend after it lost the ball: the center to the basket, the others between it and the most dangerous opponent.</summary>
public class AIStateBackCourt : AIState
{
    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_BACKCOURT;

    public override bool CheckCondition() => player != null && (player.backCourtSign || OtherThrowIn);

    public override void ActionState()
    {
        if (player != null) player.backCourtSign = false;
    }

    public override void StopState() { }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => action == UIEventEnum_Action.UIGameEvent_Abutton;

    protected override void OnFrame()
    {
        if (!InPlay || CheckChildren() || player?.team?.ourGoal == null) return;
        var ownGoal = Floor(player.team.ourGoal.Position);
        if (player.playerPosition == PlayerPosition.CENTER)
        {
            Moving?.MoveTo(ownGoal);
            return;
        }
        var danger = MostAdvancedOpponentWithoutBall();
        // With the own goal at (0, 0, -12) and the opponent at (4, 0, 2) the destination is (2, 0,
        // -5); without a candidate it is the world origin.
        Moving?.MoveTo(danger != null ? (ownGoal + Floor(danger.Transform.Position)) * 0.5f : Vector3.Zero);
    }

    private _PlayerInfo? MostAdvancedOpponentWithoutBall()
    {
        var enemies = player!.team!.enemyTeam;
        if (enemies == null) return null;
        _PlayerInfo? best = null;
        float degree = -1000f;
        foreach (var p in enemies.player)
        {
            // Only a strictly higher degree replaces the best so far, so on a tie the earlier
            // player in the list stays chosen.
            if (!Team.IsActive(p) || p.havingBall || p.locationDegree <= degree) continue;
            degree = p.locationDegree;
            best = p;
        }
        return best;
    }

    internal static Vector3 Floor(Vector3 v) => new(v.X, 0f, v.Z);

    public override void Callback_PlayRunAnimation() => CrossFade(PlayerAnimationState.Run, 0.2f, restart: false);
    public override void Callback_PlayIdleAnimation() => CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
}
