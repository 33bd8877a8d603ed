/*
 * Tests the career road first as bare rules on a record, then through headless matches that start
 * a round and run it. Fifteen rounds fall into three leagues of five, and the record keeps a
 * cleared count per league in Extra_Var_01 to Extra_Var_03. The rules tests call CareerRoad
 * directly on a new record. The match tests load a round with a fixed seed, prepare the record,
 * call StartCareer and only then run frames, reading the outcome from the manager and that same
 * record.
 */
using Hoops.Game.Account;
using Hoops.Game.AI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

/// <summary>The road's rules on a record: unlocking, the cleared counters, the reached round, and counters damaged from outside.</summary>
public class CareerRoadRulesTests
{
    /// <summary>
    /// The reached round is the league's first round plus its cleared count, held at the league's
    /// last round: Downtown starts at 6, so 3 cleared gives 9, while 5 cleared gives 10 and not 11.
    /// It doesn't depend on the lock: with Downtown at 4 the Championship is closed, yet its
    /// reached round still reads 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LeagueType.LeagueType_Village, true, 1)]
    [InlineData(0, 0, LeagueType.LeagueType_Downtown, false, 6)]
    [InlineData(4, 0, LeagueType.LeagueType_Downtown, false, 6)]
    [InlineData(5, 0, LeagueType.LeagueType_Downtown, true, 6)]
    [InlineData(5, 3, LeagueType.LeagueType_Downtown, true, 9)]
    [InlineData(5, 5, LeagueType.LeagueType_Downtown, true, 10)]
    [InlineData(5, 4, LeagueType.LeagueType_Championship, false, 11)]
    [InlineData(5, 5, LeagueType.LeagueType_Championship, true, 11)]
    // Counters damaged from outside read within range: a negative as none, a huge one as all five.
    [InlineData(-7, 0, LeagueType.LeagueType_Downtown, false, 6)]
    [InlineData(999, 999, LeagueType.LeagueType_Championship, true, 11)]
    public void A_league_opens_once_the_one_before_is_won_and_plays_from_the_round_after_the_last_cleared(
        int village, int downtown, LeagueType league, bool open, int reached)
    {
        var record = new Account_GameData { Extra_Var_01 = village, Extra_Var_02 = downtown };
        Assert.Equal(open, CareerRoad.IsUnlocked(record, league));
        Assert.Equal(reached, CareerRoad.ReachedRound(record, league));
    }

    [Fact]
    public void Clearing_a_round_raises_only_its_leagues_counter_and_never_lowers_it()
    {
        var record = new Account_GameData();
        // Round 7 is the second of Downtown, so the counter goes straight to 2 although round 6
        // was not marked: it holds the furthest place cleared, not a tally of calls.
        CareerRoad.MarkCleared(record, 7);
        Assert.Equal((0, 2, 0), (record.Extra_Var_01, record.Extra_Var_02, record.Extra_Var_03));
        // Round 6 is place 1 in the same league, below the stored 2, so the counter must stay.
        CareerRoad.MarkCleared(record, 6);
        Assert.Equal(2, record.Extra_Var_02);
        CareerRoad.MarkCleared(record, 15);
        Assert.Equal(5, record.Extra_Var_03);
        Assert.Equal(0, record.Extra_Var_04);
    }

    /// <summary>
    /// Leagues are cut after rounds 5 and 10, so 5 is still Village's fifth and 6 is Downtown's
    /// first. Out of range, -3 reads as round 1 and 40 as round 15, which keeps a damaged round
    /// number from naming a league that does not exist.
    /// </summary>
    [Theory]
    [InlineData(1, LeagueType.LeagueType_Village, 1)]
    [InlineData(5, LeagueType.LeagueType_Village, 5)]
    [InlineData(6, LeagueType.LeagueType_Downtown, 1)]
    [InlineData(15, LeagueType.LeagueType_Championship, 5)]
    [InlineData(-3, LeagueType.LeagueType_Village, 1)]
    [InlineData(40, LeagueType.LeagueType_Championship, 5)]
    public void Rounds_fall_in_leagues_of_five_and_a_round_out_of_range_reads_as_the_nearest(int round, LeagueType league, int inLeague)
    {
        Assert.Equal(league, CareerRoad.LeagueOf(round));
        Assert.Equal(inLeague, CareerRoad.RoundInLeague(round));
    }

    [Theory]
    [InlineData(1, TeamID.SOUTH_TEAM, "BLUE")]
    [InlineData(1, TeamID.NORTH_TEAM, "RED")]
    [InlineData(5, TeamID.SOUTH_TEAM, "BLACK")]
    [InlineData(6, TeamID.SOUTH_TEAM, "PINK")]
    [InlineData(13, TeamID.SOUTH_TEAM, "BROWN")]
    public void The_round_choice_names_each_opponent_as_its_loader_dresses_it(int round, TeamID userSide, string name)
    {
        Assert.Equal(name, Player_ModelResources.CareerOpponentName(round, userSide));
        // The opponent's colour depends on the user's side as well as the round, since both teams
        // must stay distinguishable: in round 1 a south user meets BLUE and a north user meets
        // RED.
        Assert.NotEqual(Player_ModelResources.CareerUserKit(userSide).Jersey, Player_ModelResources.CareerOpponentKit(round, userSide).Jersey);
    }
}

