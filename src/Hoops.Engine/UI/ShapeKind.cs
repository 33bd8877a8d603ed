namespace Hoops.Engine.UI;

public enum ShapeKind : byte
{
    Rect,
    /// <summary>A rectangle with corners rounded by <see cref="SpriteShape.Radius"/>.</summary>
    RoundedRect,
    /// <summary>The ellipse inside the box (a circle in a square box).</summary>
    Ellipse,
    /// <summary>An ellipse's outline, <see cref="SpriteShape.Radius"/> thick.</summary>
    Ring,
    /// <summary>A closed outline, drawn as a fan from its first point (stars, diamonds, leaves).</summary>
    Polygon,
}
