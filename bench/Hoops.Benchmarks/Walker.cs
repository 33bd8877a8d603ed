using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;

namespace Hoops.Benchmarks;

/// <summary>Sends its agent between two spots, turning back each time it arrives.</summary>
internal sealed class Walker : Component
{
    public Vector3 A, B;
    private NavAgent _agent = null!;
    private bool _toB;

    protected override void OnFirstFrame()
    {
        _agent = Get<NavAgent>()!;
        _agent.SetDestination(B);
        _toB = true;
    }

    protected override void OnFrame()
    {
        if (_agent.HasPath) return;
        _toB = !_toB;
        _agent.SetDestination(_toB ? B : A);
    }
}
