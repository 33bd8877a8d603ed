using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>
/// Walks its object along a named path of the runtime's <see cref="WaypointPaths"/> on a smooth
/// curve through every waypoint, at a steady speed in metres per second of game time, facing the
/// way it goes. The walk starts where the object stands, so it never jumps onto the path, and
/// <see cref="Arrived"/> is raised once when the last waypoint is reached.
/// </summary>
public sealed class SplinePathMover : Component
{
    /// <summary>Curve samples per leg: enough that the walked length matches the curve to a few centimetres.</summary>
    public const int SamplesPerLeg = 16;

    /// <summary>Added to the speed each frame; a tool may steer it, the walk never goes backwards.</summary>
    public float speedBias;
    /// <summary>Turn the object to face along the path while walking.</summary>
    public bool faceAlongPath = true;

    private readonly List<Vector3> _curve = new();
    private float _speed;
    private float _walked;
    private int _leg;

    public string PathName { get; private set; } = "";
    public bool IsMoving { get; private set; }
    public event Action<SplinePathMover>? Arrived;

    /// <summary>Starts walking <paramref name="pathName"/>; an unknown path logs a line and leaves the object where it is.</summary>
    public bool StartMove(string pathName, float speed)
    {
        var points = WaypointPaths.Of(Runtime).Get(pathName);
        if (points == null)
        {
            Diagnostics.Log($"[SplinePathMover] no path named '{pathName}'");
            return false;
        }
        PathName = pathName;
        _speed = MathF.Max(0f, speed);
        BuildCurve(Transform.Position, points);
        _walked = 0f;
        _leg = 0;
        IsMoving = true;
        return true;
    }

    public void Stop() => IsMoving = false;

    protected internal override void OnFrame()
    {
        if (!IsMoving) return;
        float step = MathF.Max(0f, _speed + speedBias) * Time.Delta;
        var from = Transform.Position;
        var to = Advance(step, out bool done);
        Transform.Position = to;
        var heading = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (faceAlongPath && heading.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(heading));
        if (!done) return;
        IsMoving = false;
        Arrived?.Invoke(this);
    }

    /// <summary>Moves <paramref name="distance"/> further along the sampled curve.</summary>
    private Vector3 Advance(float distance, out bool done)
    {
        _walked += distance;
        while (_leg < _curve.Count - 1)
        {
            float length = Vector3.Distance(_curve[_leg], _curve[_leg + 1]);
            if (_walked <= length)
            {
                done = false;
                return length > 0f ? Vector3.Lerp(_curve[_leg], _curve[_leg + 1], _walked / length) : _curve[_leg + 1];
            }
            _walked -= length;
            _leg++;
        }
        done = true;
        return _curve[^1];
    }

    /// <summary>Samples a Catmull-Rom curve from <paramref name="start"/> through every waypoint.</summary>
    private void BuildCurve(Vector3 start, IReadOnlyList<Vector3> points)
    {
        _curve.Clear();
        _curve.Add(start);
        int count = points.Count + 1;
        Vector3 At(int i) => i <= 0 ? start : points[Math.Min(i, count - 1) - 1];
        for (int leg = 0; leg < count - 1; leg++)
        {
            Vector3 p0 = At(leg - 1), p1 = At(leg), p2 = At(leg + 1), p3 = At(leg + 2);
            for (int s = 1; s <= SamplesPerLeg; s++)
                _curve.Add(CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerLeg));
        }
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
