/*
 * Pins down the JSON text that SaveRecordText writes and reads for an Account_GameData_Switcher.
 * Write and Read wrap the Try methods and fail the test with the reported error, so the success
 * cases can chain them, while the refusal cases call TryRead and TryWrite directly.
 * SaveRecordGolden.Fresh, the text of a newly built record, is the reference for defaults.
 * EveryFieldChanged supplies the other extreme, and Leaves flattens both texts so that they can be
 * compared member by member.
 */
using System.Globalization;
using System.Text.Json;
using Hoops.Game.Account;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Tests.Account;

public class SaveRecordTextTests
{
    private static string Write(Account_GameData_Switcher r)
    {
        Assert.True(SaveRecordText.TryWrite(r, out string text, out string error), error);
        return text;
    }

    private static Account_GameData_Switcher Read(string text)
    {
        Assert.True(SaveRecordText.TryRead(text, out var r, out string error), error);
        return r;
    }

    [Fact]
    public void Fresh_record_has_the_exact_stored_text()
    {
        Assert.Equal(SaveRecordGolden.Fresh, Write(new Account_GameData_Switcher()));
        // Reading and writing again shows that the reader adds nothing and loses nothing; the line
        // above tests the writer alone.
        Assert.Equal(SaveRecordGolden.Fresh, Write(Read(SaveRecordGolden.Fresh)));
    }

    [Fact]
    public void Record_with_every_field_changed_round_trips_byte_for_byte()
    {
        string text = Write(EveryFieldChanged());
        Assert.Equal(text, Write(Read(text)));
        Assert.Contains("""
            "displayeStr":"Say \"hi\"\n"
            """, text);

        // Every leaf member differs from the fresh text, so the round trip really covers each field.
        var changed = Leaves(JsonDocument.Parse(text).RootElement, "");
        var fresh = Leaves(JsonDocument.Parse(SaveRecordGolden.Fresh).RootElement, "");
        // Leaves gives no key for an empty array and one or more for a filled one, so the two
        // lists of free length are left out. The remaining paths must match exactly, which also
        // makes the lookup in changed below succeed for them.
        Assert.Equal(fresh.Keys.Where(k => !k.Contains("dailyMissionList") && !k.Contains("getCoinList")).Order(),
                     changed.Keys.Where(k => !k.Contains("dailyMissionList") && !k.Contains("getCoinList")).Order());
        foreach (var (path, value) in fresh)
            Assert.True(changed[path] != value, $"{path} is unchanged");

        var back = Read(text);
        Assert.Equal(7, back.Data_SingleMode_Team_9.Country_Clear_Slots[3]);
        Assert.Equal(2, back.dailyMissionList.Count);
        Assert.Equal((12, true), (back.dailyMissionList[1].curCount, back.dailyMissionList[1].isReward));
        Assert.Equal("Say \"hi\"\n", back.dailyMissionList[1].displayeStr);
        // Exact float equality holds because EveryFieldChanged assigns the same expression; a text
        // with too few digits would read back as a neighbouring float.
        Assert.Equal(0.1f + 5, back.abilitySet.forward.agilityAmount);
    }

