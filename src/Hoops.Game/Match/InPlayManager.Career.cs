using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>What one career result pays: coins for playing and for a win, training coins for the skilful plays.</summary>
public readonly record struct CareerReward(int Basic, int Win, int Skill)
{
    /// <summary>The coin balance's part; the skill reward goes to the training coins.</summary>
    public int Coins => Basic + Win;
}

/// <summary>
/// A career round: its set-up (the round's difficulty row, the opponent's speed, both teams'
/// colours), its result (rewards, cleared rounds, the stored league and round) and the career
/// result panel with its buttons.
/// </summary>
public partial class InPlayManager
{
    public const string ChampionText = "CHAMPION !!";
    public const string LeagueChampionSuffix = " CHAMPION !!";

    // the career result panel
    public GameObject? root_CareerResult, sprite_ChampLeague, sprite_ChampShip;
    public UiLabel? label_CareerTitle, label_CareerScore;
    public UiLabel? label_BasicReward, label_WinReward, label_SkillReward, label_TotalReward;
    /// <summary>Both balances once the rewards are in.</summary>
    public UiLabel? label_CareerBalance;
    public GameObject? button_Next, button_CareerRetry;

    /// <summary>The last career result's pay, once the match has ended.</summary>
    public CareerReward careerReward;

    /// <summary>The round the menus chose (a damaged hand-off reads as the stored round, then as the nearest real one).</summary>
    private int CarriedRound()
    {
        int round = Carried.nextRound;
        if (round < 1 && SaveRecord is { } record) round = record.curRound;
        return CareerRoad.ClampRound(round);
    }

    /// <summary>The round's opponent: its difficulty row, then a speed gain that grows round by round.</summary>
    private void SetUpCareer()
    {
        curPlayRound = CarriedRound();
        curLeague = CareerRoad.LeagueOf(curPlayRound);
        // The user plays the south side in every mode, whatever side the record's team is dressed as.
        userTeamID = TeamID.SOUTH_TEAM;
        if (north == null || south == null) return;
        difficultTable?.Set_Difficult(north, south, CareerRoad.DifficultyRow(curPlayRound));
        float bonus = CareerRoad.OpponentSpeedBonus(curPlayRound);
        foreach (var p in north.player)
        {
            if (p.movingControl == null) continue;
            p.movingControl.forwardSpeed += bonus;
            p.movingControl.dribbleSpeed += bonus;
        }
    }

    private void DressCareerTeams()
    {
        if (north == null || south == null) return;
        var side = CareerRoad.UserSide(SaveRecord?.myTeamID ?? TeamID.NONE);
        Player_ModelResources.DressCareer(south, north, curPlayRound, side, ref teamName_Me, ref teamName_Enemy);
    }

    /// <summary>
    /// Pays the round and moves the record on: a win clears the round and points the stored league
    /// and round at the next one; a loss or a draw leaves them on this round. The caller saves.
    /// </summary>
    private void FinishCareerRound(bool win)
    {
        int skillPlays = Get<MatchMissions>()?.skillPlays ?? 0;
        careerReward = new CareerReward(CareerRoad.BasicReward, win ? CareerRoad.WinReward(curLeague) : 0, skillPlays * CareerRoad.SkillRewardPerPlay);
        var record = SaveRecord;
        if (record == null) return;
        record.Insert_Coin += careerReward.Coins;
        record.coin += careerReward.Skill;
        int next = win ? Math.Min(curPlayRound + 1, CareerRoad.LastRound) : curPlayRound;
        if (win) CareerRoad.MarkCleared(record, curPlayRound);
        record.curRound = next;
        record.curLeague = CareerRoad.LeagueOf(next);
    }

    /// <summary>This win closed its league (round 5, 10 or 15).</summary>
    private bool WonLeague(bool win) => win && CareerRoad.RoundInLeague(curPlayRound) == CareerRoad.RoundsPerLeague;

    private void ShowCareerResult(bool win, bool draw)
    {
        bool league = WonLeague(win);
        bool championship = league && curPlayRound == CareerRoad.LastRound;
        string title = championship ? ChampionText
            : league ? CareerRoad.Title(curLeague) + LeagueChampionSuffix
            : win ? WinText : draw ? DrawText : LoseText;
        SetText(label_CareerTitle, title);
        SetText(label_CareerScore, $"{teamName_Me}  {Number(PointsScoredBy(TeamID.SOUTH_TEAM))} : {Number(PointsScoredBy(TeamID.NORTH_TEAM))}  {teamName_Enemy}");
        SetText(label_BasicReward, CoinPrefix + Coins(careerReward.Basic));
        SetText(label_WinReward, CoinPrefix + Coins(careerReward.Win));
        SetText(label_SkillReward, CoinPrefix + Coins(careerReward.Skill));
        SetText(label_TotalReward, $"{CoinPrefix}{Coins(careerReward.Coins)}   {CoinPrefix}{Coins(careerReward.Skill)} TRAINING");
        if (SaveRecord is { } record) SetText(label_CareerBalance, $"COINS {Coins(record.Insert_Coin)}   TRAINING COINS {Coins(record.coin)}");
        sprite_ChampLeague?.SetActive(league && !championship);
        sprite_ChampShip?.SetActive(championship);
        button_Next?.SetActive(win && !championship);
        button_CareerRetry?.SetActive(!win);
        root_CareerResult?.SetActive(true);
    }

    private static string Coins(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    // ---- career result buttons ----

    /// <summary>The next round's team selection; after a league's last round, the league selection, where the next league is open.</summary>
    public void Button_Career_Next()
    {
        var carried = Carried;
        if (CareerRoad.RoundInLeague(curPlayRound) == CareerRoad.RoundsPerLeague)
        {
            carried.isNext = true;
            TellLobbyChosen();
            return;
        }
        carried.nextRound = CareerRoad.ClampRound(curPlayRound + 1);
        carried.nextLeague = CareerRoad.LeagueOf(carried.nextRound);
        ReloadMatch(ReloadModeState.CAREER_NEXT_STAGE, GameModeState.CAREER);
    }

    /// <summary>The same round again, started at once.</summary>
    public void Button_Career_Retry()
    {
        var carried = Carried;
        carried.nextRound = curPlayRound;
        carried.nextLeague = curLeague;
        ReloadMatch(ReloadModeState.CAREER_RESTART, GameModeState.CAREER);
    }

    /// <summary>To the my-team screen to train; it closes into the league selection.</summary>
    public void Button_Result_To_MyTeam()
    {
        Carried.isMyteam = true;
        Button_Result_To_Lobby();
    }
}
