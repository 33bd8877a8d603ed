/*
 * Measures what one runtime tick costs when six animated skeletons share a single controller.
 * Setup builds the clips, the controller and the characters, then calls Frame a hundred times
 * before anything is timed. Frame is therefore both the warm-up and the measured body, and its
 * counter runs on from one to the other, so the cross-fades keep their rhythm.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Benchmarks;

/// <summary>
/// One frame of six animated characters (20 bones, a loop and a one-shot with events, an overlay
/// layer, hand IK), cross-fading every so often as players do; should allocate nothing. Unwatched,
/// only the hands and the bones above them are posed, and only half the characters reach with a hand.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private Runtime _runtime = null!;
    private readonly List<Animator> _animators = new();
    private int _frame;

    [Params(true, false)]
    public bool Watched { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var bones = Enumerable.Range(0, 20).Select(i => $"bone{i}").ToArray();
        // Spreads the keys evenly from 0 to 1: five keys fall at 0, 0.25, 0.5, 0.75 and 1. It
        // needs at least two keys, as one would divide zero by zero.
        BoneTrack Track(string bone, int keys) => new(bone, Enumerable.Range(0, keys)
            .Select(k => new BoneKey(k / (keys - 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * 0.3f), new Vector3(0f, k * 0.01f, 0f))).ToArray());
        var run = new AnimationClip("Run", 0.66f, true, bones.Select(b => Track(b, 5)), [new AnimationEvent(0f, "Step"), new AnimationEvent(0.5f, "Step")]);
        var shot = new AnimationClip("Shoot", 1.2f, false, bones.Select(b => Track(b, 7)), [new AnimationEvent(0.45f, "Release")],
            [new FloatCurve("JumpHeight", (0.2f, 0f), (0.5f, 0.04f), (0.8f, 0f))]);
        var controller = new AnimatorController("Bench").AddParameter("JumpHeight");
        controller.AddLayer("Base").AddState("Run", run).AddState("Shoot", shot);
        controller.AddLayer("Layer1", bones.Take(6)).AddState("None", null).AddState("Receive", run);

        _runtime = new Runtime();
        RenderWorld.Of(_runtime).Watched = Watched;
        for (int p = 0; p < 6; p++)
        {
            var root = _runtime.CreateObject("Model" + p);
            var parent = root.Transform;
            // Each bone becomes the parent of the next, so the skeleton is one chain twenty deep
            // with no branches.
            foreach (var b in bones) parent = _runtime.CreateObject(b, parent).Transform;
            var animator = root.Add<Animator>();
            animator.Controller = controller;
            root.Add<EventSink>();
            var ik = root.Add<HandIK>();
            ik.Bind("bone3", "bone4", "bone5", "bone7", "bone8", "bone9");
            ik.RightHand.PositionWeight = p % 2 == 0 ? 0.5f : 0f;
            animator.BonesReadByPlay = ["bone5", "bone9"];
            ik.RightHand.Target = new Vector3(0.3f, 1f, 0.5f);
            _animators.Add(animator);
        }
        // A hundred frames take in the cross-fades at frames 30, 60 and 90, so both directions
        // have run before measuring.
        for (int i = 0; i < 100; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Frame 30 fades to Shoot, frame 60 to Run, frame 90 to Shoot again.
        if (++_frame % 30 == 0)
            foreach (var a in _animators) a.CrossFade(_frame % 60 == 0 ? "Run" : "Shoot", 0.1f);
        _runtime.Tick(1f / 60f);
    }

    /// <summary>
    /// Its method names match the event names in the clips, so renaming one side means renaming the
    /// other.
    /// </summary>
    private sealed class EventSink : Component
    {
        public int Count;
        public void Step() => Count++;
        public void Release() => Count++;
    }
}
