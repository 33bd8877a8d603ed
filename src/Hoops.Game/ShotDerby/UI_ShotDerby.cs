using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The contest menu, opened from the lobby: a single game (the tutorial first for a player who
/// has not completed it), the tutorial, the 1-vs-1 room (any loaded account, local or signed in;
/// the first time it asks the name the opponent sees) and back to the lobby. A game loads the play scene the way single play does, without a match,
/// and goes into the contest over it.
/// </summary>
public sealed class UI_ShotDerby : Component
{
    public static UI_ShotDerby? instance { get => Singletons.Get<UI_ShotDerby>(); set => Singletons.Set(value); }

    public GameObject? black, root_PopupNeedSign, root_Lobby, button_Connect, root_WaitingRoom, root_PopupName;
    /// <summary>The name prompt's field, asked before the first 1-vs-1.</summary>
    public PlayerNameEntry? nameEntry;
    /// <summary>Hides (true) or shows again the first main menu's bar and title logo, which would stand over the prompt and the room; set by the builder.</summary>
    public Action<bool>? coverMenus;
    /// <summary>Into a game from this menu and the waiting room; set by the menu's builder.</summary>
    public ContestEntry? enterContest;
    private bool _changing;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        _changing = false;
        var flags = ContestFlags.Of(Runtime);
        if (flags.isRestart)
        {
            flags.isRestart = false;
            black?.SetActive(true);
            StartSeq(Co_ChangeScene(false));
            return;
        }
        if (flags.isMultiRestart)
        {
            flags.isMultiRestart = false;
            black?.SetActive(false);
            ButtonDelegate_Connect();
            return;
        }
        flags.isShotderbyUI = false;
        black?.SetActive(false);
        coverMenus?.Invoke(false);
    }

    public void ButtonDelegate_Start() => StartSeq(Co_ChangeScene(false));
    public void ButtonDelegate_Tutorial() => StartSeq(Co_ChangeScene(true));

    public void ButtonDelegate_Back()
    {
        if (_changing) return;
        GameObject.SetActive(false);
        root_Lobby?.SetActive(true);
    }

    /// <summary>
    /// The 1-vs-1 room: a loaded record is all it needs, on the desktop no games-service sign-in.
    /// The first time, the name the opponent and the boards will show is asked first.
    /// </summary>
    public void ButtonDelegate_Connect()
    {
        var account = Account_Manager.instance;
        if (account == null || !account.isLogined)
        {
            root_PopupNeedSign?.SetActive(true);
            return;
        }
        if (!account.settings.HasKey(Account_Manager.PlayerNameKey) && root_PopupName != null)
        {
            nameEntry?.Begin(Account_Manager.DefaultPlayerName);
            coverMenus?.Invoke(true);
            root_PopupName.SetActive(true);
            return;
        }
        OpenWaitingRoom();
    }

    /// <summary>The name prompt's OK: the name is kept (an empty one stays the default) and the room opens.</summary>
    public void ButtonDelegate_Name_Ok()
    {
        if (root_PopupName is not { ActiveSelf: true }) return;
        var account = Account_Manager.instance;
        string typed = nameEntry?.text ?? "";
        account?.SetPlayerName(typed.Trim().Length > 0 ? typed : Account_Manager.DefaultPlayerName);
        root_PopupName.SetActive(false);
        OpenWaitingRoom();
    }

    /// <summary>The name prompt's cancel (and the back key): back to this menu, nothing kept, asked again next time.</summary>
    public void ButtonDelegate_Name_Cancel()
    {
        root_PopupName?.SetActive(false);
        coverMenus?.Invoke(false);
    }

    private void OpenWaitingRoom()
    {
        coverMenus?.Invoke(true);
        GameObject.SetActive(false);
        root_WaitingRoom?.SetActive(true);
    }

    /// <summary>Back to the first main scene, where the account panel signs in; nothing the player had is dropped.</summary>
    public void ButtonDelegate_NeedSign_yes()
    {
        root_PopupNeedSign?.SetActive(false);
        StopAllSeqs();
        if (Runtime.Scenes.IsRegistered(SceneNames.FirstMain)) Runtime.Scenes.Load(SceneNames.FirstMain);
    }

    public void ButtonDelegate_NeedSign_no() => root_PopupNeedSign?.SetActive(false);

    private IEnumerator Co_ChangeScene(bool isTutorialButton)
    {
        if (_changing) yield break;
        _changing = true;
        Sound_Manager_Simple.Stop_BGM();
        var entry = enterContest?.Invoke(isTutorialButton ? ContestOpening.Tutorial : ContestOpening.Shop);
        if (entry == null)
        {
            Diagnostics.Log("[UI_ShotDerby] no scene controller: no contest");
            _changing = false;
            yield break;
        }
        yield return entry;
        black?.SetActive(false);
        GameObject.SetActive(false);
    }
}
