using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoops.Engine.Input;
using Hoops.Game.Scenes;

namespace Hoops.Benchmarks;

/// <summary>
/// One frame of the match scene with the user's player under control: a pad stick swept round
/// (keyboard poller, hub, input bridge, movement ticks on the walking agent) and the booster on,
/// so the afterimage trail runs from its pool. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ControlBenchmarks
{
    private HeadlessMatch _match = null!;
    private InputState _input = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _match = HeadlessMatch.Load(seed: 1);
        _match.Manager.gameLogic!.initGameTime = 1_000_000;
        _input = InputState.Of(_match.Runtime);
        _match.Start();
        _match.Run(4f);
        _match.Manager.userTeam!.BoosterOn();
        for (int i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        float angle = ++_frame * 0.05f;
        ref var next = ref _input.Next;
        next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720, LeftStick = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) };
        _match.Runtime.Tick(1f / 60f);
    }
}
