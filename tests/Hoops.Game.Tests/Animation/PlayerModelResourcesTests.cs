/*
 * Tests how teams get their models: by colour for single matches, by country, and by round for the
 * career leagues. Scene sets up the Player_ModelResources component with its store and catalogues
 * plus two teams of three, and the tests then call the static loaders, which work on that
 * component. Scene must therefore exist before a loader is called. The loaders report through ref
 * strings and team ids, and the models they attach are recognised by the name of the object that
 * holds the animation control.
 */
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Content;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Animation;

/// <summary>Model resources are a singleton; these tests must not run beside each other.</summary>
public class PlayerModelResourcesTests
{
    private sealed class Scene
    {
        public readonly Runtime Runtime = new();
        public readonly ResourceStore Store = new(_ => { });
        public readonly Player_ModelResources Resources;
        public readonly Team South, North;

        public Scene(bool colourCatalogue)
        {
            // Fills the store first, because the colour catalogue below is made from it.
            PlayerModelCatalog.Register(Store);
            Resources = Runtime.CreateObject("ModelResources").Add<Player_ModelResources>();
            Resources.resources = Store;
            Resources.list_Player_New_Model = PlayerModelCatalog.CountryModels();
            // When skipped, colour lookups find nothing, which lets tests see what the loaders do
            // without a catalogue.
            if (colourCatalogue) Resources.list_PlayerModel = PlayerModelCatalog.ColorModels(Store);
            South = MakeTeam("South");
            North = MakeTeam("North");
        }

        private Team MakeTeam(string name)
        {
            var team = Runtime.CreateObject(name).Add<Team>();
            team.guard = Player(PlayerPosition.GUARD);
            team.forward = Player(PlayerPosition.FORWARD);
            team.center = Player(PlayerPosition.CENTER);
            return team;
        }

        private _PlayerInfo Player(PlayerPosition position)
        {
            var p = Runtime.CreateObject(position.ToString()).Add<_PlayerInfo>();
            p.playerPosition = position;
            return p;
        }

        /// <summary>
        /// Gives an empty string for a player without a model, so a comparison fails with a
        /// readable difference instead of a null error.
        /// </summary>
        public string ModelName(_PlayerInfo p) => p.animationControl?.GameObject.Name ?? "";
    }

    [Fact]
    public void Single_match_dresses_the_user_red_and_the_opponent_blue_and_moves_a_north_user_south()
    {
        var s = new Scene(colourCatalogue: true);
        string me = "", enemy = "";
        // Both ids start on the north side so that the change to south is visible in the result.
        var user = TeamID.NORTH_TEAM;
        var goal = TeamID.NORTH_TEAM;
        // Whatever side the selection left the user on, he plays south, in red.
        Player_ModelResources.LoadCharacter_Single(s.South, s.North, ref me, ref enemy, ref user, ref goal);
        Assert.Equal(("RED", "BLUE", TeamID.SOUTH_TEAM, TeamID.SOUTH_TEAM), (me, enemy, user, goal));
        Assert.Equal("PlayerModel_BlueCenter", s.ModelName(s.North.center!));
        Assert.Equal("PlayerModel_RedGuard", s.ModelName(s.South.guard!));

        // The second load starts from the values the first one left, now south, and must give the
        // same result. No tick runs before the child count below, so the replaced model has to
        // leave the player's children at once.
        Player_ModelResources.LoadCharacter_Single(s.South, s.North, ref me, ref enemy, ref user, ref goal);
        Assert.Equal(("RED", "BLUE"), (me, enemy));
        Assert.Equal("PlayerModel_RedForward", s.ModelName(s.South.forward!));
        Assert.Equal("PlayerModel_BlueForward", s.ModelName(s.North.forward!));
        // The old model went: one model per player.
        Assert.Single(s.South.forward!.Transform.Children);
    }

    [Fact]
    public void With_an_empty_colour_catalogue_the_country_models_stay_and_the_names_are_still_set()
    {
        var s = new Scene(colourCatalogue: false);
        s.South.guard!.Set_PlayerModel_New(Player_Country.JAPAN, PlayerPosition.GUARD);
        // Kept as a reference, because the later check is that this very model survives, not
        // merely one with the same name.
        var model = s.South.guard.animationControl;
        Assert.Equal("JAPAN_guard", s.ModelName(s.South.guard));

        string me = "", enemy = "";
        var user = TeamID.SOUTH_TEAM;
        var goal = TeamID.SOUTH_TEAM;
        Player_ModelResources.LoadCharacter_Single(s.South, s.North, ref me, ref enemy, ref user, ref goal);
        Assert.Same(model, s.South.guard.animationControl);
        Assert.Equal(("RED", "BLUE"), (me, enemy));
        // This player never had a model, and the load without a catalogue must not have made one.
        Assert.Null(s.North.center!.animationControl);
    }

