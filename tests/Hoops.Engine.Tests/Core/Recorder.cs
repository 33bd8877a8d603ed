/*
 * Gives the engine tests a component that turns lifecycle callbacks into "id.callback" strings,
 * and an extension that ticks a runtime many times with equal frames.
 */
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

/// <summary>Writes each lifecycle call it receives into a shared log.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Tests can swap in a list shared with other writers, so that their relative order shows;
    /// entries written before the swap stay behind in the old list.
    /// </summary>
    public List<string> Log = new();
    public string Id = "r";

    private void Write(string what) => Log.Add($"{Id}.{what}");

    protected internal override void OnCreated() => Write("created");
    protected internal override void OnEnabled() => Write("enabled");
    protected internal override void OnDisabled() => Write("disabled");
    protected internal override void OnFirstFrame() => Write("first");
    protected internal override void OnStep() => Write("step");
    protected internal override void OnFrame() => Write("frame");
    protected internal override void OnLateFrame() => Write("late");
    protected internal override void OnDestroyed() => Write("destroyed");
}

internal static class RuntimeExtensions
{
    /// <summary>
    /// The default frame is shorter than the 0.02 s physics step, so some ticks run no step.
    /// </summary>
    public static void Frames(this Runtime runtime, int count, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++) runtime.Tick(frameSeconds);
    }
}
