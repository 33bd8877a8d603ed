using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;

namespace Hoops.Benchmarks;

/// <summary>
/// One frame of six agents that keep crossing a 6 m square through its middle, so every step steers
/// around and pushes against the others, as players do around the ball; nothing else in the world.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 1);
        _runtime.Build(() =>
        {
            for (int i = 0; i < 6; i++)
            {
                float angle = MathF.Tau * i / 6f;
                var from = new Vector3(3f * MathF.Cos(angle), 0f, 3f * MathF.Sin(angle));
                var player = _runtime.CreateObject($"player{i}");
                player.Transform.Position = from;
                var agent = player.Add<NavAgent>();
                agent.Speed = 5f;
                agent.Acceleration = 20f;
                agent.AngularSpeed = 1200f;
                var walker = player.Add<Walker>();
                walker.A = from;
                walker.B = -from;
            }
        });
        for (int i = 0; i < 600; i++) _runtime.Tick(1f / 60f); // into the steady crossing
    }

    [Benchmark]
    public void CrowdFrame() => _runtime.Tick(1f / 60f);
}
