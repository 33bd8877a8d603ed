/*
 * Builds court markings by laying flat strips and arcs into one MeshBuilder, then building a
 * single mesh from them. Border, halfway line and centre circle come first; a loop over end = -1
 * and +1 then mirrors the key and three-point line along z. The public dimensions also place the
 * floor, key paint and hoop in ShowcaseScene, so a change moves both.
 */
using System.Numerics;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Showcase;

/// <summary>The painted lines of a full court 28 x 15 m, hoops at each end of z, as one flat mesh.</summary>
internal static class CourtMeshes
{
    public const float Length = 28f;
    public const float Width = 15f;
    public const float HoopFromEnd = 1.575f;
    public const float ThreePointRadius = 6.75f;
    private const float Line = 0.05f;
    /// <summary>
    /// Metres above the floor; it must stay above the key paint, which ShowcaseScene lays at 0.002,
    /// or the lines would be hidden.
    /// </summary>
    private const float Lift = 0.004f;

    public static Mesh Lines()
    {
        var b = new MeshBuilder();
        float hx = Width / 2f, hz = Length / 2f;
        var y = new Vector3(0f, Lift, 0f);
        b.AddFloorStrip(new Vector3(-hx, 0f, -hz) + y, new Vector3(hx, 0f, -hz) + y, Line);
        b.AddFloorStrip(new Vector3(hx, 0f, -hz) + y, new Vector3(hx, 0f, hz) + y, Line);
        b.AddFloorStrip(new Vector3(hx, 0f, hz) + y, new Vector3(-hx, 0f, hz) + y, Line);
        b.AddFloorStrip(new Vector3(-hx, 0f, hz) + y, new Vector3(-hx, 0f, -hz) + y, Line);
        b.AddFloorStrip(new Vector3(-hx, 0f, 0f) + y, new Vector3(hx, 0f, 0f) + y, Line);
        b.AddFloorArc(y, 1.8f, Line, 0f, 360f, 48);
        foreach (float end in new[] { -1f, 1f })
        {
            float endZ = end * hz;
            var hoop = new Vector3(0f, Lift, end * (hz - HoopFromEnd));
            // Key: 4.9 m wide, 5.8 m deep, with its free-throw circle.
            float keyZ = endZ - end * 5.8f;
            b.AddFloorStrip(new Vector3(-2.45f, Lift, endZ), new Vector3(-2.45f, Lift, keyZ), Line);
            b.AddFloorStrip(new Vector3(2.45f, Lift, endZ), new Vector3(2.45f, Lift, keyZ), Line);
            b.AddFloorStrip(new Vector3(-2.45f, Lift, keyZ), new Vector3(2.45f, Lift, keyZ), Line);
            b.AddFloorArc(new Vector3(0f, Lift, keyZ), 1.8f, Line, 0f, 360f, 40);
            // Three-point line: straight parts 0.9 m in from the sidelines, joined by the arc round the hoop.
            float side = hx - 0.9f;
            // Half the arc's sweep and its z reach at the joins: side 6.6 gives about 77.9 degrees
            // and 1.415 m, so at +z the straights run from 14 to about 11.01.
            float arcDeg = MathF.Asin(side / ThreePointRadius) * 180f / MathF.PI;
            float along = MathF.Sqrt(ThreePointRadius * ThreePointRadius - side * side);
            float joinZ = hoop.Z - end * along;
            b.AddFloorStrip(new Vector3(-side, Lift, endZ), new Vector3(-side, Lift, joinZ), Line);
            b.AddFloorStrip(new Vector3(side, Lift, endZ), new Vector3(side, Lift, joinZ), Line);
            // Turns the middle of the arc towards the halfway line.
            float facing = end > 0f ? 180f : 0f;
            b.AddFloorArc(hoop, ThreePointRadius, Line, facing - arcDeg, facing + arcDeg, 48);
        }
        return b.Build("CourtLines");
    }
}
