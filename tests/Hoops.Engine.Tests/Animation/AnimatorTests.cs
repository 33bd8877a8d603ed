/*
 * Checks the animator as a game sees it: requests, normalised time, cross fades, events, curves,
 * layers and freezing. Each test builds its own fixture, requests a state, runs the clock for a
 * chosen time and then reads the state, the playing clips, the recorded events or the arm's
 * rotation. Expected times follow from the clip lengths: the loop lasts 0.5 s, so normalised time
 * is twice the game seconds, while for the 1 s shot the two are equal.
 */
using System.Numerics;
using Hoops.Engine.Animation;

namespace Hoops.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The hashed text holds the layer's name as well as the state's, unlike the plain state name
    /// that Play accepts with a layer number.
    /// </summary>
    private static readonly int LoopHash = StateHash.Of("Base.Loop");
    private static readonly int ShotHash = StateHash.Of("Base.Shot");

    [Fact]
    public void Requests_are_seen_by_the_next_query_without_waiting_for_an_update()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.6f);
        // 0.6 s is 1.2 cycles, so the zero read after the next request can only come from that
        // request.
        Assert.True(f.Base.NormalizedTime > 1f);

        f.Animator.Play(ShotHash);
        Assert.Equal(ShotHash, f.Base.FullNameHash);
        Assert.Equal(0f, f.Base.NormalizedTime);

        f.Animator.CrossFade(LoopHash, 0.2f);
        Assert.Equal(LoopHash, f.Base.FullNameHash);
        Assert.Equal(0f, f.Base.NormalizedTime);
        var clips = new List<ClipWeight>();
        f.Animator.GetPlayingClips(0, clips);
        // The incoming clip is last in the list, and its weight is still 0 because no fade time
        // has passed.
        Assert.Equal(new ClipWeight(f.Loop, 0f), clips[^1]);
    }

    [Fact]
    public void Normalised_time_counts_cycles_and_keeps_growing_on_a_held_one_shot()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(1.26f);
        // 1.26 / 0.5 = 2.52: two whole cycles are counted, not wrapped away to 0.52.
        Assert.Equal(2.52f, f.Base.NormalizedTime, 3);

        f.Animator.Play(ShotHash);
        f.Run(1.5f);
        // The clip ended at 1, yet the time runs on to 1.5 while the arm holds the last key.
        Assert.Equal(1.5f, f.Base.NormalizedTime, 3);
        AnimatorFixture.AssertRotation(AnimatorFixture.Bent, f.Arm.LocalRotation);
    }

    [Fact]
    public void Play_restarts_the_current_state_and_can_start_part_way()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.3f);
        f.Animator.Play(LoopHash);
        Assert.Equal(0f, f.Base.NormalizedTime);
        // The last argument is a normalised start time, and it too can be read back before any
        // tick.
        f.Animator.Play("Shot", 0, 0.5f);
        Assert.Equal(0.5f, f.Base.NormalizedTime);
    }

    [Fact]
    public void Cross_fade_weights_move_from_the_old_clip_to_the_new_over_its_duration()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.1f);
        f.Animator.CrossFade(ShotHash, 0.1f);
        var clips = new List<ClipWeight>();

        f.Run(0.04f);
        f.Animator.GetPlayingClips(0, clips);
        Assert.Equal(2, clips.Count);
        Assert.Equal("Loop", clips[0].Clip.Name);
        // 0.04 s of a 0.1 s fade gives the new clip 0.4 and leaves 0.6 for the old one, which
        // comes first in the list.
        Assert.Equal(0.6f, clips[0].Weight, 3);
        Assert.Equal(0.4f, clips[1].Weight, 3);
        Assert.True(f.Animator.IsInTransition(0));

        f.Run(0.06f);
        f.Animator.GetPlayingClips(0, clips);
        // The two runs add up to the full 0.1 s, so the old clip has left the list. The new
        // state's time ran during the fade, which puts it at 0.1 of its 1 s clip.
        Assert.Equal(new ClipWeight(f.Shot, 1f), Assert.Single(clips));
        Assert.Equal(0.1f, f.Base.NormalizedTime, 3);
    }

    [Fact]
    public void A_self_cross_fade_restarts_the_state_and_blends_from_its_pose()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.2f);
        f.Animator.CrossFade(LoopHash, 0.1f);
        Assert.Equal(0f, f.Base.NormalizedTime);
        var clips = new List<ClipWeight>();
        f.Animator.GetPlayingClips(0, clips);
        // One clip is listed twice: the run being left, still at full weight, and the restarted
        // run at 0.
        Assert.Equal([new ClipWeight(f.Loop, 1f), new ClipWeight(f.Loop, 0f)], clips);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void Looping_events_fire_once_per_crossing_at_any_time_scale(float timeScale)
    {
        var f = new AnimatorFixture();
        // Run counts unscaled seconds, so its length is divided by the scale below. At 0.3 that is
        // 217 frames or 4.34 s, which makes 1.302 s of game time and a normalised 2.604, hence the
        // check to two decimals.
        f.Runtime.Clock.TimeScale = timeScale;
        f.Animator.Play(LoopHash);
        // Game time of 1.3 s: the 0.5 s clip's mid-point is crossed at 0.25, 0.75 and 1.25.
        f.Run(1.3f / timeScale);
        Assert.Equal(3, f.Events.Count("Hit"));
        Assert.Equal(2.6f, f.Base.NormalizedTime, 2);
    }

    [Fact]
    public void Events_crossed_in_one_long_frame_fire_in_time_order_across_a_wrap()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.2f);
        f.Events.Received.Clear();
        // One 0.1 s frame from 0.4 to 0.6 of the loop: nothing; then a frame past the wrap.
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        // The two frames take the loop from 0.4 to 0.6 and on to 0.8, so its mid-point is crossed
        // once, by the first.
        Assert.Equal(1, f.Events.Count("Hit"));

        f.Animator.Play(ShotHash);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        f.Run(0.1f, frame: 0.1f);
        // Seven frames bring the shot to 0.7, past Early at 0.2 and Late at 0.6. The loop's Hit
        // stays in front because the list was not cleared in between.
        Assert.Equal(["Hit", "Early", "Late"], f.Events.Received.Select(r => r.Name));
    }

    [Fact]
    public void Time_scale_zero_freezes_time_events_and_pose()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.2f);
        var rotation = f.Arm.LocalRotation;
        f.Runtime.Clock.TimeScale = 0f;
        f.Run(2f);
        // The 0.2 s before the freeze reach 0.4 of the loop. That is short of the Hit at 0.5, so
        // any event found here would have come from frozen time.
        Assert.Equal(0.4f, f.Base.NormalizedTime, 3);
        Assert.Empty(f.Events.Received);
        Assert.Equal(rotation, f.Arm.LocalRotation);
    }

    [Fact]
    public void A_state_fading_out_sends_no_events_and_a_receiver_that_starts_another_state_stops_the_rest()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(ShotHash);
        f.Run(0.1f);
        f.Animator.CrossFade(LoopHash, 0.5f);
        f.Run(0.2f);
        // The shot stood at 0.1 s when the fade began. Another 0.2 s would carry it past Early at
        // 0.2, so the event would show up here if an outgoing state could still send.
        Assert.DoesNotContain(f.Events.Received, r => r.Name is "Early");

        f.Events.Received.Clear();
        f.Events.OnEvent = name => { if (name == "Early") f.Animator.Play(LoopHash); };
        f.Animator.Play(ShotHash);
        // One frame crossing both of the shot's events: the first one's receiver moves on.
        f.Run(0.7f, frame: 0.7f / 7);
        // The frames are 0.1 s long, so Early arrives at about 0.2 s and its callback switches to
        // the loop before the shot gets to Late at 0.6.
        Assert.Equal(1, f.Events.Count("Early"));
        Assert.Equal(0, f.Events.Count("Late"));
    }

    [Fact]
    public void Curves_drive_their_parameter_and_bones_follow_the_keys()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.26f);
        // 0.26 / 0.5 = 0.52, and the curve climbs from 0 to 1 over the clip, so the parameter
        // equals the normalised time. The arm is turned by the same share of the way between its
        // two keys.
        Assert.Equal(0.52f, f.Animator.GetFloat("Lift"), 3);
        AnimatorFixture.AssertRotation(Quaternion.Slerp(Quaternion.Identity, AnimatorFixture.Bent, 0.52f), f.Arm.LocalRotation);
        // A parameter that the controller does not have reads as 0 and does not throw.
        Assert.Equal(0f, f.Animator.GetFloat("Unknown"));
    }

    [Fact]
    public void An_overlay_layer_overrides_its_masked_bones_and_an_empty_state_leaves_the_base_pose()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Run(0.02f);
        var baseOnly = f.Arm.LocalRotation;
        // One frame is only 0.04 of the loop, so the base pose is far from the full bend and the
        // overlay's effect can be told from it.
        Assert.True(Quaternion.Dot(AnimatorFixture.Bent, baseOnly) < 0.999f);

        f.Animator.Play("Shot", 1);
        f.Run(0.02f);
        AnimatorFixture.AssertRotation(AnimatorFixture.Bent, f.Arm.LocalRotation);

        // This state has no clip, so the layer stops writing the arm and the base pose shows
        // again.
        f.Animator.Play("None", 1);
        f.Run(0.02f);
        var clips = new List<ClipWeight>();
        f.Animator.GetPlayingClips(1, clips);
        Assert.Empty(clips);
        // The loop has moved from 0.04 to 0.12 since baseOnly was read, a turn of about 7 degrees,
        // so the tolerance is wider than usual.
        AnimatorFixture.AssertRotation(baseOnly, f.Arm.LocalRotation, tolerance: 0.01f);
    }

    [Fact]
    public void Unknown_states_are_ignored_and_a_disabled_or_stopped_animator_holds_still()
    {
        var f = new AnimatorFixture();
        f.Animator.Play(LoopHash);
        f.Animator.Play(StateHash.Of("Base.Missing"));
        Assert.Equal(LoopHash, f.Base.FullNameHash);
        Assert.False(f.Animator.HasState(StateHash.Of("Base.Missing")));

        f.Animator.Speed = 0f;
        f.Run(0.5f);
        Assert.Equal(0f, f.Base.NormalizedTime);
        // Speed goes back to 1 first, so that only the disabled flag can hold the second run
        // still.
        f.Animator.Speed = 1f;
        f.Animator.Enabled = false;
        f.Run(0.5f);
        Assert.Equal(0f, f.Base.NormalizedTime);
    }
}
