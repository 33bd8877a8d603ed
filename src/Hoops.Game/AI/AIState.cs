using Hoops.Engine.Core;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>
/// One state of a player's AI machine. Only the current state is enabled, so only its per-frame
/// and per-step work runs; its children are the states it hands over to, in priority order, as
/// soon as one of their entry tests holds.
/// </summary>
public abstract class AIState : Component
{
    public AIState?[] children = [];
    public _PlayerInfo? player;
    public AISystem? aiSystem;
    public StateDictionary.AIState stateEnum;
    public bool isUserInputChange;

    /// <summary>The entry test, run while this state is a child of the current one; it may act.</summary>
    public abstract bool CheckCondition();
    public abstract void StopState();
    public abstract void ActionState();
    public abstract void InitState();
    public abstract bool Check_CanUserInputAction(UIEventEnum_Action action);

    public virtual void Callback_FinishAnimation(PlayerAnimationState state) { }
    public virtual void Callback_PlayRunAnimation() { }
    public virtual void Callback_PlayIdleAnimation() { }

    protected override void OnCreated()
    {
        aiSystem = GetInParent<AISystem>();
        InitState();
        if (aiSystem != null) aiSystem.aistateDic[stateEnum] = this;
    }

    protected override void OnFirstFrame()
    {
        if (aiSystem != null) player ??= aiSystem.player;
    }

    public void ChangeTo(AIState? state)
    {
        if (state == null || aiSystem == null) return;
        aiSystem.prevStateEnum = aiSystem.currentState != null ? aiSystem.currentState.stateEnum : stateEnum;
        state.player ??= aiSystem.player;
        Enabled = false;
        state.Enabled = true;
        aiSystem.currentState = state;
        // The exit runs with the new state already current; the entry last, so it may chain.
        StopState();
        state.ActionState();
    }

    public bool CheckChildren()
    {
        if (aiSystem == null || !InPlay || children.Length == 0) return false;
        foreach (var child in children)
        {
            if (child == null) continue;
            if (!child.CheckCondition()) continue;
            ChangeTo(child);
            return true;
        }
        return false;
    }

    /// <summary>The opponent this player guards: the one in the same position, else the nearest.</summary>
    public _PlayerInfo? Get_DefenceTargetPlayer()
    {
        var enemies = player?.team?.enemyTeam;
        if (enemies != null)
            foreach (var p in enemies.player)
                if (Team.IsActive(p) && p.playerPosition == player!.playerPosition) return p;
        return player?.nearestEnemy;
    }

    /// <summary>Asks this player's machine for <paramref name="state"/>; what AI logic asks, not the user.</summary>
    protected void Request(StateDictionary.AIState state) => aiSystem?.ChangeAIState_ToWanted(state, false);

    protected bool InPlay => player?.inPlay != null && player.inPlay.playState == PlayState.PLAY;
    protected bool IsUser => player != null && player.curUserInput;
    protected float RealNow => Time.RealTimeSinceStartup;
    protected BasketBall? Ball => player?.ball;
    protected BallState BallStateNow => player?.ball?.state ?? BallState.NONE;
    protected PlayerMovingControl? Moving => player?.movingControl;
    protected PlayerAnimationControl? Anim => player?.animationControl;
    protected bool EventsEnabled => !Presence.Exists(UI_GameEvent.Instance) || UI_GameEvent.Instance!.enableEvent;

    protected bool OwnThrowIn => player?.team != null && Throwin.IsOwn(player.team.team, BallStateNow);
    protected bool OtherThrowIn => player?.team != null && Throwin.IsOther(player.team.team, BallStateNow);

    protected void CrossFade(PlayerAnimationState state, float seconds, bool restart) =>
        Anim?.CrossFade_StateName(state, seconds, !restart);

    protected void HandWeights(float weight)
    {
        if (Anim == null) return;
        Anim.rightHandWeight = Anim.leftHandWeight = weight;
    }
}
