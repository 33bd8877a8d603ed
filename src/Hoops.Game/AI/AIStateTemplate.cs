using Hoops.Game.Vocabulary;

namespace Hoops.Game.AI;

/// <summary>A resting state that only hands over to its children.</summary>
public class AIStateTemplate : AIState
{
    public override void InitState() => stateEnum = StateDictionary.AIState.AISTATE_NONE;
    public override bool CheckCondition() => false;
    public override void ActionState() { }
    public override void StopState() { }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    protected override void OnFrame() => CheckChildren();
}
