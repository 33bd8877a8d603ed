/*
 * Lays out the team selection and fills the fields of one UI_TeamSelect, whose methods the buttons
 * call. Build adds that component before the widgets, since the helpers need it for their handlers
 * and results. Globe, CountryButtons and BigFlag work inside the ring group and are enlarged by
 * its scale; SidePanel, called once for each side, and Options hang from the unscaled root.
 * Several parts start switched off, and their objects are kept in the component so that it can
 * show them later. The root is returned without being switched off here.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The team selection's layout: the ring of country buttons around the globe, the player's and
/// the opponent's panels with flag, name and four status bars, and the match options below.
/// </summary>
internal static class TeamSelectBuilder
{
    public static readonly Vector2 RingCentre = new(0f, 5f);
    /// <summary>The button places are the table's; the ring is drawn larger so the globe fits inside it.</summary>
    public const float RingScale = 1.25f;
    /// <summary>
    /// In ring units: with RingScale a button is drawn 150 by 100.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(120f, 80f);
    /// <summary>
    /// Leaves a border of 6 around a button; change it together with ButtonSize.
    /// </summary>
    public static readonly Vector2 FrameSize = new(132f, 92f);
    public const float PanelX = 520f;
    public static readonly Vector2 PanelSize = new(220f, 360f);
    /// <summary>
    /// Also in ring units, so the sea is drawn with a radius of 92 * 1.25 = 115.
    /// </summary>
    public const float GlobeRadius = 92f;
    public const float FlagPopSeconds = 0.4f;
    /// <summary>
    /// The two side colours: each is used for that side's selection frame, panel header and status
    /// bars.
    /// </summary>
    public static readonly Rgba P1 = Rgba.FromBytes(235, 64, 52);
    public static readonly Rgba P2 = Rgba.FromBytes(60, 130, 245);
    /// <summary>
    /// The order is a contract with SidePanel, which hands bars 0 to 3 to the dunk, three point,
    /// speed and defence fields.
    /// </summary>
    private static readonly string[] BarNames = ["DUNK", "3 POINT", "SPEED", "DEFENCE"];

    public static GameObject Build(Runtime rt, Transform parent, GameObject rootFirstMain)
    {
        // The match manager finds it by this name under the lobby.
        var root = Group(parent, InPlayManager.SingleTeamSelectName, Vector2.Zero);
        var blocker = Blocker(root.Transform, "Backdrop");
        Sprite(blocker.Transform, "Shade", Vector2.Zero, ScreenCover, MenuSprites.Fill, new Rgba(0.02f, 0.05f, 0.14f, 0.8f));
        var ts = root.Add<UI_TeamSelect>();
        Scope(root, ts.ButtonDelegate_Back);
        ts.isMyTeamSelect = false;
        ts.root_FirstMain = rootFirstMain;
        // These three are found by name at build time and kept, so the first main scene's widgets
        // must exist before this method runs.
        ts.UI_Root_FirstMain = rt.Find("UI_Root_FirstMain");
        ts.root_Coin = rt.Find("root_Coin");
        ts.root_Account = rt.Find("UI_Account");
        Label(root.Transform, "Title", new Vector2(250f, 316f), new Vector2(600f, 56f), 40f, "SELECT YOUR TEAM");

        var ring = Group(root.Transform, "Select", RingCentre).Transform;
        // Scales the children's positions as well as their sizes: a button at (200, 100) in the
        // table is drawn (250, 125) from the ring's centre.
        ring.LocalScale = new Vector3(RingScale, RingScale, 1f);
        Globe(rt, ring, ts);
        ts.UI_country_button = CountryButtons(ring, ts);
        ts.sprite_selected_P1 = Sprite(ring, "sprite_selected_P1", Vector2.Zero, FrameSize, MenuSprites.Frame, P1);
        // Slightly larger than the P1 frame, so both outlines can be seen when they lie on the
        // same button.
        ts.sprite_selected_P2 = Sprite(ring, "sprite_selected_P2", Vector2.Zero, FrameSize * 1.08f, MenuSprites.Frame, P2);
        ts.sprite_selected_P1.GameObject.SetActive(false);
        ts.sprite_selected_P2.GameObject.SetActive(false);
        ts.Sprite_Yello_Highlight = Sprite(ring, "Sprite_Yello_Highlight", Vector2.Zero, FrameSize, MenuSprites.Frame, Gold).GameObject;
        ts.Obj_Click_Finger = Sprite(ring, "Obj_Click_Finger", Vector2.Zero, new Vector2(40f, 56f), MenuSprites.Finger, Rgba.White).GameObject;
        ts.Sprite_Yello_Highlight.SetActive(false);
        ts.Obj_Click_Finger.SetActive(false);
        // With the ring's scale the flag's outer edge is at (210 + 108) * 1.25 = 397.5, just
        // inside the side panel's inner edge at 410.
        ts.Sprite_flag_P1 = BigFlag(ring, "Sprite_flag_P1", -210f);
        ts.Sprite_flag_P2 = BigFlag(ring, "Sprite_flag_P2", 210f);
        var vs = Label(ring, "Sprite_VS", Vector2.Zero, new Vector2(200f, 100f), 90f, "VS");
        vs.Color = Gold;
        vs.GameObject.SetActive(false);
        // The field takes the label's object, so despite its name VS is text and not a picture.
        ts.Sprite_VS = vs.GameObject;

        SidePanel(root.Transform, ts, player: true);
        SidePanel(root.Transform, ts, player: false);
        Options(root.Transform, ts);
        return root;
    }

    private static void Globe(Runtime rt, Transform ring, UI_TeamSelect ts)
    {
        Sprite(ring, "Sea", Vector2.Zero, new Vector2(GlobeRadius * 2f, GlobeRadius * 2f), MenuSprites.Sea, Rgba.White);
        // The globe's turn lives on an object of its own: rotating a widget's parent would turn the widgets.
        var earth = rt.CreateObject("earth_model", ring);
        ts.earth_model = earth.Add<Rotate_earth>();
        // A sibling of the earth object, not its child: it is handed the transform to read the
        // turn and is not itself turned.
        var view = rt.CreateObject("GlobeView", ring).Add<GlobeView>();
        view.earth = earth.Transform;
        // Four less than the sea's radius, which leaves a thin rim of sea around the globe.
        view.radius = GlobeRadius - 4f;
        ts.globe = view;
    }

    private static GameObject CountryButtons(Transform ring, UI_TeamSelect ts)
    {
        var group = Group(ring, "UI_country_button", Vector2.Zero);
        // One slot for each table entry. The index i links the entry, its button's handler and its
        // check mark, so all three follow the table's order.
        ts.sprite_Passed_Array = new GameObject[CountryTable.Count];
        for (int i = 0; i < CountryTable.Count; i++)
        {
            var e = CountryTable.Entries[i];
            // CountryHandler(i) is called during the loop and gets the current value, so no copy
            // of i is needed. The button's own caption is left blank because the name has a
            // separate label below the flag.
            var button = Button(group.Transform, "Button_" + e.Title, e.ButtonPosition, ButtonSize, "", ts.CountryHandler(i), Window);
            Sprite(button.Transform, "Flag", new Vector2(0f, 10f), new Vector2(69f, 46f), e.Flag, Rgba.White);
            Label(button.Transform, "Name", new Vector2(0f, -27f), new Vector2(ButtonSize.X, 22f), 15f, e.Title);
            var passed = Sprite(button.Transform, "Passed", new Vector2(46f, 28f), new Vector2(28f, 28f), MenuSprites.Check, Rgba.White);
            passed.GameObject.SetActive(false);
            ts.sprite_Passed_Array[i] = passed.GameObject;
        }
        return group;
    }

    /// <summary>
    /// Built hidden, with its tween disabled. Activating the object and enabling the tween are
    /// separate steps, and the pop from a fifth of the size to full size needs both.
    /// </summary>
    private static UiSprite BigFlag(Transform ring, string name, float x)
    {
        var flag = Sprite(ring, name, new Vector2(x, 0f), new Vector2(216f, 144f), "", Rgba.White);
        var pop = flag.GameObject.Add<TweenScale>();
        pop.From = new Vector3(0.2f, 0.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = FlagPopSeconds;
        pop.Easing = TweenEasing.EaseOut;
        pop.Enabled = false;
        flag.GameObject.SetActive(false);
        return flag;
    }

    /// <summary>
    /// One method for both sides, so they stay mirror images. The player flag picks the sign of x,
    /// the colour, the object names and, at the end, which set of fields receives the widgets.
    /// </summary>
    private static void SidePanel(Transform root, UI_TeamSelect ts, bool player)
    {
        float x = player ? -PanelX : PanelX;
        var color = player ? P1 : P2;
        var box = Panel(root, player ? "SelectBox_P1" : "SelectBox_P2", new Vector2(x, 10f), PanelSize, Window);
        Panel(box.Transform, "Header", new Vector2(0f, 156f), new Vector2(PanelSize.X, 48f), color);
        Label(box.Transform, "Side", new Vector2(0f, 156f), new Vector2(PanelSize.X, 40f), 28f, player ? "YOU" : "OPPONENT");
        var name = Label(box.Transform, player ? "Label_P1_Country" : "Label_P2_Country", new Vector2(0f, 100f), new Vector2(240f, 44f), 32f, "");
        var bars = new UiSprite[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows fall at 40, -22, -84 and -146. The last track ends at -160, which is 20 above
            // the panel's lower edge at -180.
            float y = 40f - i * 62f;
            Label(box.Transform, BarNames[i], new Vector2(0f, y + 16f), new Vector2(190f, 24f), 18f, BarNames[i], TextAlign.Left);
            Panel(box.Transform, "Track", new Vector2(0f, y - 6f), new Vector2(190f, 16f), new Rgba(1f, 1f, 1f, 0.15f));
            // Two units smaller than the track on each side, so the track shows as a border. The
            // fill starts at 0 until a value is set.
            var fill = Sprite(box.Transform, "Bar", new Vector2(0f, y - 6f), new Vector2(186f, 12f), MenuSprites.Fill, color);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            bars[i] = fill;
        }
        // At -200 it lies below the panel's edge, but as a child of the box it still disappears
        // with it.
        var marker = Label(box.Transform, player ? "sprite_SelectedA" : "sprite_SelectedB", new Vector2(0f, -200f), new Vector2(240f, 30f), 22f, "YOUR SIDE");
        marker.GameObject.SetActive(false);
        // Same place and size as the box, with an opaque cover, but parented to the root. It can
        // therefore stand in for the panel and be switched independently of it.
        var silhouette = Group(root, player ? "Back_Bg_People_1P" : "Back_Bg_People_2P", new Vector2(x, 10f));
        Panel(silhouette.Transform, "Cover", Vector2.Zero, PanelSize, new Rgba(0.05f, 0.07f, 0.12f, 1f));
        Sprite(silhouette.Transform, "Person", new Vector2(0f, 10f), new Vector2(140f, 196f), MenuSprites.Person, new Rgba(0.35f, 0.38f, 0.48f));
        Label(silhouette.Transform, "Hint", new Vector2(0f, -140f), new Vector2(240f, 30f), 22f, player ? "PICK A TEAM" : "?");
        if (player)
        {
            ts.Label_P1_Country = name;
            (ts.Sprite_P1_Bar_Dunk, ts.Sprite_P1_Bar_ThreePoint, ts.Sprite_P1_Bar_Speed, ts.Sprite_P1_Bar_Defence) = (bars[0], bars[1], bars[2], bars[3]);
            ts.SelectBox_P1 = box.GameObject;
            ts.Back_Bg_People_1P = silhouette;
            ts.sprite_SelectedA = marker.GameObject;
        }
        else
        {
            ts.Label_P2_Country = name;
            (ts.Sprite_P2_Bar_Dunk, ts.Sprite_P2_Bar_ThreePoint, ts.Sprite_P2_Bar_Speed, ts.Sprite_P2_Bar_Defence) = (bars[0], bars[1], bars[2], bars[3]);
            ts.SelectBox_P2 = box.GameObject;
            ts.Back_Bg_People_2P = silhouette;
            ts.sprite_SelectedB = marker.GameObject;
        }
    }

    private static void Options(Transform root, UI_TeamSelect ts)
    {
        // The shared height of the bottom row; TUTORIAL alone has its own, above BACK.
        const float y = -300f;
        Button(root, "Button_Back", new Vector2(-540f, y), new Vector2(160f, 64f), "BACK", ts.ButtonDelegate_Back, Grey);
        Button(root, "Button_Tutorial", new Vector2(-520f, -225f), new Vector2(200f, 48f), "TUTORIAL", ts.ButtonDelegate_Tutorial, Grey, 24f);
        // The caption is blank because the text changes: the component keeps the label placed on
        // top and writes the current choice there. The difficulty button works the same way.
        var quarter = Button(root, "Button_Quater", new Vector2(-300f, y), new Vector2(240f, 64f), "", ts.ButtonDelegate_Quater, Blue);
        ts.label_Quater = Label(quarter.Transform, "label_Quater", Vector2.Zero, quarter.Size, 26f, "");
        var difficulty = Button(root, "Button_Difficulty", new Vector2(-40f, y), new Vector2(220f, 64f), "", ts.ButtonDelegate_Difficulty, Blue);
        ts.label_Difficulty = Label(difficulty.Transform, "label_Difficulty", Vector2.Zero, difficulty.Size, 26f, "");
        ts.button_Start = Button(root, "button_Start", new Vector2(330f, y), new Vector2(320f, 84f), "START", ts.After_Press_StartButton, Orange, 44f).GameObject;
        // START is hidden at first; the component holds its object to bring it up.
        ts.button_Start.SetActive(false);
    }
}
