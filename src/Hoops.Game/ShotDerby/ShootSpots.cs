using System.Numerics;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The seventeen shooting spots around the hoop's floor point, +z into the court, and the
/// distance bands that scoring and aiming read. Each ring lists ahead, right diagonal, right,
/// left diagonal, left; the side spots of the three outer rings stand 0.15 closer.
/// </summary>
public static class ShootSpots
{
    public const int Count = 17;
    public const int SingleStart = 0;
    public const float SideSpotsCloser = 0.15f;
    private static readonly float[] OuterRings = [6.8f, 5.3f, 3.0f];
    private const float InnerRing = 1.25f;

    public static Vector3[] Build(Vector3 groundGoal)
    {
        var spots = new Vector3[Count];
        int i = 0;
        foreach (float r in OuterRings)
        {
            float d = r / MathF.Sqrt(2f);
            float side = r - SideSpotsCloser;
            spots[i++] = groundGoal + new Vector3(0f, 0f, r);
            spots[i++] = groundGoal + new Vector3(d, 0f, d);
            spots[i++] = groundGoal + new Vector3(side, 0f, 0f);
            spots[i++] = groundGoal + new Vector3(-d, 0f, d);
            spots[i++] = groundGoal + new Vector3(-side, 0f, 0f);
        }
        float inner = InnerRing / MathF.Sqrt(2f);
        spots[i++] = groundGoal + new Vector3(inner, 0f, inner);
        spots[i] = groundGoal + new Vector3(-inner, 0f, inner);
        return spots;
    }

    /// <summary>Distance band: 4 near the hoop up to 1 far out.</summary>
    public static int AreaIndex(float distance) => distance switch
    {
        <= 1.3f => 4,
        <= 3.1f => 3,
        <= 5.4f => 2,
        _ => 1,
    };

    /// <summary>The swipe rate that aims exactly at the hoop's distance, by band.</summary>
    public static float CleanRate(int area) => area switch
    {
        1 => 0.75f,
        2 => 0.625f,
        3 => 0.5f,
        _ => 0.375f,
    };
}
