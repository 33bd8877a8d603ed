/*
 * Plays a headless match in which the shoot action has been moved from D to J, and shows that the
 * live match obeys the new binding. The test runs frames until the user's player is dribbling in
 * open play, holds D and expects no shot, then holds J and expects the ball in flight. Order
 * matters: D goes first because a shot would end the dribble that both halves start from.
 */
using Hoops.Engine.Input;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Options;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.Control;

public class RemapInMatchTests
{
    private static void Hold(HeadlessMatch match, Key key, float seconds)
    {
        var input = InputState.Of(match.Runtime);
        for (float t = 0f; t < seconds; t += HeadlessMatch.FrameSeconds)
        {
            input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
            input.Next.SetKey(key, true);
            match.Runtime.Tick(HeadlessMatch.FrameSeconds);
        }
        // A last frame with no key set releases the key, so the match sees the hold end.
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        match.Runtime.Tick(HeadlessMatch.FrameSeconds);
    }

    private static _PlayerInfo? UserWithBall(HeadlessMatch match) =>
        match.Manager.playState == PlayState.PLAY
            ? match.Manager.userTeam!.player.FirstOrDefault(p => p.curUserInput && p.havingBall && p.aiSystem!.currentState?.stateEnum == AIStateEnum.AISTATE_DRIBBLE)
            : null;

    [Fact]
    public void A_remapped_shoot_key_shoots_in_a_match_and_the_old_key_no_longer_does()
    {
        using var match = HeadlessMatch.Load(seed: 3);
        match.Start();
        KeyMap.Of(match.Runtime).Keys.Bind(GameAction.ButtonD, Key.J);

        _PlayerInfo? user = null;
        // The search stops at 6000 frames, so a user who gets no ball fails the assertion below.
        for (int i = 0; i < 6000 && (user = UserWithBall(match)) == null; i++) match.Run(HeadlessMatch.FrameSeconds);
        Assert.NotNull(user);

        Hold(match, Key.D, 0.3f);
        match.Run(1f);
        Assert.NotEqual(AIStateEnum.AISTATE_SHOOT, user!.aiSystem!.currentState?.stateEnum);
        Assert.NotEqual(BallState.SHOOTING_BALL, match.Manager.ball!.state);

        Hold(match, Key.J, 0.3f);
        match.Run(0.3f);
        Assert.Equal(BallState.SHOOTING_BALL, match.Manager.ball.state);
    }
}
