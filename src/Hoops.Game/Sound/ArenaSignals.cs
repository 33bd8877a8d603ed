using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound;

/// <summary>The officials' sounds: buzzer, horn, whistle, clock beeps, the booster's turbo.</summary>
internal static class ArenaSignals
{
    /// <summary>Two detuned squares beating against each other, flat, cut off fast.</summary>
    public static Signal Buzzer() =>
        new Signal(1.2f).Tone(Waveform.Square, 220f).Tone(Waveform.Square, 233f).LowPass(2000f)
            .Shape(Envelope.Flat(0.01f, 0.06f)).Normalize(0.8f);

    public static Signal Horn()
    {
        var env = Envelope.Flat(0.02f, 0.06f);
        return new Signal(0.8f).Tone(Waveform.Saw, 330f, 1f, 0f, 0.4f, env).Tone(Waveform.Saw, 262f, 1f, 0.4f, 0.4f, env)
            .LowPass(1800f).Normalize(0.75f);
    }

    /// <summary>A pea whistle: a high tone trilling 25 times a second over the breath.</summary>
    public static Signal Whistle()
    {
        var env = new Envelope(0.02f, 0.2f, 0.8f, 0.12f);
        var breath = new Signal(0.8f).AddNoise(NoiseColor.White, 301).BandPass(2900f, 2f).Shape(env);
        return new Signal(0.8f).Tone(Waveform.Sine, 2900f, 1f, 0f, 0f, env, 25f, 150f).Mix(breath, 0.35f).Normalize(0.65f);
    }

    public static Signal Beep(Waveform wave, float frequency, float length, float peak) =>
        new Signal(length).Tone(wave, frequency, 1f, 0f, 0f, Envelope.Flat(0.004f, 0.015f)).LowPass(wave == Waveform.Sine ? 8000f : 4000f).Normalize(peak);

    /// <summary>A UI click: a tick of noise and a short blip.</summary>
    public static Signal Click() =>
        new Signal(0.04f).AddNoise(NoiseColor.White, 311, 0.6f, 0f, 0.004f, Envelope.Flat(0.0005f, 0.002f))
            .Tone(Waveform.Sine, 1500f, 1f, 0f, 0.03f, Envelope.Pluck(0.001f, 0.01f)).Normalize(0.5f);

    /// <summary>The booster: a saw and rushing air climbing together.</summary>
    public static Signal Turbo()
    {
        var env = new Envelope(0.05f, 0f, 1f, 0.15f);
        var air = new Signal(0.5f).AddNoise(NoiseColor.White, 321).BandPass(new Sweep(600f, 3000f), 1.2f).Shape(env);
        return new Signal(0.5f).Tone(Waveform.Saw, new Sweep(150f, 600f), 0.6f, 0f, 0f, env).LowPass(new Sweep(800f, 3000f))
            .Mix(air, 0.8f).Normalize(0.65f);
    }

    /// <summary>The skill-up riser, three seconds to match the progress bar.</summary>
    public static Signal Riser() =>
        new Signal(3f).Tone(Waveform.Saw, new Sweep(200f, 800f), 1f, 0f, 0f, new Envelope(0.08f, 0f, 1f, 0.1f))
            .Tone(Waveform.Saw, new Sweep(201.5f, 806f), 0.6f, 0f, 0f, new Envelope(0.08f, 0f, 1f, 0.1f))
            .LowPass(new Sweep(600f, 3500f)).Tremolo(12f, 0.5f).Normalize(0.55f);
}
