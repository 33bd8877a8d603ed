/*
 * Checks the daily missions from their wording to their payment: Account_Mission makes the texts,
 * the random lists and the progress counts, while DailyMissions advances, claims and renews them
 * on an account record. Match and shot derby plays are first mapped to the mission kind of their
 * mode, then counted on the missions of that kind. The day-change test runs the whole path through
 * AccountDevice sessions that share folders, so each session loads what the one before it stored.
 * Most other tests work on plain objects without storage.
 */
using Hoops.Engine.Core;
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Account;

public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so each test has its
    /// own folder, removed again in Dispose.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("hoops-missions-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Each row gives a kind, a target count and the exact text expected. The last seven rows
    /// expect an empty text: counts other than 3 and 5, the kind None, and the numbers 26 and -1
    /// cast to a kind.
    /// </summary>
    public static TheoryData<MissionType, int, string> Texts() => new()
    {
        { MissionType.Single_3Point, 3, "Make three 3-pointers in single mode" }, { MissionType.Single_3Point, 5, "Make five 3-pointers in single mode" },
        { MissionType.Single_playGame, 3, "Play the single mode 3 times" }, { MissionType.Single_playGame, 5, "Play the single mode 5 times" },
        { MissionType.Single_Steal, 3, "Make three steals in single mode" }, { MissionType.Single_Steal, 5, "Make five steals in single mode" },
        { MissionType.Single_Block, 3, "Make three blocks in single mode" }, { MissionType.Single_Block, 5, "Make five blocks in single mode" },
        { MissionType.Single_Dunk, 3, "Make three dunks in single mode" }, { MissionType.Single_Dunk, 5, "Make five dunks in single mode" },
        { MissionType.Single_Hookshoot, 3, "Make three hook shot in single mode" }, { MissionType.Single_Hookshoot, 5, "Make five hook shot in single mode" },
        { MissionType.Single_DoubleClutch, 3, "Make three double clutch in single mode" }, { MissionType.Single_DoubleClutch, 5, "Make five double clutch in single mode" },
        { MissionType.Single_Fadeaway, 3, "Make three fade away in single mode" }, { MissionType.Single_Fadeaway, 5, "Make five fade away in single mode" },
        { MissionType.Career_3Point, 3, "Make three 3-pointers in career mode" }, { MissionType.Career_3Point, 5, "Make five 3-pointers in career mode" },
        { MissionType.Career_playGame, 3, "Play the career mode 3 times" }, { MissionType.Career_playGame, 5, "Play the career mode 5 time" },
        { MissionType.Career_Steal, 3, "Make three steals in career mode" }, { MissionType.Career_Steal, 5, "Make five steals in career mode" },
        { MissionType.Career_Block, 3, "Make three blocks in career mode" }, { MissionType.Career_Block, 5, "Make five blocks in career mode" },
        { MissionType.Career_Dunk, 3, "Make three dunks in career mode" }, { MissionType.Career_Dunk, 5, "Make five dunks in career mode" },
        { MissionType.Career_Hookshoot, 3, "Make three hook shot in career mode" }, { MissionType.Career_Hookshoot, 5, "Make five hool shot in career mode" },
        { MissionType.Career_DoubleClutch, 3, "Make three double clutch in career mode" }, { MissionType.Career_DoubleClutch, 5, "Make five double clutch in career mode" },
        { MissionType.Career_Fadeaway, 3, "Make three fade away in career mode" }, { MissionType.Career_Fadeaway, 5, "Make five fade away in career mode" },
        { MissionType.Shotderby_SinglePlay, 3, "Play the single shot derby 3 times" }, { MissionType.Shotderby_SinglePlay, 5, "Play the single shot derby 5 times" },
        { MissionType.Shotderby_MultiPlay, 3, "Play the 1vs1 shot derby 3 times" }, { MissionType.Shotderby_MultiPlay, 5, "Play the 1vs1 shot derby 5 times" },
        { MissionType.Shotderby_SingleCleanshot, 3, "Make 3 clean shots in single shot derby" }, { MissionType.Shotderby_SingleCleanshot, 5, "Make 5 clean shots in single shot derby" },
        { MissionType.Shotderby_MultiCleanshot, 3, "Make 3 clean shots in 1vs1 shot derby" }, { MissionType.Shotderby_MultiCleanshot, 5, "Make 5 clean shots in 1vs1 shot derby" },
        { MissionType.Shotderby_SingleBankshot, 3, "Make 3 bank shots in single shot derby" }, { MissionType.Shotderby_SingleBankshot, 5, "Make 5 bank shots in single shot derby" },
        { MissionType.Shotderby_MultiBankshot, 3, "Make 3 bank shots in 1vs1 shot derby" }, { MissionType.Shotderby_MultiBankshot, 5, "Make 5 bank shots in 1vs1 shot derby" },
        { MissionType.Shotderby_SingleFeverTime, 3, "Make 3 fever time in single shot derby" }, { MissionType.Shotderby_SingleFeverTime, 5, "Make 5 fever time in single shot derby" },
        { MissionType.Shotderby_MultiFeverTime, 3, "Make 3 fever time in 1vs1 shot derby" }, { MissionType.Shotderby_MultiFeverTime, 5, "Make 5 fever time in 1vs1 shot derby" },
        { MissionType.Shotderby_MultiWin, 3, "Win 3 times in 1vs1 shot derby" }, { MissionType.Shotderby_MultiWin, 5, "Win 5 times in 1vs1 shot derby" },
        { MissionType.Single_Dunk, 4, "" }, { MissionType.Single_Dunk, 0, "" }, { MissionType.Career_Steal, -3, "" },
        { MissionType.None, 3, "" }, { MissionType.None, 5, "" }, { (MissionType)26, 3, "" }, { (MissionType)(-1), 5, "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_kind_has_its_text_for_three_and_five_and_nothing_else_has_one(MissionType type, int count, string text) =>
        Assert.Equal(text, Account_Mission.Create_MissionString(type, count));

    /// <summary>
    /// Columns are the current count, the target, the amount added and the count expected. Adding 2
    /// to 2 of 3 stops at 3, and a negative amount changes nothing. A count of 4 with a target of 3
    /// stays at 4, so the limit must not be applied as a plain minimum, which would pull it down to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2, 3)]
    [InlineData(0, 3, 1, 1)]
    [InlineData(2, 3, -1, 2)]
    [InlineData(3, 3, 1, 3)]
    [InlineData(0, 5, int.MaxValue, 5)]
    [InlineData(4, 3, 1, 4)] // a stored count past its target neither grows nor falls back
    public void Progress_never_goes_down_nor_past_the_target(int cur, int target, int add, int expected)
    {
        var m = new Account_Mission(MissionType.Single_Steal, target, 200, "") { curCount = cur };
        m.Increament_Mission(add);
        Assert.Equal(expected, m.curCount);
    }

    [Fact]
    public void A_days_list_holds_five_different_kinds_never_the_1vs1_win_and_keeps_what_it_had()
    {
        // The choice is random, so the rules are checked over 200 seeds; a fixed seed repeats the
        // same list when one fails.
        for (ulong seed = 1; seed <= 200; seed++)
        {
            var list = new List<Account_Mission>();
            Account_Mission.Create_DailyMission(list, new SeededRandom(seed));
            Assert.Equal(5, list.Count);
            Assert.Equal(5, list.Select(m => m.missionType).Distinct().Count());
            foreach (var m in list)
            {
                // The upper bound of 24 is what keeps out the 1vs1 win, the last of the shot derby
                // kinds.
                Assert.InRange((int)m.missionType, 1, 24);
                Assert.True(m.rewardCount is 3 or 5);
                Assert.Equal((0, 200, false), (m.curCount, m.rewardCoin, m.isReward));
                // The text stored in the mission must be the one its own kind and count produce.
                // Claims look a mission up by this text.
                Assert.Equal(Account_Mission.Create_MissionString(m.missionType, m.rewardCount), m.displayeStr);
            }
        }

        // A list that already holds missions keeps them.
        var kept = new List<Account_Mission> { new(MissionType.Career_Dunk, 3, 200, "a"), new(MissionType.Single_Steal, 5, 200, "b") };
        // The copy holds the references from before the fill, so the checks below prove that the
        // same objects stay at the front and are not rebuilt as equal ones.
        var first = kept.ToArray();
        Account_Mission.Create_DailyMission(kept, new SeededRandom(9));
        Assert.Equal(5, kept.Count);
        Assert.Same(first[0], kept[0]);
        Assert.Same(first[1], kept[1]);
        // The three added missions must also avoid the kinds already in the list, here Career_Dunk
        // and Single_Steal.
        Assert.Equal(5, kept.Select(m => m.missionType).Distinct().Count());

        // Six missions are already more than a day's five. The fill then adds nothing, and it
        // neither trims the list nor removes repeated kinds.
        var full = Enumerable.Range(1, 6).Select(i => new Account_Mission(MissionType.Single_Dunk, 3, 200, "")).ToList();
        Account_Mission.Create_DailyMission(full, new SeededRandom(9));
        Assert.Equal(6, full.Count);
    }

    [Fact]
    public void A_reached_mission_pays_its_reward_into_the_training_coins_once()
    {
        var record = new Account_GameData { coin = 50 };
        record.dailyMissionList.AddRange([
            new Account_Mission(MissionType.Single_Steal, 3, 200, "steals") { curCount = 2 },
            new Account_Mission(MissionType.Single_Dunk, 3, 1200, "dunks") { curCount = 3 },
        ]);
        // Only the dunks count as waiting: they stand at 3 of 3 and are unpaid, while the steals
        // stand at 2 of 3.
        Assert.Equal(1, DailyMissions.Waiting(record));
        // A mission short of its target and a text that no mission has both give null, and neither
        // pays.
        Assert.Null(DailyMissions.Claim(record, "steals"));
        Assert.Null(DailyMissions.Claim(record, "nobody's text"));

        var paid = DailyMissions.Claim(record, "dunks");
        Assert.True(paid!.isReward);
        // The 50 coins already there plus the reward of 1200 make 1250.
        Assert.Equal(1250, record.coin);
        Assert.Equal(300, record.Insert_Coin);
        // The first claim set isReward, so a second claim of the same text finds nothing to pay
        // and the balance stays at 1250.
        Assert.Null(DailyMissions.Claim(record, "dunks"));
        Assert.Equal(1250, record.coin);
        Assert.Equal(0, DailyMissions.Waiting(record));
    }

    [Fact]
    public void Two_missions_with_one_text_are_each_paid_once()
    {
        var record = new Account_GameData();
        // The mission already paid comes first in the list on purpose: a claim that stopped at the
        // first matching text would find it and never reach the second one.
        var first = new Account_Mission(MissionType.Single_Steal, 3, 200, "same") { curCount = 3, isReward = true };
        var second = new Account_Mission(MissionType.Single_Steal, 3, 200, "same") { curCount = 3 };
        record.dailyMissionList.AddRange([first, second]);
        // The claim passes over the paid mission and returns the second object itself, paying its
        // 200 once. After that both are paid and the same text gives null.
        Assert.Same(second, DailyMissions.Claim(record, "same"));
        Assert.Equal(200, record.coin);
        Assert.Null(DailyMissions.Claim(record, "same"));
        Assert.Equal(200, record.coin);
    }

    [Fact]
    public void Progress_reaches_the_unpaid_missions_of_its_kind_only()
    {
        var steal = new Account_Mission(MissionType.Single_Steal, 3, 200, "");
        var paid = new Account_Mission(MissionType.Single_Steal, 3, 200, "") { curCount = 3, isReward = true };
        var dunk = new Account_Mission(MissionType.Single_Dunk, 3, 200, "");
        // Without an amount the call adds one step, so the unpaid steal mission goes from 0 to 1.
        // The dunk mission is of another kind and stays at 0.
        DailyMissions.Advance([steal, paid, dunk], MissionType.Single_Steal);
        Assert.Equal((1, 3, 0), (steal.curCount, paid.curCount, dunk.curCount));
    }

    /// <summary>
    /// Callers name the play by its single mode kind. SINGLE keeps that kind, CAREER turns it into
    /// the career kind of the same play, and the modes NONE and VS_MATCH give None, so the play
    /// counts toward no mission.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Single_Steal, GameModeState.SINGLE, MissionType.Single_Steal)]
    [InlineData(MissionType.Single_Steal, GameModeState.CAREER, MissionType.Career_Steal)]
    [InlineData(MissionType.Single_3Point, GameModeState.CAREER, MissionType.Career_3Point)]
    [InlineData(MissionType.Single_playGame, GameModeState.NONE, MissionType.None)]
    [InlineData(MissionType.Single_Steal, GameModeState.VS_MATCH, MissionType.None)]
    [InlineData(MissionType.Single_Fadeaway, GameModeState.CAREER, MissionType.Career_Fadeaway)]
    public void A_match_play_counts_toward_the_kind_of_the_mode_played(MissionType single, GameModeState mode, MissionType counted) =>
        Assert.Equal(counted, DailyMissions.InMode(single, mode));

    /// <summary>
    /// The play is named by its single kind here too; the flag decides whether that kind or its
    /// 1vs1 partner is counted.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Shotderby_SinglePlay, false, MissionType.Shotderby_SinglePlay)]
    [InlineData(MissionType.Shotderby_SinglePlay, true, MissionType.Shotderby_MultiPlay)]
    [InlineData(MissionType.Shotderby_SingleCleanshot, true, MissionType.Shotderby_MultiCleanshot)]
    [InlineData(MissionType.Shotderby_SingleBankshot, true, MissionType.Shotderby_MultiBankshot)]
    [InlineData(MissionType.Shotderby_SingleFeverTime, true, MissionType.Shotderby_MultiFeverTime)]
    public void A_shot_derby_play_counts_toward_the_single_or_the_1vs1_kind(MissionType single, bool multi, MissionType counted) =>
        Assert.Equal(counted, DailyMissions.ShotDerby(single, multi));

    [Fact]
    public void The_shot_derby_counts_each_kind_toward_its_single_or_1vs1_mission()
    {
        var runtime = new Runtime();
        // The ShotDerbyMissions calls below are not handed a manager, yet their counts land in
        // this one's record, so it has to exist before the first call.
        var manager = runtime.CreateObject("Account_Manager").Add<Account_Manager>();
        var list = manager.gameData.dailyMissionList;
        // One mission of each shot derby kind is added in enum order, so the position in the list
        // tells the kind. The target of 5 is above any count reached here, so the limit hides
        // nothing.
        for (var kind = MissionType.Shotderby_SinglePlay; kind <= MissionType.Shotderby_MultiWin; kind++) list.Add(new Account_Mission(kind, 5, 200, ""));
        ShotDerbyMissions.Played(multi: false);
        ShotDerbyMissions.Played(multi: true);
        ShotDerbyMissions.Played(multi: true);
        ShotDerbyMissions.CleanShot(multi: false);
        ShotDerbyMissions.BankShot(multi: true);
        ShotDerbyMissions.FeverTime(multi: false);
        ShotDerbyMissions.FeverTime(multi: true);
        ShotDerbyMissions.MultiWin();
        // The order is play, clean shot, bank shot and fever time, each single then 1vs1, and last
        // the 1vs1 win. One single and two 1vs1 games give the leading 1 and 2; the zeros are the
        // 1vs1 clean shot and the single bank shot, which were not reported.
        Assert.Equal([1, 2, 1, 0, 0, 1, 1, 1, 1], list.Select(m => m.curCount).ToArray());
        // The manager is reached without being passed along, so it is taken down here and not left
        // for other tests to find.
        runtime.DestroyImmediate(manager.GameObject);
    }

    [Fact]
    public void The_first_start_of_a_day_makes_its_list_keeping_rewards_still_to_claim()
    {
        // All three sessions below use these two folders. Each device is disposed before the next
        // one opens them, so state passes between sessions only through what was stored.
        var data = Path.Combine(_root, "data");
        var cloud = Path.Combine(_root, "cloud");
        using (var first = new AccountDevice(data, cloud))
        {
            Assert.True(first.Login(AccountType.AccountType_Local));
            DailyMissions.EnsureToday(first.Manager);
            var list = first.Manager.gameData.dailyMissionList;
            Assert.Equal(5, list.Count);
            // Save has not been called yet, so the new list must have been stored by EnsureToday
            // itself.
            Assert.Contains(list[0].displayeStr, first.StoredText);
            // Three cases are set up for the next day: mission 0 is reached and unpaid, mission 1
            // is reached and paid, and mission 2 is started but not reached.
            list[0].curCount = list[0].rewardCount;
            list[1].curCount = list[1].rewardCount;
            list[1].isReward = true;
            list[2].curCount = 1;
            // Again in the same session: the day's list stays as it is.
            DailyMissions.EnsureToday(first.Manager);
            Assert.Equal(5, list.Count);
            Assert.Equal(1, list[2].curCount);
            // The counts were changed directly on the objects after the list was stored, so they
            // need this save to reach the next session.
            Assert.True(first.Save());
        }
        string[] yesterday;
        using (var later = new AccountDevice(data, cloud))
        {
            // Five minutes later is still the same day, so a new login must keep the list and the
            // single step on mission 2.
            later.Time.Now = later.Time.Now.AddMinutes(5);
            Assert.True(later.Login(AccountType.AccountType_Local));
            DailyMissions.EnsureToday(later.Manager);
            var list = later.Manager.gameData.dailyMissionList;
            Assert.Equal(1, list[2].curCount);
            // The texts are copied out because they are compared after this device is gone.
            yesterday = list.Select(m => m.displayeStr).ToArray();
        }
        using var next = new AccountDevice(data, cloud);
        // One day on, the list is renewed. Only missions reached but not yet paid are carried
        // over.
        next.Time.Now = next.Time.Now.AddDays(1);
        Assert.True(next.Login(AccountType.AccountType_Local));
        DailyMissions.EnsureToday(next.Manager);
        var today = next.Manager.gameData.dailyMissionList;
        Assert.Equal(5, today.Count);
        // Mission 0 stays in front with its reward still to claim, and four new missions fill the
        // list up to five again.
        Assert.Equal(yesterday[0], today[0].displayeStr);
        Assert.True(today[0].IsClaimable);
        Assert.Equal(5, today.Select(m => m.missionType).Distinct().Count());
        // Everything behind the kept mission starts at zero, so neither the paid mission's full
        // count nor the single step on mission 2 came along.
        Assert.All(today.Skip(1), m => Assert.Equal(0, m.curCount));
        // The last mission is a new one, so finding its text in the store shows that the renewed
        // list was saved too.
        Assert.Contains(today[4].displayeStr, next.StoredText);
    }

    [Fact]
    public void A_new_achievement_reads_as_an_empty_standard_one()
    {
        // Name, id and description that were never set must print as nothing, and the steps as
        // 0/0. The comparison is exact, including the two spaces before "revealed".
        Assert.Equal("[Achievement] id=, name=, desc=, type=STANDARD,  revealed=False, unlocked=False, steps=0/0", new Achievement_New().ToString());
        // Each property gets a value other than its default, so a field left out of the text or
        // printed in the wrong place would show.
        var unlocked = new Achievement_New { Id = "a1", Name = "N", Description = "D", IsIncremental = true, IsRevealed = true, IsUnlocked = true, CurrentSteps = 3, TotalSteps = 10 };
        Assert.Equal("[Achievement] id=a1, name=N, desc=D, type=INCREMENTAL,  revealed=True, unlocked=True, steps=3/10", unlocked.ToString());
    }
}
