using System.Numerics;

namespace Hoops.Game.Frontend;

/// <summary>
/// A held direction as menu steps: a new push steps at once, one held on repeats after
/// <see cref="MenuFocus.RepeatAfter"/>, then every <see cref="MenuFocus.RepeatEvery"/>.
/// </summary>
public sealed class HeldRepeat
{
    private Vector2 _held;
    private float _nextRepeat;

    /// <summary>The step this frame for the direction held now (zero for none), at unscaled time <paramref name="now"/>.</summary>
    public Vector2 Step(Vector2 held, float now)
    {
        if (held == Vector2.Zero)
        {
            _held = Vector2.Zero;
            return Vector2.Zero;
        }
        if (held != _held)
        {
            _held = held;
            _nextRepeat = now + MenuFocus.RepeatAfter;
            return held;
        }
        if (now < _nextRepeat) return Vector2.Zero;
        _nextRepeat = now + MenuFocus.RepeatEvery;
        return held;
    }

    /// <summary>A stick as one of the four directions, or none inside <see cref="MenuFocus.StickPush"/>.</summary>
    public static Vector2 FourWay(Vector2 stick)
    {
        if (stick.Length() < MenuFocus.StickPush) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }
}
