/*
 * Builds the first menu scene in code, with the helper objects first and the visible menu after
 * them. Register stores a builder bound to the given services; Build then makes the scene
 * controller, the account objects and the optional sound before the canvas that carries the logo,
 * the button bar and the account panel. Widgets get their behaviour from components: a button is
 * handed a method of a component added just before it, and a label is stored in a component's
 * field. A component therefore has to exist before the widgets that use it. Positions are offsets
 * from the parent's middle, with y pointing up.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Sound;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// "_Game_Scn_FirstMain": the objects that live for the run (scene controller, display keeper,
/// account manager with its games-service and advert wrappers, menu sound), the first main
/// menu's bar, the account panel with the coin balance, the popups, and the title logo holder
/// with the lobby's court behind the menus.
/// </summary>
public static class FirstMainScene
{
    public const string Name = SceneControl.FirstMainScene;
    public const int CanvasOrder = 10;
    /// <summary>
    /// The group's centre, not its left edge. The back panel is 230 wide and shifted by 40, so it
    /// covers x from -575 to -345 and leaves 25 units before the sign-in button, which starts at
    /// -320.
    /// </summary>
    public static readonly Vector2 CoinAt = new(-500f, 318f);

    /// <summary>
    /// The lambda captures the services, so each build of the scene works on the same settings,
    /// backups and adverts.
    /// </summary>
    public static void Register(Runtime runtime, FrontendServices services) =>
        runtime.Scenes.Register(Name, rt => Build(rt, services));

    private static void Build(Runtime rt, FrontendServices services)
    {
        var controlObj = rt.CreateObject("SceneControl");
        controlObj.Tag = SceneControl.Tag;
        var control = controlObj.Add<SceneControl>();
        control.template_LoadingManager = LoadingBarTemplate;
        rt.CreateObject("DisplayManager").Add<DisplayManager>();
        AccountManager(rt, services);
        // Without a sound bank the object is not created at all, so code that looks for the menu
        // sound must cope with finding none.
        if (services.Sounds != null) SoundSetup.AddMenuSound(rt.CreateObject("Sound_Manager_Simple"), services.Sounds);

        var canvas = Canvas(rt, "FirstMain_UI", CanvasOrder).Transform;
        TitleLogo(rt, canvas);
        MenuBar(canvas);
        AccountPanel(canvas);
        PopupBuilder.Build(rt);
    }

    private static void AccountManager(Runtime rt, FrontendServices services)
    {
        var obj = rt.CreateObject("Account_Manager");
        var manager = obj.Add<Account_Manager>();
        manager.settings = services.Settings;
        manager.backups = services.Backups;
        manager.games = new LocalGamesService(services.GamesRecords);
        // The templates hold only a name and a recipe; the account component is added when a
        // template is instantiated. They must be in place before a login, as
        // HeadlessMatch.StartAccount also arranges for the local one.
        manager.Account_Local_Template = new Template("Account_Local", o => o.Add<Account_Local>());
        manager.Account_GooglePlay_Template = new Template("Account_GooglePlay", o => o.Add<Account_GooglePlay>());
        obj.Add<GooglePlayManagerNew>().client = services.Games;
        obj.Add<GoogleMobileAdsNew>().advert = services.Adverts;
    }

    /// <summary>The loading bar the scene controller puts up for each load, low on the screen over everything.</summary>
    private static readonly Template LoadingBarTemplate = new("Loading_Manager", root =>
    {
        // Derived from the popups' order rather than written as a number, so the loading bar stays
        // above them if that order changes.
        root.Add<UiCanvas>().SortOrder = PopupBuilder.CanvasOrder + 10;
        var bar = root.Add<Loading_Manager>();
        Label(root.Transform, "Caption", new Vector2(0f, -300f), new Vector2(400f, 30f), 22f, "LOADING");
        bar.slider = LaunchScene.Bar(root.Transform, new Vector2(0f, -330f));
    });

    private static void TitleLogo(Runtime rt, Transform canvas)
    {
        // The holder sits on its own object beside the logo, so it stays active while the logo and
        // the backdrop it refers to are switched off.
        var holder = rt.CreateObject("UI_TitleLogo_KillList", canvas).Add<UI_TitleLogo_KillList>();
        var logo = Group(canvas, "UI_TitleLogoMain", new Vector2(0f, 200f));
        Sprite(logo.Transform, "Ball", new Vector2(-250f, 0f), new Vector2(110f, 110f), MenuSprites.Ball, Rgba.White);
        Label(logo.Transform, "Title", new Vector2(30f, 10f), new Vector2(600f, 110f), 100f, "HOOPS");
        Label(logo.Transform, "Sub", new Vector2(30f, -62f), new Vector2(600f, 36f), 26f, "3 ON 3 ARCADE BASKETBALL");
        logo.SetActive(false);
        holder.UI_TitleLogoMain = logo;
        var backdrop = LobbyBackdrop.Build(rt);
        backdrop.SetActive(false);
        holder._Kill_List = backdrop;
    }

    private static void MenuBar(Transform canvas)
    {
        // The root already sits at y 318, so the buttons need only x. Ranking is centred at 60 and
        // 150 wide, covering -15 to 135, and the next buttons follow at steps of 160, which leaves
        // gaps of 10.
        var root = Group(canvas, "UI_Root_FirstMain", new Vector2(0f, 318f));
        var menu = root.Add<UI_FirstMain>();
        var size = new Vector2(150f, 52f);
        Button(root.Transform, "Button_MainMenu_Ranking", new Vector2(60f, 0f), size, "RANKING", menu.Button_MainMenu_Ranking, Grey, 22f);
        Button(root.Transform, "Button_MainMenu_MyTeam", new Vector2(-95f, 0f), new Vector2(140f, 52f), "MY TEAM", menu.Button_MainMenu_MyTeam, Orange, 22f);
        AwardsBadge(Button(root.Transform, "Button_MainMenu_Achivement", new Vector2(220f, 0f), size, "AWARDS", menu.Button_MainMenu_Achivement, Orange, 22f));
        Button(root.Transform, "Button_MainMenu_Tutorial", new Vector2(380f, 0f), size, "TUTORIAL", menu.Button_MainMenu_Tutorial, Grey, 22f);
        Localized(Button(root.Transform, "Button_MainMenu_Options", new Vector2(540f, 0f), size, OptionsBuilder.Title, menu.Button_MainMenu_Options, Blue, 22f));
    }

    /// <summary>A red dot on the button's corner with the number of rewards waiting.</summary>
    private static void AwardsBadge(UiButton awards)
    {
        var badge = awards.GameObject.Add<AwardsBadge>();
        // Half the button's size less a small inset gives the corner: for 150 by 52 the centre is
        // (69, 22), so the dot of 30 sticks out 9 to the right and 11 above.
        var dot = Sprite(awards.Transform, "Badge", new Vector2(awards.Size.X / 2f - 6f, awards.Size.Y / 2f - 4f), new Vector2(30f, 30f), MenuSprites.Circle, Red);
        badge.label_Count = Label(dot.Transform, "label_Count", Vector2.Zero, dot.Size, 20f, "");
        badge.badge = dot.GameObject;
        dot.GameObject.SetActive(false);
    }

    private static void AccountPanel(Transform canvas)
    {
        var root = Group(canvas, "UI_Account", Vector2.Zero);
        var account = root.Add<UI_Account>();
        var coin = Group(root.Transform, "root_Coin", CoinAt);
        Panel(coin.Transform, "Back", new Vector2(40f, 0f), new Vector2(230f, 52f), new Rgba(0f, 0f, 0f, 0.55f));
        Sprite(coin.Transform, "Icon", new Vector2(-50f, 0f), new Vector2(40f, 40f), MenuSprites.Coin, Rgba.White);
        account.label_Coin = Label(coin.Transform, "label_Coin", new Vector2(40f, 0f), new Vector2(120f, 40f), 30f, "", TextAlign.Right);
        // The controller is looked up at the press, not while building, and a press does nothing
        // if it or its popup manager is absent.
        Button(coin.Transform, "Button_Root_Coin_More", new Vector2(130f, 0f), new Vector2(40f, 40f), "+",
            () => SceneControl.instance?.popup_manager?.Button_Root_Coin_More(), Green, 34f);

        // The button's own caption is empty because two labels of the same size lie on it. One of
        // them should be active at a time, and SIGN IN is the one left on here.
        var sign = Button(root.Transform, "Button_Signin", new Vector2(-245f, 318f), new Vector2(150f, 52f), "", account.ButtonDelegate_Signin, Grey, 22f);
        account.label_Log_IN = Label(sign.Transform, "label_Log_IN", Vector2.Zero, sign.Size, 22f, "SIGN IN").GameObject;
        account.label_Log_OFF = Label(sign.Transform, "label_Log_OFF", Vector2.Zero, sign.Size, 22f, "SIGN OUT").GameObject;
        account.label_Log_OFF.SetActive(false);

        var black = Blocker(canvas, "black_BeforeLogin");
        Sprite(black.Transform, "Black", Vector2.Zero, ScreenCover, MenuSprites.Fill, Rgba.Black);
        Label(black.Transform, "Text", new Vector2(0f, -20f), new Vector2(600f, 40f), 30f, "SIGNING IN...");
        account.black_BeforeLogin = black;
    }
}
