/*
 * Cancels the player's movement, plays the stagger once from its beginning and relies on the
 * animation's finish callback alone to move on, as it has no per-frame work of its own.
 */
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>The stagger of a player who has just been robbed; back to marking when it ends.</summary>
public class AIStateDribbleDamaged : AIState
{
    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_DRIBBLEDAMAGED;
    /// <summary>
    /// CheckChildren can therefore never pick this state; it has to be entered by a request or a
    /// direct change.
    /// </summary>
    public override bool CheckCondition() => false;

    public override void ActionState()
    {
        Moving?.AllClear();
        CrossFade(PlayerAnimationState.Dribble_Damaged, 0.1f, restart: true);
    }

    public override void StopState() { }

    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => action == UIEventEnum_Action.UIGameEvent_Abutton;

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        // Other animations that finish are ignored.
        if (state == PlayerAnimationState.Dribble_Damaged) Request(StateDictionary.AIState.AISTATE_MANMARKING);
    }
}
