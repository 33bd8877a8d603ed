/*
 * Checks when the pass-in prompt appears, which buttons dim with it, and when a banner counts as
 * overlapping it. The prompt needs three things at once: the user's own player holds the ball, the
 * ball is OUT_OF_PLAY, and UI_GameEvent is taking events. The match tests set these by hand and
 * step one frame before reading the prompt.
 */
using Hoops.Game.Match;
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
        // Read before the prompt dims the button, so the later check proves that the earlier alpha
        // came back.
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

    [Fact]
    public void While_the_buttons_take_no_presses_between_quarters_there_is_no_prompt()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        Assert.True(f.RunUntil(() => f.South.center!.curUserInput, 3f));
        var prompt = f.Hud.Get<PassInPrompt>()!;
        Assert.True(f.South.HaveBall(f.South.center!));
        f.Ball.state = BallState.OUT_OF_PLAY;
        UI_GameEvent.Instance!.enableEvent = false;
        f.Frame();
        // Holder and ball state are unchanged here, so enableEvent alone turns the prompt off and
        // on.
        Assert.Null(prompt.Passer);
        Assert.False(prompt.prompt!.GameObject.ActiveSelf);
        UI_GameEvent.Instance.enableEvent = true;
        f.Frame();
        Assert.True(prompt.prompt.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The banner is centred at (0, 190) and 600 by 80, so it spans x from -300 to 300 and y from
    /// 150 to 230. A prompt at x 250 lies inside that, while x 450 is 150 past the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 190f, true)]    // the prompt right on a banner
    [InlineData(250f, 170f, true)]  // its edge over the banner's end
    [InlineData(0f, 40f, false)]    // well below it
    [InlineData(450f, 190f, false)] // beside it
    public void A_banner_gives_way_where_the_prompt_would_run_into_it(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, PassInPrompt.Overlaps(new System.Numerics.Vector2(0f, 190f), new System.Numerics.Vector2(600f, 80f), new System.Numerics.Vector2(x, y)));
}
