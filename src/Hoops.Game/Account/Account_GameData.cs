namespace Hoops.Game.Account;

/// <summary>
/// The live save record: all progress of the player on this device. The account manager holds
/// the one instance and every screen changes it in place. Its stored twin is
/// <see cref="Account_GameData_Switcher"/>, which keeps the ten team slots as named members;
/// the fields they share live in <see cref="SaveRecordFields"/>.
/// </summary>
public sealed class Account_GameData : SaveRecordFields
{
    public List<Data_SingleMode_Team> Data_SingleMode_Team_List = NewSlots();

    /// <summary>
    /// Merges another copy: reserved counters and totals by maximum, the last selected team only
    /// while none is set here, and each team slot by its own rule. Coins, abilities, missions and
    /// settings stay as they are.
    /// </summary>
    public void compare_And_Sync(Account_GameData? _diff_Data)
    {
        if (_diff_Data == null) return;
        Ranking_Score = Math.Max(Ranking_Score, _diff_Data.Ranking_Score);
        Numbers_Total_Win = Math.Max(Numbers_Total_Win, _diff_Data.Numbers_Total_Win);
        Numbers_Total_Lost = Math.Max(Numbers_Total_Lost, _diff_Data.Numbers_Total_Lost);
        Numbers_Total_Draw = Math.Max(Numbers_Total_Draw, _diff_Data.Numbers_Total_Draw);
        Extra_Var_01 = Math.Max(Extra_Var_01, _diff_Data.Extra_Var_01);
        Extra_Var_02 = Math.Max(Extra_Var_02, _diff_Data.Extra_Var_02);
        Extra_Var_03 = Math.Max(Extra_Var_03, _diff_Data.Extra_Var_03);
        Extra_Var_04 = Math.Max(Extra_Var_04, _diff_Data.Extra_Var_04);
        Extra_Var_05 = Math.Max(Extra_Var_05, _diff_Data.Extra_Var_05);
        Extra_Var_06 = Math.Max(Extra_Var_06, _diff_Data.Extra_Var_06);
        Extra_Var_07 = Math.Max(Extra_Var_07, _diff_Data.Extra_Var_07);
        Extra_Var_08 = Math.Max(Extra_Var_08, _diff_Data.Extra_Var_08);
        Extra_Var_09 = Math.Max(Extra_Var_09, _diff_Data.Extra_Var_09);
        Extra_Var_10 = Math.Max(Extra_Var_10, _diff_Data.Extra_Var_10);
        if (Latest_Selected_Idx == -1) Latest_Selected_Idx = _diff_Data.Latest_Selected_Idx;
        int shared = Math.Min(Data_SingleMode_Team_List.Count, _diff_Data.Data_SingleMode_Team_List.Count);
        for (int i = 0; i < shared; i++)
            Data_SingleMode_Team_List[i].compare_And_Sync(_diff_Data.Data_SingleMode_Team_List[i]);
    }

    private static List<Data_SingleMode_Team> NewSlots()
    {
        var slots = new List<Data_SingleMode_Team>(Data_SingleMode_Team.SlotCount);
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++) slots.Add(new Data_SingleMode_Team(i));
        return slots;
    }
}
