using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Content;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The catalogue of player models, by colour and position and by country and position, and the
/// dressing of whole teams for a match. Every lookup answers none while no catalogue exists.
/// </summary>
public class Player_ModelResources : Component
{
    public static Player_ModelResources? instance { get => Singletons.Get<Player_ModelResources>(); set => Singletons.Set(value); }

    public List<PlayerModelInfo> list_PlayerModel = new();
    public List<PlayerModelInfo_New> list_Player_New_Model = new();
    /// <summary>Where model templates are found by path.</summary>
    public ResourceStore? resources;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private static Player_ModelResources? Live => Presence.Exists(instance) ? instance : null;

    public static Template? Get_PlayerModel(PlayerModelType modelType)
    {
        var live = Live;
        if (live == null) return null;
        foreach (var info in live.list_PlayerModel)
            if (info.modelType == modelType) return info.modelTemplate;
        return null;
    }

    /// <summary>The country model; the entry's pose names that are set go into every model made from it.</summary>
    public static Template? Get_PlayerModel_New(Player_Country contry_id, PlayerPosition player_role) =>
        CountryModel(contry_id, player_role, away: false);

    /// <summary>The country's away kit, worn when its home kit would clash; same entry, same poses.</summary>
    public static Template? Get_PlayerModel_Away(Player_Country contry_id, PlayerPosition player_role) =>
        CountryModel(contry_id, player_role, away: true);

    private static Template? CountryModel(Player_Country contry_id, PlayerPosition player_role, bool away)
    {
        var live = Live;
        if (live == null) return null;
        foreach (var info in live.list_Player_New_Model)
        {
            if (info.country_id != contry_id || info.player_role != player_role) continue;
            var model = LoadModel(info.Str_Model_Template + (away ? PlayerModelCatalog.AwaySuffix : ""));
            return model == null ? null : WithPoses(model, info);
        }
        return null;
    }

    private static Template WithPoses(Template model, PlayerModelInfo_New info) => new(model.Name, root =>
    {
        model.Build(root);
        var control = root.Get<PlayerAnimationControl>();
        if (control == null) return;
        if (!string.IsNullOrEmpty(info.Str_Idle_Pose)) control.Str_Idle_Pose = info.Str_Idle_Pose;
        if (!string.IsNullOrEmpty(info.Str_Win_Pose)) control.Str_Win_Pose = info.Str_Win_Pose;
        if (!string.IsNullOrEmpty(info.Str_Lose_Pose)) control.Str_Lose_Pose = info.Str_Lose_Pose;
    });

    /// <summary>A model template by resource path, or none.</summary>
    public static Template? LoadModel(string path) => Live?.resources?.Load(path);

