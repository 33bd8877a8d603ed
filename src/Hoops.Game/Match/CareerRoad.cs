using System.Collections.Immutable;
using Hoops.Game.Account;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The career road: fifteen rounds in three leagues of five, what a league costs to enter and
/// pays for a win, which court it plays on, how strong each round's opponent is, and where the
/// save record keeps each league's furthest cleared round (its reserved counters, so the
/// record's shape stays as it is).
/// </summary>
public static class CareerRoad
{
    public const int RoundsPerLeague = 5;
    public const int LastRound = 15;
    /// <summary>Coins for every finished career match, won or not.</summary>
    public const int BasicReward = SingleModeProgression.BasicRewardCoin;
    /// <summary>Training coins for each skilful play of the user's team: the plays the daily missions count.</summary>
    public const int SkillRewardPerPlay = 500;
    /// <summary>The last round's opponent runs this much faster than the first's, in metres a second.</summary>
    public const float TopOpponentSpeedBonus = 1.4f;

    public static readonly ImmutableArray<LeagueType> Leagues =
        [LeagueType.LeagueType_Village, LeagueType.LeagueType_Downtown, LeagueType.LeagueType_Championship];

    public static int EntryCost(LeagueType league) => league switch
    {
        LeagueType.LeagueType_Village => 100,
        LeagueType.LeagueType_Downtown => 300,
        LeagueType.LeagueType_Championship => 600,
        _ => 0,
    };

    public static int WinReward(LeagueType league) => league switch
    {
        LeagueType.LeagueType_Village => 100,
        LeagueType.LeagueType_Downtown => 250,
        LeagueType.LeagueType_Championship => 500,
        _ => 0,
    };

    public static string Title(LeagueType league) => league switch
    {
        LeagueType.LeagueType_Village => "VILLAGE",
        LeagueType.LeagueType_Downtown => "DOWNTOWN",
        LeagueType.LeagueType_Championship => "CHAMPIONSHIP",
        _ => "",
    };

    /// <summary>Each league plays on the contest court of its name.</summary>
    public static string CourtScene(LeagueType league) => league switch
    {
        LeagueType.LeagueType_Downtown => SceneNames.DowntownCourt,
        LeagueType.LeagueType_Championship => SceneNames.ChampionshipCourt,
        _ => SceneNames.VillageCourt,
    };

    public static bool IsLeague(LeagueType league) => Leagues.Contains(league);

    /// <summary>A round outside 1..15 is taken as the nearest one.</summary>
    public static int ClampRound(int round) => Math.Clamp(round, 1, LastRound);

    public static LeagueType LeagueOf(int round) => Leagues[(ClampRound(round) - 1) / RoundsPerLeague];

    public static int FirstRound(LeagueType league) => IsLeague(league) ? ((int)league - 1) * RoundsPerLeague + 1 : 1;

    public static int LastRoundOf(LeagueType league) => FirstRound(league) + RoundsPerLeague - 1;

    /// <summary>The round's place within its league, 1 to 5.</summary>
    public static int RoundInLeague(int round) => (ClampRound(round) - 1) % RoundsPerLeague + 1;

    /// <summary>How many rounds of the league the record has cleared, 0 to 5; a damaged counter reads within range.</summary>
    public static int Cleared(Account_GameData record, LeagueType league) => Math.Clamp(league switch
    {
        LeagueType.LeagueType_Village => record.Extra_Var_01,
        LeagueType.LeagueType_Downtown => record.Extra_Var_02,
        LeagueType.LeagueType_Championship => record.Extra_Var_03,
        _ => 0,
    }, 0, RoundsPerLeague);

    /// <summary>A won round: its league's counter rises to it, and never falls.</summary>
    public static void MarkCleared(Account_GameData record, int round)
    {
        int cleared = Math.Max(Cleared(record, LeagueOf(round)), RoundInLeague(round));
        switch (LeagueOf(round))
        {
            case LeagueType.LeagueType_Village: record.Extra_Var_01 = cleared; break;
            case LeagueType.LeagueType_Downtown: record.Extra_Var_02 = cleared; break;
            case LeagueType.LeagueType_Championship: record.Extra_Var_03 = cleared; break;
        }
    }

    public static bool IsWon(Account_GameData record, LeagueType league) => Cleared(record, league) >= RoundsPerLeague;

    /// <summary>Village is always open; each other league opens once the one before it is won.</summary>
    public static bool IsUnlocked(Account_GameData record, LeagueType league) =>
        league == LeagueType.LeagueType_Village || IsLeague(league) && IsWon(record, league - 1);

    /// <summary>The furthest round of the league the player may play: the one after the last cleared, at most its fifth.</summary>
    public static int ReachedRound(Account_GameData record, LeagueType league) =>
        FirstRound(league) + Math.Min(Cleared(record, league), RoundsPerLeague - 1);

    /// <summary>The league the selection opens on: the stored one when it is open, else Village.</summary>
    public static LeagueType StartingLeague(Account_GameData record) =>
        IsLeague(record.curLeague) && IsUnlocked(record, record.curLeague) ? record.curLeague : LeagueType.LeagueType_Village;

    /// <summary>Round n plays the difficulty table's row n: the table climbs from easy to hard over the fifteen rounds.</summary>
    public static int DifficultyRow(int round) => ClampRound(round);

    /// <summary>What the opponent's players gain in speed over the first round's, rising evenly to the last.</summary>
    public static float OpponentSpeedBonus(int round) => TopOpponentSpeedBonus * (ClampRound(round) - 1) / (LastRound - 1);

    /// <summary>The user's side of the career: the record's team, red for any side but north (as the my-team screen shows it).</summary>
    public static TeamID UserSide(TeamID myTeamID) => myTeamID == TeamID.NORTH_TEAM ? TeamID.NORTH_TEAM : TeamID.SOUTH_TEAM;
}
