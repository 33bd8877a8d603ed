/*
 * Opens a named screen by the buttons a player would use, presses Escape once and checks what is
 * on top afterwards. Open does the walking and returns two names, the screen now shown and the one
 * it came from; Top reads the focused screen from UiFocus. Open works in stages, lobby screens
 * first, then screens over a running match, then those behind the pause menu, so the place of a
 * case in its switches decides what has been loaded when it runs.
 */
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.Frontend;

/// <summary>
/// Every screen and popup reachable from the lobby: one press of the back key leaves it for the
/// one it came from, and nothing else comes up with it.
/// </summary>
public class BackWalkTests
{
    private const string Lobby = "UI_Lobby";
    private const string Pause = "_popup_Pause_InGame";
    private const string TeamSelect = InPlayManager.SingleTeamSelectName;
    /// <summary>No screen or popup: a match or a contest in play.</summary>
    private const string InPlay = "";

    /// <summary>
    /// These names are the keys of the cases in Open. A name added here without a case there ends
    /// in its ArgumentException.
    /// </summary>
    public static TheoryData<string> Screens =>
    [
        "lobby", "vs team selection", "free coins", "options", "my team", "skill up", "skill-up try", "reset question",
        "missions", "mission reward", "contest menu", "sign-in question", "name prompt", "waiting room", "network error",
        "tutorial question", "team selection", "controls overlay", "continue question",
        "pause", "controls card", "leave question", "restart question", "quit question", "options in a match", "match result",
        "item shop", "buy question", "contest pause", "try-again box", "guided tutorial",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void One_back_press_leaves_the_screen_for_the_one_it_came_from(string screen)
    {
        using var f = new FrontendFixture();
        var (shown, cameFrom) = Open(f, screen);
        Assert.Equal(shown, Top(f));
        f.Key(Key.Escape);
        f.Until(() => Top(f) == cameFrom, 15f, $"{cameFrom} after back on {shown}");
        // Three more frames catch a second screen that closes or opens late from the same key
        // press.
        f.Frames(3);
        Assert.Equal(cameFrom, Top(f));
        // For "lobby" and "quit question" the quit popup is the screen being left, so here this
        // also proves that it closed.
        if (cameFrom != "_popup_Confirm_Exit") Assert.False(f.Popups._popup_Confirm_Exit!.ActiveSelf, "back also asked to quit");
        Assert.False(f.Runtime.QuitRequested);
        // Back in play the clock must run at full speed again; a pause that closes but leaves the
        // time scale at 0 would freeze the match.
        if (cameFrom == InPlay) Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }

    private static string Top(FrontendFixture f)
    {
        var focus = UiFocus.Of(f.Runtime);
        // Refresh brings the focus up to date with what is active now, so Top does not answer from
        // an earlier frame. With no screen on top it returns InPlay.
        focus.Refresh();
        return focus.Top?.GameObject.Name ?? InPlay;
    }

    internal static (string Shown, string CameFrom) Open(FrontendFixture f, string screen)
    {
        // The guided tutorial makes its own way from the lobby, so it is taken out before the
        // shared steps.
        if (screen == "guided tutorial") return Tutorial(f);
        f.ToLobby();
        switch (screen)
        {
            // The lobby is where back has nowhere to go, so Escape opens the quit question; the
            // test's own press must then close it.
            case "lobby": f.Key(Key.Escape); return ("_popup_Confirm_Exit", Lobby);
            case "vs team selection":
                f.Press("Button_VsMatchPlay");
                f.Until(() => Top(f) == "root_VsTeamSelect", 15f, "the VS team selection");
                return ("root_VsTeamSelect", Lobby);
            case "free coins": f.Press("Button_Root_Coin_More"); return ("_popup_Reward_Ad", Lobby);
            case "options": f.Press("Button_MainMenu_Options"); return ("_popup_Setting", Lobby);
            case "my team": f.Press("Button_MainMenu_MyTeam"); return ("UI_MyTeam", Lobby);
            case "skill up": f.Press("Button_MainMenu_MyTeam"); f.Press("Button_SkillGUARD"); return ("UI_SkillUp", "UI_MyTeam");
            case "skill-up try":
                f.Press("Button_MainMenu_MyTeam"); f.Press("Button_SkillGUARD"); f.Press("Button_SpeedTry");
                return ("root_PopupCoinWill", "UI_SkillUp");
            case "reset question": f.Press("Button_MainMenu_MyTeam"); f.Press("Button_Reset"); return ("root_ResetPopup", "UI_MyTeam");
            case "missions": f.Press("Button_MainMenu_Achivement"); return ("UI_Mission", Lobby);
            case "mission reward":
                f.Press("Button_MainMenu_Achivement");
                // The reward box is switched on directly, which spares the test from completing a
                // mission first.
                f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!.root_PopupCheck!.SetActive(true);
                return ("root_PopupCheck", "UI_Mission");
            case "contest menu": f.Press("Button_ShotDerby"); return ("UI_ShotDerby", Lobby);
            // The login flag is cleared before Connect is pressed, because that press decides
            // between the sign-in question and the next step.
            case "sign-in question": Account_Manager.instance!.isLogined = false; f.Press("Button_ShotDerby"); f.Press("Button_Connect"); return ("root_PopupNeedSign", "UI_ShotDerby");
            case "name prompt": f.Press("Button_ShotDerby"); f.Press("Button_Connect"); return ("root_PopupName", "UI_ShotDerby");
            case "waiting room": ToRoom(f); return ("UI_WaitingRoom", "UI_ShotDerby");
            case "network error": ToRoom(f); UI_WaitingRoom.instance!.root_NetworkError!.SetActive(true); return ("root_NetworkError", "UI_WaitingRoom");
            case "tutorial question": f.Press("Button_SinglePlay"); return ("_popup_Tutorial_Offer", Lobby);
            case "team selection": f.ToTeamSelect(); return (TeamSelect, Lobby);
            case "controls overlay": TeamSelectTests.ReadyWith(f, 2, 0); f.Press("Button_Tutorial"); return ("root_Tutorial", TeamSelect);
            case "continue question":
                TeamSelectTests.ReadyWith(f, 2, 0);
                // Uses the same index 2 that ReadyWith was given, so the team that needs a coin is
                // the one START is pressed for.
                f.Record.Data_SingleMode_Team_List[2].IsNeedCoin_ToContinue = true;
                f.Press("button_Start");
                return ("_popup_Retry_Stage", TeamSelect);
            case "item shop": ToShop(f); return ("root_SingleItem", "UI_ShotDerby");
            case "buy question": ToShop(f); f.Press("button_ItemBuy"); return ("root_CoinWill", "root_SingleItem");
            case "contest pause":
                ToShop(f);
                f.Press("button_ItemStart");
                f.Seconds(1f);
                f.Key(Key.Escape);
                // Proves that the contest really was stopped, so the later check for a time scale
                // of 1 means something.
                Assert.Equal(0f, f.Runtime.Clock.TimeScale);
                return ("root_Pause", InPlay);
            case "try-again box":
                f.Press("Button_ShotDerby");
                f.Press("Button_Start");
                // Unlike ToShop, this case doesn't mark the tutorial as complete, so START leads
                // to the lesson. Both instances must exist before the box can be switched on.
                f.Until(() => GameLogic_ShotderbyTutorial.instance != null && UI_ShotDerbyIngame.instance != null, 15f, "the lesson");
                f.Seconds(0.5f);
                UI_ShotDerbyIngame.instance!.root_TutorialPopup!.SetActive(true);
                return ("root_TutorialPopup", InPlay);
        }
        // Names not handled above need a running match. The next switch holds the screens reached
        // straight from play.
        PopupTests.InMatch(f);
        switch (screen)
        {
            case "pause": f.Key(Key.Escape); return (Pause, InPlay);
            // Opened over play and not from the pause menu, so back must lead to the match.
            case "controls card": f.Popups.ShowControls(); return ("_popup_Controls", InPlay);
            case "match result":
                InPlayManager.Instnace!.GameFinish();
                f.Until(() => InPlayManager.Instnace!.root_InGameUI!.root_Result!.ActiveSelf, 10f, "the result");
                return ("root_Result", Lobby);
        }
        // The remaining screens are all buttons of the pause menu, so it is opened once here. A
        // case placed below this line has Pause as the screen it came from.
        f.Key(Key.Escape);
        switch (screen)
        {
            case "leave question": f.Press("Button_Lobby"); return ("_popup_Confirm_Leave", Pause);
            case "restart question": f.Press("Button_Restart"); return ("_popup_Retry_Stage_Pause", Pause);
            case "quit question": f.Press("Button_Exit"); return ("_popup_Confirm_Exit", Pause);
            case "options in a match": f.Press("Button_Options"); return ("_popup_Setting", Pause);
        }
        throw new ArgumentException($"no way to {screen}");
    }

    private static void ToRoom(FrontendFixture f)
    {
        // An account type and a stored player name are set first; without the name, Connect would
        // stop at the name prompt.
        Account_Manager.instance!.loginedAccountType = AccountType.AccountType_GooglePlay;
        Account_Manager.instance.settings.SetString(Account_Manager.PlayerNameKey, "Me");
        f.Press("Button_ShotDerby");
        f.Press("Button_Connect");
    }

    private static void ToShop(FrontendFixture f)
    {
        // Marking the tutorial as complete makes START lead to the item shop instead of the
        // lesson.
        f.Record.tutorialComplete = true;
        f.Press("Button_ShotDerby");
        f.Press("Button_Start");
        f.Until(() => UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the item shop");
        f.Frames(2);
    }

    private static (string, string) Tutorial(FrontendFixture f)
    {
        f.ToLobby();
        f.Press("Button_MainMenu_Tutorial");
        // The tutorial's root can exist while the loading screen is still up, so both conditions
        // are needed before Escape is pressed.
        f.Until(() => f.Runtime.Find("UI_Tutorial_Root") != null && f.Runtime.Find("Loading_Manager") == null, 15f, "the tutorial");
        f.Seconds(3f);
        f.Key(Key.Escape);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        return ("root_LeaveTutorial", InPlay);
    }
}
