using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Benchmarks;

/// <summary>A behaviour with the weight of a typical game component: a little math every step and frame.</summary>
internal sealed class BenchBehaviour : Component
{
    private Vector3 _accumulated;

    protected override void OnStep() => _accumulated += Transform.Forward * Time.Delta;

    protected override void OnFrame()
    {
        if (_accumulated.LengthSquared() > 1e6f) _accumulated = Vector3.Zero;
    }

    protected override void OnLateFrame() => Transform.LocalPosition = Vector3.Zero;
}
