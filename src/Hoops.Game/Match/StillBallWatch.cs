using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// Watches a loose ball for lying still up off the floor (on the rim, wedged between rim and
/// board, on the board's top or edge) and, once it has for 0.4 s, gives the push that
/// frees it: up and away from the ring toward the court. Still means by its speed or by how far
/// it really moved, as one wedged between rim and board keeps a speed yet goes nowhere. A ball
/// the push did not free before it came down is lifted out in front of the ring instead.
/// </summary>
public struct StillBallWatch
{
    public const float StillSpeed = 0.5f;
    /// <summary>Above this a ball is off the floor, where it lies at 0.12.</summary>
    public const float OffFloorHeight = 0.5f;
    public const float FreeAfterSeconds = 0.4f;
    public const float PushUp = 3f;
    public const float PushOut = 2f;
    /// <summary>Where a ball a push could not free is put: this far out from the ring's centre toward the court, and this high above it.</summary>
    public const float LiftOut = 0.6f, LiftUp = 0.3f;

    private float _still;
    private Vector3 _last;
    private bool _pushed;

    /// <summary>
    /// One frame of a loose ball at <paramref name="at"/>: true when it has lain still long enough
    /// near the ring at <paramref name="ring"/>, with the velocity to give it and, when an earlier
    /// push did not free it, the place to put it first.
    /// </summary>
    public bool Step(Vector3 at, float speed, float delta, Vector3 ring, out Vector3 velocity, out Vector3? moveTo)
    {
        velocity = Vector3.Zero;
        moveTo = null;
        float moved = delta > 0f ? Vector3.Distance(at, _last) / delta : float.MaxValue;
        _last = at;
        if (at.Y <= OffFloorHeight) _pushed = false;
        if (at.Y <= OffFloorHeight || MathF.Min(speed, moved) > StillSpeed)
        {
            _still = 0f;
            return false;
        }
        _still += delta;
        if (_still < FreeAfterSeconds) return false;
        _still = 0f;
        velocity = Push(at, ring);
        if (_pushed) moveTo = LiftOutPoint(ring);
        _pushed = true;
        return true;
    }

    /// <summary>The watch forgets the ball: it is held, or thrown anew.</summary>
    public void Reset()
    {
        _still = 0f;
        _pushed = false;
    }

    /// <summary>Where a ball no push freed is put: out in front of the ring, toward the court, and above it.</summary>
    public static Vector3 LiftOutPoint(Vector3 ring) => ring + new Vector3(0f, LiftUp, -MathF.Sign(ring.Z) * LiftOut);

    /// <summary>Up, and away from the ring's centre; never back over the end line, where the board stands.</summary>
    public static Vector3 Push(Vector3 at, Vector3 ring)
    {
        var away = VectorMath.Horizontal(at - ring);
        float court = -MathF.Sign(ring.Z);
        if (away.Z * court < 0f) away.Z = -away.Z;
        if (MathF.Abs(away.Z) < 0.05f) away.Z = 0.05f * court;
        return VectorMath.NormalizedOrZero(away) * PushOut + new Vector3(0f, PushUp, 0f);
    }
}
