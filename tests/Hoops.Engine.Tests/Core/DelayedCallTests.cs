/*
 * Checks calls scheduled by method name on a component, once or repeating, and messages sent by
 * name to an object. Caller notes the game time of each Ping, so its list shows both how often and
 * when a call came. Time moves only when a test runs frames, so 25 frames of 0.02 s stand for half
 * a second.
 */
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class DelayedCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<float> Calls = new();
        public void Ping() => Calls.Add(Time.Time);
    }

    private static Caller Make(Runtime rt) => rt.CreateObject("caller").Add<Caller>();

    [Fact]
    public void Fires_on_the_first_frame_at_or_past_its_time_and_only_once()
    {
        var rt = new Runtime();
        var c = Make(rt);
        c.Invoke(nameof(Caller.Ping), 0.5f);
        rt.Frames(24, 0.02f); // 0.48 s
        Assert.Empty(c.Calls);
        rt.Frames(10, 0.02f);
        Assert.Single(c.Calls);
        // Summing 0.02f may land a hair under 0.5, hence the small slack below; the upper end
        // allows one frame of lateness.
        Assert.InRange(c.Calls[0], 0.5f - 1e-4f, 0.52f);
    }

    [Fact]
    public void A_second_reservation_does_not_cancel_the_first()
    {
        var rt = new Runtime();
        var c = Make(rt);
        c.Invoke(nameof(Caller.Ping), 0.5f);
        rt.Frames(10, 0.02f);
        // Reserved at 0.2 s, so it falls due at 0.7 s while the first stays due at 0.5 s.
        c.Invoke(nameof(Caller.Ping), 0.5f);
        rt.Frames(40, 0.02f);
        Assert.Equal(2, c.Calls.Count);
        Assert.Equal(0.5f, c.Calls[0], 2);
        Assert.Equal(0.7f, c.Calls[1], 2);
    }

    [Fact]
    public void Cancel_stops_every_pending_call_of_the_component()
    {
        var rt = new Runtime();
        var c = Make(rt);
        c.Invoke(nameof(Caller.Ping), 0.1f);
        c.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        Assert.True(c.IsInvoking(nameof(Caller.Ping)));
        // Without a name, the cancel takes both the single and the repeating call.
        c.CancelInvoke();
        Assert.False(c.IsInvoking(nameof(Caller.Ping)));
        rt.Frames(30, 0.02f);
        Assert.Empty(c.Calls);
    }

    [Fact]
    public void Repeats_at_its_interval_and_freezes_with_game_time()
    {
        var rt = new Runtime();
        var c = Make(rt);
        c.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.2f);
        rt.Frames(30, 0.02f); // 0.6 s: at 0.1, 0.3, 0.5
        Assert.Equal(3, c.Calls.Count);
        // The next call would be due at 0.7 s, but game time now stays at 0.6 s.
        rt.Clock.TimeScale = 0f;
        rt.Frames(100, 0.02f);
        Assert.Equal(3, c.Calls.Count);
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_method()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("target");
        var a = obj.Add<Caller>();
        var b = obj.Add<Caller>();
        obj.Add<Recorder>();
        obj.SendMessage(nameof(Caller.Ping));
        obj.SendMessage("NoSuchMethod"); // no receiver is fine
        Assert.Single(a.Calls);
        Assert.Single(b.Calls);
    }
}
