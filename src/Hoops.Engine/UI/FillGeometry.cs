using System.Numerics;

namespace Hoops.Engine.UI;

/// <summary>
/// The part of a sprite a fill amount shows, in unit coordinates of the sprite's rectangle
/// (0..1, origin bottom-left, y up). The renderer clips the sprite's drawing to it.
/// </summary>
public static class FillGeometry
{
    /// <summary>At most this many points describe a radial fill.</summary>
    public const int MaxRadialPoints = 7;

    /// <summary>The shown rectangle of a horizontal or vertical fill; the whole unit square otherwise.</summary>
    public static UiRect VisibleRect(FillMethod method, float amount, bool invert)
    {
        float a = Clamp01(amount);
        return method switch
        {
            FillMethod.Horizontal => invert ? new UiRect(1f - a, 0f, 1f, 1f) : new UiRect(0f, 0f, a, 1f),
            FillMethod.Vertical => invert ? new UiRect(0f, 1f - a, 1f, 1f) : new UiRect(0f, 0f, 1f, a),
            _ => new UiRect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// The shown part of a radial fill as a fan around the centre: writes its outline into
    /// <paramref name="points"/> (room for <see cref="MaxRadialPoints"/>) and returns how many.
    /// An empty fill has none; a full one is the unit square.
    /// </summary>
    public static int RadialPolygon(float amount, bool invert, Span<Vector2> points)
    {
        float a = Clamp01(amount);
        if (a <= 0f) return 0;
        if (a >= 1f)
        {
            points[0] = new Vector2(0f, 0f);
            points[1] = new Vector2(0f, 1f);
            points[2] = new Vector2(1f, 1f);
            points[3] = new Vector2(1f, 0f);
            return 4;
        }
        // Clockwise from twelve o'clock: the square's corners sit at 45, 135, 225 and 315 degrees.
        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = new Vector2(0.5f, 1f);
        float sweep = a * 360f;
        for (int corner = 0; corner < 4; corner++)
        {
            float at = 45f + corner * 90f;
            if (at >= sweep) break;
            points[n++] = PointAt(at);
        }
        points[n++] = PointAt(sweep);
        if (invert)
            for (int i = 0; i < n; i++) points[i] = new Vector2(1f - points[i].X, points[i].Y);
        return n;
    }

    /// <summary>Where a ray from the centre at that clockwise angle from straight up meets the square.</summary>
    private static Vector2 PointAt(float degreesClockwise)
    {
        float r = degreesClockwise * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(r), MathF.Cos(r));
        float reach = 0.5f / Math.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + dir * reach;
    }

    internal static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
