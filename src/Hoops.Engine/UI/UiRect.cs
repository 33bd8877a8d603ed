/*
 * Carries clips and bounds through layout: clips shrink by Intersect down the tree, while widget
 * corners and scroll content grow by Union.
 */
using System.Numerics;

namespace Hoops.Engine.UI;

/// <summary>An axis-aligned rectangle in UI units (y up).</summary>
public readonly record struct UiRect(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>Larger than any screen: the "no clipping" rectangle.</summary>
    public static readonly UiRect Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;
    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>
    /// Disjoint inputs give an inverted rectangle that contains no point: X 0..10 with 20..30
    /// yields MinX 20, MaxX 10.
    /// </summary>
    public UiRect Intersect(UiRect other) => new(
        Math.Max(MinX, other.MinX), Math.Max(MinY, other.MinY),
        Math.Min(MaxX, other.MaxX), Math.Min(MaxY, other.MaxY));

    /// <summary>
    /// A box started inverted, as in UiWidget.Bounds, adds nothing to its first union.
    /// </summary>
    public UiRect Union(UiRect other) => new(
        Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY),
        Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));
}
