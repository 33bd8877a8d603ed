/*
 * Creates the match HUD's widgets and stores them in the fields of UI_InGame, whose methods and
 * helper components use them later. Build makes the sprites available, then the floating player
 * texts, the score bar and middle texts, the empty joystick group, the pause and result panels,
 * and the black fade. AttachPad is a second step, called once the pad has been built under the
 * joystick group, and it relies on widgets that Build made. Much of what appears only at times is
 * created inactive, so showing it means activating its object. Screen positions are measured from
 * the middle, with y pointing up.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Options;

namespace Hoops.Game.Scenes;

/// <summary>
/// Lays the match HUD out on its canvas for the 1280 x 720 layout (the scaler keeps it whole in
/// any window): the score bar across the top, the texts in the middle, the pad along the bottom,
/// the pause menu, the result panel and the black opening fade over everything. The pad itself
/// belongs to the user's control: the scene builds it under the joystick group.
/// </summary>
public static class HudLayout
{
    /// <summary>
    /// With a layout 720 high this is 360, the upper edge seen from the middle; heights written as
    /// Top minus something are distances down from that edge.
    /// </summary>
    public const float Top = UiScaler.ReferenceHeight / 2f;
    /// <summary>
    /// The labels are all made up front, so this is also the number of action texts that can be on
    /// screen at once without reusing one.
    /// </summary>
    public const int ActionLabelPool = 6;
    public const float FadeSeconds = 0.8f;
    /// <summary>Below the score bar and the offense clocks hanging from it.</summary>
    public const float FloatingTextCeiling = Top - 150f;
    public const int FadeDepth = 100;

    /// <summary>
    /// The lifts are offsets in the 3D scene, added to the followed target's position, while
    /// TimingMeterOffset is in layout units on the screen. The pass marks stand 0.7 above the
    /// position names, which keeps A and B clear of GUARD or CENTER on the same player.
    /// </summary>
    public static readonly Vector3 PositionLabelLift = new(0f, 0.35f, 0f);
    public static readonly Vector3 PassMarkLift = new(0f, 1.05f, 0f);
    public static readonly Vector3 ShotTextLift = new(0f, 1.1f, 0f);
    public static readonly Vector3 ActionTextLift = new(0f, 1.0f, 0f);
    public static readonly Vector3 PassInLift = new(0f, 0.6f, 0f);
    public static readonly Vector3 TimingMeterLift = new(0f, 1.1f, 0f);
    public static readonly Vector2 TimingMeterOffset = new(70f, 0f);
    /// <summary>Under the scoreboard and the offence clock.</summary>
    public static readonly Vector2 AttackArrowAt = new(0f, 165f);
    public const float TimingMeterWidth = 18f;
    public const float TimingMeterHeight = 130f;

    public static readonly Rgba Gold = Rgba.FromBytes(255, 214, 64);
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba PassAColor = Rgba.FromBytes(96, 220, 110);
    public static readonly Rgba PassBColor = Rgba.FromBytes(110, 170, 255);

    public static UI_InGame Build(Runtime rt, Transform canvas, InPlayManager manager, Func<Transform, GameObject> buildSingleResult)
    {
        var sprites = UiSystem.Of(rt).Sprites;
        // Widgets refer to sprites by name, so the HUD's sprites and the flags are registered
        // before the first widget is made.
        HudSprites.AddTo(sprites);
        NationalFlags.AddTo(sprites);

        var hudObj = rt.CreateObject("UI_InGame", canvas);
        var hud = hudObj.Add<UI_InGame>();

        hud.root_PlayerText = Group(rt, hudObj.Transform, "root_PlayerText");
        PlayerTexts(hud, hud.root_PlayerText.Transform);
        // PlayerTexts does not receive the manager, so the two components it adds are linked to it
        // here. Both lookups rely on that call having just run.
        hud.shotTimingMeter!.inPlay = manager;
        hud.GameObject.Get<MateLabelsGiveWay>()!.inPlay = manager;

        hud.root_Hud = Group(rt, hudObj.Transform, "root_Hud");
        ScoreBar(hud, hud.root_Hud.Transform);
        MiddleTexts(hud, hud.root_Hud.Transform);
        SeatKeys(hud, hud.root_Hud.Transform);

        hud.root_Joystick = Group(rt, hudObj.Transform, "root_Joystick");

        // The button hangs under root_Hud and so disappears with the score bar. Its right edge is
        // at 618, which is 22 inside a layout 1280 wide.
        var pauseButton = Widget<UiButton>(hud.root_Hud.Transform, "button_Pause", new Vector2(590f, Top - 42f), new Vector2(56f, 56f));
        pauseButton.SpriteName = HudSprites.Pause;
        pauseButton.Clicked += hud.ButtonDelegate_Pause;

        hud.root_Pause = PauseMenu(hud, hudObj.Transform);
        hud.root_Result = Modal(hudObj.Transform, "root_Result");
        // The caller's builder gets the result group as its parent, so the group must exist first;
        // it is hidden only after the panel has been put in.
        hud.root_SingleResult = buildSingleResult(hud.root_Result.Transform);
        hud.root_Result.SetActive(false);

        // The fade is a child of the canvas, not of the HUD object, so hiding the HUD leaves it
        // alone. The manager holds the object because the fade does not start by itself.
        manager.fade_black_obj = BlackFade(canvas, manager, hud);
        return hud;
    }

    /// <summary>The pad lives under <see cref="UI_InGame.root_Joystick"/>; the HUD only changes its three action icons.</summary>
    public static void AttachPad(UI_InGame hud, VirtualPad pad, InPlayManager manager)
    {
        // Call this once per HUD and after Build: it adds a new prompt component and label each
        // time, and reads the banners, arrows and player text group that Build created.
        hud.sprite_A = pad.sprite_A;
        hud.sprite_B = pad.sprite_B;
        hud.sprite_C = pad.sprite_C;
        hud.VirtualPad_SetDefneseUI(null);

        var passIn = hud.GameObject.Add<PassInPrompt>();
        passIn.inPlay = manager;
        passIn.prompt = Follow(hud.root_PlayerText!.Transform, "uf_PassIn", PassInPrompt.Text, 30f, PassAColor, PassInLift);
        // The prompt stands on top of the user's mark, not over it: the lift puts its point at the mark's.
        passIn.prompt.screenLift = VirtualPad.OverheadMarkSize * 0.5f + PassInPrompt.PromptSize.Y * 0.5f;
        // The array is replaced by a longer copy, so the entries set by PlayerTexts are kept and
        // the prompt joins the texts that the position names take into account.
        if (hud.GameObject.Get<MateLabelsGiveWay>() is { } giveWay) giveWay.others = [.. giveWay.others, passIn.prompt];
        passIn.idleDuringPassIn = [pad.Stick, pad.sprite_C, pad.sprite_D];
        // Collects six widgets: the sprites of the two violation banners, the start and end label,
        // the middle ATTACK label and one label per seat. The banners are stored as objects, which
        // is why their sprite has to be fetched. A new text in the middle of the screen must be
        // added here to be taken into account.
        passIn.banners = [.. new[] { hud.alaram_OverOffenseTime, hud.alaram_HalfCourtViolation }.Select(b => b!.Get<UiSprite>()!), hud.startEndLabel!,
            hud.attackArrow!.label!, .. hud.seatAttackArrows.Select(a => a.label!)];
        passIn.bannerCeiling = FloatingTextCeiling;
    }

    // ---- the score bar ----

    private static void ScoreBar(UI_InGame hud, Transform root)
    {
        var board = Widget<UiSprite>(root, "board_Clock", new Vector2(0f, Top - 48f), new Vector2(190f, 92f));
        board.SpriteName = HudSprites.Board;
        // The minutes and seconds boxes are 60 wide and centred 38 from the middle, so they end 8
        // short of it on either side. Aligning the left one right and the right one left keeps the
        // digits against the colon whatever their number.
        hud.label_TimeLeft = Text(root, "label_TimeLeft", new Vector2(-38f, Top - 36f), 44f, Rgba.White, TextAlign.Right, 60f);
        Text(root, "label_Colon", new Vector2(0f, Top - 34f), 44f, Rgba.White).Text = ":";
        hud.label_TimeRight = Text(root, "label_TimeRight", new Vector2(38f, Top - 36f), 44f, Rgba.White, TextAlign.Left, 60f);
        Text(root, "label_QuarterCaption", new Vector2(-16f, Top - 76f), 20f, Gold).Text = "QTR";
        hud.label_Quater = Text(root, "label_Quater", new Vector2(30f, Top - 76f), 22f, Gold);

        TeamSide(hud, root, -1f);
        TeamSide(hud, root, 1f);
    }

    /// <summary>One team's plate, name, flag and offense clock; the user (red) on the left.</summary>
    private static void TeamSide(UI_InGame hud, Transform root, float side)
    {
        // The side is both a selector and a sign: -1 gives the red names and mirrors each x. From
        // the middle outwards come the score plate at 100 to 200, then the name board at 205 to
        // 455 with the flag on its inner end and the name further out.
        bool red = side < 0f;
        var plate = Widget<UiSprite>(root, red ? "plate_Red" : "plate_Blue", new Vector2(side * 150f, Top - 44f), new Vector2(100f, 80f));
        plate.SpriteName = red ? HudSprites.RedPlate : HudSprites.BluePlate;
        var score = Text(root, red ? "label_RedScore" : "label_BlueScore", new Vector2(side * 150f, Top - 44f), 52f, Rgba.White);

        var nameBoard = Widget<UiSprite>(root, red ? "board_NameLeft" : "board_NameRight", new Vector2(side * 330f, Top - 44f), new Vector2(250f, 64f));
        nameBoard.SpriteName = HudSprites.Board;
        var name = Text(root, red ? "label_TeamnameLeft" : "label_TeamnameRight", new Vector2(side * 360f, Top - 44f), 28f, Rgba.White, TextAlign.Center, 180f);
        var flag = Widget<UiSprite>(root, red ? "Sprite_flag_P1" : "Sprite_flag_P2", new Vector2(side * 248f, Top - 44f), new Vector2(66f, 44f));

        // The clock reaches from 271 down to 213, just above FloatingTextCeiling at 210. Moving or
        // enlarging it means checking that ceiling as well.
        var clock = Widget<UiSprite>(root, red ? "sprite_RedOffenseTime" : "sprite_BlueOffenseTime", new Vector2(side * 150f, Top - 118f), new Vector2(58f, 58f));
        clock.SpriteName = HudSprites.ShotClock;
        var clockText = Text(clock.Transform, red ? "label_RedOffenseTime" : "label_BlueOffenseTime", Vector2.Zero, 28f, Rgba.White);
        // The seconds label is a child of the clock, so this one switch hides both.
        clock.GameObject.SetActive(false);

        // The widgets have to land in the fields of the same colour they were named for, since the
        // HUD reaches them through these fields.
        if (red)
        {
            (hud.label_RedScore, hud.label_TeamnameLeft, hud.Sprite_flag_P1) = (score, name, flag);
            (hud.sprite_RedOffenseTime, hud.label_RedOffenseTime) = (clock, clockText);
        }
        else
        {
            (hud.label_BlueScore, hud.label_TeamnameRight, hud.Sprite_flag_P2) = (score, name, flag);
            (hud.sprite_BlueOffenseTime, hud.label_BlueOffenseTime) = (clock, clockText);
        }
    }

    /// <summary>The seats' ATTACK arrows stand this far either side of the middle.</summary>
    public const float SeatAttackApart = 270f;
    /// <summary>
    /// With centres 270 from the middle the seat labels cover 155 to 385 on either side, so they
    /// stay clear of the middle label, which ends at 90.
    /// </summary>
    public const float SeatAttackWidth = 230f;

    private static AttackArrow Attack(UI_InGame hud, Transform root, string name, Vector2 at, string text, Rgba colour, float width)
    {
        // The component sits on the HUD object, so it remains when its label is hidden. Several of
        // them end up on that one object, so reach them through attackArrow and seatAttackArrows
        // and not by type.
        var attack = hud.GameObject.Add<AttackArrow>();
        attack.label = Text(root, name, at, 40f, colour, TextAlign.Center, width);
        attack.label.Text = text;
        attack.label.Effect = LabelEffect.Outline;
        // The scene builds the pad after the HUD, so the arrow's sprites are registered here and
        // do not depend on the pad. This runs again for each arrow.
        PadSprites.AddTo(UiSystem.Of(root.GameObject.Runtime).Sprites);
        // As a child of the label, the arrow is shown and hidden with it and its offsets count
        // from the label's middle.
        attack.arrow = Widget<UiSprite>(attack.label.Transform, "Arrow", Vector2.Zero, new Vector2(48f, 48f));
        attack.arrow.SpriteName = PadSprites.LocatorArrowPlain;
        attack.arrow.Color = colour;
        attack.label.GameObject.SetActive(false);
        return attack;
    }

    /// <summary>Each seat's keys along the bottom, 1P on the left and 2P on the right; shown while two play.</summary>
    private static void SeatKeys(UI_InGame hud, Transform root)
    {
        var group = Group(root.GameObject.Runtime, root, "root_SeatKeys");
        foreach (var seat in Seats.Both)
        {
            // Each seat gets half the width: the centres are at -320 and 320 and the boxes are 620
            // wide, so they leave 10 free at the screen edge and 10 at the middle.
            var at = new Vector2((seat == Seat.One ? -1f : 1f) * UiScaler.ReferenceWidth / 4f, -UiScaler.ReferenceHeight / 2f + SeatKeysLift);
            var label = Text(group.Transform, "label_Keys" + seat.Label(), at, SeatKeysSize, SeatColours.Of(seat), TextAlign.Center, UiScaler.ReferenceWidth / 2f - 20f);
            // The label is left without text here; the KeyHint is told the seat whose keys it
            // stands for.
            label.GameObject.Add<KeyHint>().seat = seat;
        }
        group.SetActive(false);
        hud.root_SeatKeys = group;
    }

    public const float SeatKeysSize = 18f;
    /// <summary>
    /// Measured from the bottom edge to the label's centre. The box is 18 times 1.3, or 23.4 high,
    /// so about 10 units remain below it.
    /// </summary>
    public const float SeatKeysLift = 22f;

    // ---- texts in the middle of the screen ----

    private static void MiddleTexts(UI_InGame hud, Transform root)
    {
        hud.startEndLabel = Text(root, "startEndLabel", new Vector2(0f, 110f), 68f, Gold, TextAlign.Center, 900f);
        hud.startEndLabel.GameObject.SetActive(false);
        hud.attackArrow = Attack(hud, root, "label_Attack", AttackArrowAt, AttackArrow.Text, Rgba.White, 180f);
        // Attack gives the plain arrow, which takes the seat's colour as its tint; the middle one
        // is white and swaps in the other sprite.
        hud.attackArrow.arrow!.SpriteName = PadSprites.LocatorArrow;
        hud.seatAttackArrows = Array.ConvertAll(Seats.Both, seat =>
        {
            var at = AttackArrowAt + new Vector2(seat == Seat.One ? -SeatAttackApart : SeatAttackApart, 0f);
            var arrow = Attack(hud, root, "label_Attack" + seat.Label(), at, seat.Label() + " " + AttackArrow.Text, SeatColours.Of(seat), SeatAttackWidth);
            arrow.seat = seat;
            // Half the label's width plus 30 gives 145, so an arrow of 48 starts 6 units beyond
            // the label's box. Change it together with SeatAttackWidth.
            arrow.arrowOffset = SeatAttackWidth / 2f + 30f;
            return arrow;
        });
        hud.label_ShootTiming = Text(root, "label_ShootTiming", new Vector2(0f, -150f), 46f, Gold, TextAlign.Center, 500f);
        hud.label_ShootTiming.GameObject.SetActive(false);
        // Both violations use the same place, covering 150 to 230 in height, and differ only in
        // their text.
        hud.alaram_OverOffenseTime = Banner(root, "alaram_OverOffenseTime", "SHOT CLOCK VIOLATION");
        hud.alaram_HalfCourtViolation = Banner(root, "alaram_HalfCourtViolation", "BACKCOURT VIOLATION");
    }

    private static GameObject Banner(Transform root, string name, string text)
    {
        var banner = Widget<UiSprite>(root, name, new Vector2(0f, 190f), new Vector2(600f, 80f));
        banner.SpriteName = HudSprites.Banner;
        Text(banner.Transform, "label", Vector2.Zero, 38f, Rgba.White, TextAlign.Center, 580f).Text = text;
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    // ---- labels over the 3D scene ----

    private static void PlayerTexts(UI_InGame hud, Transform root)
    {
        hud.uf_Guard = Follow(root, "uf_Guard", "GUARD", 20f, Rgba.White, PositionLabelLift);
        hud.uf_Center = Follow(root, "uf_Center", "CENTER", 20f, Rgba.White, PositionLabelLift);
        hud.uf_Foward = Follow(root, "uf_Foward", "FORWARD", 20f, Rgba.White, PositionLabelLift);
        hud.uf_A = Follow(root, "uf_A", "A", 34f, PassAColor, PassMarkLift);
        hud.uf_B = Follow(root, "uf_B", "B", 34f, PassBColor, PassMarkLift);
        hud.uf_RedShootSuccess = Follow(root, "uf_RedShootSuccess", "", 50f, Gold, ShotTextLift);
        hud.uf_BlueShootSuccess = Follow(root, "uf_BlueShootSuccess", "", 50f, Gold, ShotTextLift);
        // The pool has to be filled before the lists below are made, because they copy the labels
        // that exist at that moment.
        for (int i = 0; i < ActionLabelPool; i++)
            hud.list_ActionLabel.Add(Follow(root, "uf_Action" + i, "", 34f, Rgba.FromBytes(255, 150, 40), ActionTextLift));
        hud.shotTimingMeter = TimingMeter(hud, root);
        var stack = root.GameObject.Add<FloatingTextStack>();
        stack.ceiling = FloatingTextCeiling;
        // Only the shot and action texts are stacked. The position names and the A and B marks are
        // left out and keep their own place at the player.
        stack.Hold([hud.uf_RedShootSuccess, hud.uf_BlueShootSuccess, .. hud.list_ActionLabel]);
        // Placed on the HUD object because Build and AttachPad look it up there, the first to link
        // the manager and the second to add the pass-in prompt.
        var giveWay = hud.GameObject.Add<MateLabelsGiveWay>();
        giveWay.names = [hud.uf_Guard, hud.uf_Center, hud.uf_Foward];
        giveWay.others = [hud.uf_A, hud.uf_B, hud.uf_RedShootSuccess, hud.uf_BlueShootSuccess, .. hud.list_ActionLabel];
    }

    /// <summary>The timing bar: a dark track beside the shooter, the good window in green, the hold in gold, the verdict on top.</summary>
    private static ShotTimingMeter TimingMeter(UI_InGame hud, Transform root)
    {
        // The anchor follows the shooter in 3D and draws nothing itself. The track and the texts
        // are its children, so a fixed screen offset of 70 keeps them beside the player at any
        // distance from the camera.
        var anchorObj = root.GameObject.Runtime.CreateObject("uf_ShotTiming", root);
        var anchor = anchorObj.Add<UI_Follow3D>();
        anchor.targetPosOffset = TimingMeterLift;
        var bar = Widget<UiSprite>(anchorObj.Transform, "meter_Track", TimingMeterOffset, new Vector2(TimingMeterWidth, TimingMeterHeight));
        bar.SpriteName = HudSprites.Plain;
        bar.Color = Dim;
        // The widths are stepped so that the layers stay readable on top of each other: fill 12,
        // track 18, good window 22, inner window 26. The windows stick out past the track, and the
        // wider timing range is the fainter of the two greens.
        var goodWindow = Widget<UiSprite>(bar.Transform, "meter_GoodWindow", Vector2.Zero, new Vector2(TimingMeterWidth + 4f, 10f));
        goodWindow.SpriteName = HudSprites.Plain;
        goodWindow.Color = PassAColor.WithAlpha(0.35f);
        var window = Widget<UiSprite>(bar.Transform, "meter_Window", Vector2.Zero, new Vector2(TimingMeterWidth + 8f, 10f));
        window.SpriteName = HudSprites.Plain;
        window.Color = PassAColor.WithAlpha(0.85f);
        var fill = Widget<UiSprite>(bar.Transform, "meter_Fill", Vector2.Zero, new Vector2(TimingMeterWidth - 6f, TimingMeterHeight));
        fill.SpriteName = HudSprites.Plain;
        fill.Color = Gold.WithAlpha(0.8f);
        // The fill keeps the track's full height and is revealed vertically, so progress is shown
        // by the fill amount and not by resizing the widget.
        fill.FillMethod = FillMethod.Vertical;
        // The verdict sits 22 above the track's upper end, at 87, and the reason 26 higher, at
        // 113. Each is switched off on its own, so showing the meter does not bring up an old
        // verdict.
        var verdict = Text(anchorObj.Transform, "meter_Verdict", TimingMeterOffset + new Vector2(0f, TimingMeterHeight / 2f + 22f), 26f, Rgba.White, TextAlign.Center, 200f);
        verdict.GameObject.SetActive(false);
        var reason = Text(anchorObj.Transform, "meter_Reason", TimingMeterOffset + new Vector2(0f, TimingMeterHeight / 2f + 48f), 20f, Gold, TextAlign.Center, 200f);
        reason.GameObject.SetActive(false);
        anchorObj.SetActive(false);

        // The component goes on the HUD object and not on the anchor, so hiding the anchor does
        // not take the meter's logic with it.
        var meter = hud.GameObject.Add<ShotTimingMeter>();
        meter.anchor = anchor;
        meter.fill = fill;
        meter.window = window;
        meter.goodWindow = goodWindow;
        meter.verdict = verdict;
        meter.reason = reason;
        // Must match the height the track and fill were built with, otherwise positions worked out
        // from it would not line up with the bar.
        meter.barHeight = TimingMeterHeight;
        return meter;
    }

    private static UI_Follow3D Follow(Transform root, string name, string text, float size, Rgba color, Vector3 lift)
    {
        // Label and follower share one object, so activating it shows the text and starts it
        // following. The starting position is irrelevant once a target is followed, and the box is
        // 420 wide so that longer texts set later still fit.
        var label = Text(root, name, Vector2.Zero, size, color, TextAlign.Center, 420f);
        label.Text = text;
        var uf = label.GameObject.Add<UI_Follow3D>();
        uf.label = label;
        uf.targetPosOffset = lift;
        label.GameObject.SetActive(false);
        return uf;
    }

    // ---- pause, result, fade ----

    private static GameObject PauseMenu(UI_InGame hud, Transform parent)
    {
        var root = Modal(parent, "root_Pause");
        Text(root.Transform, "label_Paused", new Vector2(0f, 120f), 72f, Rgba.White, TextAlign.Center, 600f).Text = "PAUSED";
        MenuButton(root.Transform, "button_Resume", "RESUME", new Vector2(-150f, -20f), hud.ButtonDelegate_PauseResume);
        MenuButton(root.Transform, "button_Lobby", "LOBBY", new Vector2(150f, -20f), hud.ButtonDelegate_PauseLobby);
        // Modal has already made the panel a scope without an action. This second call supplies
        // one, so that going back does the same as RESUME, as the hint below promises.
        MenuWidgets.Scope(root, hud.ButtonDelegate_PauseResume);
        var hint = Text(root.Transform, "label_PauseHint", new Vector2(0f, -120f), 22f, new Rgba(1f, 1f, 1f, 0.8f), TextAlign.Center, 600f).GameObject.Add<KeyHint>();
        (hint.action, hint.format) = (GameAction.Back, "{0} to resume");
        root.SetActive(false);
        return root;
    }

    /// <summary>A button of the menus: the orange plate with its caption.</summary>
    public static UiButton MenuButton(Transform parent, string name, string caption, Vector2 at, Action click)
    {
        var button = Widget<UiButton>(parent, name, at, new Vector2(220f, 70f));
        button.SpriteName = HudSprites.MenuButton;
        button.Clicked += click;
        Text(button.Transform, "caption", Vector2.Zero, 30f, Rgba.White, TextAlign.Center, 210f).Text = caption;
        return button;
    }

    /// <summary>A full-screen group that dims what is behind it and takes every press.</summary>
    private static GameObject Modal(Transform parent, string name)
    {
        // The panel covers the whole layout and blocks input, so nothing behind it can be pressed
        // while it is active. It is returned active; the callers fill it and then hide it.
        var panel = Widget<UiPanel>(parent, name, Vector2.Zero, new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight));
        panel.BlocksInput = true;
        MenuWidgets.Scope(panel.GameObject);
        var dim = Widget<UiSprite>(panel.Transform, "dim", Vector2.Zero, panel.Size);
        dim.SpriteName = HudSprites.Plain;
        dim.Color = Dim;
        return panel.GameObject;
    }

    private static GameObject BlackFade(Transform canvas, InPlayManager manager, UI_InGame hud)
    {
        var black = Widget<UiSprite>(canvas, "fade_black_obj", Vector2.Zero, new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight));
        black.SpriteName = HudSprites.Plain;
        black.Color = Rgba.Black;
        black.Depth = FadeDepth;
        // The tween runs from opaque to clear and is created disabled on an object that is made
        // inactive below. Starting the fade therefore takes both steps: activating the object and
        // enabling the tween.
        var tween = black.GameObject.Add<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0f;
        tween.Duration = FadeSeconds;
        tween.Enabled = false;
        tween.Finished += _ =>
        {
            // The manager is told first that the black has gone, and only then does the HUD get
            // the fade object to deal with.
            manager.Black_Screen_Ended();
            hud.TeenDelegate_BlackTweenFinish(black.GameObject);
        };
        black.GameObject.SetActive(false);
        return black.GameObject;
    }

    // ---- widget helpers ----

    private static GameObject Group(Runtime rt, Transform parent, string name) => rt.CreateObject(name, parent);

    private static T Widget<T>(Transform parent, string name, Vector2 at, Vector2 size) where T : UiWidget, new() =>
        UiWidget.Create<T>(parent, name, at, size);

    /// <summary>
    /// The box height follows the font size, so 44 gives 57.2, and the outline keeps the text
    /// legible over the court. The default width of 120 suits short numbers; longer captions need
    /// to pass their own.
    /// </summary>
    public static UiLabel Text(Transform parent, string name, Vector2 at, float size, Rgba color,
        TextAlign align = TextAlign.Center, float width = 120f)
    {
        var label = Widget<UiLabel>(parent, name, at, new Vector2(width, size * 1.3f));
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Effect = LabelEffect.Outline;
        label.EffectDistance = 2f;
        return label;
    }
}
