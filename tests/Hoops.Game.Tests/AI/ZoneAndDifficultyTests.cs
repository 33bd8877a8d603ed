/*
 * Checks two sets of rules that shape computer play: the zone system's weight of a court point,
 * where lower means more open, and the difficulty table with the player abilities. The zone tests
 * place players on a cleared court and compare weights, mostly relative to each other. The table
 * tests parse the text into rows, apply a row to both teams with Set_Difficult and compare the
 * players' values with those noted beforehand. Set_PlayerAbilityInfo then applies levels to a
 * single user player. Order matters throughout, as these calls change the players in place.
 */
using System.Numerics;
using Hoops.Game.Account;
using Hoops.Game.Match;

namespace Hoops.Game.Tests.AI;

public class ZoneAndDifficultyTests
{
    [Fact]
    public void The_court_includes_its_boundary_and_a_point_under_a_hoop_weighs_like_a_wall()
    {
        using var m = new ScriptedMatch();
        var zones = m.Manager.zoneSystem!;
        var lt = zones.leftTop!.Position;
        var rb = zones.rightBottom!.Position;
        // Height plays no part: the corner counts as on the field at Y 5 as well. The bounds are
        // inclusive, and 0.01 beyond the edge is already off.
        Assert.True(zones.IsOnField(new Vector3(lt.X, 5f, lt.Z)));
        Assert.True(zones.IsOnField(new Vector3(rb.X, 0f, rb.Z)));
        Assert.False(zones.IsOnField(new Vector3(rb.X + 0.01f, 0f, 0f)));
        var hoop = m.North.ourGoal!.Position;
        // Half a metre to the court side of the hoop and one metre beside it: on the field, yet it
        // gets the full wall weight, so being on the field does not make a point usable.
        var under = new Vector3(1f, 0f, hoop.Z - MathF.Sign(hoop.Z) * 0.5f);
        Assert.True(zones.IsOnField(under));
        Assert.Equal(ZoneSystem.wallWeight, zones.GetOpenZoneWeight(under, m.North.guard!));
        Assert.Equal(ZoneSystem.wallWeight, zones.GetOpenZoneWeight(new Vector3(0f, 0f, lt.Z + 1f), m.North.guard!));
    }

    [Theory]
    [InlineData(-2f)]
    [InlineData(ZoneSystem.tendencyToTheGoal)]
    public void The_fall_off_is_the_exponential_bit_for_bit_on_both_sides_of_where_it_is_cut_to_zero_and_nothing_past_its_zero_distance(float power)
    {
        // The odd step keeps the samples off round distances and gives about 2,900 of them, on
        // both sides of the cut to zero.
        for (float d = 0f; d < 40f; d += 0.0137f)
        {
            // Squaring drops the sign of a negative power. At power -2 and distance 1, x is -1.5
            // and the factor is Exp(-2.25), about 0.105. Near distance 6.8 the exponent passes
            // -104, where a float Exp underflows to 0.
            float x = 3f * d / power;
            float exact = ZoneSystem.constantFactor * 0.75f * MathF.Exp(-x * x);
            // Comparing bits allows no rounding difference at all, so the factors here must stay
            // in the order that gives the same rounding as CalculateWeight.
            Assert.Equal(BitConverter.SingleToUInt32Bits(exact), BitConverter.SingleToUInt32Bits(ZoneSystem.CalculateWeight(d, power, 0.75f)));
            // Where the open-space weight passes a player or a goal over, its term is nothing.
            if (d * d > ZoneSystem.ZeroFallOffDistanceSquared(power)) Assert.Equal(0f, exact);
        }
    }

    [Fact]
    public void The_open_direction_read_later_is_the_one_the_court_showed_at_the_perception_update()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var asker = m.North.guard!;
        m.Place(asker, new Vector3(-2f, 0f, 0f), Vector3.UnitZ);
        m.Place(m.South.forward!, new Vector3(-2f, 0f, -1.5f), Vector3.UnitX);
        asker.UpdatePerception();
        // Reading the values right after the update gives the reference for an opponent standing
        // 1.5 m behind the asker.
        var atUpdate = (asker.openDirection, asker.openWeight);

