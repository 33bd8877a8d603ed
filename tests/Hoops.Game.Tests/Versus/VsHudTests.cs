/*
 * Runs headless matches for two seats and reads the marks, arrows, key names, camera and pause
 * state back from the scene. PlayingVs brings a match into play, and the tests then find each
 * seat's player through the manager. Where a test needs a certain situation it sets ball ownership
 * or positions by hand, runs a short while so the display or camera can react, and only then
 * asserts. Each test disposes the matches it creates.
 */
using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Match.Hud;
using Hoops.Game.Options;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Versus;

/// <summary>What two players see: a mark each, an ATTACK arrow each when they meet, their keys, and a camera that keeps them both.</summary>
public class VsHudTests
{
    private static HeadlessMatch PlayingVs(VsPairing pairing, ulong seed = 7)
    {
        var match = HeadlessMatch.LoadVs(seed);
        // Swapped in before the match starts, so sounds from the start on go to the silent
        // backend.
        AudioSystem.Of(match.Runtime).Backend = new SilentAudioBackend { RendersToTime = false };
        match.StartVs(pairing);
        // The cap of 400 frames keeps a match that never reaches PLAY from looping for ever.
        for (int i = 0; i < 400 && match.Manager.playState != PlayState.PLAY; i++) match.Run(HeadlessMatch.FrameSeconds);
        match.Run(0.5f);
        return match;
    }

    private static UI_InGame Hud(HeadlessMatch match) => match.Manager.root_InGameUI!;

    [Theory]
    [InlineData(VsPairing.Versus)]
    [InlineData(VsPairing.Coop)]
    public void Each_human_has_his_own_mark_in_his_colour_named_by_his_seat_over_his_own_player(VsPairing pairing)
    {
        using var match = PlayingVs(pairing);
        var m = match.Manager;
        foreach (var seat in Seats.Both)
        {
            var control = m.TeamOf(seat)!.SteeredBy(seat)!.inputController!;
            // The marks are indexed by seat number, and the locator must be using the pair that
            // belongs to the seat steering this player.
            var marks = control.seatMarks[(int)seat];
            Assert.Same(marks.Overhead, control.locatorDisplay!.overhead);
            Assert.True(control.locatorDisplay.Enabled);
            // Either one will do: the overhead mark or the arrow may be the one showing at this
            // moment.
            Assert.True(marks.Overhead.GameObject.ActiveSelf || marks.Arrow.GameObject.ActiveSelf, $"{seat}'s mark is hidden");
            Assert.Equal(SeatColours.Of(seat), marks.Overhead.Color);
            Assert.Equal(seat.Label(), marks.Overhead.GameObject.GetInChildren<UiLabel>()!.Text);
        }
        // This matters most in co-op, where both seats belong to the same team and could end up on
        // one player.
        Assert.NotSame(m.TeamOf(Seat.One)!.SteeredBy(Seat.One), m.TeamOf(Seat.Two)!.SteeredBy(Seat.Two));
        // The single player's yellow mark stays away, and the on-screen pad with it.
        Assert.DoesNotContain(m.player, p => p.inputController!.locatorDisplay!.Enabled && !p.curUserInput);
        // The search has to include inactive objects, because the joystick is expected to be
        // hidden and would otherwise be skipped.
        Assert.False(Hud(match).root_Joystick!.GetInChildren<UI_JoyStick>(includeInactive: true)!.GameObject.ActiveInHierarchy);
        Assert.True(Hud(match).root_SeatKeys!.ActiveSelf);
    }

