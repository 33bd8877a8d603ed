using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>The save record the screens change and save: the account manager's live one.</summary>
public static class FrontRecord
{
    /// <summary>Coin labels read the same everywhere ("1,234"), whatever the machine's own culture.</summary>
    public static readonly CultureInfo NumberCulture = CultureInfo.InvariantCulture;

    // Screens shown without an account manager (a tool, a test) change this record, which nothing stores.
    private static readonly Account_GameData Unsaved = new();

    private static Account_Manager? Manager => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;

    public static Account_GameData Data => Manager?.gameData ?? Unsaved;

    public static void Save() => Manager?.SaveGameData(null);

    public static void SaveLocal() => Manager?.SaveGameData_Local_Only(null);

    /// <summary>The team slot last started, or none.</summary>
    public static Data_SingleMode_Team? SelectedSlot()
    {
        var data = Data;
        int i = data.Latest_Selected_Idx;
        return i >= 0 && i < data.Data_SingleMode_Team_List.Count ? data.Data_SingleMode_Team_List[i] : null;
    }

    /// <summary>"{0:n0}": digit groups, no decimals.</summary>
    public static string Coins(int value) => string.Format(NumberCulture, "{0:n0}", value);

    public static void ShowTrainingCoins(UiLabel? label)
    {
        if (label != null) label.Text = "TRAINING COINS  " + Coins(Data.coin);
    }

    /// <summary>A chance of 0..1 as a whole percentage ("52%").</summary>
    public static string Percent(float chance) => string.Format(NumberCulture, "{0:0}%", chance * 100f);
}
