/*
 * Builds the contest screen in code: Build registers the sprites, makes a canvas with one
 * UI_ShotDerbyIngame on it, and passes that component through a helper for each part of the
 * screen. The helpers create widgets, store the ones that change during play in the component's
 * fields, and bind its methods to the buttons, so it has to exist before any of them runs. The
 * play-time widgets hang under root_SingleMode, while the fever frame, tutorial, shop, pause and
 * result layers are its siblings and can be shown independently. ShotDerbyEntry calls Build when a
 * screen is wanted and none exists yet.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Content.Sprites;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Scenes;

/// <summary>
/// The contest screen on its own canvas, laid out for 1280 x 720: scores top left, the clock
/// across the top, pause top right, the fever gauge down the left edge and the shot gauge down
/// the right, pop-up texts in the middle, the key hints along the bottom (outside nothing the
/// swipe needs: the lower middle takes no presses), and the item shop, pause, result and
/// tutorial layers over it.
/// </summary>
public static class ShotDerbyHudLayout
{
    /// <summary>
    /// Positions are measured from the screen's centre, so Top is the upper edge (360 in the 720
    /// high layout) and -Top the lower one.
    /// </summary>
    public const float Top = UiScaler.ReferenceHeight / 2f;
    /// <summary>
    /// The right edge, 640 in the 1280 wide layout; -Right is the left edge.
    /// </summary>
    public const float Right = UiScaler.ReferenceWidth / 2f;
    public const int CanvasOrder = 20;
    public const string KeyHints = "Mouse: press low in the middle, swipe up, let go    Keys: hold SPACE, steer with LEFT / RIGHT, let go";
    /// <summary>
    /// The size of the gauge's back. The fill is 10 smaller each way, 34 by 310, which leaves a rim
    /// of 5.
    /// </summary>
    public static readonly Vector2 ShotGaugeSize = new(44f, 320f);
    public static readonly Vector2 FeverGaugeSize = new(40f, 300f);
    /// <summary>
    /// The hand demonstrates the swipe by travelling from here up to HandTo, 350 units in
    /// HandSeconds.
    /// </summary>
    public static readonly Vector3 HandFrom = new(0f, -250f, 0f);
    public static readonly Vector3 HandTo = new(0f, 100f, 0f);
    public const float HandSeconds = 0.8f;

    /// <summary>
    /// Partly transparent, so the court stays visible behind the boards and gauges.
    /// </summary>
    private static readonly Rgba Night = new(0.05f, 0.07f, 0.12f, 0.8f);
    private static readonly Rgba Gold = Rgba.FromBytes(255, 205, 50);

    /// <summary>
    /// Makes a new canvas and screen on each call, so callers check for an existing
    /// UI_ShotDerbyIngame first, as the contest entry does.
    /// </summary>
    public static UI_ShotDerbyIngame Build(Runtime rt)
    {
        // Both sets go in before the widgets that name their sprites are created.
        ContestSprites.AddTo(UiSystem.Of(rt).Sprites);
        MenuSprites.AddTo(UiSystem.Of(rt).Sprites);
        var canvas = MenuWidgets.Canvas(rt, "UI_ShotDerbyIngame_Canvas", CanvasOrder);
        var hud = rt.CreateObject("UI_ShotDerbyIngame", canvas.Transform).Add<UI_ShotDerbyIngame>();
        var root = hud.Transform;

        // The group sits at zero, so its children use the same centre-based coordinates as the
        // canvas.
        hud.root_SingleMode = MenuWidgets.Group(root, "root_SingleMode", Vector2.Zero);
        var single = hud.root_SingleMode.Transform;
        Scores(hud, single);
        Clock(hud, single);
        ShotGauge(hud, single);
        FeverGauge(hud, single);
        Combo(hud, single);
        Texts(hud, single);
        MenuWidgets.Label(single, "label_Keys", new Vector2(0f, -Top + 18f), new Vector2(1200f, 30f), 18f, KeyHints);
        // The button's centre is 50 from both edges and its half size is 32, which leaves 18 units
        // of margin to the corner.
        var pause = MenuWidgets.Button(single, "button_Pause", new Vector2(Right - 50f, Top - 50f), new Vector2(64f, 64f), "II", hud.ButtonDelegate_Pause, MenuWidgets.Grey, 28f);
        hud.button_Pause = pause.GameObject;
        // Hides the score, clock, gauges, pop-ups, key hints and pause button in one go. Each
        // child keeps its own active flag, so a banner hidden by itself stays hidden when the
        // group is shown.
        hud.root_SingleMode.SetActive(false);

        // The layers from here on are created after the single-mode group and beside it, not
        // inside it, so switching that group off does not take them along.
        hud.root_Fever = FeverFrame(hud, root);
        // The lesson layer and its popup are separate objects, so either can be shown without the
        // other.
        hud.root_Tutorial = Tutorial(hud, root, out hud.root_TutorialPopup);
        hud.root_SingleItem = ShotDerbyShopLayout.Build(hud, root);
        hud.root_Pause = Pause(hud, root);
        hud.root_Result = Result(hud, root, out hud.root_SingleResult, out var resultWindow);
        // Has to follow Result, because the multi-player layout puts its own content into the
        // window created there.
        ShotDerbyMultiLayout.Build(hud, root, resultWindow);
        return hud;
    }

    /// <summary>
    /// A left-aligned number, so its first digit stays in place while the value grows. The box is 8
    /// units taller than the font.
    /// </summary>
    private static UiLabel Number(Transform parent, string name, Vector2 at, float size) =>
        MenuWidgets.Label(parent, name, at, new Vector2(220f, size + 8f), size, "0", TextAlign.Left);

    private static void Scores(UI_ShotDerbyIngame hud, Transform root)
    {
        // The board's centre is (-490, 300), so it starts 20 from the left edge and 10 from the
        // top. The captions and numbers are its children and move with it.
        var box = MenuWidgets.Sprite(root, "board_Score", new Vector2(-Right + 150f, Top - 60f), new Vector2(260f, 100f), ContestSprites.Panel, Night);
        MenuWidgets.Label(box.Transform, "caption_Best", new Vector2(-60f, 22f), new Vector2(100f, 30f), 20f, "BEST", TextAlign.Left);
        MenuWidgets.Label(box.Transform, "caption_Score", new Vector2(-60f, -18f), new Vector2(100f, 30f), 20f, "SCORE", TextAlign.Left);
        hud.label_BestScore = Number(box.Transform, "label_BestScore", new Vector2(125f, 22f), 24f);
        hud.label_CurScore = Number(box.Transform, "label_CurScore", new Vector2(125f, -18f), 32f);
        hud.label_CurScore.Color = Gold;
    }

    private static void Clock(UI_ShotDerbyIngame hud, Transform root)
    {
        var back = MenuWidgets.Sprite(root, "sprite_TimeGageBack", new Vector2(0f, Top - 40f), new Vector2(420f, 26f), ContestSprites.Panel, Night);
        // The bar is 410 by 18 inside a 420 by 26 back, which leaves a rim of 5 at the sides and 4
        // above and below.
        hud.sprite_TimeGage = MenuWidgets.Sprite(back.Transform, "sprite_TimeGage", Vector2.Zero, new Vector2(410f, 18f), ContestSprites.Fill, Gold);
        // Lets the remaining time be shown through FillAmount alone, without resizing or moving
        // the bar.
        hud.sprite_TimeGage.FillMethod = FillMethod.Horizontal;
        hud.label_Time = MenuWidgets.Label(root, "label_Time", new Vector2(0f, Top - 80f), new Vector2(200f, 50f), 40f, "65.00");
    }

    private static void ShotGauge(UI_ShotDerbyIngame hud, Transform root)
    {
        // The gauge's centre, (570, -20); the fill, the arrow and the caption are all placed
        // relative to it.
        var at = new Vector2(Right - 70f, -20f);
        hud.sprite_GageBack = MenuWidgets.Sprite(root, "sprite_GageBack", at, ShotGaugeSize, ContestSprites.Panel, Night);
        // The back's pivot is its bottom edge, so the marker's height is the back's y plus the clean share of its height.
        hud.sprite_GageBack.Pivot = new Vector2(0.5f, 0f);
        // Moving the pivot to the bottom edge would lift the back by half its height, so its
        // position is lowered by the same 160. It stands at y -180 and still covers -180 to 140,
        // in line with the fill, whose pivot is left as it was.
        hud.sprite_GageBack.Transform.LocalPosition = new Vector3(at.X, at.Y - ShotGaugeSize.Y / 2f, 0f);
        hud.sprite_Gage = MenuWidgets.Sprite(root, "sprite_Gage", at, ShotGaugeSize - new Vector2(10f, 10f), ContestSprites.Fill, Rgba.FromBytes(90, 200, 255));
        hud.sprite_Gage.FillMethod = FillMethod.Vertical;
        // Starts empty; the level then rises through FillAmount.
        hud.sprite_Gage.FillAmount = 0f;
        // At x 530 and 36 wide, the arrow's right edge meets the back's left edge at 548. It
        // starts at mid-height, y -20, which is also where a clean share of 0.5 would put it: -180
        // plus 160.
        hud.sprite_Arrow = MenuWidgets.Sprite(root, "sprite_Arrow", new Vector2(at.X - 40f, at.Y), new Vector2(36f, 24f), ContestSprites.Arrow, Rgba.White);
        MenuWidgets.Label(root, "caption_Shot", new Vector2(at.X, at.Y + ShotGaugeSize.Y / 2f + 20f), new Vector2(100f, 26f), 18f, "SHOT");
    }

    private static void FeverGauge(UI_ShotDerbyIngame hud, Transform root)
    {
        // The centre is (-580, -40), so the 300 high gauge covers y -190 to 110 and the text
        // banner above it sits at 140.
        var at = new Vector2(-Right + 60f, -40f);
        hud.sprite_FeverGageBack = MenuWidgets.Sprite(root, "sprite_FeverGageBack", at, FeverGaugeSize, "fever_gage_back", Rgba.White);
        hud.sprite_FeverGage = MenuWidgets.Sprite(root, "sprite_FeverGage", at, FeverGaugeSize - new Vector2(10f, 10f), "fever_gage_bar", Rgba.White);
        hud.sprite_FeverGage.FillMethod = FillMethod.Vertical;
        hud.sprite_FeverGage.FillAmount = 0f;
        hud.sprite_FeverText2 = Banner(root, "sprite_FeverText2", new Vector2(at.X + 20f, at.Y + FeverGaugeSize.Y / 2f + 30f), "txt_fever_2", 20f);
        // Banner returns its sprite hidden; this one is switched back on because it labels the
        // gauge and should appear together with it.
        hud.sprite_FeverText2.GameObject.SetActive(true);
    }

    private static void Combo(UI_ShotDerbyIngame hud, Transform root)
    {
        // Two digit banners side by side, 60 apart, followed by the word. Each digit is chosen by
        // its sprite name, "0" or "1" for example, and the caption shows that name as text.
        var at = new Vector2(-Right + 160f, 120f);
        hud.sprite_ComboCount1 = Banner(root, "sprite_ComboCount1", at, "1", 52f);
        hud.sprite_ComboCount2 = Banner(root, "sprite_ComboCount2", at + new Vector2(60f, 0f), "0", 52f);
        hud.sprite_Combo = MenuWidgets.Sprite(root, "sprite_Combo", at + new Vector2(170f, 0f), new Vector2(150f, 56f), "txt_combo", Rgba.White);
        MenuWidgets.Label(hud.sprite_Combo.Transform, "Text", Vector2.Zero, new Vector2(150f, 56f), 30f, "COMBO");
        // The word's label is a child of this sprite, so one flag hides both. The digits are
        // separate objects and have to be switched on their own.
        hud.sprite_Combo.GameObject.SetActive(false);
    }

    private static void Texts(UI_ShotDerbyIngame hud, Transform root)
    {
        // The pop-ups all start hidden and are placed one by one, not stacked by a layout. START!
        // covers y 105 to 215, which includes the centres of the goal type at 200 and the bonus at
        // 120, so these would overlap if shown together.
        hud.sprite_GoalType = Banner(root, "sprite_GoalType", new Vector2(0f, 200f), "nice", 44f);
        hud.sprite_ShootBonus = Banner(root, "sprite_ShootBonus", new Vector2(0f, 120f), "Clean shot Bonus", 30f);
        // Uses a plain label instead of a Banner because its wording is fixed and does not follow
        // a sprite name.
        hud.sprite_MissItem = MenuWidgets.Sprite(root, "sprite_MissItem", new Vector2(0f, -150f), new Vector2(420f, 60f), ContestSprites.Panel, Gold);
        MenuWidgets.Label(hud.sprite_MissItem.Transform, "Text", Vector2.Zero, new Vector2(420f, 60f), 28f, "COMBO KEPT (item)");
        hud.sprite_MissItem.GameObject.SetActive(false);
        hud.sprite_FeverText = Banner(root, "sprite_FeverText", new Vector2(0f, 270f), "txt_fever1", 56f);
        var start = MenuWidgets.Sprite(root, "sprite_Start", new Vector2(0f, 160f), new Vector2(420f, 110f), ContestSprites.Panel, Gold);
        MenuWidgets.Label(start.Transform, "Text", Vector2.Zero, new Vector2(420f, 110f), 64f, "START!");
        hud.sprite_Start = start.GameObject;
        hud.sprite_Start.SetActive(false);
    }

    /// <summary>A hidden banner sprite with a caption that follows its sprite name.</summary>
    public static UiSprite Banner(Transform root, string name, Vector2 at, string sprite, float fontSize)
    {
        var banner = MenuWidgets.Sprite(root, name, at, new Vector2(300f, 84f), sprite, Rgba.White);
        // Comes before the label is made, because the label copies the banner's size; in the other
        // order the caption would keep the provisional 300 by 84 box.
        banner.MakeNaturalSize();
        var label = MenuWidgets.Label(banner.Transform, "Caption", Vector2.Zero, banner.Size, fontSize, "");
        // Holds both the sprite to read and the label to write, which is why the label starts with
        // an empty text.
        var caption = label.GameObject.Add<SpriteCaption>();
        caption.sprite = banner;
        caption.label = label;
        // Hidden by default, since most banners are pop-ups. Callers that want one permanently
        // visible inside its parent activate it themselves.
        banner.GameObject.SetActive(false);
        return banner;
    }

    private static GameObject FeverFrame(UI_ShotDerbyIngame hud, Transform root)
    {
        var frame = MenuWidgets.Group(root, "root_Fever", Vector2.Zero);
        var f = frame.Transform;
        // Each strip is 24 thick and set in by half of that, so it lies flush with the screen
        // edge: the top one covers y 336 to 360. The lengths 1280 and 720 are written out here, so
        // a change of the reference size has to be repeated in these lines.
        hud.sprite_FeverTop = MenuWidgets.Sprite(f, "sprite_FeverTop", new Vector2(0f, Top - 12f), new Vector2(1280f, 24f), "fever_frame2_top", Rgba.White);
        // Opposite sides share one sprite name, so replacing the top or left image changes the
        // bottom or right one too.
        hud.sprite_FeverBottom = MenuWidgets.Sprite(f, "sprite_FeverBottom", new Vector2(0f, -Top + 12f), new Vector2(1280f, 24f), "fever_frame2_top", Rgba.White);
        hud.sprite_FeverLeft = MenuWidgets.Sprite(f, "sprite_FeverLeft", new Vector2(-Right + 12f, 0f), new Vector2(24f, 720f), "fever_frame2_left", Rgba.White);
        hud.sprite_FeverRight = MenuWidgets.Sprite(f, "sprite_FeverRight", new Vector2(Right - 12f, 0f), new Vector2(24f, 720f), "fever_frame2_left", Rgba.White);
        frame.SetActive(false);
        return frame;
    }

    private static GameObject Tutorial(UI_ShotDerbyIngame hud, Transform root, out GameObject popup)
    {
        var layer = MenuWidgets.Group(root, "root_Tutorial", Vector2.Zero);
        // Placed at the tween's starting point, so the hand does not jump when the movement
        // begins.
        var hand = MenuWidgets.Sprite(layer.Transform, "tween_Hand", new Vector2(HandFrom.X, HandFrom.Y), new Vector2(70f, 90f), ContestSprites.Hand, Rgba.White);
        var tween = hand.GameObject.Add<TweenPosition>();
        tween.From = HandFrom;
        tween.To = HandTo;
        tween.Duration = HandSeconds;
        // The end of each pass is reported to the screen, which decides what the hand does next.
        tween.Finished += _ => hud.FinishTween_Hand();
        hud.tween_Hand = tween;
        MenuWidgets.Label(layer.Transform, "label_Lesson", new Vector2(0f, 230f), new Vector2(900f, 40f), 26f, "Swipe up from the hand to shoot");
        layer.SetActive(false);

        // Modal returns both the outer object, which is what gets shown and hidden, and the inner
        // window, which takes the content. The title is empty because the banner below carries the
        // message.
        var (root2, window) = MenuWidgets.Modal(root, "root_TutorialPopup", new Vector2(700f, 320f), "");
        hud.sprite_TutorialText = Banner(window, "sprite_TutorialText", new Vector2(0f, 40f), "txt_tryitagain", 30f);
        // Undoes the banner's hidden start, so the message is there whenever the popup is opened.
        hud.sprite_TutorialText.GameObject.SetActive(true);
        MenuWidgets.Button(window, "button_TutorialPopUp", new Vector2(0f, -100f), new Vector2(220f, 70f), "OK", hud.ButtonDelegate_TutorialPopUp, MenuWidgets.Orange);
        popup = root2;
        return layer;
    }

    private static GameObject Pause(UI_ShotDerbyIngame hud, Transform root)
    {
        var (pause, window) = MenuWidgets.Modal(root, "root_Pause", new Vector2(520f, 510f), "PAUSE");
        // The buttons step down by 90 and are 70 high, which leaves gaps of 20. The last one ends
        // at y -205, 50 above the bottom of the 510 high window, so a further button needs a
        // taller window.
        MenuWidgets.Button(window, "button_Resume", new Vector2(0f, 100f), new Vector2(300f, 70f), "RESUME", hud.ButtonDelegate_PauseResume, MenuWidgets.Green);
        MenuWidgets.Button(window, "button_Restart", new Vector2(0f, 10f), new Vector2(300f, 70f), "RESTART", hud.ButtonDelegate_PauseRestart, MenuWidgets.Orange);
        MenuWidgets.Button(window, "button_Exit", new Vector2(0f, -80f), new Vector2(300f, 70f), "EXIT", hud.ButtonDelegate_PauseExit, MenuWidgets.Blue);
        MenuWidgets.Button(window, "button_Lobby", new Vector2(0f, -170f), new Vector2(300f, 70f), "LOBBY", hud.ButtonDelegate_PauseLobby, MenuWidgets.Grey);
        return pause;
    }

    private static GameObject Result(UI_ShotDerbyIngame hud, Transform root, out GameObject single, out Transform resultWindow)
    {
        var (result, window) = MenuWidgets.Modal(root, "root_Result", new Vector2(720f, 480f), "RESULT");
        // The single result has its own group inside the window, so it can be hidden while the
        // multi-player result uses the same window and title.
        var s = MenuWidgets.Group(window, "root_SingleResult", Vector2.Zero);
        MenuWidgets.Label(s.Transform, "caption_Score", new Vector2(-150f, 50f), new Vector2(200f, 40f), 28f, "SCORE");
        hud.label_YourScore = MenuWidgets.Label(s.Transform, "label_YourScore", new Vector2(100f, 50f), new Vector2(300f, 60f), 52f, "0");
        hud.label_YourScore.Color = Gold;
        MenuWidgets.Label(s.Transform, "caption_Coin", new Vector2(-150f, -25f), new Vector2(200f, 40f), 28f, "COINS");
        hud.label_YourCoin = MenuWidgets.Label(s.Transform, "label_YourCoin", new Vector2(100f, -25f), new Vector2(300f, 50f), 40f, "+0");
        var best = MenuWidgets.Sprite(s.Transform, "sprite_BestScore", new Vector2(0f, 125f), new Vector2(300f, 50f), ContestSprites.Panel, Rgba.FromBytes(240, 70, 170));
        MenuWidgets.Label(best.Transform, "Text", Vector2.Zero, new Vector2(300f, 50f), 30f, "NEW BEST!");
        // Only the object is kept, as the text never changes and the screen just has to switch the
        // badge on or off for each result.
        hud.sprite_BestScore = best.GameObject;
        // Three buttons of 200 at steps of 220 cover x -320 to 320, which leaves 40 on each side
        // of the 720 wide window.
        MenuWidgets.Button(s.Transform, "button_SingleRestart", new Vector2(-220f, -140f), new Vector2(200f, 70f), "AGAIN", hud.ButtonDelegate_SingleRestart, MenuWidgets.Orange);
        MenuWidgets.Button(s.Transform, "button_SingleMode", new Vector2(0f, -140f), new Vector2(200f, 70f), "MENU", hud.ButtonDelegate_SingleMode, MenuWidgets.Blue);
        MenuWidgets.Button(s.Transform, "button_SingleLobby", new Vector2(220f, -140f), new Vector2(200f, 70f), "LOBBY", hud.ButtonDelegate_SingleLobby, MenuWidgets.Grey);
        single = s;
        // Handed out for the multi-player layout, which adds its content beside the single group.
        resultWindow = window;
        return result;
    }
}
