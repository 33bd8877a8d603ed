/*
 * Tests sequences, iterators that a component runs in pieces between waits. Steps logs one entry
 * at the start and one after each wait, so the length of the log tells how often the sequence was
 * resumed. The tests vary the kind of wait, the time scale and what happens to the host, then
 * count entries after a known number of frames.
 */
using System.Collections;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Host : Component { }

    private static Host MakeHost(Runtime rt) => rt.CreateObject("host").Add<Host>();

    /// <summary>
    /// A null wait means the next frame. The same wait object is yielded each time round, so it has
    /// to work more than once.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object wait, int count = 3, string name = "s")
    {
        log.Add($"{name}0");
        for (int i = 1; i <= count; i++)
        {
            yield return wait;
            log.Add($"{name}{i}");
        }
    }

    [Fact]
    public void Runs_synchronously_up_to_the_first_wait()
    {
        var rt = new Runtime();
        var log = new List<string>();
        // StartSeq runs the body itself up to the first yield, so "s0" is there before a tick.
        MakeHost(rt).StartSeq(Steps(log, null!));
        Assert.Equal(new[] { "s0" }, log);
        rt.Tick(0.02f);
        Assert.Equal(new[] { "s0", "s1" }, log);
    }

    /// <summary>
    /// notYet and done lie one frame either side of the expected end, since summed frame times may
    /// round across it; -1 stands for a wait that never ends.
    /// </summary>
    [Theory]
    // game-time wait of 0.5 s driven by 1/60 s frames: at scale 1 it ends after 30 frames,
    // at 0.3 after 100, at 0 never; a real-time wait ends after 30 frames whatever the scale.
    [InlineData(1f, false, 29, 31)]
    [InlineData(0.3f, false, 99, 101)]
    [InlineData(0f, false, 1000, -1)]
    [InlineData(0f, true, 29, 31)]
    [InlineData(0.3f, true, 29, 31)]
    public void Game_waits_follow_the_time_scale_and_real_waits_do_not(float scale, bool real, int notYet, int done)
    {
        var rt = new Runtime();
        rt.Clock.TimeScale = scale;
        var log = new List<string>();
        object wait = real ? new WaitRealSeconds(0.5f) : new WaitSeconds(0.5f);
        MakeHost(rt).StartSeq(Steps(log, wait, count: 1));
        rt.Frames(notYet);
        Assert.Single(log);
        if (done < 0) return;
        rt.Frames(done - notYet);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Step_waits_resume_once_per_physics_step_and_never_at_time_scale_zero()
    {
        var rt = new Runtime();
        var log = new List<string>();
        // The count of 100 keeps the sequence from running out, so a log that stops growing means
        // that no step came.
        MakeHost(rt).StartSeq(Steps(log, WaitNextStep.Instance, count: 100));
        rt.Tick(0.1f); // five steps
        // One entry from the start plus five steps of 0.02 s.
        Assert.Equal(6, log.Count);
        rt.Clock.TimeScale = 0f;
        rt.Frames(10);
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void A_waited_sequence_holds_its_caller_until_it_ends()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var host = MakeHost(rt);
        IEnumerator Outer()
        {
            log.Add("outer-start");
            yield return host.StartSeq(Steps(log, null!, count: 2, name: "inner"));
            log.Add("outer-end");
        }
        host.StartSeq(Outer());
        // The first frame logs inner1; the second logs inner2 and ends the inner sequence. The
        // caller resumes one frame later, not in the frame in which the inner one ends.
        rt.Frames(2);
        Assert.DoesNotContain("outer-end", log);
        rt.Frames(1);
        Assert.Equal(new[] { "outer-start", "inner0", "inner1", "inner2", "outer-end" }, log);
    }

    [Fact]
    public void Stop_by_handle_and_stop_all_run_no_cleanup_code()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var host = MakeHost(rt);
        // C# runs the finally block of a suspended iterator only when it is disposed, so the
        // missing cleanup entries show that stopping just drops it. State that must be restored
        // cannot rely on a finally here.
        IEnumerator WithFinally(string name)
        {
            try { while (true) { log.Add(name); yield return null; } }
            finally { log.Add($"{name}-cleanup"); }
        }
        var a = host.StartSeq(WithFinally("a"));
        host.StartSeq(WithFinally("b"));
        host.StartSeq(WithFinally("c"));
        host.StopSeq(a);
        rt.Tick(0.02f);
        Assert.True(a.IsDone);
        // The first three entries come from the starts; the tick then resumes only b and c.
        Assert.Equal(new[] { "a", "b", "c", "b", "c" }, log);
        host.StopAllSeqs();
        rt.Frames(3);
        Assert.Equal(5, log.Count);
        Assert.DoesNotContain(log, e => e.EndsWith("cleanup"));
    }

    [Fact]
    public void Disabled_component_keeps_its_sequences()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var host = MakeHost(rt);
        host.StartSeq(Steps(log, null!, count: 5));
        host.Enabled = false;
        rt.Frames(2);
        // One entry from the start and two from the frames: Enabled does not pause sequences,
        // unlike deactivating the object.
        Assert.Equal(3, log.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_or_destroying_the_object_stops_them_for_good(bool destroy)
    {
        var rt = new Runtime();
        var log = new List<string>();
        var parent = rt.CreateObject("parent");
        var host = rt.CreateObject("child", parent.Transform).Add<Host>();
        var s = host.StartSeq(Steps(log, null!, count: 10));
        // Acts on the parent, so the stop has to reach sequences hosted further down.
        if (destroy) rt.Destroy(parent); else parent.SetActive(false);
        rt.Frames(2);
        // Switching the parent back on must not revive what was stopped.
        if (!destroy) parent.SetActive(true);
        rt.Frames(3);
        Assert.True(s.IsDone);
        Assert.Equal(destroy ? 2 : 1, log.Count); // a deferred destroy lets this frame's resume run
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var host = MakeHost(rt);
        host.GameObject.SetActive(false);
        // Not even the part before the first wait runs, and the handle comes back already done.
        var s = host.StartSeq(Steps(log, null!));
        Assert.True(s.IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void WaitUntil_resumes_on_the_frame_the_condition_holds()
    {
        var rt = new Runtime();
        var log = new List<string>();
        bool go = false;
        MakeHost(rt).StartSeq(Steps(log, new WaitUntil(() => go), count: 1));
        rt.Frames(5);
        Assert.Single(log);
        go = true;
        rt.Tick(0.02f);
        Assert.Equal(2, log.Count);
    }
}
