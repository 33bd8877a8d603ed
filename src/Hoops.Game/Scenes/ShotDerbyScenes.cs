using System.Collections.Immutable;
using Hoops.Engine.Core;
using Hoops.Game.Frontend;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// Straight into the shooting contest without the menus, on a local account kept in memory:
/// "shotderby_game" starts a single game at once, "shotderby_shop" stops at the item shop first,
/// "shotderby_tutorial" runs the two lessons; "shotderby_menu" goes through the first main scene
/// to the lobby with the contest menu open.
/// </summary>
public static class ShotDerbyScenes
{
    public const string Game = "shotderby_game";
    public const string Shop = "shotderby_shop";
    public const string Tutorial = "shotderby_tutorial";
    public const string Menu = "shotderby_menu";
    public static readonly ImmutableArray<string> Names = [Menu, Game, Shop, Tutorial];

    public static void Register(Runtime runtime)
    {
        GameMainScene.Register(runtime);
        runtime.Scenes.Register(Game, rt => Build(rt, ContestOpening.StraightIn));
        runtime.Scenes.Register(Shop, rt => Build(rt, ContestOpening.Shop));
        runtime.Scenes.Register(Tutorial, rt => Build(rt, ContestOpening.Tutorial));
        runtime.Scenes.Register(Menu, rt =>
        {
            ShotDerby.ContestFlags.Of(rt).isShotderbyUI = true;
            rt.CreateObject("ToMenus").Add<ToMenus>();
        });
    }

    /// <summary>Loads the first main scene, whose lobby then opens the contest menu.</summary>
    private sealed class ToMenus : Component
    {
        protected override void OnFirstFrame() => Runtime.Scenes.Load(SceneControl.FirstMainScene);
    }

    private static void Build(Runtime rt, ContestOpening opening)
    {
        HeadlessMatch.StartAccount(rt);
        var obj = rt.CreateObject("SceneControl");
        obj.Tag = SceneControl.Tag;
        obj.Add<SceneControl>().current_GameMode = GameModeState.SINGLE;
        var starter = obj.Add<ShotDerbyEntry.Starter>();
        starter.opening = opening;
        // The lesson is asked for by name here; the other two go in as a player who has had it.
        starter.tutorialDone = opening != ContestOpening.Tutorial;
    }
}
