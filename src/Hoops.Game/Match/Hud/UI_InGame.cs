/*
 * Turns a match's events into changes of labels, sprites and banners. Follow subscribes the
 * handlers to one match, and from then on the match drives the display by raising events. Effects
 * that last a while, such as score pulses, floating texts and violation banners, go through
 * Restart, which keeps at most one running sequence per widget in _running; each sequence removes
 * its own entry when it ends. Attach, OnEnabled and OnDisabled together keep the front end's
 * InGameRoot in step with whether this HUD is active. Widgets may be null, and the handlers then
 * skip them.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// The match HUD: clock, quarter, team names, flags and scores, the offense-time counters, the
/// texts that float over players and hoops, the violation banners, the pad's icons, the pause
/// menu and the result panel. It only shows what the match parts tell it. The user is always red.
/// </summary>
public partial class UI_InGame : Component, IMatchWatcher
{
    /// <summary>
    /// Begins with a space because the quarter's number is put in front of it.
    /// </summary>
    public const string QuarterStartText = " Quarter Start";
    public const string QuarterEndText = " Quarter End";
    public const float ScorePulseScale = 1.3f;
    public const float ScorePulseSeconds = 0.1f;

    public static UI_InGame? instance { get => Singletons.Get<UI_InGame>(); set => Singletons.Set(value); }

    /// <summary>
    /// The order matters: SetPadIcons gives entries 0, 1 and 2 to sprite_A, sprite_B and sprite_C,
    /// so both icon sets need three entries in the same button order.
    /// </summary>
    public static readonly ImmutableArray<string> OffenseIcons = ["btn_pass_a", "btn_pass_b", "btn_shoot"];
    public static readonly ImmutableArray<string> DefenseIcons = ["btn_switch", "btn_steal", "btn_jump"];

    public UiLabel? label_TimeLeft, label_TimeRight;
    public UiLabel? label_Quater;
    public UiLabel? label_TeamnameLeft, label_TeamnameRight;
    public UiSprite? Sprite_flag_P1, Sprite_flag_P2;
    public string[] flag_Sprite_Name =
    [
        "Argentina_flag", "Brazil_flag", "canada_flag", "China_flag", "France_flag",
        "Japanflag", "Philippines_flag", "Spain_flag", "tawian_flag", "United_States_flag",
    ];
    public UiLabel? label_RedScore, label_BlueScore;
    public UiLabel? label_RedOffenseTime, label_BlueOffenseTime;
    public UiSprite? sprite_RedOffenseTime, sprite_BlueOffenseTime;
    public UiLabel? startEndLabel;
    public GameObject? alaram_OverOffenseTime, alaram_HalfCourtViolation;
    public UiButton? sprite_A, sprite_B, sprite_C;
    public int counting_ad_cnt;
    /// <summary>Handed over by the match when the play scene arrives.</summary>
    public IMatchFrontend? _SceneControl;

    private static readonly WaitSeconds PulseWait = new(ScorePulseSeconds);
    /// <summary>
    /// The sequence still running on each widget. The key is the label for texts and score pulses,
    /// and the banner's GameObject for violations.
    /// </summary>
    private readonly Dictionary<object, Sequence> _running = new();

    /// <summary>
    /// Read afresh at each use, and null when the match does not exist, so callers need just one
    /// null test.
    /// </summary>
    private static InPlayManager? Manager => Presence.Exists(InPlayManager.Instnace) ? InPlayManager.Instnace : null;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // If another HUD has registered itself since, its registration must stay.
        if (instance == this) instance = null;
    }

    protected override void OnFirstFrame()
    {
        counting_ad_cnt = 0;
        // The pad shows the defense icons until the match first raises UserSideTurned.
        VirtualPad_SetDefneseUI(null);
    }

    /// <summary>The match's news, shown: the clock, the quarters, the banners, the words over the players, the result.</summary>
    public void Follow(InPlayManager match)
    {
        // Call this once per match: a second call would subscribe the handlers again, and a
        // special shot, for example, would then count twice in specialShootCount.
        match.Scored += ShowBasket;
        match.Attached += Attach;
        match.Opened += GameInfo_Init;
        match.UserTeamPlaced += PlayerText_SetUserTeamPosition;
        match.ClockShown += GameInfo_Time;
        match.QuarterShown += GameInfo_Quater;
        match.QuarterBannerShown += Show_QuaterText;
        match.QuarterBannerHidden += DontShow_QuaterText;
        // The user's own arrow and the seat arrows are wired alike; attackArrow may be null, hence
        // the test in the loop.
        foreach (var arrow in (AttackArrow?[])[attackArrow, .. seatAttackArrows])
        {
            if (arrow == null) continue;
            arrow.inPlay = match;
            match.QuarterBannerHidden += arrow.QuarterBannerHidden;
        }
        match.OffenseClockShown += GameInfo_OffenseTime;
        match.Violated += ShowViolation;
        match.ShotVerdict += PlayerText_SetShootTiming;
        match.ShotSpoiled += PlayerText_SetShotSpoiled;
        match.PlayCalled += PlayerText_SetShootSpecial;
        match.PassTargetsChanged += PlayerText_SetReceiveTarget;
        match.PassTargetsCleared += PlayerText_ClearReceiveTarget;
        match.UserPlayerChanged += PlayerText_SetSelectedPlayer;
        match.UserSideTurned += SetPadForSide;
        match.Finished += (_, _, _) => HideUI_WhenResult();
        match.ResultReached += Show_Result;
        match.LobbyChosen += ButtonDelegate_PauseLobby;
    }

    private void ShowViolation(MatchViolation kind, float seconds)
    {
        // Any kind other than HalfCourt shows the offense-time banner.
        if (kind == MatchViolation.HalfCourt) Alaram_HalfCourtViolation(seconds);
        else Alaram_OverOffenseTime(seconds);
    }

    private void SetPadForSide(Team team, bool offense)
    {
        if (offense) VirtualPad_SetOffenseUI(team);
        else VirtualPad_SetDefneseUI(team);
    }

    /// <summary>The controller of the match this HUD shows; the HUD is its in-game root while shown.</summary>
    public void Attach(IMatchFrontend control)
    {
        _SceneControl = control;
        // While the HUD is inactive the root is left alone; OnEnabled hands it over later. Between
        // them the two cover both orders of attaching and enabling.
        if (IsActiveAndEnabled) control.InGameRoot = GameObject;
    }

    protected override void OnEnabled()
    {
        if (_SceneControl != null) _SceneControl.InGameRoot = GameObject;
    }

    protected override void OnDisabled()
    {
        counting_ad_cnt = 0;
        // Clears the root only if it is still this HUD's, so one set by another HUD survives this
        // one being disabled.
        if (_SceneControl != null && _SceneControl.InGameRoot == GameObject) _SceneControl.InGameRoot = null;
    }

    // ---- game information ----

    public void GameInfo_Init(int initTime, string teamNameLeft, string teamNameRight)
    {
        root_SeatKeys?.SetActive(Manager is { ForTwo: true });
        GameInfo_Time(initTime);
        // A score of 0 is written without a pulse, so a match opens with still scores.
        GameInfo_RedScore(0);
        GameInfo_BlueScore(0);
        SetText(label_TeamnameLeft, teamNameLeft);
        SetText(label_TeamnameRight, teamNameRight);
        var manager = Manager;
        if (manager == null) return;
        SetFlag(Sprite_flag_P1, manager.current_Country_P1);
        SetFlag(Sprite_flag_P2, manager.current_Country_P2);
    }

    private void SetFlag(UiSprite? sprite, Player_Country country)
    {
        // Country values count from 1 and the flag array from 0: value 1 takes slot 0, value 10
        // slot 9. A value outside that range leaves the sprite as it was.
        int slot = (int)country - 1;
        if (sprite != null && slot >= 0 && slot < flag_Sprite_Name.Length) sprite.SpriteName = flag_Sprite_Name[slot];
    }

    public void GameInfo_Time(int second)
    {
        // 125 seconds gives 125 / 60 = 2 on the left and 125 % 60 = 5 on the right.
        SetText(label_TimeLeft, HudTexts.Number(second / 60));
        SetText(label_TimeRight, HudTexts.TwoDigit(second % 60));
    }

    /// <summary>
    /// Quarters count from 0 in the match, so 0 is shown as 1.
    /// </summary>
    public void GameInfo_Quater(int curQuater) => SetText(label_Quater, HudTexts.Number(curQuater + 1));

    public void GameInfo_RedScore(int score) => ShowScore(label_RedScore, score);

    public void GameInfo_BlueScore(int score) => ShowScore(label_BlueScore, score);

    /// <summary>A basket: its text over the hoop, then the scorer's points, south in red.</summary>
    public void ShowBasket(Basket basket)
    {
        if (basket.Text != null) PlayerText_SetShootSuccess(basket.Scorer, basket.Text);
        // Total replaces the number shown; nothing is added up here, so the HUD cannot drift from
        // the match's score.
        if (basket.Scorer == TeamID.SOUTH_TEAM) GameInfo_RedScore(basket.Total);
        else GameInfo_BlueScore(basket.Total);
    }

    private void ShowScore(UiLabel? label, int score)
    {
        if (label == null) return;
        label.Text = HudTexts.Number(score);
        if (score > 0) Restart(label, Co_ScoreScale(label));
    }

    public void GameInfo_OffenseTime(int time, TeamID team)
    {
        bool north = team == TeamID.NORTH_TEAM;
        var label = north ? label_BlueOffenseTime : label_RedOffenseTime;
        var sprite = north ? sprite_BlueOffenseTime : sprite_RedOffenseTime;
        // A negative time hides the counter and its sprite, while 0 is still shown.
        bool shown = time >= 0;
        label?.GameObject.SetActive(shown);
        sprite?.GameObject.SetActive(shown);
        if (shown) SetText(label, HudTexts.Number(time));
    }

    public void Show_QuaterText(bool isStart, int quater)
    {
        // The first quarter gets no start banner; its end banner does appear.
        if (startEndLabel == null || isStart && quater == 0) return;
        // For a start, quater 1 reads "2 Quarter Start"; the end text carries no number.
        startEndLabel.Text = isStart ? (quater + 1) + QuarterStartText : QuarterEndText;
        startEndLabel.GameObject.SetActive(true);
    }

    public void DontShow_QuaterText(bool isStart) => startEndLabel?.GameObject.SetActive(false);

    public void Alaram_OverOffenseTime(float time) => ShowBanner(alaram_OverOffenseTime, time);

    public void Alaram_HalfCourtViolation(float time) => ShowBanner(alaram_HalfCourtViolation, time);

    private void ShowBanner(GameObject? banner, float time)
    {
        if (banner != null) Restart(banner, Co_Alaram(banner, time));
    }

    /// <summary>
    /// The team is not read, here or in the defense twin, so null will do.
    /// </summary>
    public void VirtualPad_SetOffenseUI(Team? team) => SetPadIcons(OffenseIcons);

    public void VirtualPad_SetDefneseUI(Team? team) => SetPadIcons(DefenseIcons);

    private void SetPadIcons(ImmutableArray<string> icons)
    {
        if (sprite_A != null) sprite_A.NormalSprite = icons[0];
        if (sprite_B != null) sprite_B.NormalSprite = icons[1];
        if (sprite_C != null) sprite_C.NormalSprite = icons[2];
    }

    // ---- sequences ----

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>One sequence per widget: a new text or pulse replaces the one still running there.</summary>
    private void Restart(object key, IEnumerator routine)
    {
        // Without this stop, the older sequence's ending would hide the new text or banner too
        // early.
        if (_running.TryGetValue(key, out var old)) StopSeq(old);
        var sequence = StartSeq(routine);
        // A routine that finishes inside StartSeq has already called Forget, so storing it now
        // would leave a dead entry behind.
        if (sequence.IsDone) _running.Remove(key);
        else _running[key] = sequence;
    }

    private void Forget(object key) => _running.Remove(key);

    /// <summary>
    /// Grows to 1.3 in 0.1 seconds and shrinks back to 1 in the next 0.1, so a pulse takes about
    /// 0.2 seconds.
    /// </summary>
    private IEnumerator Co_ScoreScale(UiLabel label)
    {
        var obj = label.GameObject;
        TweenScale.Begin(obj, ScorePulseSeconds, new Vector3(ScorePulseScale, ScorePulseScale, 1f));
        yield return PulseWait;
        TweenScale.Begin(obj, ScorePulseSeconds, Vector3.One);
        yield return PulseWait;
        Runtime.Destroy(obj.Get<TweenScale>());
        Forget(label);
    }

    private IEnumerator Co_Alaram(GameObject banner, float time)
    {
        banner.SetActive(true);
        yield return new WaitSeconds(time);
        banner.SetActive(false);
        Forget(banner);
    }

    private IEnumerator Co_SetShootText(UiLabel label, string text, float disableTime, UI_Follow3D? uf)
    {
        label.Text = text;
        label.GameObject.SetActive(true);
        yield return new WaitSeconds(disableTime);
        label.GameObject.SetActive(false);
        // Just the pool's labels pass uf. Clearing followTrans stops PoolLabelFor from matching
        // this idle label to its former head.
        if (uf != null) uf.followTrans = null;
        Forget(label);
    }
}

/// <summary>A match's HUD seen as the match HUD it is.</summary>
public static class MatchHud
{
    extension(InPlayManager match)
    {
        public UI_InGame? root_InGameUI
        {
            // Null when the match has no HUD or one of another type.
            get => match.hud as UI_InGame;
            set => match.hud = value;
        }
    }
}
