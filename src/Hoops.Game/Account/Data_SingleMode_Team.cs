using System.Text.Json.Serialization;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Account;

/// <summary>Single-mode progress of one user team (one country slot).</summary>
public sealed class Data_SingleMode_Team
{
    public const int SlotCount = 10;

    public int Idx_Slot;
    public StateDictionary.Player_Country Country_Type;
    public int Numbers_Clear_ThisCountry;
    public int Current_Difficult;
    public bool IsNeedCoin_ToContinue;
    public int Latest_Country_Slots = -1;
    public int Used_Random_Array_Idx = -1;
    public int[] Country_Clear_Slots = new int[SlotCount];
    public int Numbers_Win;
    public int Numbers_Lost;
    public int Numbers_Draw;
    public int Extra_Value_1;
    public int Extra_Value_2;
    public int Extra_Value_3;
    public int Extra_Value_4;
    public int Extra_Value_5;

    /// <summary>Slot <paramref name="slot"/>, its own country counted as beaten from the start.</summary>
    public Data_SingleMode_Team(int slot)
    {
        Idx_Slot = slot;
        Country_Type = (StateDictionary.Player_Country)(slot + 1);
        if (slot >= 0 && slot < SlotCount) Country_Clear_Slots[slot] = 1;
    }

    /// <summary>The reader fills slots the stored shape already holds; this is for one it must build.</summary>
    [JsonConstructor]
    internal Data_SingleMode_Team() : this(0) { }

    /// <summary>Merges another copy of this slot: numbers and beaten flags by maximum, the retry flag by "both".</summary>
    public void compare_And_Sync(Data_SingleMode_Team other)
    {
        Idx_Slot = Math.Max(Idx_Slot, other.Idx_Slot);
        Country_Type = (StateDictionary.Player_Country)Math.Max((int)Country_Type, (int)other.Country_Type);
        Numbers_Clear_ThisCountry = Math.Max(Numbers_Clear_ThisCountry, other.Numbers_Clear_ThisCountry);
        Current_Difficult = Math.Max(Current_Difficult, other.Current_Difficult);
        Latest_Country_Slots = Math.Max(Latest_Country_Slots, other.Latest_Country_Slots);
        Used_Random_Array_Idx = Math.Max(Used_Random_Array_Idx, other.Used_Random_Array_Idx);
        Numbers_Win = Math.Max(Numbers_Win, other.Numbers_Win);
        Numbers_Lost = Math.Max(Numbers_Lost, other.Numbers_Lost);
        Numbers_Draw = Math.Max(Numbers_Draw, other.Numbers_Draw);
        Extra_Value_1 = Math.Max(Extra_Value_1, other.Extra_Value_1);
        Extra_Value_2 = Math.Max(Extra_Value_2, other.Extra_Value_2);
        Extra_Value_3 = Math.Max(Extra_Value_3, other.Extra_Value_3);
        Extra_Value_4 = Math.Max(Extra_Value_4, other.Extra_Value_4);
        Extra_Value_5 = Math.Max(Extra_Value_5, other.Extra_Value_5);
        int shared = Math.Min(Country_Clear_Slots.Length, other.Country_Clear_Slots.Length);
        for (int i = 0; i < shared; i++)
            Country_Clear_Slots[i] = Math.Max(Country_Clear_Slots[i], other.Country_Clear_Slots[i]);
        IsNeedCoin_ToContinue = IsNeedCoin_ToContinue && other.IsNeedCoin_ToContinue;
    }
}
