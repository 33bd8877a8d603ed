using System.Collections;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// The booster's trail: while enabled, every <see cref="Interval"/> seconds a copy of the
/// player's body in its pose of the moment is left behind, tinted as an afterimage, and fades
/// out over <see cref="Lifetime"/> seconds. Copies are pooled, so a trail allocates nothing once
/// its first few copies exist.
/// </summary>
public class BoosterEffect : Component
{
    public const float Interval = 0.07f;
    public const float Lifetime = 0.3f;

    private readonly List<Afterimage> _pool = new();
    private float _nextCopy;

    /// <summary>Copies on show now, for the renderer and for tests.</summary>
    public int VisibleCount
    {
        get
        {
            int n = 0;
            foreach (var a in _pool) n += a.InUse ? 1 : 0;
            return n;
        }
    }

    protected override void OnFirstFrame()
    {
        _nextCopy = Time.Time + Interval;
        StartSeq(Co_BoosterEffect());
    }

    protected override void OnDestroyed()
    {
        foreach (var a in _pool) Runtime.Destroy(a.Root);
        _pool.Clear();
    }

    // Runs while the component is disabled too, so copies already made still fade and go.
    private IEnumerator Co_BoosterEffect()
    {
        while (true)
        {
            float now = Time.Time;
            if (now + 1e-6f >= _nextCopy)
            {
                _nextCopy = now + Interval;
                if (Enabled) MakeAfterimage(now);
            }
            foreach (var a in _pool) a.Fade(now);
            yield return null;
        }
    }

    private void MakeAfterimage(float now)
    {
        var body = Get<PlayerAnimationControl>()?.body_obj?.GetInChildren<SkinnedMesh>(includeInactive: true);
        if (body == null || body.Parts.Count == 0) return;
        var copy = FreeCopyOf(body);
        copy.Show(body, now);
    }

    private Afterimage FreeCopyOf(SkinnedMesh body)
    {
        for (int i = 0; i < _pool.Count; i++)
        {
            var a = _pool[i];
            if (a.InUse) continue;
            if (a.Source == body) return a;
            // The player changed model since this copy was made: it no longer fits.
            Runtime.Destroy(a.Root);
            _pool[i] = Afterimage.Build(Runtime, body);
            return _pool[i];
        }
        var fresh = Afterimage.Build(Runtime, body);
        _pool.Add(fresh);
        return fresh;
    }
}
