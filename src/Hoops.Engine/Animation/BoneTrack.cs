using System.Numerics;

namespace Hoops.Engine.Animation;

/// <summary>One key of a bone: its local rotation and, optionally, its local position.</summary>
public readonly record struct BoneKey(float Time, Quaternion Rotation, Vector3? Position = null);

/// <summary>
/// The keys of one bone, addressed by the bone object's name. Rotations are slerped and
/// positions lerped between keys; a track either keys positions on every key or on none.
/// </summary>
public sealed class BoneTrack
{
    private readonly BoneKey[] _keys;
    // The slerp from each key to the next, its angle worked out once.
    private readonly FixedSlerp[] _spans;

    public BoneTrack(string bone, params BoneKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        Bone = bone;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        HasPosition = _keys[0].Position.HasValue;
        if (_keys.Any(k => k.Position.HasValue != HasPosition))
            throw new ArgumentException($"track {bone} keys positions on some keys only", nameof(keys));
        MostOffset = _keys.Max(k => k.Position is { } p ? MathF.Abs(p.X) + MathF.Abs(p.Y) + MathF.Abs(p.Z) : 0f);
        _spans = new FixedSlerp[_keys.Length - 1];
        for (int i = 0; i < _spans.Length; i++) _spans[i] = new FixedSlerp(_keys[i].Rotation, _keys[i + 1].Rotation);
    }

    public string Bone { get; }
    public bool HasPosition { get; }

    /// <summary>The longest taxicab length of a keyed position; every sample lies between keys, so is no longer.</summary>
    internal float MostOffset { get; }

    /// <summary>The pose at a normalised time within one cycle (0..1).</summary>
    public void Sample(float t, out Quaternion rotation, out Vector3 position)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time < t) next++;
        if (next == 0 || next == _keys.Length)
        {
            var key = _keys[next == 0 ? 0 : _keys.Length - 1];
            rotation = key.Rotation;
            position = key.Position ?? Vector3.Zero;
            return;
        }
        var a = _keys[next - 1];
        var b = _keys[next];
        float span = b.Time - a.Time;
        float f = span <= 0f ? 1f : (t - a.Time) / span;
        rotation = _spans[next - 1].At(f);
        position = HasPosition ? Vector3.Lerp(a.Position!.Value, b.Position!.Value, f) : Vector3.Zero;
    }
}
