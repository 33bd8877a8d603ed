using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>
/// The bones a set of clips animates under one root, found by name (first depth-first match),
/// with their bind pose. Each frame a pose is built up from bind pose by blending clip samples
/// into it, then written to the bone objects. Posing for play only, it leaves out the bones that
/// play does not read and that carry none that it does, and writes the pose to the bones only when
/// one of them, or anything under them, is first read.
/// </summary>
public sealed class Skeleton
{
    private readonly Transform[] _bones;
    private readonly string[] _names;
    private readonly Quaternion[] _bindRotation;
    private readonly Vector3[] _bindPosition;
    private readonly Quaternion[] _rotation;
    private readonly Vector3[] _position;
    private readonly float[] _weight;
    private readonly bool[] _readByPlay;
    private readonly Dictionary<AnimationClip, ClipBones> _clipBones = new();
    // Per masked layer, which bones its mask lets through.
    private readonly Dictionary<AnimatorLayer, bool[]> _masked = new();
    private readonly Transform[] _playBones;
    private readonly OwedPose _owed;
    // The blends of the pose owed, in order; a step without a clip ends an averaged group.
    private readonly List<BlendStep> _steps = new();
    private bool _deferring, _skipUnread;

    private readonly record struct BlendStep(AnimationClip? Clip, float NormalizedTime, float Weight, bool Average, AnimatorLayer? Mask);

    /// <summary>A clip's tracks with the bone each one moves (-1 where the skeleton lacks it).</summary>
    private sealed class ClipBones(BoneTrack[] tracks, int[] bones)
    {
        public readonly BoneTrack[] Tracks = tracks;
        public readonly int[] Bones = bones;
    }

    /// <param name="bonesReadByPlay">The bones play reads; none given, play reads them all.</param>
    /// <param name="overrideLayers">The layers whose masks will limit blends, so their bones are sorted out here and not mid-match.</param>
    public Skeleton(Transform root, IEnumerable<AnimationClip> clips, IReadOnlyCollection<string>? bonesReadByPlay = null,
        IEnumerable<AnimatorLayer>? overrideLayers = null)
    {
        var clipList = clips.ToList();
        var wanted = clipList.SelectMany(c => c.Tracks).Select(t => t.Bone).Distinct().ToList();
        var bones = new List<Transform>();
        var names = new List<string>();
        foreach (var name in wanted)
        {
            var bone = FindDescendant(root, name);
            if (bone == null) continue;
            bones.Add(bone);
            names.Add(name);
        }
        _bones = bones.ToArray();
        _names = names.ToArray();
        // Reading the bones' poses first writes in any pose an earlier skeleton still owed them.
        _bindRotation = _bones.Select(b => b.LocalRotation).ToArray();
        _bindPosition = _bones.Select(b => b.LocalPosition).ToArray();
        _rotation = new Quaternion[_bones.Length];
        _position = new Vector3[_bones.Length];
        _weight = new float[_bones.Length];
        foreach (var clip in clipList)
            _clipBones[clip] = new ClipBones(clip.Tracks.ToArray(), clip.Tracks.Select(t => Array.IndexOf(_names, t.Bone)).ToArray());
        _readByPlay = new bool[_bones.Length];
        if (bonesReadByPlay == null) Array.Fill(_readByPlay, true);
        else
            foreach (var name in bonesReadByPlay)
                for (var t = FindDescendant(root, name); t != null && t != root; t = t.Parent)
                {
                    int b = Array.IndexOf(_bones, t);
                    if (b >= 0) _readByPlay[b] = true;
                }
        foreach (var layer in overrideLayers ?? [])
            if (layer.Mask != null) Masked(layer);
        _playBones = _bones.Where((_, b) => _readByPlay[b]).ToArray();
        _owed = new OwedPose(WriteOwed);
        for (int b = 0; b < _bones.Length; b++)
        {
            _bones[b].OwedPose = _owed;
            // Blends and the bind-pose fill-in only mix keyed positions and the bind one, never longer.
            var bind = _bindPosition[b];
            float most = MathF.Abs(bind.X) + MathF.Abs(bind.Y) + MathF.Abs(bind.Z);
            foreach (var track in clipList.SelectMany(c => c.Tracks).Where(t => t.Bone == _names[b] && t.HasPosition))
                most = MathF.Max(most, track.MostOffset);
            _bones[b].OwedOffsetMost = most;
        }
    }

