/*
 * Exercises the two seat pages of the options and the key and pad maps behind them. The remapping
 * test presses a row's button, sends a key or pad press, and compares the live KeyMap, the text on
 * the row and the stored setting, which must agree. The later tests go round the screen: one binds
 * on the maps directly and reopens the same settings folder, the other plants bad values before
 * start-up and expects defaults plus a log line. A recurring rule is that the two seats share one
 * keyboard, so no key may serve both.
 */
using Hoops.Engine.Input;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using Hoops.Game.Options;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The options' 1P and 2P pages: remapping each seat's keys and pad, the shared keyboard kept apart, and the stored maps.</summary>
public class SeatOptionsTests
{
    /// <summary>
    /// Looks the page up by its seat instead of a fixed index, then confirms it through the tab's
    /// object name, less its four-character prefix.
    /// </summary>
    private static OptionsScreen OpenSeatPage(FrontendFixture f, Seat seat)
    {
        f.ToLobby();
        f.Press("Button_MainMenu_Options");
        f.Frames(1);
        var screen = f.Popups._popup_Setting!.Get<OptionsScreen>()!;
        screen.ShowPage(screen.pages.FindIndex(p => p.Seat == seat));
        Assert.Equal(seat.Label(), screen.ShownPage.Tab.GameObject.Name[4..]);
        return screen;
    }

    private static string Shown(OptionsScreen screen, string button) =>
        screen.ShownPage.Root.Transform.Find(button)!.GameObject.Transform.Find("Text")!.GameObject.Get<UiLabel>()!.Text;

    /// <summary>
    /// Plays a press as two ticks, one with the button down and one with a fresh input frame that
    /// sets nothing on the pad, so the button does not stay held into the next step.
    /// </summary>
    private static void PadPress(FrontendFixture f, int pad, GamepadButton button)
    {
        var input = InputState.Of(f.Runtime);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        input.Next.Pad(pad).Connected = true;
        input.Next.Pad(pad).SetButton(button, true);
        f.Runtime.Tick(FrontendFixture.Frame);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        f.Runtime.Tick(FrontendFixture.Frame);
    }

    [Fact]
    public void The_2P_page_remaps_2Ps_keys_and_pad_takes_a_key_of_1Ps_across_and_stores_both()
    {
        using var f = new FrontendFixture();
        var screen = OpenSeatPage(f, Seat.Two);
        // These are the live maps, not snapshots: the remaps made on the screen below are read
        // back through the same two variables.
        var one = KeyMap.Of(f.Runtime, Seat.One);
        var two = KeyMap.Of(f.Runtime, Seat.Two);
        Assert.Equal("Comma", Shown(screen, "Button_2P_ButtonA"));

        f.Press("Button_2P_ButtonD");
        // The row shows the prompt while it waits, and the next key becomes the binding.
        Assert.Equal(OptionsScreen.PressKey, Shown(screen, "Button_2P_ButtonD"));
        f.Key(Key.J);
        Assert.Equal(Key.J, two.Keys[GameAction.ButtonD]);
        Assert.Equal("J", Shown(screen, "Button_2P_ButtonD"));
        Assert.Equal("J", f.Settings.GetString(OptionKeys.Key(Seat.Two, GameAction.ButtonD)));

        // F is 1P's pass A: 1P takes 2P's old key for it, and no key answers for both.
        f.Press("Button_2P_ButtonA");
        f.Key(Key.F);
        Assert.Equal((Key.F, Key.Comma), (two.Keys[GameAction.ButtonA], one.Keys[GameAction.ButtonA]));
        // The swap changes 1P's map too, so that side must be stored as well, although only 2P's
        // page was used.
        Assert.Equal("Comma", f.Settings.GetString(OptionKeys.Key(Seat.One, GameAction.ButtonA)));
        Assert.False(PlayerOptions.Of(f.Runtime).SeatsShareAKey());
        // The single player's map is apart from both.
        Assert.Equal(KeyMap.DefaultKeys(null), BindingMap<GameAction, Key>.Slots.Select(a => KeyMap.Of(f.Runtime).Keys[a]));

        // 2P's buttons come from the second pad; the first pad's press is not 2P's.
        f.Press("Button_2P_PadButtonA");
        PadPress(f, 0, GamepadButton.North);
        // A press on the wrong pad neither binds nor cancels; the row goes on waiting, which lets
        // the second pad answer it without another click.
        Assert.Equal(OptionsScreen.PressButton, Shown(screen, "Button_2P_PadButtonA"));
        PadPress(f, 1, GamepadButton.North);
        Assert.Equal(GamepadButton.North, two.Pad[PadSlot.ButtonA]);
        Assert.Equal(GamepadButton.South, one.Pad[PadSlot.ButtonA]);
        Assert.Equal("North", f.Settings.GetString(OptionKeys.Pad(Seat.Two, PadSlot.ButtonA)));

        // RESTORE DEFAULTS puts 2P's keys and pad back, and 1P's key that 2P's default needs.
        f.Press("Button_Restore_2P");
        // Before this, 2P holds F and 1P holds Comma for ButtonA. 2P's default is Comma, so
        // restoring it pushes 1P back to F, and since that swap was 1P's only change, its whole
        // map is at the defaults again.
        Assert.Equal(KeyMap.DefaultKeys(Seat.Two), BindingMap<GameAction, Key>.Slots.Select(a => two.Keys[a]));
        Assert.Equal(KeyMap.DefaultKeys(Seat.One), BindingMap<GameAction, Key>.Slots.Select(a => one.Keys[a]));
        // South is now ButtonA on both pads. Unlike keys, pad buttons may repeat between seats,
        // because each seat reads its own pad.
        Assert.Equal(GamepadButton.South, two.Pad[PadSlot.ButtonA]);
    }

