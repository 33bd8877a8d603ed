using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// A fading ribbon of the object's recent positions (a flying ball's streak), in game time.
/// The points sit in a fixed ring, so it allocates nothing while it runs.
/// </summary>
public sealed class TrailEffect : Component, IEffect
{
    public readonly record struct Point(Vector3 Position, float Age);

    private readonly Vector3[] _positions = new Vector3[48];
    private readonly float[] _born = new float[48];
    private int _head;
    private float _clock;
    private RenderWorld? _world;

    public int Count { get; private set; }

    /// <summary>Seconds a point stays before it has faded out.</summary>
    public float Lifetime { get; set; } = 0.35f;
    /// <summary>A new point is laid only after the object moved this far.</summary>
    public float MinSpacing { get; set; } = 0.05f;
    public float StartWidth { get; set; } = 0.22f;
    public float EndWidth { get; set; } = 0.02f;
    public Rgba StartColor { get; set; } = Rgba.White.WithAlpha(0.8f);
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The i-th point, newest first.</summary>
    public Point this[int i]
    {
        get
        {
            int slot = (_head - 1 - i + _positions.Length * 2) % _positions.Length;
            return new Point(_positions[slot], _clock - _born[slot]);
        }
    }

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
    public void Clear() => Count = 0;

    public float Fade(in Point p) => Lifetime <= 0f ? 1f : Math.Clamp(p.Age / Lifetime, 0f, 1f);

    protected internal override void OnEnabled()
    {
        (_world ??= RenderWorld.Of(Runtime)).Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => _world?.Remove(this);

    protected internal override void OnLateFrame()
    {
        _clock += Time.Delta;
        // Drop faded points from the old end.
        while (Count > 0 && this[Count - 1].Age >= Lifetime) Count--;
        if (!IsPlaying) return;
        var p = Transform.Position;
        if (Count > 0 && Vector3.DistanceSquared(this[0].Position, p) < MinSpacing * MinSpacing) return;
        _positions[_head] = p;
        _born[_head] = _clock;
        _head = (_head + 1) % _positions.Length;
        Count = Math.Min(Count + 1, _positions.Length);
    }
}
