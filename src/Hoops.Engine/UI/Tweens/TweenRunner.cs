using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>Advances the runtime's running tweens once a frame, in the Tweens stage.</summary>
internal sealed class TweenRunner
{
    private readonly Clock _clock;
    private readonly List<Tween> _running = new();
    private double _lastReal;

    private TweenRunner(Runtime runtime)
    {
        _clock = runtime.Clock;
        _lastReal = _clock.RealTotal;
        runtime.AddStage(LoopStage.Tweens, Update);
    }

    public static TweenRunner Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new TweenRunner(rt));

    public void Add(Tween tween)
    {
        if (tween.InRunner) return;
        tween.InRunner = true;
        _running.Add(tween);
    }

    private void Update()
    {
        float game = _clock.FrameDelta;
        float real = (float)(_clock.RealTotal - _lastReal);
        _lastReal = _clock.RealTotal;
        // Tweens started by a finished callback join the end and move from the next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _running[i];
            if (t.IsActiveAndEnabled) t.Advance(game, real);
        }
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var t = _running[read];
            if (t.IsActiveAndEnabled) _running[write++] = t;
            else t.InRunner = false;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
