/*
 * Tests the team selection: its pure lookups for bar fill and difficulty, then the screen itself
 * from first visit to match start. On the screen, choosing a team blocks input, turns the globe,
 * takes an opponent from a row of InPlayManager's random_array2D, and runs a roulette that ends by
 * showing the start button. The row index and the opponent are kept in the team's record slot, so
 * tests prepare that slot before opening the screen to get a known pairing. Countries are handled
 * as indexes into CountryTable.Entries.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class TeamSelectTests
{
    /// <summary>
    /// The fill goes in steps and is not proportional: 0.05 and 0 both give 0.1, while a value
    /// below zero empties the bar.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f)]
    [InlineData(0.95f, 0.915f)]
    [InlineData(0.75f, 0.736f)]
    [InlineData(0.1f, 0.19f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(-0.2f, 0f)]
    public void Status_values_fill_their_bars_by_the_first_bound_reached(float value, float fill) =>
        Assert.Equal(fill, CountryTable.convertBarValue(value));

    /// <summary>
    /// Rounds 0 to 3 are easy, 4 to 6 normal and 7 to 9 hard; 10, past the last band, drops back to
    /// easy.
    /// </summary>
    [Theory]
    [InlineData(0, DifficultMode.Easy)]
    [InlineData(3, DifficultMode.Easy)]
    [InlineData(4, DifficultMode.Normal)]
    [InlineData(6, DifficultMode.Normal)]
    [InlineData(7, DifficultMode.Hard)]
    [InlineData(9, DifficultMode.Hard)]
    [InlineData(10, DifficultMode.Easy)]
    public void The_opponents_place_in_the_order_sets_the_difficulty(int round, DifficultMode mode) =>
        Assert.Equal(mode, UI_TeamSelect.DifficultyOfRound(round));

    [Fact]
    public void First_visit_hints_at_the_buttons_until_a_country_is_tapped()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var ts = f.ToTeamSelect();
        var hint = ts.Sprite_Yello_Highlight!;
        Assert.True(hint.ActiveSelf);
        // Kept before time moves on, so the hint can be checked at the first country and, one step
        // later, at the second.
        var first = hint.Transform.LocalPosition;
        f.Seconds(UI_TeamSelect.HintStepSeconds);
        Assert.Equal(new Vector3(CountryTable.Entries[1].ButtonPosition, 0f), hint.Transform.LocalPosition);
        Assert.Equal(new Vector3(CountryTable.Entries[0].ButtonPosition, 0f), first);
        f.Press("Button_JAPAN");
        Assert.False(hint.ActiveSelf);
        Assert.False(ts.Obj_Click_Finger!.ActiveSelf);
    }

    [Fact]
    public void A_new_team_turns_the_globe_then_the_roulette_lands_on_its_first_opponent_while_taps_are_ignored()
    {
        // The fixed seed makes the drawn row the same on each run.
        using var f = new FrontendFixture(seed: 7);
        f.ToLobby();
        var ts = f.ToTeamSelect();
        const int japan = 5;
        f.Press("Button_JAPAN");
        Assert.True(ts.block_User_Input);
        Assert.Equal("JAPAN", ts.Label_P1_Country!.Text);
        Assert.Equal(CountryTable.convertBarValue(1.0f), ts.Sprite_P1_Bar_Dunk!.FillAmount);

        // The turn eases out: most of the way in the first third, exactly there at the end.
        var earth = ts.earth_model!.Transform;
        var target = Rotations.Euler(CountryTable.Entries[japan].GlobeAngles);
        float start = Rotations.Angle(earth.LocalRotation, target);
        f.Seconds(0.3f);
        // Less than a quarter of the angle is left after 0.3 s, where an even turn of about a
        // second would still have some 70% to go.
        Assert.True(Rotations.Angle(earth.LocalRotation, target) < 0.25f * start);
        f.Press("Button_USA");
        // Input is blocked during the turn, so the tap on another country must leave the first
        // choice in place.
        Assert.Equal(japan, ts.selected_country_1P);
        f.Seconds(0.75f);
        Assert.True(Rotations.Angle(earth.LocalRotation, target) < 0.01f);

        var manager = InPlayManager.Instnace!;
        int row = ts.New_R_idx;
        // A team never meets itself: if the row starts with the chosen team, 5, the first opponent
        // is taken from column 1 and the round starts at 1; otherwise both are 0.
        int expectedRound = manager.random_array2D[row, 0] == japan ? 1 : 0;
        int opponent = manager.random_array2D[row, expectedRound];
        Assert.Equal(opponent, ts.selected_country_2P);
        Assert.Equal(expectedRound, manager.current_Play_Round);
        Assert.False(ts.button_Start!.ActiveSelf);

        // With the defaults the cursor stops on the opponent after 20 + idx or 10 + idx one-second steps.
        int steps = opponent <= 5 ? 20 + opponent : 10 + opponent;
        f.Seconds(steps - 0.5f);
        Assert.False(ts.button_Start.ActiveSelf);
        f.Seconds(1f);
        Assert.True(ts.button_Start.ActiveSelf);
        Assert.False(ts.block_User_Input);
        Assert.Equal(CountryTable.Entries[opponent].Title, ts.Label_P2_Country!.Text);
    }

    [Fact]
    public void A_team_played_before_meets_its_stored_opponent_again()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        const int brazil = 1;
        var slot = f.Record.Data_SingleMode_Team_List[brazil];
        // The slot has to be filled before the screen opens, because the screen picks the team and
        // its opponent from it without a tap.
        f.Record.Latest_Selected_Idx = brazil;
        slot.Used_Random_Array_Idx = 4;
        slot.Latest_Country_Slots = 6;
        var ts = f.ToTeamSelect();
        Assert.Equal(brazil, ts.selected_country_1P);
        f.Until(() => ts.button_Start!.ActiveSelf, 40f, "the start button");
        Assert.Equal(6, ts.selected_country_2P);
        // The round is not stored; it is found again as the column of row 4 that holds country 6.
        Assert.Equal(SingleModeProgression.ColumnOf(InPlayManager.Instnace!.random_array2D, 4, 6), InPlayManager.Instnace.current_Play_Round);
    }

    [Fact]
    public void A_saved_team_with_no_stored_opponent_keeps_the_fresh_order_it_drew()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        const int brazil = 1;
        var slot = f.Record.Data_SingleMode_Team_List[brazil];
        f.Record.Latest_Selected_Idx = brazil;
        var ts = f.ToTeamSelect();
        f.Until(() => ts.button_Start!.ActiveSelf, 40f, "the start button");
        // Taken before the start is pressed, to compare with the round worked out from what the
        // start writes.
        int round = InPlayManager.Instnace!.current_Play_Round;
        f.Press("button_Start");
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        Assert.Equal(ts.New_R_idx, slot.Used_Random_Array_Idx);
        Assert.Equal(ts.selected_country_2P, slot.Latest_Country_Slots);
        // The stored row and opponent must lead back to the same round, or a later visit would
        // resume at another place in the order.
        Assert.Equal(round, SingleModeProgression.ColumnOf(InPlayManager.Instnace.random_array2D, slot.Used_Random_Array_Idx, slot.Latest_Country_Slots));
    }

    [Fact]
    public void Start_pays_nothing_when_the_last_match_was_won_and_asks_for_coins_when_it_was_not()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        // Opponent 0 is a real country, Argentina, and not a mark for "none".
        var ts = ReadyWith(f, country: 2, opponent: 0);
        var slot = f.Record.Data_SingleMode_Team_List[2];

        slot.IsNeedCoin_ToContinue = true;
        f.Press("button_Start");
        Assert.True(f.Popups._popup_Retry_Stage!.ActiveSelf);
        // While coins are being asked for, the start sequence must not have begun, so the flag is
        // still hidden.
        Assert.False(ts.Sprite_flag_P1!.GameObject.ActiveSelf);
        // Closes the popup so that the next press reaches the start button again.
        f.Popups.Button_popup_Retry_Stage_Cancel();

        slot.IsNeedCoin_ToContinue = false;
        slot.Numbers_Clear_ThisCountry = 1;
        f.Press("button_Start");
        Assert.Equal("canada_flag", ts.Sprite_flag_P1!.SpriteName);
        Assert.Equal("Argentina_flag", ts.Sprite_flag_P2!.SpriteName);
        Assert.True(ts.Sprite_VS!.ActiveSelf);
        // The match is handed over only after the delay, once the flags have been shown; the
        // margin takes the clock just past it.
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var manager = InPlayManager.Instnace!;
        Assert.False(ts.GameObject.ActiveSelf);
        Assert.Equal((Player_Country.CANADA, Player_Country.ARGENTINA), (manager.current_Country_P1, manager.current_Country_P2));
        // No difficulty is picked in this test; Hard is the mode that DifficultyOfRound gives for
        // rounds 7 to 9.
        Assert.Equal(DifficultMode.Hard, InPlayManager.handOff.difficultMode);
        Assert.Equal(2, f.Record.Latest_Selected_Idx);
        Assert.Equal(0, slot.Latest_Country_Slots);
    }

    [Fact]
    public void A_press_ends_the_roulette_at_once_on_the_same_opponent_with_the_same_draws()
    {
        (int Opponent, int Round, int NextDraw, float Took) Pick(bool press)
        {
            // Both runs use the same seed, so a difference between them can come only from the key
            // press.
            using var f = new FrontendFixture(seed: 11);
            f.ToLobby();
            var ts = f.ToTeamSelect();
            f.Press("Button_SPAIN");
            // Waits out the globe turn and the choice of opponent, so the time measured from here
            // covers just the roulette.
            f.Until(() => ts.Back_Bg_People_2P is { ActiveSelf: true } && ts.selected_country_2P >= 0, 5f, "the roulette");
            float start = f.Runtime.Clock.Time;
            f.Seconds(1.5f);
            if (press) f.Key(Key.Space);
            f.Until(() => ts.button_Start!.ActiveSelf, 40f, "the start button");
            Assert.Equal(CountryTable.Entries[ts.selected_country_2P].Title, ts.Label_P2_Country!.Text);
            // Draws one more number after the roulette: it matches between the runs only if both
            // used the generator equally often, so a skip may not drop or add draws.
            return (ts.selected_country_2P, InPlayManager.Instnace!.current_Play_Round, f.Runtime.Random.Range(0, 1_000_000), f.Runtime.Clock.Time - start);
        }
        var waited = Pick(press: false);
        var skipped = Pick(press: true);
        Assert.Equal((waited.Opponent, waited.Round, waited.NextDraw), (skipped.Opponent, skipped.Round, skipped.NextDraw));
        // By the step rule the shortest roulette is 10 + 6 = 16 s, above the 15 s bound. The
        // skipped one ends soon after the press at 1.5 s, under 2 s.
        Assert.True(waited.Took > 15f && skipped.Took < 2f, $"the roulette took {waited.Took} s, skipped {skipped.Took} s");
    }

    [Fact]
    public void Quarter_and_difficulty_buttons_cycle()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var ts = f.ToTeamSelect();
        var quarters = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            f.Press("Button_Quater");
            quarters.Add(InPlayManager.handOff.quaterCount);
        }
        // The first press gives 3, so the count starts at 2; after 4 it wraps to 1, and the fourth
        // press is back at the start.
        Assert.Equal([3, 4, 1, 2], quarters);
        // Set by hand to the last mode, so that a single press tests the wrap to Easy.
        InPlayManager.handOff.difficultMode = DifficultMode.Hard;
        f.Press("Button_Difficulty");
        Assert.Equal("Easy", ts.label_Difficulty!.Text);
    }

    /// <summary>The team selection ready to start with a stored pairing.</summary>
    internal static UI_TeamSelect ReadyWith(FrontendFixture f, int country, int opponent)
    {
        // Fills the slot first, because ToTeamSelect opens the screen on the stored team. It then
        // waits out the whole roulette, which for opponent 5 takes 25 s, well inside the 40 s
        // limit.
        var slot = f.Record.Data_SingleMode_Team_List[country];
        f.Record.Latest_Selected_Idx = country;
        slot.Used_Random_Array_Idx = 0;
        slot.Latest_Country_Slots = opponent;
        var ts = f.ToTeamSelect();
        f.Until(() => ts.button_Start!.ActiveSelf, 40f, "the start button");
        return ts;
    }
}
