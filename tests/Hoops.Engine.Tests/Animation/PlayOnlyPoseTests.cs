/*
 * Checks which bones an animator turns in a single tick, with the runtime watched or not. Shoulder
 * and hand form one chain and the leg a branch beside it; the hand alone is named in
 * BonesReadByPlay, so an unwatched leg has to keep its rest rotation.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Tests.Animation;

public class PlayOnlyPoseTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Unwatched_a_character_poses_the_bones_play_reads_and_those_above_them_only(bool watched, bool legPosed)
    {
        var rt = new Runtime();
        RenderWorld.Of(rt).Watched = watched;
        var root = rt.CreateObject("Model");
        var shoulder = rt.CreateObject("Shoulder", root.Transform).Transform;
        var hand = rt.CreateObject("Hand", shoulder).Transform;
        var leg = rt.CreateObject("Leg", root.Transform).Transform;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        // Both keys hold the same rotation, so the expected value does not depend on how far the
        // clip has played.
        BoneTrack Turn(string bone) => new(bone, new BoneKey(0f, turned), new BoneKey(1f, turned));
        var clip = new AnimationClip("Wave", 1f, loop: true, tracks: [Turn("Shoulder"), Turn("Hand"), Turn("Leg")]);
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Wave", clip);
        var animator = root.Add<Animator>();
        animator.Controller = controller;
        animator.BonesReadByPlay = ["Hand"];

        rt.Tick(0.02f);

        // The shoulder is not named, but the hand hangs from it.
        AnimatorFixture.AssertRotation(turned, shoulder.LocalRotation);
        AnimatorFixture.AssertRotation(turned, hand.LocalRotation);
        AnimatorFixture.AssertRotation(legPosed ? turned : Quaternion.Identity, leg.LocalRotation);
    }
}
