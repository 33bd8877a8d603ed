/*
 * Builds the tutorial's widgets on one canvas and stores the ones the script needs in the
 * `TutorialManager` fields. `Build` runs the private helpers in turn; they read the player, the
 * team-mates and the camera from the manager as they go, so the scene fills those in before
 * calling it. Buttons and the end of the fade call back into the manager or into `TutorialLeave`.
 * The pad, message box, movement bar, tags and shot count start hidden, while the scores and the
 * black cover start visible. The finished pad goes back to the caller, which hands its root to the
 * input manager.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Control;
using Hoops.Game.Frontend;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The tutorial's screen: the pad (shown whole with its help boxes at first), the message box with
/// OK and Back, the movement bar, the team-mates' A and B tags, the two scores and the opening fade.
/// </summary>
internal static class TutorialLayout
{
    public const float FadeSeconds = 0.8f;
    /// <summary>
    /// Higher depths lie in front: help boxes 19, message 20, leave question 21. At 100 the black
    /// cover hides them all while it fades.
    /// </summary>
    public const int FadeDepth = 100;
    /// <summary>
    /// The help boxes and the leave question take their depths from this one, one below and one
    /// above, so changing it moves all three together.
    /// </summary>
    public const int MessageDepth = 20;
    public static readonly Vector2 MessageSize = new(560f, 260f);
    /// <summary>The message stands in the upper half, below the scores, or in the lower half while that would cover the player.</summary>
    public static readonly Vector2 MessageAt = new(0f, 140f);
    /// <summary>
    /// The message is 260 high and placed by its centre. At home it spans y 10 to 270, under the
    /// score plates that begin at 288; here it spans -280 to -20, so the two places do not overlap.
    /// </summary>
    public static readonly Vector2 MessageAway = new(0f, -150f);
    public static readonly Vector2 SliderAt = new(0f, 200f);
    public static readonly Vector2 ShotCountAt = new(0f, 260f);
    public static readonly Vector2 SliderSize = new(420f, 28f);
    /// <summary>
    /// An offset from the team-mate's own position in the 3D world, not in canvas units as the
    /// values above are.
    /// </summary>
    public static readonly Vector3 TagAboveHead = new(0f, 2.3f, 0f);
    public static readonly Rgba HelpColor = new(0.1f, 0.12f, 0.2f, 0.88f);

    /// <summary>
    /// `ballOwner_Tutorial`, `NPC_01_Obj`, `NPC_02_Obj` and `gameViewCamera` must be set on the
    /// manager beforehand: their values are copied into the widgets here, and setting them later
    /// would not reach those widgets. `inPlay` is only read when the fade ends.
    /// </summary>
    public static VirtualPad Build(Runtime rt, TutorialManager tutorial)
    {
        var sprites = UiSystem.Of(rt).Sprites;
        // Both sprite sets are added before the first widget below that refers to one of their
        // sprites by name.
        MenuSprites.AddTo(sprites);
        HudSprites.AddTo(sprites);

        var canvas = Canvas(rt, "UI_Tutorial_Root", 0).Transform;
        var pad = VirtualPad.Build(canvas);
        pad.Root.SetActive(false);
        tutorial.uiJoystick = pad.Joystick;
        tutorial.Obj_UI_Joystick = pad.Stick.GameObject;
        // The gauge is optional on the pad; without it the manager's booster object is null.
        tutorial.Obj_UI_Booster = pad.Joystick.sprite_BoosterGage?.GameObject;
        tutorial.sprite_A = pad.sprite_A.GameObject;
        tutorial.sprite_B = pad.sprite_B.GameObject;
        tutorial.sprite_C = pad.sprite_C.GameObject;
        tutorial.sprite_D = pad.sprite_D.GameObject;
        // A, B and C get the tutorial's pictures; D keeps the one it got from `VirtualPad.Build`.
        pad.sprite_A.NormalSprite = PadSprites.PassA;
        pad.sprite_B.NormalSprite = PadSprites.PassB;
        pad.sprite_C.NormalSprite = PadSprites.Shoot;

        tutorial.Sub_Desc_box_Joystick = HelpBox(canvas, tutorial, "Sub_Desc_box_Joystick", VirtualPad.StickCentre + new Vector2(0f, 150f), "Move: drag or arrow keys");
        tutorial.Sub_Desc_box_BoosterBar = HelpBox(canvas, tutorial, "Sub_Desc_box_BoosterBar", VirtualPad.ButtonDCentre + new Vector2(-60f, 190f), "Booster gauge");
        tutorial.Sub_Desc_box_BoosterBtn = HelpBox(canvas, tutorial, "Sub_Desc_box_BoosterBtn", VirtualPad.ButtonDCentre + new Vector2(-190f, 40f), "Booster (Space)");
        tutorial.Sub_Desc_box_A_Btn = HelpBox(canvas, tutorial, "Sub_Desc_box_A_Btn", VirtualPad.ButtonACentre + new Vector2(-200f, 0f), "Pass to A (A)");
        tutorial.Sub_Desc_box_B_Btn = HelpBox(canvas, tutorial, "Sub_Desc_box_B_Btn", VirtualPad.ButtonBCentre + new Vector2(0f, 110f), "Pass to B (S)");
        tutorial.Sub_Desc_box_C_Btn = HelpBox(canvas, tutorial, "Sub_Desc_box_C_Btn", VirtualPad.ButtonCCentre + new Vector2(0f, -85f), "Shoot (D)");

        FingerHint(pad.Stick.Transform);
        MessageBox(canvas, tutorial);
        LeaveQuestion(canvas, tutorial);
        tutorial.Percent_Slider = Slider(canvas, tutorial);
        tutorial.Pass_A_Lable = MateTag(canvas, "Pass_A_Lable", "A", HudLayout.PassAColor, tutorial.NPC_01_Obj, tutorial.gameViewCamera);
        tutorial.Pass_B_Lable = MateTag(canvas, "Pass_B_Lable", "B", HudLayout.PassBColor, tutorial.NPC_02_Obj, tutorial.gameViewCamera);
        tutorial.label_RedScore = Score(canvas, "label_RedScore", new Vector2(-70f, 320f), HudSprites.RedPlate);
        tutorial.label_BlueScore = Score(canvas, "label_BlueScore", new Vector2(70f, 320f), HudSprites.BluePlate);
        tutorial.label_ShotCount = Label(canvas, "label_ShotCount", ShotCountAt, new Vector2(320f, 40f), 28f, "");
        tutorial.label_ShotCount.Effect = LabelEffect.Outline;
        tutorial.label_ShotCount.GameObject.SetActive(false);
        OpeningFade(canvas, tutorial);
        return pad;
    }

    /// <summary>A finger tapping the stick, shown with it.</summary>
    private static void FingerHint(Transform stick)
    {
        var hint = Group(stick, "Finger", new Vector2(60f, -40f));
        var finger = hint.Add<Timer_finger>();
        // The pressed finger is smaller, darker and shifted by (-8, 8) from the released one, so
        // swapping the two reads as a tap.
        finger.target_finger_release = Sprite(hint.Transform, "target_finger_release", new Vector2(8f, -8f), new Vector2(46f, 64f), MenuSprites.Finger, Rgba.White).GameObject;
        finger.target_finger_press = Sprite(hint.Transform, "target_finger_press", Vector2.Zero, new Vector2(40f, 56f), MenuSprites.Finger, new Rgba(0.85f, 0.85f, 0.85f)).GameObject;
    }

    /// <summary>
    /// `fromBottomLeft` is measured from the screen's lower left corner, as the pad's centres are,
    /// so a box can be placed by an offset from its button.
    /// </summary>
    private static GameObject HelpBox(Transform canvas, TutorialManager tutorial, string name, Vector2 fromBottomLeft, string text)
    {
        // Canvas positions count from the middle, so half the reference size comes off: the corner
        // (0, 0) becomes (-width/2, -height/2), and the middle of the screen becomes (0, 0).
        var at = fromBottomLeft - new Vector2(UiScaler.ReferenceWidth, UiScaler.ReferenceHeight) * 0.5f;
        var box = Panel(canvas, name, at, new Vector2(240f, 44f), HelpColor);
        Label(box.Transform, "Text", Vector2.Zero, box.Size, 20f, text);
        box.Depth = MessageDepth - 1;
        // With no second place to go to, a help box steps out of the picture when it would cover
        // the player.
        KeepClear(box, tutorial, away: null);
        return box.GameObject;
    }

    /// <summary>The box moves to <paramref name="away"/> (or steps out of the picture) while it would cover the user's player.</summary>
    private static void KeepClear(UiSprite box, TutorialManager tutorial, Vector2? away)
    {
        var clear = box.GameObject.Add<StandClearOf>();
        clear.box = box;
        clear.target = tutorial.ballOwner_Tutorial?.Transform;
        clear.gameCam = tutorial.gameViewCamera;
        // Home is wherever the box stands at this moment, so the box must be in its resting place
        // before `KeepClear` is called.
        clear.home = new Vector2(box.Transform.LocalPosition.X, box.Transform.LocalPosition.Y);
        clear.away = away;
    }

    private static void MessageBox(Transform canvas, TutorialManager tutorial)
    {
        var box = Panel(canvas, "Msg_Object", MessageAt, MessageSize, Window);
        box.Depth = MessageDepth;
        // A thin strip near the top edge: 260 / 2 - 10 puts it at y 120, and it is 560 - 120 = 440
        // wide.
        Sprite(box.Transform, "Edge", new Vector2(0f, MessageSize.Y / 2f - 10f), new Vector2(MessageSize.X - 120f, 5f), MenuSprites.Fill, Orange);
        tutorial.Msg_Title = Label(box.Transform, "Msg_Title", new Vector2(0f, 85f), new Vector2(MessageSize.X, 50f), 38f, "");
        tutorial.Msg_Body = Label(box.Transform, "Msg_Body", new Vector2(0f, 10f), new Vector2(MessageSize.X - 40f, 90f), 28f, "");
        tutorial.Button_OK = Button(box.Transform, "Button_OK", new Vector2(110f, -85f), new Vector2(180f, 64f), "OK", tutorial.Button_Ok, Blue).GameObject;
        // Back leaves the tutorial for the menu.
        tutorial.Button_Back = Button(box.Transform, "Button_Back", new Vector2(-110f, -85f), new Vector2(180f, 64f), "BACK", tutorial.Launch_HomeMenu, Grey).GameObject;
        // Back has its own switch, so showing `Msg_Object` brings up OK alone until `Button_Back`
        // is turned on as well.
        tutorial.Button_Back.SetActive(false);
        tutorial.Msg_Object = box.GameObject;
        KeepClear(box, tutorial, MessageAway);
        box.GameObject.SetActive(false);
    }

    /// <summary>The back key's question, over the message box.</summary>
    private static void LeaveQuestion(Transform canvas, TutorialManager tutorial)
    {
        // The component sits on the canvas object, not on the question, so it does not depend on
        // the question being shown. It has to exist before the popup, whose two buttons are bound
        // to its methods.
        var leave = canvas.GameObject.Add<TutorialLeave>();
        leave.tutorial = tutorial;
        var question = PopupBuilder.Question(canvas, "root_LeaveTutorial", "LEAVE THE TUTORIAL ?", "You can play it again\nfrom the main menu.",
            ("LEAVE", leave.Leave, Red), ("STAY", leave.Stay, Grey));
        // The popup's root must carry a `UiPanel`; without one this line throws.
        question.Get<UiPanel>()!.Depth = MessageDepth + 1;
        question.Add<GameSpeedHold>();
        leave.question = question;
    }

    private static GameObject Slider(Transform canvas, TutorialManager tutorial)
    {
        var back = Panel(canvas, "Percent_Slider", SliderAt, SliderSize, Window);
        // The fill is 8 smaller each way, 412 by 20, which leaves a rim of 4 around it. It fills
        // horizontally, and `Tutorial_Processed_Slider` holds it as `bar_fill`.
        var fill = Sprite(back.Transform, "bar_fill", Vector2.Zero, SliderSize - new Vector2(8f, 8f), MenuSprites.Fill, Green);
        fill.FillMethod = FillMethod.Horizontal;
        Label(back.Transform, "Text", new Vector2(0f, 34f), new Vector2(SliderSize.X, 30f), 22f, "Keep moving");
        var slider = back.GameObject.Add<Tutorial_Processed_Slider>();
        slider.bar_fill = fill;
        slider.ballOwner_Tutorial = tutorial.ballOwner_Tutorial;
        slider.Tutorial_Mgr = tutorial;
        back.GameObject.SetActive(false);
        // The manager gets the whole bar, so switching this object shows or hides the back, fill
        // and caption together.
        return back.GameObject;
    }

    private static GameObject MateTag(Transform canvas, string name, string text, Rgba color, _PlayerInfo? mate, GameObject? camera)
    {
        // The zero position is only a start: `UI_Follow3D` is given the team-mate, the head offset
        // and the camera to place the tag by.
        var label = Label(canvas, name, Vector2.Zero, new Vector2(60f, 40f), 34f, text);
        label.Color = color;
        label.Effect = LabelEffect.Outline;
        var follow = label.GameObject.Add<UI_Follow3D>();
        follow.targetPosOffset = TagAboveHead;
        follow.Set_Info(mate?.Transform, camera);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>
    /// Returns the number, not the plate, since the text is what changes. The number is a child of
    /// the plate, so moving or hiding the plate takes it along. At x -70 and 70 the 100 wide plates
    /// leave a gap of 40 between them.
    /// </summary>
    private static UiLabel Score(Transform canvas, string name, Vector2 at, string plate)
    {
        var back = Sprite(canvas, name + "_Plate", at, new Vector2(100f, 64f), plate, Rgba.White);
        return Label(back.Transform, name, Vector2.Zero, back.Size, 40f, "0");
    }

    /// <summary>
    /// The cover goes from opaque to clear in `FadeSeconds`, and its end is what sets the tutorial
    /// going.
    /// </summary>
    private static void OpeningFade(Transform canvas, TutorialManager tutorial)
    {
        var black = Sprite(canvas, "fade_black_obj", Vector2.Zero, ScreenCover, HudSprites.Plain, Rgba.Black);
        black.Depth = FadeDepth;
        var tween = black.GameObject.Add<TweenAlpha>();
        tween.From = 1f;
        tween.To = 0f;
        tween.Duration = FadeSeconds;
        // The cover is switched off first, then the match is told, then the tutorial script; keep
        // that order when adding steps. A manager without `inPlay` skips the match and still gets
        // its own call.
        tween.Finished += _ =>
        {
            black.GameObject.SetActive(false);
            tutorial.inPlay?.Black_Screen_Ended();
            tutorial.Finish_Fade_Black();
        };
    }
}
