/*
 * Walks the career mode from the lobby through league selection, round choice, match and result,
 * checking coins, training points, progress and missions on the record along the way. Rounds are
 * really played: the AI takes over the user's side and the test waits for the career result. Since
 * wins are not certain, the expected values follow the score of each match. Leagues, Rounds and
 * ResultShown look the screens up afresh at each use, because scene changes replace them.
 */
using System.Text.Json;
using Hoops.Engine.Input;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Tests.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The career through the real screens: league selection, round choice, a match the AI plays out, the result and its buttons.</summary>
public class CareerRoadTests
{
    private const int StartCoins = 1000;

    private static UI_LeagueSelect? Leagues => Shown<UI_LeagueSelect>(UI_Lobby.instance?.root_LeagueSelect);
    private static UI_CareerTeamSelect? Rounds => Shown<UI_CareerTeamSelect>(UI_Lobby.instance?.root_CareerTeamSelect);

    /// <summary>
    /// Null covers both a root that doesn't exist and one that is hidden, itself or through a
    /// parent, so waiting for non-null means waiting until the screen can be seen.
    /// </summary>
    private static T? Shown<T>(Hoops.Engine.Core.GameObject? root) where T : Hoops.Engine.Core.Component =>
        root is { ActiveInHierarchy: true } ? root.Get<T>() : null;

    private static bool ResultShown => InPlayManager.Instnace?.root_CareerResult is { ActiveInHierarchy: true };

    /// <summary>From the lobby's CAREER to the league selection.</summary>
    private static UI_LeagueSelect OpenLeagues(FrontendFixture f)
    {
        f.Press("Button_CareerPlay");
        f.Until(() => Leagues != null, 5f, "the league selection");
        return Leagues!;
    }

    /// <summary>START on the round choice, the AI steering both sides, until the career result is up.</summary>
    private static InPlayManager PlayShownRound(FrontendFixture f)
    {
        f.Press("button_CareerStart");
        return PlayOut(f, InPlayManager.Instnace!);
    }

    private static InPlayManager PlayOut(FrontendFixture f, InPlayManager match)
    {
        // Called once the match exists; without it the user's side would wait for input that this
        // test doesn't send. The long limit leaves room for a whole match.
        match.SteerUserByAI();
        f.Until(() => ResultShown, 400f, "the career result");
        return match;
    }

    /// <summary>RETRY reloads the match, which starts the same round at once.</summary>
    private static InPlayManager Retry(FrontendFixture f)
    {
        // The old match is remembered before the press, because its result stays up until the
        // reload. Waiting for a different instance that is past LOADING keeps PlayOut from taking
        // the old result for the new one.
        var old = InPlayManager.Instnace;
        f.Press("button_CareerRetry");
        f.Until(() => InPlayManager.Instnace is { } m && m != old && m.gameMode == GameModeState.CAREER && m.playState != PlayState.LOADING, 20f, "the retried round");
        // A retry must not pass through the round choice.
        Assert.Null(Rounds);
        return PlayOut(f, InPlayManager.Instnace!);
    }

