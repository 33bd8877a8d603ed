using System.Numerics;

namespace Hoops.Engine.Navigation;

/// <summary>
/// The flat rectangle agents may stand on, in court coordinates. It is wider than the court so an
/// inbounder can wait outside the lines.
/// </summary>
public readonly record struct WalkableFloor
{
    /// <summary>Reaches a metre past the end lines, so a throw-in spot half a metre outside has room to spare.</summary>
    public static readonly WalkableFloor Default = new(-8.5f, 8.5f, -15.5f, 15.5f);

    public WalkableFloor(float minX, float maxX, float minZ, float maxZ)
    {
        if (!float.IsFinite(minX) || !float.IsFinite(maxX) || !float.IsFinite(minZ) || !float.IsFinite(maxZ))
            throw new ArgumentException("[WalkableFloor] bounds must be finite numbers");
        if (minX > maxX || minZ > maxZ)
            throw new ArgumentException($"[WalkableFloor] empty rectangle x {minX}..{maxX}, z {minZ}..{maxZ}");
        MinX = minX;
        MaxX = maxX;
        MinZ = minZ;
        MaxZ = maxZ;
    }

    public float MinX { get; }
    public float MaxX { get; }
    public float MinZ { get; }
    public float MaxZ { get; }

    /// <summary>The walkable point nearest to <paramref name="p"/>; its height is left as it was.</summary>
    public Vector3 Nearest(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), p.Y, Math.Clamp(p.Z, MinZ, MaxZ));
}
