using Hoops.Engine.Input;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// A shot without a mouse: hold Space (or the pad's bottom button) to fill the gauge, steer
/// with the left and right arrows (or the left stick) while it fills, let go to shoot.
/// </summary>
public sealed class KeySwipe
{
    public const Key ShootKey = Key.Space;
    public const GamepadButton ShootButton = GamepadButton.South;
    /// <summary>A full gauge takes this long to hold.</summary>
    public const float FullGaugeSeconds = 1f;
    public const float SteerDegreesPerSecond = 60f;

    public bool Active { get; private set; }
    public bool Released { get; private set; }
    public float Rate { get; private set; }
    public float SteerDegrees { get; private set; }

    public bool TryStart(InputState input)
    {
        if (!input.GetKeyDown(ShootKey) && !input.GetButtonDown(ShootButton)) return false;
        Clear();
        Active = true;
        return true;
    }

    public void Follow(InputState input, float realDelta)
    {
        Rate = Math.Min(1f, Rate + realDelta / FullGaugeSeconds);
        float steer = input.GetAxis("Horizontal");
        SteerDegrees = Math.Clamp(SteerDegrees + steer * SteerDegreesPerSecond * realDelta, -SwipeAim.MaxSwipeAngle, SwipeAim.MaxSwipeAngle);
        Released = !input.GetKey(ShootKey) && !input.GetButton(ShootButton);
    }

    public void Clear()
    {
        Active = Released = false;
        Rate = SteerDegrees = 0f;
    }
}
