using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI;

/// <summary>
/// One filled shape of a sprite drawing, in the drawing's own units (its natural size, origin
/// bottom-left, y up). Stars, triangles, crosses and stripes are built from these by the factories.
/// </summary>
public sealed record SpriteShape(ShapeKind Kind, Rgba Color, UiRect Box, float Radius = 0f, Vector2[]? Points = null)
{
    public static SpriteShape Rect(float x, float y, float width, float height, Rgba color) =>
        new(ShapeKind.Rect, color, new UiRect(x, y, x + width, y + height));

    public static SpriteShape RoundedRect(float x, float y, float width, float height, float cornerRadius, Rgba color) =>
        new(ShapeKind.RoundedRect, color, new UiRect(x, y, x + width, y + height), cornerRadius);

    public static SpriteShape Circle(Vector2 centre, float radius, Rgba color) =>
        new(ShapeKind.Ellipse, color, new UiRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius));

    public static SpriteShape Ring(Vector2 centre, float radius, float thickness, Rgba color) =>
        new(ShapeKind.Ring, color, new UiRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), thickness);

    public static SpriteShape Polygon(Rgba color, params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("[SpriteShape] a polygon needs three points or more", nameof(points));
        var box = new UiRect(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points) box = box.Union(new UiRect(p.X, p.Y, p.X, p.Y));
        return new SpriteShape(ShapeKind.Polygon, color, box, 0f, points);
    }

    public static SpriteShape Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color) => Polygon(color, a, b, c);

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up; its first point is the centre.</summary>
    public static SpriteShape Star(Vector2 centre, float outerRadius, Rgba color, int tips = 5, float innerRatio = 0.382f, float rotationDegrees = 0f)
    {
        var points = new Vector2[tips * 2 + 2];
        points[0] = centre;
        for (int i = 0; i <= tips * 2; i++)
        {
            float r = (i % 2 == 0 ? outerRadius : outerRadius * innerRatio);
            float a = (90f + rotationDegrees + i * 180f / tips) * MathF.PI / 180f;
            points[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Polygon(color, points);
    }

    /// <summary>A bar of the given length and thickness through a centre, turned counter-clockwise.</summary>
    public static SpriteShape Bar(Vector2 centre, float length, float thickness, float rotationDegrees, Rgba color)
    {
        float a = rotationDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (length * 0.5f);
        var across = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (thickness * 0.5f);
        return Polygon(color, centre - along - across, centre + along - across, centre + along + across, centre - along + across);
    }

    /// <summary>Two bars crossing: an upright plus, or at 45 degrees a saltire (a close icon).</summary>
    public static IEnumerable<SpriteShape> Cross(Vector2 centre, float length, float thickness, float rotationDegrees, Rgba color)
    {
        yield return Bar(centre, length, thickness, rotationDegrees, color);
        yield return Bar(centre, length, thickness, rotationDegrees + 90f, color);
    }

    /// <summary>Equal bands across a box, cycling through the colours: horizontal bands run top to bottom, vertical ones left to right.</summary>
    public static IEnumerable<SpriteShape> Stripes(UiRect box, bool horizontal, params Rgba[] colors)
    {
        int n = colors.Length;
        for (int i = 0; i < n; i++)
        {
            if (horizontal)
            {
                float h = box.Height / n;
                yield return Rect(box.MinX, box.MaxY - (i + 1) * h, box.Width, h, colors[i]);
            }
            else
            {
                float w = box.Width / n;
                yield return Rect(box.MinX + i * w, box.MinY, w, box.Height, colors[i]);
            }
        }
    }
}
