/*
 * Composes each loop on a Score, which turns beats into seconds and fixes the loop's length from
 * tempo and bars. A song writes its parts into separate layers, so each can be filtered on its
 * own, then sums them into a fresh layer. Room must run before Finish: Finish cuts at the loop's
 * end and folds the overhang back onto the start, so reverb added later would not wrap round.
 * Positions and lengths are in beats counted from zero, while envelope times are in seconds and do
 * not follow the tempo.
 */
using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound.Music;

/// <summary>The game's music: five short loops, composed here note by note.</summary>
internal static class Songs
{
    /// <summary>
    /// Beat is counted from the start of the phrase, not of the song, so one phrase can be placed
    /// anywhere; Beats is the length. Play adds the offset.
    /// </summary>
    private readonly record struct Melody(float Beat, int Note, float Beats);

    private static readonly Envelope KeysEnvelope = new(0.005f, 0.35f, 0.25f, 0.08f);
    private static readonly Envelope StabEnvelope = new(0.003f, 0.08f, 0.1f, 0.03f);
    private static readonly Envelope BassEnvelope = new(0.005f, 0.25f, 0.5f, 0.04f);
    private static readonly Envelope LeadEnvelope = new(0.01f, 0.3f, 0.6f, 0.06f);
    /// <summary>
    /// The slow 0.25 s rise suits chords held for two beats or more; on a note as short as the
    /// fever's arpeggio steps, about 0.09 s, it would never reach full level.
    /// </summary>
    private static readonly Envelope PadEnvelope = new(0.25f, 1.5f, 0.7f, 0.4f);

    /// <summary>Relaxed keys over a light groove, 100 BPM, 16 bars in F major.</summary>
    public static Signal Lobby()
    {
        // A beat lasts 60 / 100 = 0.6 s, so 16 bars of 4 beats make a 38.4 s loop.
        var score = new Score(100f, 16);
        int[][] chords = { new[] { 53, 57, 60, 64 }, new[] { 53, 57, 60, 62 }, new[] { 53, 57, 58, 62 }, new[] { 52, 55, 60, 64 } };
        // Roots pair with the chords by index and are kept apart because the voicings are not all
        // built up from their root: the second chord has F at the bottom over a D bass.
        int[] roots = { 41, 38, 34, 36 };
        var keys = score.Layer();
        var bass = score.Layer();
        var drums = score.Layer();
        var lead = score.Layer();
        Signal kick = DrumKit.Kick(), rim = DrumKit.Rim(), hat = DrumKit.Hat(false);
        for (int bar = 0; bar < score.Bars; bar++)
        {
            float b = bar * Score.BeatsPerBar;
            // Four chords over 16 bars: the progression comes round four times, and the bar count
            // should stay a multiple of 4 to loop on a whole one.
            var chord = chords[bar % 4];
            score.Chord(keys, Waveform.Sine, chord, b, 1.5f, 0.22f, KeysEnvelope);
            score.Chord(keys, Waveform.Triangle, chord, b + 2.5f, 1.5f, 0.12f, KeysEnvelope);
            score.Note(bass, Waveform.Triangle, roots[bar % 4], b, 2.5f, 0.7f, BassEnvelope);
            // Seven semitones above the root is its fifth: F (41) is answered by C (48).
            score.Note(bass, Waveform.Triangle, roots[bar % 4] + 7, b + 2.5f, 1.5f, 0.5f, BassEnvelope);
            score.Hit(drums, kick, b, 0.7f);
            score.Hit(drums, kick, b + 2.5f, 0.5f);
            score.Hit(drums, rim, b + 1f, 0.35f);
            score.Hit(drums, rim, b + 3f, 0.35f);
            // Eighth notes, with the off-beats louder (0.2 against 0.12), which gives the light
            // lilt.
            for (int e = 0; e < 8; e++) score.Hit(drums, hat, b + e * 0.5f, e % 2 == 0 ? 0.12f : 0.2f);
        }
        Melody[] phrase =
        {
            new(0, 72, 1.5f), new(1.5f, 69, 0.5f), new(2, 67, 1), new(3, 65, 1), new(4, 69, 2), new(6, 67, 1), new(7, 65, 1),
            new(8, 74, 1.5f), new(9.5f, 72, 0.5f), new(10, 69, 1), new(11, 72, 1), new(12, 67, 3.5f),
        };
        // Same opening as the phrase, but it closes on F (65), the home note, where the phrase
        // stops on G (67).
        Melody[] answer =
        {
            new(0, 72, 1.5f), new(1.5f, 74, 0.5f), new(2, 72, 1), new(3, 69, 1), new(4, 67, 2), new(6, 69, 1), new(7, 72, 1),
            new(8, 74, 1), new(9, 72, 1), new(10, 69, 1), new(11, 67, 1), new(12, 65, 3.5f),
        };
        // The lead waits until beat 32, halfway through the 64; each four-bar phrase fills 16
        // beats, so the answer enters at 48 and ends with the loop.
        Play(score, lead, Waveform.Triangle, phrase, 32f, 0.3f);
        Play(score, lead, Waveform.Triangle, answer, 48f, 0.3f);
        var mix = score.Layer().Mix(keys.OnePoleLowPass(2500f)).Mix(bass.LowPass(600f)).Mix(drums).Mix(lead.LowPass(3000f), 0.9f);
        return score.Finish(mix.Room(1f, 0.7f, 0.35f, 0.22f), 0.6f);
    }

