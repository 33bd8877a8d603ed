/*
 * Sets up what the animation tests share: a character of two objects with a two-layer animator,
 * and a component that logs clip events as they arrive. The fixture builds the clips, then the
 * controller, then the objects. Tests ask the animator for a state and call Run, which ticks the
 * runtime in equal frames. The recorder sits on the same object as the animator, and its methods
 * bear the names that the clips' events use.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Animation;

/// <summary>Writes down every clip event it receives, with the game time it came at.</summary>
public sealed class EventRecorder : Component
{
    public readonly List<(string Name, float Time)> Received = new();
    public Action<string>? OnEvent;

    public void Hit() => Record(nameof(Hit));
    public void Early() => Record(nameof(Early));
    public void Late() => Record(nameof(Late));

    private void Record(string name)
    {
        // Logged before the callback runs, so an event whose callback starts another state is
        // still on record.
        Received.Add((name, Time.Time));
        OnEvent?.Invoke(name);
    }

    public int Count(string name) => Received.Count(r => r.Name == name);
}

/// <summary>A character with one bone ("Arm") under its root, and a controller of a few small clips.</summary>
internal sealed class AnimatorFixture
{
    public static readonly Quaternion Bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public readonly Runtime Runtime = new();
    public readonly GameObject Root;
    public readonly Transform Arm;
    public readonly Animator Animator;
    public readonly EventRecorder Events;
    public readonly AnimationClip Loop;
    public readonly AnimationClip Shot;

    public AnimatorFixture()
    {
        // Key, event and curve times are fractions of the clip, so the Hit at 0.5 comes 0.25 s
        // into this half-second loop.
        Loop = new AnimationClip("Loop", 0.5f, loop: true,
            tracks: [new BoneTrack("Arm", new BoneKey(0f, Quaternion.Identity), new BoneKey(1f, Bent))],
            events: [new AnimationEvent(0.5f, "Hit")],
            curves: [new FloatCurve("Lift", (0f, 0f), (1f, 1f))]);
        // Late is listed before Early, so their order of arrival cannot simply come from the list.
        // Both keys hold the same bend, which makes the pose known at any time.
        Shot = new AnimationClip("Shot", 1f, loop: false,
            tracks: [new BoneTrack("Arm", new BoneKey(0f, Bent), new BoneKey(1f, Bent))],
            events: [new AnimationEvent(0.6f, "Late"), new AnimationEvent(0.2f, "Early")]);
        var controller = new AnimatorController("Test").AddParameter("Lift");
        controller.AddLayer("Base").AddState("Idle", null).AddState("Loop", Loop).AddState("Shot", Shot);
        controller.AddLayer("Upper", mask: ["Arm"]).AddState("None", null).AddState("Shot", Shot);

        Root = Runtime.CreateObject("Model");
        Arm = Runtime.CreateObject("Arm", Root.Transform).Transform;
        Animator = Root.Add<Animator>();
        Animator.Controller = controller;
        Events = Root.Add<EventRecorder>();
    }

    public void Run(float seconds, float frame = 0.02f)
    {
        // Rounds because the float quotient may fall just below a whole number, and a plain cast
        // would then drop a frame.
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Runtime.Tick(frame);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value of the dot
    /// product.
    /// </summary>
    public static void AssertRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) < tolerance, $"expected {expected}, got {actual}");

    public AnimatorStateInfo Base => Animator.GetCurrentState(0);
}
