/*
 * Drives PlayerAnimationControl through a PlayerFixture and checks state requests, finish reports,
 * hand weights and the holding of the ball. Each test builds its own fixture, asks the control for
 * something, lets f.Run pass a number of seconds and then looks at f.State.Reports or the
 * control's fields. The expected counts rest on steps of 0.02 seconds and on the clip lengths, so
 * changing either shifts them. Reports pile up until cleared, so tests clear them before the
 * stretch they measure.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIState = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.Animation;

public class PlayerAnimationControlTests
{
    [Fact]
    public void Creation_links_the_owner_and_hashes_every_state_but_none_under_its_full_name()
    {
        var f = new PlayerFixture();
        Assert.Same(f.Control, f.Player.animationControl);
        Assert.Same(f.Player, f.Control.player);
        // The enum member's spelling is part of the hashed name, so renaming the member changes
        // the hash and breaks the match with the state machine.
        Assert.Equal(StateHash.Of("Base.Reult" + "Win_Center"), f.Control.GetStateHash(PlayerAnimationState.ReultWin_Center));
        Assert.Equal(StateHash.Of("Base.Shoot_Fadeway"), f.Control.OpenGetStateHash(PlayerAnimationState.Shoot_Fadeway));
        Assert.False(PlayerAnimationControl.stateHashDic!.ContainsKey(PlayerAnimationState.None));
        // None is the only member without a hash, hence one entry fewer than the enum has.
        Assert.Equal(Enum.GetValues<PlayerAnimationState>().Length - 1, PlayerAnimationControl.stateHashDic.Count);
    }

    [Fact]
    public void Finish_is_reported_from_95_percent_on_every_step_with_the_state_last_asked_for()
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Shoot, false);
        f.Run(0.92f);
        Assert.Empty(f.State.Reports);
        f.Run(0.06f);
        // A step sees the time the last frame's animation reached: 0.92, 0.94, then 0.96 reports.
        Assert.Single(f.State.Reports);
        f.Run(0.1f);
        // The one report so far plus one for each of the five steps in 0.1 seconds.
        Assert.Equal(6, f.State.Reports.Count);
        Assert.All(f.State.Reports, r => Assert.Equal(PlayerAnimationState.Shoot, r.State));

        // The report carries what was asked for, even when the state machine could not play it.
        f.Control.Play_StateName(PlayerAnimationState.Marking_Sway, false);
        f.State.Reports.Clear();
        f.Run(0.04f);
        Assert.All(f.State.Reports, r => Assert.Equal(PlayerAnimationState.Marking_Sway, r.State));
        Assert.NotEmpty(f.State.Reports);
    }

    [Fact]
    public void A_looping_state_reports_after_its_first_cycle_and_keeps_reporting()
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Run, false);
        f.Run(0.46f);
        Assert.Empty(f.State.Reports);
        f.Run(0.5f);
        // Half a second is 25 steps. The first still sees the time reached at 0.46 and stays
        // silent, and the other 24 report, so reporting does not pause when the loop starts over.
        Assert.Equal(24, f.State.Reports.Count);
    }

    [Fact]
    public void No_report_while_a_cross_fade_is_under_way()
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Run, false);
        f.Run(1f);
        // The unchecked request makes Run fade into itself. The old loop is long past its finish
        // mark, so without the rule it would report on each step of the fade, which lasts as long
        // as the run below.
        f.Control.CrossFade_StateName(PlayerAnimationState.Run, 0.3f, false);
        f.State.Reports.Clear();
        f.Run(0.3f);
        Assert.Empty(f.State.Reports);
    }

    [Fact]
    public void A_shot_asked_for_inside_a_step_is_not_reported_finished_by_the_old_loop_in_that_step()
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Run, false);
        f.Run(1f);
        int before = f.State.Reports.Count;
        // Proves that the loop was reporting, so the silence checked next is due to the new
        // request.
        Assert.True(before > 0);

        // The probe runs after the control in the same step: the next step must already see the shot.
        f.InStep(() => f.Control.CrossFade_StateName(PlayerAnimationState.Shoot, 0.1f, false));
        f.State.Reports.Clear();
        // The shot cannot reach its own finish mark within the half second that follows, so a
        // report in that time could only come from the old loop.
        f.State.OnFinish = _ => Assert.Fail("the old loop was reported as the new shot");
        f.Run(0.5f);
        f.State.OnFinish = null;

        f.State.Reports.Clear();
        f.Control.Play_StateName(PlayerAnimationState.Run, false);
        f.Run(1f);
        // A receiver that starts a new state inside its report: the next step does not report it.
        f.State.Reports.Clear();
        f.State.OnFinish = s => { if (s == PlayerAnimationState.Run) f.Control.Play_StateName(PlayerAnimationState.Shoot, false); };
        f.Run(0.1f);
        // Five steps give exactly one report: the first reports Run and the receiver starts the
        // shot, which the later steps see near its beginning.
        Assert.Equal([PlayerAnimationState.Run], f.State.Reports.Select(r => r.State));
    }

    [Theory]
    [InlineData(true, 0.4f)]   // same state, checked: keeps running
    [InlineData(false, 0f)]    // same state, unchecked: restarts
    public void Double_check_decides_whether_asking_for_the_current_state_restarts_it(bool isDoublecheck, float expectedTime)
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Shoot, false);
        f.Run(0.4f);
        f.Control.Play_StateName(PlayerAnimationState.Shoot, isDoublecheck);
        // The time is a fraction of the clip; 0.4 seconds giving 0.4 means that the fixture's
        // Shoot clip lasts one second.
        Assert.Equal(expectedTime, f.Control.getAnimator()!.GetCurrentState(0).NormalizedTime, 3);
        f.Control.CrossFade_StateName(PlayerAnimationState.Shoot, 0.2f, isDoublecheck);
        // The cross-fade obeys the same flag: unchecked it fades the state into itself, checked it
        // starts nothing.
        Assert.Equal(!isDoublecheck, f.Control.getAnimator()!.IsInTransition(0));
    }

    [Fact]
    public void Without_a_state_machine_a_cross_fade_only_records_the_state()
    {
        var f = new PlayerFixture();
        f.Control.animator = null;
        f.Control.CrossFade_StateName(PlayerAnimationState.Pass, 0.1f, true);
        Assert.True(f.Control.IsCurState(PlayerAnimationState.Pass));
    }

    [Fact]
    public void The_receive_overlay_reports_on_layer_one_and_is_dropped_outside_the_receive_state()
    {
        var f = new PlayerFixture();
        f.Control.Play_StateName(PlayerAnimationState.Idle, false);
        f.State.stateEnum = AIState.AISTATE_RECEIVE;
        f.Control.Play_Receive();
        f.Run(0.5f);
        Assert.Contains(f.State.Reports, r => r.State == PlayerAnimationState.Receive);
        Assert.Equal(PlayerAnimationState.Receive, f.Control.curState_Layer1);

        // Leaving the receive state is enough: nobody stops the overlay, the control notices the
        // change on its next step and clears layer one.
        f.State.stateEnum = AIState.AISTATE_DRIBBLE;
        f.Run(0.02f);
        Assert.Equal(PlayerAnimationState.None, f.Control.curState_Layer1);
        f.State.Reports.Clear();
        f.Run(0.1f);
        // Covers both layers, so Idle must not reach its finish mark either in the 0.62 seconds
        // the test has run by now.
        Assert.Empty(f.State.Reports);
    }

    [Fact]
    public void Jump_events_stop_and_free_the_mover_and_a_block_jump_lifts_the_model_by_the_curve()
    {
        var f = new PlayerFixture();
        var mover = f.Player.movingControl!;
        // The destination and hand weights are set beforehand so that their clearing by the jump
        // can be seen.
        mover.haveDestination = true;
        f.Control.rightHandWeight = f.Control.leftHandWeight = 1f;
        f.Control.blockJump = true;
        f.Control.Play_StateName(PlayerAnimationState.Jump, false);
        f.Run(0.5f);
        Assert.True(f.Control.isJumping);
        Assert.False(mover.isMoveable);
        Assert.False(mover.haveDestination);
        // The product is 0.8, compared to two decimals. The lift is in the local position, which
        // must be back at zero after landing.
        Assert.Equal(0.04f * 10f * 2f, f.Control.Transform.LocalPosition.Y, 2);

        f.Run(0.4f);
        Assert.False(f.Control.isJumping);
        Assert.True(mover.isMoveable);
        Assert.Equal(0f, f.Control.rightHandWeight + f.Control.leftHandWeight);
        Assert.Equal(Vector3.Zero, f.Control.Transform.LocalPosition);

        // With isAttchedRing set, the control must leave the model's local position alone instead
        // of bringing it back to zero.
        f.Control.isAttchedRing = true;
        f.Control.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        f.Run(0.04f);
        Assert.Equal(1f, f.Control.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// rightHandWeight and leftHandWeight are what is asked for; rightWeight and leftWeight are
    /// what is applied. The applied weight moves towards the request step by step and stops at 0.5
    /// even when 1 is asked for.
    /// </summary>
    [Fact]
    public void Hand_weights_rise_quickly_up_to_half_and_let_go_slowly()
    {
        var f = new PlayerFixture();
        f.Control.rightHandWeight = f.Control.leftHandWeight = 1f;
        f.Run(0.02f);
        Assert.InRange(f.Control.rightWeight, 0.2f, 0.5f);
        f.Run(0.5f);
        Assert.Equal(0.5f, f.Control.rightWeight);
        Assert.Equal(0.5f, f.Control.leftWeight);
        Assert.Equal(0.5f, f.Control.ikSolver!.RightHand.PositionWeight);

        f.Control.rightHandWeight = 0f;
        f.Run(1f);
        // Per step and per frame, 0.1 a second each: 0.2 over the second.
        Assert.Equal(0.3f, f.Control.rightWeight, 2);
        // Only the right hand was released, so the left keeps its weight: each hand follows its
        // own request.
        Assert.Equal(0.5f, f.Control.leftWeight);
    }

    [Fact]
    public void A_ball_behind_the_player_is_let_go_slowly_and_a_held_ball_drops_both_hands_to_zero()
    {
        var f = new PlayerFixture();
        f.Control.rightHandWeight = f.Control.leftHandWeight = 1f;
        f.Run(0.5f);
        // The requested weights stay at 1, so only the ball's place behind the player, at z -1,
        // makes both hands fall from 0.5 to 0.3 in a second.
        f.Ball.Transform.Position = new Vector3(0f, 0.5f, -1f);
        f.Run(1f);
        Assert.Equal(0.3f, f.Control.rightWeight, 2);
        Assert.Equal(0.3f, f.Control.leftWeight, 2);

        f.Ball.Transform.Position = new Vector3(0f, 0.5f, 1f);
        f.Run(0.2f);
        Assert.Equal(0.5f, f.Control.rightWeight);
        // Holding the ball bypasses the slow release: a single step takes the weights from 0.5 to
        // 0.
        f.Control.Set_BallToDefaultBone();
        f.Run(0.02f);
        Assert.Equal(0f, f.Control.rightWeight);
        Assert.Equal(0f, f.Control.ikSolver!.LeftHand.PositionWeight);
    }

    /// <summary>
    /// The left hand's target is capped at 0.1 on the positive side only, so -1 passes through,
    /// while the right hand's stays between -0.1 and 0.1. A ball at 0.05 is within both limits.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.1f, 0.1f)]
    [InlineData(-1.0f, -1.0f, -0.1f)]
    [InlineData(0.05f, 0.05f, 0.05f)]
    public void Sideways_reach_is_limited_to_one_side_for_the_left_hand_and_both_for_the_right(float side, float leftExpected, float rightExpected)
    {
        var f = new PlayerFixture();
        f.Ball.Transform.Position = new Vector3(side, 0.4f, 0.7f);
        f.Run(0.02f);
        var ik = f.Control.ikSolver!;
        Assert.Equal(leftExpected, ik.LeftHand.Target.X, 4);
        Assert.Equal(rightExpected, ik.RightHand.Target.X, 4);
        Assert.Equal(0.7f, ik.RightHand.Target.Z, 4);
        Assert.Equal(0.4f, ik.RightHand.Target.Y, 4);

        // A held ball: the last free offset is kept.
        f.Body.IsKinematic = true;
        f.Ball.Transform.Position = new Vector3(5f, 5f, 5f);
        f.Run(0.02f);
        Assert.Equal(new Vector3(side, 0.4f, 0.7f), f.Control.deltaBall);
    }

    [Fact]
    public void Holding_the_ball_stops_it_makes_it_kinematic_and_parents_it_to_the_bone()
    {
        var f = new PlayerFixture();
        // The ball gets a speed first, so that stopping it can be observed.
        f.Body.Velocity = new Vector3(3f, 0f, 0f);
        f.Control.ballAnimationBone = f.Control.Transform;
        f.Control.Set_BallToAnimationBone();
        Assert.True(f.Body.IsKinematic);
        Assert.Same(f.Control.Transform, f.Ball.Transform.Parent);
        Assert.Equal(Vector3.Zero, f.Ball.Transform.LocalPosition);

        f.Control.Set_BallToDefaultBone();
        Assert.Same(f.Player.rightHand!.Transform, f.Ball.Transform.Parent);
        Assert.Equal(new Vector3(-0.04152321f, 0.1442939f, 0.001636573f), f.Ball.Transform.LocalPosition);
        // The body is made dynamic again before its velocity is read, which shows that the old
        // speed does not return on release.
        f.Body.IsKinematic = false;
        Assert.Equal(Vector3.Zero, f.Body.Velocity);
    }

    [Fact]
    public void An_afterimage_copy_does_nothing_but_take_the_shot_release()
    {
        var f = new PlayerFixture();
        var control = f.Control;
        control.isBoosterEffectDummyAnim = true;
        // With the dummy flag set, the state request, the steal and the pass event must leave no
        // trace; only the shoot event still sets its flag.
        control.Play_StateName(PlayerAnimationState.Run, false);
        control.PlaySteal();
        control.AnimationEvent_EnablePass();
        control.AnimationEvent_EnableShoot();
        Assert.Equal(PlayerAnimationState.None, control.GetCurState());
        Assert.False(control.enablePass);
        Assert.True(control.enableShoot);
    }
}