    [Fact]
    public void Left_and_right_cross_between_the_key_and_the_pad_column()
    {
        using var f = new FrontendFixture();
        var screen = OpenSeatPage(f, Seat.One);
        f.Key(Key.Down);                                  // the first key row
        f.Key(Key.Right);
        f.Key(Key.Enter);
        Assert.Equal(PadSlot.ButtonA, screen.Capture.Button);
        // Escape cancels the capture but keeps the page and the focus, so Left can move from the
        // pad column to the key column.
        f.Key(Key.Escape);
        f.Key(Key.Left);
        f.Key(Key.Enter);
        Assert.Equal(GameAction.MoveUp, screen.Capture.Key);
    }

    [Fact]
    public void Both_seats_maps_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("hoops-seats-");
        try
        {
            // The inner block disposes the first fixture before the second opens the same folder,
            // so the values can reach the second one only through the files.
            using (var f = new FrontendFixture(settings: new FileSettings(folder.FullName)))
            {
                f.ToLobby();
                KeyMap.Of(f.Runtime, Seat.One).Keys.Bind(GameAction.Booster, Key.Q);
                KeyMap.Of(f.Runtime, Seat.Two).Pad.Bind(PadSlot.ButtonD, GamepadButton.LeftShoulder);
            }
            using var again = new FrontendFixture(settings: new FileSettings(folder.FullName));
            Assert.Equal(Key.Q, KeyMap.Of(again.Runtime, Seat.One).Keys[GameAction.Booster]);
            Assert.Equal(GamepadButton.LeftShoulder, KeyMap.Of(again.Runtime, Seat.Two).Pad[PadSlot.ButtonD]);
            // Booster was rebound for 1P alone; the single player's map keeps Space, which shows
            // that the maps are stored apart.
            Assert.Equal(Key.Space, KeyMap.Of(again.Runtime).Keys[GameAction.Booster]);
        }
        finally
        {
            // The second fixture is disposed at the end of the try block, before the folder is
            // removed.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The four cases are a key that cannot be bound, an unknown button name, one key on two
    /// actions of a seat, and one key across both seats. The last needs a single stored value,
    /// because Comma is already 2P's default for ButtonA.
    /// </summary>
    [Theory]
    [InlineData("options.1p.key.MoveUp", "F11", null, null, "\"options.1p.key.MoveUp\" is \"F11\", not a key that can be bound; using W")]
    [InlineData("options.2p.pad.Back", "Nope", null, null, "\"options.2p.pad.Back\" is \"Nope\", not a gamepad button; using Select")]
    [InlineData("options.2p.key.ButtonA", "Q", "options.2p.key.ButtonS", "Q", "\"2P keyboard map\" binds one input to two actions; using the default map")]
    [InlineData("options.1p.key.ButtonA", "Comma", null, null, "\"1P and 2P keyboard maps\" give one key to both players; using both default maps")]
    public void A_damaged_stored_seat_binding_is_reported_and_falls_back_to_the_defaults(string key, string value, string? key2, string? value2, string message)
    {
        // The bad values have to be in place before the fixture is built, since the log is checked
        // straight after construction.
        var settings = new MemorySettings();
        settings.SetString(key, value);
        if (key2 != null) settings.SetString(key2, value2!);
        using var f = new FrontendFixture(settings: settings);
        Assert.Contains(f.Log, l => l.StartsWith("[PlayerOptions]") && l.Contains(message));
        foreach (var seat in Seats.Both)
        {
            var map = KeyMap.Of(f.Runtime, seat);
            Assert.Equal(KeyMap.DefaultKeys(seat), BindingMap<GameAction, Key>.Slots.Select(a => map.Keys[a]));
            // Select is the default for both seats, so this holds for the case that stores a bad
            // pad name as well as for those that damage keys.
            Assert.Equal(GamepadButton.Select, map.Pad[PadSlot.Back]);
        }
        Assert.Equal(value, settings.GetString(key));     // kept until the player changes it
        f.ToLobby();
    }
}
