namespace Hoops.Engine.Core;

/// <summary>
/// Frame time, game time and real time. Only the host reads a wall clock; it hands the runtime
/// the elapsed seconds, so tests can drive every value by hand.
/// </summary>
public sealed class Clock
{
    /// <summary>A frame never advances the game by more than this, however long it really took.</summary>
    public const float MaxFrameTime = 0.1f;
    public const float DefaultFixedStep = 0.02f;

    /// <summary>
    /// Slack for "has this moment come": frame times are floats, so 25 frames of 0.02 s add up to
    /// a hair under 0.5 s, and a half-second wait should still end on the 25th frame.
    /// </summary>
    internal const double Slack = 1e-6;

    internal bool GameTimeReached(double moment) => GameTime + Slack >= moment;
    internal bool RealTimeReached(double moment) => RealTotal + Slack >= moment;

    private float _timeScale = 1f;

    public float FixedStep { get; set; } = DefaultFixedStep;

    /// <summary>Scales game time: 0 freezes it (no physics steps), 1 is normal speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Seconds of game time this frame; inside a physics step, the fixed step.</summary>
    public float Delta => InStep ? FixedStep : FrameDelta;

    /// <summary>Scaled seconds of this frame, whatever the phase.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Unscaled seconds of this frame, capped at <see cref="MaxFrameTime"/>.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since start-up (stands still at time scale 0).</summary>
    public float Time => (float)GameTime;

    public float UnscaledTime => (float)UnscaledTotal;

    /// <summary>Real seconds since start-up, as the host measured them.</summary>
    public float RealTimeSinceStartup => (float)RealTotal;

    public int FrameCount { get; private set; }
    public bool InStep { get; internal set; }

    internal double GameTime { get; private set; }
    internal double UnscaledTotal { get; private set; }
    internal double RealTotal { get; private set; }
    internal double StepAccumulator;

    internal void BeginFrame(float frameSeconds, float realSeconds)
    {
        float u = float.IsFinite(frameSeconds) ? Math.Clamp(frameSeconds, 0f, MaxFrameTime) : 0f;
        UnscaledDelta = u;
        FrameDelta = u * _timeScale;
        UnscaledTotal += u;
        RealTotal += float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) : 0f;
        GameTime += FrameDelta;
        StepAccumulator += FrameDelta;
        FrameCount++;
    }
}
