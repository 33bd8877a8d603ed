using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// A seeded contest player that swipes with the mouse the way a person would: it waits a moment
/// on each spot, presses in the lower middle of the screen and drags upward for a length and
/// angle near the clean shot, better or worse by its own random source (never the game's).
/// Its input goes through the same reading as a real mouse.
/// </summary>
public sealed class DerbyBot
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const float PressX = 0.5f, PressY = 0.12f;
    public const float MinWait = 0.15f, MaxWait = 0.6f;
    public const float MinDrag = 0.12f, MaxDrag = 0.35f;
    /// <summary>Spread of the swipe's length around the clean rate, in gauge lengths.</summary>
    public const float RateSpread = 0.07f;
    /// <summary>Spread of the swipe's angle from straight up, in degrees.</summary>
    public const float AngleSpread = 5f;

    private readonly SeededRandom _random;
    private float _wait = -1f;
    private float _dragLength;
    private float _dx, _dy;
    private bool _pressed;
    private float _heldFor;

    public DerbyBot(ulong seed) => _random = new SeededRandom(seed ^ 0x5D5D5D5DUL);

    /// <summary>Writes this frame's mouse into <paramref name="frame"/>, looking at the shooter as a player looks at the screen.</summary>
    public void Feed(ref InputFrame frame, Player_ShotDerby? shooter, float frameSeconds)
    {
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        frame.ClearPointers();
        float x0 = PressX * ScreenWidth, y0 = PressY * ScreenHeight;
        bool canShoot = shooter != null && shooter.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble);
        if (_pressed)
        {
            _heldFor += frameSeconds;
            float f = Math.Min(1f, _heldFor / _dragLength);
            bool down = _heldFor < _dragLength;
            Pointer(ref frame, x0 + _dx * f, y0 + _dy * f, down);
            if (!down) _pressed = false;
            return;
        }
        Pointer(ref frame, x0, y0, false);
        if (!canShoot)
        {
            _wait = -1f;
            return;
        }
        if (_wait < 0f) _wait = _random.Range(MinWait, MaxWait);
        _wait -= frameSeconds;
        if (_wait > 0f) return;
        _wait = -1f;
        Plan(shooter!);
        _pressed = true;
        _heldFor = 0f;
        Pointer(ref frame, x0, y0, true);
    }

    private void Plan(Player_ShotDerby shooter)
    {
        var (rate, angle) = NextSwipe(shooter);
        float length = rate * ScreenHeight * SwipeAim.GaugeScreenShare;
        _dx = length * MathF.Sin(angle);
        _dy = length * MathF.Cos(angle);
        _dragLength = _random.Range(MinDrag, MaxDrag);
    }

    /// <summary>The next swipe's length (as a gauge share) and angle from straight up (radians), near the clean shot.</summary>
    public (float Rate, float Angle) NextSwipe(Player_ShotDerby shooter)
    {
        float clean = ShootSpots.CleanRate(shooter.ShootAreaIndex());
        float rate = Math.Clamp(clean + Gaussian() * RateSpread, 0.05f, 1f);
        return (rate, Gaussian() * AngleSpread * (MathF.PI / 180f));
    }

    private static void Pointer(ref InputFrame frame, float x, float y, bool down)
    {
        frame.MouseButtons = down ? MouseButton.Left : MouseButton.None;
        frame.AddPointer(new PointerSample(0, x, y, down));
    }

    private float Gaussian()
    {
        float u1 = Math.Max(1e-6f, _random.Value), u2 = _random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }
}
