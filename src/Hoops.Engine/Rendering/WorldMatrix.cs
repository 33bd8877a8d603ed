using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>Local-to-world matrices (row vectors, System.Numerics order) built up the parent chain.</summary>
public static class WorldMatrix
{
    public static Matrix4x4 Of(Transform transform)
    {
        var m = Matrix4x4.CreateScale(transform.LocalScale)
              * Matrix4x4.CreateFromQuaternion(transform.LocalRotation)
              * Matrix4x4.CreateTranslation(transform.LocalPosition);
        return transform.Parent == null ? m : m * Of(transform.Parent);
    }
}
