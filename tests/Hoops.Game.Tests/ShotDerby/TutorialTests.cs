using Hoops.Game.Match;
using Hoops.Game.Scenes;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

public class TutorialTests
{
    private static (HeadlessDerby, UI_ShotDerbyIngame) Lessons()
    {
        var d = HeadlessDerby.Load(6, tutorial: true);
        var hud = ShotDerbyHudLayout.Build(d.Runtime);
        return (d, hud);
    }

    /// <summary>
    /// The whole lesson: a miss from spot 10 asks to try again and stays; a goal moves to spot 16;
    /// a plain goal there is not enough; a bank shot completes the tutorial, saved; the pop-up's
    /// button then hands over to the item shop on spot 0. No points, no combo, no clock.
    /// </summary>
    [Fact]
    public void Two_lessons_then_the_item_shop()
    {
        var (d, hud) = Lessons();
        using var _ = d;
        var tutorial = GameLogic_ShotderbyTutorial.instance!;
        var s = d.Shooter;
        var spots = d.Logic.shootPosArray;
        Assert.Equal(spots[GameLogic_ShotderbyTutorial.FirstSpot], s.Transform.Position);

        Assert.False(ExactShot.Play(d, ExactShot.AirBall).Goal);
        d.Run(1.2f);
        Assert.Equal("txt_tryitagain", hud.sprite_TutorialText!.SpriteName);
        Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
        Assert.Equal(spots[GameLogic_ShotderbyTutorial.FirstSpot], s.Transform.Position);
        Assert.Equal(-1, d.Logic.comboCount);

        Assert.True(ExactShot.Play(d, ExactShot.Clean).Goal);
        d.Run(3.5f);
        Assert.Equal(1, tutorial.tutorialStep);
        Assert.Equal("txt_popup_Congratulations", hud.sprite_TutorialText.SpriteName);
        Assert.Equal(spots[GameLogic_ShotderbyTutorial.BankSpot], s.Transform.Position);
        Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
        // The congratulation's button only closes it.
        hud.ButtonDelegate_TutorialPopUp();
        Assert.NotNull(GameLogic_ShotderbyTutorial.instance);

        Assert.Equal((true, ShotderbyGoalType.GoalType_Clean), ExactShot.Play(d, ExactShot.Clean));
        d.Run(1.2f);
        Assert.Equal("txt_needtosuccess", hud.sprite_TutorialText.SpriteName);
        Assert.Equal(spots[GameLogic_ShotderbyTutorial.BankSpot], s.Transform.Position);
        Assert.False(InPlayManager.SaveRecord!.tutorialComplete);

        Assert.Equal((true, ShotderbyGoalType.GoalType_Bank), ExactShot.Play(d, ExactShot.BankFromSpot16));
        d.Run(1.2f);
        Assert.Equal("txt_ready_to_challenge", hud.sprite_TutorialText.SpriteName);
        Assert.True(InPlayManager.SaveRecord.tutorialComplete);
        Assert.Contains("\"tutorialComplete\":true", Hoops.Game.Account.Account_Manager.instance!.LocalStore.StoredText);
        Assert.Equal(0, d.Logic.curScore);
        Assert.Equal(0f, d.Logic.remainTime);
        Assert.Equal(0, s.createBallCount);

        hud.ButtonDelegate_TutorialPopUp();
        d.Frame();
        Assert.Null(GameLogic_ShotderbyTutorial.instance);
        Assert.True(hud.root_SingleItem!.ActiveSelf);
        Assert.Equal(spots[0], s.Transform.Position);
        Assert.Same(s.Transform, d.Logic.MatchCamera!.Parent);
        Assert.True(s.IsInState(PlayerState_ShotDerby.ShotDerby_Dribble));
    }
}
