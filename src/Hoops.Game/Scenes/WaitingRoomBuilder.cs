/*
 * Builds the waiting room as a hidden widget tree with `UI_WaitingRoom` on its root, and gives
 * that component the widgets it has to change. One window holds two groups, `root_Search` for
 * finding a game and `root_Match` for the pair that met; the first starts on and the second off.
 * `Keypad` and `Online` fill in the rest of the search group. Buttons only call methods of the
 * room, which is therefore created before them.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The 1-vs-1 waiting room: host, the hosts found on the network, join by address on a keypad; then both names and the host's start.</summary>
internal static class WaitingRoomBuilder
{
    /// <summary>
    /// Rows stand 60 apart at y -85, -145 and -205. A fourth would land at -265, on top of the
    /// online row at -262.
    /// </summary>
    public const int FoundRows = 3;
    /// <summary>
    /// The order is the layout: each character's index gives its column, its row and its `key_`
    /// name.
    /// </summary>
    private const string Keys = "123456789.0:";

    /// <summary>The room on <paramref name="canvas"/>, its network notice on <paramref name="popups"/> (the same canvas when none is given).</summary>
    public static UI_WaitingRoom Build(Transform canvas, UI_ShotDerby? menu, Transform? popups = null)
    {
        var root = Group(canvas, "UI_WaitingRoom", Vector2.Zero);
        // Switched off before the component is added, so the room is not active while it is half
        // built.
        root.SetActive(false);
        var room = root.Add<UI_WaitingRoom>();
        Scope(root, room.ButtonDelegate_Back);
        room.ui_Shotderby = menu;
        room.enterContest = ShotDerbyEntry.FromMenus(root.Runtime);
        // Everything in the window is placed from its centre, which itself sits 40 below the
        // middle of the canvas.
        var window = Panel(root.Transform, "Window", new Vector2(0f, -40f), new Vector2(1000f, 600f), Window).Transform;
        Label(window, "Title", new Vector2(0f, 255f), new Vector2(900f, 60f), 44f, "1 VS 1 SHOT DERBY");
        room.label_Status = Label(window, "label_Status", new Vector2(0f, 205f), new Vector2(940f, 34f), 24f, UI_WaitingRoom.IdleText);
        Button(window, "button_Back", new Vector2(-390f, -250f), new Vector2(180f, 60f), "BACK", room.ButtonDelegate_Back, Grey, 26f);

        var search = Group(window, "root_Search", Vector2.Zero).Transform;
        Button(search, "button_Host", new Vector2(-300f, 120f), new Vector2(300f, 80f), "HOST", room.ButtonDelegate_Host, Orange, 36f);
        room.button_Retry = Button(search, "button_Retry", new Vector2(-300f, 20f), new Vector2(300f, 70f), "SEARCH", room.ButtonDelegate_Retry, Blue, 30f).GameObject;
        Label(search, "caption_Found", new Vector2(-300f, -40f), new Vector2(360f, 30f), 22f, "Hosts found:");
        room.button_Found = new UiButton[FoundRows];
        for (int i = 0; i < FoundRows; i++)
        {
            // Each row needs its own copy: the handlers would all share the loop's `i`, which is 3
            // once the loop ends, and so pass an index outside the array.
            int index = i;
            var found = Button(search, $"button_Found{i}", new Vector2(-300f, -85f - 60f * i), new Vector2(380f, 52f), " ", () => room.ButtonDelegate_Found(index), Green, 22f);
            // Rows start hidden, so none shows before there is a host to put in it.
            found.GameObject.SetActive(false);
            room.button_Found[i] = found;
        }
        Keypad(room, search);
        Online(room, search);

        var match = Group(window, "root_Match", Vector2.Zero).Transform;
        Label(match, "caption_Host", new Vector2(-250f, 110f), new Vector2(400f, 34f), 26f, "HOST");
        room.label_Host = Label(match, "label_Host", new Vector2(-250f, 60f), new Vector2(440f, 56f), 44f, "");
        Label(match, "caption_Vs", new Vector2(0f, 60f), new Vector2(100f, 56f), 40f, "VS");
        Label(match, "caption_Guest", new Vector2(250f, 110f), new Vector2(400f, 34f), 26f, "GUEST");
        room.label_Guest = Label(match, "label_Guest", new Vector2(250f, 60f), new Vector2(440f, 56f), 44f, "");
        Label(match, "caption_Wait", new Vector2(0f, -130f), new Vector2(700f, 30f), 22f, "The host starts the game");
        // The button's object is kept apart from `root_Match`, so START can be switched without
        // touching the names.
        room.button_Start = Button(match, "button_Start", new Vector2(0f, -50f), new Vector2(360f, 100f), "START", room.ButtonDelegate_Start, Orange, 44f).GameObject;
        room.root_Match = match.GameObject;
        room.root_Match.SetActive(false);
        room.root_Search = search.GameObject;

        // On a separate popup canvas the notice is not under the room's root, so hiding the room
        // does not hide it; it has its own switch and starts off.
        var (error, errorWindow) = Modal(popups ?? canvas, "root_NetworkError", new Vector2(640f, 260f), "NETWORK");
        Label(errorWindow, "Text", new Vector2(0f, 20f), new Vector2(600f, 60f), 24f, "The connection did not work.\nSee the room's message.");
        Button(errorWindow, "button_Ok", new Vector2(0f, -80f), new Vector2(200f, 64f), "OK", room.ButtonDelegate_NetworkErrorCheck, Green);
        // The back key closes the notice through the same method as OK.
        Scope(error, room.ButtonDelegate_NetworkErrorCheck);
        error.SetActive(false);
        room.root_NetworkError = error;
        return room;
    }

    /// <summary>The online row: host a room through the meeting server, or type a room's code and join it.</summary>
    private static void Online(UI_WaitingRoom room, Transform parent)
    {
        // One height for the whole row. With pieces up to 56 high it spans -290 to -234, just
        // inside the window's lower edge at -300.
        const float y = -262f;
        Button(parent, "button_HostOnline", new Vector2(-150f, y), new Vector2(230f, 56f), "HOST ONLINE", room.ButtonDelegate_HostOnline, Orange, 24f);
        var box = Panel(parent, "Code", new Vector2(105f, y), new Vector2(220f, 52f), Rgba.FromBytes(20, 24, 40));
        room.label_Code = Label(box.Transform, "label_Code", Vector2.Zero, new Vector2(210f, 48f), 32f, "______");
        Button(parent, "button_JoinCode", new Vector2(335f, y), new Vector2(200f, 56f), "JOIN CODE", room.ButtonDelegate_JoinCode, Green, 24f);
    }

    private static void Keypad(UI_WaitingRoom room, Transform parent)
    {
        Label(parent, "caption_Address", new Vector2(230f, 140f), new Vector2(420f, 30f), 22f, "Join by address:");
        var field = Panel(parent, "Address", new Vector2(230f, 95f), new Vector2(420f, 56f), Rgba.FromBytes(20, 24, 40));
        // Starts with whatever address the room already holds; after that the room updates the
        // text through `label_Address`.
        room.label_Address = Label(field.Transform, "label_Address", Vector2.Zero, new Vector2(400f, 50f), 34f, room.typedAddress);
        for (int i = 0; i < Keys.Length; i++)
        {
            // Declared inside the loop, so each handler keeps its own character.
            char key = Keys[i];
            // Three columns 100 apart, rows 62 apart going down: index 0, "1", is at (130, 25);
            // index 5, "6", at (330, -37); index 11, ":", at (330, -161).
            var at = new Vector2(130f + 100f * (i % 3), 25f - 62f * (i / 3));
            Button(parent, $"key_{i}", at, new Vector2(90f, 54f), key.ToString(), () => room.Type(key), Grey, 30f);
        }
        Button(parent, "key_Erase", new Vector2(430f, 25f), new Vector2(90f, 54f), "DEL", room.Erase, Red, 24f);
        // DEL and JOIN form a fourth column at x 430. JOIN is 116 high around -130, so it spans
        // -188 to -72, exactly the third and fourth key rows; changing the row step means resizing
        // it.
        Button(parent, "button_Join", new Vector2(430f, -130f), new Vector2(90f, 116f), "JOIN", room.ButtonDelegate_Join, Green, 26f);
    }
}
