namespace Hoops.Game.Sound.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear their
/// echoes. <paramref name="size"/> scales the delays (1 is a gym-sized room), <paramref name="wet"/>
/// is how much of the room is heard.
/// </summary>
public static class RoomReverb
{
    private static readonly float[] CombMs = { 29.7f, 37.1f, 41.1f, 43.7f };
    private static readonly float[] AllPassMs = { 5.0f, 1.7f };

    public static Signal Room(this Signal signal, float size = 1f, float decay = 0.78f, float damping = 0.3f, float wet = 0.25f)
    {
        var dry = signal.Samples;
        var sum = new float[dry.Length];
        foreach (float ms in CombMs)
        {
            var line = new float[Math.Max(1, (int)(ms * size * Signal.Rate / 1000f))];
            int pos = 0;
            float low = 0f;
            for (int i = 0; i < dry.Length; i++)
            {
                float delayed = line[pos];
                low = delayed * (1f - damping) + low * damping;
                line[pos] = dry[i] + low * decay;
                if (++pos == line.Length) pos = 0;
                sum[i] += delayed * 0.25f;
            }
        }
        foreach (float ms in AllPassMs)
        {
            var line = new float[Math.Max(1, (int)(ms * size * Signal.Rate / 1000f))];
            int pos = 0;
            for (int i = 0; i < sum.Length; i++)
            {
                float delayed = line[pos];
                float input = sum[i];
                line[pos] = input + delayed * 0.5f;
                sum[i] = delayed - input * 0.5f;
                if (++pos == line.Length) pos = 0;
            }
        }
        for (int i = 0; i < dry.Length; i++) dry[i] = dry[i] * (1f - wet) + sum[i] * wet * 2f;
        return signal;
    }
}
