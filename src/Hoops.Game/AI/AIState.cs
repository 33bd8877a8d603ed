using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.AI;

/// <summary>Base of the AI states; the animation control reports finished animations to the current one.</summary>
public abstract class AIState : Component
{
    public StateDictionary.AIState stateEnum;

    public virtual void Callback_FinishAnimation(StateDictionary.PlayerAnimationState state) { }
}
