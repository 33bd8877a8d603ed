/*
 * Tests the sound synthesis by measuring its output instead of comparing stored samples: pitch by
 * counting zero crossings, loudness by root mean square. The helpers at the top do the measuring,
 * and the tests cover waveforms, sweeps, filters, envelopes, noise, the room and the looping of a
 * score. Filters and the room change a signal in place, so any "before" level has to be taken
 * before they are called.
 */
using Hoops.Game.Sound.Music;
using Hoops.Game.Sound.Synthesis;

namespace Hoops.Game.Tests.Sound;

public class SynthesisTests
{
    /// <summary>
    /// A steady tone crosses zero upward once a cycle, so over one second the count is the
    /// frequency in hertz, give or take one at the edges.
    /// </summary>
    private static int RisingCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        // An empty span gives 0 instead of dividing by zero.
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    private static Signal Sine(float hz) => new Signal(1f).Tone(Waveform.Sine, hz);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Every_waveform_plays_at_its_pitch_within_full_scale(Waveform wave)
    {
        // The high-pass removes any constant offset, which would shift the crossings; the peak may
        // then go somewhat over 1.
        var s = new Signal(1f).Tone(wave, 441f).HighPass(20f);
        Assert.InRange(RisingCrossings(s.Samples), 439, 443);
        Assert.InRange(s.Peak(), 0.5f, 1.6f);
    }

    [Fact]
    public void A_sweep_glides_exponentially_and_a_slowed_copy_is_longer_and_lower()
    {
        var sweep = new Sweep(200f, 800f);
        // Equal ratios in equal times: halfway from 200 to 800 Hz is √(200 × 800) = 400, where a
        // straight line would give 500.
        Assert.Equal(400f, sweep.At(0.5f, 1f), 0.5f);
        Assert.Equal(800f, sweep.At(3f, 1f));
        Assert.Equal(200f * MathF.Sqrt(2f), new Sweep(200f, 400f, 1f, 2f).At(2f, 10f), 0.01f);
        // No ratio leads from a negative to a positive frequency; the middle comes out at 0, as on
        // a straight line.
        Assert.Equal(0f, new Sweep(-100f, 100f).At(0.5f, 1f), 0.01f);

        var s = new Signal(1f).Tone(Waveform.Sine, sweep);
        // In the first tenth the pitch climbs from 200 to about 230 Hz, some 21 cycles; in the
        // last it goes from about 696 to 800, some 75.
        Assert.True(RisingCrossings(s.Samples.AsSpan(0, Signal.Rate / 10)) < 25);
        Assert.True(RisingCrossings(s.Samples.AsSpan(Signal.Rate * 9 / 10)) > 70);

        var slow = Sine(400f).Slowed(2f);
        Assert.Equal(2 * Signal.Rate, slow.Length);
        // The same 400 cycles are now spread over two seconds, so the tone sounds at 200 Hz.
        Assert.InRange(RisingCrossings(slow.Samples), 398, 402);
    }

    [Theory]
    [InlineData("low", 100f, 0.9, 1.1)]
    [InlineData("low", 6000f, 0.0, 0.05)]
    [InlineData("high", 100f, 0.0, 0.05)]
    [InlineData("high", 6000f, 0.9, 1.1)]
    [InlineData("band", 1000f, 0.9, 1.1)]
    [InlineData("band", 150f, 0.0, 0.2)]
    [InlineData("band", 7000f, 0.0, 0.2)]
    [InlineData("onepole-low", 8000f, 0.0, 0.2)]
    [InlineData("onepole-high", 50f, 0.0, 0.2)]
    public void Filters_pass_their_band_and_stop_the_rest(string filter, float toneHz, double minGain, double maxGain)
    {
        var s = Sine(toneHz);
        // Only the second half is measured, after the filter's start-up has died away, so the
        // ratio below is its steady gain.
        double before = Rms(s.Samples.AsSpan(Signal.Rate / 2));
        _ = filter switch
        {
            "low" => s.LowPass(1000f),
            "high" => s.HighPass(1000f),
            "band" => s.BandPass(1000f, 2f),
            "onepole-low" => s.OnePoleLowPass(500f),
            _ => s.OnePoleHighPass(1000f),
        };
        Assert.InRange(Rms(s.Samples.AsSpan(Signal.Rate / 2)) / before, minGain, maxGain);
    }

