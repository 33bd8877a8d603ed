/*
 * Builds a small player scene for animation tests, with short clips of round lengths in place of
 * the real content so that timings are easy to work out. A test creates a PlayerFixture, whose
 * constructor wires player, AI state, ball and model together, then advances time with Run or
 * places a call inside a physics step with InStep. FinishRecorder is installed as the current AI
 * state and collects the finish callbacks with their frame numbers. StepProbe sits on the model
 * and runs the queued work.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Animation;

/// <summary>Notes every finish report and lets a test act on it.</summary>
public sealed class FinishRecorder : Hoops.Game.AI.AIState
{
    public readonly List<(PlayerAnimationState State, int Frame)> Reports = new();
    /// <summary>
    /// Called after the report is stored, so a handler that starts another animation already finds
    /// the current one in Reports.
    /// </summary>
    public Action<PlayerAnimationState>? OnFinish;

    public override void InitState() { }
    /// <summary>
    /// The recorder never asks to be chosen; the fixture makes it the current state directly.
    /// </summary>
    public override bool CheckCondition() => false;
    public override void ActionState() { }
    public override void StopState() { }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    public override void Callback_FinishAnimation(PlayerAnimationState state)
    {
        Reports.Add((state, Time.FrameCount));
        OnFinish?.Invoke(state);
    }
}

/// <summary>Runs a request inside a physics step, as the AI states do.</summary>
public sealed class StepProbe : Component
{
    public Action? Work;

    protected override void OnStep()
    {
        var work = Work;
        // Cleared before the call, so the work runs once even if a tick holds several steps, and
        // work that queues a follow-up does not have it wiped.
        Work = null;
        work?.Invoke();
    }
}

/// <summary>
/// A player facing +z at the origin with an AI state that records reports, a free ball, and a
/// model whose state machine has a 1 s one-shot "Shoot", a 0.5 s loop "Run", "Idle" and the
/// overlay layer's "None" and 0.5 s "Receive".
/// </summary>
internal sealed class PlayerFixture
{
    public readonly Runtime Runtime = new();
    public _PlayerInfo Player = null!;
    public FinishRecorder State = null!;
    public BasketBall Ball = null!;
    public RigidBody Body = null!;
    public PlayerAnimationControl Control = null!;
    public StepProbe Probe = null!;

    /// <summary>
    /// The fields declared null above are filled inside the Build callback, which has run by the
    /// time the constructor returns.
    /// </summary>
    public PlayerFixture()
    {
        var controller = new AnimatorController("Player");
        // The JumpHeight curve spans the two jump events: zero at 0.2 where JumpStart fires, 0.04
        // at 0.5, and zero again at 0.8 with JumpEnd.
        controller.AddLayer("Base")
            .AddState("Idle", new AnimationClip("Idle", 2f, loop: true))
            .AddState("Run", new AnimationClip("Run", 0.5f, loop: true))
            .AddState("Shoot", new AnimationClip("Shoot", 1f, loop: false, events: [new AnimationEvent(0.45f, "AnimationEvent_EnableShoot")]))
            .AddState("Jump", new AnimationClip("Jump", 1f, loop: false,
                events: [new AnimationEvent(0.2f, "AnimationEvent_JumpStart"), new AnimationEvent(0.8f, "AnimationEvent_JumpEnd")],
                curves: [new FloatCurve("JumpHeight", (0.2f, 0f), (0.5f, 0.04f), (0.8f, 0f))]));
        // Has the same name as the curve in the Jump clip; rename them together.
        controller.AddParameter("JumpHeight");
        // Second layer, so index 1. None has no clip and comes first, as in the real controller.
        controller.AddLayer("Upper").AddState("None", null).AddState("Receive", new AnimationClip("Receive", 0.5f, loop: false));

#pragma warning disable IDE0055 // laid out as a table
                Runtime.Build(() =>
        {
            var playerObj = Runtime.CreateObject("Player");
            playerObj.Add<PlayerMovingControl>();
            Player = playerObj.Add<_PlayerInfo>();
            var ai = Runtime.CreateObject("AI", playerObj.Transform);
            Player.aiSystem = ai.Add<AISystem>();
            State = ai.Add<FinishRecorder>();
            Player.aiSystem!.currentState = State;
            var ballObj = Runtime.CreateObject("Ball");
            Body = ballObj.Add<RigidBody>();
            // Without gravity the ball is not pulled down from where it is placed, one unit ahead
            // of the player.
            Body.UseGravity = false;
            Ball = ballObj.Add<BasketBall>();
            Ball.Transform.Position = new Vector3(0f, 0.5f, 1f);
            Player.ball = Ball;

            var model = Runtime.CreateObject("Model", playerObj.Transform);
            var hand = Runtime.CreateObject("Hand_R", model.Transform);
            hand.Add<Hand>();
            model.Add<Animator>().Controller = controller;
            model.Add<HandIK>();
            Control = model.Add<PlayerAnimationControl>();
            Probe = model.Add<StepProbe>();
        });
#pragma warning restore IDE0055
    }

    public void Run(float seconds)
    {
        // Rounds so that a quotient just under a whole number does not lose a frame. 0.5 s gives
        // 25 ticks; 0.01 s gives 0.5, which rounds to even and runs none.
        int frames = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < frames; i++) Runtime.Tick(0.02f);
    }

    /// <summary>
    /// Queues the work and ticks once. It runs in that tick's physics step; if no step came, it
    /// would stay queued for a later one.
    /// </summary>
    public void InStep(Action work)
    {
        Probe.Work = work;
        Runtime.Tick(0.02f);
    }
}
