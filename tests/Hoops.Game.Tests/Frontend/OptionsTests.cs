/*
 * Checks the options screen and the settings behind it: key and pad remapping, volumes, music,
 * language, window and search address. Most tests open the screen with OpenOptions, act by key,
 * button press or direct call, then compare three places that must agree: the text on the page,
 * the live object such as KeyMap or AudioSystem, and the stored value in f.Settings. The tests of
 * stored values work the other way round. They fill the settings before the fixture is built,
 * because the options are read and complained about in the log during that start.
 */
using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Input;
using Hoops.Engine.Platform;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Options;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Frontend;

public class OptionsTests
{
    /// <summary>
    /// Leaves the fixture in the lobby with the options popup active and one frame run, so keys
    /// sent next reach the screen. Call it once per fixture, since it starts by going to the lobby.
    /// </summary>
    private static OptionsScreen OpenOptions(FrontendFixture f)
    {
        f.ToLobby();
        f.Press("Button_MainMenu_Options");
        f.Frames(1);
        var screen = f.Popups._popup_Setting!.Get<OptionsScreen>()!;
        Assert.True(screen.IsActiveAndEnabled);
        return screen;
    }

    /// <summary>
    /// Looks only under the page now on show, so the caption must belong to that page. After a page
    /// switch the same caption may not be found, and the lookup then fails on null.
    /// </summary>
    private static string ValueOf(OptionsScreen screen, string caption) =>
        screen.ShownPage.Root.Transform.Find("Button_" + caption)!.GameObject.Transform.Find("Text")!.GameObject.Get<UiLabel>()!.Text;

    [Fact]
    public void On_the_keyboard_page_a_remap_by_keys_alone_swaps_on_conflict_and_back_cancels_before_it_closes()
    {
        using var f = new FrontendFixture();
        var screen = OpenOptions(f);
        f.Key(Key.Right);                                 // the tab row: to KEYBOARD
        // The tab object's name carries a four-character prefix, which the slice drops before
        // comparing.
        Assert.Equal("KEYBOARD", screen.ShownPage.Tab.GameObject.Name[4..]);
        for (int i = 0; i < 7; i++) f.Key(Key.Down);      // MOVE UP .. SHOOT / JUMP
        f.Key(Key.Enter);
        Assert.Equal(OptionsScreen.PressKey, ValueOf(screen, KeyNames.Of(GameAction.ButtonD)));

        // ButtonD held D and ButtonS held S. Giving S to ButtonD hands D to ButtonS, so neither
        // action is left without a key and no key serves two.
        f.Key(Key.S);                                     // S belongs to pass B: the two swap
        var map = KeyMap.Of(f.Runtime);
        Assert.Equal(Key.S, map.Keys[GameAction.ButtonD]);
        Assert.Equal(Key.D, map.Keys[GameAction.ButtonS]);
        Assert.Equal("S", ValueOf(screen, KeyNames.Of(GameAction.ButtonD)));
        // Reads the other half of the swap from the settings: the action that was not being
        // remapped must be stored as well.
        Assert.Equal("D", f.Settings.GetString(OptionKeys.Key(GameAction.ButtonS)));

        f.Key(Key.Enter);
        f.Key(Key.Escape);                                // cancels the remap, keeps the screen
        Assert.False(screen.Capture.Active);
        Assert.True(screen.IsActiveAndEnabled);
        Assert.Equal(Key.S, map.Keys[GameAction.ButtonD]);
        // With no capture active, the same key now closes the popup. The first Escape was used up
        // by the cancelled remap.
        f.Key(Key.Escape);
        Assert.False(f.Popups._popup_Setting!.ActiveSelf);
    }

    [Fact]
    public void A_volume_is_heard_while_dragging_and_stored_when_let_go()
    {
        using var f = new FrontendFixture();
        OpenOptions(f);
        var slider = f.Runtime.Find("Slider_MUSIC VOLUME")!.Get<VolumeSlider>()!;
        var box = slider.track!.Bounds;
        // Builds a pointer event at a fraction of the track's width, one unit inside its lower
        // edge. A fraction above 1 lies past the right end: 1.4 is 40 % of the width beyond it.
        UiPointerEvent At(float fraction) => new(default, new Vector2(box.MinX + box.Width * fraction, box.MinY + 1f), Vector2.Zero);

        slider.Drag(At(0.25f));
        Assert.Equal(0.25f, AudioSystem.Of(f.Runtime).ChannelVolume(AudioChannel.Music), 4);
        // Dragging changes the music channel at once but writes no setting. Only Drop stores, as a
        // whole percentage: 0.6 becomes 60.
        Assert.False(f.Settings.HasKey(OptionKeys.MusicVolume));
        slider.Drop(At(1.4f));                            // past the end: full
        Assert.Equal(100, f.Settings.GetInt(OptionKeys.MusicVolume));
        slider.Drop(At(0.6f));
        Assert.Equal(60, f.Settings.GetInt(OptionKeys.MusicVolume));
        Assert.Equal("60 %", slider.label!.Text);
    }

