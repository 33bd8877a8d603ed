using System.Numerics;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// How a swipe becomes an aim, in the shooter's frame: within 6° of straight up the screen the
/// shot goes straight at the hoop; past that the swipe angle (capped at 50°) turns it sideways
/// by (angle − 1)/k degrees, k shrinking with distance; the swipe's length against the clean
/// rate moves the aim 3 units per gauge length beyond or short of the hoop.
/// </summary>
public static class SwipeAim
{
    public const float StraightCosine = 0.9945219f;
    public const float MaxSwipeAngle = 50f;
    public const float LengthPerGauge = 3f;
    /// <summary>A full gauge is this share of the screen height.</summary>
    public const float GaugeScreenShare = 0.66f;

    public static float Rate(float dy, float heightB) => heightB > 0f ? Math.Clamp(dy / heightB, 0f, 1f) : 0f;

    /// <summary>The signed sideways turn in degrees (positive to the shooter's right).</summary>
    public static float Deviation(float dx, float dy, int area)
    {
        var s = new Vector2(dx, dy);
        float len = s.Length();
        // A click without a drag has no direction: it counts as square to straight up, the widest turn.
        float c = len < 0.00001f ? 0f : dy / len;
        if (c >= StraightCosine) return 0f;
        float angle = MathF.Acos(Math.Clamp(c, -1f, 1f)) * (180f / MathF.PI);
        float k = area >= 3 ? 2f : area == 2 ? 4f : 6f;
        float d = (Math.Clamp(angle, 1f, MaxSwipeAngle) - 1f) / k;
        return dx < 0f ? -d : d;
    }

    /// <summary>The aim's distance from the shooter.</summary>
    public static float Distance(float toHoop, float rate, int area) =>
        toHoop + (rate - ShootSpots.CleanRate(area)) * LengthPerGauge;

    /// <summary>The local aim direction for a sideways turn.</summary>
    public static Vector3 LocalDirection(float deviationDegrees)
    {
        float r = deviationDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }
}
