/*
 * Builds short cues by drawing tones onto a Signal whose length in seconds is fixed up front.
 * Notes, Chord and Bell are chainable extensions: they add to the signal they are given and return
 * that same signal, so their calls stack up sound. The cue methods then filter or add room, and
 * level the sum with Normalize. Where there is a Fade it comes last, so it shapes the finished
 * level.
 */
using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound;

/// <summary>Short musical cues: results, skill-ups, the fever and the combo.</summary>
internal static class Jingles
{
    /// <summary>Notes one after another, each <paramref name="step"/> seconds in, ringing for <paramref name="ring"/>.</summary>
    public static Signal Notes(this Signal s, Waveform wave, int[] notes, float step, float ring, float gain, float at = 0f)
    {
        // Ring may exceed step, so notes can overlap: in Win, step 0.16 and ring 0.3 start notes
        // at 0, 0.16 and 0.32, each sounding 0.14 s into the next.
        for (int i = 0; i < notes.Length; i++)
            s.Tone(wave, Pitch.Hz(notes[i]), gain, at + i * step, ring, new Envelope(0.005f, ring * 0.4f, 0.4f, ring * 0.3f));
        return s;
    }

    public static Signal Chord(this Signal s, Waveform wave, int[] notes, float at, float length, float gain)
    {
        // The voices add up, so gain is per note: Win's four notes at 0.35 can sum to 1.4 until
        // Normalize scales the cue.
        foreach (int n in notes) s.Tone(wave, Pitch.Hz(n), gain, at, length, new Envelope(0.01f, length * 0.4f, 0.3f, length * 0.4f));
        return s;
    }

    /// <summary>A bright bell: a sine with a faint octave and twelfth.</summary>
    public static Signal Bell(this Signal s, float frequency, float at, float length, float gain) =>
        s.Tone(Waveform.Sine, frequency, gain, at, length, Envelope.Pluck(0.002f, length * 0.3f))
            .Tone(Waveform.Sine, frequency * 2f, gain * 0.35f, at, length, Envelope.Pluck(0.002f, length * 0.15f))
            .Tone(Waveform.Sine, frequency * 3f, gain * 0.15f, at, length, Envelope.Pluck(0.002f, length * 0.1f));

    // C5 E5 G5 C6, then the chord.
    public static Signal Win() =>
        new Signal(1.5f).Notes(Waveform.Square, new[] { 72, 76, 79 }, 0.16f, 0.3f, 0.5f).Chord(Waveform.Square, new[] { 72, 76, 79, 84 }, 0.48f, 1.0f, 0.35f)
            .LowPass(3000f).Room(0.7f, 0.6f, 0.4f, 0.15f).Normalize(0.7f).Fade(0f, 0.1f);

    // A minor triad falling, G4 Eb4 C4.
    public static Signal Lost() =>
        new Signal(1.5f).Notes(Waveform.Triangle, new[] { 67, 63, 60 }, 0.3f, 0.6f, 0.8f).Chord(Waveform.Triangle, new[] { 48, 55 }, 0.9f, 0.6f, 0.4f)
            .Room(0.7f, 0.6f, 0.4f, 0.15f).Normalize(0.7f).Fade(0f, 0.1f);

    public static Signal LevelUpSuccess()
    {
        var s = new Signal(0.9f).Notes(Waveform.Triangle, new[] { 72, 76, 79, 84 }, 0.08f, 0.5f, 0.7f);
        float[] sparkles = { 0.35f, 0.45f, 0.55f, 0.62f, 0.7f };
        // Stepping by 5 and wrapping at 12 scatters the bells within one octave instead of
        // climbing: notes 96, 101, 106, 99, 104.
        for (int i = 0; i < sparkles.Length; i++) s.Bell(Pitch.Hz(96 + (i * 5) % 12), sparkles[i], 0.25f, 0.15f);
        return s.Room(0.7f, 0.6f, 0.3f, 0.15f).Normalize(0.65f).Fade(0f, 0.06f);
    }

