using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Match;

namespace Hoops.Game.Tests.Frontend;

/// <summary>Escape as a desktop player expects it, and the question before leaving a match.</summary>
public class EscapeAndLeaveTests
{
    [Fact]
    public void Escape_on_the_team_selection_goes_back_and_on_the_lobby_asks_to_quit()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var pm = f.Popups;
        f.Key(Key.Escape);
        Assert.True(pm._popup_Confirm_Exit!.ActiveSelf);
        f.Key(Key.Escape);
        Assert.False(pm._popup_Confirm_Exit.ActiveSelf);
        Assert.False(f.Runtime.QuitRequested);

        f.ToTeamSelect();
        f.Key(Key.Escape);
        Assert.False(pm._popup_Confirm_Exit.ActiveSelf);
        f.Until(() => UI_Lobby.instance is { IsActiveAndEnabled: true } && InPlayManager.Instnace == null
            && f.Runtime.Find("Loading_Manager") == null, 10f, "the lobby again");
    }

    [Fact]
    public void Escape_on_the_continue_question_is_its_cancel()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var ts = TeamSelectTests.ReadyWith(f, country: 2, opponent: 0);
        f.Record.Data_SingleMode_Team_List[2].IsNeedCoin_ToContinue = true;
        f.Press("button_Start");
        Assert.True(f.Popups._popup_Retry_Stage!.ActiveSelf);
        f.Key(Key.Escape);
        Assert.False(f.Popups._popup_Retry_Stage.ActiveSelf);
        // Only the question went: the selection is still there, its start button ready.
        Assert.Same(ts, f.TeamSelect);
        Assert.Equal(300, f.Record.Insert_Coin);
    }

    [Fact]
    public void A_close_up_ending_under_the_pause_menu_does_not_run_the_clock_and_resuming_brings_its_speed()
    {
        using var f = new FrontendFixture();
        var hud = PopupTests.InMatch(f);
        var manager = InPlayManager.Instnace!;
        // The dunk's close-up has frozen the game when the player presses Escape.
        f.Runtime.Clock.TimeScale = 0f;
        f.Key(Key.Escape);
        Assert.True(manager.isShowingPausePopUp);
        // The close-up ends and sets the speed back, as it does.
        f.Runtime.Clock.TimeScale = 1f;
        int left = manager.remainedGameTime;
        float gameTime = f.Runtime.Clock.Time;
        f.Seconds(3f);
        Assert.Equal(left, manager.remainedGameTime);
        // Set here between frames, the speed gets one frame in before the HUD freezes it again.
        Assert.InRange(f.Runtime.Clock.Time - gameTime, 0f, FrontendFixture.Frame + 1e-4f);
        f.Key(Key.Escape);
        Assert.False(manager.isShowingPausePopUp);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        float resumed = f.Runtime.Clock.Time;
        f.Seconds(1f);
        Assert.True(f.Runtime.Clock.Time - resumed > 0.9f);
    }

    [Fact]
    public void The_pause_menus_lobby_asks_before_leaving_and_escape_or_cancel_return_to_the_pause_menu()
    {
        using var f = new FrontendFixture();
        var hud = PopupTests.InMatch(f);
        var pm = f.Popups;
        var manager = InPlayManager.Instnace!;
        hud.ButtonDelegate_Pause();
        f.Press("Button_Lobby");
        Assert.True(pm._popup_Confirm_Leave!.ActiveSelf);
        Assert.Equal(PopupManager.LeavePaidText, pm.label_Confirm_Leave!.Text);
        Assert.False(pm._popup_Pause_InGame!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Key(Key.Escape);
        Assert.False(pm._popup_Confirm_Leave.ActiveSelf);
        Assert.True(pm._popup_Pause_InGame.ActiveSelf);
        Assert.Same(manager, InPlayManager.Instnace);

        // The quit question asked from the pause menu also comes back to it, still frozen.
        f.Press("Button_Exit");
        pm.Button_popup_Confirm_Exit_Cancel();
        Assert.True(pm._popup_Pause_InGame.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);

        f.Press("Button_Lobby");
        f.Press("Button_LEAVE");
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        f.Until(() => InPlayManager.Instnace == null && UI_Lobby.instance is { IsActiveAndEnabled: true }, 10f, "the lobby");
    }
}