    [Fact]
    public void Envelopes_rise_hold_decay_and_release_to_nothing()
    {
        var adsr = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        // Halfway up the 0.1-second attack the level is 0.5. One decay time after the peak it is
        // 0.5 + 0.5/e, about 0.68. The 0.2-second release starts at 0.8, so at 0.9 half of the 0.5
        // sustain is left.
        Assert.Equal(0.5f, adsr.At(0.05f, 1f), 0.001f);
        Assert.Equal(1f, adsr.At(0.1f, 1f), 0.001f);
        Assert.Equal(0.5f + 0.5f * MathF.Exp(-1f), adsr.At(0.2f, 1f), 0.001f);
        Assert.Equal(0.25f, adsr.At(0.9f, 1f), 0.01f);
        Assert.Equal(0f, adsr.At(1f, 1f));
        Assert.Equal(0f, adsr.At(-0.1f, 1f));
        Assert.True(Envelope.Pluck(0.001f, 0.05f).At(0.3f, 1f) < 0.01f);
    }

    [Fact]
    public void Noise_is_seeded_and_pink_noise_is_darker_than_white()
    {
        float[] A(uint seed, NoiseColor c) => new Signal(0.5f).AddNoise(c, seed).Samples;
        Assert.Equal(A(7, NoiseColor.White), A(7, NoiseColor.White));
        Assert.NotEqual(A(7, NoiseColor.White), A(8, NoiseColor.White));

        double Brightness(NoiseColor c)
        {
            var s = new Signal(0.5f).AddNoise(c, 3);
            // Taken before the high-pass changes the samples; dividing by it cancels the
            // difference in loudness between the two noises.
            double all = Rms(s.Samples);
            return Rms(s.HighPass(5000f).Samples) / all;
        }
        Assert.True(Brightness(NoiseColor.Pink) < Brightness(NoiseColor.White) * 0.6);
    }

    [Fact]
    public void The_room_leaves_a_decaying_tail_after_a_click()
    {
        var s = new Signal(1.5f);
        // One sample is the whole input, so whatever sounds after 0.1 seconds comes from the room.
        s.Samples[0] = 1f;
        s.Room();
        Assert.True(Rms(s.Samples.AsSpan(Signal.ToSamples(0.1f), Signal.ToSamples(0.1f))) > 1e-4);
        Assert.True(Rms(s.Samples.AsSpan(Signal.ToSamples(1.3f))) < Rms(s.Samples.AsSpan(Signal.ToSamples(0.1f), Signal.ToSamples(0.2f))) * 0.05);
        Assert.True(s.Peak() <= 1f);
    }

    [Fact]
    public void A_loop_folds_what_rings_past_its_end_back_onto_its_start()
    {
        // One bar at 120 beats a minute lasts 2 seconds. The note starts at beat 3.5, or 1.75
        // seconds, and lasts one beat to 2.25, so its last quarter second must appear at the start
        // of the loop, with silence from 0.3 on.
        var score = new Score(120f, 1);
        var layer = score.Layer();
        score.Note(layer, Waveform.Sine, 69, 3.5f, 1f, 1f, Envelope.Flat(0.001f, 0.001f));
        var loop = score.Finish(layer, 0.5f);
        Assert.Equal(Signal.ToSamples(2f), loop.Length);
        Assert.True(Rms(loop.Samples.AsSpan(0, Signal.ToSamples(0.2f))) > 0.2);
        Assert.True(Rms(loop.Samples.AsSpan(Signal.ToSamples(0.3f), Signal.ToSamples(1f))) < 1e-6);
        Assert.Equal(0.5f, loop.Peak(), 0.001f);
    }
}
