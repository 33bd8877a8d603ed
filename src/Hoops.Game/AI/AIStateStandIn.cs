using Hoops.Engine.Core;
using Hoops.Game.Control;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// The one state of a player's machine until the real states exist: it takes every user input,
/// so the controlled player can be steered and his buttons heard, and it shows the run or idle
/// animation as the movement ticks report. It never decides anything by itself.
/// </summary>
public sealed class AIStateStandIn : AIState
{
    public const float BlendSeconds = 0.15f;

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => true;

    public override void Callback_PlayRunAnimation() => Play(PlayerAnimationState.Run);

    public override void Callback_PlayIdleAnimation() => Play(PlayerAnimationState.Idle);

    private void Play(PlayerAnimationState state)
    {
        var control = GetInParent<AISystem>()?.player?.animationControl;
        control?.CrossFade_StateName(state, BlendSeconds, isDoublecheck: true);
    }

    /// <summary>A machine holding only this state, as a player's AI template.</summary>
    public static readonly Template Machine = new("AI_StandIn", root =>
    {
        var ai = root.Add<AISystem>();
        var state = root.Runtime.CreateObject("AIStateStandIn", root.Transform).Add<AIStateStandIn>();
        ai.currentState = state;
    });
}
