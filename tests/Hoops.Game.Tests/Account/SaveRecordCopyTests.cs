/*
 * Checks the two forms of the saved record against each other: Account_GameData, which keeps its
 * teams in a list, and Account_GameData_Switcher, which has one numbered member per team. The
 * tests cover copying both ways, the switcher's indexed accessors, and compare_And_Sync, which
 * merges another record into the one it is called on.
 */
using Hoops.Game.Account;

namespace Hoops.Game.Tests.Account;

public class SaveRecordCopyTests
{
    [Fact]
    public void Copies_share_the_nested_objects_and_keep_ten_slots()
    {
        var live = new Account_GameData { coin = 7, Latest_Selected_Idx = 2, Extra_Var_10 = 3 };
        var stored = new Account_GameData_Switcher();
        SaveRecordCopy.ToSwitcher(live, stored);
        // Nested objects are copied by reference, so a later change to the live record's
        // abilities, missions or teams also shows in the stored form. Plain values such as coin
        // are separate after the copy.
        Assert.Same(live.abilitySet, stored.abilitySet);
        Assert.Same(live.dailyMissionList, stored.dailyMissionList);
        Assert.Same(live.Data_SingleMode_Team_List[6], stored.Data_SingleMode_Team_6);
        Assert.Equal((7, 2, 3), (stored.coin, stored.Latest_Selected_Idx, stored.Extra_Var_10));

        var other = new Account_GameData();
        SaveRecordCopy.FromSwitcher(stored, other);
        // A new record already comes with teams in its list, so FromSwitcher has to replace them;
        // appending would leave more than ten.
        Assert.Equal(10, other.Data_SingleMode_Team_List.Count);
        Assert.Same(stored.Data_SingleMode_Team_9, other.Data_SingleMode_Team_List[9]);
        Assert.Equal(7, other.coin);
    }

    [Fact]
    public void Slot_accessors_ignore_indices_outside_the_ten_slots()
    {
        var s = new Account_GameData_Switcher();
        Assert.Null(s.get_Data_SingleMode_Team(10));
        Assert.Null(s.get_Data_SingleMode_Team(-1));
        Assert.Equal(0, s.get_Country_Clear_Slots(10, 3));
        Assert.Equal(0, s.get_Country_Clear_Slots(2, 10));
        s.set_Country_Clear_Slots(-1, 0, 1);
        s.set_Country_Clear_Slots(3, 11, 1);
        s.set_Country_Clear_Slots(3, 5, 1);
        Assert.Equal(1, s.get_Country_Clear_Slots(3, 5));
        // The test never set this one: a team's own index reads 1 from the start, as index 0 does
        // for team 0 in the merge test below.
        Assert.Equal(1, s.get_Country_Clear_Slots(3, 3));
        Assert.Equal(0, s.get_Country_Clear_Slots(3, 0));
    }

    /// <summary>
    /// -1 means nothing is selected. The first row keeps 3 against 5, so this field does not follow
    /// the larger-value rule of the counters.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(-1, 5, 5)]
    public void Merge_takes_the_other_selection_only_while_none_is_set(int own, int other, int expected)
    {
        var a = new Account_GameData { Latest_Selected_Idx = own };
        a.compare_And_Sync(new Account_GameData { Latest_Selected_Idx = other });
        Assert.Equal(expected, a.Latest_Selected_Idx);
    }

    [Fact]
    public void Merge_takes_maxima_and_leaves_coins_and_abilities()
    {
        var a = new Account_GameData { coin = 1, Ranking_Score = 9, Numbers_Total_Lost = 1, Extra_Var_05 = 2 };
        a.Data_SingleMode_Team_List[0].IsNeedCoin_ToContinue = true;
        a.Data_SingleMode_Team_List[0].Numbers_Win = 4;
        var b = new Account_GameData { coin = 500, Ranking_Score = 3, Numbers_Total_Lost = 6, Extra_Var_05 = 8 };
        b.abilitySet.guard.speedLevel = 6;
        b.Data_SingleMode_Team_List[0].Numbers_Win = 2;
        b.Data_SingleMode_Team_List[0].Country_Clear_Slots[7] = 1;
        a.compare_And_Sync(b);
        // Merging null must change nothing and must not throw.
        a.compare_And_Sync(null);
        Assert.Equal((1, 9, 6, 8, 0), (a.coin, a.Ranking_Score, a.Numbers_Total_Lost, a.Extra_Var_05, a.abilitySet.guard.speedLevel));
        var slot = a.Data_SingleMode_Team_List[0];
        Assert.Equal((4, false), (slot.Numbers_Win, slot.IsNeedCoin_ToContinue));
        // Clear slots merge one by one: index 7 comes from b, while index 0 is the team's own and
        // was set on both sides.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 1, 0, 0], slot.Country_Clear_Slots);

        // Merging a record with itself must leave it as it was, even though source and target are
        // the same objects.
        var self = new Account_GameData();
        string before = Text(self);
        self.compare_And_Sync(self);
        Assert.Equal(before, Text(self));
    }

    /// <summary>
    /// SaveRecordText writes the switcher form, so the live record is copied into one first.
    /// Comparing the text checks the stored fields together.
    /// </summary>
    private static string Text(Account_GameData live)
    {
        var s = new Account_GameData_Switcher();
        SaveRecordCopy.ToSwitcher(live, s);
        SaveRecordText.TryWrite(s, out string text, out _);
        return text;
    }
}
