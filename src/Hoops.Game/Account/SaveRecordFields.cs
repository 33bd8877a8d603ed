using System.Text.Json.Serialization;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Account;

/// <summary>
/// The save record's fields that the live record and its stored shape hold alike, with their
/// defaults. Each record adds its own form of the ten team slots, which the stored text places
/// between the totals and the settings.
/// </summary>
public abstract class SaveRecordFields
{
    // The serializer writes a class's own members before the inherited ones; this order brings
    // the fields up to the totals back in front of the stored shape's team slots.
    private const int BeforeSlots = -1;

    [JsonPropertyOrder(BeforeSlots)] public int coin;
    [JsonPropertyOrder(BeforeSlots)] public StateDictionary.TeamID myTeamID;
    [JsonPropertyOrder(BeforeSlots)] public StateDictionary.LeagueType curLeague;
    [JsonPropertyOrder(BeforeSlots)] public int curRound = 1;
    [JsonPropertyOrder(BeforeSlots)] public PlayerAbilityInfoSet abilitySet = new();
    [JsonPropertyOrder(BeforeSlots)] public List<string> getCoinList = new();
    [JsonPropertyOrder(BeforeSlots)] public List<Account_Mission> dailyMissionList = new();
    [JsonPropertyOrder(BeforeSlots)] public DateTime lastLoginTime = DateTime.MinValue;
    [JsonPropertyOrder(BeforeSlots)] public int shotderbySingleBestScore;
    [JsonPropertyOrder(BeforeSlots)] public int shotderbyMultiWinPoint;
    [JsonPropertyOrder(BeforeSlots)] public bool tutorialComplete;
    [JsonPropertyOrder(BeforeSlots)] public int Insert_Coin = 300;
    [JsonPropertyOrder(BeforeSlots)] public int Ranking_Score;
    [JsonPropertyOrder(BeforeSlots)] public int Latest_Selected_Idx = -1;
    [JsonPropertyOrder(BeforeSlots)] public int Numbers_Total_Win;
    [JsonPropertyOrder(BeforeSlots)] public int Numbers_Total_Lost;
    [JsonPropertyOrder(BeforeSlots)] public int Numbers_Total_Draw;
    public bool Is_Music_ON = true;
    public bool Is_Sound_ON = true;
    public float Volume_Music = 0.7f;
    public float Volume_Sound = 0.7f;
    public bool Is_History_Login_GPG;
    public int Extra_Var_01;
    public int Extra_Var_02;
    public int Extra_Var_03;
    public int Extra_Var_04;
    public int Extra_Var_05;
    public int Extra_Var_06;
    public int Extra_Var_07;
    public int Extra_Var_08;
    public int Extra_Var_09;
    public int Extra_Var_10;
}
