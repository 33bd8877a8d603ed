/*
 * Checks that a mover walks an object along a named waypoint path at a given speed. Paths are
 * registered per runtime through WaypointPaths, StartMove looks one up by name, and ticks then
 * carry the object along until IsMoving turns false and Arrived is raised. Walker builds a fresh
 * runtime with one mover at a chosen position.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Engine.Tests.Platform;

public class SplinePathMoverTests
{
    private static (Runtime, SplinePathMover) Walker(Vector3 at)
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("walker");
        obj.Transform.Position = at;
        return (rt, obj.Add<SplinePathMover>());
    }

    [Fact]
    public void Walks_from_where_it_stands_through_every_waypoint_and_says_so_once_at_the_end()
    {
        var (rt, mover) = Walker(Vector3.Zero);
        // The path does not contain the starting point; the first leg runs from where the object
        // stands to the first waypoint.
        WaypointPaths.Of(rt).Set("run", new Vector3(0f, 0f, 5f), new Vector3(5f, 0f, 5f));
        int arrived = 0;
        mover.Arrived += _ => arrived++;
        Assert.True(mover.StartMove("run", 5f));

        bool passedCorner = false;
        float seconds = 0f;
        // The time limit ends the loop for a mover that never arrives, and the asserts below then
        // fail instead of the test hanging.
        while (mover.IsMoving && seconds < 10f)
        {
            rt.Tick(0.02f);
            seconds += 0.02f;
            // The mover covers 0.1 m per tick, so a path through the corner leaves some sample
            // within about 0.05 m of it.
            if (Vector3.Distance(mover.Transform.Position, new Vector3(0f, 0f, 5f)) < 0.1f) passedCorner = true;
        }
        Assert.True(passedCorner);
        Assert.Equal(new Vector3(5f, 0f, 5f), mover.Transform.Position);
        // Ten metres of legs, a little more round the bend, at five metres a second.
        Assert.InRange(seconds, 2f, 2.4f);
        // One more tick after the end shows that Arrived is not raised again.
        rt.Tick(0.02f);
        Assert.Equal(1, arrived);
        // Facing the way it went on the last leg: +x.
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitX) > 0.9f);
    }

    [Fact]
    public void An_unknown_path_is_reported_and_nothing_moves()
    {
        var lines = new List<string>();
        // Capturing has to begin before StartMove, and lasts until the variable is disposed at the
        // end of the test.
        using var _ = Diagnostics.Capture(lines);
        var (rt, mover) = Walker(new Vector3(1f, 0f, 2f));
        Assert.False(mover.StartMove("nowhere", 5f));
        rt.Tick(0.1f);
        Assert.False(mover.IsMoving);
        Assert.Equal(new Vector3(1f, 0f, 2f), mover.Transform.Position);
        Assert.Contains(lines, l => l.Contains("[SplinePathMover]") && l.Contains("nowhere"));
    }

    [Fact]
    public void A_path_set_again_replaces_the_old_one_and_an_empty_path_is_refused()
    {
        var (rt, mover) = Walker(Vector3.Zero);
        var paths = WaypointPaths.Of(rt);
        paths.Set("pass", Vector3.UnitX, new Vector3(2f, 0f, 0f));
        paths.Set("pass", new Vector3(0f, 0f, 2f));
        // At 100 m/s one tick of 0.1 s allows 10 m, far more than the path's 2 m. The mover must
        // stop exactly on the last waypoint and not run past it; the old path would have ended at
        // (2, 0, 0).
        mover.StartMove("pass", 100f);
        rt.Tick(0.1f);
        Assert.Equal(new Vector3(0f, 0f, 2f), mover.Transform.Position);
        // A path needs at least one waypoint, and this is enforced when it is set, not when a
        // mover starts on it.
        Assert.Throws<ArgumentException>(() => paths.Set("empty"));
    }
}
