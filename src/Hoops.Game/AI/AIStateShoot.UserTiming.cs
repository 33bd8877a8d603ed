using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Control;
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

    private IEnumerator Co_DelaydShootTiming()
    {
        yield return TooLateWait;
        if (buttonReleseTime == 0f) player?.inPlay?.root_InGameUI?.PlayerText_SetShootTiming(TooLateText);
    }
}
