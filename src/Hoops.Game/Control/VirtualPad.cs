using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>
/// The on-screen pad of the match, built from the widget kit on a canvas: the stick bottom-left
/// and the buttons A, B, C and the booster D with its gauge bottom-right, each with the key the
/// key map gives it printed under it, bound to a <see cref="UI_JoyStick"/>. Sized for a mouse on a 1280 x 720
/// view; the letterbox scaler keeps it in proportion in any window.
/// </summary>
public sealed class VirtualPad
{
    public const float StickRadius = 70f;
    public const float StickReturnSpeed = 10f;
    public const float StickBaseSize = 200f;
    public const float StickHandleSize = 90f;
    public const float ButtonSize = 110f;
    public const float ShootButtonSize = 130f;
    public const float GageSize = 136f;
    public const float KeyHintSize = 18f;
    public const float LocatorArrowSize = 56f;
    public const float OverheadMarkSize = 34f;

    // Centres in layout pixels from the bottom-left corner.
    public static readonly Vector2 StickCentre = new(170f, 170f);
    public static readonly Vector2 ButtonACentre = new(1010f, 95f);
    public static readonly Vector2 ButtonBCentre = new(1170f, 270f);
    public static readonly Vector2 ButtonCCentre = new(1160f, 120f);
    public static readonly Vector2 ButtonDCentre = new(1020f, 250f);

    private VirtualPad(GameObject root, UI_JoyStick joystick, UiButton stick, UiButton a, UiButton b, UiButton c, UiButton d)
    {
        Root = root;
        Joystick = joystick;
        Stick = stick;
        sprite_A = a;
        sprite_B = b;
        sprite_C = c;
        sprite_D = d;
    }

    public GameObject Root { get; }
    public UI_JoyStick Joystick { get; }
    public UiButton Stick { get; }
    public UiButton sprite_A { get; }
    public UiButton sprite_B { get; }
    public UiButton sprite_C { get; }
    public UiButton sprite_D { get; }

    /// <summary>Builds the pad under <paramref name="canvas"/>; the action buttons start with their defense faces.</summary>
    public static VirtualPad Build(Transform canvas)
    {
        PadSprites.AddTo(UiSystem.Of(canvas.GameObject.Runtime).Sprites);
        var panel = UiWidget.Create<UiPanel>(canvas, "Obj_VirtualPad", Vector2.Zero, new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight));

        var stick = Sprite<UiButton>(panel.Transform, "Obj_UI_Joystick", StickCentre, StickBaseSize, PadSprites.StickBase);
        var centre = panel.Runtime.CreateObject("centerPos", stick.Transform);
        var handle = Sprite<UiSprite>(centre.Transform, "handle", Vector2.Zero, StickHandleSize, PadSprites.StickHandle, centred: true);
        KeyHintUnder(stick.Transform, null, StickBaseSize, StickBaseSize);

        var joystick = stick.GameObject.Add<UI_JoyStick>();
        joystick.radius = StickRadius;
        joystick.returnSpeed = StickReturnSpeed;
        joystick.rootPanel = panel;
        joystick.centerPos = centre;
        joystick.handle = handle.GameObject;
        stick.Pressed += joystick.Pad_OnPress;
        stick.Dragged += joystick.Pad_OnDrag;
        stick.Released += joystick.Pad_OnRelese;

        var a = ActionButton(panel.Transform, "sprite_A", ButtonACentre, ButtonSize, PadSprites.Switch, GameAction.ButtonA);
        var b = ActionButton(panel.Transform, "sprite_B", ButtonBCentre, ButtonSize, PadSprites.Steal, GameAction.ButtonS);
        var c = ActionButton(panel.Transform, "sprite_C", ButtonCCentre, ShootButtonSize, PadSprites.Jump, GameAction.ButtonD);
        a.Pressed += _ => joystick.ButtonDelegate_Abutton();
        b.Pressed += _ => joystick.ButtonDelegate_Bbutton();
        c.Pressed += _ => joystick.ButtonDelegate_CbuttonPress();
        c.Released += _ => joystick.ButtonDelegate_CbuttonRelese();

        // The booster's key hint goes under its gauge ring, which is wider than the button.
        var d = ActionButton(panel.Transform, "sprite_D", ButtonDCentre, ButtonSize, PadSprites.Booster, GameAction.Booster, hintClearance: GageSize);
        var gage = Sprite<UiSprite>(d.Transform, "sprite_BoosterGage", Vector2.Zero, GageSize, PadSprites.BoosterGage, centred: true);
        gage.FillMethod = FillMethod.Radial360;
        gage.Depth = -1;
        var man = Sprite<UiSprite>(d.Transform, "sprite_Man", Vector2.Zero, ButtonSize * 0.7f, PadSprites.BoosterMan, centred: true);
        man.Color = UI_JoyStick.BoosterReadyTint;
        joystick.sprite_BoosterGage = gage;
        joystick.sprite_Man = man;
        d.Pressed += _ => joystick.ButtonDelegate_DbuttonPress();
        d.Released += _ => joystick.ButtonDelegate_DbuttonRelese();

