using System.Text.Json.Serialization;

namespace Hoops.Game.Account;

/// <summary>One daily mission: progress toward a target and a coin reward claimed once.</summary>
public sealed class Account_Mission
{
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
}