    [Fact]
    public void A_country_model_carries_the_set_pose_names_and_keeps_its_own_for_the_empty_ones()
    {
        var s = new Scene(colourCatalogue: false);
        // The template wraps the normal builder and then sets its own win and lose poses, leaving
        // the idle pose to the catalogue entry.
        s.Store.Register("Models/Posed", root =>
        {
            PlayerModelBuilder.For(Kits.Of(Player_Country.USA), PlayerPosition.CENTER, 0)(root);
            var c = root.Get<PlayerAnimationControl>()!;
            c.Str_Win_Pose = "ReultWin_Center";
            c.Str_Lose_Pose = "ReultLost_Center";
        });
        // Inserted at the front so that it is met before any other entry for the same country and
        // role. Only the idle pose is filled in; the empty win and lose names must not overwrite
        // the template's.
        s.Resources.list_Player_New_Model.Insert(0, new PlayerModelInfo_New
        {
            country_id = Player_Country.USA,
            player_role = PlayerPosition.CENTER,
            Str_Model_Template = "Models/Posed",
            Str_Idle_Pose = "Marking",
        });
        s.North.center!.Set_PlayerModel_New(Player_Country.USA, PlayerPosition.CENTER);
        var control = s.North.center.animationControl!;
        Assert.Equal(("Marking", "ReultWin_Center", "ReultLost_Center"), (control.Str_Idle_Pose, control.Str_Win_Pose, control.Str_Lose_Pose));
        // No tick has run, so the idle pose must be entered while the model is being set.
        Assert.Equal(StateHash.Of("Base.Marking"), control.getAnimator()!.GetCurrentState(0).FullNameHash);

        // Both lookups answer null when nothing matches: no entry for the unknown country, and no
        // colour catalogue in this scene.
        Assert.Null(Player_ModelResources.Get_PlayerModel_New(Player_Country.UNKNOWN, PlayerPosition.GUARD));
        Assert.Null(Player_ModelResources.Get_PlayerModel(PlayerModelType.PlayerModel_RedGuard));
    }

    [Fact]
    public void Find_child_prefers_a_direct_child_then_the_first_depth_first()
    {
        var runtime = new Runtime();
        GameObject Make(string name, GameObject? parent) => runtime.CreateObject(name, parent?.Transform);
        var root = Make("root", null);
        var a = Make("a", root);
        // This x lies three levels down, under a and a1, while the one under b lies only two down.
        // Finding the deeper one shows that the search finishes branch a before it turns to b.
        var deepInA = Make("x", Make("a1", a));
        var b = Make("b", root);
        Make("x", b);
        Assert.Same(deepInA.Transform, Player_ModelResources.FindChild_Recur("x", root.Transform));
        // Added as the last child of root, yet it must win over both deeper ones, so direct
        // children are looked at before any branch is entered.
        var direct = Make("x", root);
        Assert.Same(direct.Transform, Player_ModelResources.FindChild_Recur("x", root.Transform));
        Assert.Null(Player_ModelResources.FindChild_Recur("missing", root.Transform));
    }

    [Theory]
    [InlineData(6, "Downtown/1", "PINK")]
    [InlineData(10, "Downtown/5", "BLACK")]
    [InlineData(13, "Champion/3", "BROWN")]
    public void Career_leagues_load_their_numbered_sets_and_name_the_opponent(int round, string set, string name)
    {
        var s = new Scene(colourCatalogue: false);
        string enemy = "";
        // Rounds up to 10 go to the downtown loader and later ones to the champion loader. The set
        // number restarts in each: round 6 is set 1, round 10 is set 5 and round 13 is set 3.
        if (round <= 10) Player_ModelResources.LoadCharacter_CarrerDowntown(s.North, round, ref enemy);
        else Player_ModelResources.LoadCharacter_CarrerChampion(s.North, round, ref enemy);
        Assert.Equal(name, enemy);
        // Model names carry only the number after the slash, so "Downtown/5" gives "5" and the
        // guard is "5_team_guard".
        string last = set[(set.IndexOf('/') + 1)..];
        Assert.Equal(last + "_team_guard", s.ModelName(s.North.guard!));
        Assert.Equal(last + "_team_center", s.ModelName(s.North.center!));
    }

    [Fact]
    public void Career_user_and_village_follow_the_saved_side_and_ignore_other_values()
    {
        var s = new Scene(colourCatalogue: true);
        string me = "", enemy = "";
        // With the north side saved, the user is blue and the first village opponent takes red,
        // although the user's models go on the South team.
        Player_ModelResources.LoadCharacter_CarrerUser(s.South, ref me, TeamID.NORTH_TEAM);
        Player_ModelResources.LoadCharacter_CarrerVillage(s.North, 1, ref enemy, TeamID.NORTH_TEAM);
        Assert.Equal(("BLUE", "RED"), (me, enemy));
        Assert.Equal("PlayerModel_BlueCenter", s.ModelName(s.South.center!));
        Assert.Equal("PlayerModel_RedGuard", s.ModelName(s.North.guard!));

        // A marker value, to show that an unsupported side or round leaves the ref string alone
        // instead of clearing it.
        me = enemy = "kept";
        Player_ModelResources.LoadCharacter_CarrerUser(s.South, ref me, TeamID.NONE);
        Player_ModelResources.LoadCharacter_CarrerVillage(s.North, 6, ref enemy, TeamID.SOUTH_TEAM);
        Assert.Equal(("kept", "kept"), (me, enemy));
        // Round 4 is one the village loader knows, so the same call that ignored round 6 now sets
        // both name and models.
        Player_ModelResources.LoadCharacter_CarrerVillage(s.North, 4, ref enemy, TeamID.SOUTH_TEAM);
        Assert.Equal("PURPLE", enemy);
        Assert.Equal("PlayerModel_PurpleForward", s.ModelName(s.North.forward!));
    }
}

