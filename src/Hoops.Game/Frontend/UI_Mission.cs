using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The missions screen: today's missions with their reward and progress, a claim for each one
/// reached, and a challenge tab listing every achievement, locked or unlocked, with its steps.
/// One tab button switches the two, its picture and touch area following the tab shown.
/// </summary>
public class UI_Mission : Component
{
    public const string DailyTabSprite = "tab_daily";
    public const string ChallengeTabSprite = "tab_challenge";
    // With a tab shown, the button's touch area lies over the other tab.
    public static readonly Vector2 DailyTouchAt = new(74.9f, 13.1f);
    public static readonly Vector2 DailyTouchSize = new(201.8f, 52.88f);
    public static readonly Vector2 ChallengeTouchAt = new(-116.5f, 13.1f);
    public static readonly Vector2 ChallengeTouchSize = new(146.5f, 52.88f);

    public UiButton? button_Tab;
    /// <summary>The tab strip's picture; the button over it is only its touch area.</summary>
    public UiSprite? sprite_Tab;
    public UiScrollView? scrollView;
    public GameObject? root_Daily;
    public GameObject? root_Challegne;
    public GameObject? root_PopupCheck;
    /// <summary>What makes way while the screen is up: the lobby's buttons and the first main menu's bar.</summary>
    public GameObject? root_Lobby, root_FirstMain;
    public UiLabel? label_TrainingCoin;
    public bool isDaily;
    public bool initDaily;
    public bool initChallenge;

    private readonly List<UI_MissionItemInfo> _items = new();
    private readonly List<UI_AchievementItemInfo> _achievements = new();

    public void Show()
    {
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: true);
        GameObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        FrontRecord.ShowTrainingCoins(label_TrainingCoin);
        TabSet_Daily();
    }

    protected override void OnFirstFrame()
    {
        initDaily = false;
        TabSet_Daily();
    }

    protected override void OnDisabled() => initDaily = initChallenge = false;

    public void ButtonDelegate_Tab()
    {
        if (isDaily) TabSet_Challenge();
        else TabSet_Daily();
    }

    public void TabSet_Daily()
    {
        SetTab(DailyTabSprite, DailyTouchAt, DailyTouchSize, daily: true);
        if (initDaily) return;
        FillDaily();
        initDaily = true;
    }

    public void TabSet_Challenge()
    {
        SetTab(ChallengeTabSprite, ChallengeTouchAt, ChallengeTouchSize, daily: false);
        if (initChallenge) return;
        FillChallenge();
        initChallenge = true;
    }

    /// <summary>
    /// Pays the mission the row shows, found by its text. Only a reached, unpaid one pays, and
    /// once; every row is shown again afterwards, so rows that share a text stay truthful.
    /// </summary>
    public void ButtonDelegate_DailyGet(UI_MissionItemInfo info)
    {
        var record = FrontRecord.Data;
        if (info.label_Desc == null || DailyMissions.Claim(record, info.label_Desc.Text) == null) return;
        info.Done();
        FrontRecord.Save();
        UI_Account.RefreshCoins();
        FrontRecord.ShowTrainingCoins(label_TrainingCoin);
        FillDaily();
        root_PopupCheck?.SetActive(true);
    }

    public void ButtonDelegate_ChallengeGet(UI_MissionItemInfo info) { }

    public void ButtonDelegate_Back()
    {
        root_PopupCheck?.SetActive(false);
        GameObject.SetActive(false);
        LobbyCover.Set(root_Lobby, root_FirstMain, covered: false);
    }

    public void ButtonDelegate_Check() => root_PopupCheck?.SetActive(false);

    private void SetTab(string sprite, Vector2 touchAt, Vector2 touchSize, bool daily)
    {
        if (sprite_Tab != null) sprite_Tab.SpriteName = sprite;
        if (button_Tab != null)
        {
            button_Tab.Transform.LocalPosition = new Vector3(touchAt, 0f);
            button_Tab.Size = touchSize;
        }
        isDaily = daily;
        root_Daily?.SetActive(daily);
        root_Challegne?.SetActive(!daily);
        scrollView?.ResetPosition();
    }

    private void FillChallenge()
    {
        var account = Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;
        if (account == null) return;
        _achievements.Clear();
        root_Challegne?.GetAllInChildren(_achievements, includeInactive: true);
        var all = AchievementCatalog.All;
        for (int i = 0; i < _achievements.Count && i < all.Length; i++) _achievements[i].Show(all[i], account.games);
    }

    private void FillDaily()
    {
        _items.Clear();
        root_Daily?.GetAllInChildren(_items, includeInactive: true);
        var missions = FrontRecord.Data.dailyMissionList;
        for (int i = 0; i < _items.Count && i < missions.Count; i++) _items[i].Show(missions[i], i);
    }
}
