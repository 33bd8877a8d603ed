using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Account;

/// <summary>
/// The day's missions in the live record: a new list on the first start of a local day,
/// progress from the events the kinds name, and the claim of a reward into the training coins.
/// </summary>
public static class DailyMissions
{
    /// <summary>Which login of this run has had its day looked at; one per runtime.</summary>
    private sealed class Checked
    {
        public DateTime login = DateTime.MinValue;
        public bool any;
    }

    /// <summary>
    /// Once per login: when it is the first on a new local day, drops yesterday's open and claimed
    /// missions (a reached, unclaimed one stays to be claimed), fills the list to five and saves.
    /// </summary>
    public static void EnsureToday(Account_Manager manager)
    {
        if (!manager.isLogined) return;
        var record = manager.gameData;
        var done = manager.Runtime.Registry.GetOrAdd(static _ => new Checked());
        if (done.any && done.login == record.lastLoginTime) return;
        done.any = true;
        done.login = record.lastLoginTime;
        if (manager.lastLoginTime.Date == record.lastLoginTime.Date && record.dailyMissionList.Count > 0) return;
        NewDay(record.dailyMissionList, manager.Runtime.Random);
        manager.SaveGameData(null);
    }

    public static void NewDay(List<Account_Mission> list, SeededRandom random)
    {
        list.RemoveAll(m => !m.IsClaimable);
        Account_Mission.Create_DailyMission(list, random);
    }

    /// <summary>One more toward every unpaid mission of that kind.</summary>
    public static void Advance(List<Account_Mission> list, MissionType type)
    {
        foreach (var m in list)
            if (m.missionType == type && !m.isReward) m.Increament_Mission(1);
    }

    /// <summary>
    /// Pays the first reached, unpaid mission shown with that text: its reward goes to the
    /// training coins once. Null when none waits (a second press, or a text no mission has).
    /// </summary>
    public static Account_Mission? Claim(Account_GameData record, string shownText)
    {
        var mission = record.dailyMissionList.Find(m => m.displayeStr == shownText && m.IsClaimable);
        if (mission == null) return null;
        mission.isReward = true;
        record.coin += mission.rewardCoin;
        return mission;
    }

    /// <summary>How many reached missions wait for their reward.</summary>
    public static int Waiting(Account_GameData record)
    {
        int n = 0;
        foreach (var m in record.dailyMissionList)
            if (m.IsClaimable) n++;
        return n;
    }

    /// <summary>
    /// A match kind (the single-mode one given) as it counts in the mode played: single, career, or
    /// <see cref="MissionType.None"/> for a mode without missions (the VS match, the tutorial's court).
    /// </summary>
    public static MissionType InMode(MissionType singleKind, GameModeState mode) => mode switch
    {
        GameModeState.SINGLE => singleKind,
        GameModeState.CAREER => singleKind + (MissionType.Career_3Point - MissionType.Single_3Point),
        _ => MissionType.None,
    };

    /// <summary>A shot derby kind (the single one given) for the single contest or the 1vs1 one.</summary>
    public static MissionType ShotDerby(MissionType singleKind, bool multi) => multi ? singleKind + 1 : singleKind;
}
