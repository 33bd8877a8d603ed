using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;

namespace Hoops.Game.Scenes;

/// <summary>Small building blocks the scene builders share: shown shapes, solid boxes, flat floor lines.</summary>
internal static class SceneParts
{
    public static Material Mat(string name, Rgba color, ShadingMode shading = ShadingMode.Lit) => new(color, shading) { Name = name };

    public static GameObject Shape(Runtime rt, string name, Transform? parent, PrimitiveShape shape, Material material,
        Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var obj = rt.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        obj.Add<MeshRenderer>().Set(shape, material);
        return obj;
    }

    /// <summary>A box that stops the ball, tagged for the ball's contact rules; unseen without a material.</summary>
    public static GameObject SolidBox(Runtime rt, string name, Transform? parent, string tag, Material? material,
        Vector3 position, Vector3 size, float bounciness, float friction)
    {
        GameObject obj;
        if (material != null) obj = Shape(rt, name, parent, PrimitiveShape.Box, material, position, size);
        else
        {
            obj = rt.CreateObject(name, parent);
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalScale = size;
        }
        obj.Tag = tag;
        var box = obj.Add<BoxCollider>();
        box.Size = Vector3.One;
        box.Material = new PhysicsMaterial { Bounciness = bounciness, Friction = friction };
        return obj;
    }

    /// <summary>A straight floor line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Line(Runtime rt, Transform parent, Material material, Vector3 a, Vector3 b, float width)
    {
        var d = b - a;
        float length = d.Length();
        if (length < 1e-4f) return;
        var mid = (a + b) * 0.5f;
        float yaw = MathF.Atan2(d.X, d.Z) * Rotations.Rad2Deg;
        Shape(rt, "Line", parent, PrimitiveShape.Box, material, new Vector3(mid.X, CourtValues.LineHeight * 0.5f, mid.Z),
            new Vector3(width, CourtValues.LineHeight, length + width), Rotations.Euler(0f, yaw, 0f));
    }

    /// <summary>An arc of floor line around <paramref name="centre"/>, angles in degrees measured from +z toward +x.</summary>
    public static void Arc(Runtime rt, Transform parent, Material material, Vector3 centre, float radius, float fromDeg, float toDeg, int segments, float width)
    {
        Vector3 Point(float deg) => centre + new Vector3(MathF.Sin(deg * Rotations.Deg2Rad), 0f, MathF.Cos(deg * Rotations.Deg2Rad)) * radius;
        var previous = Point(fromDeg);
        for (int i = 1; i <= segments; i++)
        {
            var next = Point(fromDeg + (toDeg - fromDeg) * i / segments);
            Line(rt, parent, material, previous, next, width);
            previous = next;
        }
    }
}
