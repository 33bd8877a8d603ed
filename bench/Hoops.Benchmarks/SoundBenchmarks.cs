using BenchmarkDotNet.Attributes;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Sound;

namespace Hoops.Benchmarks;

/// <summary>
/// The start-up cost of synthesising every clip and loop, and one effect play in a running match
/// (a dribble with its pitch variants), which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    private Runtime _runtime = null!;
    private SoundBank _bank = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bank = SoundBank.Render();
        _runtime = new Runtime();
        SoundSetup.AddMatchSound(_runtime.CreateObject("Sound_Manager"), _bank, new MemorySettings());
    }

    [Benchmark]
    public SoundBank RenderEverySound() => SoundBank.Render();

    [Benchmark]
    public void PlayDribble()
    {
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Dribble);
        _runtime.Tick(0.02f);
    }
}
