using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Desktop.Showcase;

/// <summary>Turns its object about an axis at a steady rate, in game time.</summary>
internal sealed class Spinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), DegreesPerSecond * Rotations.Deg2Rad * Time.Delta) * Transform.LocalRotation;
}