    [Fact]
    public void In_a_match_the_music_switch_stops_and_restarts_the_matchs_own_music()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var sound = f.Runtime.CreateObject("Sound").Add<Sound_Manager>();
        // The test supplies its own music source and in-game clip, so it can check both that
        // playback stopped and that the clip which comes back is the match's.
        sound.source_BGM = f.Runtime.CreateObject("source_BGM", sound.Transform).Add<AudioSource>();
        sound.bgm_InGame = new AudioClip("bgm_InGame", new short[1000], 1000);
        Sound_Manager.PlaySound_InGameBGM();
        var settings = f.Popups._popup_Setting!.Get<Popup_Setting>()!;

        // One handler serves both directions: the first call turns music off in the record and
        // stops the source, the second starts it again.
        settings.Button_Music_Click();
        Assert.False(f.Record.Is_Music_ON);
        Assert.False(sound._Is_Playing_BGM());
        settings.Button_Music_Click();
        Assert.True(sound._Is_Playing_BGM());
        Assert.Same(sound.bgm_InGame, sound.source_BGM.Clip);
    }

    [Fact]
    public void The_gamepad_page_is_offered_only_while_a_pad_is_connected_and_the_pad_remaps_like_the_keys()
    {
        using var f = new FrontendFixture();
        var screen = OpenOptions(f);
        var padPage = screen.pages.Single(p => p.NeedsPad);
        Assert.False(padPage.Tab.GameObject.ActiveSelf);

        var input = InputState.Of(f.Runtime);
        // Runs one tick with a connected pad, holding the given button or none. The frame is built
        // by hand because the pad must be reported as connected on each tick for its page to stay.
        void PadFrame(GamepadButton? held = null)
        {
            input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720, GamepadConnected = true };
            if (held is { } b) input.Next.SetButton(b, true);
            f.Runtime.Tick(FrontendFixture.Frame);
        }
        PadFrame();
        Assert.True(padPage.Tab.GameObject.ActiveSelf);
        // Right twice moves along the tab row from the first page to the pad page, down enters its
        // first row, and South starts the capture for ButtonA. The empty frame after each press
        // releases the button, so the second DpadRight counts as a new press and not as one long
        // hold.
        foreach (var b in new[] { GamepadButton.DpadRight, GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.South })
        {
            PadFrame(b);
            PadFrame();
        }
        Assert.Same(padPage, screen.ShownPage);
        Assert.Equal(PadSlot.ButtonA, screen.Capture.Button);
        PadFrame(GamepadButton.West);                     // shoot's button: the two swap
        Assert.Equal(GamepadButton.West, KeyMap.Of(f.Runtime).Pad[PadSlot.ButtonA]);
        Assert.Equal(GamepadButton.South, KeyMap.Of(f.Runtime).Pad[PadSlot.ButtonD]);

        // A frame that no longer reports a pad, sent while the pad page is on show. The screen
        // must both hide the tab and move to another page.
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        f.Frames(1);                                      // the pad is gone: so is its page
        Assert.False(padPage.Tab.GameObject.ActiveSelf);
        Assert.NotSame(padPage, screen.ShownPage);
    }

    [Fact]
    public void A_language_with_translations_retitles_the_screen_at_once_and_the_device_choice_comes_back_round()
    {
        using var f = new FrontendFixture();
        var screen = OpenOptions(f);
        var options = PlayerOptions.Of(f.Runtime);
        // The order of this list matters to the steps below, since CycleLanguage moves along it:
        // from the device entry at 0, two steps reach French at 2.
        Assert.Equal([PlayerOptions.DeviceLanguage, "english", "French", "Spanish", "German", "Italian"], options.Languages());
        screen.ShowPage(4);
        Assert.Equal("<  DEVICE (ENGLISH)  >", ValueOf(screen, "LANGUAGE"));
        screen.CycleLanguage(1);
        screen.CycleLanguage(1);
        Assert.Equal("French", f.Settings.GetString(OptionKeys.Language));
        Assert.Equal("<  FRANÇAIS  >", ValueOf(screen, "LANGUAGE"));
        // The titles are rewritten in the new language without throwing the player off the current
        // page.
        Assert.Same(screen.pages[4], screen.ShownPage);
        Assert.Equal("SON", screen.pages[0].Tab.Transform.Find("Text")!.GameObject.Get<UiLabel>()!.Text);
        Assert.Equal("RETOUR AU MENU", screen.backLabel!.Text);

        // Four more steps from index 2 make 6, and with six entries that wraps round to 0, the
        // device language, which is English here.
        for (int i = 0; i < 4; i++) screen.CycleLanguage(1);
        Assert.Equal(PlayerOptions.DeviceLanguage, options.Language);
        Assert.Equal("SOUND", screen.pages[0].Tab.Transform.Find("Text")!.GameObject.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void Restore_defaults_puts_back_every_key_and_stores_them()
    {
        using var f = new FrontendFixture();
        var screen = OpenOptions(f);
        screen.ShowPage(1);
        var map = KeyMap.Of(f.Runtime);
        // Two actions are moved off their defaults directly in the map, so the restore button has
        // something to undo. Back is included because its key is also the way out of the screen.
        map.Keys.Bind(GameAction.MoveUp, Key.W);
        map.Keys.Bind(GameAction.Back, Key.P);
        f.Press("Button_Restore_Keys");
        Assert.Equal(Key.Up, map.Keys[GameAction.MoveUp]);
        Assert.Equal(Key.Escape, map.Keys[GameAction.Back]);
        Assert.Equal("Up", ValueOf(screen, KeyNames.Of(GameAction.MoveUp)));
        // The default is written out as a value, so the settings hold "Escape" and not the earlier
        // binding.
        Assert.Equal("Escape", f.Settings.GetString(OptionKeys.Key(GameAction.Back)));
    }

    [Fact]
    public void Every_option_survives_a_restart_and_the_save_records_text_never_changes()
    {
        // A real folder is used because the second fixture must read from disk what the first one
        // wrote. The finally block removes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("hoops-options-");
        try
        {
            string record;
            // The block ends the first fixture before the second opens the same folder, so nothing
            // is carried over in memory.
            using (var f = new FrontendFixture(settings: new FileSettings(folder.FullName)))
            {
                var screen = OpenOptions(f);
                // The save record's text is kept to compare byte for byte later. Options live
                // under their own keys and must leave it alone, both in this run and after the
                // restart.
                record = f.Settings.GetString(LocalRecordStore.Key);
                Assert.NotEmpty(record);
                var options = PlayerOptions.Of(f.Runtime);
                options.SetVolume(AudioChannel.Music, 35);
                screen.ShowPage(0);
                f.Key(Key.Down);
                f.Key(Key.Down);                          // MUSIC VOLUME
                // One press of Left takes 5 off the music volume, 35 to 30, so the value checked
                // after the restart came through the keyboard path.
                f.Key(Key.Left);                          // 35 - 5
                options.SetVolume(AudioChannel.Effects, 70);
                options.Keys.Keys.Bind(GameAction.ButtonD, Key.J);
                options.Keys.Pad.Bind(PadSlot.Booster, GamepadButton.RightShoulder);
                options.SetLanguage(LocalizationTable.DefaultFallback);
                screen.ShowPage(3);
                var window = screen.ShownPage.Root.Get<WindowChoices>()!;
                // Moves each window choice one step from its default, then applies them together.
                // After the restart the wanted mode must read (true, 1600, 900, false, 120).
                window.CycleMode(1);
                window.CycleSize(1);
                window.CycleVSync(1);
                window.CycleFrameCap(1);
                f.Press("Button_Apply_Window");
                f.Frames(5);
                Assert.Equal(record, f.Settings.GetString(LocalRecordStore.Key));
            }

            using var again = new FrontendFixture(settings: new FileSettings(folder.FullName));
            var after = PlayerOptions.Of(again.Runtime);
            Assert.Equal(30, after.MusicVolume);
            // The stored percentage must also reach the audio system on start, as a fraction: 30
            // becomes 0.3 without the options screen being opened.
            Assert.Equal(0.3f, AudioSystem.Of(again.Runtime).ChannelVolume(AudioChannel.Music), 4);
            Assert.Equal(0.7f, AudioSystem.Of(again.Runtime).ChannelVolume(AudioChannel.Effects), 4);
            Assert.Equal(Key.J, after.Keys.Keys[GameAction.ButtonD]);
            Assert.Equal(GamepadButton.RightShoulder, after.Keys.Pad[PadSlot.Booster]);
            Assert.Equal(LocalizationTable.DefaultFallback, after.Language);
            Assert.Equal(new WindowMode(true, 1600, 900, false, 120), after.Window.Wanted);
            Assert.Equal(record, again.Settings.GetString(LocalRecordStore.Key));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_search_address_is_typed_taken_only_as_one_machines_address_and_stored()
    {
        using var f = new FrontendFixture();
        var screen = OpenOptions(f);
        var options = PlayerOptions.Of(f.Runtime);
        screen.ShowPage(4);
        // Plays a whole entry: opens the address row, types each character as a key and confirms
        // with Enter. It handles only dots and digits. A digit is found by its distance from
        // Digit0, so '5' gives Digit0 + 5, which relies on the digit keys being consecutive in
        // Key.
        void Type(string keys)
        {
            f.Press("Button_SEARCH ADDRESS");
            foreach (char c in keys) f.Key(c == '.' ? Key.Period : (Key)((int)Key.Digit0 + (c - '0')));
            f.Key(Key.Enter);
        }
        Type("10.0.0.5");
        Assert.Equal(("10.0.0.5", "10.0.0.5"), (options.SearchAddress, f.Settings.GetString(OptionKeys.SearchAddress)));
        // Everyone's address is refused: the typing stays open, saying so, until the back key leaves it.
        Type("255.255.255.255");
        Assert.EndsWith(OptionsScreen.NotAnAddress, screen.SearchAddressText());
        // Back ends the open typing and drops the refused text, so the earlier address is still in
        // force.
        screen.Back();
        Assert.Equal("10.0.0.5", options.SearchAddress);
        Assert.True(screen.GameObject.ActiveSelf, "the back key should leave the typing, not the screen");
        // Enter on nothing keeps what was there.
        Type("");
        Assert.Equal("10.0.0.5", screen.SearchAddressText());
    }

    /// <summary>
    /// Each row gives a settings key, the type to store it as, the value, and the words the log
    /// must use. The type is part of the case: "loud" sits where a number is expected, and the pad
    /// row stores a number where a text is expected.
    /// </summary>
    [Theory]
    [InlineData(OptionKeys.MusicVolume, "int", "101", "is 101, not 0 to 100")]
    [InlineData(OptionKeys.EffectsVolume, "string", "loud", "is not a whole number")]
    [InlineData(OptionKeys.Width, "int", "12", "is 12, not 640 to 16384 pixels")]
    [InlineData(OptionKeys.FrameCap, "int", "75", "is 75, not 60, 120, 144 or 0 (none)")]
    [InlineData(OptionKeys.Fullscreen, "int", "2", "is 2, not 0 or 1")]
    [InlineData(OptionKeys.Language, "string", "klingon", "is \"klingon\", not a language with translations")]
    [InlineData("options.key.ButtonD", "string", "F11", "is \"F11\", not a key that can be bound")]
    [InlineData("options.pad.Back", "int", "3", "is not a text")]
    [InlineData(OptionKeys.SearchAddress, "string", "255.255.255.255", "is \"255.255.255.255\", not one machine's IPv4 address")]
    public void An_unusable_stored_option_is_reported_and_read_as_its_default(string key, string type, string value, string problem)
    {
        var settings = new MemorySettings();
        if (type == "int") settings.SetInt(key, int.Parse(value));
        else settings.SetString(key, value);
        using var f = new FrontendFixture(settings: settings);
        // Checked before the lobby is reached, so the complaint must come from the start itself.
        // The line must name the key and the problem, and say that something else is used instead.
        Assert.Contains(f.Log, l => l.StartsWith("[PlayerOptions]") && l.Contains($"\"{key}\" {problem}; using"));
        var options = PlayerOptions.Of(f.Runtime);
        // The full set of defaults is checked in each case, so one unusable value must not upset
        // the options beside it.
        Assert.Equal(PlayerOptions.FullVolume, options.MusicVolume);
        Assert.Equal(PlayerOptions.FullVolume, options.EffectsVolume);
        Assert.Equal(PlayerOptions.DefaultWindow, options.Window.Wanted);
        Assert.Equal(Key.D, options.Keys.Keys[GameAction.ButtonD]);
        Assert.Equal(GamepadButton.Select, options.Keys.Pad[PadSlot.Back]);
        Assert.Equal(PlayerOptions.DeviceLanguage, options.Language);
        Assert.Equal(PlayerOptions.DefaultSearchAddress, options.SearchAddress);
        f.ToLobby();                                      // and the game starts as usual
    }

    [Fact]
    public void A_stored_map_with_one_key_for_two_actions_falls_back_to_the_default_map()
    {
        var settings = new MemorySettings();
        // Q is a usable key for either action alone. It is the pair that breaks the rule of one
        // action per key, so the map falls back as a whole and ButtonA returns to A.
        settings.SetString(OptionKeys.Key(GameAction.ButtonA), "Q");
        settings.SetString(OptionKeys.Key(GameAction.ButtonS), "Q");
        using var f = new FrontendFixture(settings: settings);
        Assert.Contains(f.Log, l => l.Contains("\"keyboard map\" binds one input to two actions; using the default map"));
        Assert.Equal(Key.A, KeyMap.Of(f.Runtime).Keys[GameAction.ButtonA]);
        Assert.Equal("Q", settings.GetString(OptionKeys.Key(GameAction.ButtonA)));   // kept until the player changes it
    }
}
