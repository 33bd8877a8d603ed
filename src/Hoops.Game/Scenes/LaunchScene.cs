/*
 * Builds the splash screen as one canvas and hands its changing pieces to a SplashController.
 * Register only stores Build under the scene's name, so nothing is created until that scene is
 * built. Build gives the controller its two wait times, then the background, the message and the
 * loading bar, all three inactive. The tap button calls the same controller, which therefore has
 * to exist before the button is wired.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>The launch scene: the splash's logo, its intro background ("tap to start") and the loading bar.</summary>
public static class LaunchScene
{
    public const string Name = "_Launch";
    public const float LogoSeconds = 1.5f;
    public const float BackgroundSeconds = 1.2f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Runtime rt)
    {
        var canvas = Canvas(rt, "Splash_UI", 0).Transform;
        Sprite(canvas, "Black", Vector2.Zero, ScreenCover, MenuSprites.Fill, Rgba.FromBytes(8, 10, 18));
        var splash = rt.CreateObject("SplashController", canvas).Add<SplashController>();
        splash.waitingTime_Logo = LogoSeconds;
        splash.waitingTime_Bg = BackgroundSeconds;

        Sprite(canvas, "Logo_Ball", new Vector2(0f, 90f), new Vector2(150f, 150f), MenuSprites.Ball, Rgba.White);
        Label(canvas, "Logo", new Vector2(0f, -40f), new Vector2(900f, 110f), 96f, "HOOPS");
        Label(canvas, "Logo_Sub", new Vector2(0f, -110f), new Vector2(900f, 40f), 28f, "3 ON 3 ARCADE BASKETBALL");

        var bg = Sprite(canvas, "Bg", Vector2.Zero, ScreenCover, MenuSprites.Fill, new Rgba(0.1f, 0.25f, 0.55f, 0.35f));
        // Switched off before it is handed over, so the first frame shows only the black cover and
        // the logo; the message and the bar below start the same way.
        bg.GameObject.SetActive(false);
        splash.Bg = bg.GameObject;

        var message = Label(canvas, "Splash_Message", new Vector2(0f, -220f), new Vector2(900f, 44f), 34f, "TAP TO START");
        message.GameObject.SetActive(false);
        splash.Splash_Message = message.GameObject;

        splash.slider = Bar(canvas, new Vector2(0f, -280f));
        splash.slider.GameObject.SetActive(false);

        // A tap anywhere, from the first frame on, starts loading early.
        var tap = UiWidget.Create<UiButton>(canvas, "IntroTap", Vector2.Zero, ScreenCover);
        // Alpha 0 leaves the button unseen, while its ScreenCover size still spans the whole
        // canvas.
        tap.Color = Rgba.White.WithAlpha(0f);
        tap.Clicked += splash.ClickIntroBg;
    }

    /// <summary>A loading bar: a dark track with an orange fill.</summary>
    internal static UiProgressBar Bar(Transform parent, Vector2 at)
    {
        var track = Panel(parent, "LoadingBar", at, new Vector2(640f, 22f), new Rgba(1f, 1f, 1f, 0.15f));
        // The fill is 8 units smaller than the track both ways (640 - 632, 22 - 14), which leaves
        // a rim of 4 on each side.
        var fill = Sprite(track.Transform, "Fill", Vector2.Zero, new Vector2(632f, 14f), MenuSprites.Fill, Orange);
        var bar = track.GameObject.Add<UiProgressBar>();
        bar.Bar = fill;
        return bar;
    }
}
