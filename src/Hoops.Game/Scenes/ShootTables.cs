using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>
/// The shooting tables of the match scene, one per position. Zones: [0] level with or behind the
/// end line, [1..5] the middle rings from the rim out, [6] beyond 7.3, [7..11] and [12..16] the
/// two sides. Timing decides an open shot: the jitter is small at every step a release near the
/// ball's can reach, so each window less that jitter is sure. The windows are sized on the
/// user's timing (2 per second off, less his shooting ability, negative for an untrained
/// guard or center): untrained, a guard or center has about a tenth of a second either side
/// close in and a little less from range; a forward's ability gives him a little more. A close
/// defender narrows the sure window and can close it; the AI's own chance comes from its rows.
/// </summary>
public static class ShootTables
{
    private static readonly float[] AddTime = [0.10f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f];
    private const int JitterSteps = 11;

    public static ShootDataTable Guard() => Table(0.16f, [0.24f, 0.23f, 0.20f, 0.21f, 0.20f], 0.20f, [0.23f, 0.22f, 0.19f, 0.20f, 0.19f], [0.30f, 0.20f, 0.12f, 0.045f]);
    public static ShootDataTable Forward() => Table(0.032f, [0.04f, 0.036f, 0.033f, 0.032f, 0.032f], 0.032f, [0.038f, 0.034f, 0.032f, 0.032f, 0.032f], [0.30f, 0.15f, 0.03f, 0.005f]);
    public static ShootDataTable Center() => Table(0.42f, [0.49f, 0.48f, 0.43f, 0.46f, 0.45f], 0.45f, [0.48f, 0.47f, 0.42f, 0.45f, 0.44f], [0.50f, 0.46f, 0.12f, 0.045f]);

    private static ShootDataTable Table(float behindLine, float[] middle, float beyond, float[] side, float[] defender)
    {
        var windows = new float[ShootScope.ZoneCount];
        windows[0] = behindLine;
        middle.CopyTo(windows, 1);
        windows[6] = beyond;
        side.CopyTo(windows, 7);
        side.CopyTo(windows, 12);
        return new ShootDataTable
        {
            successTimeForScope = windows,
            sucessAddTime = (float[])AddTime.Clone(),
            uncertaintyScope_Min = new int[ShootScope.ZoneCount],
            uncertaintyScope_Max = Enumerable.Repeat(JitterSteps, ShootScope.ZoneCount).ToArray(),
            uncertaintyTime_Distance = defender,
        };
    }
}
