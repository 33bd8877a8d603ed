using System.Numerics;

namespace Hoops.Engine.UI;

/// <summary>Sprite names to drawings. The game ships no image files: every sprite is drawn from shapes.</summary>
public sealed class SpriteCatalogue
{
    private readonly Dictionary<string, SpriteDrawing> _drawings = new(StringComparer.Ordinal);

    public int Count => _drawings.Count;

    public IEnumerable<string> Names => _drawings.Keys;

    /// <summary>Adds or replaces a drawing.</summary>
    public void Add(string name, Vector2 naturalSize, IEnumerable<SpriteShape> shapes) =>
        _drawings[name] = new SpriteDrawing(naturalSize, shapes.ToArray());

    public bool TryGet(string name, out SpriteDrawing drawing) => _drawings.TryGetValue(name, out drawing!);
}
