/*
 * Fixes the order of work inside one tick and how scaled, unscaled and real time relate. Probe
 * writes a line from each callback, sequence and delayed call, and Make adds a line for the
 * animation, tween and draw stages, so a single list shows the whole frame. The first tick starts
 * the sequences and the repeating call; tests that compare a complete frame clear the log after it
 * and look at the second.
 */
using System.Collections;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class LoopOrderTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        private readonly WaitNextStep _step = WaitNextStep.Instance;

        protected internal override void OnFirstFrame()
        {
            Log.Add("first");
            StartSeq(EveryStep());
            StartSeq(EveryFrame());
            StartSeq(EveryEndOfFrame());
            // The interval is far shorter than a frame, so a call is due in each one. A frame of
            // 0.02 s spans 200 intervals, yet the expected order holds a single "invoke": missed
            // repeats are not made up.
            InvokeRepeating(nameof(Delayed), 0f, 0.0001f);
        }

        protected internal override void OnStep() => Log.Add($"step@{Time.Delta}");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnLateFrame() => Log.Add("late");

        private void Delayed() => Log.Add("invoke");

        private IEnumerator EveryStep() { while (true) { yield return _step; Log.Add("seq-step"); } }
        private IEnumerator EveryFrame() { while (true) { yield return null; Log.Add("seq-frame"); } }
        private IEnumerator EveryEndOfFrame() { while (true) { yield return WaitEndOfFrame.Instance; Log.Add("eof"); } }
    }

    /// <summary>
    /// The stages log into the probe's own list, which puts them in sequence with its callbacks.
    /// </summary>
    private static (Runtime, Probe) Make(float timeScale)
    {
        var rt = new Runtime();
        rt.Clock.TimeScale = timeScale;
        var probe = rt.CreateObject("probe").Add<Probe>();
        rt.AddStage(LoopStage.Animation, () => probe.Log.Add("anim"));
        rt.AddStage(LoopStage.Tweens, () => probe.Log.Add("tweens"));
        rt.AddStage(LoopStage.Draw, () => probe.Log.Add("draw"));
        return (rt, probe);
    }

    [Fact]
    public void One_frame_with_a_step_runs_in_the_documented_order()
    {
        var (rt, probe) = Make(1f);
        rt.Tick(0.02f); // first frame: starts the sequences
        probe.Log.Clear();
        // 0.02 s is the length of one step, so this frame holds exactly one.
        rt.Tick(0.02f);
        Assert.Equal(new[]
        {
            "step@0.02", "seq-step", "frame", "seq-frame", "invoke", "anim", "tweens", "late", "draw", "eof",
        }, probe.Log);
    }

    [Fact]
    public void First_frame_call_comes_before_the_first_step_and_frame()
    {
        var (rt, probe) = Make(1f);
        rt.Tick(0.02f);
        Assert.Equal("first", probe.Log[0]);
        Assert.Equal("step@0.02", probe.Log[1]);
    }

    [Theory]
    [InlineData(1f, 60, 50)]   // 60 frames of 1/60 s: 1 s of game time, 50 steps
    [InlineData(0.3f, 60, 15)] // slowed: 0.3 s of game time
    [InlineData(0f, 60, 0)]    // frozen: no steps at all
    public void Steps_follow_scaled_time_while_frames_keep_running(float scale, int frames, int expectedSteps)
    {
        var (rt, probe) = Make(scale);
        rt.Frames(frames);
        // Steps come from 0.02 s of scaled time each: 0.3 s gives 15. The sequence entries begin
        // with "seq-", so neither this count nor the one for "frame" picks them up.
        Assert.Equal(expectedSteps, probe.Log.Count(e => e.StartsWith("step")));
        Assert.Equal(frames, probe.Log.Count(e => e == "frame"));
        Assert.Equal(frames, probe.Log.Count(e => e == "late"));
        Assert.Equal(frames, probe.Log.Count(e => e == "draw"));
    }

    [Fact]
    public void At_time_scale_zero_frame_time_is_zero_but_real_time_runs()
    {
        var rt = new Runtime();
        rt.Clock.TimeScale = 0f;
        // The first argument is the frame time, which the scale acts on; the second is real time.
        rt.Tick(0.05f, 0.05f);
        Assert.Equal(0f, rt.Clock.Delta);
        Assert.Equal(0.05f, rt.Clock.UnscaledDelta);
        Assert.Equal(0f, rt.Clock.Time);
        Assert.Equal(0.05f, rt.Clock.RealTimeSinceStartup, 5);
    }

    [Fact]
    public void Long_frames_are_capped_and_real_time_is_kept_apart()
    {
        var rt = new Runtime();
        rt.Tick(0.5f, 0.7f);
        Assert.Equal(Clock.MaxFrameTime, rt.Clock.UnscaledDelta);
        // At scale 1 the capped 0.1 s is all that game time gains from a frame of 0.5 s, while
        // real time takes the full 0.7 s.
        Assert.Equal(0.1f, rt.Clock.Time, 5);
        Assert.Equal(0.7f, rt.Clock.RealTimeSinceStartup, 5);
    }

    [Fact]
    public void Destroys_happen_after_end_of_frame_waits()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var doomed = rt.CreateObject("doomed").Add<Recorder>();
        doomed.Log = log;
        rt.AddStage(LoopStage.Draw, () => log.Add("draw"));
        // Gets the first frame out of the way, so the compared frame holds only the regular
        // callbacks.
        rt.Tick(0.02f);
        log.Clear();
        rt.Destroy(doomed.GameObject);
        rt.Tick(0.02f);
        // The doomed object still gets its step, frame and late calls, and is torn down only after
        // the draw stage.
        Assert.Equal(new[] { "r.step", "r.frame", "r.late", "draw", "r.disabled", "r.destroyed" }, log);
    }
}
