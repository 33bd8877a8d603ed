/*
 * Sends a player straight across the floor to a side line when the quarter ends, after taking the
 * ball from him if he has it. CheckCondition is false, so the state has to be requested.
 * ActionState stores the walking direction in moveDir, which the idle callback uses to turn him
 * round.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>At a quarter's end every player drops the ball and walks off to one side line.</summary>
public class AIStateQuaterEnd : AIState
{
    public const float SideLineX = 7.5f;

    public Vector3 moveDir;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_QUATEREND;
    public override bool CheckCondition() => false;

    public override void ActionState()
    {
        var p = player;
        if (p == null) return;
        Anim?.Detach_Ring();
        if (p.havingBall)
        {
            p.havingBall = false;
            p.team?.LostBall();
        }
        Moving?.ClearLookTarget();
        CrossFade(PlayerAnimationState.Run, 0.1f, restart: true);
        // NORTH_TEAM sends him to X = -7.5; another value, or no inPlay, to 7.5.
        moveDir = new Vector3(p.inPlay?.curUserTeamGoal == TeamID.NORTH_TEAM ? -1f : 1f, 0f, 0f);
        Moving?.MoveTo(new Vector3(SideLineX * moveDir.X, 0f, p.Transform.Position.Z));
    }

    public override void StopState() => moveDir = Vector3.Zero;

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    public override void Callback_PlayRunAnimation() => CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);

    public override void Callback_PlayIdleAnimation()
    {
        CrossFade(PlayerAnimationState.Idle, 0.1f, restart: false);
        // Turns him back toward the court. StopState zeroes moveDir, which would give no
        // direction.
        if (player != null && moveDir != Vector3.Zero) player.Transform.Rotation = Rotations.LookRotation(-moveDir);
    }
}
