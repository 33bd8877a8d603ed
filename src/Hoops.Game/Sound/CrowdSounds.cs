using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound;

/// <summary>The stands: a cheer is many voices, band-limited noise whose loudness ebbs restlessly.</summary>
internal static class CrowdSounds
{
    public static Signal Crowd(float length, uint seed, float swell)
    {
        var crowd = new Signal(length).AddNoise(NoiseColor.Pink, seed).AddNoise(NoiseColor.White, seed + 1, 0.25f).Band(400f, 3000f)
            // Vowel-like bumps, so it sounds like voices, not surf.
            .Mix(new Signal(length).AddNoise(NoiseColor.White, seed + 2).BandPass(new Sweep(700f, 1100f), 3f), 0.6f)
            .Jitter(8f, 0.45f, seed + 3)
            .Shape(new Envelope(swell, length * 0.3f, 0.6f, length * 0.35f, length * 0.2f));
        // The room's low build-up would rumble under the voices.
        return crowd.Room(1.2f, 0.7f, 0.4f, 0.2f).OnePoleHighPass(150f);
    }

    public static Signal Cheer() => Crowd(1.6f, 201, 0.25f).Normalize(0.7f).Fade(0f, 0.05f);

    /// <summary>The big cheer for a special shot, with fans whistling over it.</summary>
    public static Signal BigCheer()
    {
        var s = Crowd(2.5f, 211, 0.3f);
        float[] starts = { 0.25f, 0.6f, 0.95f, 1.4f, 1.8f };
        float[] pitches = { 2300f, 2800f, 2100f, 2600f, 3000f };
        for (int i = 0; i < starts.Length; i++)
            s.Tone(Waveform.Sine, new Sweep(pitches[i] * 0.85f, pitches[i]), 0.08f, starts[i], 0.15f, Envelope.Flat(0.02f, 0.05f));
        return s.Normalize(0.8f).Fade(0f, 0.08f);
    }

    /// <summary>The crowd's "oh": the voices' band falls as the disappointment sets in.</summary>
    public static Signal Oh()
    {
        var s = new Signal(1f).AddNoise(NoiseColor.Pink, 221).AddNoise(NoiseColor.White, 222, 0.3f)
            .BandPass(new Sweep(900f, 350f), 2.2f).Jitter(8f, 0.3f, 223).Shape(new Envelope(0.15f, 0.4f, 0.4f, 0.35f));
        return s.Room(1.2f, 0.6f, 0.4f, 0.2f).Normalize(0.7f).Fade(0f, 0.05f);
    }

    /// <summary>A catch with the crowd rising a little behind it.</summary>
    public static Signal Rebound() =>
        Crowd(0.9f, 231, 0.3f).Gain(0.5f).Mix(CourtSounds.Receive(1f), 1f).Normalize(0.65f).Fade(0f, 0.04f);

    public static Signal ShootingAir() =>
        Crowd(0.8f, 241, 0.3f).Gain(0.25f).Mix(CourtSounds.Shooting(), 1f).Normalize(0.6f).Fade(0f, 0.04f);
}
