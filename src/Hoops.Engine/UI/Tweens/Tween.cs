using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>
/// Moves one property of its object from <c>From</c> to <c>To</c> over <see cref="Duration"/>.
/// A tween runs while it is enabled on an active object; it counts game time unless
/// <see cref="UseRealTime"/> (a pause menu's tweens run while the game is frozen). All tweens
/// advance in the runtime's Tweens stage, after animation.
/// </summary>
public abstract class Tween : Component
{
    // Frame times do not add up exactly: a tween this close to its end has arrived.
    private const float Tolerance = 1e-5f;

    private float _delayLeft;
    private bool _started;
    internal bool InRunner;

    public float Duration { get; set; } = 1f;

    /// <summary>Seconds to wait each time the tween starts from its beginning.</summary>
    public float Delay { get; set; }

    public TweenStyle Style { get; set; }
    public TweenEasing Easing { get; set; }
    public bool UseRealTime { get; set; }

    /// <summary>Raised when a <see cref="TweenStyle.Once"/> tween reaches its end (in either direction), after it stopped.</summary>
    public event Action<Tween>? Finished;

    /// <summary>Progress in time, 0 at <c>From</c>, 1 at <c>To</c>.</summary>
    public float Factor { get; private set; }

    public bool PlaysForward { get; private set; } = true;

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward)
    {
        PlaysForward = forward;
        Enabled = true;
    }

    /// <summary>Rewinds to the start of the current direction and shows it; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        Factor = PlaysForward ? 0f : 1f;
        Apply(Ease(Factor));
    }

    /// <summary>Jumps to a point of the tween and shows it.</summary>
    public void Sample(float factor)
    {
        Factor = FillGeometry.Clamp01(factor);
        Apply(Ease(Factor));
    }

    /// <summary>Sets the property for an eased factor (0..1, may overshoot for custom easings).</summary>
    protected abstract void Apply(float t);

    protected internal override void OnEnabled() => TweenRunner.Of(Runtime).Add(this);

    internal void Advance(float gameDelta, float realDelta)
    {
        float dt = UseRealTime ? realDelta : gameDelta;
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > Tolerance) return;
            dt = Math.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }
        float step = Duration > 0f ? dt / Duration : 1f;
        float f = Factor + (PlaysForward ? step : -step);
        switch (Style)
        {
            case TweenStyle.Once when PlaysForward ? f >= 1f - Tolerance : f <= Tolerance:
                Factor = PlaysForward ? 1f : 0f;
                Apply(Ease(Factor));
                _started = false;
                Enabled = false;
                Finished?.Invoke(this);
                return;
            case TweenStyle.Loop:
                f -= MathF.Floor(f);
                break;
            case TweenStyle.PingPong when f > 1f:
                f = Math.Max(0f, 2f - f);
                PlaysForward = false;
                break;
            case TweenStyle.PingPong when f < 0f:
                f = Math.Min(1f, -f);
                PlaysForward = true;
                break;
        }
        Factor = f;
        Apply(Ease(f));
    }

    private float Ease(float f) => Easing switch
    {
        TweenEasing.EaseIn => f * f,
        TweenEasing.EaseOut => 1f - (1f - f) * (1f - f),
        TweenEasing.EaseInOut => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
        _ => f,
    };

    /// <summary>
    /// The tween of type <typeparamref name="T"/> on the object (added when missing), rewound and
    /// playing forward once over <paramref name="duration"/>; the caller sets From and To.
    /// </summary>
    protected static T BeginOn<T>(GameObject obj, float duration) where T : Tween, new()
    {
        var tween = obj.Get<T>() ?? obj.Add<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween.PlaysForward = true;
        tween._started = false;
        tween.Factor = 0f;
        tween.Enabled = true;
        return tween;
    }
}