    /// <summary>"Wah-wah": two falling saw notes, the filter closing on each.</summary>
    public static Signal LevelUpFail()
    {
        var env = new Envelope(0.02f, 0f, 1f, 0.08f);
        // A sweep's start and length are on the signal's clock, not the note's, so the second note
        // repeats its own 0.45 start inside its sweep.
        var wah = new Signal(0.9f).Tone(Waveform.Saw, new Sweep(Pitch.Hz(62), Pitch.Hz(61), 0f, 0.4f), 1f, 0f, 0.4f, env)
            .Tone(Waveform.Saw, new Sweep(Pitch.Hz(60), Pitch.Hz(55), 0.45f, 0.45f), 1f, 0.45f, 0.45f, env);
        return wah.LowPass(new Sweep(1800f, 400f, 0f, 0.4f)).LowPass(new Sweep(2000f, 350f, 0.45f, 0.45f)).Normalize(0.6f);
    }

    public static Signal FeverStart()
    {
        var sweep = new Signal(1f).Tone(Waveform.Saw, new Sweep(200f, 1200f, 0f, 0.45f), 0.6f, 0f, 0.5f, new Envelope(0.05f, 0f, 1f, 0.05f))
            .LowPass(new Sweep(600f, 5000f, 0f, 0.5f));
        // The chord is added after the low-pass, so the filter shapes the rising saw alone; it
        // enters at 0.5, just as the saw ends.
        return sweep.Chord(Waveform.Square, new[] { 69, 73, 76, 81 }, 0.5f, 0.5f, 0.3f).Room(0.8f, 0.6f, 0.4f, 0.15f).Normalize(0.7f).Fade(0f, 0.05f);
    }

    /// <summary>
    /// The arpeggio starts at 0.05, 0.09, 0.13 and 0.17 s; the last note ends at 0.29, inside the
    /// 0.32 s signal.
    /// </summary>
    public static Signal FeverShooting() =>
        new Signal(0.32f).Mix(CourtSounds.Shooting(), 0.9f).Notes(Waveform.Square, new[] { 81, 85, 88, 93 }, 0.04f, 0.12f, 0.18f, 0.05f)
            .Normalize(0.65f).Fade(0f, 0.03f);

    public static Signal FeverShootingOk()
    {
        var s = new Signal(1f).Mix(CourtSounds.Swish(), 1f);
        // All three bells strike at 0.05, so they ring as one A major chord over the swish.
        foreach (int n in new[] { 81, 85, 88 }) s.Bell(Pitch.Hz(n), 0.05f, 0.9f, 0.25f);
        return s.Room(0.7f, 0.6f, 0.3f, 0.12f).Normalize(0.7f).Fade(0f, 0.05f);
    }

    /// <summary>
    /// The second tone is a fifth higher (1320 / 880 = 1.5) and starts 5 ms after the first ends,
    /// keeping the two blips apart.
    /// </summary>
    public static Signal ComboOk() =>
        new Signal(0.14f).Tone(Waveform.Sine, 880f, 1f, 0f, 0.06f, Envelope.Flat(0.003f, 0.02f))
            .Tone(Waveform.Sine, 1320f, 1f, 0.065f, 0.07f, Envelope.Pluck(0.003f, 0.03f)).Normalize(0.55f);

    /// <summary>
    /// The two voices are slightly detuned, 3 Hz apart at the start and 1 Hz at the end, so they
    /// beat roughly against each other.
    /// </summary>
    public static Signal ComboFail() =>
        new Signal(0.3f).Tone(Waveform.Saw, new Sweep(200f, 120f), 1f, 0f, 0f, Envelope.Flat(0.01f, 0.06f))
            .Tone(Waveform.Square, new Sweep(203f, 121f), 0.5f, 0f, 0f, Envelope.Flat(0.01f, 0.06f)).LowPass(1200f).Normalize(0.55f);

    // B5 then E6.
    public static Signal Coin() =>
        new Signal(0.28f).Tone(Waveform.Square, Pitch.Hz(83), 1f, 0f, 0.06f, Envelope.Flat(0.002f, 0.01f))
            .Tone(Waveform.Square, Pitch.Hz(88), 1f, 0.06f, 0.2f, Envelope.Pluck(0.002f, 0.08f)).LowPass(5000f).Normalize(0.5f);
}
