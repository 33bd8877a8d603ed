/*
 * Follows the ball along z, easing toward x 0 while keeping the camera's height. The first frame
 * stores the placed position and settles the distance that later steps use. Set_Trans jumps to the
 * tracked spot and resumes following, while the parking methods clear isFollow so that OnStep
 * leaves the camera alone.
 */
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Cameras;

/// <summary>
/// The match camera: during a match it slides along the court's long axis with the ball, behind
/// the end the user defends; the menu screens park it at fixed spots.
/// </summary>
public class CameraControl : MatchCameraMoves
{
    public const float LobbyZ = 10f;
    public const float MyTeamZ = 11.17f;
    public const float TutorialZ = 0.5291395f;

    public Transform? ball;
    /// <summary>Along z from the ball; 0 in the scene means "as placed".</summary>
    public float distance;
    public float damp = 3f;
    public Vector3 northtAngle, southAngle;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 initPos;

    protected override Transform? MoveBall => ball;

    protected override Vector3 ResultEnd(bool userDefendsNorth) =>
        new(userDefendsNorth ? -MoveEndX : MoveEndX, MoveEndHeight, 0f);

    private bool UserDefendsSouth => inPlay?.curUserTeamGoal == TeamID.SOUTH_TEAM;

    protected override void OnFirstFrame()
    {
        initPos = Transform.LocalPosition;
        // With the ball at z 0 and the camera at z -8, distance becomes 8: TrackedZ then gives -8,
        // or 8 when the user defends south.
        if (distance == 0f && ball != null) distance = ball.Position.Z - Transform.Position.Z;
        rotation = Rotations.Euler(northtAngle);
    }

    protected override void OnStep()
    {
        if (!isFollow || !Presence.Exists(ball)) return;
        var here = Transform.Position;
        position = new Vector3(0f, here.Y, TrackedZ());
        // At damp 3, a 0.05 s step covers 0.15 of the remaining gap; the clamp stops a long step
        // overshooting.
        Transform.Position = Vector3.Lerp(here, position, Math.Clamp(damp * Time.Delta, 0f, 1f));
    }

    /// <summary>
    /// Callers must check that the ball exists first.
    /// </summary>
    private float TrackedZ() => UserDefendsSouth ? ball!.Position.Z + distance : ball!.Position.Z - distance;

    public override void Set_Trans()
    {
        isFollow = true;
        // Without a ball the position stays, but the rotation below still applies.
        if (Presence.Exists(ball)) Transform.Position = new Vector3(0f, Transform.Position.Y, TrackedZ());
        rotation = Rotations.Euler(UserDefendsSouth ? southAngle : northtAngle);
        Transform.LocalRotation = rotation;
    }

    public void Set_LobbyCam() => Park(LobbyZ);
    public void Set_MyTeamCam() => Park(MyTeamZ);
    public void Set_TutorialCam() => Park(TutorialZ);

    private void Park(float z)
    {
        isFollow = false;
        Transform.Position = Transform.Position with { Z = z };
    }

    /// <summary>
    /// Restores position only; rotation and isFollow keep their values.
    /// </summary>
    public void GameRestart() => Transform.LocalPosition = initPos;
}
