using System.Numerics;

namespace Hoops.Engine.Physics;

/// <summary>
/// Which spheres are inside which triggers. A sphere counts as entering when any part of its
/// path through the step overlaps the trigger, so a fast ball cannot skip a thin volume; one that
/// passes right through within a step gets its enter and its exit together.
/// </summary>
internal sealed class TriggerPairs
{
    private readonly List<Pair> _pairs = new();

    public void Update(List<MovingSphere> spheres, List<Collider> triggers, List<Vector3> path, PhysicsEvents events)
    {
        for (int i = 0; i < _pairs.Count; i++) _pairs[i] = _pairs[i] with { Seen = false };

        for (int s = 0; s < spheres.Count; s++)
        {
            var sphere = spheres[s];
            if (sphere.PathCount == 0) continue;
            var end = path[sphere.PathFirst + sphere.PathCount - 1];
            for (int t = 0; t < triggers.Count; t++)
            {
                var trigger = triggers[t];
                if (trigger.AttachedBody == sphere.Body || !Touched(trigger, sphere, path)) continue;
                bool insideAtEnd = trigger.Distance(end, out _) - sphere.Radius <= 0f;
                int index = IndexOf(sphere.Shape, trigger);
                if (index < 0)
                {
                    events.AddTrigger(PhysicsEventKind.TriggerEnter, sphere.Shape, trigger);
                    if (insideAtEnd) _pairs.Add(new Pair(sphere.Shape, trigger, Seen: true));
                    else events.AddTrigger(PhysicsEventKind.TriggerExit, sphere.Shape, trigger);
                }
                else if (insideAtEnd)
                {
                    events.AddTrigger(PhysicsEventKind.TriggerStay, sphere.Shape, trigger);
                    _pairs[index] = _pairs[index] with { Seen = true };
                }
            }
        }

        // Pairs not seen inside at the end of the step have left; a shape switched off or
        // removed leaves without a word.
        int write = 0;
        for (int read = 0; read < _pairs.Count; read++)
        {
            var pair = _pairs[read];
            if (pair.Seen)
            {
                _pairs[write++] = pair;
                continue;
            }
            if (pair.Sphere.IsLive && pair.Trigger.IsLive && pair.Trigger.IsTrigger)
                events.AddTrigger(PhysicsEventKind.TriggerExit, pair.Sphere, pair.Trigger);
        }
        _pairs.RemoveRange(write, _pairs.Count - write);
    }

    private static bool Touched(Collider trigger, in MovingSphere sphere, List<Vector3> path)
    {
        int last = sphere.PathFirst + sphere.PathCount - 1;
        if (sphere.PathCount == 1) return SphereSweep.Overlaps(trigger, path[last], Vector3.Zero, sphere.Radius);
        for (int i = sphere.PathFirst; i < last; i++)
            if (SphereSweep.Overlaps(trigger, path[i], path[i + 1] - path[i], sphere.Radius)) return true;
        return false;
    }

    private int IndexOf(SphereCollider sphere, Collider trigger)
    {
        for (int i = 0; i < _pairs.Count; i++)
            if (_pairs[i].Sphere == sphere && _pairs[i].Trigger == trigger) return i;
        return -1;
    }

    private readonly record struct Pair(SphereCollider Sphere, Collider Trigger, bool Seen);
}