    /// <summary>Poses only the bones play reads and the bones above them.</summary>
    public bool PlayOnly { get; set; }

    private bool Skipped(int bone) => _skipUnread && !_readByPlay[bone];

    /// <summary>The first descendant of that name, depth-first in child order (the root itself excluded).</summary>
    public static Transform? FindDescendant(Transform root, string name)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.GameObject.Name == name) return child;
            var deeper = FindDescendant(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Starts a new pose from the bind pose; it replaces any pose still owed.</summary>
    public void BeginPose()
    {
        _owed.Forgive();
        _deferring = PlayOnly;
        if (_deferring) _steps.Clear();
        else StartPose(playOnly: false);
    }

    private void StartPose(bool playOnly)
    {
        _skipUnread = playOnly;
        Array.Copy(_bindRotation, _rotation, _bones.Length);
        Array.Copy(_bindPosition, _position, _bones.Length);
        Array.Clear(_weight);
    }

    /// <summary>
    /// Adds a clip at a cumulative normalised time with a weight. In an additive group (one layer's
    /// cross-fade) samples average by weight; <paramref name="mask"/> limits an override layer.
    /// </summary>
    public void Blend(AnimationClip clip, float normalizedTime, float weight, bool average, AnimatorLayer? mask)
    {
        if (_deferring) _steps.Add(new BlendStep(clip, normalizedTime, weight, average, mask));
        else BlendNow(clip, normalizedTime, weight, average, mask);
    }

    private void BlendNow(AnimationClip clip, float normalizedTime, float weight, bool average, AnimatorLayer? mask)
    {
        if (weight <= 0f || !_clipBones.TryGetValue(clip, out var bound)) return;
        var masked = mask?.Mask == null ? null : Masked(mask);
        var boneOf = bound.Bones;
        var tracks = bound.Tracks;
        float t = clip.CycleTime(normalizedTime);
        for (int k = 0; k < boneOf.Length; k++)
        {
            int b = boneOf[k];
            if (b < 0 || Skipped(b) || masked != null && !masked[b]) continue;
            var track = tracks[k];
            track.Sample(t, out var rotation, out var position);
            float f;
            if (average)
            {
                _weight[b] += weight;
                f = weight / _weight[b];
            }
            else f = MathF.Min(weight, 1f);
            _rotation[b] = ExactSlerp.Slerp(_rotation[b], rotation, f);
            if (track.HasPosition) _position[b] = Vector3.Lerp(_position[b], position, f);
        }
    }

    private bool[] Masked(AnimatorLayer mask)
    {
        if (_masked.TryGetValue(mask, out var masked)) return masked;
        masked = new bool[_bones.Length];
        for (int b = 0; b < masked.Length; b++) masked[b] = mask.IsMasked(_names[b]);
        _masked[mask] = masked;
        return masked;
    }

    /// <summary>
    /// Ends an averaged group: a bone that only part of the group moved (total weight under 1)
    /// keeps the rest of its bind pose.
    /// </summary>
    public void EndAverage()
    {
        if (_deferring) _steps.Add(default);
        else EndAverageNow();
    }

    private void EndAverageNow()
    {
        for (int b = 0; b < _bones.Length; b++)
        {
            if (Skipped(b)) continue;
            float w = _weight[b];
            if (w > 0f && w < 1f)
            {
                _rotation[b] = Quaternion.Slerp(_bindRotation[b], _rotation[b], w);
                _position[b] = Vector3.Lerp(_bindPosition[b], _position[b], w);
            }
            _weight[b] = 0f;
        }
    }

    /// <summary>Writes the pose to the bones, or, posing for play only, leaves it owed to them.</summary>
    public void Apply()
    {
        if (_deferring) _owed.Owe(_playBones);
        else ApplyNow();
    }

    // The same blends in the same order as when the pose was made, so the bones get it bit for bit.
    private void WriteOwed()
    {
        StartPose(playOnly: true);
        foreach (var step in _steps)
        {
            if (step.Clip == null) EndAverageNow();
            else BlendNow(step.Clip, step.NormalizedTime, step.Weight, step.Average, step.Mask);
        }
        ApplyNow();
    }

    private void ApplyNow()
    {
        for (int b = 0; b < _bones.Length; b++)
        {
            if (Skipped(b) || !Presence.Exists(_bones[b])) continue;
            _bones[b].LocalRotation = _rotation[b];
            _bones[b].LocalPosition = _position[b];
        }
    }
}
