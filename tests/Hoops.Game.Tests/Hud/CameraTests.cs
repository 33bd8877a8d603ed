/*
 * Checks where the match camera and the side view stand, what they follow and how a dunk close-up
 * takes over the game and gives it back. The match camera is ticked on a bare Runtime with
 * hand-placed objects; the side view runs inside a HudMatch brought into play, with the ball
 * pinned or its state set by hand. Smoothed movement is given seconds to settle before a position
 * is compared. The close-up tests also watch the shared clock's time scale and the manager's
 * enableThrow, which must be restored however the close-up ends.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match.Cameras;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Hud;

public class CameraTests
{
    [Fact]
    public void A_small_negative_pitch_looks_up()
    {
        // Pins the sign of pitch: forward turned by about -9.4 degrees has a Y of about +0.16, so
        // a negative angle raises the view.
        Assert.True(Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-9.384094f, 0f, 0f)).Y > 0f);
    }

    [Fact]
    public void The_match_camera_keeps_its_starting_offset_pulls_x_to_zero_and_stays_parked_until_told()
    {
        var rt = new Runtime();
        var ball = rt.CreateObject("ball").Transform;
        var cam = rt.CreateObject("cam");
        cam.Transform.Position = new Vector3(4f, 8f, -10f);
        var control = cam.Add<CameraControl>();
        control.ball = ball;
        control.southAngle = new Vector3(20f, 0f, 0f);
        control.northtAngle = new Vector3(20f, 180f, 0f);
        rt.Tick(0.02f);
        // Placed with distance 0, it takes the offset it was placed at (no match: the north formula).
        Assert.Equal(10f, control.distance);

        ball.Position = new Vector3(6f, 1f, 5f);
        // Six seconds let the smoothing settle. X goes to 0 rather than to the ball's 6, Y keeps
        // its 8, and Z is the ball's 5 less the distance of 10, which gives -5.
        for (int i = 0; i < 300; i++) rt.Tick(0.02f);
        Assert.Equal(new Vector3(0f, 8f, -5f), cam.Transform.Position, new Vec3Near(1e-3f));

        control.Set_LobbyCam();
        Assert.Equal(CameraControl.LobbyZ, cam.Transform.Position.Z);
        // The ball moves while the camera is parked, so a second of ticks would show any
        // following.
        ball.Position = new Vector3(0f, 1f, -12f);
        for (int i = 0; i < 50; i++) rt.Tick(0.02f);
        Assert.Equal(CameraControl.LobbyZ, cam.Transform.Position.Z);

        // No tick follows, so the camera must jump at once: the ball's -12 less 10 gives -22.
        control.Set_Trans();
        Assert.True(control.isFollow);
        Assert.Equal(new Vector3(0f, 8f, -22f), cam.Transform.Position, new Vec3Near(1e-3f));
        // The north angle's yaw of 180 faces -Z, and its pitch of 20 still leaves a dot product of
        // about 0.94.
        Assert.True(Vector3.Dot(cam.Transform.Forward, -Vector3.UnitZ) > 0.9f, "north angle without a match");
        control.GameRestart();
        Assert.Equal(new Vector3(4f, 8f, -10f), cam.Transform.LocalPosition);
    }

    [Fact]
    public void The_side_view_follows_the_holder_the_loose_ball_and_rises_for_a_shot_in_the_air()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var side = f.SideView;
        var holder = f.South.forward!;
        // The side view looks for a holder, so the test first makes sure that the forward really
        // has the ball.
        Assert.True(f.South.HaveBall(holder));
        f.Ball.state = BallState.BELONG_TO_SOUTH;
        f.Frame();
        Assert.Equal(holder.Transform, side.target);

        // The holder lets go before the ball is pinned, otherwise the side view would still have a
        // player to follow.
        f.South.LostBall();
        f.PinBall(new Vector3(2f, 3.2f, 4f));
        f.Ball.state = BallState.SHOOTING_BALL;
        f.Run(4f);
        Assert.Equal(f.Ball.Transform, side.target);
        Assert.Equal(ARPGCameraController.RaisedHeight, side.targetHeight);
        // The camera stands startingDistance back along its own forward from the point it looks
        // at. That point has the ball's X and Z but a height of 2.5, not the ball's 3.2.
        var forward = side.Transform.Forward;
        var expected = new Vector3(2f - forward.X * side.startingDistance, 2.5f - forward.Y * side.startingDistance, 4f - forward.Z * side.startingDistance);
        Assert.True(Vector3.Distance(expected, side.Transform.Position) < 0.01f);

        f.Ball.state = BallState.PASS;
        f.Frame();
        Assert.Equal(ARPGCameraController.GroundHeight, side.targetHeight);

        // Without manual rotation, a turned camera is turned back every frame.
        side.Transform.Rotation = Rotations.Euler(side.camXAngle, side.final_rot_y + 40f, 0f);
        // The yaw kept in y is turned by the same 40 degrees as the transform, so neither still
        // holds the old angle when the frame runs.
        side.y = side.final_rot_y + 40f;
        f.Frame();
        Assert.Equal(side.final_rot_y, Rotations.ToEuler(side.Transform.Rotation).Y, 2);
    }

    [Fact]
    public void On_defence_the_side_view_leans_from_the_holder_toward_the_users_player_as_far_as_keeps_the_holder_in()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var side = f.SideView;
        var holder = f.North.forward!;
        var user = f.South.guard!;
        f.South.isUserTeam = true;
        f.South.Change_UserInput(user);
        Assert.True(f.North.HaveBall(holder));
        f.Ball.state = BallState.BELONG_TO_NORTH;
        // With the user's player 2 units from the holder the view shifts 1 unit toward him; at 12
        // units the shift stops at MaxDefenceLean.
        foreach (var (userAt, lean) in new[] { (new Vector3(2f, 0f, 0f), 1f), (new Vector3(12f, 0f, 0f), ARPGCameraController.MaxDefenceLean) })
        {
            // The holder stands at the origin and the user's player on the X axis, so the lean is
            // the only sideways term in the expected position and Z has none.
            holder.Transform.Position = Vector3.Zero;
            user.Transform.Position = userAt;
            f.Run(4f);
            Assert.Equal(holder.Transform, side.target);
            var forward = side.Transform.Forward;
            var expected = new Vector3(lean - forward.X * side.startingDistance, side.targetHeight - forward.Y * side.startingDistance, -forward.Z * side.startingDistance);
            Assert.True(Vector3.Distance(expected, side.Transform.Position) < 0.05f, $"{userAt}: {side.Transform.Position} for {expected}");
        }
    }

    [Fact]
    public void A_dunk_that_never_rises_gives_the_close_up_up_after_three_seconds_and_restores_passing()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var side = f.SideView;
        // Pinned at 1.2 the ball stays too low to start the freeze, so only the three-second limit
        // can end this close-up. The runs to 2.9 and 3.1 seconds stand on either side of it.
        f.PinBall(new Vector3(1f, 1.2f, 8f));
        Assert.True(side.Start_DunkMove());
        Assert.True(side.ingDunkMove);
        Assert.False(f.Manager.enableThrow);
        Assert.False(side.isFollow);
        f.Run(2.9f);
        Assert.True(side.ingDunkMove);
        f.Run(0.2f);
        Assert.False(side.ingDunkMove);
        Assert.True(f.Manager.enableThrow);
        Assert.True(side.isFollow);
        Assert.Equal(1f, f.Clock.TimeScale);
        Assert.InRange(side.prevDunkMoveTime, f.Clock.RealTimeSinceStartup - 0.2f, f.Clock.RealTimeSinceStartup);

        // Twenty seconds of real time must pass before the next close-up.
        Assert.False(side.Start_DunkMove());
        // The close-up ended up to 0.2 seconds ago, so this run stops just short of twenty seconds
        // and the next 0.6 passes them. The refused calls between do not restart the wait.
        f.Run(19.5f);
        Assert.False(side.Start_DunkMove());
        f.Run(0.6f);
        Assert.True(side.Start_DunkMove());
    }

    [Fact]
    public void A_dunk_freezes_the_game_flies_the_camera_in_then_holds_and_hands_back()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var side = f.SideView;
        f.PinBall(new Vector3(-1f, 1.5f, 9f));
        Assert.True(side.Start_DunkMove());
        f.Run(0.2f);
        // Lifting the ball from 1.5 to 3.1 is what sets off the freeze on the next frame.
        f.Ball.Transform.Position = new Vector3(-1f, 3.1f, 9f);
        f.Frame();
        Assert.Equal(0f, f.Clock.TimeScale);
        float frozenAt = f.Clock.Time;

        // Half a second of turn, 1/0.7 s of flight toward the side the ball is not on.
        f.Run(0.5f + 1f / 0.7f - 0.1f);
        // Game time has stood still through about 1.83 seconds of frames, so the camera's turn and
        // flight must run on real time.
        Assert.Equal(frozenAt, f.Clock.Time);
        Assert.Equal(0f, f.Clock.TimeScale);
        f.Run(0.2f);
        Assert.Equal(1f, f.Clock.TimeScale);
        // The ball is at X -1, so the camera ends on the positive side, at X 7, level with the
        // ball's Z.
        Assert.True(Vector3.Distance(new Vector3(7f, 1.5f, 9f), side.Transform.Position) < 1e-3f);
        Assert.True(side.ingDunkMove);

        // The pause menu holds the close-up where it is.
        f.Manager.isShowingPausePopUp = true;
        f.Run(3f);
        Assert.True(side.ingDunkMove);
        f.Manager.isShowingPausePopUp = false;
        // The three paused seconds did not count toward the hold; it still needs this time to run
        // out.
        f.Run(1.55f);
        Assert.False(side.ingDunkMove);
        Assert.True(f.Manager.enableThrow);
        Assert.True(side.isFollow);
        // Back to following, the side view turns back to its own yaw rather than the close-up's.
        f.Frame();
        Assert.Equal(ARPGCameraController.StartYaw, Rotations.ToEuler(side.Transform.Rotation).Y, 2);
    }

    [Fact]
    public void A_close_up_cut_short_by_the_end_of_the_match_or_the_scene_leaves_time_running_and_passing_on()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var side = f.SideView;
        // At 3.5 the ball is already high enough, so the first frame freezes the game.
        f.PinBall(new Vector3(0f, 3.5f, 9f));
        Assert.True(side.Start_DunkMove());
        f.Frame();
        Assert.Equal(0f, f.Clock.TimeScale);
        // The result move has to end the close-up itself: time runs and passing is on again before
        // another frame passes.
        side.Start_ResultMove(false, false, 50);
        Assert.Equal(1f, f.Clock.TimeScale);
        Assert.True(f.Manager.enableThrow);
        Assert.False(side.ingDunkMove);
        Assert.True(f.RunUntil(() => f.Hud.root_Result!.ActiveSelf, 4f));

        using var g = new HudMatch();
        g.StartToPlay();
        g.PinBall(new Vector3(0f, 3.5f, 9f));
        Assert.True(g.SideView.Start_DunkMove());
        g.Frame();
        Assert.Equal(0f, g.Clock.TimeScale);
        // Destroys the camera in mid-freeze. The time scale belongs to the clock and would stay 0
        // if the camera did not restore it on its way out.
        g.Runtime.Destroy(g.SideView.GameObject);
        g.Frame();
        Assert.Equal(1f, g.Clock.TimeScale);
        Assert.True(g.Manager.enableThrow);
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is
        /// the simple way to keep that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
