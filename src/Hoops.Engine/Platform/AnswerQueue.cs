using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>
/// A stand-in service's answers, each held until its moment of real time and then delivered once
/// in the runtime's input stage, in request order: never inside the request that asked for it.
/// </summary>
internal sealed class AnswerQueue
{
    private readonly Clock _clock;
    private readonly List<(double Due, Action Answer)> _answers = new();

    public AnswerQueue(Runtime runtime)
    {
        _clock = runtime.Clock;
        runtime.AddStage(LoopStage.Input, Deliver);
    }

    /// <summary>Answers still on their way.</summary>
    public int Count => _answers.Count;

    /// <summary>Holds <paramref name="answer"/> for that many real seconds; a negative or NaN delay holds it for none.</summary>
    public void Add(float delaySeconds, Action answer) =>
        _answers.Add((_clock.RealTotal + (delaySeconds > 0f ? delaySeconds : 0f), answer));

    private void Deliver()
    {
        if (_answers.Count == 0) return;
        // Only the answers queued before this stage: one that makes a new request waits a frame.
        int count = _answers.Count;
        for (int i = 0; i < count; i++)
        {
            var (due, answer) = _answers[i];
            if (!_clock.RealTimeReached(due)) continue;
            _answers[i] = (double.NaN, answer);
            answer();
        }
        _answers.RemoveAll(a => double.IsNaN(a.Due));
    }
}
