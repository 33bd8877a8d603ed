/*
 * Pins down how a shot is judged: the floor zone it is taken from, the close-range move that may
 * replace a jump shot, and the miss added for bad timing or a close defender. The zone and move
 * tests call the rules with bare numbers and sit on their boundaries. The miss tests place players
 * in a ScriptedMatch and swap the forward's table for one from Exact, so that the timing value can
 * be reasoned about by hand. They repeat each call because the result has a random part. The last
 * test checks the tables the scene itself uses.
 */
using System.Numerics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.AI;

public class ShotAccuracyTests
{
    /// <summary>
    /// The court lies on the smaller Z side of this hoop, so a shooter straight in front at z
    /// stands 12.425 - z away: z 9.5 is 2.925 m.
    /// </summary>
    private static readonly Vector3 Hoop = new(0f, 3.05f, 12.425f);

    /// <summary>
    /// Here d is the floor distance to the hoop and c is the sideways offset divided by d. For (-5,
    /// 9) the offsets are 5 and 3.425, so d is 6.06 and c is -0.83, which gives the fourth ring of
    /// the 8..12 side. The same spot mirrored gives 16, five higher. Moving from x 1.25 to 1.24
    /// takes c from 0.500 to 0.497 and the zone from 14 to 3, the same ring in the middle.
    /// </summary>
    [Theory]
    [InlineData(5f, 12.425f, 1)]      // level with the hoop, far to the side
    [InlineData(0f, 13f, 1)]          // behind it
    [InlineData(0f, 11.5f, 2)]        // middle, ring 0
    [InlineData(0f, 9.5f, 3)]
    [InlineData(0f, 7.2f, 4)]
    [InlineData(0f, 5.7f, 5)]         // 6.725: inside the three-point ring
    [InlineData(0f, 5.2f, 6)]
    [InlineData(0f, 4f, 7)]           // beyond 7.3, whatever the angle
    [InlineData(-5f, 9f, 11)]         // c < -0.5: side 8..12, d ≈ 6.06
    [InlineData(5f, 9f, 16)]          // c ≥ 0.5: side 13..17
    [InlineData(1.25f, 10.26f, 14)]   // c = 0.5 is the side already
    [InlineData(1.24f, 10.26f, 3)]    // c just under 0.5 stays in the middle
    public void Zones_go_by_end_line_distance_and_angle(float x, float z, int zone)
    {
        // Each row gets its own probe, so no row depends on another.
        var scope = new ShootScopeProbe();
        Assert.Equal(zone, scope.Zone(new Vector3(x, 0f, z), Hoop));
    }

    /// <summary>
    /// Hosts a ShootScope on an object in a bare runtime, since the zone rule needs no scene or
    /// players. The hoop is passed in, and the team is the north one for each call.
    /// </summary>
    private sealed class ShootScopeProbe
    {
        private readonly Hoops.Engine.Core.Runtime _rt = new(1);
        private readonly ShootScope _scope;
        public ShootScopeProbe() => _scope = _rt.CreateObject("Scope").Add<ShootScope>();
        public int Zone(Vector3 at, Vector3 hoop) => _scope.Get_ShootScopeIndex(TeamID.NORTH_TEAM, at, hoop);
    }

    /// <summary>
    /// Rows come in pairs around a threshold. A guard changes move at exactly 1.8 m and still has
    /// one at 2.8 m. A forward at 2 m turns from hook to dunk between rolls 32 and 33, and at 1 m
    /// from one dunk to another between 82 and 83. The dunk flag has to agree with the clip.
    /// </summary>
    [Theory]
    [InlineData(PlayerPosition.GUARD, 1.79f, 0, PlayerAnimationState.Shoot_Fadeway, false)]
    [InlineData(PlayerPosition.GUARD, 1.8f, 0, PlayerAnimationState.Shoot_DoubleClutch, false)]
    [InlineData(PlayerPosition.GUARD, 2.8f, 99, PlayerAnimationState.Shoot_DoubleClutch, false)]
    [InlineData(PlayerPosition.FORWARD, 2f, 32, PlayerAnimationState.Shoot_Hook, false)]
    [InlineData(PlayerPosition.FORWARD, 2f, 33, PlayerAnimationState.Shoot_ForwardDunkLong, true)]
    [InlineData(PlayerPosition.FORWARD, 1f, 82, PlayerAnimationState.Shoot_NewDunk2, true)]
    [InlineData(PlayerPosition.FORWARD, 1f, 83, PlayerAnimationState.Shoot_ForwardDunk, true)]
    [InlineData(PlayerPosition.CENTER, 0.5f, 25, PlayerAnimationState.Shoot_CenterTwoHandDunk, true)]
    [InlineData(PlayerPosition.CENTER, 0.5f, 49, PlayerAnimationState.Shoot_CenterDunkLong, true)]
    [InlineData(PlayerPosition.CENTER, 0.5f, 69, PlayerAnimationState.Shoot_CenterOneHandDunk, true)]
    [InlineData(PlayerPosition.CENTER, 2f, 70, PlayerAnimationState.Shoot_NewDunk1, true)]
    public void Special_moves_go_by_position_distance_and_roll(PlayerPosition position, float d, int roll, PlayerAnimationState clip, bool dunk)
    {
        // The roll is passed in rather than drawn, which makes each row exact.
        var move = SkillMoves.For(position, d, roll);
        Assert.NotNull(move);
        Assert.Equal(clip, move.Value.Animation);
        Assert.Equal(dunk, move.Value.IsDunk);
    }