/// <summary>A career match as the round choice starts it: its court, its two teams, a stronger opponent later on the road.</summary>
public class CareerMatchSetUpTests
{
    /// <summary>
    /// Plays the opening of a career round and copies out what the round decides. The values leave
    /// as a plain tuple because the match is disposed on return. The opponent is the north team, so
    /// its guard's speed and shot probability stand for the round's strength.
    /// </summary>
    private static (float Speed, float Shot, string Court, string Me, string Enemy, bool SingleOwes) Start(int round)
    {
        using var match = Hoops.Game.Scenes.HeadlessMatch.LoadCareer(seed: 2, round);
        // A single team played before must not be charged for a career round's jump ball.
        match.Record.Latest_Selected_Idx = 3;
        match.StartCareer();
        // Eight seconds are too few for a result, so the returned flag is ignored; the run only
        // has to carry the match into PLAY, which is asserted below.
        match.RunToResult(8f);
        var m = match.Manager;
        Assert.Equal(PlayState.PLAY, m.playState);
        var guard = m.north!.guard!;
        return (guard.movingControl!.forwardSpeed, guard.shootProbability, m.StageSceneName, m.teamName_Me, m.teamName_Enemy,
            match.Record.Data_SingleMode_Team_List[3].IsNeedCoin_ToContinue);
    }

    [Fact]
    public void Each_league_plays_on_its_court_and_a_later_round_meets_a_faster_surer_opponent_in_its_colours()
    {
        // Both starts use the same seed, so the round is the only input that differs between the
        // two measurements.
        var first = Start(1);
        var last = Start(13);
        Assert.Equal(CareerRoad.CourtScene(LeagueType.LeagueType_Village), first.Court);
        Assert.Equal(CareerRoad.CourtScene(LeagueType.LeagueType_Championship), last.Court);
        Assert.Equal(("RED", "BLUE"), (first.Me, first.Enemy));
        Assert.Equal(("RED", "BROWN"), (last.Me, last.Enemy));
        Assert.True(last.Speed > first.Speed, $"speed {last.Speed} after {first.Speed}");
        Assert.True(last.Shot > first.Shot, $"shot {last.Shot} after {first.Shot}");
        Assert.False(first.SingleOwes || last.SingleOwes);
    }
}

/// <summary>How a career round ends: the title, the trophies, the buttons, the pay and the record.</summary>
public class CareerResultTests
{
    /// <summary>
    /// A win stores the following round, except at 15, where the road ends and the place stays 15.
    /// A loss or a draw keeps the round and still pays 50. The expected cleared count includes the
    /// rounds marked beforehand: a draw in round 12 leaves 1, from round 11 alone.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2, "YOU WIN !!", false, false, true, 150, 4, 5)]
    [InlineData(5, 6, 2, "VILLAGE CHAMPION !!", true, false, true, 150, 5, 6)]
    [InlineData(10, 6, 2, "DOWNTOWN CHAMPION !!", true, false, true, 300, 5, 11)]
    [InlineData(15, 6, 2, "CHAMPION !!", false, true, false, 550, 5, 15)]
    [InlineData(5, 2, 6, "YOU LOSE !!", false, false, false, 50, 4, 5)]
    [InlineData(12, 3, 3, "YOU DRAW !!", false, false, false, 50, 1, 12)]
    public void A_round_ends_with_its_title_trophy_buttons_pay_and_stored_place(int round, int user, int opponent, string title,
        bool leagueTrophy, bool championTrophy, bool next, int coins, int cleared, int storedRound)
    {
        using var match = Hoops.Game.Scenes.HeadlessMatch.LoadCareer(seed: 4, round, quarters: 1);
        var record = match.Record;
        // Clears the earlier rounds of this league only, so the record looks as if the player had
        // got here: round 5 starts with 4 cleared, round 11 would start with none.
        for (int r = CareerRoad.FirstRound(CareerRoad.LeagueOf(round)); r < round; r++) CareerRoad.MarkCleared(record, r);
        int before = record.Insert_Coin;
        match.StartCareer();
        // With the AI off nobody shoots, so the scores set by hand below survive until the final
        // buzzer.
        foreach (var p in match.Manager.player) p.aiSystem?.GameObject.SetActive(false);
        match.Run(3f);
        // In the first half the user (south) attacks the north hoop, whose count is the user's.
        match.Manager.northGoal!.score = user;
        match.Manager.southGoal!.score = opponent;
        Assert.True(match.RunToResult(80f));

        var m = match.Manager;
        Assert.Equal(title, m.label_CareerTitle!.Text);
        Assert.Equal(leagueTrophy, m.sprite_ChampLeague!.ActiveSelf);
        Assert.Equal(championTrophy, m.sprite_ChampShip!.ActiveSelf);
        Assert.Equal(next, m.button_Next!.ActiveSelf);
        // A draw offers the retry just as a loss does. After winning round 15 neither button
        // shows, because there is no next round and nothing to repeat.
        Assert.Equal(user <= opponent, m.button_CareerRetry!.ActiveSelf);
        Assert.Equal(coins, record.Insert_Coin - before);
        Assert.Equal(coins, m.careerReward.Coins);
        Assert.Equal(cleared, CareerRoad.Cleared(record, CareerRoad.LeagueOf(round)));
        Assert.Equal(storedRound, record.curRound);
        // The stored league follows the stored round, not the one just played: winning round 5
        // stores round 6 and therefore Downtown, while the cleared count above belongs to Village.
        Assert.Equal(CareerRoad.LeagueOf(storedRound), record.curLeague);
        Assert.True(m.root_CareerResult!.ActiveSelf);
    }
}
