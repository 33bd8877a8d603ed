using System.Reflection;

namespace Hoops.Game.Account;

/// <summary>
/// The two copies between the live record and its stored shape. Shallow on purpose: after a
/// copy both shapes share the ability set, the two lists and the ten slot objects.
/// </summary>
public static class SaveRecordCopy
{
    // Read once: a field added to the shared record is copied both ways with no further change.
    // The array is never written after this, so parallel copies may share it.
    private static readonly FieldInfo[] Shared = typeof(SaveRecordFields).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static void ToSwitcher(Account_GameData live, Account_GameData_Switcher stored)
    {
        CopyShared(live, stored);
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++)
            stored.set_Data_SingleMode_Team(i, live.Data_SingleMode_Team_List[i]);
    }

    /// <summary>Replaces the live list's ten entries; the list must already hold ten.</summary>
    public static void FromSwitcher(Account_GameData_Switcher stored, Account_GameData live)
    {
        CopyShared(stored, live);
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++)
            live.Data_SingleMode_Team_List[i] = stored.get_Data_SingleMode_Team(i)!;
    }

    private static void CopyShared(SaveRecordFields from, SaveRecordFields to)
    {
        foreach (var field in Shared) field.SetValue(to, field.GetValue(from));
    }
}
