namespace Hoops.Game.Account;

/// <summary>
/// The stored shape of the save record, the only one turned into text: the fields it shares
/// with the live record, with the ten team slots as members of their own after the totals.
/// </summary>
public sealed class Account_GameData_Switcher : SaveRecordFields
{
    public Data_SingleMode_Team Data_SingleMode_Team_0 = new(0);
    public Data_SingleMode_Team Data_SingleMode_Team_1 = new(1);
    public Data_SingleMode_Team Data_SingleMode_Team_2 = new(2);
    public Data_SingleMode_Team Data_SingleMode_Team_3 = new(3);
    public Data_SingleMode_Team Data_SingleMode_Team_4 = new(4);
    public Data_SingleMode_Team Data_SingleMode_Team_5 = new(5);
    public Data_SingleMode_Team Data_SingleMode_Team_6 = new(6);
    public Data_SingleMode_Team Data_SingleMode_Team_7 = new(7);
    public Data_SingleMode_Team Data_SingleMode_Team_8 = new(8);
    public Data_SingleMode_Team Data_SingleMode_Team_9 = new(9);

    /// <summary>The slot member numbered <paramref name="_first"/>, or null outside 0..9.</summary>
    public Data_SingleMode_Team? get_Data_SingleMode_Team(int _first) => _first switch
    {
        0 => Data_SingleMode_Team_0,
        1 => Data_SingleMode_Team_1,
        2 => Data_SingleMode_Team_2,
        3 => Data_SingleMode_Team_3,
        4 => Data_SingleMode_Team_4,
        5 => Data_SingleMode_Team_5,
        6 => Data_SingleMode_Team_6,
        7 => Data_SingleMode_Team_7,
        8 => Data_SingleMode_Team_8,
        9 => Data_SingleMode_Team_9,
        _ => null,
    };

    internal void set_Data_SingleMode_Team(int index, Data_SingleMode_Team slot)
    {
        switch (index)
        {
            case 0: Data_SingleMode_Team_0 = slot; break;
            case 1: Data_SingleMode_Team_1 = slot; break;
            case 2: Data_SingleMode_Team_2 = slot; break;
            case 3: Data_SingleMode_Team_3 = slot; break;
            case 4: Data_SingleMode_Team_4 = slot; break;
            case 5: Data_SingleMode_Team_5 = slot; break;
            case 6: Data_SingleMode_Team_6 = slot; break;
            case 7: Data_SingleMode_Team_7 = slot; break;
            case 8: Data_SingleMode_Team_8 = slot; break;
            case 9: Data_SingleMode_Team_9 = slot; break;
        }
    }

    public void set_Country_Clear_Slots(int _first, int _second, int _value)
    {
        var slots = get_Data_SingleMode_Team(_first)?.Country_Clear_Slots;
        if (slots != null && (uint)_second < (uint)slots.Length) slots[_second] = _value;
    }

    /// <summary>That beaten flag, or 0 when the slot or element does not exist.</summary>
    public int get_Country_Clear_Slots(int _first, int _second)
    {
        var slots = get_Data_SingleMode_Team(_first)?.Country_Clear_Slots;
        return slots != null && (uint)_second < (uint)slots.Length ? slots[_second] : 0;
    }
}
