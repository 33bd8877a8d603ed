namespace Hoops.Engine.Core;

/// <summary>
/// What a timed sequence yields. <c>yield return null</c> waits for the next frame; a yielded
/// <see cref="Sequence"/> or iterator waits for its end. Wait objects hold only their length,
/// so one instance can be kept and yielded again without allocating.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }
}

/// <summary>Seconds of game time: resumes on the first frame at or past start + seconds.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Seconds of real time, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes on the first frame whose check finds the condition true.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitNextStep : Wait
{
    public static readonly WaitNextStep Instance = new();
    private WaitNextStep() { }
}

/// <summary>Resumes after the frame is drawn.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}
