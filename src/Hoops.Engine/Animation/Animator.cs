using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Engine.Animation;

/// <summary>
/// The animation state machine of a character: plays and cross-fades the states of its
/// controller per layer, poses the skeleton under its object once a frame on game time, sends
/// clip events to its object's components, drives float parameters from clip curves and then
/// runs the IK receivers and the hand IK solver on its object.
/// Requests take effect at once: a query right after Play or CrossFade sees the new state.
/// States never change on their own; a one-shot holds its last pose until asked for another.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private float[] _parameters = [];
    private bool[] _curveDriven = [];
    private Skeleton? _skeleton;
    private RenderWorld? _world;
    private LayerPlayback? _dispatching;
    private int _dispatchGeneration;
    private readonly Func<bool> _stillDispatching;

    public Animator() => _stillDispatching = () => _dispatching != null && _dispatching.Generation == _dispatchGeneration;

    /// <summary>
    /// The bones the play itself reads (hands, a carried ball), if known. A runtime nobody
    /// watches poses only these and the bones above them; the rest keep the pose they had.
    /// </summary>
    public IReadOnlyCollection<string>? BonesReadByPlay { get; set; }

    /// <summary>Scales playback; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _skeleton = null;
            _layers = value == null ? [] : value.Layers.Select(_ => new LayerPlayback()).ToArray();
            _parameters = value == null ? [] : new float[value.Parameters.Count];
            _curveDriven = value == null ? [] : value.Parameters
                .Select(p => value.Clips.Any(c => c.Curves.Any(k => k.Parameter == p))).ToArray();
            for (int i = 0; i < _layers.Length; i++)
            {
                var first = value!.Layers[i].DefaultState;
                if (first != null) _layers[i].Play(first, 0f);
            }
        }
    }

    public int LayerCount => _layers.Length;

    bool IAnimated.IsLive => IsActiveAndEnabled && _controller != null;

    protected internal override void OnCreated() => AnimationSystem.For(Runtime).Add(this);

    // ---- requests ----

    /// <summary>Starts a state at once (restarting it if it is current), by full-name or plain-name hash.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        var state = FindState(stateHash, layer);
        if (state != null) _layers[layer].Play(state, normalizedTime);
    }

    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) =>
        Play(StateHash.Of(stateName), layer, normalizedTime);

    /// <summary>Blends into a state over <paramref name="seconds"/> of game time, the target starting at <paramref name="normalizedTime"/>.</summary>
    public void CrossFade(int stateHash, float seconds, int layer = 0, float normalizedTime = 0f)
    {
        var state = FindState(stateHash, layer);
        if (state != null) _layers[layer].CrossFade(state, seconds, normalizedTime);
    }

    public void CrossFade(string stateName, float seconds, int layer = 0, float normalizedTime = 0f) =>
        CrossFade(StateHash.Of(stateName), seconds, layer, normalizedTime);

    public bool HasState(int stateHash, int layer = 0) =>
        _controller != null && layer >= 0 && layer < _layers.Length && _controller.Layers[layer].Find(stateHash) != null;

    // ---- queries ----

    public AnimatorStateInfo GetCurrentState(int layer)
    {
        var p = _layers[layer];
        var s = p.Current;
        if (s == null) return default;
        return new AnimatorStateInfo(s.FullNameHash, s.NameHash, p.CurrentTime, s.Clip?.Length ?? 0f, s.Clip?.Loop ?? false);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the clips playing on the layer and their weights.</summary>
    public void GetPlayingClips(int layer, List<ClipWeight> results)
    {
        results.Clear();
        var p = _layers[layer];
        float w = p.CurrentWeight;
        if (p.Previous?.Clip is { } previous && w < 1f) results.Add(new ClipWeight(previous, 1f - w));
        if (p.Current?.Clip is { } current) results.Add(new ClipWeight(current, w));
    }

    public bool IsInTransition(int layer) => _layers[layer].Previous != null;

    public float GetFloat(string name)
    {
        int i = _controller?.ParameterIndex(name) ?? -1;
        return i < 0 ? 0f : _parameters[i];
    }

    public void SetFloat(string name, float value)
    {
        int i = _controller?.ParameterIndex(name) ?? -1;
        if (i >= 0) _parameters[i] = value;
    }

    // ---- the frame ----

    void IAnimated.Animate(float deltaSeconds)
    {
        float dt = deltaSeconds * Speed;
        for (int i = 0; i < _layers.Length; i++) AdvanceLayer(_layers[i], dt);
        if (!Presence.Exists(this)) return;
        DriveParameters();
        Pose();
        RunIK();
    }

    private void AdvanceLayer(LayerPlayback p, float dt)
    {
        if (p.Current == null) return;
        if (p.Previous != null)
        {
            p.PreviousTime += LayerPlayback.Advance(p.Previous, dt);
            p.FadeElapsed += dt;
            if (p.FadeDone) p.Previous = null;
        }
        var state = p.Current;
        float from = p.CurrentTime;
        p.CurrentTime = from + LayerPlayback.Advance(state, dt);
        // Events of a state fading out stay silent: a stale release must not reach the next action.
        if (state.Clip == null) return;
        _dispatching = p;
        _dispatchGeneration = p.Generation;
        ClipEvents.Fire(GameObject, state.Clip, from, p.CurrentTime, _stillDispatching);
        _dispatching = null;
    }

    private void DriveParameters()
    {
        for (int k = 0; k < _parameters.Length; k++)
        {
            if (!_curveDriven[k]) continue;
            string name = _controller!.Parameters[k];
            float value = 0f;
            foreach (var p in _layers)
            {
                float w = p.CurrentWeight;
                if (p.Previous?.Clip is { } prev && w < 1f) value += (1f - w) * CurveValue(prev, p.PreviousTime, name);
                if (p.Current?.Clip is { } cur) value += w * CurveValue(cur, p.CurrentTime, name);
            }
            _parameters[k] = value;
        }
    }

    private static float CurveValue(AnimationClip clip, float normalizedTime, string parameter)
    {
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
            if (curves[i].Parameter == parameter) return curves[i].Evaluate(clip.CycleTime(normalizedTime));
        return 0f;
    }

    private void Pose()
    {
        if (_skeleton == null)
        {
            _skeleton = new Skeleton(Transform, _controller!.Clips, BonesReadByPlay, _controller.Layers.Skip(1));
            ClipEvents.Prepare(GameObject, _controller.Clips);
        }
        var sk = _skeleton;
        sk.PlayOnly = !(_world ??= RenderWorld.Of(Runtime)).Watched;
        sk.BeginPose();
        for (int i = 0; i < _layers.Length; i++)
        {
            var p = _layers[i];
            bool baseLayer = i == 0;
            var mask = baseLayer ? null : _controller!.Layers[i];
            float w = p.CurrentWeight;
            if (p.Previous?.Clip is { } prev && w < 1f) sk.Blend(prev, p.PreviousTime, 1f - w, baseLayer, mask);
            if (p.Current?.Clip is { } cur) sk.Blend(cur, p.CurrentTime, w, baseLayer, mask);
            if (baseLayer) sk.EndAverage();
        }
        sk.Apply();
    }

    private void RunIK()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimationIKReceiver receiver && components[i].IsActiveAndEnabled) receiver.OnAnimationIK(0);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is HandIK ik && ik.IsActiveAndEnabled) ik.Solve();
    }

    private AnimatorState? FindState(int hash, int layer)
    {
        if (_controller == null || layer < 0 || layer >= _layers.Length) return null;
        var state = _controller.Layers[layer].Find(hash);
        if (state == null) Diagnostics.Log($"[Animator] {GameObject.Name}: no state with hash {hash} on layer {layer}");
        return state;
    }
}
