using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Navigation;

/// <summary>
/// Keeps walking agents apart. A moving agent steers around whoever stands in its way and is never
/// allowed to step into another agent; nobody else is ever moved, so a standing agent stays exactly
/// where it is.
/// </summary>
internal sealed class AgentAvoidance
{
    /// <summary>Extra room a dodging agent leaves when it passes someone.</summary>
    private const float PassingMargin = 0.1f;

    /// <summary>Agents further ahead than this are not dodged yet: they may well move away.</summary>
    private const float LookAhead = 2.5f;

    /// <summary>Overlap small enough to be rounding rather than a real intrusion.</summary>
    private const float OverlapTolerance = 1e-4f;

    /// <summary>A move shorter than this is pressing against someone, not walking: hold still instead.</summary>
    private const float MinimumMove = 1e-5f;

    private const int PushPasses = 3;

    private readonly List<NavAgent> _agents;
    private readonly NavigationSystem _system;

    // Where the others stand while one agent takes its step, in agent order: only the stepping agent
    // moves meanwhile, so the heading and every push pass read them from here instead of the transforms.
    private Vector3[] _centres = new Vector3[8];
    private float[] _radii = new float[8];
    private int _obstacles;

    public AgentAvoidance(NavigationSystem system, List<NavAgent> agents)
    {
        _system = system;
        _agents = agents;
    }

    /// <summary>Notes where every obstacle to <paramref name="self"/> stands, for the step it is about to take: called before its Heading and Resolve.</summary>
    public void Gather(NavAgent self)
    {
        if (_centres.Length < _agents.Count)
        {
            _centres = new Vector3[_agents.Count];
            _radii = new float[_agents.Count];
        }
        int n = 0;
        for (int i = 0; i < _agents.Count; i++)
        {
            var other = _agents[i];
            if (!IsObstacle(self, other)) continue;
            _centres[n] = other.Transform.Position;
            _radii[n] = other.Radius;
            n++;
        }
        _obstacles = n;
    }

    /// <summary>
    /// Direction to walk: straight along <paramref name="direction"/>, or toward the near side of the
    /// closest agent blocking the way to a destination <paramref name="reach"/> metres off.
    /// </summary>
    public Vector3 Heading(NavAgent self, Vector3 position, Vector3 direction, float reach)
    {
        var right = new Vector3(direction.Z, 0f, -direction.X);
        var destination = position + direction * reach;
        float nearestAlong = float.MaxValue;
        var aim = Vector3.Zero;

        var centres = _centres;
        var radii = _radii;
        for (int i = 0; i < _obstacles; i++)
        {
            var rel = VectorMath.Horizontal(centres[i] - position);
            float along = Vector3.Dot(rel, direction);
            float contact = self.Radius + radii[i];
            if (along <= 0f || along > LookAhead || along > reach + contact || along >= nearestAlong) continue;

            float lateral = Vector3.Dot(rel, right);
            float clearance = contact + PassingMargin;
            if (MathF.Abs(lateral) >= clearance) continue;
            // A destination inside someone is out of reach anyway: walk up to them rather than around.
            if (VectorMath.HorizontalDistance(destination, position + rel) < contact) continue;

            // Pass on the side the other already leans away from; dead ahead, keep right, so two
            // agents meeting head-on both turn their own way and never mirror each other.
            float side = lateral > 0f ? -1f : 1f;
            nearestAlong = along;
            aim = rel + right * (side * clearance);
        }

        if (nearestAlong == float.MaxValue) return direction;
        var heading = VectorMath.NormalizedOrZero(aim);
        return heading == Vector3.Zero ? direction : heading;
    }

    /// <summary>
    /// Where an agent moving from <paramref name="from"/> toward <paramref name="to"/> may end up:
    /// pushed out to touching distance of anyone it would step into, on the floor, and back at
    /// <paramref name="from"/> when no clear spot is found.
    /// </summary>
    public Vector3 Resolve(NavAgent self, Vector3 from, Vector3 to)
    {
        var centres = _centres;
        var radii = _radii;
        int count = _obstacles;
        for (int pass = 0; pass < PushPasses; pass++)
        {
            bool pushed = false;
            for (int i = 0; i < count; i++)
            {
                var centre = centres[i];
                float contact = self.Radius + radii[i];
                var rel = VectorMath.Horizontal(to - centre);
                float distance = rel.Length();
                // Already overlapping (placed so by hand): a push out would be a jump; the check below
                // lets it drift apart instead.
                if (distance >= contact || VectorMath.HorizontalDistance(from, centre) < contact - OverlapTolerance) continue;

                var outward = distance > VectorMath.NormalizeEpsilon
                    ? rel / distance
                    : Vector3.Normalize(VectorMath.Horizontal(from - centre));
                to = new Vector3(centre.X + outward.X * contact, to.Y, centre.Z + outward.Z * contact);
                pushed = true;
            }
            if (!pushed) break;
        }
        to = _system.Floor.Nearest(to);

        for (int i = 0; i < count; i++)
        {
            var centre = centres[i];
            float after = VectorMath.HorizontalDistance(to, centre);
            // Agents placed overlapping by hand may separate, never close in further.
            if (after < self.Radius + radii[i] - OverlapTolerance && after < VectorMath.HorizontalDistance(from, centre))
                return from;
        }
        return VectorMath.HorizontalDistance(to, from) < MinimumMove ? from : to;
    }

    /// <summary>Any other agent standing on the floor counts, enabled or not: a switched-off player still takes up room.</summary>
    private static bool IsObstacle(NavAgent self, NavAgent other) =>
        other != self && !other.IsDestroyed && other.GameObject.ActiveInHierarchy;
}
