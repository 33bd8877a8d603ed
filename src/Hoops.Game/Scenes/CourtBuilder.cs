/*
 * Builds the court's floor, painted lines and surrounding walls under one parent, with the floor's
 * top at y = 0 and the centre spot at the origin. Build makes the floor first, then calls Lines
 * and Walls, and returns only the floor's renderer. Lines draws the outline, halfway line and
 * centre circle once, then the markings of each end in a loop that mirrors them by sign. Sizes
 * come from CourtValues, so a change there moves the drawing and the solid boxes together.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using static Hoops.Game.Scenes.CourtValues;

namespace Hoops.Game.Scenes;

/// <summary>The floor with its lines and the walls around it.</summary>
internal static class CourtBuilder
{
    public const string FloorTag = "Floor";
    public const string WallTag = "Wall";

    private static readonly Material LineMat = SceneParts.Mat("CourtLine", new Rgba(0.97f, 0.97f, 0.95f), ShadingMode.Unlit);

    /// <summary>Builds under <paramref name="pitch"/> and returns the floor's renderer, which the stage scenes dress.</summary>
    public static MeshRenderer Build(Runtime rt, Transform pitch)
    {
        // The centre is lowered by half the thickness to bring the top face to y = 0. The 22 × 36
        // floor reaches x = ±11 and z = ±18, exactly the outer faces of the walls.
        var floor = SceneParts.SolidBox(rt, "Floor", pitch, FloorTag, SceneParts.Mat("Field", new Rgba(0.78f, 0.58f, 0.38f)),
            new Vector3(0f, -FloorSize.Y * 0.5f, 0f), FloorSize, FloorBounciness, FloorFriction);
        Lines(rt, pitch);
        Walls(rt, pitch);
        return floor.Get<MeshRenderer>()!;
    }

    private static void Lines(Runtime rt, Transform pitch)
    {
        var lines = rt.CreateObject("Lines", pitch).Transform;
        float w = LineWidth;
        var corners = new[] { new Vector3(-HalfWidth, 0, -HalfLength), new Vector3(HalfWidth, 0, -HalfLength), new Vector3(HalfWidth, 0, HalfLength), new Vector3(-HalfWidth, 0, HalfLength) };
        // The remainder closes the outline: the fourth line runs from corner 3 back to corner 0.
        for (int i = 0; i < 4; i++) SceneParts.Line(rt, lines, LineMat, corners[i], corners[(i + 1) % 4], w);
        SceneParts.Line(rt, lines, LineMat, new Vector3(-HalfWidth, 0, 0), new Vector3(HalfWidth, 0, 0), w);
        SceneParts.Arc(rt, lines, LineMat, Vector3.Zero, CentreCircleRadius, 0f, 360f, 32, w);

        foreach (float side in new[] { 1f, -1f })
        {
            var hoop = new Vector3(0f, 0f, side * HoopZ);
            float end = side * HalfLength;
            // Three-point line: straight parts along the sides, then the arc 6.75 from the hoop centre.
            float arcDeg = MathF.Asin(ThreePointSideX / ThreePointRadius) * Rotations.Rad2Deg;
            // The z where the arc meets the straight part. asin(6.6 / 6.75) is about 77.9°, so at
            // the north end this is 12.425 - 6.75 × 0.21, or about 11.01, and the straight runs
            // there from 14. ThreePointSideX must not exceed ThreePointRadius, or asin gives NaN.
            float cornerZ = hoop.Z - side * ThreePointRadius * MathF.Cos(arcDeg * Rotations.Deg2Rad);
            foreach (float x in new[] { -ThreePointSideX, ThreePointSideX })
                SceneParts.Line(rt, lines, LineMat, new Vector3(x, 0, end), new Vector3(x, 0, cornerZ), w);
            // The arc opens towards the centre of the court: the north one sweeps from about 102°
            // to 258°, the south one from -77.9° to 77.9°.
            float facing = side > 0 ? 180f : 0f;
            SceneParts.Arc(rt, lines, LineMat, hoop, ThreePointRadius, facing - arcDeg, facing + arcDeg, 40, w);

            // The key and the free-throw circle.
            float keyEnd = end - side * KeyLength;
            SceneParts.Line(rt, lines, LineMat, new Vector3(-KeyHalfWidth, 0, end), new Vector3(-KeyHalfWidth, 0, keyEnd), w);
            SceneParts.Line(rt, lines, LineMat, new Vector3(KeyHalfWidth, 0, end), new Vector3(KeyHalfWidth, 0, keyEnd), w);
            SceneParts.Line(rt, lines, LineMat, new Vector3(-KeyHalfWidth, 0, keyEnd), new Vector3(KeyHalfWidth, 0, keyEnd), w);
            SceneParts.Arc(rt, lines, LineMat, new Vector3(0, 0, keyEnd), FreeThrowCircleRadius, 0f, 360f, 24, w);
        }
    }

    /// <summary>Unseen: they only keep the ball in; the stage scenes bring what is seen beyond the court.</summary>
    private static void Walls(Runtime rt, Transform pitch)
    {
        float t = WallThickness, h = WallHeight;
        // Each wall is lengthened by its neighbours' thickness, to 36 and 22, so the boxes overlap
        // at the corners and leave no gap for the ball.
        var x = new Vector3(t, h, 2f * (WallInnerZ + t));
        var z = new Vector3(2f * (WallInnerX + t), h, t);
        // Half the thickness is added so that the inner face, not the centre, lies on WallInnerX:
        // the box spans x from 10 to 11. The other three walls follow the same rule.
        SceneParts.SolidBox(rt, "Wall_East", pitch, WallTag, null, new Vector3(WallInnerX + t / 2f, h / 2f, 0f), x, 0.5f, 0.6f);
        SceneParts.SolidBox(rt, "Wall_West", pitch, WallTag, null, new Vector3(-WallInnerX - t / 2f, h / 2f, 0f), x, 0.5f, 0.6f);
        SceneParts.SolidBox(rt, "Wall_North", pitch, WallTag, null, new Vector3(0f, h / 2f, WallInnerZ + t / 2f), z, 0.5f, 0.6f);
        SceneParts.SolidBox(rt, "Wall_South", pitch, WallTag, null, new Vector3(0f, h / 2f, -WallInnerZ - t / 2f), z, 0.5f, 0.6f);
    }
}