    /// <summary>The match groove: drums, a driving bass and chord stabs, 124 BPM, 8 bars in A minor.</summary>
    public static Signal InGame()
    {
        var score = new Score(124f, 8);
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 57, 60, 65 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 } };
        // Written an octave above where they mostly sound; the bass line below subtracts 12.
        int[] roots = { 45, 41, 48, 43 };
        var stabs = score.Layer();
        var bass = score.Layer();
        var drums = score.Layer();
        var lead = score.Layer();
        Signal kick = DrumKit.Kick(), snare = DrumKit.Snare(), hat = DrumKit.Hat(false), open = DrumKit.Hat(true);
        for (int bar = 0; bar < score.Bars; bar++)
        {
            float b = bar * Score.BeatsPerBar;
            for (int beat = 0; beat < 4; beat++)
            {
                score.Hit(drums, kick, b + beat, 0.9f);
                // Counting from zero, beats 1 and 3 are the bar's second and fourth: the backbeat.
                if (beat % 2 == 1) score.Hit(drums, snare, b + beat, 0.6f);
                score.Hit(drums, hat, b + beat + 0.5f, 0.3f);
                score.Hit(drums, hat, b + beat + 0.25f, 0.1f);
                score.Hit(drums, hat, b + beat + 0.75f, 0.1f);
                // The stabs fall half a beat after each kick, leaving the beat itself to the drums
                // and bass.
                score.Chord(stabs, Waveform.Square, chords[bar % 4], b + beat + 0.5f, 0.4f, 0.12f, StabEnvelope);
            }
            score.Hit(drums, open, b + 3.5f, 0.2f);
            // Eighth notes an octave below the listed root, except that the fourth and eighth jump
            // up to it: root 45 gives 33, 33, 33, 45, twice a bar.
            for (int e = 0; e < 8; e++)
                score.Note(bass, Waveform.Saw, roots[bar % 4] + (e % 4 == 3 ? 12 : 0) - 12, b + e * 0.5f, 0.45f, 0.5f, BassEnvelope);
        }
        Melody[] hook = { new(0, 76, 0.5f), new(0.5f, 72, 0.5f), new(1, 69, 1), new(2.5f, 72, 0.5f), new(3, 74, 1), new(4, 76, 0.5f), new(4.5f, 77, 0.5f), new(5, 76, 1), new(6.5f, 74, 1.5f) };
        // The hook is 8 beats long, so entering at 16 and 24 it fills the second half of the
        // 32-beat loop exactly.
        for (int rep = 0; rep < 2; rep++) Play(score, lead, Waveform.Square, hook, 16f + rep * 8f, 0.12f);
        var mix = score.Layer().Mix(stabs.LowPass(1800f)).Mix(bass.LowPass(700f, 1.2f)).Mix(drums).Mix(lead.LowPass(2800f));
        return score.Finish(mix.Room(0.9f, 0.65f, 0.4f, 0.15f), 0.6f);
    }

    /// <summary>A bright fanfare that comes round again, 120 BPM, 3 bars in C major (6 seconds).</summary>
    public static Signal Win()
    {
        var score = new Score(120f, 3);
        var brass = score.Layer();
        var bass = score.Layer();
        var drums = score.Layer();
        Signal kick = DrumKit.Kick(), snare = DrumKit.Snare();
        Melody[] fanfare = { new(0, 72, 0.5f), new(0.5f, 76, 0.5f), new(1, 79, 0.5f), new(1.5f, 84, 2.5f) };
        Play(score, brass, Waveform.Square, fanfare, 0f, 0.22f);
        // The chords take over when the fanfare's last note ends at beat 4: F, then G, then a C
        // chord held to beat 11.5.
        score.Chord(brass, Waveform.Square, new[] { 65, 69, 72 }, 4f, 2f, 0.13f, LeadEnvelope);
        score.Chord(brass, Waveform.Square, new[] { 67, 71, 74 }, 6f, 2f, 0.13f, LeadEnvelope);
        score.Chord(brass, Waveform.Square, new[] { 72, 76, 79, 84 }, 8f, 3.5f, 0.12f, LeadEnvelope);
        int[] roots = { 48, 48, 41, 43, 48, 48 };
        // One root per two beats, so the six entries cover the 12 beats and must change along with
        // the brass chords above.
        for (int h = 0; h < roots.Length; h++) score.Note(bass, Waveform.Triangle, roots[h], h * 2f, 1.8f, 0.6f, BassEnvelope);
        // The count is 3 bars of 4 beats written out; it does not follow the Score if the bars
        // change.
        for (int beat = 0; beat < 12; beat++) score.Hit(drums, beat % 2 == 0 ? kick : snare, beat, beat % 2 == 0 ? 0.7f : 0.45f);
        var mix = score.Layer().Mix(brass.LowPass(3200f)).Mix(bass.LowPass(800f)).Mix(drums);
        return score.Finish(mix.Room(1f, 0.7f, 0.35f, 0.2f), 0.6f);
    }

    /// <summary>A slow, gentle minor phrase, 80 BPM, 2 bars in A minor (6 seconds).</summary>
    public static Signal Lose()
    {
        var score = new Score(80f, 2);
        var pad = score.Layer();
        var lead = score.Layer();
        var bass = score.Layer();
        score.Chord(pad, Waveform.Triangle, new[] { 57, 60, 64 }, 0f, 4f, 0.2f, PadEnvelope);
        score.Chord(pad, Waveform.Triangle, new[] { 53, 57, 60 }, 4f, 2f, 0.2f, PadEnvelope);
        score.Chord(pad, Waveform.Triangle, new[] { 52, 56, 59 }, 6f, 2f, 0.2f, PadEnvelope);
        // The last note, G sharp (68), is the third of the closing E chord and leads back to the A
        // minor that opens the loop.
        Melody[] line = { new(0, 76, 1), new(1, 74, 1), new(2, 72, 2), new(4, 71, 1), new(5, 69, 1), new(6, 68, 2) };
        Play(score, lead, Waveform.Sine, line, 0f, 0.35f);
        score.Note(bass, Waveform.Sine, 45, 0f, 4f, 0.6f, PadEnvelope);
        score.Note(bass, Waveform.Sine, 41, 4f, 2f, 0.6f, PadEnvelope);
        score.Note(bass, Waveform.Sine, 40, 6f, 2f, 0.6f, PadEnvelope);
        var mix = score.Layer().Mix(pad.LowPass(1800f)).Mix(lead).Mix(bass);
        return score.Finish(mix.Room(1.2f, 0.75f, 0.35f, 0.25f), 0.55f);
    }

    /// <summary>The fever: a racing arpeggio over four-on-the-floor, 144 BPM, 6 bars (10 seconds, the fever's length).</summary>
    public static Signal Fever()
    {
        var score = new Score(144f, 6);
        // One chord per bar, indexed without wrapping, so there must be at least as many chords as
        // bars. Each is listed from its root up, which the bass line relies on.
        int[][] chords = { new[] { 64, 67, 71 }, new[] { 60, 64, 67 }, new[] { 62, 66, 69 }, new[] { 64, 67, 71 }, new[] { 60, 64, 67 }, new[] { 59, 63, 66 } };
        int[] arpeggio = { 0, 1, 2, 3, 2, 1, 2, 3 };
        var arp = score.Layer();
        var bass = score.Layer();
        var drums = score.Layer();
        Signal kick = DrumKit.Kick(), snare = DrumKit.Snare(), hat = DrumKit.Hat(false);
        for (int bar = 0; bar < score.Bars; bar++)
        {
            float b = bar * Score.BeatsPerBar;
            var chord = chords[bar];
            for (int s = 0; s < 16; s++)
            {
                int step = arpeggio[s % arpeggio.Length];
                // Steps 0 to 2 are the chord's notes an octave up; step 3 is the root two octaves
                // up. The first chord gives 76, 79, 83, 88 and back down.
                int note = step < 3 ? chord[step] + 12 : chord[0] + 24;
                score.Note(arp, Waveform.Square, note, b + s * 0.25f, 0.22f, 0.14f, StabEnvelope);
                score.Hit(drums, hat, b + s * 0.25f, s % 2 == 0 ? 0.12f : 0.22f);
            }
            for (int beat = 0; beat < 4; beat++)
            {
                score.Hit(drums, kick, b + beat, 0.9f);
                if (beat % 2 == 1) score.Hit(drums, snare, b + beat, 0.6f);
            }
            // The bass takes the chord's lowest note two octaves down and alternates with the
            // octave above it: 64 gives 40, 52, 40, 52.
            for (int e = 0; e < 8; e++) score.Note(bass, Waveform.Saw, chord[0] - 24 + (e % 2) * 12, b + e * 0.5f, 0.45f, 0.45f, BassEnvelope);
        }
        var mix = score.Layer().Mix(arp.LowPass(4000f)).Mix(bass.LowPass(800f, 1.3f)).Mix(drums);
        return score.Finish(mix.Room(0.8f, 0.6f, 0.4f, 0.15f), 0.6f);
    }

    private static void Play(Score score, Signal layer, Waveform wave, Melody[] melody, float fromBeat, float gain)
    {
        // Nothing stops a note from crossing the loop's end; what rings into the tail is folded
        // onto the start by Finish.
        foreach (var m in melody) score.Note(layer, wave, m.Note, fromBeat + m.Beat, m.Beats, gain, LeadEnvelope);
    }
}
