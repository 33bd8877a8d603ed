using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound;

/// <summary>
/// The sounds of the ball, the hoop and the players' feet and hands. Each takes a pitch factor,
/// so repeated plays can vary a little.
/// </summary>
internal static class CourtSounds
{
    /// <summary>The partials of a struck steel rim: inharmonic, the high ones dying first.</summary>
    private static readonly float[] RimPartials = { 420f, 1130f, 1870f, 2650f };
    private static readonly float[] RimGains = { 1f, 0.7f, 0.45f, 0.3f };

    public static Signal Rim(this Signal s, float decay, float gain, float pitch = 1f, float at = 0f)
    {
        for (int i = 0; i < RimPartials.Length; i++)
            s.Tone(Waveform.Sine, RimPartials[i] * pitch, gain * RimGains[i], at, 0f, Envelope.Pluck(0.001f, decay / (1f + i * 0.6f)));
        return s;
    }

    /// <summary>A falling low sine: anything soft hitting the floor or a hand.</summary>
    public static Signal Thump(this Signal s, float from, float to, float length, float gain, float at = 0f) =>
        s.Tone(Waveform.Sine, new Sweep(from, to), gain, at, length, Envelope.Pluck(0.002f, length * 0.35f));

    /// <summary>Air moving past: noise through a band that sweeps with the motion.</summary>
    public static Signal Whoosh(this Signal s, float length, float from, float to, float gain, uint seed, float at = 0f)
    {
        var air = new Signal(length).AddNoise(NoiseColor.White, seed).BandPass(new Sweep(from, to), 1.4f)
            .Shape(new Envelope(length * 0.45f, length * 0.25f, 0f, length * 0.3f));
        return s.Mix(air, gain, at);
    }

    /// <summary>Skin on leather: a very short, dull burst of noise.</summary>
    public static Signal Slap(this Signal s, float length, float cutoff, float gain, uint seed, float at = 0f)
    {
        var slap = new Signal(length).AddNoise(NoiseColor.White, seed, 1f, 0f, 0f, Envelope.Pluck(0.0005f, length * 0.3f)).LowPass(cutoff);
        return s.Mix(slap, gain, at);
    }

    public static Signal Dribble(float pitch) =>
        new Signal(0.12f).Thump(140f * pitch, 60f * pitch, 0.09f, 1f).Slap(0.012f, 1800f * pitch, 0.5f, 11).Normalize(0.8f).Fade(0f, 0.01f);

    public static Signal Receive(float pitch) =>
        new Signal(0.12f).Slap(0.04f, 2200f * pitch, 0.8f, 21).Thump(200f * pitch, 150f * pitch, 0.08f, 0.7f).Normalize(0.7f).Fade(0f, 0.01f);

    public static Signal Pass(float pitch) =>
        new Signal(0.2f).Whoosh(0.15f, 500f * pitch, 1400f * pitch, 1.2f, 31).Slap(0.03f, 1600f * pitch, 0.6f, 32, 0.15f).Normalize(0.6f).Fade(0f, 0.01f);

    public static Signal PassAir() =>
        new Signal(0.45f).Whoosh(0.4f, 300f, 1600f, 1f, 41).Room(0.6f, 0.6f, 0.4f, 0.15f).Normalize(0.55f).Fade(0f, 0.02f);

    public static Signal Shooting() =>
        new Signal(0.3f).Whoosh(0.25f, 400f, 2400f, 1f, 51).Normalize(0.6f).Fade(0f, 0.02f);

    public static Signal RimClank(float pitch) =>
        new Signal(0.4f).Rim(0.12f, 1f, pitch).Slap(0.006f, 5000f, 0.4f, 61).Normalize(0.75f).Fade(0f, 0.03f);

    public static Signal RimHit() => new Signal(0.55f).Rim(0.18f, 1f).Slap(0.008f, 4000f, 0.3f, 62).Normalize(0.75f).Fade(0f, 0.04f);

    /// <summary>The rim shaken by a slam: a thump under rim partials rattling 25 times a second.</summary>
    public static Signal Slam()
    {
        var rattle = new Signal(0.8f).Rim(0.25f, 1f, 0.95f).Tremolo(25f, 0.7f);
        return new Signal(0.8f).Thump(60f, 45f, 0.4f, 1f).Slap(0.02f, 900f, 0.5f, 71).Mix(rattle, 0.55f)
            .Room(0.8f, 0.6f, 0.4f, 0.15f).Normalize(0.85f).Fade(0f, 0.05f);
    }

    /// <summary>The net: high hiss, a fast attack and a short brushing tail.</summary>
    public static Signal Swish()
    {
        var net = new Signal(0.35f).AddNoise(NoiseColor.White, 81).Band(3000f, 8000f)
            .Shape(new Envelope(0.01f, 0.09f, 0.15f, 0.12f)).Jitter(40f, 0.35f, 82);
        return net.Normalize(0.6f).Fade(0f, 0.01f);
    }

    public static Signal Backboard(float pitch) =>
        new Signal(0.2f).Tone(Waveform.Sine, 180f * pitch, 1f, 0f, 0f, Envelope.Pluck(0.001f, 0.04f))
            .Slap(0.02f, 1200f * pitch, 0.6f, 91).Room(0.3f, 0.4f, 0.5f, 0.1f).Normalize(0.75f).Fade(0f, 0.01f);

    public static Signal BallCheck(float pitch) =>
        new Signal(0.13f).Thump(120f * pitch, 70f * pitch, 0.04f, 1f).Slap(0.01f, 1500f, 0.4f, 101)
            .Thump(110f * pitch, 65f * pitch, 0.04f, 0.8f, 0.07f).Slap(0.01f, 1400f, 0.35f, 102, 0.07f).Normalize(0.7f).Fade(0f, 0.01f);

    /// <summary>A sneaker on the floor: a chirp climbing fast with a nervous flutter.</summary>
    public static Signal Squeak(float length, float from, float to, float pitch) =>
        new Signal(length).Tone(Waveform.Sine, new Sweep(from * pitch, to * pitch), 1f, 0f, 0f, new Envelope(0.008f, 0f, 1f, length * 0.4f), 90f, 120f)
            .Tone(Waveform.Triangle, new Sweep(from * 2f * pitch, to * 2f * pitch), 0.15f, 0f, 0f, new Envelope(0.008f, 0f, 1f, length * 0.4f))
            .Normalize(0.45f);

    public static Signal Down() =>
        new Signal(0.25f).Thump(80f, 40f, 0.2f, 1f).Mix(new Signal(0.2f).AddNoise(NoiseColor.Pink, 111, 1f, 0f, 0f, Envelope.Pluck(0.002f, 0.05f)).LowPass(400f), 0.8f)
            .Normalize(0.8f).Fade(0f, 0.02f);

    public static Signal Steal(float pitch) =>
        new Signal(0.09f).AddNoise(NoiseColor.White, 121, 1f, 0f, 0.06f, Envelope.Pluck(0.002f, 0.02f)).BandPass(2500f * pitch, 0.8f)
            .Thump(300f * pitch, 220f * pitch, 0.06f, 0.8f).Normalize(0.65f).Fade(0f, 0.01f);
}
