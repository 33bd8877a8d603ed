using BenchmarkDotNet.Attributes;
using Hoops.Game.Scenes;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;

namespace Hoops.Benchmarks;

/// <summary>
/// One frame of a running match in the real match scene: six players perceiving, two teams
/// ranking and checking the rules, the ball under physics, the hands and the clock. The clock is
/// made long enough never to end; should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    private HeadlessMatch _match = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Sounds render when first played; rendered here, they stay out of the frames measured.
        SoundBank.Shared.PrepareAll();
        _match = HeadlessMatch.Load(seed: 1);
        _match.Manager.gameLogic!.initGameTime = 1_000_000;
        _match.Start();
        // Past the opening and the tip, with the south guard holding the ball on offense.
        _match.Run(4f);
        var guard = _match.Manager.south!.guard!;
        _match.Manager.south.HaveBall(guard);
        _match.Manager.ball!.state = StateDictionary.BallState.BELONG_TO_SOUTH;
        _match.Run(2f);
    }

    [Benchmark]
    public void Frame() => _match.Runtime.Tick(1f / 60f);
}
