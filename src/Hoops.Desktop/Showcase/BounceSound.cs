using Hoops.Engine.Audio;

namespace Hoops.Desktop.Showcase;

/// <summary>A ball's thud on a wooden floor, synthesised: a falling low tone under a short knock.</summary>
internal static class BounceSound
{
    private const int SampleRate = 22050;
    private const float Seconds = 0.16f;

    public static AudioClip Create()
    {
        var samples = new float[(int)(SampleRate * Seconds)];
        uint noise = 0x9E3779B9u;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / SampleRate;
            float pitch = 150f - 350f * t; // the tone sags as the floor rings out
            phase += 2 * Math.PI * pitch / SampleRate;
            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
            float knock = ((noise & 0xFFFF) / 32768f - 1f) * MathF.Exp(-t * 90f);
            float body = (float)Math.Sin(phase) * MathF.Exp(-t * 28f);
            samples[i] = 0.7f * body + 0.25f * knock;
        }
        return AudioClip.FromFloats("Bounce", samples, SampleRate);
    }
}
