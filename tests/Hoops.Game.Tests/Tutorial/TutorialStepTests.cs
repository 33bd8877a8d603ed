/*
 * Walks the tutorial through its steps with a TutorialFixture, pressing keys and ticking frames,
 * then checks the current step, the player and the on-screen objects. The private helpers build on
 * each other: AtThePasses goes through the movement step until a pass is possible, and
 * RegainingAfter goes on from there, passes the ball away and forces the shot step with a chosen
 * goal count. Both hand back a live fixture that the calling test must dispose. Changes that take
 * several frames are awaited with RunUntil under a time limit.
 */
using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Game.AI;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.Tutorial;

public class TutorialStepTests
{
    [Fact]
    public void The_stick_is_dead_in_the_welcome_and_moves_the_player_from_the_movement_step_on()
    {
        using var f = new TutorialFixture();
        f.ToWelcome();
        var before = f.Owner.Transform.Position;
        f.Hold(Key.Right);
        f.Run(0.5f);
        // The comparison is exact: half a second of a held key must not shift the player at all.
        Assert.Equal(before, f.Owner.Transform.Position);
        f.Lift(Key.Right);
        f.Tick();

        f.Tutorial.Button_Ok();
        Assert.True(f.RunUntil(() => f.Step == Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE, 10f));
        Assert.True(f.Owner.havingBall);
        // The position is sampled again because the player may have been moved on the way to this
        // step.
        before = f.Owner.Transform.Position;
        f.Hold(Key.Right);
        f.Run(0.3f);
        // Right on the screen runs toward the attacked hoop at the south (−z) end.
        Assert.True(f.Owner.Transform.Position.Z < before.Z - 0.3f);
    }

    [Fact]
    public void Standing_still_never_fills_the_bar_and_a_second_and_a_quarter_of_moving_does()
    {
        using var f = new TutorialFixture();
        f.ToMove();
        // Three seconds is well over the 1.25 that moving needs, so a bar fed by plain time would
        // already have ended the step.
        f.Run(3f);
        Assert.Equal(Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE, f.Step);
        Assert.False(f.Tutorial.Percent_Slider!.ActiveSelf);
        Assert.True(f.Tutorial.Msg_Object!.ActiveSelf);

        f.Hold(Key.Right);
        float moving = 0f;
        while (f.Step == Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE && moving < 3f)
        {
            f.Tick();
            // Only frames in which the player is faster than the threshold count, so the start
            // from standstill is left out of the total.
            if (f.Owner.speed > TutorialManager.MovingSpeed) moving += TutorialFixture.Frame;
        }
        Assert.Equal(Tutorial_Steps.OFFENSE_PASS, f.Step);
        // Two frames of slack either way, because speed is read here after the tick and not at the
        // moment the bar is filled.
        Assert.InRange(moving, 1.25f - 2 * TutorialFixture.Frame, 1.25f + 2 * TutorialFixture.Frame);
        Assert.False(f.Tutorial.Percent_Slider.ActiveSelf);
    }

    /// <summary>Through the pass step's OK and the guided run: A and B are up and the player has the ball.</summary>
    private static TutorialFixture AtThePasses()
    {
        var f = new TutorialFixture();
        f.ToMove();
        f.Hold(Key.Right);
        f.RunUntil(() => f.Step == Tutorial_Steps.OFFENSE_PASS, 5f);
        f.Lift(Key.Right);
        // One frame without the key, so the release has been seen before OK is pressed.
        f.Tick();
        f.Tutorial.Button_Ok();
        // Both conditions matter: a pass key does nothing until the marks are up, and a pass needs
        // the ball in hand.
        Assert.True(f.RunUntil(() => f.Tutorial.sprite_A!.ActiveInHierarchy && f.Owner.havingBall, 5f));
        return f;
    }

