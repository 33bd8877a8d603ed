using System.Numerics;

namespace Hoops.Engine.UI;

/// <summary>A sprite as shapes drawn back to front in a box of <see cref="NaturalSize"/> units, stretched to the widget.</summary>
public sealed class SpriteDrawing(Vector2 naturalSize, IReadOnlyList<SpriteShape> shapes)
{
    public Vector2 NaturalSize { get; } = naturalSize;
    public IReadOnlyList<SpriteShape> Shapes { get; } = shapes;
}