        // This update sees the same court as the first, but its result is not read until the
        // opponent has moved. A direction worked out from the live positions at the time of
        // reading would differ from atUpdate.
        asker.UpdatePerception();
        m.Place(m.South.forward!, new Vector3(-2f, 0f, 1.5f), Vector3.UnitX); // moved after the update
        Assert.Equal(atUpdate, (asker.openDirection, asker.openWeight));

        // A new update does take in the move, which proves that the equality above did not come
        // from an opponent who makes no difference.
        asker.UpdatePerception();
        Assert.NotEqual(atUpdate.openDirection, asker.openDirection);
    }

    [Fact]
    public void Crowding_raises_the_weight_team_mates_more_than_opponents_and_the_attacked_hoop_lowers_it()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var zones = m.Manager.zoneSystem!;
        var asker = m.North.guard!;
        var point = new Vector3(-3f, 0f, 0f);
        // The asker stands well away from the point, so that his own position hardly bears on the
        // weights compared.
        m.Place(asker, new Vector3(-6f, 0f, -6f), Vector3.UnitZ);
        float empty = zones.GetOpenZoneWeight(point, asker);

        m.Place(m.South.forward!, point + new Vector3(0.3f, 0f, 0f), Vector3.UnitX);
        float byOpponent = zones.GetOpenZoneWeight(point, asker);
        // The opponent is sent to the far side before the team mate takes the same offset from the
        // point, so the two weights differ by team and not by distance.
        m.Place(m.South.forward!, new Vector3(7.4f, 0f, 0f), Vector3.UnitX);
        m.Place(m.North.forward!, point + new Vector3(0.3f, 0f, 0f), Vector3.UnitX);
        float byMate = zones.GetOpenZoneWeight(point, asker);
        Assert.True(byOpponent > empty);
        Assert.True(byMate > byOpponent);

        var attacked = m.North.enemyGoal!.Position;
        var defended = m.North.ourGoal!.Position;
        // Both points lie 2 m to the court side of their hoop at the same X, so what separates
        // them is which hoop is attacked.
        var nearAttacked = new Vector3(-3f, 0f, attacked.Z - MathF.Sign(attacked.Z) * 2f);
        var nearDefended = new Vector3(-3f, 0f, defended.Z - MathF.Sign(defended.Z) * 2f);
        Assert.True(zones.GetOpenZoneWeight(nearAttacked, asker) < empty);
        Assert.True(zones.GetOpenZoneWeight(nearDefended, asker) > empty);
    }

    [Fact]
    public void A_player_on_the_point_adds_nothing_through_his_sight_and_points_ahead_of_him_are_more_open()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var zones = m.Manager.zoneSystem!;
        var asker = m.North.guard!;
        var at = new Vector3(-3f, 0f, 0f);
        m.Place(asker, new Vector3(-6f, 0f, -6f), Vector3.UnitZ);
        float away = zones.GetOpenZoneWeight(at, asker);
        m.Place(asker, at, Vector3.UnitX);
        // Standing on the point must give the weight it had while he was far off, compared to four
        // decimals because the distant asker may still leave a tiny term.
        Assert.Equal(away, zones.GetOpenZoneWeight(at, asker), 4);
        // He faces +X, so the first point is ahead of him and the second behind, at equal
        // distance; the lower weight ahead is the more open one.
        Assert.True(zones.GetOpenZoneWeight(at + new Vector3(0.4f, 0f, 0f), asker) < zones.GetOpenZoneWeight(at - new Vector3(0.4f, 0f, 0f), asker));
    }

    [Fact]
    public void The_table_asset_has_fifteen_rows_with_easy_normal_and_hard_where_the_match_reads_them()
    {
        var rows = DifficultTable.Parse(Content.DifficultTableText.Text, out var problems);
        Assert.Empty(problems);
        Assert.Equal(15, rows.Length);
        // Rows count from 0 and rounds from 1, so these are rounds 2, 8 and 15.
        var (easy, normal, hard) = (rows[1], rows[7], rows[14]);
        Assert.Equal((0.5f, 0.6f, 0.85f, 40f, 0.5f, 1.5f), (easy.blockProbability, easy.stealInterval, easy.speed, easy.shootIgnoreProbability, easy.followIgnoreTimeMin, easy.followIgnoreTimeMax));
        Assert.Equal((1f, 1f, 1.2f, 15f, 10f, 0.8f), (normal.blockProbability, normal.shootSuccess, normal.blockRange, normal.shootIgnoreProbability, normal.passIgnoreProbability, normal.reboundIgnoreTimeMax));
        Assert.Equal((1.5f, 1.4f, 1.15f, 0f, 0f, 0f), (hard.blockProbability, hard.stealInterval, hard.shootSuccess, hard.shootIgnoreProbability, hard.followIgnoreProbability, hard.reboundIgnoreProbability));
        // The user's columns hold the same values in all rows, so choosing a difficulty from this
        // table leaves the user's own chances alone.
        Assert.All(rows, r => Assert.Equal((1f, 1f, _PlayerInfo.UserTimingPerSecond), (r.userStealSuccess, r.userStealAngle, r.userShootSuccess)));
    }

    /// <summary>
    /// The first text has a value but no round column, so no row results. In the second, R1 reads 2
    /// while the x under R2 is reported and leaves that row at its default of 1. Empty text yields
    /// one problem and no rows, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Field,Desc,Unit\nblockProbability,a,b,2\n", 0, 1)]
    [InlineData("Field,Desc,Unit,R1,R2\r\nblockProbability,a,b,2,x\r\n", 2, 1)]
    [InlineData("", 0, 1)]
    public void A_table_text_that_does_not_read_keeps_defaults_and_says_so(string text, int rows, int problems)
    {
        var parsed = DifficultTable.Parse(text, out var found);
        Assert.Equal(rows, parsed.Length);
        Assert.Equal(problems, found.Count);
        if (rows == 2)
        {
            Assert.Equal(2f, parsed[0].blockProbability);
            Assert.Equal(1f, parsed[1].blockProbability);
        }
    }

    [Fact]
    public void A_difficulty_row_scales_the_computer_team_and_gives_the_user_team_only_its_two_values()
    {
        using var m = new ScriptedMatch();
        var table = m.Manager.difficultTable!;
        var row = table.roundArray[7];
        // The row is changed in place and Set_Difficult reads it from the same table. Values other
        // than 1 are needed, since a factor of 1 would hide whether it was applied.
        row.userShootSuccess = 0.8f;
        row.userStealSuccess = 0.5f;
        var north = m.North.guard!;
        var south = m.South.guard!;
        // Both guards start from equal values, so a difference afterwards comes from the way the
        // two teams are treated.
        north.blockProbability = south.blockProbability = 40f;
        north.stealTryIntervalTime = south.stealTryIntervalTime = 3.5f;
        north.aiDifficultData = new AIDfficultData();
        south.aiDifficultData = new AIDfficultData();
        float southSteal = south.stealUserSuccessProbability;
        float speed = north.movingControl!.forwardSpeed, southSpeed = south.movingControl!.forwardSpeed;
        north.shootProbability = south.shootProbability = 70f;

        // The round is 1-based: 8 picks roundArray[7], the row edited above.
        table.Set_Difficult(m.North, m.South, 8);

        Assert.Equal(40f * row.blockProbability, north.blockProbability, 3);
        // The interval is scaled by 2 minus the column, so a higher column means more frequent
        // tries: 1.4 turns 3.5 s into 2.1 s, and 0.6 turns it into 4.9 s.
        Assert.Equal(3.5f * (2f - row.stealInterval), north.stealTryIntervalTime, 3);
        Assert.Equal(speed * row.speed, north.movingControl.forwardSpeed, 3);
        Assert.Equal(70f * row.shootSuccess, north.shootProbability, 3);
        // The block range is replaced by the row's value, unlike the multiplied values above.
        Assert.Equal(row.blockRange, north.blockRange);
        var d = north.aiDifficultData;
        Assert.Equal(
            (row.shootIgnoreProbability, row.shootIgnoreTime, row.passIgnoreProbability, row.passIgnoreTime, row.followIgnoreProbability,
             row.followIgnoreTimeMin, row.followIgnoreTimeMax, row.reboundIgnoreProbability, row.reboundIgnoreTimeMin, row.reboundIgnoreTimeMax),
            (d.shootIgnoreProbability, d.shootIgnoreTime, d.passIgnoreProbability, d.passIgnoreTime, d.followIgnoreProbability,
             d.followIgnoreTimeMin, d.followIgnoreTimeMax, d.reboundIgnoreProbability, d.reboundIgnoreTimeMin, d.reboundIgnoreTimeMax));

        // For the user team the shot value is set outright, while the steal chance is multiplied.
        Assert.Equal(0.8f, south.shootUserProbability);
        Assert.Equal(southSteal * 0.5f, south.stealUserSuccessProbability, 3);
        Assert.Equal((40f, 3.5f, 70f, southSpeed), (south.blockProbability, south.stealTryIntervalTime, south.shootProbability, south.movingControl.forwardSpeed));
        // A newly built object supplies the defaults, so the check holds even if those defaults
        // change.
        var fresh = new AIDfficultData();
        Assert.Equal((fresh.shootIgnoreProbability, fresh.passIgnoreProbability, fresh.followIgnoreProbability, fresh.reboundIgnoreProbability),
            (south.aiDifficultData.shootIgnoreProbability, south.aiDifficultData.passIgnoreProbability, south.aiDifficultData.followIgnoreProbability, south.aiDifficultData.reboundIgnoreProbability));

        float before = north.blockProbability;
        // Round 16 lies past the 15 rows and must leave the players as they are, with no exception
        // and no second scaling.
        table.Set_Difficult(m.North, m.South, 16);
        Assert.Equal(before, north.blockProbability);
    }

    [Fact]
    public void Abilities_are_base_plus_gain_per_level_and_the_steal_angle_stops_at_179()
    {
        using var m = new ScriptedMatch();
        var guard = m.South.guard!;
        guard.stealUserSuccessProbability = 60f;
        guard.stealUserSuccessAngle = 150f;
        float speed = guard.movingControl!.forwardSpeed;
        var set = new PlayerAbilityInfoSet();
        DifficultTable.Set_PlayerAbilityInfo(guard, set.guard);
        // The starting levels already lower two of the values: 42 is 0.7 of 60, and 116.25 is
        // 0.775 of 150. The speed gets no gain at this level.
        Assert.Equal((42f, -0.04f, 1f, 1f, 116.25f), (guard.stealUserSuccessProbability, guard.shootUserAbility, guard.reboundUserRange, guard.blockRange, guard.stealUserSuccessAngle));
        Assert.Equal(speed, guard.movingControl.forwardSpeed);

        // The call above overwrote the angle with 116.25, and the next one works from the current
        // value, so the start is put back first.
        guard.stealUserSuccessAngle = 150f;
        set.guard.agilityLevel = set.guard.agilityMaxLevel;
        set.guard.speedLevel = 6;
        set.guard.shootLevel = 2;
        DifficultTable.Set_PlayerAbilityInfo(guard, set.guard);
        Assert.Equal(179f, guard.stealUserSuccessAngle);
        // Six levels at 0.33333 add about 2 to the speed; two shoot levels lift -0.04 to 0.22.
        Assert.Equal(speed + 6 * 0.33333f, guard.movingControl.forwardSpeed, 4);
        Assert.Equal(-0.04f + 2 * 0.13f, guard.shootUserAbility, 5);
    }
}
