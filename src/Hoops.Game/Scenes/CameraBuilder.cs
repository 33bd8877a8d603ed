using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;

namespace Hoops.Game.Scenes;

/// <summary>
/// The match scene's two cameras. The match camera stands behind the end the user defends and
/// draws the opening; the side-view camera takes the picture over once the opening fade ends.
/// </summary>
internal static class CameraBuilder
{
    public const float MatchCameraHeight = 8.5f;
    /// <summary>Along z from the ball: negative, so the camera stays south of it while the user defends the south end.</summary>
    public const float MatchCameraDistance = -16f;
    public const float MatchCameraPitch = 20f;
    public const float MatchCameraFieldOfView = 50f;

    public const float SideViewPitch = 22f;
    public const float SideViewDistance = 17f;
    public const float SideViewMinDistance = 8f;
    public const float SideViewMaxDistance = 26f;
    public const float SideViewFieldOfView = 40f;

    public static CameraControl BuildMatchCamera(Runtime rt, Transform ball)
    {
        var obj = rt.CreateObject("GameViewCamera");
        obj.Tag = Camera.MainCameraTag;
        var control = obj.Add<CameraControl>();
        control.ball = ball;
        control.distance = MatchCameraDistance;
        control.southAngle = new Vector3(MatchCameraPitch, 0f, 0f);
        control.northtAngle = new Vector3(MatchCameraPitch, 180f, 0f);
        obj.Transform.Position = new Vector3(0f, MatchCameraHeight, ball.Position.Z + MatchCameraDistance);
        obj.Transform.Rotation = Rotations.Euler(control.southAngle);
        obj.Add<Camera>().FieldOfView = MatchCameraFieldOfView;
        return control;
    }

    /// <summary>Built switched off: the match manager switches it on when the opening fade ends.</summary>
    public static ARPGCameraController BuildSideView(Runtime rt, BasketBall ball)
    {
        var obj = rt.CreateObject("SideViewCamera");
        var camera = obj.Add<Camera>();
        camera.FieldOfView = SideViewFieldOfView;
        camera.Enabled = false;
        var side = obj.Add<ARPGCameraController>();
        side.target_BasketBall = ball;
        side.camXAngle = SideViewPitch;
        side.final_rot_y = ARPGCameraController.StartYaw;
        side.startingDistance = SideViewDistance;
        side.minDistance = SideViewMinDistance;
        side.maxDistance = SideViewMaxDistance;
        side.Enabled = false;
        return side;
    }
}
