using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>The end of the match: result, progression, reward, result panel and its buttons.</summary>
public partial class InPlayManager
{
    public const string WinText = "YOU WIN !!";
    public const string LoseText = "YOU LOSE !!";
    public const string DrawText = "YOU DRAW !!";
    public const string CoinPrefix = "+ ";

    public const string WinnerSuffix = " WIN !!";
    public const string NobodyWinsText = "DRAW !!";

    public void GameFinish()
    {
        if (gameMode == GameModeState.VS_MATCH)
        {
            FinishVs();
            return;
        }
        if (aiPlaysBoth)
        {
            FinishWithoutUser();
            return;
        }
        is_Need_Trophy = false;
        int northCount = northGoal?.score ?? 0;
        int southCount = southGoal?.score ?? 0;
        bool draw = northCount == southCount;
        GoalHoop? w, l;
        if (!draw)
        {
            (w, l) = northCount > southCount ? (northGoal, southGoal) : (southGoal, northGoal);
        }
        else
        {
            // On a draw W is the user's own hoop, so the user is not counted as the winner.
            (w, l) = northGoal?.team == userTeamID ? (northGoal, southGoal) : (southGoal, northGoal);
        }
        int wCount = w?.score ?? 0;
        int lCount = l?.score ?? 0;
        var wTeam = w?.team ?? TeamID.NONE;

        bool career = gameMode == GameModeState.CAREER;
        if (career) FinishCareerRound(wTeam == TeamID.NORTH_TEAM);
        if (wTeam == TeamID.NORTH_TEAM)
        {
            if (!career)
            {
                AdvanceSingleMode();
                if (SaveRecord != null) SaveRecord.Insert_Coin += SingleModeProgression.BasicRewardCoin;
                var record = SelectedRecord();
                if (record != null) record.IsNeedCoin_ToContinue = false;
            }

            Button_Next_Stage?.SetActive(true);
            Button_Return_To_Lobby?.SetActive(true);
            Button_Retry_Stage?.SetActive(false);
            SetText(Label_Win_Lose, WinText);
            SetScoreLabels();
            SetText(Label_Result_Coin, CoinPrefix + SingleModeProgression.BasicRewardCoin);
            south?.GameFinish(true);
            north?.GameFinish(false);
        }
        else
        {
            Button_Next_Stage?.SetActive(false);
            Button_Retry_Stage?.SetActive(true);
            Button_Return_To_Lobby?.SetActive(true);
            bool lost = wTeam == TeamID.SOUTH_TEAM && !draw;
            SetText(Label_Win_Lose, lost ? LoseText : DrawText);
            SetScoreLabels();
            SetText(Label_Result_Coin, CoinPrefix + 0);
            if (wTeam == TeamID.SOUTH_TEAM)
            {
                south?.GameFinish(false);
                north?.GameFinish(true);
            }
        }

        bool win = wTeam != userTeamID;
        (userScore, enemyScore) = win ? (wCount, lCount) : (lCount, wCount);
        // A match lost or drawn changes nothing else in the record, but its missions and totals count too.
        Get<MatchMissions>()?.Match_Finished();
        CountResult();
        SaveGameData();
        if (career) ShowCareerResult(wTeam == TeamID.NORTH_TEAM, draw);
        EndPlay(win, draw);
    }

    /// <summary>The user's finished match in the record's totals and on its mode's board; the mode decides which board.</summary>
    private void CountResult()
    {
        var account = Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;
        if (account == null) return;
        MatchTotals.Count(account.gameData, userScore, enemyScore, CountedDifficulty());
        string? board = gameMode switch
        {
            GameModeState.SINGLE => account.leaderBoard_Single,
            GameModeState.CAREER => account.leaderBoard_Career,
            _ => null,
        };
        if (board != null) account.ReportScore(0, userScore, enemyScore, board);
    }

    /// <summary>A match of two friends counts as an easy one: only against the AI does the difficulty weigh.</summary>
    private DifficultMode CountedDifficulty() =>
        gameMode == GameModeState.VS_MATCH && Carried.vsPairing == VsPairing.Versus ? DifficultMode.Easy : Carried.difficultMode;

    /// <summary>
    /// Both teams under the AI: the panel names the winning country, or calls a draw a draw; the
    /// record is not the player's match, so it neither advances nor pays, and only the lobby is offered.
    /// </summary>
    private void FinishWithoutUser()
    {
        is_Need_Trophy = false;
        // These locals hide the team fields of the same names, which is why the teams are reached
        // through this.south and this.north below.
        int south = PointsScoredBy(TeamID.SOUTH_TEAM), north = PointsScoredBy(TeamID.NORTH_TEAM);
        bool draw = south == north;
        Button_Next_Stage?.SetActive(false);
        Button_Retry_Stage?.SetActive(false);
        Button_Return_To_Lobby?.SetActive(true);
        // The south team plays as P1 and the north as P2. On a draw this picks P2, but the label
        // then uses NobodyWinsText instead.
        var winner = south > north ? current_Country_P1 : current_Country_P2;
        SetText(Label_Win_Lose, draw ? NobodyWinsText : winner + WinnerSuffix);
        SetScoreLabels();
        SetText(Label_Result_Coin, CoinPrefix + 0);
        this.south?.GameFinish(south > north);
        this.north?.GameFinish(north > south);
        (userScore, enemyScore) = (south, north);
        // With no user to win or lose, a decided match of either outcome is passed on as a win.
        EndPlay(!draw, draw);
    }

