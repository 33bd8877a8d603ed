using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Hud;

public class PassInPromptTests
{
    [Fact]
    public void Holding_an_out_of_play_ball_shows_the_pass_in_prompt_over_the_user_and_dims_what_cannot_act()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        Assert.True(f.RunUntil(() => f.South.center!.curUserInput, 3f));
        var user = f.South.center!;
        var prompt = f.Hud.Get<PassInPrompt>()!;
        var shoot = prompt.idleDuringPassIn[1];
        var pass = f.Hud.sprite_A!;
        float lit = shoot.Color.A;

        Assert.True(f.South.HaveBall(user));
        f.Ball.state = BallState.OUT_OF_PLAY;
        f.Frame();
        Assert.Same(user, prompt.Passer);
        Assert.True(prompt.prompt!.GameObject.ActiveSelf);
        Assert.Equal(user.headBone, prompt.prompt.followTrans);
        Assert.Equal(PassInPrompt.DimAlpha, shoot.Color.A, 1e-4f);
        Assert.Equal(lit, pass.Color.A);

        // Passed in: the ball is in play again and everything is back.
        f.Ball.state = BallState.BELONG_TO_SOUTH;
        f.Frame();
        Assert.Null(prompt.Passer);
        Assert.False(prompt.prompt.GameObject.ActiveSelf);
        Assert.Equal(lit, shoot.Color.A);

        // A team-mate holding it out of play is not the user's to pass in.
        user.havingBall = false;
        Assert.True(f.South.HaveBall(f.South.guard!));
        f.Ball.state = BallState.OUT_OF_PLAY;
        f.Frame();
        Assert.Null(prompt.Passer);
    }
}
