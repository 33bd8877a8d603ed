/*
 * Lines a player up after the match and puts him in a win or lose pose. ActionState picks his
 * slot, with X set by side and Z by position, and orders the walk. The idle callback does the
 * rest: once he is near the slot and almost still, it turns him, starts the pose and calls
 * AllOff().
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>After the final whistle the teams line up and hold their win or lose poses.</summary>
public class AIStateReult : AIState
{
    public const float ComputerLineX = 5f;
    public const float PoseWithin = 1.5f;
    public const float PoseBelowSpeed = 0.1f;

    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_RESULT;
    public override bool CheckCondition() => false;

    public override void ActionState()
    {
        var p = player;
        if (p?.team == null) return;
        Anim?.Detach_Ring();
        Moving?.AllClear();
        // The user's side lines up in the middle even when the AI played it; of two humans' sides, 1P's does.
        bool userSide = p.inPlay is { ForTwo: true } two ? p.team == two.userTeam
            : p.team.isUserTeam || p.inPlay is { } m && p.team.team == m.userTeamID;
        // The user's side stands at X = 0 and the other at -5 or 5, depending on the user team's
        // goal.
        float x = userSide ? 0f : p.inPlay?.curUserTeamGoal == TeamID.NORTH_TEAM ? -ComputerLineX : ComputerLineX;
        // Keeps the three positions 2 units apart, with the guard in the middle.
        float z = p.playerPosition switch { PlayerPosition.FORWARD => -2f, PlayerPosition.CENTER => 2f, _ => 0f };
        Moving?.MoveTo(new Vector3(x, 0f, z));
    }

    public override void StopState() { }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    public override void Callback_PlayRunAnimation() => CrossFade(PlayerAnimationState.Run, 0.1f, restart: false);

    public override void Callback_PlayIdleAnimation()
    {
        var p = player;
        // The idle callback can come before he has arrived, so the pose waits until he is within
        // 1.5 of the slot and no faster than 0.1.
        if (p?.team == null || Moving == null || Moving.distanceFromDestination > PoseWithin || p.speed > PoseBelowSpeed) return;
        Moving.AllClear();
        var face = new Vector3(p.inPlay?.curUserTeamGoal == TeamID.SOUTH_TEAM ? 1f : -1f, 0f, 0f);
        p.Transform.Rotation = Rotations.LookRotation(face);
        CrossFade(Pose(p.team.isWin, p.playerPosition), 0.1f, restart: false);
        // A half turn on top of the look rotation, so he ends up facing away from face: with
        // SOUTH_TEAM, toward -X.
        p.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        p.AllOff();
    }

    /// <summary>
    /// A position other than guard or forward gets the center pose.
    /// </summary>
    public static PlayerAnimationState Pose(bool win, PlayerPosition position) => (win, position) switch
    {
        (true, PlayerPosition.GUARD) => PlayerAnimationState.ReultWin_Guard,
        (true, PlayerPosition.FORWARD) => PlayerAnimationState.ReultWin_Forward,
        (true, _) => PlayerAnimationState.ReultWin_Center,
        (false, PlayerPosition.GUARD) => PlayerAnimationState.ReultLost_Guard,
        (false, PlayerPosition.FORWARD) => PlayerAnimationState.ReultLost_Forward,
        (false, _) => PlayerAnimationState.ReultLost_Center,
    };
}