        return new VirtualPad(panel.GameObject, joystick, stick, a, b, c, d);
    }

    /// <summary>The locator's arrow on <paramref name="canvas"/>, hidden until a locator needs it.</summary>
    public static UiSprite BuildLocatorArrow(Transform canvas)
    {
        PadSprites.AddTo(UiSystem.Of(canvas.GameObject.Runtime).Sprites);
        var arrow = UiWidget.Create<UiSprite>(canvas, "ArrowToPlayer", Vector2.Zero, new Vector2(LocatorArrowSize, LocatorArrowSize));
        arrow.SpriteName = PadSprites.LocatorArrow;
        arrow.GameObject.SetActive(false);
        return arrow;
    }

    /// <summary>The mark over the controlled player's head: the locator's arrow, smaller, pointing down at him.</summary>
    public static UiSprite BuildOverheadMark(Transform canvas)
    {
        PadSprites.AddTo(UiSystem.Of(canvas.GameObject.Runtime).Sprites);
        var mark = UiWidget.Create<UiSprite>(canvas, "MarkOverPlayer", Vector2.Zero, new Vector2(OverheadMarkSize, OverheadMarkSize));
        mark.SpriteName = PadSprites.LocatorArrow;
        mark.GameObject.SetActive(false);
        return mark;
    }

    /// <summary>Font size of the "1P" / "2P" over a human's mark.</summary>
    public const float SeatLabelSize = 22f;

    /// <summary>
    /// One human's marks for a match for two: the arrow at the edge on <paramref name="canvas"/> and
    /// the mark over his player on <paramref name="overheadCanvas"/>, both in his colour, the mark
    /// with his seat's name ("1P", "2P") over it.
    /// </summary>
    public static PlayerLocator.Marks BuildSeatMarks(Transform canvas, Transform overheadCanvas, Seat seat)
    {
        var arrow = BuildLocatorArrow(canvas);
        var mark = BuildOverheadMark(overheadCanvas);
        foreach (var sprite in new[] { arrow, mark })
        {
            sprite.SpriteName = PadSprites.LocatorArrowPlain;
            sprite.Color = SeatColours.Of(seat);
            sprite.GameObject.Name += seat.Label();
        }
        var label = UiWidget.Create<UiLabel>(mark.Transform, "label_Seat", new Vector2(0f, OverheadMarkSize * 0.5f + SeatLabelSize * 0.6f), new Vector2(60f, SeatLabelSize + 6f));
        label.Text = seat.Label();
        label.FontSize = SeatLabelSize;
        label.Color = SeatColours.Of(seat);
        label.Effect = LabelEffect.Outline;
        return new PlayerLocator.Marks(arrow, mark);
    }

    private static UiButton ActionButton(Transform parent, string name, Vector2 centre, float size, string face, GameAction action, float? hintClearance = null)
    {
        var button = Sprite<UiButton>(parent, name, centre, size, face);
        KeyHintUnder(button.Transform, action, size, hintClearance ?? size);
        return button;
    }

    /// <summary>A widget centred on a layout point (from the bottom-left), or on its parent when <paramref name="centred"/>.</summary>
    private static T Sprite<T>(Transform parent, string name, Vector2 centre, float size, string sprite, bool centred = false) where T : UiSprite, new()
    {
        var at = centred ? centre : centre - new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight) * 0.5f;
        var widget = UiWidget.Create<T>(parent, name, at, new Vector2(size, size));
        widget.SpriteName = sprite;
        return widget;
    }

    /// <summary>The key's name centred under the button, <paramref name="clearance"/> being the height it keeps clear of.</summary>
    private static void KeyHintUnder(Transform button, GameAction? action, float buttonSize, float clearance)
    {
        var label = UiWidget.Create<UiLabel>(button, "key", new Vector2(0f, -clearance * 0.5f - 12f), new Vector2(buttonSize, KeyHintSize + 4f));
        label.GameObject.Add<KeyHint>().action = action;
        label.FontSize = KeyHintSize;
        label.Effect = LabelEffect.Outline;
        label.Color = new Rgba(1f, 1f, 1f, 0.9f);
    }
}
