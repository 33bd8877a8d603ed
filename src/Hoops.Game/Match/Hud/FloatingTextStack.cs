using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// The texts that float over the court (points, special moves, steals, rebounds) placed together
/// each frame: none reaches up into the score bar, and one that would cover another is moved
/// just below it, in the order of the list, so the points text keeps its place over the hoop.
/// </summary>
public class FloatingTextStack : Component
{
    public const float Gap = 6f;

    /// <summary>The highest a text's top edge may stand, in layout units.</summary>
    public float ceiling;

    private UI_Follow3D[] _labels = [];
    private UI_Follow3D[] _placed = [];

    public void Hold(IReadOnlyList<UI_Follow3D> labels)
    {
        _labels = labels.ToArray();
        _placed = new UI_Follow3D[_labels.Length];
        foreach (var uf in _labels) uf.placedByStack = true;
    }

    protected override void OnLateFrame()
    {
        int placed = 0;
        foreach (var uf in _labels)
        {
            if (!uf.GameObject.ActiveInHierarchy || !uf.Place() || uf.label is not { Enabled: true }) continue;
            var at = uf.LayoutPoint;
            float half = HalfHeight(uf);
            at.Y = MathF.Min(at.Y, ceiling - half);
            // One pass per placed text can move it below each of them in turn.
            for (int pass = 0; pass < placed; pass++)
            {
                bool moved = false;
                for (int i = 0; i < placed; i++)
                {
                    var other = _placed[i];
                    float otherHalf = HalfHeight(other);
                    if (!Overlap(at, half, HalfWidth(uf), other.LayoutPoint, otherHalf, HalfWidth(other))) continue;
                    at.Y = other.LayoutPoint.Y - otherHalf - half - Gap;
                    moved = true;
                }
                if (!moved) break;
            }
            uf.MoveTo(at);
            _placed[placed++] = uf;
        }
    }

    private static float HalfHeight(UI_Follow3D uf) => (uf.label?.Size.Y ?? 0f) / 2f;

    /// <summary>Texts are centred; a letter takes about six tenths of the font size.</summary>
    private static float HalfWidth(UI_Follow3D uf) =>
        uf.label == null ? 0f : MathF.Min(uf.label.Size.X, uf.label.Text.Length * uf.label.FontSize * 0.6f) / 2f;

    private static bool Overlap(Vector2 a, float aHalfH, float aHalfW, Vector2 b, float bHalfH, float bHalfW) =>
        MathF.Abs(a.Y - b.Y) < aHalfH + bHalfH && MathF.Abs(a.X - b.X) < aHalfW + bHalfW;
}
