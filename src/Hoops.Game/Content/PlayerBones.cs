using System.Collections.Immutable;
namespace Hoops.Game.Content;

/// <summary>The bone names of every player model; clips, IK and the game logic address bones by them.</summary>
public static class PlayerBones
{
    public const string Hips = "Bip001 Pelvis";
    public const string Spine = "Bip001 Spine";
    public const string Chest = "Bip001 Chest";
    public const string Neck = "Bip001 Neck";
    public const string Head = "Bip001 Head";
    public const string HeadNub = "Bip001 HeadNub";
    public const string ShoulderL = "Bip001 L Clavicle";
    public const string ShoulderR = "Bip001 R Clavicle";
    public const string UpperArmL = "Bip001 L UpperArm";
    public const string UpperArmR = "Bip001 R UpperArm";
    public const string LowerArmL = "Bip001 L Forearm";
    public const string LowerArmR = "Bip001 R Forearm";
    public const string HandL = "Bip001 L Hand";
    public const string HandR = "Bip001 R Hand";
    public const string ThighL = "Bip001 L Thigh";
    public const string ThighR = "Bip001 R Thigh";
    public const string ShinL = "Bip001 L Calf";
    public const string ShinR = "Bip001 R Calf";
    public const string FootL = "Bip001 L Foot";
    public const string FootR = "Bip001 R Foot";
    public const string Ball = "ball_bone";

    /// <summary>What play reads of a player's pose: the hands that touch the ball and the bone that carries it.</summary>
    public static readonly ImmutableArray<string> ReadByPlay = [HandL, HandR, Ball];

    /// <summary>What the catching overlay moves: the arms and the chest that carries them.</summary>
    public static readonly ImmutableArray<string> UpperBody =
        [Chest, ShoulderL, ShoulderR, UpperArmL, UpperArmR, LowerArmL, LowerArmR, HandL, HandR];
}