    [Fact]
    public void Village_rounds_one_to_five_pay_clear_store_and_open_Downtown()
    {
        using var f = new FrontendFixture(seed: 3);
        f.ToLobby();
        var record = f.Record;
        record.Insert_Coin = StartCoins;
        // Full training makes wins likely enough to get through the league within the match limit
        // below.
        record.abilitySet.TrainFully();

        var leagues = OpenLeagues(f);
        Assert.Equal(LeagueType.LeagueType_Village, leagues.curLeague);
        Assert.False(UI_Lobby.instance!.root_SingleTeamSelect!.ActiveSelf);
        f.Press("arrow_Right");
        Assert.Equal(LeagueType.LeagueType_Downtown, leagues.curLeague);
        Assert.True(leagues.root_Unlock!.ActiveSelf);
        Assert.False(leagues.button_Enter!.ActiveSelf);
        f.Press("arrow_Left");
        Assert.False(leagues.root_Unlock.ActiveSelf);

        f.Press("button_Enter");
        // The running total of coins the record should hold: the entry cost is taken once here,
        // and the rewards are added after each match.
        int coins = StartCoins - CareerRoad.EntryCost(LeagueType.LeagueType_Village);
        Assert.Equal(coins, record.Insert_Coin);
        f.Until(() => Rounds != null, 10f, "the round choice");
        // One quarter a match: 2 -> 3 -> 4 -> 1.
        for (int i = 0; i < 3; i++) f.Press("button_Quater");
        Assert.Equal(1, Rounds!.quaterCount);

        int round = 1, played = 0;
        bool retried = false;
        while (round <= CareerRoad.RoundsPerLeague)
        {
            // Twelve matches for five rounds allow seven losses. The limit turns a team that can't
            // win into a clear failure instead of an endless loop.
            Assert.True(++played <= 12, "the trained team keeps losing the village rounds");
            // Read before the match, since the skill reward is added to what was already there.
            int training = record.coin;
            InPlayManager match;
            // After a loss the result screen is still open and its RETRY is pressed, so the checks
            // on the round choice apply only to a round reached by NEXT or for the first time.
            if (retried) match = Retry(f);
            else
            {
                f.Until(() => Rounds != null, 10f, "the round choice");
                var choice = Rounds!;
                Assert.Equal(round, choice.curRound);
                // The comparison with RoundsPerLeague binds first, so this reads: the right arrow
                // shows exactly when this is not the league's last round.
                Assert.True(choice.arrow_Right!.ActiveSelf == round < CareerRoad.RoundsPerLeague);
                Assert.Equal(Player_ModelResources.CareerOpponentName(round, TeamID.SOUTH_TEAM), choice.label_RightTeam!.Text);
                Assert.Equal(CareerRoad.CourtScene(LeagueType.LeagueType_Village), InPlayManager.Instnace!.StageSceneName);
                match = PlayShownRound(f);
            }
            Assert.Equal(round, match.curPlayRound);
            Assert.Equal(GameModeState.CAREER, match.gameMode);
            bool won = match.PointsScoredBy(TeamID.SOUTH_TEAM) > match.PointsScoredBy(TeamID.NORTH_TEAM);
            // The basic reward is paid for a loss too; a win adds the league's reward on top.
            coins += CareerRoad.BasicReward + (won ? CareerRoad.WinReward(LeagueType.LeagueType_Village) : 0);
            Assert.Equal(coins, record.Insert_Coin);
            Assert.Equal(training + match.careerReward.Skill, record.coin);
            // Winning round 2 gives 2 cleared and current round 3; losing it leaves 1 cleared and
            // current round 2. The next round is capped at LastRound.
            Assert.Equal(won ? round : round - 1, CareerRoad.Cleared(record, LeagueType.LeagueType_Village));
            Assert.Equal(won ? Math.Min(round + 1, CareerRoad.LastRound) : round, record.curRound);
            // The league trophy shows only for a win in the league's last round. The championship
            // one stays hidden, as this is only the first league.
            Assert.Equal(won && round == CareerRoad.RoundsPerLeague, match.sprite_ChampLeague!.ActiveSelf);
            Assert.False(match.sprite_ChampShip!.ActiveSelf);
            retried = !won;
            if (!won) continue;
            f.Press("button_Next");
            round++;
        }

        // After the league's last round NEXT goes back to the league selection, where Downtown is open.
        f.Until(() => Leagues != null, 20f, "the league selection after the league");
        Assert.Equal(LeagueType.LeagueType_Downtown, record.curLeague);
        Assert.Equal(CareerRoad.RoundsPerLeague, record.Extra_Var_01);
        leagues = Leagues!;
        Assert.Equal(LeagueType.LeagueType_Downtown, leagues.curLeague);
        Assert.False(leagues.root_Unlock!.ActiveSelf);
        Assert.True(leagues.button_Enter!.ActiveSelf);

        // What is stored keeps the record's shape: the same keys as a fresh record's text, which itself is unchanged.
        var stored = new Account_GameData_Switcher();
        SaveRecordCopy.ToSwitcher(record, stored);
        Assert.True(SaveRecordText.TryWrite(stored, out string text, out string error), error);
        Assert.True(SaveRecordText.TryWrite(new Account_GameData_Switcher(), out string fresh, out error), error);
        // Checking the fresh text against the golden one first makes the golden keys a sound
        // measure for the played record.
        Assert.Equal(SaveRecordGolden.Fresh, fresh);
        Assert.Equal(Keys(SaveRecordGolden.Fresh), Keys(text));
    }

