using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>
/// The shooting tables of the match scene, one per position. Zones: [0] level with or behind the
/// end line, [1..5] the middle rings from the rim out, [6] beyond 7.3, [7..11] and [12..16] the
/// two sides. Guards are steadier from range, centers close in.
/// </summary>
public static class ShootTables
{
    private static readonly float[] AddTime = [0.10f, 0.25f, 0.20f, 0.15f, 0.20f, 0.25f, 0.30f, 0.35f];
    private const int JitterSteps = 11;

    public static ShootDataTable Guard() => Table(0.04f, [0.13f, 0.12f, 0.10f, 0.09f, 0.08f], 0.15f, [0.12f, 0.11f, 0.09f, 0.08f, 0.07f], [0.12f, 0.08f, 0.05f, 0.02f]);
    public static ShootDataTable Forward() => Table(0.05f, [0.14f, 0.12f, 0.10f, 0.08f, 0.07f], 0.12f, [0.13f, 0.11f, 0.09f, 0.07f, 0.06f], [0.14f, 0.09f, 0.05f, 0.02f]);
    public static ShootDataTable Center() => Table(0.06f, [0.15f, 0.13f, 0.08f, 0.06f, 0.05f], 0.10f, [0.14f, 0.12f, 0.07f, 0.05f, 0.04f], [0.10f, 0.06f, 0.03f, 0.01f]);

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