    /// <summary>
    /// Distances lie a centimetre past the last one that still gives a move: 2.8 m for a guard, 2 m
    /// for the others. A player with position NONE gets no move even at 0.5 m. Null is the answer
    /// that means a plain jump shot.
    /// </summary>
    [Theory]
    [InlineData(PlayerPosition.GUARD, 2.81f)]
    [InlineData(PlayerPosition.FORWARD, 2.01f)]
    [InlineData(PlayerPosition.CENTER, 2.01f)]
    [InlineData(PlayerPosition.NONE, 0.5f)]
    public void Beyond_the_close_range_the_shot_is_a_plain_jump_shot(PlayerPosition position, float d) =>
        Assert.Null(SkillMoves.For(position, d, 50));

    /// <summary>A table with no jitter, so the timing value decides alone; the window is ±0.05.</summary>
    private static ShootDataTable Exact(float defenderShift = 0f) => new()
    {
        successTimeForScope = Enumerable.Repeat(0.05f, ShootScope.ZoneCount).ToArray(),
        sucessAddTime = new float[8],
        uncertaintyScope_Min = new int[ShootScope.ZoneCount],
        uncertaintyScope_Max = new int[ShootScope.ZoneCount],
        uncertaintyTime_Distance = Enumerable.Repeat(defenderShift, 4).ToArray(),
    };

    /// <summary>
    /// A perfect release is 1, so a window of 0.05 accepts 0.96 and 1.04 but rejects 1.06. The rows
    /// 0 and 2 are far too early and far too late.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.04f, true)]
    [InlineData(0.96f, true)]
    [InlineData(1.06f, false)]
    [InlineData(0f, false)]
    [InlineData(2f, false)]
    public void A_timing_value_inside_the_window_flies_true_and_outside_it_misses_by_a_third_of_a_metre(float timing, bool good)
    {
        using var m = new ScriptedMatch();
        // The court is cleared before the shooter is placed, because clearing moves the shooter
        // too.
        m.ClearCourt();
        var scope = m.Manager.Get<ShootScope>()!;
        scope.table_Forward = Exact();
        var shooter = m.North.forward!;
        var goal = m.North.enemyGoal!.Position;
        // Subtracting along the sign of the goal's Z puts the shooter 4 m in front of it at either
        // end: a goal at 12 gives 8, one at -12 gives -8.
        m.Place(shooter, new Vector3(0f, 0f, goal.Z - MathF.Sign(goal.Z) * 4f), Vector3.UnitZ);
        // With no nearest enemy, no defender can take part in the timing.
        shooter.nearestEnemy = null;
        for (int i = 0; i < 20; i++)
        {
            // A good shot must have exactly no miss, while a bad one may vary in direction and
            // length but stays between 0.3 and 0.4 m.
            var miss = scope.Get_ShootUncertaintyVector(timing, shooter);
            if (good) Assert.Equal(Vector3.Zero, miss);
            else Assert.InRange(miss.Length(), 0.3f - 1e-4f, 0.4f + 1e-4f);
        }
    }

    /// <summary>
    /// The shift of 0.5 is ten times the window, so whether it was applied shows in the result.
    /// </summary>
    [Fact]
    public void A_close_defender_shifts_the_timing_either_way_and_one_beyond_one_point_six_does_not()
    {
        using var m = new ScriptedMatch();
        m.ClearCourt();
        var scope = m.Manager.Get<ShootScope>()!;
        scope.table_Forward = Exact(defenderShift: 0.5f);
        var shooter = m.North.forward!;
        var defender = m.South.forward!;
        var goal = m.North.enemyGoal!.Position;
        var at = new Vector3(0f, 0f, goal.Z - MathF.Sign(goal.Z) * 4f);
        m.Place(shooter, at, Vector3.UnitZ);
        // The nearest enemy is set by hand, and no frame runs afterwards in this test, so the
        // later moves of the defender change just the distance.
        shooter.nearestEnemy = defender;

        // At 1.7 m a perfect 1 must stay perfect. Had the shift applied, the timing would be 0.5
        // or 1.5 and both miss.
        m.Place(defender, at + new Vector3(1.7f, 0f, 0f), -Vector3.UnitX);
        for (int i = 0; i < 20; i++) Assert.Equal(Vector3.Zero, scope.Get_ShootUncertaintyVector(1f, shooter));

        // At 0.6 m an early 0.5 becomes either 1, which goes in, or 0, which misses. Of 400 shots,
        // 160 to 240 may therefore fly true.
        m.Place(defender, at + new Vector3(0.6f, 0f, 0f), -Vector3.UnitX);
        int saved = 0;
        const int shots = 400;
        for (int i = 0; i < shots; i++)
            if (scope.Get_ShootUncertaintyVector(0.5f, shooter) == Vector3.Zero) saved++;
        // Half the time the shift lifts an early shot into the window.
        Assert.InRange(saved, shots * 0.4, shots * 0.6);
    }

    [Fact]
    public void The_scene_tables_fill_every_zone_and_timing_step()
    {
        // One table for each playing position; all three must meet the same sizes.
        foreach (var table in new[] { ShootTables.Guard(), ShootTables.Forward(), ShootTables.Center() })
        {
            Assert.Equal(ShootScope.ZoneCount, table.successTimeForScope.Length);
            Assert.Equal(ShootScope.ZoneCount, table.uncertaintyScope_Max.Length);
            Assert.Equal(8, table.sucessAddTime.Length);
            Assert.Equal(4, table.uncertaintyTime_Distance.Length);
            // These entries are half-widths of the timing window, like the 0.05 in Exact.
            Assert.All(table.successTimeForScope, e => Assert.InRange(e, 0.01f, 0.5f));
        }
    }
}
