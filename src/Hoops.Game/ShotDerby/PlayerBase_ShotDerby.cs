/*
 * Gives the shooter's states a common shape: Player_ShotDerby.ChangeState calls StateAction_Stop
 * on the old state and, once the new one is enabled, its StateAction_Start. Subclasses set
 * stateType, which IsInState compares, and override the hooks they need.
 */
using Hoops.Game.Vocabulary;

namespace Hoops.Game.ShotDerby;

/// <summary>Base of the shooter's state components.</summary>
public abstract class PlayerBase_ShotDerby : Hoops.Engine.Core.Component
{
    public Player_ShotDerby? player;
    public PlayerState_ShotDerby stateType;

    public virtual void Callback_FinishAnimation(StateDictionary.PlayerAnimationState state) { }
    public virtual void StateAction_Start() { }
    public virtual void StateAction_Stop() { }
}

/// <summary>Passing: no behaviour.</summary>
public sealed class PlayerPass_ShotDerby : PlayerBase_ShotDerby
{
    protected override void OnCreated() => stateType = PlayerState_ShotDerby.ShotDerby_Pass;
}

/// <summary>The result pose; the ball in hand, if any, is hidden.</summary>
public sealed class PlayerResult_ShotDerby : PlayerBase_ShotDerby
{
    protected override void OnCreated() => stateType = PlayerState_ShotDerby.ShotDerby_Result;

    public override void StateAction_Start()
    {
        player?.ani?.Play_StateName(StateDictionary.PlayerAnimationState.Idle, false);
        // The player keeps its reference to the last ball, which may already be destroyed, so both
        // cases are checked.
        var ball = player?.ball;
        if (ball != null && !ball.IsDestroyed) ball.GameObject.SetActive(false);
    }
}
