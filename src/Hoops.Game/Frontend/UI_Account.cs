/*
 * Signs the player in when the panel is enabled and keeps the panel's overlay, sign-in labels and
 * coin balance in step with the result. An account already logged in goes straight to the success
 * handler; otherwise a short delay leads to a login whose type depends on a remembered flag. A
 * games-service login that fails falls back to the local account. That flag lives both in the
 * manager and in its settings, and is reread from the settings on enabling. Other screens reach
 * the coin label through the static instance.
 */
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Game.Frontend;

/// <summary>
/// The account panel: runs the automatic login behind a black overlay, shows the coin balance,
/// and carries the games-service sign-in button.
/// </summary>
public class UI_Account : Component
{
    public const float LoginDelay = 0.3f;
    /// <summary>What the sign-in button does on the desktop, where no phone games service exists.</summary>
    public const string DesktopSignInText = "No sign-in needed here: records, rankings and achievements stay on this computer; 1 VS 1 plays over your network.";

    public static UI_Account? instance { get => Singletons.Get<UI_Account>(); set => Singletons.Set(value); }

    public GameObject? black_BeforeLogin;
    public UiLabel? label_Coin;
    public SceneControl? _SceneControl;
    public GameObject? label_Log_IN;
    public GameObject? label_Log_OFF;
    public bool Is_Pressed_Sign_Button;

    /// <summary>
    /// Turns a manager that no longer exists into plain null, so callers need only a null test.
    /// </summary>
    private static Account_Manager? Manager => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;

    /// <summary>Whether the shown panel's coin label is up (the coin dialog stands in for it otherwise).</summary>
    public static bool CoinLabelActive => Presence.Exists(instance) && instance!.label_Coin is { IsActiveAndEnabled: true };

    public static void RefreshCoins()
    {
        if (Presence.Exists(instance)) instance!.Update_CoinLabel();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // Clears the slot only while it still holds this panel, so a newer panel that has
        // registered itself stays reachable.
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        // Looked up before the early return below, because the sign-in button chooses its
        // behaviour by it even without a manager.
        _SceneControl = SceneControl.Find(Runtime);
        var manager = Manager;
        if (manager == null) return;
        manager.Stored_BeforeLogin = manager.settings.GetInt(Account_Manager.BeforeLoginKey);
        if (manager.isLogined) Account_LoginSuccess(true);
        else Invoke(nameof(DelayLogin), LoginDelay);
    }

    public void DelayLogin()
    {
        var manager = Manager;
        if (manager == null) return;
        // Only a stored 1 tries the games service; 0 or any other value logs in locally.
        if (manager.Stored_BeforeLogin == 1)
            manager.Login(AccountType.AccountType_GooglePlay, ok =>
            {
                if (ok)
                {
                    SetBeforeLogin(manager, 1);
                    Account_LoginSuccess(true);
                }
                else GamesServiceFailed(manager, resetBeforeLogin: true);
            });
        else manager.Login(AccountType.AccountType_Local, Account_LoginSuccess);
    }

    public void Account_LoginSuccess(bool success)
    {
        black_BeforeLogin?.SetActive(false);
        // With no manager the comparison is against null and gives true, so the panel shows the
        // local state.
        bool local = Manager?.loginedAccountType != AccountType.AccountType_GooglePlay;
        label_Log_IN?.SetActive(local);
        label_Log_OFF?.SetActive(!local);
        Is_Pressed_Sign_Button = false;
        Sound_Manager_Simple.PlaySound_LobbyBGM();
        Update_CoinLabel();
    }

    public void ButtonDelegate_Signin()
    {
        if (_SceneControl != null)
        {
            _SceneControl.popup_manager?.ShowMessage(DesktopSignInText);
            return;
        }
        var manager = Manager;
        // The flag drops repeated presses while a login is pending; both the success and the
        // failure path clear it.
        if (manager == null || Is_Pressed_Sign_Button) return;
        Is_Pressed_Sign_Button = true;
        if (manager.loginedAccountType == AccountType.AccountType_GooglePlay)
        {
            manager.Logout();
            Runtime.Scenes.LoadAsync(SceneControl.FirstMainScene, LoadMode.Replace);
            return;
        }
        manager.Logout();
        black_BeforeLogin?.SetActive(true);
        manager.Login(AccountType.AccountType_GooglePlay, ok =>
        {
            if (ok)
            {
                SetBeforeLogin(manager, 1);
                Account_LoginSuccess(true);
            }
            else GamesServiceFailed(manager, resetBeforeLogin: false);
        });
    }

    public void Update_CoinLabel()
    {
        if (label_Coin is { IsActiveAndEnabled: true }) label_Coin.Text = FrontRecord.Coins(FrontRecord.Data.Insert_Coin);
    }

    /// <summary>
    /// With resetBeforeLogin, a stored 1 becomes 0, so the next automatic login goes local; a
    /// failed button press leaves the stored value alone.
    /// </summary>
    private void GamesServiceFailed(Account_Manager manager, bool resetBeforeLogin)
    {
        // No callback is passed, so the steps below finish the panel's state themselves instead of
        // Account_LoginSuccess.
        manager.Login(AccountType.AccountType_Local, null);
        if (_SceneControl != null)
        {
            black_BeforeLogin?.SetActive(false);
            _SceneControl.popup_manager?.ShowMessage(AccountNotices.LoginFail);
        }
        Is_Pressed_Sign_Button = false;
        if (resetBeforeLogin) SetBeforeLogin(manager, 0);
        Update_CoinLabel();
    }

    private static void SetBeforeLogin(Account_Manager manager, int value)
    {
        manager.Stored_BeforeLogin = value;
        manager.settings.SetInt(Account_Manager.BeforeLoginKey, value);
    }
}
