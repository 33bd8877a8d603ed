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
        if (now - buttonDownTime < FakeTapSeconds && Anim != null && Anim.IsCurState(PlayerAnimationState.Shoot) && !releseShoot)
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
            float t = UserTiming(baseShootTime - buttonReleseTime);
            ball.Velocity = Get_BallVelocity2(t);
            StopSeq(_delayedTiming);
        }
        else buttonReleseTime = 0f;
    }

    /// <summary>
    /// The user's timing as the meter shows it, in seconds of holding since the press: when the
    /// ball leaves the hands (foreseen from the clip until it has), and the releases of the button
    /// that <see cref="UserTiming"/> and the accuracy rule take as good before their random spread.
    /// None while no timed user shot is under way (dunks and special moves are not timed).
    /// </summary>
    public (float Release, float GoodFrom, float GoodTo)? UserTimingWindow()
    {
        var p = player;
        if (p?.team is not { isUserTeam: true } || buttonDownTime <= 0f || isDunk || isSpecail || isFake) return null;
        var scope = p.inPlay?.Get<ShootScope>();
        if (scope == null || p.shootUserProbability <= 0f) return null;
        float release = releseShoot ? baseShootTime - buttonDownTime : RealNow - buttonDownTime + SecondsToRelease();
        // |t - 1| <= e exactly when the release misses the ball's by at most (e + ability) / probability.
        float half = (scope.SuccessTime(p) + p.shootUserAbility) / p.shootUserProbability;
        return (release, release - half, release + MathF.Min(half, allowAfterReleseTime));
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
