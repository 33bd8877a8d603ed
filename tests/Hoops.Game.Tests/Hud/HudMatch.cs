using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Match.Hud;
using Hoops.Game.Tests.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Hud;

/// <summary>The match scene for the HUD and camera tests: its HUD shown, both cameras at hand.</summary>
internal sealed class HudMatch : MatchSceneFixture
{
    public HudMatch(int quarters = 2) : base(quarters, 1)
    {
        // The HUD is hidden behind the team selection until the game starts; these tests drive it
        // directly, so it is shown as the start shows it.
        Manager.root_InGameUI_ParentObj!.SetActive(true);
    }

    public Clock Clock => Runtime.Clock;
    public UI_InGame Hud => Manager.root_InGameUI!;
    public ARPGCameraController SideView => (ARPGCameraController)Manager.gameViewCamera_SideView!;
    public CameraControl MatchCamera => Manager.gameViewCamera!.Get<CameraControl>()!;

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
