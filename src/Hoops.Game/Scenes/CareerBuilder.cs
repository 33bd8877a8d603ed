/*
 * Builds two career screens from MenuWidgets pieces and hands back the component that runs each.
 * LeagueSelect and TeamSelect work alike: make a root, add the screen component to it, create the
 * widgets and store those it must change later in its fields, with clicks bound to its
 * ButtonDelegate methods. Card and Arrow make the repeated pieces. Labels created with empty text
 * are left for the component to fill. Each root is switched off as the last step, so the caller
 * gets a complete but hidden screen.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The career's two screens under the lobby: the league selection (picture, entry cost, the
/// lock of a league not yet open) and the round choice shown over a career match (the two teams'
/// shirts, the round with its arrows and lock, the quarters, START and BACK). Both hidden.
/// </summary>
internal static class CareerBuilder
{
    public const float TitleY = 292f;
    public static readonly Vector2 PictureSize = new(400f, 250f);
    public static readonly Vector2 PictureAt = new(0f, 40f);
    public static readonly Vector2 ArrowSize = new(70f, 94f);
    public static readonly Vector2 BackAt = new(-520f, -305f);
    public static readonly Vector2 BackSize = new(160f, 56f);
    /// <summary>
    /// Distance of each team card from the middle: the left card uses -CardX and the right one
    /// CardX. The lock over the right card uses it too, so the two move together.
    /// </summary>
    public const float CardX = 380f;
    public static readonly Vector2 ShirtSize = new(200f, 225f);
    private static readonly Rgba Veil = new(0f, 0f, 0f, 0.62f);

    /// <summary>
    /// The component is added before the widgets because the arrows and buttons bind to its methods
    /// as they are created. The lobby objects passed in are only stored here, not changed; menuBar
    /// may be null, and the null is stored as it is.
    /// </summary>
    public static UI_LeagueSelect LeagueSelect(Transform parent, UI_Lobby lobby, GameObject lobbyButtons, GameObject? menuBar)
    {
        // Adds the career pictures to the runtime's shared sprite set, which the names used below
        // refer to. TeamSelect uses names from the same set without adding them itself, so it
        // relies on this having been done elsewhere, as here.
        CareerSprites.AddTo(UiSystem.Of(parent.GameObject.Runtime).Sprites);
        var root = Page(parent, "root_LeagueSelect", "CAREER", TitleY);
        var select = root.Add<UI_LeagueSelect>();
        select.lobby = lobby;
        select.root_Lobby = lobbyButtons;
        select.root_FirstMain = menuBar;
        select.leaguePicture = CareerSprites.Picture;
        select.label_League = Label(root.Transform, "label_League", new Vector2(0f, 210f), new Vector2(600f, 60f), 46f, "");
        select.label_League.Color = Gold;
        select.sprite_League = Sprite(root.Transform, "sprite_League", PictureAt, PictureSize, CareerSprites.Village, Rgba.White).GameObject;
        // The arrows take their height from PictureAt, but their x is fixed. With the picture 400
        // wide and an arrow 70 wide, 300 leaves 65 between them; a wider picture needs this number
        // changed as well.
        select.arrow_Left = Arrow(root.Transform, "arrow_Left", new Vector2(-300f, PictureAt.Y), CareerSprites.ArrowLeft, select.ButtonDelegate_Left);
        select.arrow_Right = Arrow(root.Transform, "arrow_Right", new Vector2(300f, PictureAt.Y), CareerSprites.ArrowRight, select.ButtonDelegate_Right);

        // The group sits at the picture's centre and its children are placed relative to it, so
        // the lock at y 30 ends up at 70 on the page. Switching this one object shows or hides the
        // veil, the lock and the text together.
        var unlock = Group(root.Transform, "root_Unlock", PictureAt);
        Panel(unlock.Transform, "Veil", Vector2.Zero, PictureSize, Veil);
        Sprite(unlock.Transform, "Lock", new Vector2(0f, 30f), new Vector2(72f, 84f), CareerSprites.Lock, Rgba.White);
        select.label_Unlock = Label(unlock.Transform, "label_Unlock", new Vector2(0f, -55f), new Vector2(PictureSize.X - 20f, 36f), 26f, "");
        select.root_Unlock = unlock;

        select.label_Progress = Label(root.Transform, "label_Progress", new Vector2(0f, -115f), new Vector2(500f, 36f), 28f, "");
        Label(root.Transform, "Entry", new Vector2(-130f, -170f), new Vector2(160f, 40f), 28f, "ENTRY", TextAlign.Right);
        select.sprite_EntryCoin = Sprite(root.Transform, "sprite_EntryCoin", new Vector2(-20f, -170f), new Vector2(40f, 40f), MenuSprites.Coin, Rgba.White).GameObject;
        select.label_EntryCoin = Label(root.Transform, "label_EntryCoin", new Vector2(70f, -170f), new Vector2(140f, 40f), 32f, "", TextAlign.Left);
        select.button_Enter = Button(root.Transform, "button_Enter", new Vector2(0f, -250f), new Vector2(260f, 72f), "ENTER", select.ButtonDelegate_Enter, Orange, 34f).GameObject;
        Button(root.Transform, "button_LeagueBack", BackAt, BackSize, "BACK", select.ButtonDelegate_Back, Grey);
        Scope(root, select.ButtonDelegate_Back);
        root.SetActive(false);
        return select;
    }

    /// <summary>
    /// Follows the same order as LeagueSelect, but on a Blocker root with a shade over the screen,
    /// since it is shown on top of a match.
    /// </summary>
    public static UI_CareerTeamSelect TeamSelect(Transform parent, GameObject lobbyButtons, GameObject? menuBar)
    {
        var root = Blocker(parent, "root_CareerTeamSelect");
        Sprite(root.Transform, "Shade", Vector2.Zero, ScreenCover, MenuSprites.Fill, new Rgba(0.02f, 0.05f, 0.14f, 0.6f));
        var select = root.Add<UI_CareerTeamSelect>();
        // The field names differ from those of the league screen: here root_FirstMain takes the
        // lobby buttons and UI_Root_FirstMain the menu bar, while in LeagueSelect root_FirstMain
        // is the menu bar. Swapping them would still compile.
        select.root_FirstMain = lobbyButtons;
        select.UI_Root_FirstMain = menuBar;
        // Both objects are looked up by name once, now, so they have to be built before this
        // screen, and renaming either one breaks the link without a compile error.
        select.root_Coin = parent.GameObject.Runtime.Find("root_Coin");
        select.root_Account = parent.GameObject.Runtime.Find("UI_Account");
        select.label_League = Label(root.Transform, "label_League", new Vector2(0f, TitleY), new Vector2(600f, 56f), 44f, "");
        select.label_League.Color = Gold;

        // Despite its name, sprite_RoundNumber is a text label; the component is given its
        // GameObject, not the label itself.
        var number = Label(root.Transform, "sprite_RoundNumber", new Vector2(0f, 200f), new Vector2(260f, 56f), 42f, "");
        select.sprite_RoundNumber = number.GameObject;
        select.arrow_Left = Arrow(root.Transform, "arrow_RoundLeft", new Vector2(-170f, 200f), CareerSprites.ArrowLeft, select.ButtonDelegate_Left, 0.7f);
        select.arrow_Right = Arrow(root.Transform, "arrow_RoundRight", new Vector2(170f, 200f), CareerSprites.ArrowRight, select.ButtonDelegate_Right, 0.7f);

        (select.sprite_LeftTeam, select.label_LeftTeam) = Card(root.Transform, "Left", -CardX, "MY TEAM");
        (select.sprite_RightTeam, select.label_RightTeam) = Card(root.Transform, "Right", CardX, "OPPONENT");
        var vs = Label(root.Transform, "VS", new Vector2(0f, 20f), new Vector2(200f, 100f), 90f, "VS");
        vs.Color = Gold;

        // Placed at the right card's centre, with a veil of the card's own 280 by 330, so it
        // covers that card exactly. Change the size or height in Card and these must follow.
        var locked = Group(root.Transform, "sprite_RightUnlock", new Vector2(CardX, 20f));
        Panel(locked.Transform, "Veil", Vector2.Zero, new Vector2(280f, 330f), Veil);
        Sprite(locked.Transform, "Lock", new Vector2(0f, 20f), new Vector2(72f, 84f), CareerSprites.Lock, Rgba.White);
        Label(locked.Transform, "Text", new Vector2(0f, -60f), new Vector2(260f, 34f), 24f, "WIN THE ROUND BEFORE");
        select.sprite_RightUnlock = locked;

        // The button gets no caption of its own; a separate label of the same size is laid over it
        // and kept in label_Quater, so the text can change while the button stays.
        var quarters = Button(root.Transform, "button_Quater", new Vector2(-170f, -250f), new Vector2(240f, 64f), "", select.ButtonDelegate_Quater, Blue);
        select.label_Quater = Label(quarters.Transform, "label_Quater", Vector2.Zero, quarters.Size, 28f, "");
        select.button_Start = Button(root.Transform, "button_CareerStart", new Vector2(170f, -250f), new Vector2(240f, 64f), "START", select.ButtonDelegate_Start, Orange, 34f).GameObject;
        Button(root.Transform, "button_CareerBack", BackAt, BackSize, "BACK", select.ButtonDelegate_Back, Grey);
        Scope(root, select.ButtonDelegate_Back);
        root.SetActive(false);
        return select;
    }

    /// <summary>A team's shirt, tinted in its colour by the screen, with its caption above and its name below.</summary>
    private static (GameObject Shirt, UiLabel Name) Card(Transform parent, string side, float x, string caption)
    {
        // The pieces are siblings under the parent, not children of the panel, so each y is the
        // screen's. The panel reaches from -145 to 185 around its centre at 20, and the caption at
        // 150 and the name at -125 both fall inside it.
        Panel(parent, side + "Card", new Vector2(x, 20f), new Vector2(280f, 330f), Window);
        Label(parent, side + "Caption", new Vector2(x, 150f), new Vector2(260f, 36f), 26f, caption);
        var shirt = Sprite(parent, "sprite_" + side + "Team", new Vector2(x, 10f), ShirtSize, CareerSprites.Shirt, Rgba.White);
        var name = Label(parent, "label_" + side + "Team", new Vector2(x, -125f), new Vector2(260f, 44f), 34f, "");
        return (shirt.GameObject, name);
    }

    /// <summary>
    /// The scale changes the size only, not the position: 0.7 turns 70 by 94 into 49 by 65.8. The
    /// click handler is attached once here and stays for the button's life.
    /// </summary>
    private static GameObject Arrow(Transform parent, string name, Vector2 at, string sprite, Action click, float scale = 1f)
    {
        var arrow = UiWidget.Create<UiButton>(parent, name, at, ArrowSize * scale);
        arrow.SpriteName = sprite;
        arrow.Color = Gold;
        arrow.Clicked += click;
        return arrow.GameObject;
    }
}
