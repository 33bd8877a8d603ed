/*
 * Checks how a match is paused, left and finished. Pausing shows in two places, Clock.TimeScale
 * and Manager.isShowingPausePopUp, so the pause tests act on the HUD and read both back. The
 * result tests run from GameFinish, or from the side view's glide alone, until root_Result becomes
 * active. The result buttons rebuild the match, so objects fetched before the press belong to the
 * old one.
 */
using System.Numerics;
using Hoops.Engine.Input;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Hud;

public class PauseAndResultTests
{
    [Fact]
    public void Pausing_freezes_the_game_and_resuming_brings_back_the_scale_that_was_in_force()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        // A scale other than 1 is put in force first, so a resume that simply wrote 1 would fail.
        f.Clock.TimeScale = 0.3f;
        hud.ButtonDelegate_Pause();
        Assert.Equal(0f, f.Clock.TimeScale);
        Assert.True(hud.root_Pause!.ActiveSelf);
        Assert.True(f.Manager.isShowingPausePopUp);

        // Asked again while paused, it must not remember the frozen scale.
        hud.ButtonDelegate_Pause();
        float before = f.Clock.Time;
        // Run still steps frames at scale 0, but the clock's time must not move.
        f.Run(0.5f);
        Assert.Equal(before, f.Clock.Time);

        hud.ButtonDelegate_PauseResume();
        Assert.Equal(0.3f, f.Clock.TimeScale);
        Assert.False(hud.root_Pause.ActiveSelf);
        Assert.False(f.Manager.isShowingPausePopUp);
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_pause_menu_but_a_hidden_hud_cannot_pause()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var input = InputState.Of(f.Runtime);
        // Holds the key for one frame and releases it for the next, so that each Tap is a new
        // press. Without the release, the second Tap would look like a key still held.
        void Tap()
        {
            input.Next.SetKey(Key.Escape, true);
            f.Frame();
            input.Next.SetKey(Key.Escape, false);
            f.Frame();
        }
        Tap();
        Assert.True(f.Manager.isShowingPausePopUp);
        Assert.Equal(0f, f.Clock.TimeScale);
        Tap();
        Assert.False(f.Manager.isShowingPausePopUp);
        Assert.Equal(1f, f.Clock.TimeScale);

