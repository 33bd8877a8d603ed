namespace Hoops.Engine.Animation;

/// <summary>One state of a layer: a clip (or none, for an empty state) and a playback speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string layerName, string name, AnimationClip? clip, float speed)
    {
        Name = name;
        FullName = layerName + "." + name;
        FullNameHash = StateHash.Of(FullName);
        NameHash = StateHash.Of(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    /// <summary>Layer name, a dot, state name: "Base.Run".</summary>
    public string FullName { get; }
    public int FullNameHash { get; }
    public int NameHash { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
}

/// <summary>
/// A layer of states. Layers after the first override the bones in their mask (every bone when
/// the mask is empty) by the weight of their playing clips.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<int, AnimatorState> _byHash = new();

    internal AnimatorLayer(string name, IEnumerable<string>? mask)
    {
        Name = name;
        Mask = mask == null ? null : new HashSet<string>(mask);
    }

    public string Name { get; }
    public IReadOnlySet<string>? Mask { get; }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The first state added plays when the state machine starts.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorLayer AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(Name, name, clip, speed);
        if (!_byHash.TryAdd(state.FullNameHash, state) || !_byHash.TryAdd(state.NameHash, state))
            throw new ArgumentException($"layer {Name} already has a state {name}", nameof(name));
        _states.Add(state);
        return this;
    }

    /// <summary>By the hash of the full name or of the plain name.</summary>
    public AnimatorState? Find(int hash) => _byHash.GetValueOrDefault(hash);

    public bool IsMasked(string bone) => Mask == null || Mask.Contains(bone);
}

/// <summary>The data of a state machine: its layers and the float parameters its clips may drive.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<string> _parameters = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IReadOnlyList<string> Parameters => _parameters;

    public AnimatorLayer AddLayer(string name, IEnumerable<string>? mask = null)
    {
        var layer = new AnimatorLayer(name, mask);
        _layers.Add(layer);
        return layer;
    }

    public AnimatorController AddParameter(string name)
    {
        if (!_parameters.Contains(name)) _parameters.Add(name);
        return this;
    }

    public int ParameterIndex(string name) => _parameters.IndexOf(name);

    /// <summary>Every clip of every state, each once.</summary>
    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct();
}
