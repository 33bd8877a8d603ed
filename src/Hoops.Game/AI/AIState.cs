using Hoops.Engine.Core;
using Hoops.Game.Control;
using Hoops.Game.Match;

namespace Hoops.Game.AI;

/// <summary>Base of the AI states; the animation control reports finished animations to the current one.</summary>
public abstract class AIState : Component
{
    public StateDictionary.AIState stateEnum;

    public virtual void Callback_FinishAnimation(StateDictionary.PlayerAnimationState state) { }

    /// <summary>Whether a user input is taken now; a state that says nothing takes none.</summary>
    public virtual bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    /// <summary>Called every movement tick while the player moves.</summary>
    public virtual void Callback_PlayRunAnimation() { }

    /// <summary>Called every movement tick while the player stands.</summary>
    public virtual void Callback_PlayIdleAnimation() { }
}
