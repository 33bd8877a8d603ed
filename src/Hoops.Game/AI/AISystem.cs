using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.AI;

/// <summary>
/// A player's AI state machine. So far: its current state and the forced-state request, which
/// does nothing while the machine has no state for the wanted value.
/// </summary>
public class AISystem : Component
{
    public AIState? currentState;
    public _PlayerInfo? player;
    public readonly Dictionary<StateDictionary.AIState, AIState> aistateDic = new();

    public void ChangeAIState_ToWanted(StateDictionary.AIState stateEnum, bool isUserInputChange)
    {
        if (currentState == null || !aistateDic.TryGetValue(stateEnum, out var wanted)) return;
        currentState.Enabled = false;
        currentState = wanted;
        wanted.Enabled = true;
    }

    /// <summary>The user takes this player over: he stops and forgets what he was heading for; the state stays.</summary>
    public void ChangeTo_UserInput() => player?.movingControl?.AllClear();
}
