/*
 * Follows a match on simulated time from loading to its result: the ready pause, the jump ball,
 * the quarters with their breaks, and a shot that outlasts the buzzer. Each test loads its own
 * headless match with the players' AI off, starts it through the fixture or the match itself, and
 * steps frames until the manager, ball or rule reaches the state it waits for. Frames have a fixed
 * length, so durations can be checked within narrow bands. A hoop's score belongs to the team
 * attacking it, which is why a change of ends has to exchange the scores too.
 */
using System.Numerics;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class MatchFlowTests
{
    [Fact]
    public void The_opening_goes_ready_then_launches_the_jump_ball_half_a_second_later()
    {
        using var f = new MatchFixture();
        Assert.Equal(PlayState.LOADING, f.Manager.playState);
        float start = f.Now;
        f.Match.Start();
        Assert.True(f.RunUntil(() => f.Manager.playState == PlayState.READY, 4f));
        float ready = f.Now - start;
        // RunUntil tests its condition between frames, so a measured time can overshoot the real
        // two seconds by a frame; the band leaves room for that.
        Assert.InRange(ready, 2f, 2.05f);
        Assert.Equal(BallState.NONE, f.Ball.state);

        Assert.True(f.RunUntil(() => f.Manager.playState != PlayState.READY, 1f));
        Assert.InRange(f.Now - start - ready, 0.48f, 0.52f);
        // The launch itself makes the phase PLAY: the ball flies up from 2 m under gravity.
        Assert.Equal(PlayState.PLAY, f.Manager.playState);
        Assert.Equal(BallState.JUMP_BALL, f.Ball.state);
        Assert.True(f.Ball.UseGravity);
        Assert.True(f.Ball.Velocity.Y > 6f);
        // The game clock must still stand here: it starts with the tip, not with the launch.
        Assert.False(f.Manager.enableGameTimer);
        Assert.True(f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue);
        // The jump ball saves the record, so a match left now still asks for coins to go on.
        var stored = Hoops.Game.Account.Account_Manager.instance!.settings.GetString(Hoops.Game.Account.LocalRecordStore.Key);
        Assert.Contains("\"IsNeedCoin_ToContinue\":true", stored);
    }

    [Fact]
    public void A_center_tips_the_falling_jump_ball_toward_his_own_half_and_the_clock_starts()
    {
        using var f = new MatchFixture();
        f.StartToLaunch();
        float apexY = 0f, lastVy = 0f;
        while (f.Ball.state == BallState.JUMP_BALL && f.Now < 30f)
        {
            // Height and speed are read before the frame is stepped, so after the loop lastVy is
            // the ball's speed just before the tip rather than the speed the tip gave it. The time
            // limit in the loop condition ends the test if no center ever reaches the ball.
            apexY = MathF.Max(apexY, f.Ball.Transform.Position.Y);
            lastVy = f.Ball.Velocity.Y;
            f.Frame();
        }
        Assert.Equal(BallState.FREE, f.Ball.state);
        Assert.True(lastVy < 0f, "tipped only once falling");
        Assert.InRange(apexY, 4.5f, 5.2f);
        var centers = new[] { f.North.center!, f.South.center! };
        Assert.Contains(centers, c => c.leftHandTouchingBall || c.rightHandTouchingBall);
        Assert.True(f.Manager.enableGameTimer);
        // The tip records the tipper's team as the previous offense, which is how the test learns
        // which center won without scripting it.
        var tipper = f.Rule.prevOffenseTeamID;
        Assert.NotEqual(TeamID.NONE, tipper);
        // Knocked back over the tipper's shoulder: south players face +z, so the ball heads to −z.
        float expectedSign = tipper == TeamID.SOUTH_TEAM ? -1f : 1f;
        Assert.Equal(expectedSign, MathF.Sign(f.Ball.Velocity.Z));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    public void The_match_plays_its_quarters_with_a_change_of_ends_at_every_break(int quarters, int breaks)
    {
        using var f = new MatchFixture(quarters);
        f.StartToTip();
        var userGoalAtStart = f.Manager.curUserTeamGoal;
        int changes = 0;
        var previous = f.Manager.curUserTeamGoal;
        // The condition also does the counting. RunUntil calls it before each frame, so no change
        // of ends slips by, and the count is updated before the result is checked. The limit of 60
        // seconds a quarter covers about 45 of play and a 5 second break.
        bool over = f.RunUntil(() =>
        {
            if (f.Manager.curUserTeamGoal != previous) { changes++; previous = f.Manager.curUserTeamGoal; }
            return f.Match.ResultDecided;
        }, 60f * quarters + 10f);
        Assert.True(over);
        Assert.Equal(breaks, changes);
        // An even number of changes brings the user back to the starting end: 4 quarters have 3
        // breaks and finish at the opposite one, 1 quarter has none.
        Assert.Equal(breaks % 2 == 0, f.Manager.curUserTeamGoal == userGoalAtStart);
        Assert.Equal(0, f.Logic.quaterCount);
        // With the AI off nobody scores, so the match ends level.
        Assert.Equal(InPlayManager.DrawText, f.Manager.Label_Win_Lose!.Text);
    }

    [Fact]
    public void Every_quarter_after_the_first_runs_one_second_longer_and_the_clock_stands_while_disabled()
    {
        using var f = new MatchFixture(quarters: 2);
        f.StartToTip();
        float firstStart = f.Now;
        // When a quarter runs out the clock is reloaded with one second more than initGameTime, so
        // seeing that value marks the end of the first quarter.
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime == f.Logic.initGameTime + 1, 60f));
        float first = f.Now - firstStart;
        Assert.InRange(first, 44.98f, 45.02f);

        // The break: the clock is off for 5 seconds, then runs again.
        Assert.True(f.RunUntil(() => f.Manager.enableGameTimer, 6f));
        float secondStart = f.Now;
        // A stopped clock does not move: hold it off for three seconds in the middle.
        f.Run(10f);
        int shown = f.Manager.remainedGameTime;
        f.Manager.enableGameTimer = false;
        f.Run(3f);
        Assert.Equal(shown, f.Manager.remainedGameTime);
        f.Manager.enableGameTimer = true;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 60f));
        // The three seconds of the stopped clock are taken out, which leaves the 46 of a later
        // quarter: 45 plus the extra one.
        Assert.InRange(f.Now - secondStart - 3f, 46f, 46.06f);
    }

    [Fact]
    public void A_shot_in_the_air_at_the_buzzer_holds_the_end_until_it_drops_in_and_still_counts()
    {
        using var f = new MatchFixture(quarters: 1);
        var told = new List<Basket>();
        f.Manager.Scored += told.Add;
        f.StartToTip();
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime == 1, 60f));
        var shooter = f.South.guard!;
        // The shot is recorded as taken from the middle of the court. This stored position, not
        // the place the ball later falls from, makes the basket worth three.
        f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 0f), f.South.enemyGoal!.Position, shooter, "");
        f.Ball.state = BallState.SHOOTING_BALL;
        // A kinematic ball hangs where it is, so the shot can neither land nor score while the
        // clock runs out.
        f.Ball.IsKinematic = true;

        // The reloaded clock shows that time is up, yet three seconds later there must still be no
        // result, because the shot is unresolved.
        Assert.True(f.RunUntil(() => f.Manager.remainedGameTime == f.Logic.initGameTime + 1, 2f));
        f.Run(3f);
        Assert.False(f.Match.ResultDecided);

        f.DropThrough(f.NorthGoal, -2f);
        // DropThrough frees the ball to fall but leaves its state alone, so the state is set here
        // to keep it a shot.
        f.Ball.state = BallState.SHOOTING_BALL;
        Assert.True(f.RunUntil(() => f.Match.ResultDecided, 2f));
        Assert.Equal(3, f.NorthGoal.score);
        // The basket must be announced exactly once, credited to the south team that attacks the
        // north hoop.
        Assert.Equal(new Basket(TeamID.SOUTH_TEAM, 3, 3, "3 Points"), Assert.Single(told));
        Assert.Equal(InPlayManager.WinText, f.Manager.Label_Win_Lose!.Text);
        Assert.Equal("+ 50", f.Manager.Label_Result_Coin!.Text);
    }

    [Fact]
    public void The_change_of_ends_records_the_first_half_and_swaps_hoops_scores_and_throw_in_points()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        f.NorthGoal.score = 7;
        f.SouthGoal.score = 4;
        var northThrowIn = f.Manager.northThrowIn;
        Assert.Same(f.NorthGoal.Transform, f.North.ourGoal);
        Assert.True(f.RunUntil(() => f.Manager.curUserTeamGoal == TeamID.NORTH_TEAM, 60f));

        Assert.Equal((7, 4), (f.Manager.score_1P_1Q, f.Manager.score_2P_1Q));
        // The counts change hoops so that they stay with their teams: the user's 7 moves to the
        // south hoop, which he attacks from now on. The line above shows that the first-half
        // columns still hold 7 and 4 in player order.
        Assert.Equal((4, 7), (f.NorthGoal.score, f.SouthGoal.score));
        Assert.Same(f.SouthGoal.Transform, f.North.ourGoal);
        Assert.Same(f.NorthGoal.Transform, f.South.ourGoal);
        Assert.Equal(TeamID.SOUTH_TEAM, f.NorthGoal.team);
        Assert.Same(f.Manager.saveSouthThrowIn, f.Manager.northThrowIn);
        Assert.NotSame(northThrowIn, f.Manager.northThrowIn);
        // The quarter starts with the other team's possession, the ball dead in its hands.
        Assert.True(f.RunUntil(() => f.Manager.enableGameTimer, 6f));
        Assert.Equal(BallState.OUT_OF_PLAY, f.Ball.state);
    }
}
