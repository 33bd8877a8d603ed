using Hoops.Engine.Core;

namespace Hoops.Game.AI;

/// <summary>A player's AI state machine; so far only its current state.</summary>
public class AISystem : Component
{
    public AIState? currentState;
}
