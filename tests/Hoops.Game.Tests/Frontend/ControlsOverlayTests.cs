/*
 * Checks the tutorial overlay opened from the team selection, and the finger hint with its two
 * pictures. The first test runs the whole front end: the tutorial button hides the selection,
 * shows the overlay and puts the match ball in the south guard's hands, and quitting has to undo
 * all of that. The second needs no front end and ticks three objects on a bare runtime.
 */
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class ControlsOverlayTests
{
    [Fact]
    public void The_team_selections_tutorial_button_shows_the_buttons_on_the_guard_and_back_returns_to_the_selection()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var ts = f.ToTeamSelect();
        var match = InPlayManager.Instnace!;
        var guard = match.south!.guard!;
        var ball = match.ball!;
        // Read before the overlay opens, so the place the ball returns to can be compared exactly
        // at the end.
        var ballAt = ball.Transform.Position;

        f.Press("Button_Tutorial");
        f.Frames(2);
        var overlay = ts.root_Tutorial!.Get<UI_Tutorial>()!;
        Assert.False(ts.GameObject.ActiveSelf);
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Equal(UI_Tutorial.FromSingleTeamSelect, overlay.prevUI);
        Assert.Equal("OFFENSE", overlay.label!.Text);
        Assert.Equal([PadSprites.PassA, PadSprites.PassB, PadSprites.Shoot], new[] { overlay.sprite_A!.SpriteName, overlay.sprite_B!.SpriteName, overlay.sprite_C!.SpriteName });
        Assert.True(overlay.root_Offense!.ActiveSelf);
        Assert.False(overlay.root_Deffense!.ActiveSelf);
        // Holding the ball means that it hangs under the guard's transform; the same test must
        // turn false after quitting.
        Assert.True(ball.Transform.IsChildOf(guard.Transform));
        // He keeps it and keeps dribbling while the overlay is up: his AI does not take him back.
        f.Seconds(0.5f);
        Assert.True(ball.Transform.IsChildOf(guard.Transform));
        Assert.Equal(PlayerAnimationState.Dribble_Idle, guard.animationControl!.curState);
        // Within half a unit of the tutorial spot: he dribbles in place and has not run off.
        Assert.Equal(InPlayManager.TutorialSouthGuard.Z, guard.Transform.Position.Z, 0.5f);
        Assert.False(overlay.root_Account!.ActiveSelf);

        // The button toggles: one press goes to defense, and the next comes back to offense.
        f.Press("Button_Change");
        Assert.Equal("DEFENSE", overlay.label.Text);
        Assert.Equal(PadSprites.Steal, overlay.sprite_B.SpriteName);
        Assert.True(overlay.root_Deffense.ActiveSelf);
        f.Press("Button_Change");
        Assert.Equal("OFFENSE", overlay.label.Text);

        f.Press("Button_Quit");
        f.Frames(2);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.True(ts.GameObject.ActiveInHierarchy);
        // Opening set this to FromSingleTeamSelect, and quitting puts it back to FromLobby.
        Assert.Equal(UI_Tutorial.FromLobby, overlay.prevUI);
        // The ball is back on the court where it was, not left in the guard's hand or the menu.
        Assert.False(ball.Transform.IsChildOf(guard.Transform));
        Assert.Equal(ballAt, ball.Transform.Position);
        Assert.True(overlay.root_Account.ActiveSelf);
        // The guard's AI object has to be active again, or he would stand idle in the match that
        // follows.
        Assert.True(guard.aiSystem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_finger_hint_swaps_its_two_pictures_every_half_second()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("finger");
        var release = rt.CreateObject("release", obj.Transform);
        var press = rt.CreateObject("press", obj.Transform);
        var finger = obj.Add<Timer_finger>();
        finger.target_finger_release = release;
        finger.target_finger_press = press;
        // The first tick settles the starting picture, which is the release one.
        rt.Tick(0.02f);
        Assert.True(release.ActiveSelf);
        Assert.False(press.ActiveSelf);
        // 25 ticks of 0.02 s make the half second after which the pictures swap; the second run of
        // 25 swaps them back.
        for (int i = 0; i < 25; i++) rt.Tick(0.02f);
        Assert.False(release.ActiveSelf);
        Assert.True(press.ActiveSelf);
        for (int i = 0; i < 25; i++) rt.Tick(0.02f);
        Assert.True(release.ActiveSelf);
    }
}
