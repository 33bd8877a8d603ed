/*
 * Builds the options popup: a row of tabs, a page of rows for each, and a back button shared by
 * them all. Popup_Setting takes the music and sound switches and the closing of the popup, while
 * OptionsScreen takes tabs, focus, key changes and language. Each page method adds its rows
 * through helpers such as Row, Choice, Slider and Foot, and these register what the screen works
 * with: a FocusItem in the page's Items for moving the focus, and usually an action in
 * screen.refreshers that updates the shown value. Rows are added from top to bottom, so the order
 * of the calls is also the order of the items.
 */
using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using Hoops.Game.Options;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The settings popup as the options screen: tabs for sound, keyboard, gamepad, window and
/// language, and one per seat of a match for two ("1P", "2P"); each page a column of rows, a
/// caption on the left and its value on the right (a seat's page two: its keys, its pad).
/// </summary>
internal static class OptionsBuilder
{
    public const string Title = "OPTIONS";
    private static readonly Vector2 WindowSize = new(1160f, 640f);
    private static readonly Vector2 TabSize = new(160f, 48f);
    private static readonly Vector2 SeatTabSize = new(80f, 48f);
    private const float TabY = 215f;
    private const float TabGap = 10f;
    private const float FirstRowY = 160f;
    private const float RowSpacing = 42f;
    private static readonly Vector2 ValueSize = new(380f, 36f);
    /// <summary>
    /// Captions and values are placed by their centres: a caption 400 wide spans x -450 to -50, and
    /// a value 380 wide spans 40 to 420.
    /// </summary>
    private const float CaptionX = -250f;
    private const float ValueX = 230f;
    private const float RowFont = 24f;
    private const float RestoreY = -232f;
    private const float BackY = -285f;
    /// <summary>
    /// Feet are 380 wide, so a pair at -200 and 200 leaves 20 between them.
    /// </summary>
    private const float FootX = 200f;
    private static readonly Vector2 FootSize = new(380f, 46f);
    private const float MarkerMargin = 10f;

    /// <summary>Where a row's caption and value sit: the single column, or one of a seat page's two.</summary>
    private sealed record RowLayout(float CaptionX, float CaptionWidth, float ValueX, Vector2 ValueSize, float Font);

    private static readonly RowLayout SingleColumn = new(CaptionX, 400f, ValueX, ValueSize, RowFont);
    private const float SeatColumnX = 290f;
    private const float SeatHeaderY = 165f;
    private const float SeatFirstRowY = 125f;
    private const float SeatRowSpacing = 36f;
    /// <summary>
    /// Splits one column around its centre. For the keyboard at -290 the caption is centred at -430
    /// and the value at -150; the pad column mirrors this to the right at 150 and 430.
    /// </summary>
    private static RowLayout SeatColumn(float x) => new(x - 140f, 270f, x + 140f, new Vector2(250f, 30f), 20f);

    public static GameObject Build(Transform canvas)
    {
        var (root, window) = Modal(canvas, "_popup_Setting", WindowSize, Title);
        // The screen moves its own focus: left and right change values there.
        Scope(root).OwnsKeys = true;
        // Modal hands back no reference to its title, so the label is looked up by name to make it
        // follow the language. Renaming that child would break this line.
        Localized(window.Find("Title")!.GameObject.Get<UiLabel>()!);
        var settings = root.Add<Popup_Setting>();
        var screen = root.Add<OptionsScreen>();
        screen.tabShown = Orange;
        screen.tabHidden = Grey;
        screen.tabY = TabY;
        screen.tabGap = TabGap;

        // The number given to Page is what its tab passes to ShowPage, and Page appends to
        // screen.pages, so the calls must stay in this order for number and place in the list to
        // agree. The seat pages continue at 5, which needs seats numbered from 0 and listed in
        // that order.
        SoundPage(window, screen, settings, Page(window, screen, 0, "SOUND", needsPad: false));
        KeysPage(screen, Page(window, screen, 1, "KEYBOARD", needsPad: false));
        PadPage(screen, Page(window, screen, 2, "GAMEPAD", needsPad: true));
        WindowPage(screen, Page(window, screen, 3, "WINDOW", needsPad: false));
        LanguagePage(screen, Page(window, screen, 4, "LANGUAGE", needsPad: false));
        foreach (var seat in Seats.Both) SeatPage(screen, Page(window, screen, 5 + (int)seat, seat.Label(), needsPad: false, seat), seat);

        // The button's own text is left empty and a separate label is laid over it, so that the
        // screen can change the wording through backLabel.
        var back = Button(window, "Button_Setting_Resume_Click", new Vector2(0f, BackY), FootSize, "", settings.Button_Setting_Resume_Click, Blue, RowFont);
        screen.backLabel = Label(back.Transform, "Text", Vector2.Zero, FootSize, RowFont, OptionsScreen.BackToMenu);
        // Kept outside the pages' Items, because this one button belongs to whichever page is
        // open.
        screen.back = new FocusItem(back, Marker(window, back));
        return root;
    }

