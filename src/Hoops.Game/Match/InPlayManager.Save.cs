using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Match;

/// <summary>The save record the match reads and advances: the account manager's live one.</summary>
public partial class InPlayManager
{
    /// <summary>None while no account manager runs (the scene on its own): the record steps are then skipped.</summary>
    public static Account_GameData? SaveRecord => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance!.gameData : null;

    private static void SaveGameData()
    {
        if (Presence.Exists(Account_Manager.instance)) Account_Manager.instance!.SaveGameData(null);
    }

    /// <summary>The single-mode record of the selected user team, or none when the save names no valid one.</summary>
    public Data_SingleMode_Team? SelectedRecord()
    {
        var data = SaveRecord;
        if (data == null) return null;
        int index = data.Latest_Selected_Idx;
        if (index < 0 || index >= data.Data_SingleMode_Team_List.Count) return null;
        return data.Data_SingleMode_Team_List[index];
    }
}
