/*
 * Fills a runtime with a walled court, two mirrored hoops, a grid of small boxes and one ball that
 * is kept in motion. AddBallAndColliders places the static shapes through Box and then assembles
 * the ball, whose Thrower checks the speed on every physics step and launches it again once it
 * slows to 0.5 or less.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;

namespace Hoops.Benchmarks;

/// <summary>A ball that keeps bouncing around a court of 40 static shapes.</summary>
internal static class BenchPhysics
{
    public static void AddBallAndColliders(Runtime rt)
    {
        Box(rt, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 34)).GameObject.Tag = "Floor";
        Box(rt, "wall-e", new Vector3(9.5f, 3, 0), new Vector3(1, 6, 34));
        Box(rt, "wall-w", new Vector3(-9.5f, 3, 0), new Vector3(1, 6, 34));
        Box(rt, "wall-n", new Vector3(0, 3, 16.5f), new Vector3(20, 6, 1));
        Box(rt, "wall-s", new Vector3(0, 3, -16.5f), new Vector3(20, 6, 1));
        // The sign mirrors one hoop along z, so the boards stand at -12.8 and 12.8.
        foreach (float side in new[] { -1f, 1f })
        {
            Box(rt, "board", new Vector3(0, 3.425f, side * 12.8f), new Vector3(1.8f, 1.05f, 0.05f));
            var ring = rt.CreateObject("ring").Add<RingCollider>();
            ring.Transform.Position = new Vector3(0, 3.05f, side * 12.425f);
            var trigger = Box(rt, "hoop-trigger", new Vector3(0, 2.75f, side * 12.425f), new Vector3(0.3f, 0.1f, 0.3f));
            trigger.IsTrigger = true;
        }
        // The players' block boxes, off the ball's path most of the time.
        for (int i = 0; i < 32; i++)
            Box(rt, $"block{i}", new Vector3(-7 + (i % 8) * 2, 1.6f, -6 + (i / 8) * 4), new Vector3(0.3f, 0.6f, 0.3f));

        var ball = rt.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        var sphere = ball.Add<SphereCollider>();
        sphere.Radius = 0.12f;
        sphere.Material.Bounciness = 0.8f;
        ball.Add<RigidBody>().Mass = 0.6f;
        ball.Add<Thrower>();
    }

    /// <summary>
    /// Returns the collider so that the caller can go on to tag its object or turn it into a
    /// trigger.
    /// </summary>
    private static BoxCollider Box(Runtime rt, string name, Vector3 position, Vector3 size)
    {
        var box = rt.CreateObject(name).Add<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>Throws the ball again whenever it has nearly stopped, so the world never settles.</summary>
    private sealed class Thrower : Component
    {
        private RigidBody _body = null!;
        private int _throws;

        /// <summary>
        /// Looked up once and kept, so the steps do not search for the body; the ball must carry a
        /// RigidBody.
        /// </summary>
        protected override void OnFirstFrame() => _body = Get<RigidBody>()!;

        protected override void OnStep()
        {
            if (_body.Speed > 0.5f) return;
            _throws++;
            // The throw count varies the direction without a random source, so runs repeat: the
            // first three throws are (-1, 7, 0), (0, 7, 6) and (1, 7, -6), and the pattern starts
            // over after fifteen.
            _body.Velocity = new Vector3((_throws % 5) - 2f, 7f, (_throws % 3 - 1) * 6f);
        }
    }
}
