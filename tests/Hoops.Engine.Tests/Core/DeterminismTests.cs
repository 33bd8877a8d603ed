/*
 * Runs a small physics and navigation world twice from one seed and demands identical results down
 * to the last bit. Run builds the world, ticks it with a fixed pattern of frame times and turns
 * the final state into a string; Chaos feeds random choices into it on the way. When Chaos draws
 * depends on the state of the world, so one small divergence also shifts the later draws and grows
 * instead of fading.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Core;

public class DeterminismTests
{
    /// <summary>Walks to random spots and throws the ball at random: everything drawn from the runtime's source.</summary>
    private sealed class Chaos : Component
    {
        public NavAgent[] Agents = [];
        public RigidBody Ball = null!;

        protected internal override void OnFrame()
        {
            // The agents share one source, so the order of the array decides which agent gets
            // which numbers.
            var rnd = Runtime.Random;
            foreach (var a in Agents)
                if (!a.HasPath) a.SetDestination(new Vector3(rnd.Range(-7f, 7f), 0, rnd.Range(-13f, 13f)));
        }

        protected internal override void OnStep()
        {
            if (Ball.Speed < 0.5f)
                Ball.Velocity = new Vector3(Runtime.Random.Range(-3f, 3f), Runtime.Random.Range(4f, 9f), Runtime.Random.Range(-3f, 3f));
        }
    }

    private static string Run(ulong seed, int frames)
    {
        var rt = new Runtime(seed);
        Chaos chaos = null!;
        rt.Build(() =>
        {
            var floor = rt.CreateObject("floor").Add<BoxCollider>();
            // One unit thick and centred at -0.5, so the top face lies at y = 0, where the agents
            // stand.
            floor.Size = new Vector3(20, 1, 34);
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            var ring = rt.CreateObject("ring").Add<RingCollider>();
            ring.Transform.Position = new Vector3(0, 3.05f, 0);
            var ball = rt.CreateObject("ball");
            ball.Transform.Position = new Vector3(0, 2, 0);
            ball.Add<SphereCollider>().Radius = 0.12f;
            var body = ball.Add<RigidBody>();
            var agents = new NavAgent[3];
            for (int i = 0; i < 3; i++)
            {
                var p = rt.CreateObject($"p{i}");
                p.Transform.Position = new Vector3(i * 2 - 2, 0, 0);
                agents[i] = p.Add<NavAgent>();
            }
            // Agents and Ball are filled inside the build, before a frame or step can use them.
            chaos = rt.CreateObject("chaos").Add<Chaos>();
            chaos.Agents = agents;
            chaos.Ball = body;
        });
        // Uneven frame times, as a real host delivers them.
        for (int i = 0; i < frames; i++) rt.Tick(i % 3 == 0 ? 0.021f : 0.013f);
        // Raw bits are compared because formatted floats could hide a difference in the last
        // digits.
        var state = chaos.Agents.Select(a => a.Transform.Position).Append(chaos.Ball.Transform.Position).Append(chaos.Ball.Velocity);
        return string.Join(";", state.Select(v => $"{BitConverter.SingleToInt32Bits(v.X)},{BitConverter.SingleToInt32Bits(v.Y)},{BitConverter.SingleToInt32Bits(v.Z)}"));
    }

    [Fact]
    public void The_same_seed_replays_the_world_bit_for_bit()
    {
        Assert.Equal(Run(5, 1500), Run(5, 1500));
        // A different seed must end elsewhere, which shows that the random draws really reach the
        // compared state.
        Assert.NotEqual(Run(5, 1500), Run(6, 1500));
    }
}
