namespace Hoops.Game.Account;

/// <summary>
/// What the shot derby counts toward the daily missions, for the single contest or the 1vs1 one:
/// a game played, a clean or a bank basket, a fever time, a 1vs1 win. Each call is one more.
/// </summary>
public static class ShotDerbyMissions
{
    public static void Played(bool multi) => Count(MissionType.Shotderby_SinglePlay, multi);

    public static void CleanShot(bool multi) => Count(MissionType.Shotderby_SingleCleanshot, multi);

    public static void BankShot(bool multi) => Count(MissionType.Shotderby_SingleBankshot, multi);

    public static void FeverTime(bool multi) => Count(MissionType.Shotderby_SingleFeverTime, multi);

    public static void MultiWin() => Account_Manager.instance?.IncreamentDailyMission(MissionType.Shotderby_MultiWin);

    private static void Count(MissionType singleKind, bool multi) =>
        Account_Manager.instance?.IncreamentDailyMission(DailyMissions.ShotDerby(singleKind, multi));
}
