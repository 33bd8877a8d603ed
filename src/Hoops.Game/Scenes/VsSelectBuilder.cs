using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The VS match's team selection under the lobby, shown over a VS match that waits for its start:
/// the mode across the top, the two sides' cards (caption, flag, country, the arrows, the keys
/// that turn it) left and right, the AI's difficulty, the quarters and START between them, BACK
/// in the corner. Hidden.
/// </summary>
internal static class VsSelectBuilder
{
    public const float TitleY = 300f;
    public const float ModeY = 225f;
    public const float CardX = 400f;
    public const float CardY = -10f;
    public static readonly Vector2 CardSize = new(340f, 330f);
    public static readonly Vector2 FlagSize = new(180f, 120f);
    public static readonly Vector2 ArrowSize = new(49f, 66f);
    public static readonly Vector2 MiddleButton = new(280f, 60f);
    public static readonly Rgba OneColor = Rgba.FromBytes(235, 70, 60);
    public static readonly Rgba TwoColor = Rgba.FromBytes(70, 150, 255);

    public static UI_VsTeamSelect Build(Transform parent, GameObject lobbyButtons, GameObject? menuBar)
    {
        CareerSprites.AddTo(UiSystem.Of(parent.GameObject.Runtime).Sprites);
        var root = Blocker(parent, "root_VsTeamSelect");
        // Under the focus frames, which sit just under their buttons.
        Sprite(root.Transform, "Shade", Vector2.Zero, ScreenCover, MenuSprites.Fill, new Rgba(0.02f, 0.05f, 0.14f, 0.6f)).Depth = -2;
        var select = root.Add<UI_VsTeamSelect>();
        select.root_FirstMain = lobbyButtons;
        select.UI_Root_FirstMain = menuBar;
        select.root_Coin = parent.GameObject.Runtime.Find("root_Coin");
        select.root_Account = parent.GameObject.Runtime.Find("UI_Account");
        var title = Label(root.Transform, "Title", new Vector2(0f, TitleY), new Vector2(600f, 56f), 44f, "VS MATCH");
        title.Color = Gold;

        var mode = Button(root.Transform, "button_VsMode", new Vector2(0f, ModeY), new Vector2(420f, 60f), "", select.ButtonDelegate_Mode, Blue);
        select.label_Mode = Label(mode.Transform, "label_Mode", Vector2.Zero, mode.Size, 30f, "");

        (select.label_SouthCaption, select.sprite_SouthFlag, select.label_SouthCountry, select.label_SouthHint) =
            Card(root.Transform, "South", -CardX, OneColor, select.ButtonDelegate_SouthLeft, select.ButtonDelegate_SouthRight);
        (select.label_NorthCaption, select.sprite_NorthFlag, select.label_NorthCountry, select.label_NorthHint) =
            Card(root.Transform, "North", CardX, TwoColor, select.ButtonDelegate_NorthLeft, select.ButtonDelegate_NorthRight);
        var vs = Label(root.Transform, "VS", new Vector2(0f, 105f), new Vector2(200f, 90f), 80f, "VS");
        vs.Color = Gold;

        var difficulty = Button(root.Transform, "button_VsDifficulty", new Vector2(0f, 10f), MiddleButton, "", select.ButtonDelegate_Difficulty, Blue);
        select.label_Difficulty = Label(difficulty.Transform, "label_Difficulty", Vector2.Zero, MiddleButton, 28f, "");
        select.button_Difficulty = difficulty.GameObject;
        var quarters = Button(root.Transform, "button_VsQuater", new Vector2(0f, -65f), MiddleButton, "", select.ButtonDelegate_Quater, Blue);
        select.label_Quater = Label(quarters.Transform, "label_Quater", Vector2.Zero, MiddleButton, 28f, "");
        var start = Button(root.Transform, "button_VsStart", new Vector2(0f, -155f), new Vector2(280f, 76f), "START", select.ButtonDelegate_Start, Orange, 36f);
        var back = Button(root.Transform, "button_VsBack", CareerBuilder.BackAt, CareerBuilder.BackSize, "BACK", select.ButtonDelegate_Back, Grey);
        select.label_ButtonsHint = Label(root.Transform, "label_ButtonsHint", new Vector2(90f, -305f), new Vector2(860f, 30f), 22f, "");
        select.focusOrder = [mode, difficulty, quarters, start, back];
        select.focusMarkers = [.. select.focusOrder.Select(b => Marker(root.Transform, b))];

        // The screen reads both players' keys and shows its own focus; the back key goes back.
        var scope = Scope(root, select.ButtonDelegate_Back);
        scope.OwnsKeys = true;
        root.SetActive(false);
        return select;
    }

    /// <summary>One side's card: whose it is, the flag and name of its country, the arrows that turn it, and its player's keys for them.</summary>
    private static (UiLabel Caption, UiSprite Flag, UiLabel Country, UiLabel Hint) Card(Transform parent, string side, float x, Rgba color,
        Action left, Action right)
    {
        Panel(parent, side + "Card", new Vector2(x, CardY), CardSize, Window);
        var caption = Label(parent, "label_" + side + "Caption", new Vector2(x, CardY + 130f), new Vector2(320f, 50f), 40f, "");
        caption.Color = color;
        var flag = Sprite(parent, "sprite_" + side + "Flag", new Vector2(x, CardY + 40f), FlagSize, "", Rgba.White);
        var country = Label(parent, "label_" + side + "Country", new Vector2(x, CardY - 55f), new Vector2(320f, 44f), 34f, "");
        var hint = Label(parent, "label_" + side + "Hint", new Vector2(x, CardY - 120f), new Vector2(320f, 30f), 22f, "");
        Arrow(parent, "arrow_" + side + "Left", new Vector2(x - 140f, CardY + 40f), CareerSprites.ArrowLeft, left);
        Arrow(parent, "arrow_" + side + "Right", new Vector2(x + 140f, CardY + 40f), CareerSprites.ArrowRight, right);
        return (caption, flag, country, hint);
    }

    /// <summary>A gold frame behind a button, shown while the focus is on it.</summary>
    private static GameObject Marker(Transform root, UiButton around)
    {
        var at = new Vector2(around.Transform.LocalPosition.X, around.Transform.LocalPosition.Y);
        var marker = Panel(root, "Focus_" + around.GameObject.Name, at, around.Size + new Vector2(12f, 12f), Gold);
        marker.Depth = -1;
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }

    private static void Arrow(Transform parent, string name, Vector2 at, string sprite, Action click)
    {
        var arrow = UiWidget.Create<UiButton>(parent, name, at, ArrowSize);
        arrow.SpriteName = sprite;
        arrow.Color = Gold;
        arrow.Clicked += click;
    }
}
