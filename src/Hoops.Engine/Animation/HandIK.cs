using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>One arm of the hand IK: its three bones, its goal and how strongly the hand follows it.</summary>
public sealed class ArmGoal
{
    public Transform? UpperArm { get; set; }
    public Transform? LowerArm { get; set; }
    public Transform? Hand { get; set; }
    public Vector3 Target { get; set; }
    /// <summary>0 keeps the animated hand, 1 puts it on the target.</summary>
    public float PositionWeight { get; set; }
}

/// <summary>
/// The hand IK pass of a character, run by the state machine on its object after posing and
/// after its IK receivers: each hand goes to lerp(animated hand, target, weight), the arm bent
/// to get it there.
/// </summary>
public sealed class HandIK : Component
{
    public ArmGoal LeftHand { get; } = new();
    public ArmGoal RightHand { get; } = new();

    /// <summary>Finds the arm bones under this object by name.</summary>
    public void Bind(string leftUpper, string leftLower, string leftHand, string rightUpper, string rightLower, string rightHand)
    {
        LeftHand.UpperArm = Skeleton.FindDescendant(Transform, leftUpper);
        LeftHand.LowerArm = Skeleton.FindDescendant(Transform, leftLower);
        LeftHand.Hand = Skeleton.FindDescendant(Transform, leftHand);
        RightHand.UpperArm = Skeleton.FindDescendant(Transform, rightUpper);
        RightHand.LowerArm = Skeleton.FindDescendant(Transform, rightLower);
        RightHand.Hand = Skeleton.FindDescendant(Transform, rightHand);
    }

    public void Solve()
    {
        SolveArm(LeftHand);
        SolveArm(RightHand);
    }

    private static void SolveArm(ArmGoal arm)
    {
        float w = Math.Clamp(arm.PositionWeight, 0f, 1f);
        if (w <= 0f || !Presence.Exists(arm.UpperArm) || !Presence.Exists(arm.LowerArm) || !Presence.Exists(arm.Hand)) return;
        var goal = Vector3.Lerp(arm.Hand!.Position, arm.Target, w);
        TwoBoneSolver.Solve(arm.UpperArm!, arm.LowerArm!, arm.Hand, goal);
    }
}
