using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.AI;

/// <summary>
/// A player's AI state machine: the states register themselves by their enumerator, the initial
/// one is entered before the first frame, and states and team logic request others by name.
/// </summary>
public class AISystem : PlayerBrain
{
    public AIState? currentState;
    public AIState? initialState;
    public readonly Dictionary<StateDictionary.AIState, AIState> aistateDic = new();
    public StateDictionary.AIState prevStateEnum;

    protected override void OnFirstFrame()
    {
        // Every state learns its player here: a state disabled before its own first frame never gets one.
        if (initialState != null) currentState = initialState;
        foreach (var state in aistateDic.Values)
        {
            state.player = player;
            if (state != currentState) state.Enabled = false;
        }
        if (initialState == null) return;
        initialState.Enabled = true;
        initialState.ActionState();
    }

    /// <summary>A request for a state the template lacks, before any state is current, or while the machine is switched off, is ignored.</summary>
    public override void ChangeAIState_ToWanted(StateDictionary.AIState stateEnum, bool isUserInputChange)
    {
        if (!GameObject.ActiveInHierarchy || currentState == null || !aistateDic.TryGetValue(stateEnum, out var wanted)) return;
        wanted.isUserInputChange = isUserInputChange;
        currentState.ChangeTo(wanted);
    }

    /// <summary>The user takes this player over: he stops and forgets what he was heading for; the state stays.</summary>
    public void ChangeTo_UserInput() => player?.movingControl?.AllClear();

    public void ChangeTo_AI() { }

    public override StateDictionary.AIState? CurrentStateKind => currentState?.stateEnum;

    public override void BodyMoved(bool running)
    {
        if (!GameObject.ActiveInHierarchy || currentState == null) return;
        if (running) currentState.Callback_PlayRunAnimation();
        else currentState.Callback_PlayIdleAnimation();
    }

    public override void BodyFinishedAnimation(StateDictionary.PlayerAnimationState asked)
    {
        if (Presence.Exists(currentState)) currentState!.Callback_FinishAnimation(asked);
    }
}

/// <summary>A player's brain seen as the AI state machine it is.</summary>
public static class PlayerAI
{
    extension(_PlayerInfo player)
    {
        public AISystem? aiSystem
        {
            get => player.brain as AISystem;
            set => player.brain = value;
        }
    }
}