    private void EndPlay(bool win, bool draw, int coins = SingleModeProgression.BasicRewardCoin)
    {
        ball?.Set_GameFinish();
        if (Presence.Exists(UI_GameEvent.Instance)) UI_GameEvent.Instance!.enableEvent = false;
        TellFinished(win, draw, coins);
        gameViewCamera_SideView?.Start_ResultMove(win, draw, coins);
    }

    private void AdvanceSingleMode()
    {
        var record = SelectedRecord();
        if (record == null) return;
        // The round is passed by reference and may come back changed. The returned flag stays set
        // until the HUD's delayed result sequence shows the stage clear popup and clears it.
        is_Need_Trophy = SingleModeProgression.AdvanceAfterWin(
            record, SaveRecord!.Latest_Selected_Idx, random_array2D, ref current_Play_Round, Runtime.Random);
    }

    /// <summary>
    /// The user (south, P1) against the opponent: the first column holds what was scored up to the
    /// last change of ends, the second the last quarter; the captions say which quarters those are.
    /// </summary>
    private void SetScoreLabels() => SetScoreLabels(current_Country_P1.ToString(), current_Country_P2.ToString());

    private void SetScoreLabels(string southName, string northName)
    {
        int p1Count = PointsScoredBy(TeamID.SOUTH_TEAM), p2Count = PointsScoredBy(TeamID.NORTH_TEAM);
        var (first, second) = PeriodCaptions(gameLogic?.initQuaterCount ?? Carried.quaterCount);
        bool split = second != null;
        SetText(Label_First_Period_Caption, first);
        SetText(Label_Second_Period_Caption, second ?? "");
        SetText(Label_P1_Name, southName);
        SetText(Label_P2_Name, northName);
        SetText(Label_P1_1Q_Score, Number(split ? score_1P_1Q : p1Count));
        SetText(Label_P2_1Q_Score, Number(split ? score_2P_1Q : p2Count));
        SetText(Label_P1_2Q_Score, split ? Number(p1Count - score_1P_1Q) : NoPeriod);
        SetText(Label_P2_2Q_Score, split ? Number(p2Count - score_2P_1Q) : NoPeriod);
        SetText(Label_P1_Total_Score, Number(p1Count));
        SetText(Label_P2_Total_Score, Number(p2Count));
    }

    public const string NoPeriod = "-";

    /// <summary>The quarters each result column covers; a one-quarter match has no second column.</summary>
    public static (string First, string? Second) PeriodCaptions(int quarters) => quarters switch
    {
        <= 1 => ("1Q", null),
        2 => ("1Q", "2Q"),
        _ => ($"1Q-{quarters - 1}Q", $"{quarters}Q"),
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // ---- result buttons ----

    public void Restart_New_Button()
    {
        // A press is ignored until the stage's load operation reports full progress.
        if (loadOp_Stage == null || loadOp_Stage.Progress != 1f) return;
        ReloadMatch(ReloadModeState.SINGLE_RESTART);
    }

    public void Next_Stage_Button() => ReloadMatch(ReloadModeState.SINGLE_NEXT_STAGE);

    private void ReloadMatch(ReloadModeState mode, GameModeState game = GameModeState.SINGLE)
    {
        if (sceneControl == null) return;
        Runtime.Destroy(sceneControl.KillBall);
        Runtime.Scenes.UnloadAsync(StageSceneName);
        sceneControl.loadingScene_Unload_MySelf(MatchSceneName);
        sceneControl.CurrentMode = game;
        sceneControl.ReloadMode = mode;
    }

    /// <summary>A career round and a match for two start again in their own mode, free; a single match's restart may cost coins.</summary>
    public bool RestartsInItsOwnMode => gameMode is GameModeState.CAREER or GameModeState.VS_MATCH;

    /// <summary>The pause menu's RESTART of a career round or a match for two: the same match again at once.</summary>
    public void RestartInItsOwnMode()
    {
        if (gameMode == GameModeState.CAREER) Button_Career_Retry();
        else if (gameMode == GameModeState.VS_MATCH) Button_Vs_Rematch();
    }

    public void Button_Retry_SingleMode()
    {
        sceneControl?.AskRetry();
    }

    public void Button_Result_To_Lobby()
    {
        sceneControl?.HideCoinInfo();
        TellLobbyChosen();
    }

    /// <summary>The result's back key: its LOBBY.</summary>
    public void Button_Result_Back()
    {
        if (gameMode == GameModeState.VS_MATCH) Button_Vs_Lobby();
        else Button_Result_To_Lobby();
    }
}
