/*
 * Drives the front end headlessly from the lobby into the shot contest and back, pressing buttons
 * by object name and checking which screens are up. Each test builds its own FrontendFixture and
 * goes through ToMenu first, so it starts on the contest menu with the lobby hidden. Screens and
 * contest logic are read from static instance fields, which can change at a scene change. Steps
 * that load a scene are therefore waited for with a time limit, while popups and panels are
 * checked right after the press.
 */
using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.ShotDerby;
using Hoops.Game.ShotDerby.Link;
using Hoops.Game.Tests.Frontend;

namespace Hoops.Game.Tests.ShotDerby;

public class WayInTests
{
    /// <summary>
    /// Brings a new fixture to the contest menu. The lobby root must be hidden by then, so a later
    /// check that the lobby is showing proves that something brought it back.
    /// </summary>
    private static void ToMenu(FrontendFixture f)
    {
        f.ToLobby();
        f.Press("Button_ShotDerby");
        Assert.True(UI_ShotDerby.instance is { IsActiveAndEnabled: true }, "the contest menu did not open");
        Assert.False(UI_ShotDerby.instance!.root_Lobby!.ActiveSelf);
    }

    [Fact]
    public void Back_returns_from_the_contest_menu_to_the_lobby()
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        f.Press("Button_Back");
        Assert.False(UI_ShotDerby.instance!.GameObject.ActiveSelf);
        Assert.True(UI_ShotDerby.instance.root_Lobby!.ActiveSelf);
    }

    /// <summary>
    /// Start without the lesson done runs the lesson on spot 10; with it done the item shop comes
    /// up on spot 0 and the clock waits for its start button.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_goes_from_the_lobby_into_a_contest_over_the_play_scene(bool tutorialDone)
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        // Set before Button_Start is pressed, because this flag decides between the lesson and the
        // item shop.
        f.Record.tutorialComplete = tutorialDone;
        f.Press("Button_Start");
        // Waits for both the player and the HUD, since the checks below read both and either may
        // appear first.
        f.Until(() => GameLogic_Shotderby.instance?.playerMe != null && UI_ShotDerbyIngame.instance != null, 15f, "the contest");
        f.Seconds(0.5f);
        var logic = GameLogic_Shotderby.instance!;
        var hud = UI_ShotDerbyIngame.instance!;
        // The play scene's own match ball has to be switched off while a contest runs over it.
        Assert.False(InPlayManager.Instnace!.ball!.GameObject.ActiveSelf);
        // A lobby that exists but is hidden counts as null here, so the check passes whether the
        // lobby was destroyed or only deactivated.
        Assert.Null(UI_Lobby.instance is { IsActiveAndEnabled: true } ? UI_Lobby.instance : null);
        Assert.Equal(tutorialDone, hud.root_SingleItem!.ActiveSelf);
        Assert.Equal(!tutorialDone, GameLogic_ShotderbyTutorial.instance != null);
        int spot = tutorialDone ? 0 : GameLogic_ShotderbyTutorial.FirstSpot;
        Assert.Equal(logic.shootPosArray[spot], logic.playerMe!.Transform.Position);
        // Two idle seconds show that the clock does not start by itself, in the lesson or in the
        // shop.
        f.Seconds(2f);
        Assert.Equal(0f, logic.remainTime);
        // The rest presses the shop's start button, which the lesson does not show.
        if (!tutorialDone) return;
        f.Press("button_ItemStart");
        f.Seconds(1f);
        // A range rather than one value, because the countdown is already running during the
        // second that has just passed.
        Assert.InRange(logic.remainTime, 63f, 64.5f);
    }

    /// <summary>The result's buttons: again starts a new contest at once, menu opens the contest menu, lobby the lobby.</summary>
    [Theory]
    [InlineData("button_SingleRestart")]
    [InlineData("button_SingleMode")]
    [InlineData("button_SingleLobby")]
    public void The_result_leads_back_through_the_menus(string button)
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        f.Record.tutorialComplete = true;
        f.Press("Button_Start");
        f.Until(() => UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the item shop");
        // Kept so that a restarted contest can be told from this one: instance is set in both
        // cases, and only the reference differs.
        var first = GameLogic_Shotderby.instance!;
        f.Press("button_ItemStart");
        // No shot is played, so the contest ends on its clock; 80 seconds leaves room beyond the
        // roughly 64 it starts with.
        f.Until(() => first.isFinished, 80f, "the result");
        f.Seconds(1.5f);
        f.Press(button);
        // Ends on the first of three outcomes: the lobby, the contest menu, or a contest other
        // than the first. The && binds tighter than the ||, so the comparison with first belongs
        // to the last outcome only. Which outcome is right for the button is judged in the switch.
        f.Until(() => UI_Lobby.instance is { IsActiveAndEnabled: true } || UI_ShotDerby.instance is { IsActiveAndEnabled: true }
            || GameLogic_Shotderby.instance is { } next && next != first, 15f, "the way back");
        switch (button)
        {
            case "button_SingleRestart":
                // The new logic object can exist before its item shop is up, so this waits for
                // both.
                f.Until(() => GameLogic_Shotderby.instance is { } again && again != first && UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "a new contest");
                break;
            case "button_SingleMode":
                // The wait above stops as soon as either menu is active; two more frames let the
                // final screen settle before it is judged.
                f.Frames(2);
                Assert.True(UI_ShotDerby.instance is { IsActiveAndEnabled: true }, "the contest menu is not shown");
                break;
            default:
                f.Frames(2);
                Assert.False(UI_ShotDerby.instance is { IsActiveAndEnabled: true });
                Assert.True(UI_Lobby.instance is { IsActiveAndEnabled: true });
                break;
        }
    }

    [Fact]
    public void Exit_in_the_pause_menu_leaves_the_game_for_the_contest_menu()
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        f.Record.tutorialComplete = true;
        f.Press("Button_Start");
        f.Until(() => UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the item shop");
        f.Press("button_ItemStart");
        f.Seconds(1f);
        f.Press("button_Pause");
        // Pausing works by setting the time scale to zero, so leaving through Exit has to put it
        // back to 1 or the menus would inherit a stopped clock.
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Press("button_Exit");
        f.Until(() => UI_ShotDerby.instance is { IsActiveAndEnabled: true }, 15f, "the contest menu");
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.Null(GameLogic_Shotderby.instance is { IsActiveAndEnabled: true } ? GameLogic_Shotderby.instance : null);
    }

    [Fact]
    public void One_vs_one_without_a_loaded_record_offers_the_way_back()
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        // Cleared only after the menu is open, so that Button_Connect is the step that meets the
        // missing sign-in and shows the popup instead of the room.
        Hoops.Game.Account.Account_Manager.instance!.isLogined = false;
        f.Press("Button_Connect");
        var popup = UI_ShotDerby.instance!.root_PopupNeedSign!;
        Assert.True(popup.ActiveSelf);
        f.Press("Button_No");
        Assert.False(popup.ActiveSelf);
        Assert.False(UI_WaitingRoom.instance is { IsActiveAndEnabled: true });
    }

    /// <summary>
    /// A fresh local account goes lobby, SHOT DERBY, 1 VS 1: the name is asked the first time only,
    /// typed on the keyboard, and the room hosts under it; BACK closes the link.
    /// </summary>
    [Fact]
    public void A_fresh_local_account_reaches_the_waiting_room_and_hosts_under_the_name_it_gave_once()
    {
        using var f = new FrontendFixture();
        // Port 0 asks the system for any free port, so hosting cannot collide with a port already
        // in use.
        MatchLinkOptions.Of(f.Runtime).settings = new Hoops.Engine.Net.MatchLinkSettings { Port = 0 };
        ToMenu(f);
        var account = Hoops.Game.Account.Account_Manager.instance!;
        Assert.Equal(Hoops.Game.Account.AccountType.AccountType_Local, account.loginedAccountType);
        // Fetched while the bar is still showing, so the same object can be checked once hidden
        // and again after BACK.
        var bar = f.Runtime.Find("UI_Root_FirstMain")!;
        f.Press("Button_Connect");
        var menu = UI_ShotDerby.instance!;
        Assert.True(menu.root_PopupName!.ActiveSelf);
        Assert.False(UI_WaitingRoom.instance is { IsActiveAndEnabled: true });
        Assert.Equal(Hoops.Game.Account.Account_Manager.DefaultPlayerName, menu.nameEntry!.text);
        // The entry opens filled with the default name, so one Backspace per character empties it
        // before typing.
        for (int i = 0; i < Hoops.Game.Account.Account_Manager.DefaultPlayerName.Length; i++) f.Key(Key.Backspace);
        foreach (var key in new[] { Key.J, Key.O, Key.Space, Key.Digit7 }) f.Key(key);
        // The label adds a trailing underscore that is not part of the name: the four keys give
        // "JO 7_" on screen and "JO 7" in the session and settings below.
        Assert.Equal("JO 7_", menu.nameEntry.label_Name!.Text);
        f.Press("Button_NameOk");

        Assert.False(menu.root_PopupName.ActiveSelf);
        Assert.True(UI_WaitingRoom.instance is { IsActiveAndEnabled: true });
        // The first main menu's bar would open other screens over the room: it makes way.
        Assert.False(bar.ActiveSelf);
        Assert.Equal("JO 7", DuelSession.Of(account).handler!.displayName);
        Assert.Equal("JO 7", account.settings.GetString(Hoops.Game.Account.Account_Manager.PlayerNameKey));
        f.Press("button_Host");
        Assert.StartsWith("Hosting on port", UI_WaitingRoom.instance!.label_Status!.Text);
        Assert.True(DuelSession.Of(account).handler!.IsHost);

        f.Press("button_Back");
        // BACK drops the handler from the session, while the stored name stays, so the next
        // Button_Connect goes straight to the room.
        Assert.Null(DuelSession.Of(account).handler);
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.True(bar.ActiveSelf);
        f.Press("Button_Connect");
        Assert.False(menu.root_PopupName.ActiveSelf);
        Assert.True(UI_WaitingRoom.instance is { IsActiveAndEnabled: true });
    }

    [Fact]
    public void The_back_key_on_the_name_prompt_cancels_it_and_it_is_asked_again()
    {
        using var f = new FrontendFixture();
        ToMenu(f);
        f.Press("Button_Connect");
        var menu = UI_ShotDerby.instance!;
        f.Key(Key.Escape);
        Assert.False(menu.root_PopupName!.ActiveSelf);
        Assert.True(menu.GameObject.ActiveSelf);
        // Cancelling must leave no name behind, not even the default one, so the next press asks
        // again.
        Assert.False(Hoops.Game.Account.Account_Manager.instance!.settings.HasKey(Hoops.Game.Account.Account_Manager.PlayerNameKey));
        f.Press("Button_Connect");
        Assert.True(menu.root_PopupName.ActiveSelf);
    }
}
