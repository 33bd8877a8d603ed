/*
 * Drives the shooter's Animator and reports back when a clip is nearly over. The two play methods
 * record the requested state in curState and start it on layer 0; OnStep watches that layer and
 * passes curState to Callback_FinishAnimation of the player's current state.
 * Set_BallToAnimationBone parents the ball to a bone, so that the animation carries it.
 */
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Game.Match;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The shooter's animation: plays states by name, holds the ball on the ball bone, and tells
/// the current state when a fully blended clip reaches 95 % (every step from then on).
/// </summary>
public sealed class PlayerAnimation_ShotDerby : Component
{
    public const float FinishAt = 0.95f;

    public static IReadOnlyDictionary<PlayerAnimationState, int> stateHashDic => PlayerAnimationControl.stateHashDic;

    public Animator? animator;
    public Transform? ballAnimationBone;
    public Transform? rightHand;
    public Player_ShotDerby? player;
    public PlayerAnimationState curState = PlayerAnimationState.None;

    private readonly List<ClipWeight> _playing = new();

    /// <summary>
    /// A state missing from the table gives hash 0 instead of an exception.
    /// </summary>
    public int GetStateHash(PlayerAnimationState state) => stateHashDic.TryGetValue(state, out int hash) ? hash : 0;
    public PlayerAnimationState GetCurState() => curState;
    public bool IsCurState(PlayerAnimationState state) => curState == state;

    public void Play_StateName(PlayerAnimationState state, bool isDoublecheck)
    {
        // With isDoublecheck a repeated request leaves the running clip alone; without it the same
        // state starts again from the beginning.
        if (isDoublecheck && state == curState) return;
        curState = state;
        animator?.Play(GetStateHash(state), 0, 0f);
    }

    public void CrossFade_StateName(PlayerAnimationState state, float transitionDuration, bool isDoublecheck)
    {
        if (isDoublecheck && state == curState) return;
        // curState names the target as soon as the fade begins, not once it is fully blended in.
        curState = state;
        animator?.CrossFade(GetStateHash(state), transitionDuration, 0, 0f);
    }

    protected override void OnStep()
    {
        var current = player?.currentState;
        if (animator == null || current == null) return;
        animator.GetPlayingClips(0, _playing);
        float time = animator.GetCurrentState(0).NormalizedTime;
        foreach (var clip in _playing)
        {
            // A weight below 1 means the clip is still blending. The time is that of the layer's
            // current state, shared by the clips in the list: 0.94 waits, 0.95 reports.
            if (clip.Weight < 1f || time < FinishAt) continue;
            current.Callback_FinishAnimation(curState);
            // Leaving here limits it to one report a step, even when several clips qualify or the
            // callback starts another state.
            return;
        }
    }

    /// <summary>Puts <paramref name="ball"/> (the shooter's current ball when null) on the ball bone, kinematic.</summary>
    public void Set_BallToAnimationBone(BasketBall_Shotderby? ball)
    {
        ball ??= player?.ball;
        if (ball == null || ball.IsDestroyed || ballAnimationBone == null) return;
        var body = ball.Get<RigidBody>();
        if (body != null)
        {
            // Speed is cleared while the body is still dynamic; one that is already kinematic is
            // not touched.
            if (!body.IsKinematic) body.Velocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
        // The old world pose is given up and the local pose zeroed, so the ball sits exactly on
        // the bone wherever it was before.
        ball.Transform.SetParent(ballAnimationBone, keepWorldPose: false);
        ball.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        ball.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void AnimationEvent_PlayDribbleSound() => Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Dribble);
}
