namespace Hoops.Game.Account;

/// <summary>
/// The two copies between the live record and its stored shape. Shallow on purpose: after a
/// copy both shapes share the ability set, the two lists and the ten slot objects.
/// </summary>
public static class SaveRecordCopy
{
    public static void ToSwitcher(Account_GameData live, Account_GameData_Switcher stored)
    {
        stored.coin = live.coin;
        stored.myTeamID = live.myTeamID;
        stored.curLeague = live.curLeague;
        stored.curRound = live.curRound;
        stored.abilitySet = live.abilitySet;
        stored.getCoinList = live.getCoinList;
        stored.dailyMissionList = live.dailyMissionList;
        stored.lastLoginTime = live.lastLoginTime;
        stored.shotderbySingleBestScore = live.shotderbySingleBestScore;
        stored.shotderbyMultiWinPoint = live.shotderbyMultiWinPoint;
        stored.tutorialComplete = live.tutorialComplete;
        stored.Insert_Coin = live.Insert_Coin;
        stored.Ranking_Score = live.Ranking_Score;
        stored.Latest_Selected_Idx = live.Latest_Selected_Idx;
        stored.Numbers_Total_Win = live.Numbers_Total_Win;
        stored.Numbers_Total_Lost = live.Numbers_Total_Lost;
        stored.Numbers_Total_Draw = live.Numbers_Total_Draw;
        stored.Is_Music_ON = live.Is_Music_ON;
        stored.Is_Sound_ON = live.Is_Sound_ON;
        stored.Volume_Music = live.Volume_Music;
        stored.Volume_Sound = live.Volume_Sound;
        stored.Is_History_Login_GPG = live.Is_History_Login_GPG;
        stored.Extra_Var_01 = live.Extra_Var_01;
        stored.Extra_Var_02 = live.Extra_Var_02;
        stored.Extra_Var_03 = live.Extra_Var_03;
        stored.Extra_Var_04 = live.Extra_Var_04;
        stored.Extra_Var_05 = live.Extra_Var_05;
        stored.Extra_Var_06 = live.Extra_Var_06;
        stored.Extra_Var_07 = live.Extra_Var_07;
        stored.Extra_Var_08 = live.Extra_Var_08;
        stored.Extra_Var_09 = live.Extra_Var_09;
        stored.Extra_Var_10 = live.Extra_Var_10;
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++)
            stored.set_Data_SingleMode_Team(i, live.Data_SingleMode_Team_List[i]);
    }

    /// <summary>Replaces the live list's ten entries; the list must already hold ten.</summary>
    public static void FromSwitcher(Account_GameData_Switcher stored, Account_GameData live)
    {
        live.coin = stored.coin;
        live.myTeamID = stored.myTeamID;
        live.curLeague = stored.curLeague;
        live.curRound = stored.curRound;
        live.abilitySet = stored.abilitySet;
        live.getCoinList = stored.getCoinList;
        live.dailyMissionList = stored.dailyMissionList;
        live.lastLoginTime = stored.lastLoginTime;
        live.shotderbySingleBestScore = stored.shotderbySingleBestScore;
        live.shotderbyMultiWinPoint = stored.shotderbyMultiWinPoint;
        live.tutorialComplete = stored.tutorialComplete;
        live.Insert_Coin = stored.Insert_Coin;
        live.Ranking_Score = stored.Ranking_Score;
        live.Latest_Selected_Idx = stored.Latest_Selected_Idx;
        live.Numbers_Total_Win = stored.Numbers_Total_Win;
        live.Numbers_Total_Lost = stored.Numbers_Total_Lost;
        live.Numbers_Total_Draw = stored.Numbers_Total_Draw;
        live.Is_Music_ON = stored.Is_Music_ON;
        live.Is_Sound_ON = stored.Is_Sound_ON;
        live.Volume_Music = stored.Volume_Music;
        live.Volume_Sound = stored.Volume_Sound;
        live.Is_History_Login_GPG = stored.Is_History_Login_GPG;
        live.Extra_Var_01 = stored.Extra_Var_01;
        live.Extra_Var_02 = stored.Extra_Var_02;
        live.Extra_Var_03 = stored.Extra_Var_03;
        live.Extra_Var_04 = stored.Extra_Var_04;
        live.Extra_Var_05 = stored.Extra_Var_05;
        live.Extra_Var_06 = stored.Extra_Var_06;
        live.Extra_Var_07 = stored.Extra_Var_07;
        live.Extra_Var_08 = stored.Extra_Var_08;
        live.Extra_Var_09 = stored.Extra_Var_09;
        live.Extra_Var_10 = stored.Extra_Var_10;
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++)
            live.Data_SingleMode_Team_List[i] = stored.get_Data_SingleMode_Team(i)!;
    }
}