    [Fact]
    public void One_returned_pass_keeps_the_pass_step_and_the_second_ends_it()
    {
        using var f = AtThePasses();
        Assert.True(f.Tutorial.sprite_B!.ActiveInHierarchy);
        Assert.False(f.Tutorial.Obj_UI_Joystick!.ActiveInHierarchy);

        f.Tap(Key.A);
        Assert.Same(f.Tutorial.NPC_01_Obj, f.Tutorial.receiver);
        // Point 2 of the pass path lies within 0.3 of the receiver, while point 1 is at height
        // exactly 0.
        Assert.True(Vector3.Distance(f.Tutorial.NPC_01_Obj!.Transform.Position, f.Tutorial.path_magic[2]) < 0.3f);
        Assert.Equal(0f, f.Tutorial.path_magic[1].Y);
        Assert.True(f.RunUntil(() => f.Tutorial.cnt_Pass_Pratice == 1 && f.Owner.havingBall, 6f));
        // A further second in the same step shows that a count of 1 does not end it late.
        f.Run(1f);
        Assert.Equal(Tutorial_Steps.OFFENSE_PASS, f.Step);

        f.Tap(Key.S);
        Assert.Same(f.Tutorial.NPC_02_Obj, f.Tutorial.receiver);
        // The wait is on the step and not on a count of 2, since the counter is back at 0 once the
        // step has ended.
        Assert.True(f.RunUntil(() => f.Step == Tutorial_Steps.OFFENSE_NORAMAL_SHOT, 6f));
        Assert.Equal(0, f.Tutorial.cnt_Pass_Pratice);
        Assert.False(f.Tutorial.sprite_A!.ActiveInHierarchy);
        Assert.False(f.Tutorial.sprite_B.ActiveInHierarchy);
    }

    [Fact]
    public void Pass_keys_do_nothing_before_the_buttons_are_up_or_outside_the_pass_step()
    {
        using var f = new TutorialFixture();
        f.ToMove();
        // The player holds the ball here, so the step alone is what must keep this key from
        // starting a pass.
        f.Tap(Key.A);
        f.Run(0.5f);
        Assert.True(f.Owner.havingBall);
        Assert.Null(f.Tutorial.receiver);
    }

    /// <summary>The shot step with <paramref name="goals"/> counted, and the ball coming back from team-mate A.</summary>
    private static TutorialFixture RegainingAfter(int goals)
    {
        var f = AtThePasses();
        f.Tap(Key.A);
        // Called directly, this enters the shot step after a single pass. The goal count is
        // written while the ball is still away, because its return is what picks the next spot
        // from that count.
        f.Tutorial.Event_Tutorial_Normal_Shot();
        f.Tutorial.Button_Ok();
        f.Tutorial.cnt_Shot_Pratice = goals;
        // Waits for the ball to be gone first; otherwise the next wait could succeed at once on
        // the ball held before the pass.
        Assert.True(f.RunUntil(() => !f.Owner.havingBall, 2f));
        Assert.True(f.RunUntil(() => f.Owner.havingBall, 6f), "the ball never came back");
        f.Tick();
        return f;
    }

