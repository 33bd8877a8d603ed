using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// A soft dark disc on the floor under its object, shrinking and fading as the object rises,
/// which reads better than a real shadow for players and the ball.
/// </summary>
public sealed class BlobShadow : Component
{
    private RenderWorld? _world;

    public float Radius { get; set; } = 0.4f;
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height of the floor the shadow lies on.</summary>
    public float FloorHeight { get; set; }

    /// <summary>At this height above the floor the shadow has faded out.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Where the disc lies this frame, its radius and its alpha; alpha 0 means draw nothing.</summary>
    public (Vector3 Centre, float Radius, float Alpha) Footprint()
    {
        var p = Transform.Position;
        float height = MathF.Max(0f, p.Y - FloorHeight);
        float fade = FadeHeight <= 0f ? 0f : Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        // A hair above the floor so the disc never fights the floor for depth.
        var centre = new Vector3(p.X, FloorHeight + 0.01f, p.Z);
        return (centre, Radius * (0.6f + 0.4f * fade), Opacity * fade);
    }

    protected internal override void OnEnabled() => (_world ??= RenderWorld.Of(Runtime)).Add(this);
    protected internal override void OnDisabled() => _world?.Remove(this);
}
