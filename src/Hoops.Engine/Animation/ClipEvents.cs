using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>Fires the events a clip's playback crossed, shared by the state machine and the prop player.</summary>
internal static class ClipEvents
{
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