    /// <summary>The first descendant named <paramref name="boneName"/>: a direct child first, else depth-first through the children in order.</summary>
    public static Transform? FindChild_Recur(string boneName, Transform? root)
    {
        if (root == null) return null;
        var direct = root.Find(boneName);
        if (direct != null) return direct;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var found = FindChild_Recur(boneName, root.GetChild(i));
            if (found != null) return found;
        }
        return null;
    }

    // ---- dressing teams ----

    /// <summary>
    /// Red for the user, blue for the computer. The user always ends on the south side, whichever
    /// side the selection left him on, so the south team wears red: the red score box is his.
    /// </summary>
    public static void LoadCharacter_Single(Team south, Team north, ref string teamName_Me, ref string teamName_Enemy,
        ref TeamID userTeamID, ref TeamID curUserTeamGoal)
    {
        Dress(south, PlayerModelType.PlayerModel_RedGuard, PlayerModelType.PlayerModel_RedForward, PlayerModelType.PlayerModel_RedCenter);
        Dress(north, PlayerModelType.PlayerModel_BlueGuard, PlayerModelType.PlayerModel_BlueForward, PlayerModelType.PlayerModel_BlueCenter);
        teamName_Me = "RED";
        teamName_Enemy = "BLUE";
        userTeamID = TeamID.SOUTH_TEAM;
        curUserTeamGoal = TeamID.SOUTH_TEAM;
    }

    /// <summary>The user's career team, by the side stored in the save (<paramref name="myTeamID"/>).</summary>
    public static void LoadCharacter_CarrerUser(Team south, ref string teamName_Me, TeamID myTeamID)
    {
        switch ((int)myTeamID)
        {
            case 1:
                Dress(south, ModelColor.Blue);
                teamName_Me = "BLUE";
                break;
            case 2:
                Dress(south, ModelColor.Red);
                teamName_Me = "RED";
                break;
        }
    }

    public static void LoadCharacter_CarrerVillage(Team north, int curPlayRound, ref string teamName_Enemy, TeamID myTeamID)
    {
        if (VillageOpponent(curPlayRound, myTeamID) is not { } opponent) return;
        Dress(north, opponent.Color);
        teamName_Enemy = opponent.Name;
    }

    /// <summary>The first village opponent wears the colour the user does not; the others their own.</summary>
    private static (ModelColor Color, string Name)? VillageOpponent(int round, TeamID myTeamID) => round switch
    {
        1 when (int)myTeamID == 1 => (ModelColor.Red, "RED"),
        1 when (int)myTeamID == 2 => (ModelColor.Blue, "BLUE"),
        2 => (ModelColor.Green, "GREEN"),
        3 => (ModelColor.Orange, "ORANGE"),
        4 => (ModelColor.Purple, "PURPLE"),
        5 => (ModelColor.Black, "BLACK"),
        _ => null,
    };

    private static readonly string[] DowntownNames = ["PINK", "GREEN", "ORANGE", "PURPLE", "BLACK"];
    private static readonly string[] ChampionNames = ["GREEN", "ORANGE", "BROWN", "PURPLE", "BLACK"];

    public static void LoadCharacter_CarrerDowntown(Team north, int curPlayRound, ref string teamName_Enemy) =>
        LoadLeague(north, curPlayRound, 5, DowntownSets, DowntownNames, ref teamName_Enemy);

    public static void LoadCharacter_CarrerChampion(Team north, int curPlayRound, ref string teamName_Enemy) =>
        LoadLeague(north, curPlayRound, 10, ChampionSets, ChampionNames, ref teamName_Enemy);

    private static void LoadLeague(Team north, int round, int offset, string league, string[] names, ref string teamName_Enemy)
    {
        LoadCharacter_Carrer(north, ref round, offset, league);
        if (round >= 1 && round <= names.Length) teamName_Enemy = names[round - 1];
    }

    public static void LoadCharacter_Carrer(Team north, ref int curPlayRound, int offset, string league)
    {
        curPlayRound -= offset;
        string set = league + curPlayRound;
        north.guard?.Set_PlayerModel(set + "_team_guard");
        north.forward?.Set_PlayerModel(set + "_team_forward");
        north.center?.Set_PlayerModel(set + "_team_center");
    }

    /// <summary>
    /// A career match's two teams: the user's in the colour of its side, the round's opponent as
    /// its league's loader dresses and names it. The colour models come into the catalogue here,
    /// the first time a career match needs them.
    /// </summary>
    public static void DressCareer(Team south, Team north, int round, TeamID userSide, ref string teamName_Me, ref string teamName_Enemy)
    {
        var live = Live;
        if (live == null) return;
        if (live.list_PlayerModel.Count == 0 && live.resources != null) live.list_PlayerModel = PlayerModelCatalog.ColorModels(live.resources);
        LoadCharacter_CarrerUser(south, ref teamName_Me, userSide);
        switch (round)
        {
            case <= CareerRoad.RoundsPerLeague: LoadCharacter_CarrerVillage(north, round, ref teamName_Enemy, userSide); break;
            case <= 2 * CareerRoad.RoundsPerLeague: LoadCharacter_CarrerDowntown(north, round, ref teamName_Enemy); break;
            default: LoadCharacter_CarrerChampion(north, round, ref teamName_Enemy); break;
        }
    }

    /// <summary>The name a career round's opponent goes by, as its league's loader names it.</summary>
    public static string CareerOpponentName(int round, TeamID userSide)
    {
        round = CareerRoad.ClampRound(round);
        int n = CareerRoad.RoundInLeague(round);
        return CareerRoad.LeagueOf(round) switch
        {
            LeagueType.LeagueType_Village => VillageOpponent(n, userSide)?.Name ?? "",
            LeagueType.LeagueType_Downtown => DowntownNames[n - 1],
            _ => ChampionNames[n - 1],
        };
    }

    /// <summary>The kit a career round's opponent wears, for the screens that show it.</summary>
    public static Kit CareerOpponentKit(int round, TeamID userSide)
    {
        round = CareerRoad.ClampRound(round);
        int n = CareerRoad.RoundInLeague(round);
        return CareerRoad.LeagueOf(round) switch
        {
            LeagueType.LeagueType_Village => Kits.Of(ColorOf(VillageOpponent(n, userSide)?.Color ?? ModelColor.Blue)),
            var league => PlayerModelCatalog.LeagueKit(league == LeagueType.LeagueType_Downtown ? DowntownSets : ChampionSets, n),
        };
    }

    /// <summary>The user's career kit: blue for the north side, red for the south.</summary>
    public static Kit CareerUserKit(TeamID userSide) => Kits.Of(ColorOf(userSide == TeamID.NORTH_TEAM ? ModelColor.Blue : ModelColor.Red));

    public const string DowntownSets = "Downtown/";
    public const string ChampionSets = "Champion/";

    private enum ModelColor { Red, Blue, Green, Orange, Purple, Black }

    private static CharacterModelColor ColorOf(ModelColor color) => (CharacterModelColor)((int)color + 1);

    /// <summary>Colour c's models: Center, Guard, Forward follow each other from 1 + 3c.</summary>
    private static void Dress(Team team, ModelColor color)
    {
        int first = 1 + 3 * (int)color;
        Dress(team, (PlayerModelType)(first + 1), (PlayerModelType)(first + 2), (PlayerModelType)first);
    }

    private static void Dress(Team team, PlayerModelType guard, PlayerModelType forward, PlayerModelType center)
    {
        team.guard?.Set_PlayerModel(guard);
        team.forward?.Set_PlayerModel(forward);
        team.center?.Set_PlayerModel(center);
    }
}
