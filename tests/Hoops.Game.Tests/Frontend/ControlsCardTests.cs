/*
 * Drives the controls card through the whole front end on a hand-ticked clock, opening it at a
 * match start, from the pause menu, from the options page or straight through the popup manager.
 * Each test builds its own FrontendFixture, moves to the screen it needs, then reads the card's
 * rows, labels and active flags. The fixture stores the card as already dismissed, so a test that
 * wants it to come up unasked goes through StartFirstMatch, which deletes that key first. Press
 * finds a button by its object name, while Click sends a pointer through the input, so there the
 * place on the screen counts.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Options;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class ControlsCardTests
{
    /// <summary>Through the team selection's start, for a player who has never dismissed the card.</summary>
    private static InPlayManager StartFirstMatch(FrontendFixture f)
    {
        // The fixture's constructor wrote 1 under this key. It has to go before the start button
        // is pressed, or the match would begin without the card.
        f.Settings.DeleteKey(ControlsCard.DismissedKey);
        f.ToLobby();
        TeamSelectTests.ReadyWith(f, country: 9, opponent: 3);
        f.Press("button_Start");
        // Waits out PlayDelay and about five more frames of 0.02 s, so the start is past its delay
        // when the manager is read.
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        return InPlayManager.Instnace!;
    }

    [Fact]
    public void A_long_key_name_gets_a_cap_wide_enough_and_the_caps_stand_apart()
    {
        using var f = new FrontendFixture();
        StartFirstMatch(f);
        // Row 2 has one short and one long key name side by side, which is the case the layout
        // check needs.
        var caps = f.Popups._popup_Controls!.rows[2].keyCaps;
        Assert.Equal(("S", "Keypad 0"), (caps[0].Text, caps[1].Text));
        // The label's parent carries the cap's own widget, so the caps are measured here and not
        // their texts.
        var first = caps[0].Transform.Parent!.GameObject.Get<Hoops.Engine.UI.UiWidget>()!;
        var second = caps[1].Transform.Parent!.GameObject.Get<Hoops.Engine.UI.UiWidget>()!;
        // The second half matters: a cap left at the minimum width must not pass, even if the
        // text's width were reckoned too small.
        Assert.True(second.Size.X >= ControlsCard.CapWidth("Keypad 0") && second.Size.X > ControlsCard.MinCapWidth);
        // Positions are taken as centres, so half a width gives each edge. A first cap 40 wide at
        // 0 ends at 20, so a second one 100 wide would have to sit beyond 70.
        Assert.True(first.Transform.LocalPosition.X + first.Size.X / 2f < second.Transform.LocalPosition.X - second.Size.X / 2f);
        Assert.Equal("Jump: block,\nrebound", f.Popups._popup_Controls.rows[3].defense!.Text);
    }

    [Fact]
    public void The_card_reads_in_the_chosen_language_and_keeps_the_key_names_as_the_options_show_them()
    {
        var settings = new Hoops.Engine.Storage.MemorySettings();
        // Stored before the fixture exists, because its constructor builds the services on these
        // settings.
        settings.SetString(OptionKeys.Language, "German");
        using var f = new FrontendFixture(settings: settings);
        f.ToLobby();
        f.Popups.ShowControls();
        var card = f.Popups._popup_Controls!;
        Assert.Equal("STEUERUNG", card.Transform.Find("Window")!.Find("Title")!.GameObject.Get<UiLabel>()!.Text);
        Assert.Equal(("Pass zu A", "Spieler wechseln", "Taste A"), (card.rows[1].offense!.Text, card.rows[1].defense!.Text, card.rows[1].screen!.Text));
        // The same pair as on the English card: the words around the key names change, the names
        // do not.
        Assert.Equal(("S", "Keypad 0"), (card.rows[2].keyCaps[0].Text, card.rows[2].keyCaps[1].Text));
        Assert.Equal("VERSTANDEN", card.Transform.Find("Window")!.Find("Button_GotIt")!.Find("Text")!.GameObject.Get<UiLabel>()!.Text);
    }

    [Fact]
    public void Every_row_icon_has_a_part_that_stands_out_from_the_card()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var window = f.Popups._popup_Controls!.Transform.Find("Window")!.GameObject.Get<UiSprite>()!.Color;
        var sprites = UiSystem.Of(f.Runtime).Sprites;
        var all = new List<UiSprite>();
        // The card is never opened in this test, so the search takes in inactive objects as well.
        f.Popups._popup_Controls.GameObject.GetAllInChildren(all, includeInactive: true);
        var icons = all.Where(s => s.GameObject.Name == "Icon").ToList();
        // Without this count an empty list would run through the loop below and pass with nothing
        // checked.
        Assert.Equal(ControlsCardBuilder.Rows, icons.Count);
        // Brightness as a weighted sum. The weights add up to 1, so with channels from 0 to 1
        // black gives 0 and white gives 1.
        static float Light(Rgba c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        foreach (var icon in icons)
        {
            Assert.True(sprites.TryGet(icon.SpriteName, out var drawing), $"no drawing {icon.SpriteName}");
            // One shape is enough: more than half opaque and, once tinted by the icon's colour,
            // over 0.3 lighter or darker than the window. On a window of 0.5, a shape of 0.9
            // passes and one of 0.7 does not.
            Assert.True(drawing.Shapes.Any(shape => shape.Color.A > 0.5f && MathF.Abs(Light(shape.Color * icon.Color) - Light(window)) > 0.3f),
                $"the {icon.SpriteName} icon does not stand out from the card");
        }
    }

    [Fact]
    public void The_first_match_start_shows_the_card_and_holds_play_until_it_is_closed_and_got_it_ends_that()
    {
        using var f = new FrontendFixture();
        var match = StartFirstMatch(f);
        var card = f.Popups._popup_Controls!;
        Assert.True(card.GameObject.ActiveSelf);
        f.Seconds(5f);
        Assert.NotEqual(PlayState.PLAY, match.playState);

        // Button_Close lets play begin but leaves the key unset. Button_GotIt further down is the
        // press that stores 1.
        f.Press("Button_Close");
        f.Until(() => match.playState == PlayState.PLAY, 20f, "play");
        Assert.False(TutorialCardDismissed(f));

        match.root_InGameUI!.ButtonDelegate_Pause();
        f.Press("Button_Controls");
        Assert.True(card.GameObject.ActiveSelf);
        f.Press("Button_GotIt");
        Assert.False(card.GameObject.ActiveSelf);
        Assert.True(TutorialCardDismissed(f));
        // Called by hand in place of a second match start: with the key now stored, the card has
        // to stay hidden.
        ControlsCard.ShowAtMatchStart(card);
        Assert.False(card.GameObject.ActiveSelf);
    }

    private static bool TutorialCardDismissed(FrontendFixture f) => f.Settings.GetInt(ControlsCard.DismissedKey) == 1;

    [Fact]
    public void The_pause_menu_opens_the_card_over_the_frozen_match_and_closing_it_leaves_the_pause()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        TeamSelectTests.ReadyWith(f, country: 9, opponent: 3);
        f.Press("button_Start");
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var match = InPlayManager.Instnace!;
        // The fixture's stored dismissal is left alone here, so play comes without the card.
        f.Until(() => match.playState == PlayState.PLAY, 20f, "play");
        match.root_InGameUI!.ButtonDelegate_Pause();
        Assert.True(f.Popups._popup_Pause_InGame!.ActiveSelf);
        f.Press("Button_Controls");
        Assert.True(f.Popups._popup_Controls!.GameObject.ActiveSelf);
        f.Press("Button_Close");
        // The clock, the pause flag and the pause popup are checked together, since closing the
        // card must not resume any part of the match.
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        Assert.True(match.isShowingPausePopUp);
        Assert.True(f.Popups._popup_Pause_InGame.ActiveSelf);
    }

    /// <summary>A mouse click at a point of the 1280 x 720 screen (origin top-left), through the widgets' hit test.</summary>
    private static void Click(FrontendFixture f, float x, float y)
    {
        var input = InputState.Of(f.Runtime);
        // Frame 0 brings the pointer to the point, frame 1 holds it down and frame 2 lets it go,
        // which makes one full click.
        for (int i = 0; i < 3; i++)
        {
            var frame = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            // The pointer's Y counts from the bottom, so y is turned over: 42 from the top goes in
            // as 678.
            frame.AddPointer(new PointerSample(0, x, 720f - y, i == 1));
            input.Next = frame;
            f.Runtime.Tick(FrontendFixture.Frame);
        }
    }

    [Fact]
    public void Opened_from_the_options_keyboard_page_the_card_comes_over_it_and_its_close_button_takes_the_click()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        Click(f, 1180f, 42f);
        Assert.True(f.Popups._popup_Setting!.ActiveSelf);
        f.Popups._popup_Setting.Get<OptionsScreen>()!.ShowPage(1);
        f.Press("Button_Controls");
        Assert.True(f.Popups._popup_Controls!.GameObject.ActiveSelf);
        // A moment after it came up: a click at once would be the tail of the one that opened it.
        f.Seconds(UiFocus.OpeningGuardSeconds + FrontendFixture.Frame);
        // A real click and not Press, because the options lie open under the card. The card must
        // take it, and the options must still be up afterwards.
        Click(f, 510f, 633f);
        Assert.False(f.Popups._popup_Controls.GameObject.ActiveSelf);
        Assert.True(f.Popups._popup_Setting.ActiveSelf);
    }

    [Fact]
    public void The_card_names_the_keys_and_pad_buttons_of_the_live_map()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var map = KeyMap.Of(f.Runtime);
        // Both bindings change before ShowControls, so the card has to read the live map to show J
        // and North in row 3.
        map.Keys.Bind(GameAction.ButtonD, Key.J);
        map.Pad.Bind(PadSlot.ButtonD, GamepadButton.North);
        f.Popups.ShowControls();
        var rows = f.Popups._popup_Controls!.rows;
        Assert.Equal(["Up", "Down", "Left", "Right"], rows[0].keyCaps.Select(c => c.Text));
        Assert.Equal("A", rows[1].keyCaps[0].Text);
        // This row has a single key. The spare cap is hidden by its parent, so the frame goes
        // along with the text.
        Assert.False(rows[1].keyCaps[1].Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(["S", "Keypad 0"], rows[2].keyCaps.Take(2).Select(c => c.Text));
        Assert.Equal("J", rows[3].keyCaps[0].Text);
        Assert.Equal("South", rows[1].padChips[0].Text);
        // The expected names come from the map itself; the literal North on the next line makes
        // sure that the new binding is really among them.
        Assert.Equal([map.PadName(PadSlot.ButtonD), map.PadName(PadSlot.ShootTrigger)], rows[3].padChips.Select(c => c.Text));
        Assert.Equal("North", rows[3].padChips[0].Text);
        Assert.Equal("Pass to A", rows[1].offense!.Text);
        Assert.Equal("Steal", rows[2].defense!.Text);
        // Opened straight from the lobby, the card stops the clock, and closing it sets the speed
        // back to 1 because no pause lies beneath.
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Press("Button_Close");
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }
}
