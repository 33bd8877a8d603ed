using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Control;

/// <summary>
/// The on-screen stick, the action buttons and the booster gauge. The stick turns the finger's
/// offset from its centre into a direction for the hub; the buttons send their events; holding
/// the booster button spends the gauge, which refills once it is let go.
/// </summary>
public class UI_JoyStick : Component
{
    public const float DeadZone = 1f;
    public const float ReturnedDistance = 0.01f;
    public const float GageRefillPerSecond = 0.1f;
    public const float GageSpendPerSecond = 0.5f;
    public const float QuietBoosterGage = 0.1f;
    public static readonly Rgba BoosterReadyTint = Rgba.FromBytes(71, 211, 253);
    public static readonly Rgba BoosterEmptyTint = Rgba.FromBytes(255, 86, 25);

    /// <summary>Handle travel, in pixels of the 1280 x 720 layout.</summary>
    public float radius = 10f;
    public float returnSpeed = 10f;
    public UiPanel? rootPanel;
    public GameObject? centerPos;
    public GameObject? handle;
    public Touch? pressedTouch;
    public float boosterGage;
    public bool isBoosterPress;
    public UiSprite? sprite_BoosterGage;
    public UiSprite? sprite_Man;
    /// <summary>The last direction handed to the tutorial script.</summary>

    private Sequence? _checkMove, _returnCenter, _boosterPress, _boosterGage, _boosterColor;

    private IInputTarget? Target => InputTarget.Of(Runtime);

    // ---- stick ----

    public void Pad_OnPress(UiPointerEvent e)
    {
        StopSeq(_checkMove);
        pressedTouch = e.Touch;
        _checkMove = StartSeq(Co_CheckMove());
    }

    public void Pad_OnDrag(UiPointerEvent e) => pressedTouch = e.Touch;

    public void Pad_OnRelese(UiPointerEvent e)
    {
        Target?.Input_Move(Vector3.Zero, false);
        StopSeq(_checkMove);
        StopSeq(_returnCenter);
        _returnCenter = StartSeq(Co_ReturnCenter());
        pressedTouch = null;
    }

    // Each of these per-frame loops waits first: a sequence started by a press runs again in the
    // same frame, and must not act twice in it.
    private IEnumerator Co_CheckMove()
    {
        while (true)
        {
            yield return null;
            if (pressedTouch is { } touch) Steer(touch.Position);
        }
    }

    private void Steer(Vector2 fingerOnScreen)
    {
        var scaler = UiSystem.Of(Runtime).Scaler;
        // Measured in layout pixels, so the stick feels the same in any window size.
        var offset = (fingerOnScreen - scaler.UiToScreen(CentreInUi())) / scaler.Scale;
        float d = offset.Length();
        float r = MathF.Min(radius, d);
        if (r <= DeadZone) return;
        var u = d > VectorMath.NormalizeEpsilon ? offset / d : Vector2.Zero;
        if (handle != null) handle.Transform.LocalPosition = new Vector3(r * u, 0f);
        var stick = new Vector3(u.Y, -u.X, 0f);
        Target?.Input_Move(stick, true);
    }

    /// <summary>Where the stick's centre sits in the layout (origin at its centre, y up).</summary>
    private Vector2 CentreInUi()
    {
        if (centerPos == null) return Vector2.Zero;
        var canvas = centerPos.GetInParent<UiCanvas>();
        var p = canvas != null ? canvas.Transform.InverseTransformPoint(centerPos.Transform.Position) : centerPos.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private IEnumerator Co_ReturnCenter()
    {
        while (handle != null)
        {
            yield return null;
            var p = handle.Transform.LocalPosition;
            if (p.Length() <= ReturnedDistance)
            {
                handle.Transform.LocalPosition = Vector3.Zero;
                yield break;
            }
            float pull = 1f - MathF.Exp(-returnSpeed * 2f * Time.UnscaledDelta);
            handle.Transform.LocalPosition = Vector3.Lerp(p, Vector3.Zero, pull);
        }
    }

    // ---- buttons ----

    public void ButtonDelegate_Abutton() => Send(UIEventEnum_Action.UIGameEvent_Abutton);
    public void ButtonDelegate_Bbutton() => Send(UIEventEnum_Action.UIGameEvent_Bbutton);
    public void ButtonDelegate_CbuttonPress() => Send(UIEventEnum_Action.UIGameEvent_CbuttonPress);
    public void ButtonDelegate_CbuttonRelese() => Send(UIEventEnum_Action.UIGameEvent_CbuttonRelese);

    private void Send(UIEventEnum_Action action)
    {
        Target?.Input_Action(action);
    }

    // ---- booster ----

    public void Start_BoosterGage()
    {
        StopSeq(_boosterGage);
        StopSeq(_boosterColor);
        _boosterGage = StartSeq(Co_BoosterGage());
        _boosterColor = StartSeq(Co_BossterColor());
    }

    public void ButtonDelegate_DbuttonPress()
    {
        StopSeq(_boosterPress);
        _boosterPress = StartSeq(Co_BoosterPress());
    }

    /// <summary>Always sends the release, even when an emptied gauge already did.</summary>
    public void ButtonDelegate_DbuttonRelese()
    {
        StopSeq(_boosterPress);
        isBoosterPress = false;
        Send(UIEventEnum_Action.UIGameEvent_DbuttonRelese);
    }

    private IEnumerator Co_BoosterGage()
    {
        while (true)
        {
            yield return null;
            if (sprite_BoosterGage != null) sprite_BoosterGage.FillAmount = boosterGage;
            if (!isBoosterPress) boosterGage = Math.Clamp(boosterGage + GageRefillPerSecond * Time.Delta, 0f, 1f);
        }
    }

    private IEnumerator Co_BossterColor()
    {
        while (true)
        {
            yield return null;
            if (sprite_Man != null) sprite_Man.Color = boosterGage > 0f ? BoosterReadyTint : BoosterEmptyTint;
        }
    }

    private IEnumerator Co_BoosterPress()
    {
        if (boosterGage <= 0f) yield break;
        Send(UIEventEnum_Action.UIGameEvent_DbuttonPress);
        if (boosterGage > QuietBoosterGage) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Bosster);
        // Held until the button is let go, so an emptied gauge does not refill under the finger.
        isBoosterPress = true;
        while (true)
        {
            yield return null;
            boosterGage -= GageSpendPerSecond * Time.Delta;
            if (boosterGage > 0f) continue;
            boosterGage = 0f;
            Send(UIEventEnum_Action.UIGameEvent_DbuttonRelese);
            yield break;
        }
    }
}
