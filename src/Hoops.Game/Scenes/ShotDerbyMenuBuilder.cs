/*
 * Builds the contest menu's widgets and stores in one UI_ShotDerby component the objects its
 * handlers work with later. Build makes the menu root switched off, adds the component, and only
 * then the buttons, because their handlers are methods of that instance. The name prompt, the
 * black cover and the menu share the caller's canvas, while the record question goes on a second
 * canvas with a higher order. WaitingRoomBuilder receives both canvases, so it runs last. The
 * returned component is the caller's handle on the result.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Frontend;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The contest menu in the lobby: start, tutorial, 1 VS 1, back; with its sign-in pop-up and the restart cover.</summary>
internal static class ShotDerbyMenuBuilder
{
    /// <summary>
    /// Kept relative to the first main scene's order, so the pop-up canvas stays above it if that
    /// order changes.
    /// </summary>
    public const int PopupCanvasOrder = FirstMainScene.CanvasOrder + 5;

    public static UI_ShotDerby Build(Transform canvas, GameObject lobby)
    {
        var root = Group(canvas, "UI_ShotDerby", Vector2.Zero);
        root.SetActive(false);
        var menu = root.Add<UI_ShotDerby>();
        menu.root_Lobby = lobby;
        menu.enterContest = ShotDerbyEntry.FromMenus(root.Runtime);
        // The bar is looked up once and the lambda below keeps that result, so the object must
        // exist under this name before Build runs.
        var bar = root.Runtime.Find("UI_Root_FirstMain");
        menu.coverMenus = covered => LobbyCover.Set(null, bar, covered);
        var window = Panel(root.Transform, "Window", new Vector2(0f, -125f), new Vector2(760f, 440f), Window);
        Label(window.Transform, "Title", new Vector2(0f, 170f), new Vector2(700f, 60f), 48f, "SHOT DERBY");
        // The 65 and 17 are plain text, not read from the contest's rules; a change to either rule
        // has to be repeated here.
        Label(window.Transform, "Hint", new Vector2(0f, 122f), new Vector2(700f, 30f), 22f, "Score as much as you can in 65 seconds from 17 spots");
        // START is created while Scope's arguments are evaluated, so it exists before the scope
        // that receives it. The first handler is the one for going back, the same as the BACK
        // button's.
        Scope(root, menu.ButtonDelegate_Back,
            Button(window.Transform, "Button_Start", new Vector2(0f, 45f), new Vector2(420f, 100f), "START", menu.ButtonDelegate_Start, Orange, 44f));
        Button(window.Transform, "Button_Tutorial", new Vector2(-170f, -80f), new Vector2(300f, 72f), "TUTORIAL", menu.ButtonDelegate_Tutorial, Blue, 30f);
        menu.button_Connect = Button(window.Transform, "Button_Connect", new Vector2(170f, -80f), new Vector2(300f, 72f), "1 VS 1", menu.ButtonDelegate_Connect, Blue, 30f).GameObject;
        Button(window.Transform, "Button_Back", new Vector2(0f, -170f), new Vector2(260f, 64f), "BACK", menu.ButtonDelegate_Back, Grey, 28f);

        // The questions go over the first main scene's title, logo and bar.
        var over = Canvas(root.Runtime, "ShotDerby_Popups", PopupCanvasOrder).Transform;
        var (popup, popupWindow) = Modal(over, "root_PopupNeedSign", new Vector2(700f, 320f), "NO RECORD");
        Label(popupWindow, "Text", new Vector2(0f, 30f), new Vector2(640f, 80f), 26f, "1 VS 1 needs your record loaded.\nGo back to the first menu?");
        Button(popupWindow, "Button_Yes", new Vector2(-140f, -90f), new Vector2(220f, 70f), "YES", menu.ButtonDelegate_NeedSign_yes, Green);
        Button(popupWindow, "Button_No", new Vector2(140f, -90f), new Vector2(220f, 70f), "NO", menu.ButtonDelegate_NeedSign_no, Grey);
        // Going back counts as NO, so leaving the question never confirms it.
        Scope(popup, menu.ButtonDelegate_NeedSign_no);
        menu.root_PopupNeedSign = popup;
        NamePrompt(canvas, menu);

        // Opaque and as large as ScreenCover, so it is switched off at once; left on, it would
        // black out the canvas.
        var black = Sprite(canvas, "black", Vector2.Zero, ScreenCover, MenuSprites.Fill, Rgba.Black);
        black.GameObject.SetActive(false);
        menu.black = black.GameObject;
        menu.root_WaitingRoom = WaitingRoomBuilder.Build(canvas, menu, over).GameObject;
        return menu;
    }

    /// <summary>Asked once, before the first 1-vs-1: the name the opponent sees; OPTIONS changes it later.</summary>
    private static void NamePrompt(Transform canvas, UI_ShotDerby menu)
    {
        var (root, window) = Modal(canvas, "root_PopupName", new Vector2(700f, 380f), "YOUR NAME");
        Label(window, "Text", new Vector2(0f, 75f), new Vector2(640f, 60f), 24f, "The name your 1 VS 1 opponent and the rankings show.\nType it, then OK. OPTIONS changes it later.");
        var field = Panel(window, "Field", new Vector2(0f, -5f), new Vector2(420f, 64f), Rgba.FromBytes(20, 24, 40));
        // The entry sits on the pop-up's own root, so it is switched on and off together with the
        // prompt.
        var entry = root.Add<PlayerNameEntry>();
        entry.label_Name = Label(field.Transform, "label_Name", Vector2.Zero, new Vector2(400f, 56f), 36f, "");
        Button(window, "Button_NameOk", new Vector2(-140f, -110f), new Vector2(220f, 70f), "OK", menu.ButtonDelegate_Name_Ok, Green);
        Button(window, "Button_NameCancel", new Vector2(140f, -110f), new Vector2(220f, 70f), "CANCEL", menu.ButtonDelegate_Name_Cancel, Grey);
        menu.nameEntry = entry;
        menu.root_PopupName = root;
        // The keyboard types the name here (Space types a space); Enter presses OK or CANCEL, back cancels.
        Scope(root, menu.ButtonDelegate_Name_Cancel).TakesText = true;
        // Hidden only after the entry, its label and the scope are in place; the menu reaches it
        // again through root_PopupName.
        root.SetActive(false);
    }
}