    [Fact]
    public void Versus_shows_an_ATTACK_arrow_per_seat_pointing_opposite_ways_and_co_op_the_plain_one()
    {
        using (var versus = PlayingVs(VsPairing.Versus))
        {
            var hud = Hud(versus);
            // The banner is reported as hidden and one frame is run before the arrows are read, so
            // they have had a chance to update.
            versus.Manager.TellQuarterBannerHidden(true);
            versus.Run(HeadlessMatch.FrameSeconds);
            Assert.False(hud.attackArrow!.label!.GameObject.ActiveSelf);
            // ToArray runs the query at once, so the label check inside it is made for each seat's
            // arrow before the directions are compared.
            var ways = hud.seatAttackArrows.Select(a =>
            {
                Assert.True(a.label!.GameObject.ActiveSelf);
                return MathF.Sign(a.arrow!.Transform.LocalPosition.X);
            }).ToArray();
            // If the first arrow sits to the right (1), the second must sit to the left (-1).
            Assert.Equal(-ways[0], ways[1]);
            Assert.Equal("2P ATTACK", hud.seatAttackArrows[1].label!.Text);
        }
        using var coop = PlayingVs(VsPairing.Coop);
        coop.Manager.TellQuarterBannerHidden(true);
        coop.Run(HeadlessMatch.FrameSeconds);
        Assert.True(Hud(coop).attackArrow!.label!.GameObject.ActiveSelf);
        Assert.All(Hud(coop).seatAttackArrows, a => Assert.False(a.label!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_pass_marks_name_the_keys_of_the_human_on_the_ball_and_alone_the_pads_buttons()
    {
        using (var versus = PlayingVs(VsPairing.Versus))
        {
            var m = versus.Manager;
            var two = m.north!.SteeredBy(Seat.Two)!;
            // The ball is handed over in order: the present owner loses it, the new player takes
            // it, then the ball's own state is set to match. Skipping a step would leave team and
            // ball disagreeing about who has it.
            m.ballOwner?.team?.LostBall();
            Assert.True(m.north.HaveBall(two));
            m.ball!.state = BallState.BELONG_TO_NORTH;
            // Drops any receive target left from earlier play, so the marks read below belong to
            // the new owner.
            Hud(versus).PlayerText_ClearReceiveTarget();
            versus.Run(0.1f);
            Assert.Equal("Comma", Hud(versus).uf_A!.label!.Text);
            Assert.Equal("Period", Hud(versus).uf_B!.label!.Text);
        }
        // A single-player match goes through the same steps, but there the marks carry the pad's
        // letters and the panel of seat keys stays hidden.
        using var single = HeadlessMatch.Load(seed: 7);
        single.Start();
        for (int i = 0; i < 400 && single.Manager.playState != PlayState.PLAY; i++) single.Run(HeadlessMatch.FrameSeconds);
        var user = single.Manager.south!.SteeredBy(Seat.One)!;
        single.Manager.ballOwner?.team?.LostBall();
        Assert.True(single.Manager.south.HaveBall(user));
        single.Manager.ball!.state = BallState.BELONG_TO_SOUTH;
        single.Run(0.1f);
        Assert.Equal("A", Hud(single).uf_A!.label!.Text);
        Assert.False(Hud(single).root_SeatKeys!.ActiveSelf);
    }

    [Fact]
    public void The_camera_keeps_both_steered_players_in_the_picture_while_they_fit_else_follows_the_ball()
    {
        using var match = PlayingVs(VsPairing.Versus);
        var m = match.Manager;
        var side = (ARPGCameraController)m.gameViewCamera_SideView!;
        var one = m.south!.SteeredBy(Seat.One)!;
        var two = m.north!.SteeredBy(Seat.Two)!;
        // The point the camera looks at: its position moved along its forward direction by the
        // starting distance.
        Vector3 Aim() => side.position + side.Transform.Forward * side.startingDistance;

        Warp(one, new Vector3(-4f, 0f, 2f));
        Warp(two, new Vector3(0f, 0f, 7f));
        match.Run(HeadlessMatch.FrameSeconds);
        // Taken from the players' actual positions after the frame, since they may have moved on a
        // little from the warp; unmoved, the middle would be x -2, z 4.5.
        var middle = (one.Transform.Position + two.Transform.Position) / 2f;
        Assert.Equal(middle.X, Aim().X, 0.05f);
        Assert.Equal(middle.Z, Aim().Z, 0.05f);

        // Seat two is put 3 beyond the largest span that fits both players, so the camera must
        // give up the midpoint and aim at its target.
        Warp(two, new Vector3(0f, 0f, one.Transform.Position.Z + ARPGCameraController.BothInFrameSpan + 3f));
        match.Run(HeadlessMatch.FrameSeconds);
        var followed = side.target!.Position;
        Assert.Equal(followed.X, Aim().X, 0.05f);
        Assert.Equal(followed.Z, Aim().Z, 0.05f);
    }

    /// <summary>
    /// Stops any movement, then moves the navigation agent, then the transform, so that neither an
    /// old destination nor an agent left behind pulls the player back.
    /// </summary>
    private static void Warp(_PlayerInfo p, Vector3 at)
    {
        p.movingControl?.Stop();
        p.movingControl?.navAgent?.Warp(at);
        p.Transform.Position = at;
    }

    [Fact]
    public void Either_players_back_key_pauses_the_match_for_two_and_resumes_it()
    {
        using var match = PlayingVs(VsPairing.Versus);
        var input = InputState.Of(match.Runtime);
        // One frame with the key down and one with it up. Without the second, the next tap of the
        // same key would look like a key still held.
        void Tap(Key key)
        {
            input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            input.Next.SetKey(key, true);
            match.Runtime.Tick(HeadlessMatch.FrameSeconds);
            input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        }
        // The same key opens and closes the pop-up, so keys must still be read while the time
        // scale is 0.
        foreach (var key in new[] { Key.Backspace, Key.Escape })
        {
            Tap(key);
            Assert.True(match.Manager.isShowingPausePopUp, $"{key} did not pause");
            Assert.Equal(0f, match.Runtime.Clock.TimeScale);
            Tap(key);
            Assert.False(match.Manager.isShowingPausePopUp, $"{key} did not resume");
        }
    }
}
