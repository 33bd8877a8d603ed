/*
 * Loads the shot practice scene into a bare runtime, ticks it past the moment the shooter is
 * placed, and checks that the user's forward has the ball at the set distance from the hoop while
 * the other players' AI objects are switched off.
 */
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class ShotPracticeSceneTests
{
    [Fact]
    public void The_shot_practice_leaves_the_users_forward_alone_with_the_ball_at_the_spot()
    {
        var rt = new Runtime(1);
        QuickMatchScenes.Register(rt);
        rt.Scenes.Load(QuickMatchScenes.ShotPractice);
        // Runs one second beyond ShotSpotAfterSeconds, counted at 60 ticks a second.
        for (int i = 0; i < 60 * (QuickMatchScenes.ShotSpotAfterSeconds + 1f); i++) rt.Tick(HeadlessMatch.FrameSeconds);

        var m = InPlayManager.Instnace!;
        var shooter = m.south!.player.First(p => p.playerPosition == PlayerPosition.FORWARD);
        Assert.True(shooter.havingBall);
        Assert.Equal(PlayState.PLAY, m.playState);
        var goal = shooter.team!.enemyGoal!.Position;
        // Measured along the floor, so the height of the hoop does not add to the distance.
        float distance = VectorMath.Horizontal(goal - shooter.Transform.Position).Length();
        Assert.InRange(distance, QuickMatchScenes.ShotSpotMetres - 0.3f, QuickMatchScenes.ShotSpotMetres + 0.3f);
        Assert.All(m.player.Where(p => p != shooter), p => Assert.False(p.aiSystem!.GameObject.ActiveSelf));
    }
}
