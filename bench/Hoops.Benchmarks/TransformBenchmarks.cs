using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoops.Engine.Core;

namespace Hoops.Benchmarks;

/// <summary>
/// World poses down a skeleton-deep chain: reading a hand's position and rotation many times
/// between moves (what perception and the hands do), a move of the root followed by one read, and
/// the hand's world matrix as the renderer reads it, kept or multiplied up the chain each time.
/// </summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    private const int Depth = 8;
    private Transform _root = null!;
    private Transform _hand = null!;

    [GlobalSetup]
    public void Setup()
    {
        var rt = new Runtime(seed: 1);
        var parent = rt.CreateObject("root").Transform;
        _root = parent;
        for (int i = 0; i < Depth; i++)
        {
            var bone = rt.CreateObject($"bone{i}", parent).Transform;
            bone.LocalPosition = new Vector3(0.1f, 0.3f, 0.05f);
            bone.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f * i, 0.2f, 0.05f);
            parent = bone;
        }
        _hand = parent;
    }

    [Benchmark]
    public Vector3 ReadHandFiftyTimes()
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < 50; i++) sum += _hand.Position + Vector3.Transform(Vector3.UnitZ, _hand.Rotation);
        return sum;
    }

    // The root steps back and forth: adding a millimetre each call stops moving it once the sum
    // is large enough to swallow the step, and then only a kept pose is read.
    private bool _stepped;

    [Benchmark]
    public Vector3 MoveRootThenReadHand()
    {
        _stepped = !_stepped;
        _root.Position += new Vector3(_stepped ? 0.001f : -0.001f, 0f, 0f);
        return _hand.Position;
    }

    [Benchmark]
    public Matrix4x4 HandMatrixKept() => _hand.LocalToWorld;

    [Benchmark(Baseline = true)]
    public Matrix4x4 HandMatrixUpTheChain() => UpTheChain(_hand);

    private static Matrix4x4 UpTheChain(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * UpTheChain(t.Parent);
    }
}
