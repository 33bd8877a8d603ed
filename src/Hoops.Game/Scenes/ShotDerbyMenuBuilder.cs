using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The contest menu in the lobby: start, tutorial, 1 VS 1, back; with its sign-in pop-up and the restart cover.</summary>
internal static class ShotDerbyMenuBuilder
{
    public const int PopupCanvasOrder = FirstMainScene.CanvasOrder + 5;

    public static UI_ShotDerby Build(Transform canvas, GameObject lobby)
    {
        var root = Group(canvas, "UI_ShotDerby", Vector2.Zero);
        root.SetActive(false);
        var menu = root.Add<UI_ShotDerby>();
        menu.root_Lobby = lobby;
        menu.enterContest = ShotDerbyEntry.FromMenus(root.Runtime);
        var window = Panel(root.Transform, "Window", new Vector2(0f, -125f), new Vector2(760f, 440f), Window);
        Label(window.Transform, "Title", new Vector2(0f, 170f), new Vector2(700f, 60f), 48f, "SHOT DERBY");
        Label(window.Transform, "Hint", new Vector2(0f, 122f), new Vector2(700f, 30f), 22f, "Score as much as you can in 65 seconds from 17 spots");
        Scope(root, menu.ButtonDelegate_Back,
            Button(window.Transform, "Button_Start", new Vector2(0f, 45f), new Vector2(420f, 100f), "START", menu.ButtonDelegate_Start, Orange, 44f));
        Button(window.Transform, "Button_Tutorial", new Vector2(-170f, -80f), new Vector2(300f, 72f), "TUTORIAL", menu.ButtonDelegate_Tutorial, Blue, 30f);
        menu.button_Connect = Button(window.Transform, "Button_Connect", new Vector2(170f, -80f), new Vector2(300f, 72f), "1 VS 1", menu.ButtonDelegate_Connect, Blue, 30f).GameObject;
        Button(window.Transform, "Button_Back", new Vector2(0f, -170f), new Vector2(260f, 64f), "BACK", menu.ButtonDelegate_Back, Grey, 28f);

        // The questions go over the first main scene's title, logo and bar.
        var over = Canvas(root.Runtime, "ShotDerby_Popups", PopupCanvasOrder).Transform;
        var (popup, popupWindow) = Modal(over, "root_PopupNeedSign", new Vector2(700f, 320f), "SIGN IN");
        Label(popupWindow, "Text", new Vector2(0f, 30f), new Vector2(640f, 80f), 26f, "1 VS 1 needs a games-service sign-in.\nGo back to sign in?");
        Button(popupWindow, "Button_Yes", new Vector2(-140f, -90f), new Vector2(220f, 70f), "YES", menu.ButtonDelegate_NeedSign_yes, Green);
        Button(popupWindow, "Button_No", new Vector2(140f, -90f), new Vector2(220f, 70f), "NO", menu.ButtonDelegate_NeedSign_no, Grey);
        Scope(popup, menu.ButtonDelegate_NeedSign_no);
        menu.root_PopupNeedSign = popup;

        var black = Sprite(canvas, "black", Vector2.Zero, ScreenCover, MenuSprites.Fill, Rgba.Black);
        black.GameObject.SetActive(false);
        menu.black = black.GameObject;
        menu.root_WaitingRoom = WaitingRoomBuilder.Build(canvas, menu, over).GameObject;
        return menu;
    }
}
