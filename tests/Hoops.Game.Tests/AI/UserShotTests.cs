/*
 * Drives the user's shot through the C button and checks what comes of it: a late release, a quick
 * tap after letting go, the timing window, a close defender and a pump fake. Shooter builds the
 * match and returns it with the live shoot state and the shooter; the tests then advance the
 * runtime clock by ticks and hand button events straight to Check_CanUserInputAction. The ball
 * leaves either through Release, which raises the animation flag by hand, or by ticking until
 * releseShoot turns true. The match is disposable, so its state is read inside the using block.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

public class UserShotTests
{
    /// <summary>The user's forward 4 in front of the attacked hoop, in the shoot state with C held.</summary>
    private static (ScriptedMatch, AIStateShoot, _PlayerInfo) Shooter()
    {
        var m = new ScriptedMatch();
        m.ClearCourt();
        var p = m.South.forward!;
        m.South.isUserTeam = true;
        var goal = m.South.enemyGoal!.Position;
        // The sign of the hoop's Z tells which end is attacked. A hoop at Z 13 would put him at Z
        // 9 facing +Z, one at -13 at Z -9 facing -Z.
        m.Place(p, new Vector3(0f, 0f, goal.Z - MathF.Sign(goal.Z) * 4f), Vector3.UnitZ * MathF.Sign(goal.Z));
        // Perception is a snapshot, so it is taken after he has been moved.
        p.UpdatePerception();
        p.havingBall = true;
        m.South.HaveBall(p);
        m.South.Change_UserInput(p);
        // The AI object is switched on before the state is forced on it. The cast below throws if
        // the change did not take hold, so a broken setup stops here.
        p.aiSystem!.GameObject.SetActive(true);
        p.aiSystem!.ChangeAIState_ToWanted(AIStateEnum.AISTATE_SHOOT, true);
        var shoot = (AIStateShoot)p.aiSystem!.currentState!;
        return (m, shoot, p);
    }

    private static void Release(ScriptedMatch m, _PlayerInfo p)
    {
        // Raising the flag by hand skips the wait for the clip's release event; the tick after it
        // is what lets the state act on the flag.
        p.animationControl!.enableShoot = true;
        m.Runtime.Tick(0.02f);
    }

    /// <summary>
    /// The two delays bracket the grace time: letting go 0.1 s after the ball left still changes
    /// its flight, 0.2 s does not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, false)]
    public void Letting_go_of_C_just_after_the_ball_left_still_aims_it_and_later_does_nothing(float after, bool reaims)
    {
        var (m, shoot, p) = Shooter();
        using (m)
        {
            Assert.Equal(AIStateEnum.AISTATE_SHOOT, shoot.stateEnum);
            Release(m, p);
            Assert.True(shoot.releseShoot);
            Assert.Equal(BallState.SHOOTING_BALL, m.Ball.state);
            // Ticks are 0.02 s and the loop stops 0.01 s short of the target, so float rounding
            // cannot add or drop a tick: 0.1 s takes five ticks, 0.2 s takes ten.
            float released = m.Runtime.Clock.RealTimeSinceStartup;
            while (m.Runtime.Clock.RealTimeSinceStartup - released < after - 0.01f) m.Runtime.Tick(0.02f);
            var before = VectorMath.Horizontal(m.Ball.Velocity);
            // The answer is false in both cases, so the effect is read from the ball's horizontal
            // velocity and from buttonReleseTime, which stays 0 when the release is ignored.
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonRelese));
            var now = VectorMath.Horizontal(m.Ball.Velocity);
            Assert.Equal(reaims, Vector3.Distance(before, now) > 1e-4f);
            Assert.Equal(reaims, shoot.buttonReleseTime != 0f);
        }
    }

    [Fact]
    public void A_quick_tap_after_letting_go_does_not_turn_the_shot_going_up_into_a_frozen_fake()
    {
        var (m, shoot, p) = Shooter();
        using (m)
        {
            // C is let go 0.1 s into the shot, before the ball leaves. The press and release that
            // follow would make a pump fake had C still been held.
            m.Runtime.Tick(0.1f);
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonRelese));
            m.Runtime.Tick(0.02f);
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonPress));
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonRelese));
            Assert.False(shoot.isFake);
            // The bound of 200 ticks, 4 s of game time, turns a shot that hangs into a failed
            // assert instead of an endless loop.
            for (int i = 0; i < 200 && !shoot.releseShoot; i++) m.Runtime.Tick(0.02f);
            Assert.True(shoot.releseShoot);
            Assert.Equal(BallState.SHOOTING_BALL, m.Ball.state);
        }
    }

    [Fact]
    public void The_timing_window_foresees_the_release_and_marks_the_holds_the_verdict_and_the_accuracy_rule_call_good()
    {
        var (m, shoot, p) = Shooter();
        using (m)
        {
            Assert.False(shoot.isSpecail);
            m.Runtime.Tick(0.02f);
            // The window is read once before the ball leaves and again after. Release counts
            // seconds from the press of C, so the forecast can be compared with the actual
            // baseShootTime - buttonDownTime.
            var foreseen = shoot.UserTimingWindow()!.Value;
            Assert.True(foreseen.Release > 0.1f);
            // The clip's own release event lets the ball go when the window said it would.
            for (int i = 0; i < 200 && !shoot.releseShoot; i++) m.Runtime.Tick(0.02f);
            Assert.True(shoot.releseShoot);
            var w = shoot.UserTimingWindow()!.Value;
            Assert.Equal(shoot.baseShootTime - shoot.buttonDownTime, w.Release, 1e-4f);
            Assert.InRange(w.Release - foreseen.Release, -0.05f, 0.05f);
            Assert.Equal(ShotSpoiler.None, w.Narrowed);

            // The verdict's window is the zone's; the band drawn inside it is sure whatever the draws.
            var scope = p.inPlay!.Get<ShootScope>()!;
            float e = scope.SuccessTime(p);
            // A hold is the seconds C stays down, so w.Release - hold is how early it was let go.
            // UserTiming turns that into a value whose ideal is 1, and the zone's SuccessTime is
            // the deviation allowed.
            bool Good(float hold) => MathF.Abs(shoot.UserTiming(w.Release - hold) - 1f) <= e;
            // Samples sit 5 ms inside the edges, and those below 5 ms outside, so rounding at the
            // edge itself does not decide the result.
            foreach (float hold in new[] { w.GoodFrom + 0.005f, w.Release, w.GoodTo - 0.005f })
            {
                Assert.True(Good(hold));
                Assert.Equal(ShootScope.GoodText, shoot.Verdict(w.Release - hold));
            }
            Assert.False(Good(w.GoodFrom - 0.005f));
            Assert.Equal(ShootScope.TooFastText, shoot.Verdict(w.Release - (w.GoodFrom - 0.005f)));
            Assert.Equal(AIStateShoot.TooLateText, shoot.Verdict(w.Release - (w.GoodTo + 0.005f)));
            Assert.True(w.SureFrom > w.GoodFrom && w.SureTo < w.GoodTo);
            // Judge draws at random, so one zero error proves little; fifty draws at both ends of
            // the sure band must all give no error.
            foreach (float hold in new[] { w.SureFrom + 0.002f, w.SureTo - 0.002f })
                for (int draw = 0; draw < 50; draw++)
                    Assert.Equal(Vector3.Zero, scope.Judge(shoot.UserTiming(w.Release - hold), p, out _));
        }
    }

    [Fact]
    public void A_defender_close_by_narrows_the_sure_band_and_a_good_release_he_spoils_is_told_why()
    {
        var (m, shoot, p) = Shooter();
        using (m)
        {
            var scope = p.inPlay!.Get<ShootScope>()!;
            // The open window is measured before the defender arrives, as the baseline for the
            // contested one.
            Assert.True(scope.TimingWindows(p, out var open));
            var defender = m.North.guard!;
            m.Place(defender, p.Transform.Position + new Vector3(0.5f, 0f, 0f), -Vector3.UnitX);
            // Without this refresh nearestEnemy would still be the one found before the defender
            // moved in.
            p.UpdatePerception();
            Assert.Equal(defender, p.nearestEnemy);
            Assert.True(scope.TimingWindows(p, out var contested));
            Assert.Equal(ShotSpoiler.Contested, contested.Narrowed);
            Assert.True(contested.Rewarded < open.Rewarded);
            Assert.Equal(ShotSpoiler.Contested, shoot.UserTimingWindow()!.Value.Narrowed);

            // Half a metre off, he shuts the window: even a perfect value misses, and says who did it.
            Assert.True(contested.Rewarded < 0f);
            for (int draw = 0; draw < 40; draw++)
            {
                // 1 is the ideal timing value, so a non-zero error here comes from the defender
                // and not from the release.
                Assert.NotEqual(Vector3.Zero, scope.Judge(1f, p, out var why));
                Assert.Equal(ShotSpoiler.Contested, why);
            }
        }
    }

    [Fact]
    public void A_tap_of_C_is_a_pump_fake_and_pressing_again_resumes_the_shot()
    {
        var (m, shoot, p) = Shooter();
        using (m)
        {
            m.Runtime.Tick(0.02f);
            // No release came before this press, unlike in the quick-tap test, so the press and
            // release count as a fake.
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonPress));
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonRelese));
            Assert.True(shoot.isFake);
            Assert.Equal(PlayerAnimationState.Shoot_Fake, p.animationControl!.curState);
            // B is accepted during the fake and refused once the second press has resumed the
            // shot, which shows that the state really changed and not just the clip.
            Assert.True(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_Bbutton));
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonPress));
            Assert.False(shoot.isFake);
            Assert.Equal(PlayerAnimationState.Shoot, p.animationControl.curState);
            Assert.False(shoot.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_Bbutton));
        }
    }
}
