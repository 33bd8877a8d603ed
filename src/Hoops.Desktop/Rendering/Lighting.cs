using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Desktop.Rendering;

/// <summary>The one light of every scene: a warm arena key light from high behind the near sideline.</summary>
internal static class Lighting
{
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
    public static readonly Rgba Light = new(0.95f, 0.9f, 0.82f);
    public static readonly Rgba Sky = new(0.42f, 0.45f, 0.52f);
    public static readonly Rgba Ground = new(0.22f, 0.2f, 0.2f);
    public static readonly Rgba Shadow = new(0.02f, 0.02f, 0.04f);
}
