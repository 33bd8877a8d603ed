using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;

namespace Hoops.Benchmarks;

/// <summary>
/// One runtime frame of a match-sized world: 6 walking agents, a bouncing ball among 40 static
/// colliders, and 200 behaviours. The frame is 1/60 s, so most frames run one physics step.
/// </summary>
[MemoryDiagnoser]
public class RuntimeTickBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchWorld.Build();
        for (int i = 0; i < 600; i++) _runtime.Tick(1f / 60f); // past start-up work
    }

    [Benchmark]
    public void Tick() => _runtime.Tick(1f / 60f);
}

internal static class BenchWorld
{
    public static Runtime Build()
    {
        var rt = new Runtime(seed: 1);
        rt.Build(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                var player = rt.CreateObject($"player{i}");
                float x = -5f + 2f * i;
                player.Transform.Position = new Vector3(x, 0, -10);
                var agent = player.Add<NavAgent>();
                agent.Speed = 5f;
                agent.Acceleration = 20f;
                agent.AngularSpeed = 1200f;
                var walker = player.Add<Walker>();
                walker.A = new Vector3(x, 0, -10);
                walker.B = new Vector3(-x, 0, 10);
            }
            BenchPhysics.AddBallAndColliders(rt);
            for (int i = 0; i < 200; i++) rt.CreateObject($"behaviour{i}").Add<BenchBehaviour>();
        });
        return rt;
    }
}
