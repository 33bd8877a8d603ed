namespace Hoops.Engine.Animation;

/// <summary>A value over a clip's normalised time, linear between keys and flat outside them.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    public FloatCurve(string parameter, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        Parameter = parameter;
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The float parameter of the state machine this curve drives.</summary>
    public string Parameter { get; }

    public float Evaluate(float normalizedTime)
    {
        if (normalizedTime <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (normalizedTime > t1) continue;
            var (t0, v0) = _keys[i - 1];
            float span = t1 - t0;
            return span <= 0f ? v1 : v0 + (v1 - v0) * (normalizedTime - t0) / span;
        }
        return _keys[^1].Value;
    }
}
