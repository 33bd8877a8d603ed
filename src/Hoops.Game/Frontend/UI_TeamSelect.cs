/*
 * Carries a country pick through to a running match as a chain of timed steps. Selected_Team_P1
 * starts the globe's turn, whose end calls ChooseOpponent; that sets the round and hands an index
 * to Selected_Team_P2, whose roulette reveals the start button. Pressing it leads through a short
 * delay to GameStart, which saves the pairing before the manager begins. A country is an index
 * into CountryTable all the way, with -1 for none, and block_User_Input keeps the country buttons
 * quiet while the chain runs. Play_StoredPairing enters near the end of the chain and skips the
 * show.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Sound;
using static Hoops.Game.Sound.Sound_Manager_Simple;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The single mode's team selection: the player picks a country, the globe turns to it, a
/// roulette lands on the next opponent, and the start button begins the match (or asks for coins
/// when this team's last match was lost).
/// </summary>
public class UI_TeamSelect : Component
{
    public const float HintStepSeconds = 0.7f;
    public const int FingerDepth = -410;
    public const float PlayDelay = 1f;

    // widgets
    public UiSprite? sprite_selected_P1, sprite_selected_P2;
    public GameObject? Sprite_Yello_Highlight, Obj_Click_Finger;
    public GameObject[] sprite_Passed_Array = [];
    public UiLabel? Label_P1_Country, Label_P2_Country;
    public UiSprite? Sprite_P1_Bar_Dunk, Sprite_P1_Bar_ThreePoint, Sprite_P1_Bar_Speed, Sprite_P1_Bar_Defence;
    public UiSprite? Sprite_P2_Bar_Dunk, Sprite_P2_Bar_ThreePoint, Sprite_P2_Bar_Speed, Sprite_P2_Bar_Defence;
    public UiSprite? Sprite_flag_P1, Sprite_flag_P2;
    public GameObject? Sprite_VS, button_Start, UI_country_button;
    public GameObject? SelectBox_P1, SelectBox_P2;
    public GameObject? Back_Bg_People_1P, Back_Bg_People_2P;
    public GameObject? sprite_SelectedA, sprite_SelectedB;
    public Rotate_earth? earth_model;
    public GlobeView? globe;
    public GameObject? root_FirstMain, UI_Root_FirstMain, root_Coin, root_Account;
    /// <summary>The controls overlay the tutorial button opens.</summary>
    public GameObject? root_Tutorial;
    public UiLabel? label_Quater, label_Difficulty;

    // tables
    public Vector3[] country_rot_pos = new Vector3[CountryTable.Count];

    // state
    public bool isMyTeamSelect = true;
    public bool isPlay;
    /// <summary>
    /// Both picks are table indexes and outlive a hide of the screen, so showing it again can tell
    /// a repeated pick from a new one.
    /// </summary>
    public int selected_country_1P = -1;
    public int selected_country_2P = -1;
    /// <summary>
    /// The last pairing as the record held it when the screen was enabled: user country, opponent,
    /// and the row of the opponent order in use. ChooseOpponent resumes from these, and GameStart
    /// compares against them to decide whether the row has to be written.
    /// </summary>
    public int Saved_1P = -1, Saved_2P = -1, Saved_R_idx = -1;
    /// <summary>
    /// The row of the opponent order chosen in this visit. It is left alone when the saved pairing
    /// is resumed, so it may still be -1 then.
    /// </summary>
    public int New_R_idx = -1;
    public float delay_time_select_2P = 1f;
    public int Cnt_Loop_P2_Selection = 2;
    /// <summary>
    /// Set when a new country is picked and cleared when the opponent is settled. PickCountry tests
    /// it; the direct calls in OnEnabled do not.
    /// </summary>
    public bool block_User_Input;
    public TeamID selectedTeamID = TeamID.NONE;
    public SceneControl? _SceneControl;

    /// <summary>
    /// Kept so that a pick can stop the hint and a newer turn can replace an older one.
    /// </summary>
    private Sequence? _hint;
    private Sequence? _rotate;

    private static InPlayManager? Manager => InPlayManager.Instnace;

    protected override void OnEnabled()
    {
        _SceneControl = SceneControl.Find(Runtime);
        isPlay = false;
        UI_Root_FirstMain?.SetActive(false);
        // The lobby's own buttons would show through the selection.
        root_FirstMain?.SetActive(false);
        if (earth_model != null) earth_model.isStoped = false;
        SelectBox_P1?.SetActive(false);
        SelectBox_P2?.SetActive(false);
        ResetFlag(Sprite_flag_P1);
        ResetFlag(Sprite_flag_P2);
        button_Start?.SetActive(false);
        Sprite_VS?.SetActive(false);
        UI_country_button?.SetActive(true);
        root_Coin?.SetActive(true);
        UI_Account.RefreshCoins();
        Back_Bg_People_1P?.SetActive(true);
        Back_Bg_People_2P?.SetActive(true);
        // Selected_Team_P1 reads its turn target from this copy, so it has to be filled before the
        // restore at the end of this method.
        for (int i = 0; i < CountryTable.Count; i++) country_rot_pos[i] = CountryTable.Entries[i].GlobeAngles;
        ShowQuarters();
        ShowDifficulty();

        var data = FrontRecord.Data;
        int latest = data.Latest_Selected_Idx;
        // A slot that does not exist leaves the Saved fields as they were.
        if (latest != -1 && Slot(latest) is { } saved)
        {
            Saved_1P = latest;
            Saved_2P = saved.Latest_Country_Slots;
            Saved_R_idx = saved.Used_Random_Array_Idx;
        }
        // Sequences left from an earlier showing must end before the screen restores itself, or an
        // old turn or roulette could settle an opponent alongside the new one.
        StopAllSeqs();
        // The hint is only for a player with no country at all, neither in the record nor picked
        // earlier on this screen.
        if (latest == -1 && selected_country_1P == -1)
        {
            _hint = StartSeq(Co_DelayFor_FirstSelection());
            return;
        }
        HideHint();
        // Shown again before any start: the country picked last time in this scene.
        int pick = latest != -1 ? latest : selected_country_1P;
        // Calls the two halves of a pick directly instead of PickCountry, so a block_User_Input
        // left set from before can't swallow the restore.
        ButtonDelegate_SelectA_Country_Base(CountryTable.Entries[pick].Country);
        Selected_Team_P1(pick);
    }

    protected override void OnDisabled() => Sound_Manager_Simple.Stop_BGM();

    // ---- country buttons ----

    public void ButtonDelegate_SelectA_Argentina() => PickCountry(0);
    public void ButtonDelegate_SelectA_Brazil() => PickCountry(1);
    public void ButtonDelegate_SelectA_Canada() => PickCountry(2);
    public void ButtonDelegate_SelectA_China() => PickCountry(3);
    public void ButtonDelegate_SelectA_France() => PickCountry(4);
    public void ButtonDelegate_SelectA_Japan() => PickCountry(5);
    public void ButtonDelegate_SelectA_Philiphine() => PickCountry(6);
    public void ButtonDelegate_SelectA_Spain() => PickCountry(7);
    public void ButtonDelegate_SelectA_Taiwan() => PickCountry(8);
    public void ButtonDelegate_SelectA_Usa() => PickCountry(9);

    /// <summary>The handler of country button <paramref name="index"/>, for layouts that bind them in a loop.</summary>
    public Action CountryHandler(int index) => index switch
    {
        0 => ButtonDelegate_SelectA_Argentina,
        1 => ButtonDelegate_SelectA_Brazil,
        2 => ButtonDelegate_SelectA_Canada,
        3 => ButtonDelegate_SelectA_China,
        4 => ButtonDelegate_SelectA_France,
        5 => ButtonDelegate_SelectA_Japan,
        6 => ButtonDelegate_SelectA_Philiphine,
        7 => ButtonDelegate_SelectA_Spain,
        8 => ButtonDelegate_SelectA_Taiwan,
        _ => ButtonDelegate_SelectA_Usa,
    };

    /// <summary>
    /// The index must be the country's position in CountryTable.Entries, because the same number
    /// later selects its record slot, globe angles, flag and button position.
    /// </summary>
    private void PickCountry(int index)
    {
        if (block_User_Input) return;
        ButtonDelegate_SelectA_Country_Base(CountryTable.Entries[index].Country);
        Selected_Team_P1(index);
    }

    public void ButtonDelegate_SelectA_Country_Base(Player_Country country)
    {
        // Makes the south side the user's for a moment, so that the toggle at the end of this
        // method finds a match and clears it. With no manager there is nothing to match, and the
        // toggle selects the south side instead.
        if (Manager is { } m) m.userTeamID = TeamID.SOUTH_TEAM;
        StopSeq(_hint);
        HideHint();
        SelectBox_P1?.SetActive(true);
        SelectBox_P2?.SetActive(true);
        button_Start?.SetActive(false);
        Dress(Manager?.south, country);
        Back_Bg_People_1P?.SetActive(false);
        // Clears the user team back to none: the match set-up gives the user the south side again.
        ButtonDelegate_Select(sprite_SelectedB, sprite_SelectedA, TeamID.SOUTH_TEAM);
    }

    /// <summary>
    /// A toggle: choosing the side the user already has clears it and hides b, while any other side
    /// is taken and shows b. The marker a is hidden either way.
    /// </summary>
    public void ButtonDelegate_Select(GameObject? a, GameObject? b, TeamID id)
    {
        var m = Manager;
        if (m != null && m.userTeamID == id)
        {
            m.userTeamID = TeamID.NONE;
            selectedTeamID = TeamID.NONE;
            b?.SetActive(false);
        }
        else
        {
            if (m != null) m.userTeamID = id;
            selectedTeamID = id;
            b?.SetActive(true);
        }
        a?.SetActive(false);
    }

    public void ButtonDelegate_SelectB() => ButtonDelegate_Select(sprite_SelectedA, sprite_SelectedB, TeamID.NORTH_TEAM);

    public void Selected_Team_P1(int idx)
    {
        // Picking the same country again keeps its opponent, so only the start button comes back.
        // The exception is a reload for the next stage, where the country stays the same but the
        // opponent has to be settled again.
        if (idx == selected_country_1P && _SceneControl?.Reload_GameMode != ReloadModeState.SINGLE_NEXT_STAGE)
        {
            button_Start?.SetActive(true);
            return;
        }
        selected_country_1P = idx;
        block_User_Input = true;
        var clears = Slot(idx)?.Country_Clear_Slots;
        // A passed mark shows for a country this team has cleared (value 1), but not on the team's
        // own button. A missing slot or a short array hides the marks it doesn't cover.
        for (int i = 0; i < sprite_Passed_Array.Length; i++)
            sprite_Passed_Array[i].SetActive(i != idx && clears != null && i < clears.Length && clears[i] == 1);
        MoveTo(sprite_selected_P1, idx);
        ShowStatus(idx, Label_P1_Country, Sprite_P1_Bar_Dunk, Sprite_P1_Bar_ThreePoint, Sprite_P1_Bar_Speed, Sprite_P1_Bar_Defence);
        if (globe != null) globe.selectedP1 = idx;
        if (earth_model != null) earth_model.isStoped = true;
        // An older turn must stop first, as each one ends by choosing an opponent.
        StopSeq(_rotate);
        var v = country_rot_pos[idx];
        _rotate = StartSeq(Co_RotateEarth(Rotations.Euler(v), 1f, 1f));
    }

    // ---- globe and opponent ----

    /// <summary>An ease-out turn: each frame moves part of the way from where the globe now is.</summary>
    private IEnumerator Co_RotateEarth(Quaternion target, float time, float speed)
    {
        float t = 0f;
        do
        {
            // The fraction grows while the start point moves too, which gives the easing. With
            // steps of 0.25, the angle left is 75%, then 37.5%, then about 9%, then 0. The last
            // pass uses exactly 1, so the globe ends on the target, and the opponent is chosen in
            // that same frame. With no globe model the timing still runs, so the chain goes on.
            t = Math.Clamp(t + Time.Delta * speed, 0f, 1f) / time;
            if (earth_model != null)
                earth_model.Transform.LocalRotation = Quaternion.Slerp(earth_model.Transform.LocalRotation, target, Math.Min(t, 1f));
            if (t < 1f) yield return null;
        }
        while (t < 1f);
        ChooseOpponent();
    }

    private void ChooseOpponent()
    {
        var m = Manager;
        var orders = m?.random_array2D ?? SingleModeProgression.DefaultOrders();
        var slot = Slot(selected_country_1P);
        // The saved team resumes its saved opponent. The round is that opponent's column in the
        // saved row, and a negative column counts as round 0.
        if (Saved_1P != -1 && Saved_1P == selected_country_1P && Saved_2P != -1)
        {
            SetRound(m, Math.Max(0, SingleModeProgression.ColumnOf(orders, Saved_R_idx, Saved_2P)));
            Selected_Team_P2(Saved_2P);
        }
        else if (Saved_1P != -1 && slot != null && slot.Latest_Country_Slots != -1)
        {
            // Another team that already has an opponent stored resumes from its own slot. Its row
            // goes into New_R_idx because GameStart will write that field back to the slot.
            New_R_idx = slot.Used_Random_Array_Idx;
            SetRound(m, Math.Max(0, SingleModeProgression.ColumnOf(orders, New_R_idx, slot.Latest_Country_Slots)));
            Selected_Team_P2(slot.Latest_Country_Slots);
        }
        else
        {
            // A new team, or a saved one with no opponent stored: a fresh order.
            New_R_idx = Runtime.Random.Range(0, CountryTable.Count);
            // A team can't meet itself, so a row that begins with the user's country starts one
            // column later. If the row begins 4, 7 and the user is 4, the round is 1 and the
            // opponent 7; for any other user the round is 0 and the opponent 4.
            int round = orders[New_R_idx, 0] == selected_country_1P ? 1 : 0;
            SetRound(m, round);
            Selected_Team_P2(orders[New_R_idx, round]);
        }
    }

    private static void SetRound(InPlayManager? m, int round)
    {
        if (m != null) m.current_Play_Round = round;
    }

    public void Selected_Team_P2(int idx)
    {
        block_User_Input = true;
        // The opponent is already on show, so there is no roulette: the start button appears and
        // input opens at once.
        if (idx == selected_country_2P)
        {
            button_Start?.SetActive(true);
            block_User_Input = false;
            return;
        }
        selected_country_2P = idx;
        StartSeq(Co_DelayTimeForSelection(idx));
    }

    /// <summary>The roulette: a cursor steps over the buttons and stops on the opponent after enough laps, or at once on a press.</summary>
    private IEnumerator Co_DelayTimeForSelection(int idx)
    {
        int cursor = 0, steps = 0;
        // The stop needs more steps than this as well as the right button. Two laps give 2 * 10 -
        // 5 = 15, so with ten countries opponent 7 is passed at step 7 and taken at step 17, while
        // opponent 5 is passed at 15 and taken at 25. The show therefore lasts 16 to 25 steps.
        int threshold = Cnt_Loop_P2_Selection * 10 - 5;
        while (true)
        {
            MoveTo(sprite_selected_P2, cursor);
            PlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector);
            if (cursor == idx && steps > threshold)
            {
                PlaySound_Effect(SoundClipType_Simple.SoundClipType_Focused_Player_Selector);
                // Both teams are dressed only on landing, so the opponent's look isn't given away
                // while the cursor still runs.
                Manager?.DressNationalTeams(CountryTable.Entries[selected_country_1P].Country, CountryTable.Entries[idx].Country);
                Back_Bg_People_2P?.SetActive(false);
                ShowStatus(idx, Label_P2_Country, Sprite_P2_Bar_Dunk, Sprite_P2_Bar_ThreePoint, Sprite_P2_Bar_Speed, Sprite_P2_Bar_Defence);
                if (globe != null) globe.selectedP2 = idx;
                button_Start?.SetActive(true);
                block_User_Input = false;
                yield break;
            }
            float waited = 0f;
            bool skipped = false;
            while (waited < delay_time_select_2P && !skipped)
            {
                // Yields before looking for a press, so each check belongs to a later frame than
                // the step it may cut short.
                yield return null;
                waited += Time.Delta;
                skipped = AnyPress.ThisFrame(Runtime);
            }
            if (skipped)
            {
                // A press ends the show on the opponent already drawn.
                cursor = idx;
                // One above the threshold, so the next pass moves the frame to the opponent and
                // meets the stop condition without another wait.
                steps = threshold + 1;
                continue;
            }
            cursor = (cursor + 1) % CountryTable.Count;
            steps++;
        }
    }

    // ---- start ----

    public void After_Press_StartButton()
    {
        // The coin question comes first and ends the press there, with the start button still
        // showing. With no country picked the slot is null, so that case falls through to the
        // index check below.
        var slot = Slot(selected_country_1P);
        if (slot is { IsNeedCoin_ToContinue: true })
        {
            // The retry question pays for this team: make it the one the retry reads.
            FrontRecord.Data.Latest_Selected_Idx = selected_country_1P;
            _SceneControl?.popup_manager?._popup_Retry_Stage?.SetActive(true);
            return;
        }
        if (selected_country_1P < 0 || selected_country_2P < 0) return;
        button_Start?.SetActive(false);
        UI_country_button?.SetActive(false);
        ShowFlag(Sprite_flag_P1, selected_country_1P);
        ShowFlag(Sprite_flag_P2, selected_country_2P);
        Sprite_VS?.SetActive(true);
        Delay_Button_For_Play();
    }

    public void Delay_Button_For_Play()
    {
        button_Start?.SetActive(false);
        // Leaves the flags on screen for PlayDelay seconds. The start button is hidden first, so a
        // second press can't queue another start.
        Invoke(nameof(ButtonDelegate_Play), PlayDelay);
    }

    /// <summary>
    /// A retry: the pairing of the last match, stored in the record, starts at once, with no turn
    /// of the globe and no roulette. False (and the screen left for a choice) when the record holds
    /// no whole pairing.
    /// </summary>
    public bool Play_StoredPairing()
    {
        int user = FrontRecord.Data.Latest_Selected_Idx;
        // An index of -1 or one past the list yields no slot, and the fallback -1 then fails the
        // range check below.
        int opponent = Slot(user)?.Latest_Country_Slots ?? -1;
        if (opponent < 0 || opponent >= CountryTable.Count)
        {
            Diagnostics.Log($"[UI_TeamSelect] the retry has no stored opponent for slot {user}; choose again");
            return false;
        }
        StopAllSeqs();
        HideHint();
        // The Saved fields are set to the same pairing so that GameStart sees a resumed one and
        // leaves the slot's stored row alone, instead of overwriting it with a New_R_idx that may
        // never have been drawn.
        selected_country_1P = Saved_1P = user;
        selected_country_2P = Saved_2P = opponent;
        block_User_Input = true;
        ButtonDelegate_Play();
        return true;
    }

    public void ButtonDelegate_Play()
    {
        // isPlay lets one start through per showing; OnEnabled clears it again.
        if (isPlay || isMyTeamSelect) return;
        isPlay = true;
        InPlayManager.handOff.difficultMode = DifficultMode.Easy;
        Sound_Manager.Stop_BGM();
        GameStart();
    }

    private void GameStart()
    {
        root_FirstMain?.SetActive(false);
        root_Coin?.SetActive(false);
        root_Account?.SetActive(false);
        GameObject.SetActive(false);

        var data = FrontRecord.Data;
        // The pairing is written and saved before the match begins, since a retry or a later visit
        // reads it back from the record. This happens even when there is no manager to start a
        // match.
        data.Latest_Selected_Idx = selected_country_1P;
        var slot = Slot(selected_country_1P);
        if (slot != null)
        {
            slot.Latest_Country_Slots = selected_country_2P;
            // A saved team with no stored opponent met a freshly drawn order: keep that row too.
            if (Saved_1P != selected_country_1P || Saved_2P == -1) slot.Used_Random_Array_Idx = New_R_idx;
        }
        FrontRecord.Save();

        var m = Manager;
        if (m == null) return;
        // The enum value is taken as the table index plus one, so index 0 becomes value 1.
        m.current_Country_P1 = (Player_Country)(selected_country_1P + 1);
        m.current_Country_P2 = (Player_Country)(selected_country_2P + 1);
        // A country cleared at least once is played on Hard whatever the round; otherwise the
        // round decides. This must be set before the manager's GameStart call.
        InPlayManager.handOff.difficultMode = slot is { Numbers_Clear_ThisCountry: > 0 } ? DifficultMode.Hard : DifficultyOfRound(m.current_Play_Round);
        m.GameStart();
    }

    /// <summary>
    /// Rounds count from 0, so the first four (0 to 3) are Easy, 4 to 6 Normal and 7 to 9 Hard.
    /// Anything beyond falls back to Easy.
    /// </summary>
    public static DifficultMode DifficultyOfRound(int round) => round switch
    {
        <= 3 => DifficultMode.Easy,
        <= 6 => DifficultMode.Normal,
        <= 9 => DifficultMode.Hard,
        _ => DifficultMode.Easy,
    };

    // ---- other buttons ----

    public void ButtonDelegate_Quater()
    {
        // Steps through 1, 2, 3, 4 and back to 1, since 4 % 4 + 1 is 1.
        InPlayManager.handOff.quaterCount = InPlayManager.handOff.quaterCount % 4 + 1;
        ShowQuarters();
    }

    public void ButtonDelegate_Difficulty()
    {
        InPlayManager.handOff.difficultMode = InPlayManager.handOff.difficultMode switch
        {
            DifficultMode.Easy => DifficultMode.Normal,
            DifficultMode.Normal => DifficultMode.Hard,
            DifficultMode.Hard => DifficultMode.Easy,
            var other => other,
        };
        ShowDifficulty();
    }

    public void ButtonDelegate_Back() => _SceneControl?.loading_Replace_Scene(SceneControl.FirstMainScene);

    /// <summary>Opens the controls overlay over the court, which comes back here when it is closed.</summary>
    public void ButtonDelegate_Tutorial()
    {
        var match = InPlayManager.Instnace;
        match?.Tutorial_SetPlayerPosition();
        match?.gameViewCamera?.Get<CameraControl>()?.Set_TutorialCam();
        var overlay = root_Tutorial?.Get<Tutorial.UI_Tutorial>();
        // Told where to return before it is switched on, so the value is in place when the overlay
        // wakes.
        if (overlay != null) overlay.prevUI = Tutorial.UI_Tutorial.FromSingleTeamSelect;
        GameObject.SetActive(false);
        root_Tutorial?.SetActive(true);
    }

    // ---- hint ----

    private IEnumerator Co_DelayFor_FirstSelection()
    {
        Sprite_Yello_Highlight?.SetActive(true);
        Obj_Click_Finger?.SetActive(true);
        var wait = new WaitSeconds(HintStepSeconds);
        int cursor = 0;
        // A pick normally stops this sequence from outside through _hint; the condition also ends
        // it if a country is set some other way.
        while (selected_country_1P == -1)
        {
            var at = new Vector3(CountryTable.Entries[cursor].ButtonPosition, 0f);
            if (Sprite_Yello_Highlight != null) Sprite_Yello_Highlight.Transform.LocalPosition = at;
            if (Obj_Click_Finger != null)
            {
                Obj_Click_Finger.Transform.LocalPosition = at;
                if (Obj_Click_Finger.Get<UiWidget>() is { } finger) finger.Depth = FingerDepth;
            }
            yield return wait;
            cursor = (cursor + 1) % CountryTable.Count;
        }
        HideHint();
    }

    private void HideHint()
    {
        Sprite_Yello_Highlight?.SetActive(false);
        Obj_Click_Finger?.SetActive(false);
    }

    // ---- helpers ----

    private static Account.Data_SingleMode_Team? Slot(int index)
    {
        // Callers pass -1 freely and treat null as nothing stored for that team.
        var list = FrontRecord.Data.Data_SingleMode_Team_List;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    private static void Dress(Team? side, Player_Country country)
    {
        if (side == null) return;
        foreach (var p in side.player) p.Set_PlayerModel_New(country, p.playerPosition);
    }

    private static void MoveTo(UiSprite? frame, int index)
    {
        if (frame == null) return;
        frame.Transform.LocalPosition = new Vector3(CountryTable.Entries[index].ButtonPosition, 0f);
        frame.GameObject.SetActive(true);
    }

    private static void ShowStatus(int idx, UiLabel? title, UiSprite? dunk, UiSprite? three, UiSprite? speed, UiSprite? defence)
    {
        // The index is not checked here, so callers must pass a real table position, never -1.
        var e = CountryTable.Entries[idx];
        if (title != null) title.Text = e.Title;
        SetBar(dunk, e.Dunk);
        SetBar(three, e.ThreePoint);
        SetBar(speed, e.Speed);
        SetBar(defence, e.Defence);
    }

    private static void SetBar(UiSprite? bar, float value)
    {
        if (bar != null) bar.FillAmount = CountryTable.convertBarValue(value);
    }

    private static void ResetFlag(UiSprite? flag)
    {
        if (flag == null) return;
        flag.GameObject.SetActive(false);
        var tween = flag.Get<TweenScale>();
        if (tween == null) return;
        // Rewound and switched off, so the flag's scaling waits for ShowFlag and plays from its
        // start again on the next showing.
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    private static void ShowFlag(UiSprite? flag, int country)
    {
        if (flag == null) return;
        flag.SpriteName = CountryTable.Entries[country].Flag;
        flag.GameObject.SetActive(true);
        flag.Get<TweenScale>()?.PlayForward();
    }

    private void ShowQuarters()
    {
        if (label_Quater != null) label_Quater.Text = "QUARTERS " + InPlayManager.handOff.quaterCount;
    }

    private void ShowDifficulty()
    {
        if (label_Difficulty != null) label_Difficulty.Text = InPlayManager.handOff.difficultMode.ToString();
    }
}
