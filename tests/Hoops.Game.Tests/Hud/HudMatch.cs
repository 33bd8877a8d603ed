using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using Hoops.Game.Scenes;
using static Hoops.Game.Match.StateDictionary;

namespace Hoops.Game.Tests.Hud;

/// <summary>
/// The real match scene, headless, with its HUD and both cameras; diagnostics are captured for
/// the test's own flow until it disposes the fixture.
/// </summary>
internal sealed class HudMatch : IDisposable
{
    public readonly HeadlessMatch Match;
    public readonly List<string> Log = new();
    private readonly IDisposable _capture;

    public HudMatch(int quarters = 2)
    {
        _capture = Diagnostics.Capture(Log);
        Match = HeadlessMatch.Load(1, quarters);
        // The tests script the ball and the players: the AI stays switched off.
        foreach (var p in Manager.player) p.aiSystem?.GameObject.SetActive(false);
        // The HUD is hidden behind the team selection until the game starts; these tests drive it
        // directly, so it is shown as the start shows it.
        Manager.root_InGameUI_ParentObj!.SetActive(true);
    }

    public void Dispose()
    {
        Match.Dispose();
        _capture.Dispose();
    }

    public Runtime Runtime => Match.Runtime;
    public Clock Clock => Runtime.Clock;
    public InPlayManager Manager => Match.Manager;
    public UI_InGame Hud => Manager.root_InGameUI!;
    public ARPGCameraController SideView => Manager.gameViewCamera_SideView!;
    public CameraControl MatchCamera => Manager.gameViewCamera!.Get<CameraControl>()!;
    public BasketBall Ball => Manager.ball!;
    public Team South => Manager.south!;
    public Team North => Manager.north!;

    public void Frame() => Runtime.Tick(HeadlessMatch.FrameSeconds);

    public void Run(float seconds) => Match.Run(seconds);

    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / HeadlessMatch.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    /// <summary>Starts the match and runs until the jump ball is up and the side view has the picture.</summary>
    public void StartToPlay()
    {
        Match.Start();
        Assert.True(RunUntil(() => Manager.playState == PlayState.PLAY && SideView.Enabled, 5f));
    }

    /// <summary>Holds the ball still at a point, as if nothing touched it.</summary>
    public void PinBall(Vector3 at)
    {
        Ball.Transform.SetParent(null);
        Ball.IsKinematic = true;
        Ball.Transform.Position = at;
    }

    /// <summary>Where a camera puts a world point on the 1280 x 720 layout.</summary>
    public static Vector2 OnLayout(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return Hoops.Engine.UI.UiScaler.ViewportToUi(new Vector2(v.X, v.Y));
    }
}
