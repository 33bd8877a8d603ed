using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Game.Content;

/// <summary>
/// One key pose of a player clip, in degrees and metres of a 2 m player's model space.
/// Arms: x raises forward (−90 straight ahead, −180 overhead), z swings out to the side
/// (positive outward on either side). Legs: thigh x lifts the knee (negative), shin x bends
/// the knee (positive). Spine and chest x lean forward.
/// </summary>
public sealed record PlayerPose
{
    public float Lift { get; init; }
    public float Back { get; init; }
    public float Lean { get; init; }
    public float ChestLean { get; init; }
    public float Twist { get; init; }
    public float Side { get; init; }
    public float HeadTilt { get; init; }
    public float ArmRx { get; init; } = 5f;
    public float ArmRz { get; init; } = 8f;
    public float ElbowR { get; init; } = -10f;
    public float ArmLx { get; init; } = 5f;
    public float ArmLz { get; init; } = 8f;
    public float ElbowL { get; init; } = -10f;
    public float ThighR { get; init; }
    public float ShinR { get; init; }
    public float ThighL { get; init; }
    public float ShinL { get; init; }
    /// <summary>Where the ball bone is, in model space.</summary>
    public Vector3 Ball { get; init; } = new(0.25f, 1.0f, 0.3f);

    /// <summary>Both arms alike.</summary>
    public PlayerPose Arms(float x, float z, float elbow) =>
        this with { ArmRx = x, ArmRz = z, ElbowR = elbow, ArmLx = x, ArmLz = z, ElbowL = elbow };

    /// <summary>Both legs alike.</summary>
    public PlayerPose Legs(float thigh, float shin) => this with { ThighR = thigh, ShinR = shin, ThighL = thigh, ShinL = shin };

    /// <summary>Left and right swapped, for the second half of a stride.</summary>
    public PlayerPose Mirrored() => this with
    {
        ArmRx = ArmLx,
        ArmRz = ArmLz,
        ElbowR = ElbowL,
        ArmLx = ArmRx,
        ArmLz = ArmRz,
        ElbowL = ElbowR,
        ThighR = ThighL,
        ShinR = ShinL,
        ThighL = ThighR,
        ShinL = ShinR,
        Twist = -Twist,
        Side = -Side,
    };

    /// <summary>The bone tracks of a clip keyed by these poses at their normalised times.</summary>
    public static IEnumerable<BoneTrack> Tracks(IReadOnlyList<(float Time, PlayerPose Pose)> keys, float hipsHeight)
    {
        BoneTrack Track(string bone, Func<PlayerPose, Quaternion> rotation, Func<PlayerPose, Vector3>? position = null) =>
            new(bone, keys.Select(k => new BoneKey(k.Time, rotation(k.Pose), position?.Invoke(k.Pose))).ToArray());

        yield return Track(PlayerBones.Hips, p => Rotations.Euler(0f, p.Twist * 0.3f, 0f), p => new Vector3(0f, hipsHeight + p.Lift, p.Back));
        yield return Track(PlayerBones.Spine, p => Rotations.Euler(p.Lean, p.Twist * 0.3f, p.Side));
        yield return Track(PlayerBones.Chest, p => Rotations.Euler(p.ChestLean, p.Twist * 0.4f, 0f));
        yield return Track(PlayerBones.Head, p => Rotations.Euler(p.HeadTilt - p.Lean * 0.6f, -p.Twist * 0.5f, 0f));
        yield return Track(PlayerBones.UpperArmR, p => Rotations.Euler(p.ArmRx, 0f, p.ArmRz));
        yield return Track(PlayerBones.LowerArmR, p => Rotations.Euler(p.ElbowR, 0f, 0f));
        yield return Track(PlayerBones.UpperArmL, p => Rotations.Euler(p.ArmLx, 0f, -p.ArmLz));
        yield return Track(PlayerBones.LowerArmL, p => Rotations.Euler(p.ElbowL, 0f, 0f));
        yield return Track(PlayerBones.ThighR, p => Rotations.Euler(p.ThighR, 0f, 0f));
        yield return Track(PlayerBones.ShinR, p => Rotations.Euler(p.ShinR, 0f, 0f));
        yield return Track(PlayerBones.ThighL, p => Rotations.Euler(p.ThighL, 0f, 0f));
        yield return Track(PlayerBones.ShinL, p => Rotations.Euler(p.ShinL, 0f, 0f));
        yield return Track(PlayerBones.Ball, _ => Quaternion.Identity, p => p.Ball);
    }
}
