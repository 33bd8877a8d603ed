using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>The globe's idle turn about its own x axis, until a country is picked.</summary>
public class Rotate_earth : Component
{
    public float rotate_speed = 20f;
    public bool isStoped;

    protected override void OnFrame()
    {
        if (isStoped) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, rotate_speed * Time.Delta * Rotations.Deg2Rad);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