    /// <summary>
    /// Takes the top-level names in the order they are written, so the comparison of two lists also
    /// fails on a changed order.
    /// </summary>
    private static List<string> Keys(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name).ToList();

    [Fact]
    public void Back_goes_from_the_round_choice_to_the_leagues_and_from_the_leagues_to_the_lobby()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Record.Insert_Coin = 50;
        OpenLeagues(f);
        // Too few coins for the entry: a message, nothing paid, still here.
        f.Press("button_Enter");
        Assert.Equal(UI_LeagueSelect.NotEnoughCoins, f.Popups._popup_Normal_Type_1!.Get<Popup_Normal>()!.PopupMsg!.Text);
        Assert.Equal(50, f.Record.Insert_Coin);
        f.Press("Button_Check");
        f.Key(Key.Escape);
        Assert.Null(Leagues);
        Assert.True(f.Shown("Button_CareerPlay"));

        f.Record.Insert_Coin = StartCoins;
        OpenLeagues(f);
        f.Press("button_Enter");
        f.Until(() => Rounds != null, 10f, "the round choice");
        // A round beyond the furthest reached is locked: no START.
        f.Press("arrow_RoundRight");
        // No round has been won on this record, so one step to the right of the first round is
        // already out of reach.
        Assert.True(Rounds!.IsLocked);
        Assert.True(Rounds.sprite_RightUnlock!.ActiveSelf);
        Assert.False(Rounds.button_Start!.ActiveSelf);
        f.Key(Key.Escape);
        f.Until(() => Leagues != null, 10f, "the league selection again");
        // The round choice sits in a loaded match scene; going back to the leagues must take that
        // match down.
        Assert.Null(InPlayManager.Instnace);
    }

    [Fact]
    public void A_career_match_counts_toward_the_career_missions_only()
    {
        using var f = new FrontendFixture(seed: 5);
        f.ToLobby();
        var record = f.Record;
        record.Insert_Coin = StartCoins;
        // Today's list is drawn first, so the three below are the day's and stay.
        DailyMissions.EnsureToday(Account_Manager.instance!);
        // The three missions added next are checked by position later: 0 and 1 belong to the
        // career, 2 to the single mode and must stay at 0.
        record.dailyMissionList.Clear();
        record.dailyMissionList.Add(new Account_Mission(MissionType.Career_playGame, 3, 100, "career"));
        record.dailyMissionList.Add(new Account_Mission(MissionType.Career_Steal, 3, 100, "career steals"));
        record.dailyMissionList.Add(new Account_Mission(MissionType.Single_playGame, 3, 100, "single"));
        OpenLeagues(f);
        f.Press("button_Enter");
        f.Until(() => Rounds != null, 10f, "the round choice");
        f.Press("button_CareerStart");
        var match = InPlayManager.Instnace!;
        // The steal needs the user's team in place, so the test waits for open play with south set
        // as the user's side.
        f.Until(() => match.playState == PlayState.PLAY && match.south is { isUserTeam: true }, 20f, "the jump ball");
        // A steal by the user's guard, as the steal state reports it.
        MatchMissions.Stole(match.south!.guard!);
        match.SteerUserByAI();
        f.Until(() => ResultShown, 400f, "the career result");

        Assert.Equal(1, record.dailyMissionList[0].curCount);
        // Exactly 1 means that only the steal reported above was credited, whatever the AI did in
        // the rest of the match.
        Assert.Equal(1, record.dailyMissionList[1].curCount);
        Assert.Equal(0, record.dailyMissionList[2].curCount);
        Assert.True(match.careerReward.Skill >= CareerRoad.SkillRewardPerPlay);

        // MY TEAM: train first, then the screen closes into the league selection.
        f.Press("button_MyTeam");
        // Waiting for the match to be gone as well makes sure the screen is the lobby's and not
        // one still over the result.
        f.Until(() => f.Runtime.Find("UI_MyTeam") != null && InPlayManager.Instnace == null, 20f, "the my-team screen");
        f.Press("Button_Back");
        Assert.NotNull(Leagues);
        // The game mode must survive the detour, so that the league selection continues the
        // career.
        Assert.Equal(GameModeState.CAREER, f.Control.current_GameMode);
    }
}
