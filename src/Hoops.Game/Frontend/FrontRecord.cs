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

    private static Account_Manager? Manager => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;

    public static Account_GameData Data => Manager?.gameData ?? Unsaved();

    // Screens shown without an account manager (a tool, a test) change a record of their runtime's
    // that nothing stores; outside any runtime, a fresh one each time.
    private static Account_GameData Unsaved() =>
        Runtime.Current?.Registry.GetOrAdd(static _ => new UnsavedRecord()).Data ?? new Account_GameData();

    private sealed class UnsavedRecord
    {
        public readonly Account_GameData Data = new();
    }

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