    /// <summary>A tab and its page; the screen lays the tabs out side by side.</summary>
    private static OptionsPage Page(Transform window, OptionsScreen screen, int index, string name, bool needsPad, Seat? seat = null)
    {
        var at = new Vector2(0f, TabY);
        // The tabs are all created at the same point, in the middle of the strip, and spread out
        // later by the screen. Seat tabs are half as wide as the others.
        var tab = Localized(Button(window, "Tab_" + name, at, seat == null ? TabSize : SeatTabSize, name, () => screen.ShowPage(index), Grey, RowFont));
        // The focus frame copies the tab's position at this moment, so whatever moves the tab has
        // to move the frame too.
        var page = new OptionsPage(tab, Marker(window, tab), Group(window, "Page_" + name, Vector2.Zero), needsPad, seat);
        screen.pages.Add(page);
        return page;
    }

    /// <summary>
    /// The on and off faces go to Popup_Setting because it handles the clicks, while the volume
    /// sliders look after themselves.
    /// </summary>
    private static void SoundPage(Transform window, OptionsScreen screen, Popup_Setting settings, OptionsPage page)
    {
        var p = page.Root.Transform;
        (settings.Spr_ON_Music, settings.Spr_OFF_Music) = Switch(page, p, "MUSIC", Y(0), settings.Button_Music_Click);
        Slider(screen, page, "MUSIC VOLUME", Y(1), AudioChannel.Music);
        (settings.Spr_ON_Sound, settings.Spr_OFF_Sound) = Switch(page, p, "SOUND", Y(2), settings.Button_Sound_Click);
        Slider(screen, page, "EFFECTS VOLUME", Y(3), AudioChannel.Effects);
        Localized(Label(p, "Note", new Vector2(0f, Y(5)), new Vector2(900f, 60f), 20f, "A switch set to OFF keeps its sound silent whatever its volume."));
    }

    private static void KeysPage(OptionsScreen screen, OptionsPage page)
    {
        int row = 0;
        // The row counter is advanced while the row is being built, not inside the closures. Each
        // closure keeps its own action, as foreach gives every turn a fresh variable.
        foreach (var action in BindingMap<GameAction, Engine.Input.Key>.Slots)
            Row(screen, page, KeyNames.Of(action), Y(row++), () => screen.Text(screen.KeyText(action)), () => screen.StartRemap(action));
        Foot(page, "Button_Restore_Keys", -FootX, "RESTORE DEFAULTS", () => screen.RestoreKeys(), Grey);
        // The picture of every control, drawn from the same map these rows change.
        Foot(page, "Button_Controls", FootX, "CONTROLS", () => SceneControl.instance?.popup_manager?.ShowControls(), Blue);
    }

    private static void PadPage(OptionsScreen screen, OptionsPage page)
    {
        int row = 0;
        foreach (var slot in BindingMap<PadSlot, Engine.Input.GamepadButton>.Slots)
            Row(screen, page, KeyNames.Of(slot), Y(row++), () => screen.Text(screen.PadText(slot)), () => screen.StartRemap(slot));
        Foot(page, "Button_Restore_Pad", 0f, "RESTORE DEFAULTS", () => screen.RestorePad(), Grey);
    }

