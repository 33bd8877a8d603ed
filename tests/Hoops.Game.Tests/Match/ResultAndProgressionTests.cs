/*
 * Covers what follows the final buzzer: the result panel with its pay and buttons, and the choice
 * of the next single-mode opponent. The panel tests run whole headless matches and set the hoop
 * scores by hand. The progression tests call SingleModeProgression on bare records against a table
 * of orders, where a row is an order, a column a position in it and the value a country slot. The
 * last tests join the two, checking that a win moves the selected record on and that the reloaded
 * scene finds the same position again from that record.
 */
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class ResultAndProgressionTests
{
    /// <summary>
    /// The record starts with 300 coins and only a win adds 50. A draw has its own title but
    /// otherwise goes the way of a loss: the north team is flagged as winner, the retry button
    /// shows and the team still owes coins to continue.
    /// </summary>
    [Theory]
    [InlineData(6, 4, "YOU WIN !!", "+ 50", true, 350)]
    [InlineData(4, 6, "YOU LOSE !!", "+ 0", false, 300)]
    [InlineData(5, 5, "YOU DRAW !!", "+ 0", false, 300)]
    public void The_result_panel_pays_only_a_win_and_a_draw_finishes_the_north_team_as_winner(
        int userPoints, int opponentPoints, string text, string coins, bool userWins, int balance)
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        // In the first half the user (south) attacks the north hoop, whose count is the user's.
        f.NorthGoal.score = userPoints;
        f.SouthGoal.score = opponentPoints;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));

        Assert.Equal(text, f.Manager.Label_Win_Lose!.Text);
        Assert.Equal(coins, f.Manager.Label_Result_Coin!.Text);
        Assert.Equal(balance, f.Record.Insert_Coin);
        Assert.Equal(userWins, f.South.isWin);
        Assert.Equal(!userWins, f.North.isWin);
        Assert.True(f.South.gameFinish && f.North.gameFinish);
        Assert.Equal((userPoints, opponentPoints), (f.Manager.userScore, f.Manager.enemyScore));
        Assert.Equal(userPoints.ToString(), f.Manager.Label_P1_Total_Score!.Text);
        Assert.Equal(opponentPoints.ToString(), f.Manager.Label_P2_Total_Score!.Text);
        Assert.Equal("USA", f.Manager.Label_P1_Name!.Text);
        Assert.Equal(userWins, f.Manager.Button_Next_Stage!.ActiveSelf);
        Assert.Equal(!userWins, f.Manager.Button_Retry_Stage!.ActiveSelf);
        Assert.Equal(!userWins, f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue);
        // The result camera glide ends by opening the panel; the ball rests on the floor.
        Assert.True(f.RunUntil(() => f.Manager.root_InGameUI!.root_Result!.ActiveSelf, 4f));
        Assert.Equal(BasketBall.RestHeight, f.Ball.Transform.Position.Y, 1e-4f);
    }

    [Fact]
    public void A_one_quarter_match_shows_everything_under_the_first_column_and_no_second()
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        f.NorthGoal.score = 7;
        f.SouthGoal.score = 3;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        var m = f.Manager;
        Assert.Equal(("1Q", ""), (m.Label_First_Period_Caption!.Text, m.Label_Second_Period_Caption!.Text));
        Assert.Equal(("7", "3"), (m.Label_P1_1Q_Score!.Text, m.Label_P2_1Q_Score!.Text));
        // With a single quarter there is no change of ends to split at, so the second column shows
        // the placeholder and not a zero, which would read as a period played without scoring.
        Assert.Equal((InPlayManager.NoPeriod, InPlayManager.NoPeriod), (m.Label_P1_2Q_Score!.Text, m.Label_P2_2Q_Score!.Text));
        Assert.Equal(("7", "3"), (m.Label_P1_Total_Score!.Text, m.Label_P2_Total_Score!.Text));
    }

    /// <summary>
    /// In the three-quarter case the user has 5 after the first quarter and adds 4 in the second,
    /// so the first column reads 9. After the second change of ends he adds 3, which stand alone
    /// under 3Q and make 12 in total. The opponent goes 2, then 3, then adds nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "1Q", "2Q", 5, 2, 4, 1)]
    [InlineData(3, "1Q-2Q", "3Q", 9, 3, 3, 0)]
    public void The_result_splits_at_the_last_change_of_ends_counting_each_team_whichever_end_it_attacked(
        int quarters, string first, string second, int p1First, int p2First, int p1Second, int p2Second)
    {
        using var f = new MatchFixture(quarters);
        f.StartToTip();
        f.NorthGoal.score = 5;
        f.SouthGoal.score = 2;
        // The scores may only be raised after the change of ends, because the change moves the
        // existing counts to the other hoops.
        Assert.True(f.RunUntil(() => f.Manager.curUserTeamGoal == TeamID.NORTH_TEAM, 60f));
        // After the change the user attacks the south hoop, which now carries his count.
        f.SouthGoal.score += 4;
        f.NorthGoal.score += 1;
        if (quarters == 3)
        {
            Assert.True(f.RunUntil(() => f.Manager.curUserTeamGoal == TeamID.SOUTH_TEAM, 60f));
            // Back at the first ends: the user attacks the north hoop again.
            f.NorthGoal.score += 3;
        }
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        var m = f.Manager;
        Assert.Equal((first, second), (m.Label_First_Period_Caption!.Text, m.Label_Second_Period_Caption!.Text));
        Assert.Equal((p1First.ToString(), p2First.ToString()), (m.Label_P1_1Q_Score!.Text, m.Label_P2_1Q_Score!.Text));
        Assert.Equal((p1Second.ToString(), p2Second.ToString()), (m.Label_P1_2Q_Score!.Text, m.Label_P2_2Q_Score!.Text));
        Assert.Equal(((p1First + p1Second).ToString(), (p2First + p2Second).ToString()), (m.Label_P1_Total_Score!.Text, m.Label_P2_Total_Score!.Text));
        Assert.Equal(InPlayManager.WinText, m.Label_Win_Lose!.Text);
    }

    [Theory]
    [InlineData(6, 4, "USA WIN !!")]
    [InlineData(4, 6, "ARGENTINA WIN !!")]
    [InlineData(2, 2, "DRAW !!")]
    public void With_the_AI_on_both_sides_the_result_names_the_winning_country_and_pays_nobody(int south, int north, string text)
    {
        using var f = new MatchFixture(quarters: 1);
        f.Match.Start();
        // The user's side is handed over after the start but before play begins, so the whole
        // match counts as played by the AI.
        f.Manager.HandToAI();
        Assert.True(f.RunUntil(() => f.Manager.playState == PlayState.PLAY, 5f));
        var record = f.Record.Data_SingleMode_Team_List[9];
        // The opponent is noted before the result, since a win by a user would move this slot on;
        // here it must stay the same even when the south team wins.
        int opponent = record.Latest_Country_Slots;
        f.NorthGoal.score = south;
        f.SouthGoal.score = north;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));

        Assert.Equal(text, f.Manager.Label_Win_Lose!.Text);
        // Unlike a match with a user, a draw here leaves neither team marked as winner.
        Assert.Equal((south > north, north > south), (f.South.isWin, f.North.isWin));
        Assert.Equal((300, opponent), (f.Record.Insert_Coin, record.Latest_Country_Slots));
        Assert.False(f.Manager.Button_Next_Stage!.ActiveSelf || f.Manager.Button_Retry_Stage!.ActiveSelf);
    }

    /// <summary>
    /// One table serves the progression tests and is only read by them, so they don't affect each
    /// other.
    /// </summary>
    private static readonly int[,] Orders = SingleModeProgression.DefaultOrders();

    /// <summary>
    /// Builds a record whose stored opponent agrees with its row and position, so that a test
    /// starts from a consistent state: row 0 at position 3 stores slot 7.
    /// </summary>
    private static Data_SingleMode_Team Record(int userSlot, int row, int position)
    {
        var r = new Data_SingleMode_Team(userSlot) { Used_Random_Array_Idx = row };
        r.Latest_Country_Slots = Orders[row, position];
        return r;
    }

    [Theory]
    // Row 0 is 0 2 3 7 4 6 1 5 9 8.
    [InlineData(9, 0, 3, 4)]  // plain step
    [InlineData(4, 0, 3, 5)]  // the user's own country (slot 4) at position 4 is skipped
    [InlineData(8, 0, 7, 8)]  // the user's own country sits in column 9: from 7 to 8
    [InlineData(5, 0, 8, 9)]  // to the last position
    [InlineData(5, 0, 9, 9)]  // the last position stays
    public void A_win_moves_to_the_next_opponent_skipping_the_users_own_country(int userSlot, int row, int from, int expected)
    {
        var record = Record(userSlot, row, from);
        int position = from;
        // The position is passed by reference and moved in place. From position 3 with user slot
        // 4, position 4 holds the user himself, so it becomes 5 and the stored opponent slot 6.
        // The trophy stays false because only the opponent just beaten is marked as cleared.
        bool trophy = SingleModeProgression.AdvanceAfterWin(record, userSlot, Orders, ref position, new SeededRandom(3));
        Assert.False(trophy);
        Assert.Equal(expected, position);
        Assert.Equal(Orders[row, expected], record.Latest_Country_Slots);
        Assert.Equal(1, record.Country_Clear_Slots[Orders[row, from]]);
    }

    [Fact]
    public void At_position_eight_with_the_users_country_in_column_nine_the_position_stays_eight()
    {
        // Row 0 ends 9 8: user slot 8 is in column 9.
        var record = Record(8, 0, 8);
        int position = 8;
        SingleModeProgression.AdvanceAfterWin(record, 8, Orders, ref position, new SeededRandom(3));
        // The only position left holds the user's own country, so there is nothing to step to.
        Assert.Equal(8, position);
    }

    [Fact]
    public void Clearing_all_ten_the_first_time_marks_the_team_and_starts_a_new_order()
    {
        // User USA (slot 9): all beaten but the last opponent of row 0, slot 8 at position 9.
        var record = Record(9, 0, 9);
        // The user's own slot 9 is marked as well, since a full clear means ten marked slots. Only
        // slot 8 is open, and this win closes it.
        for (int s = 0; s < 10; s++) record.Country_Clear_Slots[s] = s == 8 ? 0 : 1;
        int position = 9;
        bool trophy = SingleModeProgression.AdvanceAfterWin(record, 9, Orders, ref position, new SeededRandom(11));

        Assert.True(trophy);
        Assert.Equal(1, record.Numbers_Clear_ThisCountry);
        int row = record.Used_Random_Array_Idx;
        // A new order may begin with the user's own country, in which case play starts at position
        // 1 instead of 0.
        Assert.Equal(Orders[row, 0] == 9 ? 1 : 0, position);
        Assert.Equal(Orders[row, position], record.Latest_Country_Slots);
    }

    [Fact]
    public void A_cleared_team_reaching_the_end_of_its_order_draws_a_new_order_without_a_new_trophy()
    {
        // Row 0 holds the user's own slot 9 at position 8. For a team that has already cleared
        // once, a win at position 7 draws a new order, so the position comes back as 0 or 1.
        var record = Record(9, 0, 7);
        record.Numbers_Clear_ThisCountry = 1;
        int position = 7;
        bool trophy = SingleModeProgression.AdvanceAfterWin(record, 9, Orders, ref position, new SeededRandom(5));
        Assert.False(trophy);
        Assert.True(position <= 1);
        Assert.Equal(Orders[record.Used_Random_Array_Idx, position], record.Latest_Country_Slots);
        Assert.NotEqual(9, record.Latest_Country_Slots);
    }

    [Fact]
    public void A_record_naming_no_order_is_kept_as_it_is_with_a_diagnostic()
    {
        var lines = new List<string>();
        using var capture = Diagnostics.Capture(lines);
        // A new record has no order chosen and -1 as its opponent. The call must leave both it and
        // the position untouched, return false and report a line instead of indexing the table
        // with an invalid row.
        var record = new Data_SingleMode_Team(2);
        int position = 0;
        Assert.False(SingleModeProgression.AdvanceAfterWin(record, 2, Orders, ref position, new SeededRandom(1)));
        Assert.Equal(-1, record.Latest_Country_Slots);
        Assert.Equal(0, position);
        Assert.Contains(lines, l => l.StartsWith("[InPlayManager]"));
    }

    [Fact]
    public void A_win_in_the_match_advances_the_selected_record_and_a_full_clear_asks_for_the_trophy()
    {
        using var f = new MatchFixture(quarters: 1);
        var record = f.Record.Data_SingleMode_Team_List[9];
        // Row 0, slot 8 and round 9 have to agree, because position 9 of row 0 is slot 8. They are
        // set before the match starts, with slot 8 the only one not yet cleared, so a 2 to 0 win
        // completes the ten.
        record.Used_Random_Array_Idx = 0;
        record.Latest_Country_Slots = 8;
        for (int s = 0; s < 10; s++) record.Country_Clear_Slots[s] = s == 8 ? 0 : 1;
        f.Manager.current_Play_Round = 9;
        f.StartToTip();
        f.NorthGoal.score = 2;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        Assert.True(f.Manager.is_Need_Trophy);
        Assert.Equal(1, record.Numbers_Clear_ThisCountry);
    }

    [Fact]
    public void The_stage_is_one_of_two_and_a_retry_waits_for_it_to_have_loaded()
    {
        var stages = new HashSet<string>();
        // The stage depends on the seed, so twelve fixed seeds give the same stages on each run.
        // Comparing whole sets proves both that the two stages occur and that no third one does.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var m = Hoops.Game.Scenes.HeadlessMatch.Load(seed);
            stages.Add(m.Manager.StageSceneName);
        }
        Assert.Equal(new HashSet<string> { "_Stage_001", "_Stage_002" }, stages);

        using var f = new MatchFixture();
        Assert.True(f.Manager.loadOp_Stage!.Progress < 1f);
        // Pressed while the stage is still loading, the button must do nothing; the same call
        // further down takes effect once loading is done.
        f.Manager.Restart_New_Button();
        Assert.Equal(ReloadModeState.NONE, f.Match.SceneControl.Reload_GameMode);
        Assert.True(f.RunUntil(() => f.Manager.loadOp_Stage.IsDone, 1f));
        Assert.NotNull(f.Runtime.Scenes.Find(f.Manager.StageSceneName));
        f.Manager.Restart_New_Button();
        Assert.Equal(ReloadModeState.SINGLE_RESTART, f.Match.SceneControl.Reload_GameMode);
        Assert.Equal(GameModeState.SINGLE, f.Match.SceneControl.current_GameMode);
    }

    [Fact]
    public void Next_stage_reloads_the_match_scene_which_finds_the_next_opponents_position()
    {
        using var f = new MatchFixture(quarters: 1);
        f.StartToTip();
        f.NorthGoal.score = 2;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        var record = f.Record.Data_SingleMode_Team_List[9];
        int next = f.Manager.current_Play_Round;
        // The win has already moved the round from 0 to 1 on the old manager, before any reload.
        Assert.Equal(1, next);
        var old = f.Manager;

        f.Manager.Next_Stage_Button();
        // The reload is complete only when another manager has taken the static instance and the
        // reload request is back to NONE; testing the instance alone could stop too early.
        Assert.True(f.RunUntil(() => InPlayManager.Instnace != old && InPlayManager.Instnace != null
            && f.Match.SceneControl.Reload_GameMode == ReloadModeState.NONE, 1f));
        f.Run(0.1f);
        var fresh = InPlayManager.Instnace!;
        Assert.Equal(TeamID.SOUTH_TEAM, fresh.userTeamID);
        Assert.Equal(next, fresh.current_Play_Round);
        // The new manager is handed no position. It has to recover it from the record, so the
        // table entry at its row and round must equal the stored opponent.
        Assert.Equal(record.Latest_Country_Slots, fresh.random_array2D[record.Used_Random_Array_Idx, next]);
        Assert.Equal(PlayState.LOADING, fresh.playState);
    }
}
