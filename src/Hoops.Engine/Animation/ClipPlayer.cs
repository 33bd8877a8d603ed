using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>
/// A plain clip player for props (a hoop stand, a net): plays one clip by name at a time on the
/// bones under its object, on game time. A one-shot holds its last pose once done.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly List<AnimationClip> _clips = new();
    private readonly Func<bool> _stillPlaying;
    private Skeleton? _skeleton;
    private AnimationClip? _playing;
    private float _time;
    private int _generation;
    private int _dispatchGeneration;

    public ClipPlayer() => _stillPlaying = () => _generation == _dispatchGeneration;

    /// <summary>The clip <see cref="Play()"/> starts: the first one added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Whether a clip is running (a finished one-shot no longer is).</summary>
    public bool IsPlaying => _playing != null && (_playing.Loop || _time < 1f);

    public AnimationClip? Current => _playing;

    /// <summary>Cumulative normalised time of the current clip.</summary>
    public float NormalizedTime => _time;

    bool IAnimated.IsLive => IsActiveAndEnabled && _playing != null;

    public void AddClip(AnimationClip clip)
    {
        _clips.Add(clip);
        DefaultClip ??= clip;
        _skeleton = null;
    }

    protected internal override void OnCreated() => AnimationSystem.For(Runtime).Add(this);

    public bool Play() => DefaultClip != null && Start(DefaultClip);

    /// <summary>Restarts the named clip; false (and nothing changes) when there is none of that name.</summary>
    public bool Play(string clipName)
    {
        foreach (var clip in _clips)
            if (clip.Name == clipName) return Start(clip);
        Diagnostics.Log($"[ClipPlayer] {GameObject.Name}: no clip {clipName}");
        return false;
    }

    public void Stop()
    {
        _playing = null;
        _generation++;
    }

    private bool Start(AnimationClip clip)
    {
        _playing = clip;
        _time = 0f;
        _generation++;
        return true;
    }

    void IAnimated.Animate(float deltaSeconds)
    {
        var clip = _playing!;
        float from = _time;
        _time += deltaSeconds / clip.Length;
        _dispatchGeneration = _generation;
        ClipEvents.Fire(GameObject, clip, from, _time, _stillPlaying);
        if (_playing == null || !Presence.Exists(this)) return;
        _skeleton ??= new Skeleton(Transform, _clips);
        _skeleton.BeginPose();
        _skeleton.Blend(_playing, _time, 1f, average: false, mask: null);
        _skeleton.Apply();
    }
}