    /// <summary>
    /// One seat's keys on the left and its pad (1P the first pad, 2P the second) on the right;
    /// left and right cross between the two columns' rows.
    /// </summary>
    private static void SeatPage(OptionsScreen screen, OptionsPage page, Seat seat)
    {
        var p = page.Root.Transform;
        Header(p, "KEYBOARD", -SeatColumnX);
        Header(p, "GAMEPAD", SeatColumnX);
        // The closures hold the lists and not their contents, so a key row can point to a pad row
        // that does not exist yet. Both lists are full before anything can be pressed.
        var keyItems = new List<FocusItem>();
        var padItems = new List<FocusItem>();
        var keys = BindingMap<GameAction, Engine.Input.Key>.Slots;
        var pads = BindingMap<PadSlot, Engine.Input.GamepadButton>.Slots;
        for (int i = 0; i < keys.Count; i++)
        {
            var action = keys[i];
            // Key rows beyond the last pad row cross to that last one. With 10 keys and 8 pad
            // slots, key rows 7, 8 and 9 all lead to pad row 7.
            int across = Math.Min(i, pads.Count - 1);
            keyItems.Add(Row(screen, page, KeyNames.Of(action), SeatY(i), () => screen.Text(screen.KeyText(action, seat)), () => screen.StartRemap(action, seat),
                right: () => screen.FocusOn(padItems[across]), layout: SeatColumn(-SeatColumnX), name: "Button_" + seat.Label() + "_" + action));
        }
        for (int i = 0; i < pads.Count; i++)
        {
            var slot = pads[i];
            // The copy is needed because a for loop has a single counter, and a closure over it
            // would see its final value. There is no clamp here, so this column relies on there
            // being at least as many key slots as pad slots.
            int across = i;
            padItems.Add(Row(screen, page, KeyNames.Of(slot), SeatY(i), () => screen.Text(screen.PadText(slot, seat)), () => screen.StartRemap(slot, seat),
                left: () => screen.FocusOn(keyItems[across]), layout: SeatColumn(SeatColumnX), name: "Button_" + seat.Label() + "_Pad" + slot));
        }
        // Placed by the number of pad rows, one row below the last, so it moves down if slots are
        // added.
        Localized(Label(p, "Note_Seat", new Vector2(SeatColumnX, SeatY(pads.Count) - 8f), new Vector2(540f, 34f), 20f, SeatNote));
        Foot(page, "Button_Restore_" + seat.Label(), 0f, "RESTORE DEFAULTS", () =>
        {
            // One button resets both columns, and passing the seat keeps the other player's
            // bindings as they are.
            screen.RestoreKeys(seat);
            screen.RestorePad(seat);
        }, Grey);
    }

    public const string SeatNote = "1P plays on the first pad, 2P on the second.";

    /// <summary>
    /// Row 0 is at 125 and row 3 at 125 - 108 = 17. The pitch is tighter than on the other pages,
    /// to go with values only 30 high.
    /// </summary>
    private static float SeatY(int row) => SeatFirstRowY - row * SeatRowSpacing;

    private static void Header(Transform page, string text, float x)
    {
        var header = Localized(Label(page, "Header_" + text, new Vector2(x, SeatHeaderY), new Vector2(540f, 34f), 24f, text));
        header.Color = Gold;
    }

    private static void WindowPage(OptionsScreen screen, OptionsPage page)
    {
        // The component sits on the page's own object and holds the choices. Stepping a row calls
        // its Cycle method; Apply has a button of its own.
        var choices = page.Root.Add<WindowChoices>();
        Choice(screen, page, "DISPLAY", Y(0), () => choices.ModeText, choices.CycleMode);
        Choice(screen, page, "WINDOW SIZE", Y(1), () => choices.SizeText, choices.CycleSize);
        Choice(screen, page, "VSYNC", Y(2), () => choices.VSyncText, choices.CycleVSync);
        Choice(screen, page, "FRAME CAP", Y(3), () => choices.FrameCapText, choices.CycleFrameCap);
        var apply = Localized(Button(page.Root.Transform, "Button_Apply_Window", new Vector2(0f, Y(5)), FootSize, "APPLY", choices.Apply, Green, RowFont));
        page.Items.Add(new FocusItem(apply, Marker(page.Root.Transform, apply)));
    }

