using Hoops.Engine.Core;

namespace Hoops.Engine.Navigation;

/// <summary>
/// The runtime's walking agents and the floor they share. The frame loop calls
/// <see cref="Update"/> in its Navigation stage, once a frame, with the scaled frame time.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavAgent> _agents = new();

    private NavigationSystem() => Avoidance = new AgentAvoidance(this, _agents);

    /// <summary>The runtime's walking agents, made on first use and moved once a frame from then on.</summary>
    public static NavigationSystem Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt =>
    {
        var system = new NavigationSystem();
        rt.AddStage(LoopStage.Navigation, () => system.Update(rt.Clock.FrameDelta));
        return system;
    });

    /// <summary>Where agents may walk; destinations and warps beyond it go to its nearest point.</summary>
    public WalkableFloor Floor { get; set; } = WalkableFloor.Default;

    internal AgentAvoidance Avoidance { get; }

    internal void Register(NavAgent agent) => _agents.Add(agent);

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Moves every live, enabled agent by <paramref name="dt"/> game seconds; nothing moves while time stands still.</summary>
    internal void Update(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent.IsActiveAndEnabled) agent.Advance(dt);
        }
    }
}
