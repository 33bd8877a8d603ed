namespace Hoops.Engine.Platform;

/// <summary>Outcome of a games-service request; anything but <see cref="Success"/> is a failure.</summary>
public enum SavedGameStatus
{
    Success,
    NetworkError,
    AuthenticationRequired,
    InternalError,
}

/// <summary>An opened saved game: the revision it was opened at and its metadata.</summary>
public sealed record SavedGame(string Name, long Revision, TimeSpan PlayedTime, string Description);

/// <summary>Metadata written with a commit.</summary>
public readonly record struct SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>Switches that make the games-service stand-in misbehave, for tests.</summary>
public sealed class GamesServiceFaults
{
    public bool FailSignIn;
    public bool FailOpen;
    public bool FailRead;
    public bool FailCommit;
    /// <summary>A read answers zero bytes, as a new saved game would.</summary>
    public bool ReadEmpty;
    /// <summary>A read answers bytes that are not UTF-8 text.</summary>
    public bool ReadGarbage;
    /// <summary>Real seconds before each answer arrives.</summary>
    public float LatencySeconds;
}