        // Once the HUD is hidden for the result, neither the key nor a direct call may pause: the
        // scale stays at 1 and no popup is flagged.
        f.Hud.HideUI_WhenResult();
        Tap();
        f.Hud.ButtonDelegate_Pause();
        Assert.False(f.Manager.isShowingPausePopUp);
        Assert.Equal(1f, f.Clock.TimeScale);
    }

    [Fact]
    public void Leaving_for_the_lobby_thaws_the_game_and_says_so_when_there_is_no_lobby_to_go_to()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        f.Hud.ButtonDelegate_Pause();
        f.Hud.ButtonDelegate_PauseLobby();
        Assert.Equal(1f, f.Clock.TimeScale);
        Assert.False(f.Manager.isShowingPausePopUp);
        // The lobby cannot be loaded here, so the pause has to be lifted regardless, and the log
        // line naming the scene is what tells of the failed move.
        Assert.Contains(f.Log, l => l.StartsWith("[UI_InGame]") && l.Contains(UI_InGame.LobbySceneName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_results_lobby_and_my_team_buttons_reload_the_match_under_the_same_controller(bool myTeam)
    {
        using var f = new HudMatch();
        var control = f.Match.SceneControl;
        var old = f.Manager;
        if (myTeam) f.Hud.ButtonDelegate_MyTeam();
        else f.Hud.ButtonDelegate_ResultLobby();

        // The press puts a new manager in Instnace, so it is read again here. The controller is
        // carried over, and its ball and HUD references must point into the new match. The two
        // buttons differ in isMyteam.
        var fresh = InPlayManager.Instnace!;
        Assert.NotSame(old, fresh);
        Assert.Same(control, fresh.sceneControl);
        Assert.Same(fresh.ball!.GameObject, control.kill_ball_obj);
        Assert.Same(fresh.root_InGameUI!.GameObject, control.UI_InGame_Root_Obj);
        Assert.Equal(myTeam, control.handOff.isMyteam);
    }

    /// <summary>
    /// A draw counts as not won: at 4 to 4 only the text differs from a loss, while the sound,
    /// music and retry button are the same.
    /// </summary>
    public static TheoryData<int, int, string, bool, SoundClipType, MatchMusic> Results => new()
    {
        { 6, 2, InPlayManager.WinText, true, SoundClipType.SoundClipType_EndWin, MatchMusic.Win },
        { 2, 6, InPlayManager.LoseText, false, SoundClipType.SoundClipType_EndLost, MatchMusic.Lose },
        { 4, 4, InPlayManager.DrawText, false, SoundClipType.SoundClipType_EndLost, MatchMusic.Lose },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_panel_opens_after_the_glide_with_its_text_buttons_and_sounds(
        int userPoints, int opponentPoints, string text, bool won, SoundClipType effect, MatchMusic music)
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var hud = f.Hud;
        // The user attacks the north hoop in the first half: its count is the user's points.
        f.Manager.northGoal!.score = userPoints;
        f.Manager.southGoal!.score = opponentPoints;
        f.Manager.GameFinish();
        Assert.False(hud.root_Hud!.ActiveSelf || hud.root_Joystick!.ActiveSelf || hud.root_PlayerText!.ActiveSelf);
        // The arrow is hidden by disabling its sprite component, so its object's active state
        // would not show it.
        Assert.False(hud.arrowToPlayer!.Get<Hoops.Engine.UI.UiSprite>()!.Enabled);
        Assert.False(hud.root_Result!.ActiveSelf);

        // Two seconds of glide at speed 0.5, then a second's wait.
        f.Run(2.9f);
        // Glide and wait add up to three seconds, so at 2.9 the panel is still closed, and it must
        // open by 3.4.
        Assert.False(hud.root_Result.ActiveSelf);
        Assert.True(f.RunUntil(() => hud.root_Result.ActiveSelf, 0.5f));
        Assert.True(hud.root_SingleResult!.ActiveInHierarchy);
        Assert.Equal(text, f.Manager.Label_Win_Lose!.Text);
        Assert.Equal(won, f.Manager.Button_Next_Stage!.ActiveSelf);
        Assert.Equal(!won, f.Manager.Button_Retry_Stage!.ActiveSelf);
        Assert.True(f.Manager.Button_Return_To_Lobby!.ActiveSelf);
        Assert.Equal((userPoints.ToString(), opponentPoints.ToString()), (f.Manager.Label_P1_Total_Score!.Text, f.Manager.Label_P2_Total_Score!.Text));
        Assert.Equal(effect, Sound_Manager.instance!.lastEffect);
        Assert.Equal(music, Sound_Manager.instance.lastMusic);

        // The glide ended on the west side, looking back across the court.
        Assert.True(Vector3.Distance(new Vector3(-7f, 1.5f, 0f), f.SideView.Transform.Position) < 1e-3f);
        // For a unit forward vector, a dot product above 0.999 means within about 2.6 degrees of
        // the +X axis.
        Assert.True(Vector3.Dot(Vector3.UnitX, f.SideView.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_result_glide_holds_still_while_the_pause_menu_is_open()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        f.SideView.Start_ResultMove(true, false, 50);
        f.Run(0.5f);
        // Only the flag is set and the clock keeps running, so the glide itself has to heed the
        // flag. The camera must not move in the three seconds that follow, and the glide must
        // finish once the flag is cleared.
        f.Manager.isShowingPausePopUp = true;
        var held = f.SideView.Transform.Position;
        f.Run(3f);
        Assert.Equal(held, f.SideView.Transform.Position);
        Assert.False(f.Hud.root_Result!.ActiveSelf);
        f.Manager.isShowingPausePopUp = false;
        Assert.True(f.RunUntil(() => f.Hud.root_Result.ActiveSelf, 3f));
    }
}
