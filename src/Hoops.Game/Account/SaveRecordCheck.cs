/*
 * Walks a stored record and names the first thing that would break its use, or answers null when
 * nothing does. FindFault is the entry: it tests the shared fields itself and hands roles to
 * Abilities and team slots to Slot. SaveRecordText runs it before writing and after reading, so
 * both directions hold to the same rules.
 */
namespace Hoops.Game.Account;

/// <summary>
/// What makes a stored record unusable: parts the game indexes into or reads without a null
/// test, slot indices out of range, and floats that have no text form.
/// </summary>
internal static class SaveRecordCheck
{
    public static string? FindFault(Account_GameData_Switcher r)
    {
        if (r.abilitySet == null) return "abilitySet is missing";
        // The ?? chain stops at the first role with a fault, so center is looked at only when
        // guard gave null.
        string? fault = Abilities("guard", r.abilitySet.guard) ?? Abilities("center", r.abilitySet.center) ??
                        Abilities("forward", r.abilitySet.forward);
        if (fault != null) return fault;
        if (r.getCoinList == null) return "getCoinList is missing";
        if (r.dailyMissionList == null) return "dailyMissionList is missing";
        if (r.dailyMissionList.Contains(null!)) return "dailyMissionList holds a null mission";
        if (!IsSlotIndex(r.Latest_Selected_Idx)) return $"Latest_Selected_Idx {r.Latest_Selected_Idx} is outside -1..9";
        // SaveFloatConverter throws on NaN or infinity and TryWrite catches nothing, so catching
        // them here turns an exception into an error text.
        if (!float.IsFinite(r.Volume_Music) || !float.IsFinite(r.Volume_Sound)) return "a volume is not a finite number";
        for (int i = 0; i < Data_SingleMode_Team.SlotCount; i++)
        {
            fault = Slot(i, r.get_Data_SingleMode_Team(i));
            if (fault != null) return fault;
        }
        return null;
    }

    private static string? Slot(int i, Data_SingleMode_Team? slot)
    {
        string name = $"Data_SingleMode_Team_{i}";
        if (slot == null) return $"{name} is missing";
        if (slot.Country_Clear_Slots == null) return $"{name}.Country_Clear_Slots is missing";
        // The length must match exactly, since slot indices up to SlotCount - 1 pass as valid
        // below.
        if (slot.Country_Clear_Slots.Length != Data_SingleMode_Team.SlotCount)
            return $"{name}.Country_Clear_Slots has {slot.Country_Clear_Slots.Length} entries, not {Data_SingleMode_Team.SlotCount}";
        if (!IsSlotIndex(slot.Latest_Country_Slots)) return $"{name}.Latest_Country_Slots {slot.Latest_Country_Slots} is outside -1..9";
        if (!IsSlotIndex(slot.Used_Random_Array_Idx)) return $"{name}.Used_Random_Array_Idx {slot.Used_Random_Array_Idx} is outside -1..9";
        return null;
    }

    private static string? Abilities(string role, PlayerAbilityInfo? a)
    {
        if (a == null) return $"abilitySet.{role} is missing";
        ReadOnlySpan<float> values =
        [
            a.speed, a.blockRange, a.stealSuccess, a.shootSuccess, a.reboundRange, a.agility,
            a.speedAmount, a.blockAmount, a.stealAmount, a.shootAmount, a.reboundAmount, a.agilityAmount,
        ];
        foreach (float v in values)
            if (!float.IsFinite(v)) return $"abilitySet.{role} holds a value that is not a finite number";
        return null;
    }

    /// <summary>
    /// Accepts -1, the default of Latest_Selected_Idx, through SlotCount - 1; with ten slots 9
    /// passes and 10 fails.
    /// </summary>
    private static bool IsSlotIndex(int value) => value >= -1 && value < Data_SingleMode_Team.SlotCount;
}
