using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Game.Match.Cameras;

/// <summary>
/// Scenery that stands between the picture's camera and the ball (stands, trees, fences, boards),
/// or so close to the camera that it fills the picture, is drawn see-through while it blocks the
/// view, and as it was once it no longer does. The
/// scenery never moves, so its boxes are measured once when it is handed over.
/// </summary>
public class SceneryFade : Component, ISceneryFade
{
    public const float SeeThroughAlpha = 0.25f;
    /// <summary>How far beside the line of sight a part still counts as in the way.</summary>
    public const float Margin = 0.5f;
    /// <summary>The sight line stops this short of the ball, so a board the ball is at does not count.</summary>
    public const float ShortOfTarget = 1f;
    /// <summary>Scenery this close to the camera fills a good part of the picture, in the way or not.</summary>
    public const float NearCamera = 6f;

    /// <summary>The camera whose picture is kept clear when it is the one drawing; else the picture's camera.</summary>
    public GameObject? preferredCamera;
    public Transform? target;

    private readonly List<Part> _parts = new();
    private readonly Dictionary<Material, Material> _seeThrough = new();
    private readonly List<MeshRenderer> _found = new();
    private RenderWorld? _world;

    private sealed class Part(MeshRenderer renderer, Material normal, Material seeThrough, Vector3 min, Vector3 max)
    {
        public readonly MeshRenderer Renderer = renderer;
        public readonly Material Normal = normal, SeeThrough = seeThrough;
        public readonly Vector3 Min = min, Max = max;
        public bool Faded;
    }

    /// <summary>Every renderer under <paramref name="roots"/> becomes scenery that may fade.</summary>
    public void Hold(params GameObject?[] roots)
    {
        foreach (var root in roots)
        {
            if (root == null) continue;
            _found.Clear();
            root.GetAllInChildren(_found, includeInactive: true);
            foreach (var r in _found)
            {
                var normal = r.SharedMaterial;
                if (!_seeThrough.TryGetValue(normal, out var faded))
                {
                    faded = normal.Clone();
                    faded.Name = normal.Name + "_SeeThrough";
                    faded.Color = faded.Color.WithAlpha(faded.Color.A * SeeThroughAlpha);
                    faded.ForceTransparent = true;
                    _seeThrough[normal] = faded;
                }
                var (min, max) = WorldBox(r);
                _parts.Add(new Part(r, normal, faded, min - new Vector3(Margin), max + new Vector3(Margin)));
            }
        }
        _found.Clear();
    }

    public bool IsSeeThrough(MeshRenderer renderer)
    {
        foreach (var p in _parts)
            if (p.Renderer == renderer) return p.Faded;
        return false;
    }

    protected override void OnLateFrame()
    {
        // Only the picture shows the fade; where nothing draws, the sight line need not be traced.
        if (!(_world ??= RenderWorld.Of(Runtime)).Watched) return;
        var camera = PictureCamera.For(preferredCamera, Runtime);
        if (camera == null || target == null) return;
        var from = camera.Transform.Position;
        var sight = target.Position - from;
        float length = sight.Length();
        var to = length > ShortOfTarget ? from + sight * ((length - ShortOfTarget) / length) : from;
        foreach (var p in _parts)
        {
            bool fade = Presence.Exists(p.Renderer)
                && (SegmentHitsBox(from, to, p.Min, p.Max) || Vector3.Distance(from, Vector3.Clamp(from, p.Min, p.Max)) <= NearCamera);
            if (fade == p.Faded) continue;
            p.Faded = fade;
            if (Presence.Exists(p.Renderer)) p.Renderer.SharedMaterial = fade ? p.SeeThrough : p.Normal;
        }
    }

    private static (Vector3 Min, Vector3 Max) WorldBox(MeshRenderer r)
    {
        var (lo, hi) = r.Mesh.Bounds;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var w = r.Transform.TransformPoint(corner);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>Slab test of the segment against an axis-aligned box.</summary>
    public static bool SegmentHitsBox(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        var d = to - from;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(from, axis), v = Axis(d, axis), lo = Axis(min, axis), hi = Axis(max, axis);
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / v, t2 = (hi - o) / v;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
