using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound.Music;

/// <summary>Synthesised drum hits, rendered once per song and placed on its grid.</summary>
internal static class DrumKit
{
    /// <summary>A sine dropping fast: the thud of a bass drum.</summary>
    public static Signal Kick() =>
        new Signal(0.35f).Tone(Waveform.Sine, new Sweep(150f, 45f, 0f, 0.12f), 1f, 0f, 0f, Envelope.Pluck(0.002f, 0.12f))
            .AddNoise(NoiseColor.White, 401, 0.15f, 0f, 0.01f, Envelope.Pluck(0.0005f, 0.003f));

    public static Signal Snare()
    {
        var rattle = new Signal(0.25f).AddNoise(NoiseColor.White, 411, 1f, 0f, 0f, Envelope.Pluck(0.001f, 0.06f)).Band(1200f, 8000f);
        return rattle.Tone(Waveform.Triangle, new Sweep(200f, 160f), 0.6f, 0f, 0f, Envelope.Pluck(0.001f, 0.04f));
    }

    public static Signal Hat(bool open) =>
        new Signal(open ? 0.25f : 0.06f).AddNoise(NoiseColor.White, open ? 421u : 422u, 1f, 0f, 0f, Envelope.Pluck(0.0005f, open ? 0.08f : 0.015f))
            .HighPass(7000f);

    /// <summary>A soft side-stick for the quieter songs.</summary>
    public static Signal Rim() =>
        new Signal(0.08f).Tone(Waveform.Sine, 1700f, 0.5f, 0f, 0f, Envelope.Pluck(0.0005f, 0.008f))
            .AddNoise(NoiseColor.White, 431, 0.5f, 0f, 0.02f, Envelope.Pluck(0.0005f, 0.005f)).BandPass(2500f, 1.5f);
}