    private static void LanguagePage(OptionsScreen screen, OptionsPage page)
    {
        Choice(screen, page, "LANGUAGE", Y(0), screen.LanguageText, screen.CycleLanguage);
        Localized(Label(page.Root.Transform, "Note", new Vector2(0f, Y(2)), new Vector2(900f, 60f), 20f, "Texts without a translation stay in English."));
        // Rows 3 and 5 leave row 4 free, because each of these two has its explanation 42 below
        // it, exactly one row step.
        NameRow(screen, page, Y(3));
        Row(screen, page, "SEARCH ADDRESS", Y(5), screen.SearchAddressText, screen.StartAddressEdit);
        Localized(Label(page.Root.Transform, "Note_Search", new Vector2(0f, Y(5) - 42f), new Vector2(900f, 40f), 20f,
            "Where SEARCH in the 1 VS 1 looks for a host: type one machine's address, then Enter."));
    }

    /// <summary>The name the 1 VS 1 opponent and the rankings show: the row turns into a typing field while pressed.</summary>
    private static void NameRow(OptionsScreen screen, OptionsPage page, float y)
    {
        var p = page.Root.Transform;
        // Lies exactly over the value button of the row built below, with a higher depth to cover
        // it, and stays hidden until the row is pressed.
        var field = Panel(p, "Field_PlayerName", new Vector2(ValueX, y), ValueSize, Rgba.FromBytes(20, 24, 40));
        field.Depth = 1;
        var entry = field.GameObject.Add<PlayerNameEntry>();
        entry.label_Name = Label(field.Transform, "label_Name", Vector2.Zero, ValueSize, RowFont, "");
        field.GameObject.SetActive(false);
        var name = new NameOption(entry);
        screen.nameOption = name;
        // Pressing the row changes what should be displayed, so the screen is refreshed straight
        // after.
        Row(screen, page, "PLAYER NAME", y, NameOption.Shown, () =>
        {
            name.Press();
            screen.Refresh();
        });
        Localized(Label(p, "NameNote", new Vector2(0f, y - 42f), new Vector2(900f, 40f), 20f, "Shown to your 1 VS 1 opponent and on the rankings. Type it, then Enter."));
    }

    /// <summary>
    /// Rows count from 0 downwards, so row 5 is at 160 - 210 = -50. Skipping a number leaves an
    /// empty line.
    /// </summary>
    private static float Y(int row) => FirstRowY - row * RowSpacing;

    /// <summary>A caption and a value button that shows <paramref name="text"/>; left and right do what they are given.</summary>
    private static FocusItem Row(OptionsScreen screen, OptionsPage page, string caption, float y, Func<string> text, Action click,
        Action? left = null, Action? right = null, RowLayout? layout = null, string? name = null)
    {
        // Without a layout the row uses the single wide column; only seat pages pass their own.
        var l = layout ?? SingleColumn;
        var p = page.Root.Transform;
        Caption(p, caption, y, l);
        var button = Button(p, name ?? "Button_" + caption, new Vector2(l.ValueX, y), l.ValueSize, "", click, Blue, l.Font);
        var value = Label(button.Transform, "Text", Vector2.Zero, l.ValueSize, l.Font, "");
        // The label stays empty until the screen runs its refreshers. The text is asked for again
        // each time, so a row shows a new binding or language without being rebuilt.
        screen.refreshers.Add(() => value.Text = text());
        var item = new FocusItem(button, Marker(p, button), left, right);
        page.Items.Add(item);
        return item;
    }

    /// <summary>A row whose value steps through choices: a click and right step forward, left steps back.</summary>
    private static void Choice(OptionsScreen screen, OptionsPage page, string caption, float y, Func<string> text, Action<int> step)
    {
        // The step comes before the refresh; the other way round the row would go on showing the
        // previous choice.
        void Forward() { step(1); screen.Refresh(); }
        void Backward() { step(-1); screen.Refresh(); }
        Row(screen, page, caption, y, () => "<  " + screen.Text(text()) + "  >", Forward, Backward, Forward);
    }

