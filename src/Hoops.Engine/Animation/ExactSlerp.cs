using System.Numerics;

namespace Hoops.Engine.Animation;

/// <summary>
/// Quaternion.Slerp with less of its trigonometry: the same operations in the same order on the
/// values it would work out, so each result is bit for bit the library's. Posing calls Slerp
/// many times a frame per player, and its arc cosine and sines are most of that frame's cost.
/// </summary>
public static class ExactSlerp
{
    private const float Epsilon = 1e-6f;

    /// <summary>As Quaternion.Slerp; at an amount of exactly 0 or 1 one sine serves for the three.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float amount)
    {
        float cosOmega = Quaternion.Dot(from, to);
        float sign = 1f;
        if (cosOmega < 0f)
        {
            cosOmega = -cosOmega;
            sign = -1f;
        }
        float s1, s2;
        if (cosOmega > 1f - Epsilon)
        {
            s1 = 1f - amount;
            s2 = amount * sign;
        }
        else
        {
            float omega = MathF.Acos(cosOmega);
            float sinOmega = MathF.Sin(omega);
            float invSinOmega = 1 / sinOmega;
            // sin((1 - 1) * omega) is +0, sin(±0 * omega) is that zero, and sin(1 * omega) is the sine already taken.
            if (amount == 1f)
            {
                s1 = 0f * invSinOmega;
                s2 = sinOmega * invSinOmega * sign;
            }
            else if (amount == 0f)
            {
                s1 = sinOmega * invSinOmega;
                s2 = amount * invSinOmega * sign;
            }
            else
            {
                s1 = MathF.Sin((1f - amount) * omega) * invSinOmega;
                s2 = MathF.Sin(amount * omega) * invSinOmega * sign;
            }
        }
        return from * s1 + to * s2;
    }
}

/// <summary>
/// Slerp between two rotations that never change (two keys of a track): the angle between them
/// and its sine are worked out once, and each sample gives what Quaternion.Slerp would, bit for bit.
/// </summary>
public readonly struct FixedSlerp
{
    private readonly Quaternion _from, _to;
    private readonly float _omega, _invSinOmega, _sign;
    private readonly bool _straight;

    public FixedSlerp(Quaternion from, Quaternion to)
    {
        _from = from;
        _to = to;
        float cosOmega = Quaternion.Dot(from, to);
        _sign = 1f;
        if (cosOmega < 0f)
        {
            cosOmega = -cosOmega;
            _sign = -1f;
        }
        _straight = cosOmega > 1f - 1e-6f;
        if (_straight) return;
        _omega = MathF.Acos(cosOmega);
        _invSinOmega = 1 / MathF.Sin(_omega);
    }

    public Quaternion At(float amount)
    {
        float s1, s2;
        if (_straight)
        {
            s1 = 1f - amount;
            s2 = amount * _sign;
        }
        else
        {
            s1 = MathF.Sin((1f - amount) * _omega) * _invSinOmega;
            s2 = MathF.Sin(amount * _omega) * _invSinOmega * _sign;
        }
        return _from * s1 + _to * s2;
    }
}
