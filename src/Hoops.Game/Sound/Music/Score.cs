using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Sound.Music;

/// <summary>
/// Lays notes and drum hits on a beat grid and turns the result into a seamless loop: what rings
/// past the loop's end (note tails, the room) is folded back onto its start, as it would sound
/// when the loop comes round again.
/// </summary>
internal sealed class Score
{
    private const float Tail = 2f;

    public const int BeatsPerBar = 4;

    public Score(float bpm, int bars)
    {
        BeatSeconds = 60f / bpm;
        Bars = bars;
        LoopSeconds = bars * BeatsPerBar * BeatSeconds;
    }

    public float BeatSeconds { get; }
    public int Bars { get; }
    public float LoopSeconds { get; }

    /// <summary>An empty layer the length of the loop plus room for tails.</summary>
    public Signal Layer() => new(LoopSeconds + Tail);

    public float At(float beat) => beat * BeatSeconds;

    public Signal Hit(Signal layer, Signal hit, float beat, float gain = 1f) => layer.Mix(hit, gain, At(beat));

    public Signal Note(Signal layer, Waveform wave, int note, float beat, float beats, float gain, Envelope envelope) =>
        layer.Tone(wave, Pitch.Hz(note), gain, At(beat), beats * BeatSeconds, envelope);

    public Signal Chord(Signal layer, Waveform wave, int[] notes, float beat, float beats, float gain, Envelope envelope)
    {
        foreach (int n in notes) Note(layer, wave, n, beat, beats, gain, envelope);
        return layer;
    }

    /// <summary>The loop, tails folded back, scaled to <paramref name="peak"/>.</summary>
    public Signal Finish(Signal mix, float peak)
    {
        var loop = mix.Slice(0f, LoopSeconds);
        var tail = mix.Slice(LoopSeconds, Tail);
        return loop.Mix(tail).Normalize(peak);
    }
}
