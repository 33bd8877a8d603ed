using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>
/// The waypoint registry of a runtime: paths by name, each a list of points the spline path
/// mover walks through. A scene fills it; replacing a name replaces its path.
/// </summary>
public sealed class WaypointPaths
{
    private readonly Dictionary<string, Vector3[]> _paths = new(StringComparer.Ordinal);

    public static WaypointPaths Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new WaypointPaths());

    /// <summary>Keeps a copy of <paramref name="points"/> under <paramref name="name"/>; a path needs at least one point.</summary>
    public void Set(string name, params Vector3[] points)
    {
        if (points.Length == 0) throw new ArgumentException($"path '{name}' has no waypoints", nameof(points));
        _paths[name] = (Vector3[])points.Clone();
    }

    /// <summary>The path's points, or null for a name that was never set.</summary>
    public IReadOnlyList<Vector3>? Get(string name) => _paths.TryGetValue(name, out var p) ? p : null;
}