    /// <summary>
    /// Flattens a JSON tree into path and raw text by recursion. For example,
    /// {"a":{"b":1},"c":[7,7]} gives ".a.b" with 1 and ".c" with [7,7]. Raw text is compared, so 1
    /// and 1.0 count as different.
    /// </summary>
    private static Dictionary<string, string> Leaves(JsonElement e, string path)
    {
        var result = new Dictionary<string, string>();
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var kv in Leaves(p.Value, path + "." + p.Name)) result[kv.Key] = kv.Value;
                break;
            // An array of plain values is a single leaf, compared as a whole. The length is tested
            // first because e[0] throws on an empty array.
            case JsonValueKind.Array when e.GetArrayLength() > 0 && e[0].ValueKind != JsonValueKind.Object:
                result[path] = e.GetRawText();
                break;
            case JsonValueKind.Array:
                int i = 0;
                // The index rises once per item, not once per leaf, because the inner loop
                // evaluates its source a single time for each item.
                foreach (var item in e.EnumerateArray())
                    foreach (var kv in Leaves(item, $"{path}[{i++}]")) result[kv.Key] = kv.Value;
                break;
            default:
                result[path] = e.GetRawText();
                break;
        }
        return result;
    }

    /// <summary>A record in which every stored value differs from a fresh one.</summary>
    internal static Account_GameData_Switcher EveryFieldChanged()
    {
        // A stored member that keeps its default here makes the round-trip test fail with that
        // member's path, so a new member needs a value in this method. The 1,234,500 extra ticks
        // are 0.12345 of a second, which gives the date a fraction, and 1e-8f gives a float with
        // an exponent.
        var r = new Account_GameData_Switcher
        {
#pragma warning disable IDE0055 // laid out as a table
            coin = 12345, myTeamID = StateDictionary.TeamID.SOUTH_TEAM,
            curLeague = StateDictionary.LeagueType.LeagueType_Downtown, curRound = 4,
            getCoinList = ["a", "b"],
            dailyMissionList =
            [
                new Account_Mission(MissionType.Single_Steal, 3, 200, "Make three steals in single mode"),
                new Account_Mission(MissionType.Shotderby_MultiWin, 5, 999, "Say \"hi\"\n") { curCount = 12, isReward = true },
            ],
            lastLoginTime = new DateTime(2024, 5, 1, 21, 7, 9, DateTimeKind.Unspecified).AddTicks(1234500),
            shotderbySingleBestScore = 88, shotderbyMultiWinPoint = 9, tutorialComplete = true, Insert_Coin = -100,
            Ranking_Score = 5, Latest_Selected_Idx = 9, Numbers_Total_Win = 1, Numbers_Total_Lost = 2, Numbers_Total_Draw = 3,
            Is_Music_ON = false, Is_Sound_ON = false, Volume_Music = 0.25f, Volume_Sound = 1e-8f, Is_History_Login_GPG = true,
            Extra_Var_01 = 1, Extra_Var_02 = 2, Extra_Var_03 = 3, Extra_Var_04 = 4, Extra_Var_05 = 5,
            Extra_Var_06 = 6, Extra_Var_07 = 7, Extra_Var_08 = 8, Extra_Var_09 = 9, Extra_Var_10 = int.MaxValue,
#pragma warning restore IDE0055
        };
        // Most numbers are raised rather than set, so they differ from the default whatever it is
        // for the role; the guard's stealSuccess goes from -18 to -13, for instance.
        foreach (var a in new[] { r.abilitySet.guard, r.abilitySet.center, r.abilitySet.forward })
        {
            a.speed += 5.5f; a.blockRange += 5; a.stealSuccess += 5; a.shootSuccess += 5; a.reboundRange += 5; a.agility += 5;
            a.speedLevel = 1; a.blockLevel = 2; a.stealLevel = 3; a.shootLevel = 4; a.reboundLevel = 5; a.agilityLevel = 6;
            a.speedMaxLevel += 10; a.blockMaxLevel += 10; a.stealMaxLevel += 10; a.shootMaxLevel += 10; a.reboundMaxLevel += 10; a.agilityMaxLevel += 10;
            a.speedAmount += 5; a.blockAmount += 5; a.stealAmount += 5; a.shootAmount += 5; a.reboundAmount += 5; a.agilityAmount = 0.1f + 5;
            a.speedUiLevel += 10; a.blockUiLevel += 10; a.stealUiLevel += 10; a.shootUiLevel += 10; a.reboundUiLevel += 10; a.agilityUiLevel += 10;
        }
        for (int i = 0; i < 10; i++)
        {
            // The changes reach the record only because the slot returned is the record's own
            // object and not a copy.
            var s = r.get_Data_SingleMode_Team(i)!;
            // Slot 9 gets its own Country_Type and Latest_Country_Slots. A value shared by several
            // slots has to differ from the fresh value of each one, or the round-trip test reports
            // that slot as unchanged.
            s.Idx_Slot += 20; s.Country_Type = StateDictionary.Player_Country.UNKNOWN + (i == 9 ? 1 : 10);
            s.Numbers_Clear_ThisCountry = 1; s.Current_Difficult = 2; s.IsNeedCoin_ToContinue = true;
            s.Latest_Country_Slots = i == 9 ? 0 : 9; s.Used_Random_Array_Idx = 3;
            // The array must have ten entries, as the reader refuses a shorter one; the
            // three-entry row among the unusable texts shows this.
            s.Country_Clear_Slots = [7, 7, 7, 7, 7, 7, 7, 7, 7, 7];
            s.Numbers_Win = 4; s.Numbers_Lost = 5; s.Numbers_Draw = 6;
            s.Extra_Value_1 = 1; s.Extra_Value_2 = 2; s.Extra_Value_3 = 3; s.Extra_Value_4 = 4; s.Extra_Value_5 = 5;
        }
        return r;
    }

    /// <summary>
    /// Whole numbers must keep a decimal, so 1 is stored as 1.0, but the exponent form 1E+20 gets
    /// none. Negative zero keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "0.7")]
    [InlineData(1f, "1.0")]
    [InlineData(-18f, "-18.0")]
    [InlineData(0.35714287f, "0.35714287")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(-0f, "-0.0")]
    public void Floats_are_shortest_round_trip_with_a_decimal(float value, string expected)
    {
        var r = new Account_GameData_Switcher { Volume_Music = value };
        string text = Write(r);
        // The comma pins the end of the number, so 0.7 cannot match a longer text such as
        // 0.70000005. It also needs Volume_Music not to be the last member written.
        Assert.Contains($"\"Volume_Music\":{expected},", text);
        Assert.Equal(value, Read(text).Volume_Music);
    }

    [Fact]
    public void Dates_drop_trailing_zeros_and_carry_the_offset_only_when_local()
    {
        var local = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local).AddTicks(5_000_000);
        // The expected offset is taken from the machine's own time zone at that date, so the test
        // does not depend on where it runs.
        string offset = local.ToString("zzz", CultureInfo.InvariantCulture);
        // One tick is a ten-millionth of a second and needs all seven digits, 5,000,000 ticks
        // shorten to .5, and a zero fraction disappears along with its point. The first two values
        // have no kind set and so carry no offset.
        var cases = new (DateTime Value, string Text)[]
        {
            (DateTime.MinValue, "0001-01-01T00:00:00"),
            (new DateTime(2024, 1, 2, 3, 4, 5).AddTicks(1), "2024-01-02T03:04:05.0000001"),
            (local, "2024-01-02T03:04:05.5" + offset),
        };
        foreach (var (value, expected) in cases)
        {
            string text = Write(new Account_GameData_Switcher { lastLoginTime = value });
            Assert.Contains($"\"lastLoginTime\":\"{expected}\"", text);
            var back = Read(text).lastLoginTime;
            // Kind is compared separately because DateTime equality looks at the ticks only.
            Assert.Equal((value, value.Kind), (back, back.Kind));
        }
    }

    [Fact]
    public void Reader_keeps_defaults_for_missing_members_and_fills_nested_records_in_place()
    {
        // Only some members are given at each level, so the assertions on the others see what the
        // constructor set, which a reader that built new nested objects could lose.
        var r = Read("""
            {"coin":5,"unknownMember":{"x":[1,2]},"abilitySet":{"forward":{"speedLevel":3}},
             "dailyMissionList":[{"missionType":4,"curCount":2,"rewardCount":5,"rewardCoin":200,"isReward":true,"displayeStr":"Make five blocks in single mode"}],
             "Data_SingleMode_Team_2":{"Numbers_Win":4,"Country_Clear_Slots":[1,1,1,0,0,0,0,0,0,0]}}
            """);
        Assert.Equal(5, r.coin);
        Assert.Equal(3, r.abilitySet.forward.speedLevel);
        Assert.Equal(7, r.abilitySet.forward.speedMaxLevel); // role default kept beside the stored member
        Assert.Equal(-18f, r.abilitySet.guard.stealSuccess);
        var slot2 = r.Data_SingleMode_Team_2;
        // Only Numbers_Win and the clear slots come from the text; the index, the country and the
        // -1 are the defaults of slot 2 itself.
        Assert.Equal((2, StateDictionary.Player_Country.CANADA, 4, -1), (slot2.Idx_Slot, slot2.Country_Type, slot2.Numbers_Win, slot2.Latest_Country_Slots));
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0, 0, 0], slot2.Country_Clear_Slots);
        Assert.Equal([0, 0, 0, 0, 1, 0, 0, 0, 0, 0], r.Data_SingleMode_Team_4.Country_Clear_Slots);
        var m = Assert.Single(r.dailyMissionList);
        // The stored missionType 4 comes back as Single_Block: enums are stored by number, so
        // reordering their members would change the meaning of saved records.
        Assert.Equal((MissionType.Single_Block, 2, 5, 200, true), (m.missionType, m.curCount, m.rewardCount, m.rewardCoin, m.isReward));

        string saved = Write(r);
        Assert.DoesNotContain("unknownMember", saved);
        // Once the unknown member has been dropped, further loads and saves leave the text as it
        // is.
        Assert.Equal(saved, Write(Read(saved)));
    }

    [Fact]
    public void Text_without_a_slot_member_loads_that_slot_as_new()
    {
        string text = SaveRecordGolden.Fresh.Replace(
            "\"Data_SingleMode_Team_4\":" + Slot4Fresh + ",", "");
        // Replace returns its input untouched when nothing matches, so without this check a
        // changed golden text would let the test pass without removing anything.
        Assert.DoesNotContain("Data_SingleMode_Team_4", text);
        var r = Read(text);
        Assert.Equal(4, r.Data_SingleMode_Team_4.Idx_Slot);
        Assert.Equal(SaveRecordGolden.Fresh, Write(r));
    }

    /// <summary>
    /// Must match the slot's part of the golden text character for character. Slot 4 starts with
    /// country 5 and a 1 at index 4 of its clear slots.
    /// </summary>
    private const string Slot4Fresh =
        """{"Idx_Slot":4,"Country_Type":5,"Numbers_Clear_ThisCountry":0,"Current_Difficult":0,"IsNeedCoin_ToContinue":false,"Latest_Country_Slots":-1,"Used_Random_Array_Idx":-1,"Country_Clear_Slots":[0,0,0,0,1,0,0,0,0,0],"Numbers_Win":0,"Numbers_Lost":0,"Numbers_Draw":0,"Extra_Value_1":0,"Extra_Value_2":0,"Extra_Value_3":0,"Extra_Value_4":0,"Extra_Value_5":0}""";

    /// <summary>
    /// The rows cover broken syntax, wrong JSON types, nulls, bad lengths, limits and repeated
    /// members. 99999999999 is beyond int and 1e39 beyond float, which ends near 3.4e38. The index
    /// rows sit just outside the range: 10 is refused where other tests store 9, and -2 where a
    /// fresh slot holds -1. A repeated member is refused at any of the three depths tried, so
    /// neither value silently wins.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("not json", "")]
    [InlineData("null", "null")]
    [InlineData("[1,2]", "")]
    [InlineData("{\"coin\":1", "")]
    [InlineData("{\"coin\":\"many\"}", "")]
    [InlineData("{\"coin\":1.5}", "")]
    [InlineData("{\"coin\":99999999999}", "")]
    [InlineData("{\"myTeamID\":\"SOUTH_TEAM\"}", "")]
    [InlineData("{\"lastLoginTime\":5}", "")]
    [InlineData("{\"lastLoginTime\":\"yesterday\"}", "")]
    [InlineData("{\"Volume_Music\":NaN}", "")]
    [InlineData("{\"Volume_Music\":\"NaN\"}", "")]
    [InlineData("{\"Volume_Music\":1e39}", "")]
    [InlineData("{\"abilitySet\":null}", "abilitySet")]
    [InlineData("{\"abilitySet\":{\"center\":null}}", "abilitySet.center")]
    [InlineData("{\"dailyMissionList\":[null]}", "null mission")]
    [InlineData("{\"getCoinList\":null}", "getCoinList")]
    [InlineData("{\"Data_SingleMode_Team_3\":null}", "Data_SingleMode_Team_3")]
    [InlineData("{\"Data_SingleMode_Team_3\":{\"Country_Clear_Slots\":[1,0,0]}}", "3 entries")]
    [InlineData("{\"Data_SingleMode_Team_3\":{\"Country_Clear_Slots\":null}}", "Country_Clear_Slots")]
    [InlineData("{\"Data_SingleMode_Team_0\":{\"Latest_Country_Slots\":10}}", "Latest_Country_Slots")]
    [InlineData("{\"Data_SingleMode_Team_0\":{\"Used_Random_Array_Idx\":-2}}", "Used_Random_Array_Idx")]
    [InlineData("{\"Latest_Selected_Idx\":10}", "Latest_Selected_Idx")]
    [InlineData("{\"coin\":1,\"coin\":2}", "coin")]
    [InlineData("{\"abilitySet\":{\"guard\":{\"speedLevel\":1,\"speedLevel\":2}}}", "speedLevel")]
    [InlineData("{\"Data_SingleMode_Team_2\":{},\"Data_SingleMode_Team_2\":{}}", "Data_SingleMode_Team_2")]
    public void Unusable_texts_are_refused_with_a_reason(string text, string reasonPart)
    {
        Assert.False(SaveRecordText.TryRead(text, out var record, out string error));
        Assert.Contains(reasonPart, error);
        Assert.NotEmpty(error);
        Assert.Equal(SaveRecordGolden.Fresh, Write(record)); // the caller is handed a usable default
    }

    [Fact]
    public void Truncated_texts_are_refused_at_every_cut()
    {
        string full = Write(EveryFieldChanged());
        // Cuts are sampled 97 characters apart, starting with the empty text. The cut after the
        // loop is the narrowest case, where every value is complete and only the outer closing
        // brace is missing.
        for (int cut = 0; cut < full.Length; cut += 97)
            Assert.False(SaveRecordText.TryRead(full[..cut], out _, out _), $"cut at {cut}");
        Assert.False(SaveRecordText.TryRead(full[..^1], out _, out _));
    }

    [Fact]
    public void Oversized_text_is_refused_before_parsing()
    {
        // Each "x" with its comma takes four characters, so the items come to within a few
        // characters of MaxChars and the surrounding member pushes the text past it. The JSON is
        // otherwise valid, so only its length can be the reason for refusal.
        string huge = "{\"getCoinList\":[" + string.Join(",", Enumerable.Repeat("\"x\"", SaveRecordText.MaxChars / 4)) + "]}";
        Assert.False(SaveRecordText.TryRead(huge, out _, out string error));
        Assert.Contains("characters", error);
    }

    /// <summary>
    /// JSON has no number for NaN or infinity. One record has the bad value at the top level and
    /// the other deep in abilitySet, so the check has to reach nested members too.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_record_with_a_non_finite_value_is_never_written(float bad)
    {
        var volume = new Account_GameData_Switcher { Volume_Sound = bad };
        var ability = new Account_GameData_Switcher();
        ability.abilitySet.center.shootAmount = bad;
        foreach (var r in new[] { volume, ability })
        {
            Assert.False(SaveRecordText.TryWrite(r, out string text, out string error));
            Assert.Equal("", text);
            Assert.NotEmpty(error);
        }
    }
}
