using Hoops.Engine.Core;
using Hoops.Engine.UI;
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

    private static void BackToRoom(Runtime rt)
    {
        var flags = ContestFlags.Of(rt);
        flags.isRestart = flags.isShotderbyUI = flags.isMultiRestart = false;
        var room = rt.FindWithTag(SceneControl.Tag)?.Get<Opener>()?.room;
        room?.GameObject.SetActive(true);
    }

    /// <summary>The account, the scene controller and the waiting room, open; the link is opened on the room's first frame.</summary>
    public static UI_WaitingRoom Build(Runtime rt)
    {
        HeadlessMatch.StartAccount(rt);
        // A run that opened straight into the room, on an account the menus would not let into
        // 1-vs-1, comes back from a result to this room, which also opens the rematch.
        rt.Scenes.Register(SceneControl.FirstMainScene, BackToRoom);
        var control = rt.CreateObject("SceneControl");
        control.Tag = SceneControl.Tag;
        control.Add<SceneControl>();
        rt.MakePersistent(control);
        MenuSprites.AddTo(UiSystem.Of(rt).Sprites);
        var canvas = MenuWidgets.Canvas(rt, "Duel_UI", CanvasOrder);
        rt.MakePersistent(canvas);
        var room = WaitingRoomBuilder.Build(canvas.Transform, null);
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
