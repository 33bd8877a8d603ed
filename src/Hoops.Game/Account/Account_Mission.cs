using System.Text.Json.Serialization;
using Hoops.Engine.Core;

namespace Hoops.Game.Account;

/// <summary>One daily mission: progress toward a target and a coin reward claimed once.</summary>
public sealed class Account_Mission
{
    public const int DailyCount = 5;
    public const int DailyReward = 200;
    /// <summary>Kinds a day's list draws from: every kind but the 1vs1 win, which only a finished 1vs1 game can give.</summary>
    public const int DrawnKinds = (int)MissionType.Shotderby_MultiFeverTime;

    public MissionType missionType;
    public int curCount;
    public int rewardCount;
    public int rewardCoin;
    public bool isReward;
    public string displayeStr;

    /// <summary>The only constructor; the save reader builds stored missions through it too.</summary>
    [JsonConstructor]
    public Account_Mission(MissionType missionType, int rewardCount, int rewardCoin, string displayeStr)
    {
        this.missionType = missionType;
        this.rewardCount = rewardCount;
        this.rewardCoin = rewardCoin;
        this.displayeStr = displayeStr;
    }

    /// <summary>Reached its target and not yet paid.</summary>
    [JsonIgnore] public bool IsClaimable => curCount >= rewardCount && !isReward;

    /// <summary>Progress only moves forward and never past the target.</summary>
    public void Increament_Mission(int increCount)
    {
        long next = (long)curCount + increCount;
        curCount = (int)Math.Clamp(next, curCount, Math.Max(curCount, rewardCount));
    }

    /// <summary>Fills the list up to five missions of kinds it does not hold yet and can progress, each with target 3 or 5.</summary>
    public static void Create_DailyMission(List<Account_Mission> list, SeededRandom random)
    {
        while (list.Count < DailyCount)
        {
            var kind = (MissionType)random.RangeInclusive(1, DrawnKinds);
            if (!MissionKinds.CanProgress(kind) || list.Exists(m => m.missionType == kind)) continue;
            int target = 3 + 2 * random.Range(0, 2);
            list.Add(new Account_Mission(kind, target, DailyReward, Create_MissionString(kind, target)));
        }
    }

    /// <summary>The display text for a target of 3 or 5; any other count or kind has none.</summary>
    public static string Create_MissionString(MissionType missionType, int count) =>
        MissionTexts.For(missionType) is { } texts ? count switch { 3 => texts.Three, 5 => texts.Five, _ => "" } : "";
}
