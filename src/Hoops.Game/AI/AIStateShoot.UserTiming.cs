using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Content;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>The user's shot: the C button's press and release times, the pump fake, a late release.</summary>
public partial class AIStateShoot
{
    public const float FakeTapSeconds = 0.05f;
    public const float TooLateAfter = 0.1f;
    public const string TooLateText = "Too Late";

    private Sequence? _delayedTiming;
    private static readonly WaitRealSeconds TooLateWait = new(0.15f + TooLateAfter);

    public override bool Check_CanUserInputAction(UIEventEnum_Action action)
    {
        switch (action)
        {
            case UIEventEnum_Action.UIGameEvent_Abutton when releseShoot:
                return true;
            case UIEventEnum_Action.UIGameEvent_Move:
                return finishShootAnimation;
            case UIEventEnum_Action.UIGameEvent_Abutton or UIEventEnum_Action.UIGameEvent_Bbutton:
                return isFake;
            case UIEventEnum_Action.UIGameEvent_CbuttonPress:
                buttonDownTime = RealNow;
                if (isFake)
                {
                    isFake = false;
                    Anim?.Play_StateName(PlayerAnimationState.Shoot, false);
                    Anim?.Set_BallToDefaultBone();
                }
                return false;
            case UIEventEnum_Action.UIGameEvent_CbuttonRelese:
                ReleaseButton();
                return false;
            default:
                return false;
        }
    }

    private void ReleaseButton()
    {
        float now = RealNow;
        // Only the first let-go can be a pump fake: a tap after it, with the shot already going up, must not freeze him in the fake.
        if (now - buttonDownTime < FakeTapSeconds && Anim != null && Anim.IsCurState(PlayerAnimationState.Shoot) && !releseShoot && buttonReleseTime == 0f)
        {
            isFake = true;
            Anim.Set_BallToAnimationBone();
            Anim.Play_StateName(PlayerAnimationState.Shoot_Fake, false);
            return;
        }
        if (buttonReleseTime != 0f) return;
        buttonReleseTime = now;
        if (!releseShoot) return;
        if (now - baseShootTime < allowAfterReleseTime && ball != null && !isDunk)
        {
            AimUserShot(baseShootTime - buttonReleseTime);
            StopSeq(_delayedTiming);
        }
        else buttonReleseTime = 0f;
    }

    /// <summary>
    /// The user's timing as the meter shows it, in seconds of holding since the press: when the
    /// ball leaves the hands (foreseen from the clip until it has), the releases of the button
    /// whose timing the zone's window takes as good, and those sure to go in where he stands,
    /// against the jitter, the nearest defender and the long-range spread, with what narrows them. None while no timed user shot is under way (dunks and special moves are not timed).
    /// </summary>
    public UserShotWindow? UserTimingWindow()
    {
        var p = player;
        if (p?.team is not { isUserTeam: true } || !IsUser || buttonDownTime <= 0f || isDunk || isSpecail || isFake) return null;
        var scope = p.inPlay?.Get<ShootScope>();
        if (scope == null || p.shootUserProbability <= 0f || !scope.TimingWindows(p, out var windows)) return null;
        float release = releseShoot ? baseShootTime - buttonDownTime : RealNow - buttonDownTime + SecondsToRelease();
        float good = HoldSlack(windows.Nominal), sure = HoldSlack(windows.Rewarded);
        return new UserShotWindow(release,
            release - MathF.Max(good, 0f), release + Math.Clamp(good, 0f, allowAfterReleseTime),
            release - MathF.Max(sure, 0f), release + Math.Clamp(sure, 0f, allowAfterReleseTime),
            windows.Rewarded < windows.Sure ? windows.Narrowed : ShotSpoiler.None);
    }

    /// <summary>
    /// How many seconds the button's release may miss the ball's by and keep the timing value
    /// within <paramref name="window"/> of 1 (see <see cref="UserTiming"/>); negative when none may.
    /// </summary>
    private float HoldSlack(float window)
    {
        var p = player!;
        if (window < 0f || window + p.shootUserAbility <= 0f) return -1f;
        return (window + p.shootUserAbility) / p.shootUserProbability;
    }

    /// <summary>The verdict on a release <paramref name="early"/> seconds before the ball's: inside the timing window, or which side of it.</summary>
    public string Verdict(float early)
    {
        var p = player!;
        var scope = p.inPlay?.Get<ShootScope>();
        float good = scope != null && scope.TimingWindows(p, out var windows) ? HoldSlack(windows.Nominal) : -1f;
        if (good >= 0f && MathF.Abs(early) <= good) return ShootScope.GoodText;
        return early > 0f ? ShootScope.TooFastText : TooLateText;
    }

    /// <summary>Aims the user's timed shot and tells him the verdict, and when a good release misses, what spoiled it.</summary>
    private void AimUserShot(float early)
    {
        ball!.Velocity = BallVelocity(UserTiming(early), out var spoiler);
        string verdict = Verdict(early);
        var match = player?.inPlay;
        match?.TellShotVerdict(verdict);
        if (verdict == ShootScope.GoodText && ShootScope.SpoilerText(spoiler) is { } why) match?.TellShotSpoiled(why);
    }

    /// <summary>Real seconds until the shooting clip's release event, from where the clip now is.</summary>
    private float SecondsToRelease()
    {
        var animator = Anim?.getAnimator();
        if (animator == null) return 0f;
        var state = animator.GetCurrentState(0);
        animator.GetPlayingClips(0, _clips);
        Hoops.Engine.Animation.AnimationClip? main = null;
        float weight = -1f;
        foreach (var (clip, w) in _clips)
            if (w > weight) (main, weight) = (clip, w);
        _clips.Clear();
        float release = -1f;
        if (main != null)
            for (int i = 0; i < main.Events.Count; i++)
                if (main.Events[i].Function == PlayerClips.EnableShoot) release = main.Events[i].Time;
        float speed = animator.Speed * Time.TimeScale;
        if (release < 0f || speed <= 0f) return 0f;
        return MathF.Max(0f, release - state.NormalizedTime) * state.Length / speed;
    }

    private readonly List<Hoops.Engine.Animation.ClipWeight> _clips = new();

    private IEnumerator Co_DelaydShootTiming()
    {
        yield return TooLateWait;
        if (buttonReleseTime == 0f) player?.inPlay?.TellShotVerdict(TooLateText);
    }
}