    private static void Slider(OptionsScreen screen, OptionsPage page, string caption, float y, AudioChannel channel)
    {
        var p = page.Root.Transform;
        Caption(p, caption, y);
        // The track is a button only for its pointer events, so its click does nothing. It spans x
        // 40 to 340, starting level with the other values and ending just before the number at
        // 345.
        var track = Button(p, "Slider_" + caption, new Vector2(ValueX - 40f, y), new Vector2(300f, 22f), "", () => { }, Grey);
        var slider = track.GameObject.Add<VolumeSlider>();
        slider.channel = channel;
        slider.track = track;
        slider.fill = Sprite(track.Transform, "Fill", Vector2.Zero, track.Size, MenuSprites.Round, Green);
        slider.fill.FillMethod = FillMethod.Horizontal;
        slider.label = Label(p, "Value", new Vector2(ValueX + 160f, y), new Vector2(90f, ValueSize.Y), RowFont, "", TextAlign.Right);
        // Press and drag share a handler, so touching the track sets the volume at that point
        // without any movement. Release goes to Drop instead.
        track.Pressed += slider.Drag;
        track.Dragged += slider.Drag;
        track.Released += slider.Drop;
        screen.refreshers.Add(slider.Refresh);
        // Left and right change the volume by one step, down or up, which makes the slider usable
        // without a pointer.
        page.Items.Add(new FocusItem(track, Marker(p, track),
            () => slider.Step(-OptionsScreen.VolumeStep), () => slider.Step(OptionsScreen.VolumeStep)));
    }

    private static (GameObject On, GameObject Off) Switch(OptionsPage page, Transform p, string caption, float y, Action click)
    {
        Caption(p, caption, y);
        var button = Button(p, "Button_" + caption, new Vector2(ValueX - 120f, y), new Vector2(140f, ValueSize.Y), "", click, Rgba.White);
        // The button itself is made invisible and only takes the press; what is seen is one of the
        // two faces on top of it.
        button.Color = Rgba.White.WithAlpha(0f);
        page.Items.Add(new FocusItem(button, Marker(p, button)));
        // Both faces are created active and in the same place. The caller stores them so that one
        // can be hidden according to the setting.
        return (Face(button, "Spr_ON", "ON", Green), Face(button, "Spr_OFF", "OFF", Grey));
    }

    private static GameObject Face(UiButton button, string name, string text, Rgba color)
    {
        var face = Panel(button.Transform, name, Vector2.Zero, button.Size, color);
        Label(face.Transform, "Text", Vector2.Zero, button.Size, RowFont, text);
        return face.GameObject;
    }

    /// <summary>
    /// Feet join the page's Items after its rows, so they come last in the focus order, and unlike
    /// a row they have no left or right action.
    /// </summary>
    private static void Foot(OptionsPage page, string name, float x, string text, Action click, Rgba color)
    {
        var button = Localized(Button(page.Root.Transform, name, new Vector2(x, RestoreY), FootSize, text, click, color, RowFont));
        page.Items.Add(new FocusItem(button, Marker(page.Root.Transform, button)));
    }

    private static void Caption(Transform page, string caption, float y, RowLayout? layout = null)
    {
        var l = layout ?? SingleColumn;
        Localized(Label(page, caption, new Vector2(l.CaptionX, y), new Vector2(l.CaptionWidth, l.ValueSize.Y), l.Font, caption, TextAlign.Left));
    }

    /// <summary>A gold frame behind a button, shown while the focus is on it.</summary>
    private static GameObject Marker(Transform parent, UiWidget around)
    {
        // The position is copied in local terms, so the parent given must be the widget's own
        // parent or the frame would appear elsewhere.
        var at = new Vector2(around.Transform.LocalPosition.X, around.Transform.LocalPosition.Y);
        // A margin of 10 in all shows as a rim of 5 on each side, because the frame lies behind
        // the widget at depth -1.
        var marker = Panel(parent, "Focus", at, around.Size + new Vector2(MarkerMargin, MarkerMargin), Gold);
        marker.Depth = -1;
        marker.GameObject.SetActive(false);
        return marker.GameObject;
    }
}
