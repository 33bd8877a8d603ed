using System.Numerics;

namespace Hoops.Game.Match;

/// <summary>The court rectangle between the zone system's two corner markers.</summary>
public static class CourtBounds
{
    /// <summary>
    /// Moves x and z onto the rectangle (x from leftTop to rightBottom, z from rightBottom to
    /// leftTop); says whether it had to. Without both markers the position stands.
    /// </summary>
    public static Vector3 Clamp(ZoneSystem? zones, Vector3 position, out bool clamped)
    {
        clamped = false;
        if (zones?.leftTop == null || zones.rightBottom == null) return position;
        var lt = zones.leftTop.Position;
        var rb = zones.rightBottom.Position;
        if (position.X < lt.X) (position.X, clamped) = (lt.X, true);
        else if (position.X > rb.X) (position.X, clamped) = (rb.X, true);
        if (position.Z < rb.Z) (position.Z, clamped) = (rb.Z, true);
        else if (position.Z > lt.Z) (position.Z, clamped) = (lt.Z, true);
        return position;
    }
}
