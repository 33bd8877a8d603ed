using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Frontend;
using Hoops.Game.ShotDerby;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.Scenes;

/// <summary>
/// Straight into the 1-vs-1 waiting room on a local account kept in memory: it hosts, joins or
/// searches as the run's link options say, and with no one at the controls the game plays itself.
/// </summary>
public static class DuelScene
{
    public const string Name = "shotderby_1v1";
    public const int CanvasOrder = 20;
    /// <summary>A host playing itself starts this long after the match, so both names can be seen.</summary>
    public const float AutoStartSeconds = 2f;

    public static void Register(Runtime runtime)
    {
        GameMainScene.Register(runtime);
        runtime.Scenes.Register(Name, rt => Build(rt));
    }

    /// <summary>
    /// The way out of a run opened straight into the room: a rematch comes back to the room; the
    /// room's BACK and a result's LOBBY or MENU lead to the game's own menus on the player's own
    /// account, once the room's stand-ins are gone. A run without menus comes back to the room.
    /// </summary>
    private static void FromTheGame(Runtime rt, SceneBuilder? menus)
    {
        var flags = ContestFlags.Of(rt);
        if (menus == null || flags.isMultiRestart)
        {
            flags.isRestart = flags.isShotderbyUI = flags.isMultiRestart = false;
            rt.FindWithTag(SceneControl.Tag)?.Get<Opener>()?.room?.GameObject.SetActive(true);
            return;
        }
        rt.Scenes.Register(SceneControl.FirstMainScene, menus);
        foreach (var standIn in new[] { rt.FindWithTag(SceneControl.Tag), rt.Find(CanvasName), Account_Manager.instance?.GameObject })
            if (standIn != null) rt.DestroyImmediate(standIn);
        menus(rt);
    }

    public const string CanvasName = "Duel_UI";

    /// <summary>The account, the scene controller and the waiting room, open; the link is opened on the room's first frame.</summary>
    public static UI_WaitingRoom Build(Runtime rt)
    {
        HeadlessMatch.StartAccount(rt);
        var menus = rt.Scenes.BuilderOf(SceneControl.FirstMainScene);
        rt.Scenes.Register(SceneControl.FirstMainScene, r => FromTheGame(r, menus));
        var control = rt.CreateObject("SceneControl");
        control.Tag = SceneControl.Tag;
        control.Add<SceneControl>();
        rt.MakePersistent(control);
        MenuSprites.AddTo(UiSystem.Of(rt).Sprites);
        var canvas = MenuWidgets.Canvas(rt, CanvasName, CanvasOrder);
        rt.MakePersistent(canvas);
        var room = WaitingRoomBuilder.Build(canvas.Transform, null);
        room.leave = () => rt.Scenes.LoadAsync(SceneControl.FirstMainScene);
        room.GameObject.SetActive(true);
        control.Add<Opener>().room = room;
        return room;
    }

    /// <summary>Opens the link the run asked for, then, for a game that plays itself, presses start and swipes.</summary>
    private sealed class Opener : Component
    {
        public UI_WaitingRoom? room;
        private float _matchedFor;

        protected override void OnFirstFrame()
        {
            var options = MatchLinkOptions.Of(Runtime);
            if (room == null || options.intent == MatchLinkOptions.Intent.Given) return;
            bool opened = options.intent switch
            {
                MatchLinkOptions.Intent.Host => room.Host(),
                MatchLinkOptions.Intent.Join => room.Join(options.joinAddress),
                MatchLinkOptions.Intent.HostOnline => room.HostOnline(),
                MatchLinkOptions.Intent.JoinCode => room.JoinCode(options.joinAddress),
                _ => room.Search(),
            };
            if (!opened) Diagnostics.Log("[DuelScene] the match link could not be opened");
            if (options.playsItself) GameObject.Add<DemoShooter>();
        }

        protected override void OnFrame()
        {
            if (room == null || !MatchLinkOptions.Of(Runtime).playsItself || !room.receiveMatchInfo) return;
            _matchedFor += Time.UnscaledDelta;
            if (_matchedFor >= AutoStartSeconds) room.ButtonDelegate_Start();
        }
    }
}
