/*
 * Runs two identical rigs side by side, one watched and one not, and requires what is read from
 * them to match to the last bit. Each rig owns its runtime, so they stay comparable only while
 * both get the same cross-fades and ticks in the same order. Rig builds the skeleton and
 * controller, Frame advances them, and Read, Floats and Bits turn a value into integers to
 * compare. The reach test uses a single unwatched rig, since it checks a computed bound against
 * the distance really posed.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Animation;

/// <summary>
/// Nobody watching, a character's pose is written to its bones only when something reads them; a
/// watched one is posed at once. Whatever is read, and whenever, both must give the same numbers.
/// </summary>
public class OwedPoseTests
{
    private sealed class Rig
    {
        public readonly Runtime Runtime = new();
        public readonly Transform Root, Hips, Arm, Hand, Leg;
        public readonly Animator Animator;

        public Rig(bool watched)
        {
            RenderWorld.Of(Runtime).Watched = watched;
            Root = Runtime.CreateObject("Model").Transform;
            Root.Position = new Vector3(1f, 0f, 2f);
            Hips = Runtime.CreateObject("Hips", Root).Transform;
            Arm = Runtime.CreateObject("Arm", Hips).Transform;
            Arm.LocalPosition = new Vector3(0.2f, 0.5f, 0f);
            Hand = Runtime.CreateObject("Hand", Arm).Transform;
            Hand.LocalPosition = new Vector3(0f, -0.6f, 0f);
            Leg = Runtime.CreateObject("Leg", Hips).Transform;
            var swing = new AnimationClip("Swing", 0.6f, loop: true, tracks:
            [
                new BoneTrack("Hips", new BoneKey(0f, Quaternion.Identity, new Vector3(0f, 1f, 0f)),
                    new BoneKey(0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f), new Vector3(0.1f, 1.2f, 0f)),
                    new BoneKey(1f, Quaternion.Identity, new Vector3(0f, 1f, 0f))),
                new BoneTrack("Arm", new BoneKey(0f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f)),
                    new BoneKey(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f))),
                new BoneTrack("Leg", new BoneKey(0f, Quaternion.Identity), new BoneKey(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f))),
            ]);
            var reach = new AnimationClip("Reach", 0.8f, loop: false, tracks:
            [
                new BoneTrack("Hips", new BoneKey(0f, Quaternion.Identity, new Vector3(0f, 1f, 0f)), new BoneKey(1f, Quaternion.Identity, new Vector3(0f, 3f, 0.5f))),
                new BoneTrack("Arm", new BoneKey(0f, Quaternion.Identity), new BoneKey(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f))),
            ]);
            var controller = new AnimatorController("Rig");
            controller.AddLayer("Base").AddState("Swing", swing).AddState("Reach", reach);
            // Layer 1 is masked to the arm, which the base layer's clips also key, so the arm
            // depends on how both layers combine. None has no clip and gives Frame something to
            // fade this layer back to.
            controller.AddLayer("Upper", mask: ["Arm"]).AddState("None", null).AddState("Reach", reach);
            Animator = Root.GameObject.Add<Animator>();
            Animator.Controller = controller;
            // No track keys the hand; it moves through the arm and hips above it. The leg is on
            // another branch, which an unwatched character leaves unposed, so a leg read added to
            // Reads would not match.
            Animator.BonesReadByPlay = ["Hand"];
        }

        // Cross-fades on both layers now and then, as players do.
        public void Frame(int frame)
        {
            // On the base layer frames 5 and 31 start Reach, 18 and 44 Swing. On layer 1 frames 8
            // and 42 start Reach, 25 and 59 None.
            if (frame % 13 == 5) Animator.CrossFade(frame % 26 == 5 ? "Reach" : "Swing", 0.15f);
            if (frame % 17 == 8) Animator.CrossFade(frame % 34 == 8 ? "Reach" : "None", 0.1f, layer: 1);
            Runtime.Tick(0.02f);
        }
    }

    public static TheoryData<string> Reads() => new()
    {
        "hand position", "hand rotation", "hand matrix", "arm local rotation", "hips local position",
        "point from the arm", "point into the hand", "hand lossy scale",
    };

    /// <summary>
    /// The names must match those in Reads, since an unknown one throws. Lossy scale and forward
    /// are added together so that one case covers both.
    /// </summary>
    private static float[] Read(Rig rig, string what) => what switch
    {
        "hand position" => Floats(rig.Hand.Position),
        "hand rotation" => Floats(rig.Hand.Rotation),
        "hand matrix" => [rig.Hand.LocalToWorld.M11, rig.Hand.LocalToWorld.M23, rig.Hand.LocalToWorld.M41, rig.Hand.LocalToWorld.M42],
        "arm local rotation" => Floats(rig.Arm.LocalRotation),
        "hips local position" => Floats(rig.Hips.LocalPosition),
        "point from the arm" => Floats(rig.Arm.TransformPoint(new Vector3(0.1f, 0.2f, 0.3f))),
        "point into the hand" => Floats(rig.Hand.InverseTransformPoint(new Vector3(1f, 1f, 2f))),
        "hand lossy scale" => Floats(rig.Hand.LossyScale + rig.Hand.Forward),
        _ => throw new ArgumentException(what),
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Read_now_and_then_an_owed_pose_is_the_pose_written_at_once_bit_for_bit(string what)
    {
        var watched = new Rig(watched: true);
        var unwatched = new Rig(watched: false);
        for (int frame = 0; frame < 120; frame++)
        {
            watched.Frame(frame);
            unwatched.Frame(frame);
            // Most frames nobody looks, so most poses are never written at all.
            if (frame % 7 != 3) continue;
            // Compared at frames 3, 10, 17 and so on to 115, which leaves six unread ticks between
            // reads. The read itself gets the owed pose written, so an extra read elsewhere in the
            // loop would weaken the test.
            Assert.Equal(Bits(Read(watched, what)), Bits(Read(unwatched, what)));
        }
    }

    [Fact]
    public void A_bone_set_while_a_pose_is_owed_keeps_what_was_set_over_the_owed_pose()
    {
        var watched = new Rig(watched: true);
        var unwatched = new Rig(watched: false);
        var bent = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        for (int frame = 0; frame < 30; frame++)
        {
            watched.Frame(frame);
            unwatched.Frame(frame);
            // As the hand IK does after posing: the arm turned by hand, then the hand read.
            watched.Arm.LocalRotation = bent;
            // The arm still has a pose owed here. Were that written after this assignment, it
            // would replace the bend and move the hand below it.
            unwatched.Arm.LocalRotation = bent;
            Assert.Equal(Bits(Floats(watched.Hand.Position)), Bits(Floats(unwatched.Hand.Position)));
        }
    }

    [Fact]
    public void A_new_controller_builds_on_the_pose_the_old_one_still_owed()
    {
        var watched = new Rig(watched: true);
        var unwatched = new Rig(watched: false);
        var wave = new AnimationClip("Wave", 0.4f, loop: true, tracks:
            [new BoneTrack("Arm", new BoneKey(0f, Quaternion.Identity), new BoneKey(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f)))]);
        var armOnly = new AnimatorController("ArmOnly");
        armOnly.AddLayer("Base").AddState("Wave", wave);
        for (int frame = 0; frame < 20; frame++)
        {
            // The swap follows nine ticks, while the unwatched rig still owes the pose of frame 8.
            // The new controller has no hips track that could make up for losing it.
            if (frame == 9)
                foreach (var rig in new[] { watched, unwatched }) rig.Animator.Controller = armOnly;
            watched.Runtime.Tick(0.02f);
            unwatched.Runtime.Tick(0.02f);
        }
        // The hips keep the last pose the old controller gave them, never read while it was owed.
        Assert.Equal(Bits(Floats(watched.Hips.LocalPosition)), Bits(Floats(unwatched.Hips.LocalPosition)));
        Assert.Equal(Bits(Floats(watched.Hand.Position)), Bits(Floats(unwatched.Hand.Position)));
    }

    [Fact]
    public void The_reach_of_a_hand_covers_the_pose_it_is_owed_without_writing_it()
    {
        var rig = new Rig(watched: false);
        rig.Animator.Play("Reach");
        for (int frame = 0; frame < 60; frame++)
        {
            rig.Runtime.Tick(0.02f);
            // Left unread for a while, the bones still hold a pose far from the one they are owed.
            if (frame % 10 != 9) continue;
            var owed = rig.Hips.OwedPose!;
            Assert.True(owed.Owed);
            // Must come before Hand.Position is read, because that read writes the pose and the
            // check on Owed would then fail.
            float reach = rig.Hand.ReachFrom(rig.Root);
            Assert.True(owed.Owed, "working out the reach wrote the pose");
            float distance = Vector3.Distance(rig.Hand.Position, rig.Root.Position);
            // Reach lifts the hips to (0, 3, 0.5), about 3.04 from the root. With 0.54 on to the
            // arm and 0.6 to the hand, the hand can get at most about 4.18 away.
            Assert.True(distance <= reach, $"frame {frame}: {distance} beyond {reach}");
        }
        // The leg is not above the hand, so no chain of bones between them limits the distance.
        Assert.Equal(float.PositiveInfinity, rig.Hand.ReachFrom(rig.Leg));
    }

    private static float[] Floats(Vector3 v) => [v.X, v.Y, v.Z];
    private static float[] Floats(Quaternion q) => [q.X, q.Y, q.Z, q.W];
    /// <summary>
    /// Float equality takes 0 and -0 for the same number; the raw bits tell them apart.
    /// </summary>
    private static uint[] Bits(float[] values) => values.Select(BitConverter.SingleToUInt32Bits).ToArray();
}
