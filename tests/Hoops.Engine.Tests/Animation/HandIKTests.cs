/*
 * Checks the solver that bends an arm so that its hand goes to a target. Each test builds its own
 * arm, sets targets and weights, and calls Solve directly without ticking the runtime, then
 * measures world positions. The weight sets how far the hand moves from where it is toward the
 * target.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Animation;

public class HandIKTests
{
    /// <summary>A right arm hanging down from a shoulder at (0.2, 1.5, 0): 0.3 upper arm, 0.3 forearm, slightly bent.</summary>
    private sealed class Arm
    {
        public readonly Runtime Runtime = new();
        public readonly HandIK IK;
        public readonly Transform Shoulder, Elbow, Hand;

        public Arm()
        {
            var root = Runtime.CreateObject("Model");
            Shoulder = Runtime.CreateObject("UpperArm", root.Transform).Transform;
            Shoulder.LocalPosition = new Vector3(0.2f, 1.5f, 0f);
            Elbow = Runtime.CreateObject("LowerArm", Shoulder).Transform;
            // The 0.01 forward keeps the arm from being straight, which would leave it no bend
            // plane of its own. It makes the upper arm 0.30017 long, still 0.3 to the three
            // decimals checked.
            Elbow.LocalPosition = new Vector3(0f, -0.3f, 0.01f);
            Hand = Runtime.CreateObject("Hand", Elbow).Transform;
            Hand.LocalPosition = new Vector3(0f, -0.3f, 0f);
            IK = root.Add<HandIK>();
            // No object is called L1, L2 or L3, so the left arm stays unbound and only the right
            // one can be solved.
            IK.Bind("L1", "L2", "L3", "UpperArm", "LowerArm", "Hand");
        }
    }

    /// <summary>
    /// The targets lie about 0.5, 0.37 and 0.51 from the shoulder, all within the arm's reach of
    /// 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.2f, 0.4f)]   // forward at elbow height
    [InlineData(0.5f, 1.6f, 0.2f)]   // out to the side, above the shoulder
    [InlineData(0.2f, 1.0f, 0.1f)]   // close in front of the hip
    public void A_reachable_target_is_reached_with_full_weight_and_the_bone_lengths_kept(float x, float y, float z)
    {
        var arm = new Arm();
        var target = new Vector3(x, y, z);
        arm.IK.RightHand.Target = target;
        arm.IK.RightHand.PositionWeight = 1f;
        arm.IK.Solve();
        Assert.True(Vector3.Distance(target, arm.Hand.Position) < 1e-3f, $"hand at {arm.Hand.Position}");
        Assert.Equal(0.3f, Vector3.Distance(arm.Shoulder.Position, arm.Elbow.Position), 3);
        Assert.Equal(0.3f, Vector3.Distance(arm.Elbow.Position, arm.Hand.Position), 3);
    }

    [Fact]
    public void Half_weight_goes_half_way_and_an_out_of_reach_target_straightens_the_arm_toward_it()
    {
        var arm = new Arm();
        var start = arm.Hand.Position;
        var target = new Vector3(0.2f, 1.3f, 0.4f);
        arm.IK.RightHand.Target = target;
        arm.IK.RightHand.PositionWeight = 0.5f;
        arm.IK.Solve();
        // The start was read before solving, because Solve moves the hand and the half-way point
        // is measured from its old place.
        Assert.True(Vector3.Distance(Vector3.Lerp(start, target, 0.5f), arm.Hand.Position) < 1e-3f);

        // Level with the shoulder and 3 units ahead, so a straight arm must point along +z with
        // the hand about 0.6 away.
        var far = new Vector3(0.2f, 1.5f, 3f);
        arm.IK.RightHand.Target = far;
        arm.IK.RightHand.PositionWeight = 1f;
        arm.IK.Solve();
        var reachDir = Vector3.Normalize(arm.Hand.Position - arm.Shoulder.Position);
        Assert.True(Vector3.Dot(reachDir, Vector3.UnitZ) > 0.999f);
        Assert.Equal(0.6f, Vector3.Distance(arm.Shoulder.Position, arm.Hand.Position), 2);
    }

    [Fact]
    public void Zero_weight_and_unbound_arms_leave_the_pose_alone()
    {
        var arm = new Arm();
        var before = arm.Hand.Position;
        // The right hand gets a target but no weight, and the left gets full weight but has no
        // bones, so neither may move the pose.
        arm.IK.RightHand.Target = new Vector3(1f, 1f, 1f);
        arm.IK.LeftHand.Target = new Vector3(1f, 1f, 1f);
        arm.IK.LeftHand.PositionWeight = 1f;
        arm.IK.Solve();
        Assert.Equal(before, arm.Hand.Position);
    }
}
