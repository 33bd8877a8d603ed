/*
 * Builds the popups once under a single canvas and stores them on one PopupManager, which the
 * caller gets back. Build creates the manager first, because the buttons bind straight to its
 * methods, then fills its fields one popup at a time. Plain questions go through Question, which
 * lays out its buttons with ButtonRow; popups with their own behaviour have their own builder and
 * component. Modal, Scope and the widget calls come from MenuWidgets.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The popup manager and its popups, on a canvas over the menus and the match HUD.</summary>
internal static class PopupBuilder
{
    public const int CanvasOrder = 100;
    /// <summary>
    /// Size of the answer buttons. At 200 wide they leave a gap of 30 at the 230 step used by
    /// ButtonRow.
    /// </summary>
    private static readonly Vector2 Small = new(200f, 64f);

    public static PopupManager Build(Runtime rt)
    {
        var canvas = Canvas(rt, "Popups_UI", CanvasOrder);
        var pm = canvas.Add<PopupManager>();
        var c = canvas.Transform;

        pm._popup_Stage_Clear = Question(c, "_popup_Stage_Clear", "STAGE CLEAR !", "You have beaten all ten teams.\nHere are 500 coins.",
            ("OK", pm.Button_popup_Stage_Clear_OK, Gold));
        pm._popup_Retry_Stage = Question(c, "_popup_Retry_Stage", "CONTINUE ?", "Play on with this team for 100 coins?",
            ("PAY 100", pm.Button_popup_Retry_Stage_OK, Gold), ("CANCEL", pm.Button_popup_Retry_Stage_Cancel, Grey));
        pm._popup_Retry_Stage_Pause = Question(c, "_popup_Retry_Stage_Pause", "RESTART ?", "Restart this match for 100 coins?",
            ("PAY 100", pm.Button_popup_Retry_Stage_Pause_OK, Gold), ("CANCEL", pm.Button_popup_Retry_Stage_Pause_Cancel, Grey));
        pm._popup_Pause_InGame = PauseMenu(c);
        // Question has already given Back the NOT NOW handler; the second Scope call passes a
        // plain Hide instead, so Back and NOT NOW are separate paths.
        pm._popup_Tutorial_Offer = Question(c, "_popup_Tutorial_Offer", "TUTORIAL ?", "New here? A short guided tutorial\nshows you how to move, pass and shoot.",
            ("YES", pm.Button_popup_Tutorial_Offer_Yes, Orange), ("NOT NOW", pm.Button_popup_Tutorial_Offer_No, Grey));
        // Back leaves the question and the single play it came from: the lobby again.
        Scope(pm._popup_Tutorial_Offer, () => PopupManager.Hide(pm._popup_Tutorial_Offer));
        pm._popup_Controls = ControlsCardBuilder.Build(c);
        pm._popup_Confirm_Exit = Question(c, "_popup_Confirm_Exit", "QUIT ?", "Leave the game now?\nYour progress is saved.",
            ("QUIT", pm.Button_popup_Confirm_Exit_OK, Red), ("CANCEL", pm.Button_popup_Confirm_Exit_Cancel, Grey));
        pm._popup_Confirm_Leave = Question(c, "_popup_Confirm_Leave", "LOBBY ?", PopupManager.LeavePaidText,
            ("LEAVE", pm.Button_popup_Confirm_Leave_OK, Red), ("CANCEL", pm.Button_popup_Confirm_Leave_Cancel, Grey));
        // Keeps the question's text label on the manager, which lets the wording change after
        // building. The lookup goes by object name, so renaming "Text" in Question makes it yield
        // null here without an error.
        pm.label_Confirm_Leave = pm._popup_Confirm_Leave.Transform.Find("Window")?.Find("Text")?.GameObject.Get<UiLabel>();
        pm._Dlg_Coin_Info = CoinDialog(c, pm);
        pm._popup_Reward_Ad_For_Continue = Question(c, "_popup_Reward_Ad_For_Continue", "NOT ENOUGH COINS",
            "You need 100 coins to continue.\nWatch a short video for 400 coins?",
            ("WATCH", pm.Button_popup_Reward_Ad_For_Continue_OK, Green), ("CANCEL", pm.Button_popup_Reward_Ad_For_Continue_Cancel, Grey));
        pm._popup_Reward_Ad = RewardOffer(c, pm);
        pm._popup_Setting = OptionsBuilder.Build(c);
        pm._popup_Normal_Type_1 = Message(c);
        UnlockNotice(canvas);
        return pm;
    }

    /// <summary>
    /// The order and colour of the buttons carry meaning: the last one doubles as Back, and a Red
    /// first one moves the starting selection to the last. QUIT/CANCEL therefore starts on CANCEL,
    /// while PAY 100/CANCEL starts on PAY 100. At least one button is required, since an empty list
    /// fails on the index; a lone OK serves as both first and last.
    /// </summary>
    internal static GameObject Question(Transform canvas, string name, string title, string text, params (string Text, Action Click, Rgba Color)[] buttons)
    {
        var (root, window) = Modal(canvas, name, new Vector2(600f, 330f), title);
        Label(window, "Text", new Vector2(0f, 20f), new Vector2(560f, 110f), 28f, text);
        var row = ButtonRow(window, -105f, buttons);
        // Back is the last answer (Cancel, No); a question that could lose something starts on it.
        Scope(root, buttons[^1].Click, buttons[0].Color == Red ? row[^1] : row[0]);
        return root;
    }

    /// <summary>
    /// Returns the buttons in the order given, left to right, which Question relies on to pick the
    /// one selected at the start.
    /// </summary>
    private static UiButton[] ButtonRow(Transform window, float y, (string Text, Action Click, Rgba Color)[] buttons)
    {
        var row = new UiButton[buttons.Length];
        // Half of the 230 step for each gap centres the row on zero: one button sits at 0, two at
        // -115 and 115, three at -230, 0 and 230.
        float x = -(buttons.Length - 1) * 115f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (text, click, color) = buttons[i];
            // The caption becomes part of the object name, so a changed caption also changes the
            // name that a lookup would need.
            row[i] = Button(window, "Button_" + text, new Vector2(x, y), Small, text, click, color);
            x += 230f;
        }
        return row;
    }

    /// <summary>The unlock line, low on the screen (the clocks and banners are at the top) and over the HUD; it takes no press.</summary>
    private static void UnlockNotice(GameObject canvas)
    {
        // The component sits on the canvas and not on the panel, so it stays active while the
        // panel it shows is switched off.
        var notice = canvas.Add<AchievementNotice>();
        var panel = Panel(canvas.Transform, "root_AchievementNotice", new Vector2(0f, -265f), new Vector2(700f, 52f), Window);
        Sprite(panel.Transform, "Edge", new Vector2(0f, 23f), new Vector2(640f, 4f), MenuSprites.Fill, Gold);
        notice.label_Text = Label(panel.Transform, "label_Text", Vector2.Zero, new Vector2(680f, 46f), 24f, "");
        notice.label_Text.Color = Gold;
        notice.root_Notice = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Title and text start empty because one popup serves for different messages; the text label
    /// is handed to Popup_Normal. OK and Back run the same handler.
    /// </summary>
    private static GameObject Message(Transform canvas)
    {
        var (root, window) = Modal(canvas, "_popup_Normal_Type_1", new Vector2(620f, 300f), "");
        var popup = root.Add<Popup_Normal>();
        popup.PopupMsg = Label(window, "PopupMsg", new Vector2(0f, 40f), new Vector2(580f, 150f), 30f, "");
        Scope(root, popup.Button_Check);
        Button(window, "Button_Check", new Vector2(0f, -95f), Small, "OK", popup.Button_Check, Blue);
        return root;
    }

    /// <summary>
    /// Six buttons stand 72 apart, from 180 down to -180. At 62 high that leaves 10 between them,
    /// so another entry means spacing the column anew. The handlers belong to Popup_Pause_InGame,
    /// which has to be added before the buttons can bind to it.
    /// </summary>
    private static GameObject PauseMenu(Transform canvas)
    {
        var (root, window) = Modal(canvas, "_popup_Pause_InGame", new Vector2(420f, 620f), "PAUSED");
        var pause = root.Add<Popup_Pause_InGame>();
        Scope(root, pause.Button_Resume);
        var size = new Vector2(300f, 62f);
        Button(window, "Button_Resume", new Vector2(0f, 180f), size, "RESUME", pause.Button_Resume, Green);
        Button(window, "Button_Restart", new Vector2(0f, 108f), size, "RESTART", pause.Button_Restart, Blue);
        Localized(Button(window, "Button_Options", new Vector2(0f, 36f), size, OptionsBuilder.Title, pause.Button_Options, Blue));
        // The manager is looked up at the press and not captured here; with no scene controller or
        // manager at that moment the press does nothing.
        Button(window, "Button_Controls", new Vector2(0f, -36f), size, "CONTROLS", () => SceneControl.instance?.popup_manager?.ShowControls(), Grey);
        Button(window, "Button_Lobby", new Vector2(0f, -108f), size, "LOBBY", pause.Button_Lobby, Blue);
        Button(window, "Button_Exit", new Vector2(0f, -180f), size, "QUIT GAME", pause.Button_Exit, Red);
        return root;
    }

    /// <summary>
    /// A plain panel and not a Modal, with no Scope of its own. It returns the component, not the
    /// object, and starts hidden.
    /// </summary>
    private static Dlg_Coin_Info CoinDialog(Transform canvas, PopupManager pm)
    {
        var panel = Panel(canvas, "_Dlg_Coin_Info", new Vector2(0f, 240f), new Vector2(420f, 70f), Window);
        var dialog = panel.GameObject.Add<Dlg_Coin_Info>();
        dialog._PopupManager = pm;
        Sprite(panel.Transform, "Icon", new Vector2(-170f, 0f), new Vector2(40f, 40f), MenuSprites.Coin, Rgba.White);
        dialog.Label_Current_Coin = Label(panel.Transform, "Label_Current_Coin", new Vector2(-60f, 0f), new Vector2(160f, 40f), 30f, "", TextAlign.Left);
        dialog.OBJ_Button_More_Coin = Button(panel.Transform, "Button_More_Coin", new Vector2(110f, 0f), new Vector2(170f, 50f), "MORE COINS",
            pm.Dlg_Coin_Info_Button_More_Coin, Green, 22f).GameObject;
        panel.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Holds two states of one window: the offer with WATCH and NO THANKS, and the wait with
    /// CANCEL. Both messages share one spot, and CANCEL at 0 (from -100 to 100) overlaps the other
    /// two buttons at -115 and 115, so the states must not be visible together. Ad_Reward_Ctrl
    /// receives the five pieces as objects, which can be switched on and off.
    /// </summary>
    private static GameObject RewardOffer(Transform canvas, PopupManager pm)
    {
        var (root, window) = Modal(canvas, "_popup_Reward_Ad", new Vector2(600f, 330f), "FREE COINS");
        var offer = root.Add<Ad_Reward_Ctrl>();
        offer._PopupManager = pm;
        offer.Msg_Default = Label(window, "Msg_Default", new Vector2(0f, 20f), new Vector2(560f, 100f), 30f, "Watch a short video\nand get 400 coins?").GameObject;
        offer.Msg_Waiting = Label(window, "Msg_Waiting", new Vector2(0f, 20f), new Vector2(560f, 100f), 30f, "Waiting for the video...").GameObject;
        offer.Button_Watch_Reward = Button(window, "Button_Watch_Reward", new Vector2(-115f, -105f), Small, "WATCH", pm.Button_popup_Reward_Ad_OK, Green).GameObject;
        offer.Button_Not_Watch_Reward = Button(window, "Button_Not_Watch_Reward", new Vector2(115f, -105f), Small, "NO THANKS", pm.Button_popup_Reward_Ad_Cancel, Grey).GameObject;
        // Shares its handler with NO THANKS, so a change to that handler affects both the offer
        // and the wait.
        offer.Button_Cancel = Button(window, "Button_Cancel", new Vector2(0f, -105f), Small, "CANCEL", pm.Button_popup_Reward_Ad_Cancel, Grey).GameObject;
        return root;
    }
}
