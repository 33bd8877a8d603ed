using Hoops.Engine.Core;

namespace Hoops.Engine.Platform;

/// <summary>
/// Stand-in for the advertising SDK. A rewarded advert is a full-screen overlay that counts real
/// time (the game may be frozen behind it), offers "Skip" at once and "Close" when the countdown
/// ends; closing rewards, skipping does not. Interstitials show the same overlay with no answer.
/// Every answer is delivered once, in the runtime's input stage, never inside the request.
/// </summary>
public sealed class AdvertService
{
    public const float DefaultCountdownSeconds = 5f;
    public const float NoFillDelaySeconds = 0.5f;
    public const string Advertiser = "stand-in";

    private readonly Runtime _runtime;
    private readonly AnswerQueue _answers;
    private readonly List<string> _log = new();
    private AdvertOverlay? _overlay;
    private Action<bool>? _pending;

    public AdvertService(Runtime runtime)
    {
        _runtime = runtime;
        _answers = new AnswerQueue(runtime);
    }

    public AdvertMode Mode { get; set; } = AdvertMode.Ok;
    public float CountdownSeconds { get; set; } = DefaultCountdownSeconds;
    public bool Initialised { get; private set; }
    public IReadOnlyList<string> Log => _log;

    /// <summary>An advert is on screen.</summary>
    public bool IsShowing => _overlay is { IsShown: true };

    /// <summary>Real seconds until the shown advert may be closed; 0 once it may.</summary>
    public float SecondsLeft => _overlay?.SecondsLeft ?? 0f;

    public void Initialize() => Initialised = true;

    public bool IsRewardedVideoAvailable() => Mode != AdvertMode.NoFill;

    public void AddLog(string line)
    {
        _log.Add(line);
        Diagnostics.Log($"[AdvertService] {line}");
    }

    /// <summary>Shows a rewarded advert; <paramref name="done"/> hears whether it was watched to the end.</summary>
    public void ShowRewardedVideo(Action<bool> done)
    {
        AddLog($"rewarded video requested ({Mode})");
        switch (Mode)
        {
            case AdvertMode.Ok:
                _pending = done;
                Overlay().Show(rewarded: true);
                break;
            case AdvertMode.NoFill:
                _answers.Add(NoFillDelaySeconds, () => done(false));
                break;
            case AdvertMode.Error:
                _answers.Add(0f, () => done(false));
                break;
            case AdvertMode.Hang:
                break;
        }
    }

    /// <summary>The same overlay, with nothing to earn and no answer.</summary>
    public void ShowInterstitial()
    {
        AddLog("interstitial requested");
        if (Mode == AdvertMode.Ok) Overlay().Show(rewarded: false);
    }

    /// <summary>Leaves the advert early: no reward.</summary>
    public void Skip() => End(completed: false);

    /// <summary>Closes the advert; rewards only once the countdown has run out.</summary>
    public void Close()
    {
        if (_overlay is { IsShown: true, SecondsLeft: <= 0f }) End(completed: true);
    }

    private void End(bool completed)
    {
        if (_overlay is not { IsShown: true }) return;
        _overlay.Hide();
        var done = _pending;
        _pending = null;
        if (done != null) _answers.Add(0f, () => done(completed));
    }

    private AdvertOverlay Overlay() => _overlay ??= new AdvertOverlay(_runtime, this);
}
