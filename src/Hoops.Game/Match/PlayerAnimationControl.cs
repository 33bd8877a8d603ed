/*
 * Turns requests from the rest of the match into animator calls and feeds the animation's progress
 * back to the player's brain. A request records the asked state in curState or curState_Layer1;
 * OnStep then watches that layer and tells the brain when its clip is nearly done, while clip
 * events raise flags such as enableShoot for other code to read. OnStep and the IK callback both
 * steer the hands toward a loose ball, and OnLateFrame settles the model's local position after
 * that. Methods that touch the player, ball or animator return at once on an afterimage copy,
 * marked by isBoosterEffectDummyAnim.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Content;
using Hoops.Game.Sound;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The only way the game drives a player model's animation: plays and cross-fades states by
/// name, reports nearly finished animations to the player's AI state, takes the clips' events,
/// reaches for a loose ball with both hands, lifts the model in a block jump, parents the ball
/// to the hand or ball bone and tints afterimage copies.
/// </summary>
public class PlayerAnimationControl : Component, IAnimationIKReceiver
{
    public const float ikSpeed = 10f;
    public const float ikReleaseSpeed = 0.1f;
    public const string Layer1NoneState = "None";
    public const string Layer1ReceiveState = "Receive";
    public const string AfterimageShader = "Tovira/ToonTransparent";
    private const float FinishedAt = 0.95f;
    private const float MaxHandWeight = 0.5f;
    private const float SideReach = 0.1f;
    private static readonly Vector3 RightHandBallOffset = new(-0.04152321f, 0.1442939f, 0.001636573f);
    private static readonly Rgba AfterimageTint = new(0f, 0f, 0.8f, 0.2f);

    public bool isBoosterEffectDummyAnim;
    public _PlayerInfo? player;
    public Animator? animator;
    public bool isJumping;
    /// <summary>
    /// Raised by a clip event. Within this class only OnCreated lowers it, so the code that acts on
    /// it has to reset it between shots.
    /// </summary>
    public bool enableShoot;
    public bool enablePass;
    /// <summary>
    /// The weights asked for, which other code sets; rightWeight and leftWeight are the current
    /// ones that move toward them over time.
    /// </summary>
    public float rightHandWeight, leftHandWeight;
    public Transform? ballAnimationBone;
    public HandIK? ikSolver;
    public CharacterModelColor modelColor;
    public float rightWeight, leftWeight;
    public float enableJumpHeight = 2f;
    public bool blockJump;
    public bool isAttchedRing;
    /// <summary>
    /// Offset from the model to the ball, refreshed only while the ball is loose; a held ball
    /// leaves the last value standing.
    /// </summary>
    public Vector3 deltaBall;
    public bool enableSteal;
    public bool enableRebound;
    /// <summary>
    /// The state last asked for, not necessarily the one the animator shows: it changes at once,
    /// even during a cross-fade or without an animator.
    /// </summary>
    public PlayerAnimationState curState = PlayerAnimationState.None;
    public PlayerAnimationState curState_Layer1 = PlayerAnimationState.None;
    /// <summary>The animation state of each request, by the hash of its full name; the same for every player.</summary>
    public static readonly IReadOnlyDictionary<PlayerAnimationState, int> stateHashDic = BuildStateHashes();
    public GameObject? Obj_shadow;
    public string Str_Idle_Pose = "", Str_Win_Pose = "", Str_Lose_Pose = "";
    public GameObject? body_obj;

    private readonly List<ClipWeight> _playing = new();

    protected override void OnCreated()
    {
        // An afterimage copy inherits the flag and must not take over the player's links.
        if (isBoosterEffectDummyAnim) return;
        FindOwner();
        isJumping = false;
        enableShoot = false;
        rightHandWeight = leftHandWeight = 0f;
        animator = Get<Animator>();
        ikSolver = Get<HandIK>();
    }

    protected override void OnFirstFrame()
    {
        // Looks again, so a parent attached after OnCreated is still found.
        if (!isBoosterEffectDummyAnim) FindOwner();
    }

    private void FindOwner()
    {
        player = GetInParent<_PlayerInfo>();
        if (player != null) player.animationControl = this;
    }

    /// <summary>
    /// Hashes "Base." plus the enum member's name, so Steal becomes "Base.Steal". The member names
    /// must match the controller's state names: renaming one side alone breaks the lookup. None is
    /// left out, and GetStateHash answers 0 for it.
    /// </summary>
    private static Dictionary<PlayerAnimationState, int> BuildStateHashes()
    {
        var map = new Dictionary<PlayerAnimationState, int>();
        foreach (var state in Enum.GetValues<PlayerAnimationState>())
            if (state != PlayerAnimationState.None) map[state] = StateHash.Of("Base." + state);
        return map;
    }

    // ---- requests ----

    public void Play_StateName(PlayerAnimationState state, bool isDoublecheck)
    {
        // With isDoublecheck a repeated request leaves the running clip alone; without it the same
        // state starts again from time 0.
        if (isBoosterEffectDummyAnim || isDoublecheck && state == curState) return;
        curState = state;
        animator?.Play(GetStateHash(state), 0, 0f);
    }

    public void CrossFade_StateName(PlayerAnimationState state, float transitionDuration, bool isDoublecheck)
    {
        if (isBoosterEffectDummyAnim || isDoublecheck && state == curState) return;
        curState = state;
        animator?.CrossFade(GetStateHash(state), transitionDuration, 0, 0f);
    }

    public void PlaySteal()
    {
        if (isBoosterEffectDummyAnim) return;
        // Lowered before the clip starts, so a flag left from an earlier steal can't count for
        // this one; the clip's own event raises it again.
        enableSteal = false;
        Play_StateName(PlayerAnimationState.Steal, false);
    }

    public void Play_Receive()
    {
        if (isBoosterEffectDummyAnim) return;
        animator?.Play(Layer1ReceiveState, 1);
        curState_Layer1 = PlayerAnimationState.Receive;
    }

    public void Play_Layer1None()
    {
        if (isBoosterEffectDummyAnim) return;
        animator?.Play(Layer1NoneState, 1);
        curState_Layer1 = PlayerAnimationState.None;
    }

    // ---- accessors ----

    public int GetStateHash(PlayerAnimationState state) =>
        stateHashDic.TryGetValue(state, out int hash) ? hash : 0;

    public int OpenGetStateHash(PlayerAnimationState state) => GetStateHash(state);
    public PlayerAnimationState GetCurState() => curState;
    public bool IsCurState(PlayerAnimationState state) => curState == state;
    public Animator? getAnimator() => animator;

    // ---- the ball ----

    public void Set_BallToAnimationBone()
    {
        if (!isBoosterEffectDummyAnim) HoldBall(ballAnimationBone, Vector3.Zero);
    }

    public void Set_BallToDefaultBone()
    {
        if (!isBoosterEffectDummyAnim) HoldBall(player?.rightHand?.Transform, RightHandBallOffset);
    }

    private void HoldBall(Transform? bone, Vector3 localPosition)
    {
        var ball = player?.ball;
        if (!Presence.Exists(ball) || !Presence.Exists(bone)) return;
        // Velocity is cleared while the body is still dynamic, before it turns kinematic and
        // follows the bone.
        if (!ball!.IsKinematic) ball.Velocity = Vector3.Zero;
        ball.IsKinematic = true;
        // Parent first: the local position set next is measured from the new bone.
        ball.Transform.SetParent(bone);
        ball.Transform.LocalPosition = localPosition;
    }

    public void Detach_Ring()
    {
        if (isBoosterEffectDummyAnim || !Presence.Exists(player)) return;
        Transform.SetParent(player!.Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        isAttchedRing = false;
    }

    /// <summary>Turns this (afterimage) copy into a faint blue ghost.</summary>
    public void BoosterEffect_ColorChange()
    {
        var body = body_obj?.GetInChildren<SkinnedMesh>(includeInactive: true);
        if (body == null || body.Materials.Count == 0) return;
        var ghost = new Material[body.Materials.Count];
        for (int i = 0; i < ghost.Length; i++)
        {
            // Works on clones, so the materials shared with the real player keep their look. The
            // first four slots take the tint; with six materials, the last two turn transparent
            // but keep their colour.
            var m = body.Materials[i].Clone();
            m.ShaderName = AfterimageShader;
            m.ForceTransparent = true;
            if (i < 4) m.Color = AfterimageTint;
            ghost[i] = m;
        }
        body.SetMaterials(ghost);
    }

    // ---- the loop ----

    protected override void OnLateFrame()
    {
        if (isBoosterEffectDummyAnim) return;
        if (isJumping && blockJump)
        {
            var p = Transform.LocalPosition;
            // Only the height is replaced: a JumpHeight of 0.05 with enableJumpHeight at 2 lifts
            // the model by 0.05 * 10 * 2 = 1.
            float lift = (animator?.GetFloat("JumpHeight") ?? 0f) * 10f * enableJumpHeight;
            Transform.LocalPosition = new Vector3(p.X, lift, p.Z);
        }
        else if (!isAttchedRing) Transform.LocalPosition = Vector3.Zero;

        // A receive pose therefore lasts only while the brain is in its receive state; a missing
        // player or brain counts as not receiving.
        if (player?.brain?.CurrentStateKind != StateDictionary.AIState.AISTATE_RECEIVE) Play_Layer1None();
    }

    protected override void OnStep()
    {
        if (isBoosterEffectDummyAnim) return;
        CheckFinished(0, curState);
        if (curState_Layer1 != PlayerAnimationState.None) CheckFinished(1, curState_Layer1);
        UpdateHandIK(Time.Delta);
    }

    void IAnimationIKReceiver.OnAnimationIK(int layer)
    {
        if (!isBoosterEffectDummyAnim) UpdateHandIK(Time.Delta);
    }

    /// <summary>
    /// Reports the asked state once a clip on the layer has full weight and the layer's time is at
    /// 0.95 or more. During a blend, clips below weight 1 are passed over, so a half-faded state
    /// isn't reported. Nothing remembers an earlier report: the brain hears it again each step
    /// while this holds.
    /// </summary>
    private void CheckFinished(int layer, PlayerAnimationState asked)
    {
        if (animator == null || layer >= animator.LayerCount) return;
        animator.GetPlayingClips(layer, _playing);
        float t = animator.GetCurrentState(layer).NormalizedTime;
        for (int i = 0; i < _playing.Count; i++)
        {
            if (_playing[i].Weight < 1f || t < FinishedAt) continue;
            player?.brain?.BodyFinishedAnimation(asked);
            return;
        }
    }

    private void UpdateHandIK(float dt)
    {
        var ball = player?.ball;
        if (!Presence.Exists(ball) || !Presence.Exists(player)) return;
        bool held = ball!.IsKinematic;
        if (!held) deltaBall = ball.Transform.Position - Transform.Position;

        var body = player!.Transform;
        var forward = body.Forward;
        var right = body.Right;
        var up = body.Up;
        float f = Vector3.Dot(forward, deltaBall);
        float s = Vector3.Dot(right, deltaBall);
        float u = Vector3.Dot(up, deltaBall);

        leftWeight = Approach(leftWeight, leftHandWeight, f, dt);
        rightWeight = Approach(rightWeight, rightHandWeight, f, dt);
        // A held ball drops both weights at once, skipping the slow release, so IK doesn't pull at
        // hands the clip is posing.
        if (held) leftWeight = rightWeight = 0f;
        else
        {
            leftWeight = Math.Clamp(leftWeight, 0f, MaxHandWeight);
            rightWeight = Math.Clamp(rightWeight, 0f, MaxHandWeight);
        }
        if (ikSolver == null) return;
        ikSolver.LeftHand.PositionWeight = leftWeight;
        ikSolver.RightHand.PositionWeight = rightWeight;

        // A negative f is floored at zero, so the hands don't aim behind the body while their
        // weight fades.
        var ahead = body.Position + MathF.Max(f, 0f) * forward + u * up;
        // With the ball 0.5 to the left (s = -0.5) the left hand goes the whole way and the right
        // stops at 0.1; with s = 0.4 both stop at 0.1 to the right.
        ikSolver.LeftHand.Target = ahead + MathF.Min(s, SideReach) * right;
        ikSolver.RightHand.Target = ahead + Math.Clamp(s, -SideReach, SideReach) * right;
    }

    /// <summary>Reaching is quick; letting go is slow, and a ball behind the player is let go.</summary>
    private static float Approach(float current, float target, float f, float dt)
    {
        // Rates are per second: at dt 0.02 a reach adds 0.2, so 0 climbs to 0.2, 0.4, then 0.6,
        // which the caller clamps to 0.5. Falling from 0.5 to 0 takes five seconds. A step may
        // pass the target or go below zero, so the caller's clamp is needed.
        if (f < 0f || target < current) return current - dt * ikReleaseSpeed;
        if (current < target) return current + dt * ikSpeed;
        return current;
    }

    // ---- clip events ----

    public void AnimationEvent_EnableShoot() => enableShoot = true;

    public void AnimationEvent_EnablePass()
    {
        if (!isBoosterEffectDummyAnim) enablePass = true;
    }

    public void AnimationEvent_EnableSteal()
    {
        if (!isBoosterEffectDummyAnim) enableSteal = true;
    }

    public void AnimationEvent_EnableRebound()
    {
        if (!isBoosterEffectDummyAnim) enableRebound = true;
    }

    public void AnimationEvent_JumpStart()
    {
        if (isBoosterEffectDummyAnim) return;
        isJumping = true;
        var moving = player?.movingControl;
        if (Presence.Exists(moving))
        {
            // Stops the player and locks movement for the jump; in this class only
            // AnimationEvent_JumpEnd unlocks it, so a jump clip needs both events.
            moving!.Stop();
            moving.isMoveable = false;
        }
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Jump);
    }

    public void AnimationEvent_JumpEnd()
    {
        if (isBoosterEffectDummyAnim) return;
        isJumping = false;
        if (Presence.Exists(player?.movingControl)) player!.movingControl!.isMoveable = true;
        // Clears the targets only; with the ball loose, the current weights still fade at the
        // release speed.
        rightHandWeight = leftHandWeight = 0f;
    }

    public void AnimationEvent_PlayDoubleClutchSound()
    {
        if (!isBoosterEffectDummyAnim) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_DoubleClutch);
    }

    public void AnimationEvent_PlayDribbleSound()
    {
        if (!isBoosterEffectDummyAnim) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Dribble);
    }

    public void AnimationEvent_PlayStepSound() { }
}
