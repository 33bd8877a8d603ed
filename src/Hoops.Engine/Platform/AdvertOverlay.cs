/*
 * Shows a timed advert screen and passes presses back to the service that owns it. The service
 * builds one overlay on first need and reuses it, so the constructor makes the whole widget tree
 * once and leaves it switched off. Show sets a deadline on the real-time clock, and Refresh, run
 * by Show and then by the ticker's frame callback, turns the time left into text and button
 * states. A button press goes to the service, which calls Hide and queues any answer; the overlay
 * does not close itself when time runs out.
 */
using System.Globalization;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;

namespace Hoops.Engine.Platform;

/// <summary>
/// The advert stand-in's full-screen overlay: over every other canvas, taking every press, with
/// a countdown in real time, a "Skip" button and, once the countdown ends, a "Close" button.
/// </summary>
internal sealed class AdvertOverlay
{
    public const int SortOrder = 10_000;
    public const string BackdropSprite = "advert_backdrop";
    public const string ButtonSprite = "advert_button";

    private readonly AdvertService _service;
    private readonly GameObject _root;
    private readonly UiLabel _countdown;
    private readonly UiLabel _title;
    private readonly UiButton _close;
    private readonly UiButton _skip;
    private readonly Clock _clock;
    /// <summary>
    /// Deadline on the real-time clock, set by Show; later changes to the service's countdown
    /// length do not move it.
    /// </summary>
    private double _endsAt;

    public AdvertOverlay(Runtime runtime, AdvertService service)
    {
        _service = service;
        _clock = runtime.Clock;
        AddSprites(UiSystem.Of(runtime).Sprites);
        _root = runtime.CreateObject("AdvertOverlay");
        runtime.MakePersistent(_root);
        _root.Add<UiCanvas>().SortOrder = SortOrder;
        var cover = new Vector2(UiScaler.ReferenceWidth * 2f, UiScaler.ReferenceHeight * 2f);
        // The panel takes every press; the sprite under it only darkens the screen.
        var blocker = UiWidget.Create<UiPanel>(_root.Transform, "Blocker", Vector2.Zero, cover);
        blocker.BlocksInput = true;
        UiWidget.Create<UiSprite>(blocker.Transform, "Backdrop", Vector2.Zero, cover).SpriteName = BackdropSprite;
        _title = Label(blocker.GameObject, "Title", new Vector2(0f, 120f), 96f, "AD");
        Label(blocker.GameObject, "Caption", new Vector2(0f, 30f), 30f, "Advertisement (stand-in)");
        _countdown = Label(blocker.GameObject, "Countdown", new Vector2(0f, -40f), 40f, "");
        _skip = Button(blocker.GameObject, "Skip", new Vector2(520f, 300f), "Skip");
        _skip.Clicked += service.Skip;
        // Shares its position with Skip, which works because Refresh keeps just one of the two
        // active.
        _close = Button(blocker.GameObject, "Close", new Vector2(520f, 300f), "Close");
        _close.Clicked += service.Close;
        _root.Add<Ticker>().Overlay = this;
        _root.SetActive(false);
    }

    public bool IsShown => _root.ActiveSelf;
    /// <summary>
    /// Changes only the title here; the answer depends on the callback the service holds.
    /// </summary>
    public bool Rewarded { get; private set; }

    /// <summary>
    /// Reads 0 while hidden as well as when time is up, so callers must check IsShown to tell the
    /// two apart.
    /// </summary>
    public float SecondsLeft => IsShown ? (float)Math.Max(0.0, _endsAt - _clock.RealTimeSinceStartup) : 0f;

    public void Show(bool rewarded)
    {
        Rewarded = rewarded;
        // A negative length counts as zero, which offers Close at once.
        _endsAt = _clock.RealTimeSinceStartup + Math.Max(0f, _service.CountdownSeconds);
        _title.Text = rewarded ? "AD" : "AD (no reward)";
        _root.SetActive(true);
        // Must follow activation: while the root is inactive SecondsLeft is 0, and the finished
        // state would be drawn.
        Refresh();
    }

    public void Hide() => _root.SetActive(false);

    private void Refresh()
    {
        float left = SecondsLeft;
        bool done = left <= 0f;
        // Rounds up, so 4.2 seconds left reads 5 and 0.3 reads 1; zero is never displayed.
        _countdown.Text = done ? "Thanks for watching" : "Reward in " + MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        _close.GameObject.SetActive(done);
        _skip.GameObject.SetActive(!done);
    }

    private static UiLabel Label(GameObject root, string name, Vector2 at, float size, string text)
    {
        var label = UiWidget.Create<UiLabel>(root.Transform, name, at, new Vector2(900f, size * 1.3f));
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    private static UiButton Button(GameObject root, string name, Vector2 at, string text)
    {
        var button = UiWidget.Create<UiButton>(root.Transform, name, at, new Vector2(180f, 64f));
        button.SpriteName = ButtonSprite;
        var label = UiWidget.Create<UiLabel>(button.Transform, "Text", Vector2.Zero, button.Size);
        label.FontSize = 30f;
        label.Text = text;
        return button;
    }

    private static void AddSprites(SpriteCatalogue sprites)
    {
        // Both sprites are added together, so finding the backdrop stands for both.
        if (sprites.TryGet(BackdropSprite, out _)) return;
        sprites.Add(BackdropSprite, new Vector2(16f, 16f), [SpriteShape.Rect(0f, 0f, 16f, 16f, new Rgba(0.02f, 0.02f, 0.05f, 0.96f))]);
        sprites.Add(ButtonSprite, new Vector2(180f, 64f), [SpriteShape.RoundedRect(0f, 0f, 180f, 64f, 18f, Rgba.FromBytes(70, 80, 100))]);
    }

    /// <summary>Keeps the countdown moving in real time, frozen game or not.</summary>
    private sealed class Ticker : Component
    {
        public AdvertOverlay? Overlay;

        protected internal override void OnFrame() => Overlay?.Refresh();
    }
}
