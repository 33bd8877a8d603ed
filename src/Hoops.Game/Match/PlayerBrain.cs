using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// What decides a player's next move, as the match and the player's body know it: the AI's state
/// machine is the one. The match asks for states by name; the body reports how it moves.
/// </summary>
public abstract class PlayerBrain : Component
{
    public _PlayerInfo? player;

    /// <summary>The state running now; none before the machine starts.</summary>
    public abstract AIState? CurrentStateKind { get; }

    public abstract void ChangeAIState_ToWanted(AIState stateEnum, bool isUserInputChange);

    /// <summary>The body runs (or stands); the current state picks the clip.</summary>
    public abstract void BodyMoved(bool running);

    /// <summary>The body's animation has finished the clip asked for.</summary>
    public abstract void BodyFinishedAnimation(PlayerAnimationState asked);
}
