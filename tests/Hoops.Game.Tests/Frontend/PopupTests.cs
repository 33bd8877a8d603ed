/*
 * Covers the popups and what they do to a running match: back key order, pausing, paid and free
 * retries, coin credits, sign-in and account notices. The match tests start from InMatch, which
 * plays the way from lobby through team selection to a live match with the single mode pairing of
 * country 9 against opponent 3. They then act on f.Popups or the HUD and check the clock's
 * TimeScale, the coins in f.Record and the reload mode in f.Control. A reload is recognised by
 * InPlayManager.Instnace becoming a different object, so the old one is kept first.
 */
using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class PopupTests
{
    /// <summary>A match started from the team selection with a stored pairing, in play with its HUD up.</summary>
    internal static UI_InGame InMatch(FrontendFixture f)
    {
        f.ToLobby();
        // Country 9 is also the index of the team slot that other tests edit in
        // Data_SingleMode_Team_List, so the two numbers must change together.
        TeamSelectTests.ReadyWith(f, country: 9, opponent: 3);
        f.Press("button_Start");
        // Pressing start does not bring up the match at once. The wait runs just past PlayDelay
        // before the manager is read, then up to 20 seconds more for play to begin.
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var manager = InPlayManager.Instnace!;
        f.Until(() => manager.playState == PlayState.PLAY, 20f, "play");
        Assert.Same(manager.root_InGameUI!.GameObject, f.Control.UI_InGame_Root_Obj);
        return manager.root_InGameUI!;
    }

    /// <summary>
    /// Both must hold: the match's own flag and the visible popup. A popup shown without the match
    /// knowing, or the reverse, does not count as paused.
    /// </summary>
    private static bool Paused(FrontendFixture f) => InPlayManager.Instnace!.isShowingPausePopUp && f.Popups._popup_Pause_InGame!.ActiveSelf;

    [Fact]
    public void Back_closes_the_first_popup_of_the_chain_then_pauses_and_resumes_a_running_match()
    {
        using var f = new FrontendFixture();
        var hud = InMatch(f);
        var pm = f.Popups;
        pm.ShowMessage(Popup_Normal.ComingSoon);
        pm._popup_Setting!.SetActive(true);

        // Message and settings are open together, and each Escape closes just one: first the
        // message, then the settings. The match is not paused until a further press finds no popup
        // left.
        f.Key(Key.Escape);
        Assert.False(pm._popup_Normal_Type_1!.ActiveSelf);
        Assert.True(pm._popup_Setting.ActiveSelf);
        f.Key(Key.Escape);
        Assert.False(pm._popup_Setting.ActiveSelf);
        Assert.False(Paused(f));

        f.Key(Key.Escape);
        Assert.True(Paused(f));
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Key(Key.Escape);
        Assert.False(Paused(f));
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);

        // On the result, back is its LOBBY: never a pause.
        hud.root_Result!.SetActive(true);
        f.Key(Key.Escape);
        Assert.False(pm._popup_Pause_InGame!.ActiveSelf);
        // Leaving is complete when the match manager is gone and the lobby is active, which takes
        // some time after the key.
        f.Until(() => InPlayManager.Instnace == null && UI_Lobby.instance is { IsActiveAndEnabled: true }, 10f, "the lobby");
    }

    [Fact]
    public void The_app_pausing_pauses_a_running_match_once_and_says_so()
    {
        using var f = new FrontendFixture();
        InMatch(f);
        f.Runtime.SetAppPaused(true);
        Assert.True(Paused(f));
        // Coming back to the app does not resume the match. The pause popup stays until the player
        // closes it.
        f.Runtime.SetAppPaused(false);
        Assert.True(Paused(f));
        Assert.Contains("[PopupManager] OnApplicationPause( True )", f.Log);
        Assert.Contains("[PopupManager] OnApplicationPause( False )", f.Log);
    }

    /// <summary>
    /// The two cases sit on either side of the price: 99 coins are refused and left untouched, 100
    /// are spent down to 0.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_retry_costs_100_coins_and_reloads_the_same_pairing_with_the_modes_set_after_the_load_call(int coins, bool pays)
    {
        using var f = new FrontendFixture();
        InMatch(f);
        var pm = f.Popups;
        var slot = f.Record.Data_SingleMode_Team_List[9];
        // The flag says the slot owes coins before it may continue. A paid retry clears it, while
        // a refused one leaves it set and opens the continue popup.
        slot.IsNeedCoin_ToContinue = true;
        f.Record.Insert_Coin = coins;
        var oldManager = InPlayManager.Instnace;
        pm._popup_Retry_Stage!.SetActive(true);

        pm.Button_popup_Retry_Stage_OK();
        Assert.False(pm._popup_Retry_Stage.ActiveSelf);
        Assert.Equal(!pays, pm._popup_Reward_Ad_For_Continue!.ActiveSelf);
        Assert.Equal(pays ? 0 : 99, f.Record.Insert_Coin);
        Assert.Equal(!pays, slot.IsNeedCoin_ToContinue);
        if (!pays) return;

        // Read straight after the OK, while the old scene may still be there. The restart mode has
        // to be set by now, since the reloaded scene takes its setup from it and then puts it back
        // to NONE.
        Assert.Equal((GameModeState.SINGLE, ReloadModeState.SINGLE_RESTART), (f.Control.current_GameMode, f.Control.Reload_GameMode));
        f.Until(() => InPlayManager.Instnace != null && InPlayManager.Instnace != oldManager, 5f, "the reloaded play scene");
        f.Frames(2);
        var manager = InPlayManager.Instnace!;
        // Only the restart mode puts the user on the south side and finds the opponent's place in the order.
        Assert.Equal(TeamID.SOUTH_TEAM, manager.userTeamID);
        // The round is not stored but looked up: the column at which opponent 3 stands in row 0 of
        // the order table.
        Assert.Equal(SingleModeProgression.ColumnOf(manager.random_array2D, 0, 3), manager.current_Play_Round);
        Assert.Equal(ReloadModeState.NONE, f.Control.Reload_GameMode);

        // Nobody presses anything: the same pairing plays again.
        f.Until(() => manager.playState == PlayState.PLAY, 20f, "play after the retry");
        Assert.Equal((Player_Country.USA, Player_Country.CHINA), (manager.current_Country_P1, manager.current_Country_P2));
        Assert.Null(f.TeamSelect);
        Assert.Same(manager.root_InGameUI!.GameObject, f.Control.UI_InGame_Root_Obj);
        // Payment cleared the flag, and starting the match set it again, so the next retry will
        // cost coins too.
        Assert.True(slot.IsNeedCoin_ToContinue);
    }

    [Fact]
    public void A_retry_whose_record_lost_its_opponent_leaves_the_choice_to_the_player()
    {
        using var f = new FrontendFixture();
        InMatch(f);
        var old = InPlayManager.Instnace;
        // With -1 there is no opponent to repeat. The reload must then stop at the team selection
        // and log why, instead of starting a match.
        f.Record.Data_SingleMode_Team_List[9].Latest_Country_Slots = -1;
        f.Popups.ReloadPlayScene();
        f.Until(() => InPlayManager.Instnace != null && InPlayManager.Instnace != old, 5f, "the reloaded play scene");
        f.Frames(2);
        Assert.NotNull(f.TeamSelect);
        Assert.NotEqual(PlayState.PLAY, InPlayManager.Instnace!.playState);
        Assert.Contains(f.Log, l => l.StartsWith("[UI_TeamSelect] the retry has no stored opponent"));
    }

    [Fact]
    public void The_next_stage_reload_reaches_the_team_selection_which_draws_the_opponent_again()
    {
        using var f = new FrontendFixture();
        InMatch(f);
        var oldManager = InPlayManager.Instnace!;
        // Reloads for the next stage and not for a retry, so the team selection appears although
        // the user's side is already set to south.
        oldManager.Next_Stage_Button();
        f.Until(() => InPlayManager.Instnace != null && InPlayManager.Instnace != oldManager, 5f, "the reloaded play scene");
        var ts = f.TeamSelect!;
        // Same country, but no shortcut to the start button: the globe turns and the roulette runs.
        Assert.True(ts.block_User_Input);
        Assert.False(ts.button_Start!.ActiveSelf);
        Assert.Equal(TeamID.SOUTH_TEAM, InPlayManager.Instnace!.userTeamID);
    }

    [Fact]
    public void A_retry_from_a_frozen_pause_starts_the_play_scene_at_normal_speed()
    {
        using var f = new FrontendFixture();
        var hud = InMatch(f);
        var pm = f.Popups;
        var old = InPlayManager.Instnace;
        // Makes the restart a paid one, so the pause menu asks first instead of reloading at once.
        f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue = true;
        hud.ButtonDelegate_Pause();
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        pm._popup_Pause_InGame!.Get<Popup_Pause_InGame>()!.Button_Restart();
        Assert.True(pm._popup_Retry_Stage_Pause!.ActiveSelf);
        Assert.True(pm._Dlg_Coin_Info!.Is_In_Pause_Game);

        // The reward road lands on the plain retry question, whose OK leaves the speed alone.
        pm._popup_Retry_Stage_Pause.SetActive(false);
        pm._popup_Retry_Stage!.SetActive(true);
        pm.Button_popup_Retry_Stage_OK();
        // The OK starts the reload with the clock still at 0, so the scene change must go through
        // while game time stands still. Speed returns to 1 only with the new scene.
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Until(() => InPlayManager.Instnace != null && InPlayManager.Instnace != old, 5f, "the reloaded play scene");
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Cancelling_a_retry_from_the_pause_menu_returns_to_the_visible_pause_menu()
    {
        using var f = new FrontendFixture();
        var hud = InMatch(f);
        var pm = f.Popups;
        f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue = true;
        hud.ButtonDelegate_Pause();
        var pause = pm._popup_Pause_InGame!.Get<Popup_Pause_InGame>()!;

        pause.Button_Restart();
        pm.Button_popup_Retry_Stage_Pause_Cancel();
        Assert.True(pm._popup_Pause_InGame.ActiveSelf);
        // Cancelling must also hide the coin display that came up with the question, leaving the
        // pause menu as it was.
        Assert.False(pm._Dlg_Coin_Info!.GameObject.ActiveSelf);

        // Short of coins: the continue popup has a way out, back to the pause menu.
        f.Record.Insert_Coin = 40;
        // 40 coins are fewer than the 100 asked, so OK leads to the continue popup. Escape then
        // steps back one level at a time: first to the pause menu with the clock still at 0, then
        // to the match at speed 1. Nothing is charged on the way.
        pause.Button_Restart();
        pm.Button_popup_Retry_Stage_Pause_OK();
        Assert.True(pm._popup_Reward_Ad_For_Continue!.ActiveSelf);
        f.Key(Key.Escape);
        Assert.False(pm._popup_Reward_Ad_For_Continue.ActiveSelf);
        Assert.True(pm._popup_Pause_InGame.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        f.Key(Key.Escape);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.Equal(40, f.Record.Insert_Coin);
    }

    /// <summary>
    /// RESTART in the pause menu of a career round or a match for two plays that match again in
    /// its own mode, asking no coins even when the single slot owes them; it used to restart a single match.
    /// </summary>
    [Theory]
    [InlineData(GameModeState.CAREER, ReloadModeState.CAREER_RESTART)]
    [InlineData(GameModeState.VS_MATCH, ReloadModeState.VS_MATCH_RESTART)]
    public void A_restart_from_the_pause_menu_keeps_the_matchs_own_mode(GameModeState mode, ReloadModeState reload)
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        if (mode == GameModeState.VS_MATCH)
        {
            // Each mode has its own road to a match: the two-player selection here, the career
            // screens and round choice below. Both roads end with a manager already in place.
            VsTeamSelectTests.Open(f);
            f.Press("button_VsStart");
        }
        else
        {
            f.Press("Button_CareerPlay");
            f.Frames(2);
            f.Press("button_Enter");
            f.Until(() => f.Shown("button_CareerStart"), 10f, "the round choice");
            f.Press("button_CareerStart");
        }
        var match = InPlayManager.Instnace!;
        f.Until(() => match.playState != PlayState.LOADING, 20f, "the match");
        // The single mode slot is made to owe coins on purpose. A restart in another mode must
        // ignore that debt, show no retry question and leave the coin count as it was.
        f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue = true;
        int coins = f.Record.Insert_Coin;
        match.root_InGameUI!.ButtonDelegate_Pause();
        var pause = f.Popups._popup_Pause_InGame!.Get<Popup_Pause_InGame>()!;
        // Nor does leaving lose a paid continue, so the question does not say so.
        pause.Button_Lobby();
        Assert.Equal(PopupManager.LeaveText, f.Popups.label_Confirm_Leave!.Text);
        f.Popups.Button_popup_Confirm_Leave_Cancel();
        pause.Button_Restart();
        Assert.False(f.Popups._popup_Retry_Stage_Pause!.ActiveSelf);
        Assert.Equal((mode, reload), (f.Control.current_GameMode, f.Control.Reload_GameMode));
        // Waits for a different manager that has also finished loading, since the old match would
        // satisfy the second condition by itself.
        f.Until(() => InPlayManager.Instnace is { } again && again != match && again.playState != PlayState.LOADING, 20f, "the restarted match");
        Assert.Equal(mode, InPlayManager.Instnace!.gameMode);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.Equal(coins, f.Record.Insert_Coin);
    }

    [Fact]
    public void A_free_restart_from_the_pause_menu_reloads_at_normal_speed()
    {
        using var f = new FrontendFixture();
        var hud = InMatch(f);
        var old = InPlayManager.Instnace;
        f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue = false;
        hud.ButtonDelegate_Pause();
        f.Popups._popup_Pause_InGame!.Get<Popup_Pause_InGame>()!.Button_Restart();
        // Here the speed is back to 1 as soon as the button is handled, before the scene changes,
        // unlike the paid retry whose OK leaves the clock stopped.
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.Equal(ReloadModeState.SINGLE_RESTART, f.Control.Reload_GameMode);
        f.Until(() => InPlayManager.Instnace != null && InPlayManager.Instnace != old, 5f, "the reloaded play scene");
        // The starting balance of 300 is untouched, which shows that no payment was taken.
        Assert.Equal(300, f.Record.Insert_Coin);
    }

    [Fact]
    public void Coin_popups_credit_what_they_say()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var pm = f.Popups;
        pm._popup_Stage_Clear!.SetActive(true);
        pm.Button_popup_Stage_Clear_OK();
        // Each OK credits StageClearCoin once, so two calls add it twice to the starting 300.
        pm.Button_popup_Stage_Clear_OK();
        Assert.Equal(300 + 2 * PopupManager.StageClearCoin, f.Record.Insert_Coin);

        pm._popup_Reward_Ad!.SetActive(true);
        pm._popup_Reward_Ad_For_Continue!.SetActive(true);
        pm.Test_Reward_Open_Button();
        // The two stage rewards brought the balance to 1300, and the opened reward adds 800. The
        // account label then shows the sum as "2,100" after a frame.
        Assert.Equal(1300 + 800, f.Record.Insert_Coin);
        f.Frames(1);
        Assert.Equal("2,100", UI_Account.instance!.label_Coin!.Text);
    }

    [Fact]
    public void The_coin_label_groups_digits_and_is_not_written_while_hidden()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var label = UI_Account.instance!.label_Coin!;
        f.Record.Insert_Coin = 1234;
        UI_Account.RefreshCoins();
        Assert.Equal("1,234", label.Text);
        // While the label is hidden, a refresh leaves its old text, so "1,234" remains although
        // the balance is now 5.
        label.GameObject.SetActive(false);
        f.Record.Insert_Coin = 5;
        UI_Account.RefreshCoins();
        Assert.Equal("1,234", label.Text);
    }

    [Fact]
    public void The_sign_in_says_what_it_does_here_and_single_play_loads_once()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_Signin");
        Assert.Equal(TextWrap.Lines(UI_Account.DesktopSignInText, PopupManager.MessageLineChars), f.Popups._popup_Normal_Type_1!.Get<Popup_Normal>()!.PopupMsg!.Text);
        f.Press("Button_Check");
        Assert.False(f.Popups._popup_Normal_Type_1.ActiveSelf);
        f.Press("Button_MainMenu_Options");
        Assert.True(f.Popups._popup_Setting!.ActiveSelf);

        var lobby = UI_Lobby.instance!;
        // Stored before the button handler runs, so that single play goes on to load the match.
        f.Settings.SetInt(Hoops.Game.Frontend.Tutorial.TutorialOffer.OfferedKey, 1);
        lobby.ButtonDelegate_SinglePlay();
        // A second call during the load must not start another one: the control object still has a
        // single child.
        lobby.ButtonDelegate_SinglePlay();
        Assert.Equal(GameModeState.SINGLE, f.Control.current_GameMode);
        Assert.Single(f.Control.GameObject.Transform.Children);
    }

    [Fact]
    public void A_failed_games_service_sign_in_falls_back_to_local_and_asks_for_local_next_time()
    {
        using var f = new FrontendFixture();
        // Must be stored before the lobby is reached, because the sign-in is tried on the way
        // there. After the failure the value is 0, so the next start does not try the service
        // again.
        f.Settings.SetInt(Hoops.Game.Account.Account_Manager.BeforeLoginKey, 1);
        f.ToLobby();
        Assert.Equal(Hoops.Game.Account.AccountNotices.LoginFail, f.Popups._popup_Normal_Type_1!.Get<Popup_Normal>()!.PopupMsg!.Text);
        Assert.True(f.Popups._popup_Normal_Type_1.ActiveSelf);
        Assert.Equal(0, f.Settings.GetInt(Hoops.Game.Account.Account_Manager.BeforeLoginKey));
        Assert.False(UI_Account.instance!.black_BeforeLogin!.ActiveSelf);
    }

    [Fact]
    public void Settings_switch_music_and_sound_and_save_the_choice()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        f.Press("Button_MainMenu_Options");
        var setting = f.Popups._popup_Setting!.Get<Popup_Setting>()!;
        // Calls the handler once from the default state, music on. Three things have to follow
        // together: the record's flag, the pair of ON and OFF pictures, and the saved record text.
        setting.Button_Music_Click();
        Assert.False(f.Record.Is_Music_ON);
        Assert.True(setting.Spr_OFF_Music!.ActiveSelf);
        Assert.False(setting.Spr_ON_Music!.ActiveSelf);
        Assert.Contains("\"Is_Music_ON\":false", f.Settings.GetString(Hoops.Game.Account.LocalRecordStore.Key));
    }

    [Fact]
    public void What_the_account_has_to_tell_the_player_comes_up_wrapped_in_the_message_popup()
    {
        using var f = new FrontendFixture();
        // The text is not valid JSON and has to be in the settings before the first scene loads
        // the account.
        f.Settings.SetString(Hoops.Game.Account.LocalRecordStore.Key, "{ not a record");
        f.Runtime.Scenes.Load(SceneControl.FirstMainScene);
        // The scene's objects may not exist yet, so each step of the path is tested for null until
        // the message popup is active.
        f.Until(() => SceneControl.instance?.popup_manager?._popup_Normal_Type_1 is { ActiveSelf: true }, 5f, "the notice");
        Assert.False(UI_Account.instance!.black_BeforeLogin!.ActiveSelf);
        var text = f.Popups._popup_Normal_Type_1!.Get<Popup_Normal>()!.PopupMsg!.Text;
        Assert.True(f.Popups._popup_Normal_Type_1.ActiveSelf);
        // Wrapping may break the sentence anywhere between words, so line breaks are turned back
        // into spaces before the comparison. The length limit is then checked on the wrapped lines
        // themselves.
        Assert.StartsWith("Your saved progress could not be read.", text.Replace('\n', ' '));
        Assert.All(text.Split('\n'), line => Assert.True(line.Length <= PopupManager.MessageLineChars, line));
    }
}
