using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>Fires the events a clip's playback crossed, shared by the state machine and the prop player.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Looks up, ahead of play, the handler of every event of the clips on each component of
    /// <paramref name="target"/>: the first send of each would otherwise reflect over the types in
    /// the middle of a match.
    /// </summary>
    public static void Prepare(GameObject target, IEnumerable<AnimationClip> clips)
    {
        var components = target.Components;
        foreach (var clip in clips)
            foreach (var e in clip.Events)
                for (int i = 0; i < components.Count; i++) Messages.Resolve(components[i].GetType(), e.Function);
    }

    /// <summary>
    /// Sends, in time order, every event whose time lies in [from, to) of the cumulative normalised
    /// time (once per cycle for a looping clip) to the components of <paramref name="target"/>.
    /// Stops early when <paramref name="stillPlaying"/> turns false, because a receiver started
    /// something else.
    /// </summary>
    public static void Fire(GameObject target, AnimationClip clip, float from, float to, Func<bool> stillPlaying)
    {
        var events = clip.Events;
        if (events.Count == 0 || !(to > from)) return;
        int firstCycle = clip.Loop ? (int)MathF.Floor(from) : 0;
        int lastCycle = clip.Loop ? (int)MathF.Floor(to) : 0;
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = cycle + events[i].Time;
                if (at < from || at >= to) continue;
                target.SendMessage(events[i].Function);
                if (!stillPlaying() || !Presence.Exists(target)) return;
            }
        }
    }
}
