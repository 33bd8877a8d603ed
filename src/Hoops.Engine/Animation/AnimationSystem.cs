using Hoops.Engine.Core;

namespace Hoops.Engine.Animation;

/// <summary>Something the animation stage advances once a frame by the frame's game time.</summary>
internal interface IAnimated
{
    bool IsLive { get; }
    void Animate(float deltaSeconds);
}

/// <summary>
/// Per runtime, the animated components in creation order, advanced in the loop's animation
/// stage (after the per-frame work, before the late work).
/// </summary>
internal sealed class AnimationSystem
{
    private readonly Runtime _runtime;
    private readonly List<IAnimated> _animated = new();

    private AnimationSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddStage(LoopStage.Animation, Update);
    }

    public static AnimationSystem For(Runtime runtime) => runtime.Registry.GetOrAdd(static r => new AnimationSystem(r));

    public void Add(IAnimated animated) => _animated.Add(animated);

    private void Update()
    {
        float dt = _runtime.Clock.FrameDelta;
        // Added during the pass (a copy made by an event): from the next frame on.
        int count = _animated.Count;
        for (int i = 0; i < count; i++)
        {
            var a = _animated[i];
            if (a.IsLive) a.Animate(dt);
        }
        _animated.RemoveAll(IsGone);
    }

    private static readonly Predicate<IAnimated> IsGone = a => a is Component { IsDestroyed: true };
}
