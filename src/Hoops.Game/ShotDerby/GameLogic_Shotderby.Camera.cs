/*
 * Carries the match camera on a rig behind the shooter and nods it up and back on each shot.
 * Set_Camera has to run first, since it makes the tween that CameraRotate plays. One tween serves
 * both legs: isReverse tells its finish handler whether to start the way back or to stop.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;

namespace Hoops.Game.ShotDerby;

public partial class GameLogic_Shotderby
{
    /// <summary>About 5.6 behind and 1.05 above the shooter.</summary>
    public static readonly Vector3 RigOffset = new(0f, 1.050402f, -5.632968f);
    /// <summary>The rig looks up this far; a shot tilts it further.</summary>
    public const float RigPitch = -9.384094f;
    /// <summary>
    /// With the delays below, a full nod from -9.38 to -20 degrees and back takes 0.1 + 0.2 + 0.25
    /// + 0.2 = 0.75 s.
    /// </summary>
    public const float ShotPitch = -20f;
    public const float TiltDelay = 0.1f;
    public const float TiltBackDelay = 0.25f;
    public const float TiltSeconds = 0.2f;

    public Transform? MatchCamera => InPlayManager.Instnace?.gameViewCamera?.Transform;

    /// <summary>Hangs the match camera under <paramref name="parent"/>, its own controller off.</summary>
    public void Set_Camera(Transform parent)
    {
        var cam = MatchCamera;
        if (cam == null) return;
        var control = cam.GameObject.Get<CameraControl>();
        if (control != null) control.Enabled = false;
        cam.SetParent(parent, keepWorldPose: false);
        cam.LocalRotation = Quaternion.Identity;
        cam.LocalScale = Vector3.One;
        cam.LocalPosition = RigOffset;
        cam.LocalEulerAngles = new Vector3(RigPitch, 0f, 0f);
        // The rig can be hung again under another parent; this check keeps the finish handler from
        // being added twice, which would end the nod after its first leg.
        if (camTween == null)
        {
            camTween = cam.GameObject.Get<TweenRotation>() ?? cam.GameObject.Add<TweenRotation>();
            camTween.Duration = TiltSeconds;
            camTween.Enabled = false;
            camTween.Finished += _ => CamTweenFinish();
        }
    }

    /// <summary>The own shooter starts a shot: the camera tilts up and back.</summary>
    public void CameraRotate()
    {
        var cam = MatchCamera;
        if (camTween == null || cam == null) return;
        var angles = cam.LocalEulerAngles;
        // Pitch starts from the constant, not the current angle, so a shot begun mid-tilt does not
        // shift the rest pose.
        camTween.From = angles with { X = RigPitch };
        camTween.To = angles with { X = ShotPitch };
        camTween.Delay = TiltDelay;
        isReverse = false;
        camTween.Play(forward: true);
        camTween.ResetToBeginning();
    }

    private void CamTweenFinish()
    {
        if (camTween == null) return;
        if (isReverse)
        {
            camTween.Enabled = false;
            return;
        }
        isReverse = true;
        camTween.Delay = TiltBackDelay;
        camTween.Play(forward: false);
        camTween.ResetToBeginning();
    }

    public void StopCamTween()
    {
        if (camTween != null) camTween.Enabled = false;
        isReverse = false;
    }
}
