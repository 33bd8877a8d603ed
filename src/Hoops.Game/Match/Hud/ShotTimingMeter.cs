using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.AI;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// A bar beside the user's shooter (either human's, when two play) while D is held: it fills with the hold, marks the releases
/// the accuracy rule calls good, and shows the verdict once the shot is judged.
/// </summary>
public class ShotTimingMeter : Component
{
    public const float VerdictSeconds = 1.5f;
    /// <summary>The bar runs this long past the ball's release, so a late release still shows.</summary>
    public const float LateRoom = 0.25f;

    public InPlayManager? inPlay;
    /// <summary>The bar's group, kept beside the shooter; hidden while no shot is timed.</summary>
    public UI_Follow3D? anchor;
    /// <summary>The releases sure to go in (<see cref="window"/>) and, behind it, those whose timing is good.</summary>
    public UiSprite? fill, window, goodWindow;
    public UiLabel? verdict;
    /// <summary>Why the sure releases are fewer than the well-timed ones, and after a good release that misses, what spoiled it.</summary>
    public UiLabel? reason;
    public float barHeight;

    private AIStateShoot? _shot;
    private float _hideAt;
    private bool _spoiled;

    /// <summary>The shot being timed, while the meter shows one.</summary>
    public AIStateShoot? Shot => _shot;

    protected override void OnFrame()
    {
        var shot = TimedShot();
        if (shot != null)
        {
            if (shot != _shot) Begin(shot);
            Show(shot);
        }
        // A judged shot keeps its verdict on the bar for a moment; one never judged goes at once.
        else if (_shot != null && (_hideAt == 0f || Time.RealTimeSinceStartup >= _hideAt)) End();
    }

    /// <summary>The verdict of the user's shot ("Good", "Too Fast", "Too Late") on the bar, for a moment.</summary>
    public void ShowVerdict(string text)
    {
        if (_shot == null || verdict == null) return;
        verdict.Text = text;
        verdict.GameObject.SetActive(true);
        _hideAt = Time.RealTimeSinceStartup + VerdictSeconds;
    }

    /// <summary>What spoiled a good release ("CONTESTED", "TOO FAR"), under the verdict while it shows.</summary>
    public void ShowSpoiler(string text)
    {
        if (_shot == null || reason == null) return;
        _spoiled = true;
        reason.Text = text;
        reason.GameObject.SetActive(true);
    }

    private AIStateShoot? TimedShot()
    {
        // Only one ball is up at a time, so one bar serves whichever human shoots.
        if (inPlay == null) return null;
        foreach (var p in inPlay.player)
            if (p.curUserInput && p.team is { isUserTeam: true } && p.aiSystem?.currentState is AIStateShoot shot && shot.UserTimingWindow() != null) return shot;
        return null;
    }

    private void Begin(AIStateShoot shot)
    {
        _shot = shot;
        _hideAt = 0f;
        _spoiled = false;
        verdict?.GameObject.SetActive(false);
        reason?.GameObject.SetActive(false);
        var p = shot.player!;
        anchor?.Set_Info(p.Transform, inPlay!.gameViewCamera);
        anchor?.GameObject.SetActive(true);
    }

    private void Show(AIStateShoot shot)
    {
        if (shot.UserTimingWindow() is not { } w) return;
        float span = w.Release + LateRoom;
        float held = shot.buttonReleseTime > 0f ? shot.buttonReleseTime - shot.buttonDownTime : Time.RealTimeSinceStartup - shot.buttonDownTime;
        if (fill != null) fill.FillAmount = Math.Clamp(held / span, 0f, 1f);
        Band(window, w.SureFrom, w.SureTo, span);
        Band(goodWindow, w.GoodFrom, w.GoodTo, span);
        if (reason != null && !_spoiled)
        {
            string? why = ShootScope.SpoilerText(w.Narrowed);
            if (why != null) reason.Text = why;
            reason.GameObject.SetActive(why != null);
        }
    }

    private void Band(UiSprite? band, float fromSeconds, float toSeconds, float span)
    {
        if (band == null) return;
        float from = Math.Clamp(fromSeconds / span, 0f, 1f), to = Math.Clamp(toSeconds / span, 0f, 1f);
        band.Size = new Vector2(band.Size.X, MathF.Max(2f, (to - from) * barHeight));
        band.Transform.LocalPosition = new Vector3(band.Transform.LocalPosition.X, ((from + to) / 2f - 0.5f) * barHeight, 0f);
    }

    private void End()
    {
        _shot = null;
        _hideAt = 0f;
        anchor?.GameObject.SetActive(false);
    }
}
