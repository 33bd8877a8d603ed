using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Match;

/// <summary>
/// The single mode's march through the opponents: ten fixed orders of the ten country slots,
/// and what a win does to the selected team's record.
/// </summary>
public static class SingleModeProgression
{
    public const int Countries = 10;
    public const int LastPosition = Countries - 1;
    public const int BasicRewardCoin = 50;

    private static readonly int[,] Orders =
    {
        { 0, 2, 3, 7, 4, 6, 1, 5, 9, 8 },
        { 6, 1, 5, 3, 8, 2, 0, 4, 7, 9 },
        { 0, 1, 6, 5, 7, 2, 3, 9, 8, 4 },
        { 6, 0, 4, 5, 3, 2, 1, 8, 7, 9 },
        { 1, 3, 7, 6, 0, 2, 4, 5, 9, 8 },
        { 2, 0, 9, 5, 7, 8, 3, 1, 6, 4 },
        { 1, 2, 0, 8, 3, 6, 9, 5, 4, 7 },
        { 0, 6, 1, 5, 3, 8, 9, 7, 4, 2 },
        { 3, 9, 7, 5, 1, 2, 6, 8, 0, 4 },
        { 7, 0, 4, 5, 2, 1, 9, 3, 6, 8 },
    };

    public static int[,] DefaultOrders() => (int[,])Orders.Clone();

    /// <summary>The position of <paramref name="slot"/> in order <paramref name="row"/>, or −1.</summary>
    public static int ColumnOf(int[,] orders, int row, int slot)
    {
        if (row < 0 || row >= orders.GetLength(0)) return -1;
        for (int c = 0; c < orders.GetLength(1); c++)
            if (orders[row, c] == slot) return c;
        return -1;
    }

    /// <summary>
    /// Marks the beaten opponent, moves on to the next one (skipping the user's own country),
    /// starts a new random order when a cleared team reaches the end of its order, and reports
    /// whether this win cleared all ten countries for the first time. A record whose order or
    /// opponent is out of range is left as it is.
    /// </summary>
    public static bool AdvanceAfterWin(Data_SingleMode_Team record, int userSlot, int[,] orders, ref int position, SeededRandom random)
    {
        int row = record.Used_Random_Array_Idx;
        int beaten = record.Latest_Country_Slots;
        if (row < 0 || row >= orders.GetLength(0) || beaten < 0 || beaten >= record.Country_Clear_Slots.Length
            || position < 0 || position > LastPosition)
        {
            Diagnostics.Log($"[InPlayManager] single-mode record out of range (order {row}, opponent {beaten}, position {position}): progress kept as it is");
            return false;
        }
        record.Country_Clear_Slots[beaten] = 1;

        int old = position;
        position = old == LastPosition ? LastPosition : old + 1;
        if (orders[row, position] == userSlot) position = old + 2 < Countries ? old + 2 : LastPosition - 1;

        int cleared = 0;
        foreach (int flag in record.Country_Clear_Slots)
            if (flag != 0) cleared++;

        bool trophy = false;
        if (record.Numbers_Clear_ThisCountry != 0)
        {
            bool endReached = position == LastPosition || position == LastPosition - 1 && orders[row, LastPosition] == userSlot;
            if (endReached) row = NewOrder(record, userSlot, orders, ref position, random);
        }
        else if (cleared >= Countries)
        {
            record.Numbers_Clear_ThisCountry = 1;
            row = NewOrder(record, userSlot, orders, ref position, random);
            trophy = true;
        }
        record.Latest_Country_Slots = orders[row, position];
        return trophy;
    }

    private static int NewOrder(Data_SingleMode_Team record, int userSlot, int[,] orders, ref int position, SeededRandom random)
    {
        int row = random.Range(0, orders.GetLength(0));
        record.Used_Random_Array_Idx = row;
        position = orders[row, 0] == userSlot ? 1 : 0;
        return row;
    }
}