    /// <summary>
    /// Goals counted, then the x and z of the spot that follows. Three and four goals share one
    /// spot, and five is missing because it ends the shot step.
    /// </summary>
    public static readonly TheoryData<int, float, float> Spots = new()
    {
        { 1, 3f, -11.6f },
        { 2, -2.19f, -11.63f },
        { 3, 0.03f, -10.952f },
        { 4, 0.03f, -10.952f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void After_each_goal_the_ball_back_sends_the_player_to_the_next_spot_facing_the_goal(int goals, float x, float z)
    {
        using var f = RegainingAfter(goals);
        var moving = f.Owner.movingControl!;
        Assert.Equal(new Vector3(x, 0f, z), moving.destination);
        Assert.Same(f.Tutorial.EnemyGoal!.GameObject, moving.lookTarget);
        Assert.True(f.Tutorial.sprite_C!.ActiveInHierarchy);
        Assert.Equal(Tutorial_Steps.OFFENSE_NORAMAL_SHOT, f.Step);
    }

    [Fact]
    public void After_the_fifth_goal_the_player_leaves_on_the_first_path_and_the_end_follows()
    {
        using var f = RegainingAfter(5);
        Assert.Equal(Tutorial_Steps.OFFENSE_ETC, f.Step);
        Assert.True(f.Tutorial.moveRef!.IsMoving);
        Assert.Equal(Scenes.TutorialScene.PlayerPath, f.Tutorial.moveRef.PathName);
        // The key goes down during the scripted run, which must still finish within 8 seconds.
        f.Hold(Key.Right);
        Assert.True(f.RunUntil(() => !f.Tutorial.moveRef.IsMoving, 8f));
        // The stick is dead again while the last run plays.
        Assert.True(f.Tutorial.Obj_UI_Joystick!.ActiveInHierarchy);
        // The tenth of a second is slack on EndDelay, so this checks that the end comes in time,
        // not that it waits.
        Assert.True(f.RunUntil(() => f.Step == Tutorial_Steps.END_TUTORIAL, TutorialManager.EndDelay + 0.1f));
        Assert.False(f.Tutorial.Button_Back!.ActiveSelf);

        // Played to the end, it is remembered: the first single play will not offer it.
        Assert.True(TutorialOffer.ShouldOffer(TutorialOffer.Settings));
        // Reaching the end step is not enough: the offer stands until this OK stores 1 under
        // FinishedKey.
        f.Tutorial.Button_Ok();
        Assert.Equal(1, TutorialOffer.Settings!.GetInt(TutorialOffer.FinishedKey));
        Assert.False(TutorialOffer.ShouldOffer(TutorialOffer.Settings));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void More_than_three_goals_make_a_close_special_shot_the_one_hand_dunk(int goals, bool forced)
    {
        using var f = AtThePasses();
        f.Tutorial.Event_Tutorial_Normal_Shot();
        f.Tutorial.cnt_Shot_Pratice = goals;
        // The tick carries the goal count over to the owner's shoot state: 3 leaves the forced
        // move null, 4 sets the one-hand dunk.
        f.Tick();
        var shoot = (AIStateShoot)f.Owner.aiSystem!.aistateDic[AIStateEnum.AISTATE_SHOOT];
        Assert.Equal(forced ? SkillMoves.OneHandDunk : null, shoot.forcedSpecialNearGoal);
    }

    [Fact]
    public void A_score_of_zero_sets_the_label_without_a_pop_and_a_goal_pops_it_on_game_time()
    {
        using var f = new TutorialFixture();
        var blue = f.Tutorial.label_BlueScore!;
        f.Tutorial.Update_Score(TeamID.SOUTH_TEAM, 0);
        f.Tick();
        Assert.Equal("0", blue.Text);
        Assert.Equal(Vector3.One, blue.Transform.LocalScale);

        f.Tutorial.Update_Score(TeamID.NORTH_TEAM, 3);
        Assert.Equal("3", f.Tutorial.label_RedScore!.Text);
        // The pop is caught on its way at 0.06 seconds, above 1.1. By 0.46 seconds the scale must
        // be exactly one again and the tween component gone.
        f.Run(0.06f);
        Assert.True(f.Tutorial.label_RedScore.Transform.LocalScale.X > 1.1f);
        f.Run(0.4f);
        Assert.Equal(Vector3.One, f.Tutorial.label_RedScore.Transform.LocalScale);
        Assert.Null(f.Tutorial.label_RedScore.GameObject.Get<Engine.UI.Tweens.TweenScale>());
    }
    /// <summary>
    /// The distances straddle both limits: 0.6 is inside 0.8 but outside 0.4, 0.3 is inside both
    /// and 1.0 inside neither. The row with x at 2.3 is near enough to the line yet fails both, so
    /// sideways distance counts too.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, false, true)]
    [InlineData(0.3f, 0f, true, true)]
    [InlineData(0.3f, 2.3f, false, false)]
    [InlineData(1.0f, 0f, false, false)]
    public void The_tutorial_is_under_a_goal_only_within_0_4_of_its_line_while_a_match_keeps_0_8(float shortOfLine, float x, bool tutorial, bool match)
    {
        using var f = new TutorialFixture();
        float goalZ = MathF.Abs(f.Tutorial.EnemyGoal!.Position.Z);
        foreach (float side in new[] { 1f, -1f })
        {
            // Measured back from the goal line toward the middle of the court, at either end. The
            // tutorial's own check and the owner's zone system must agree on the point.
            var p = new Vector3(x, 0f, side * (goalZ - shortOfLine));
            Assert.Equal(tutorial, f.Tutorial.IsRightUnderTheGoal(p));
            Assert.Equal(tutorial, f.Owner.zoneSystem!.IsRightUnderTheGoal(p));
            Assert.Equal(match, ZoneSystem.UnderGoal(p, goalZ, goalZ));
        }
    }
}
