using Hoops.Engine.Core;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Frontend;

/// <summary>
/// The demo's contest player: on each spot it waits a moment and shoots a swipe near the clean
/// length, handed straight to the shooter's aiming (the window's live mouse cannot be stood in
/// for). In the bank lesson it swipes long, off the board.
/// </summary>
public sealed class DemoShooter : Component
{
    public const float WaitSeconds = 0.8f;
    /// <summary>From the lesson's spot beside the hoop, this much past the clean length and this far right banks in.</summary>
    public const float BankExtra = 0.135f;
    public const float BankAngleDegrees = 20f;
    public static readonly System.Numerics.Vector3 PressAt = new(640f, 80f, 0f);

    private DerbyBot? _bot;
    private float _waited;

    protected override void OnCreated() => _bot = new DerbyBot((ulong)Runtime.Clock.FrameCount + 1);

    protected override void OnFrame()
    {
        var shooter = GameLogic_Shotderby.instance?.playerMe;
        if (shooter?.currentState is not PlayerDribble_Shotderby dribble || shooter.isSwipeStart || dribble.heightB <= 0f)
        {
            _waited = 0f;
            return;
        }
        _waited += Time.UnscaledDelta;
        if (_waited < WaitSeconds) return;
        _waited = 0f;
        var (rate, angle) = _bot!.NextSwipe(shooter);
        if (GameLogic_ShotderbyTutorial.instance is { } lesson)
            (rate, angle) = lesson.tutorialStep == 1
                ? (dribble.Get_CleanDis() + BankExtra, BankAngleDegrees * (MathF.PI / 180f))
                : (dribble.Get_CleanDis(), 0f);
        float length = rate * dribble.heightB;
        dribble.swipeStartPos = PressAt;
        dribble.swipeEndPos = PressAt + new System.Numerics.Vector3(length * MathF.Sin(angle), length * MathF.Cos(angle), 0f);
        dribble.Swipe();
    }
}
