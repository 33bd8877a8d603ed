using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// The two contest shooters (a blue forward, a red center: capsule figures holding the ball up
/// in front) and the contest balls, with the clips the contest plays and their events.
/// </summary>
public static class ShooterBuilder
{
    public const float ShootClip = 1.1f, ShootRelease = 0.45f;
    public const float FeverShootClip = 0.8f, FeverShootRelease = 0.35f;
    public const float DribbleClip = 0.6f, DribbleSound = 0.5f;
    public const float IdleClip = 2f, RunClip = 0.7f;
    /// <summary>
    /// The figure stands this far to the right of its spot, so the camera behind the spot looks
    /// past its left shoulder at the hoop; the ball is held up beside its head.
    /// </summary>
    public static readonly Vector3 BodyOffset = new(0.75f, 0f, 0f);
    public static readonly Vector3 BallBone = new(0.45f, 1.95f, 0.3f);
    public const float SpinDegreesPerSecond = 720f;

    private static readonly Material Blue = SceneParts.Mat("Shooter_Blue", new Rgba(0.2f, 0.35f, 0.85f), ShadingMode.Toon);
    private static readonly Material Red = SceneParts.Mat("Shooter_Red", new Rgba(0.85f, 0.2f, 0.2f), ShadingMode.Toon);
    private static readonly Material Skin = SceneParts.Mat("Shooter_Skin", new Rgba(0.85f, 0.65f, 0.5f), ShadingMode.Toon);
    private static readonly Material Leather = SceneParts.Mat("DerbyBall", new Rgba(0.89f, 0.42f, 0.13f), ShadingMode.Toon);
    private static readonly Material DarkLeather = SceneParts.Mat("DerbyBall_Multi", new Rgba(0.6f, 0.27f, 0.08f), ShadingMode.Toon);
    private static readonly Material Gold = SceneParts.Mat("DerbyBall_Special", new Rgba(1f, 0.8f, 0.15f), ShadingMode.Toon);

    private static readonly Mesh SpecialRing = Primitives.BuildTorus(BallRadius * 1.6f, 0.015f);

    public static readonly AnimatorController Controller = BuildController();

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("ShotDerby");
        controller.AddLayer("Base")
            .AddState(nameof(PlayerAnimationState.Dribble_Idle), new AnimationClip(nameof(PlayerAnimationState.Dribble_Idle), DribbleClip, loop: true,
                events: [new AnimationEvent(DribbleSound, "AnimationEvent_PlayDribbleSound")]))
            .AddState(nameof(PlayerAnimationState.Shoot), new AnimationClip(nameof(PlayerAnimationState.Shoot), ShootClip, loop: false,
                events: [new AnimationEvent(ShootRelease, "AnimationEvent_EnableShoot")]))
            .AddState(nameof(PlayerAnimationState.Fever_Shoot), new AnimationClip(nameof(PlayerAnimationState.Fever_Shoot), FeverShootClip, loop: false,
                events: [new AnimationEvent(FeverShootRelease, "AnimationEvent_EnableShoot")]))
            .AddState(nameof(PlayerAnimationState.Idle), new AnimationClip(nameof(PlayerAnimationState.Idle), IdleClip, loop: true))
            .AddState(nameof(PlayerAnimationState.Run), new AnimationClip(nameof(PlayerAnimationState.Run), RunClip, loop: true));
        return controller;
    }

    public static readonly Template Ball = BallTemplate("ShotDerbyBall", Leather);
    public static readonly Template BallMulti = BallTemplate("ShotDerbyBall_Multi", DarkLeather);

    public static void Register(ResourceStore store)
    {
        store.Register(GameLogic_Shotderby.CenterModel, root => Shooter(root, Red));
        store.Register(GameLogic_Shotderby.ForwardModel, root => Shooter(root, Blue));
    }

    private static void Shooter(GameObject root, Material kit)
    {
        var rt = root.Runtime;
        var figure = rt.CreateObject("Figure", root.Transform).Transform;
        figure.LocalPosition = BodyOffset;
        var body = SceneParts.Shape(rt, "Body", figure, PrimitiveShape.Capsule, kit, new Vector3(0f, 1.0f, 0f), new Vector3(0.5f, 0.75f, 0.35f));
        SceneParts.Shape(rt, "Head", figure, PrimitiveShape.Sphere, Skin, new Vector3(0f, 1.85f, 0f), new Vector3(0.28f));
        SceneParts.Shape(rt, "Arm", figure, PrimitiveShape.Capsule, Skin,
            new Vector3(-0.2f, 1.65f, 0.15f), new Vector3(0.1f, 0.3f, 0.1f), Rotations.Euler(-30f, 0f, 30f));
        var bone = rt.CreateObject("ballAnimationBone", root.Transform);
        bone.Transform.LocalPosition = BallBone;
        var hand = rt.CreateObject("rightHand", root.Transform);
        hand.Transform.LocalPosition = BallBone + new Vector3(0.1f, -0.1f, 0f);

        var animator = root.Add<Animator>();
        animator.Controller = Controller;
        var ani = root.Add<PlayerAnimation_ShotDerby>();
        ani.animator = animator;
        ani.ballAnimationBone = bone.Transform;
        ani.rightHand = hand.Transform;
        var shooter = root.Add<Player_ShotDerby>();
        ani.player = shooter;
        shooter.ani = ani;
        shooter.ren = body;
        shooter.ballTemplate = Ball;
        shooter.ballTemplate_Multi = BallMulti;
    }

    private static Template BallTemplate(string name, Material look) => new(name, root =>
    {
        var rt = root.Runtime;
        // Made in the shooter's hand, where it rides on the ball bone until the release.
        BallBuilder.Body(root, look).IsKinematic = true;
        var spin = root.Add<TweenRotation>();
        spin.From = Vector3.Zero;
        spin.To = new Vector3(360f, 0f, 0f);
        spin.Duration = 360f / SpinDegreesPerSecond;
        spin.Style = TweenStyle.Loop;
        spin.Enabled = false;

        var trailObj = rt.CreateObject("effect_Shoot", root.Transform);
        var trail = trailObj.Add<TrailEffect>();
        trail.Lifetime = BallBuilder.TrailLifetime;
        trail.StartColor = new Rgba(1f, 0.5f, 0.1f, 0.9f);
        trailObj.SetActive(false);

        var ring = SceneParts.Shape(rt, "effect1_Special", root.Transform, PrimitiveShape.Torus, Gold, Vector3.Zero, Vector3.One);
        ring.Get<MeshRenderer>()!.Mesh = SpecialRing;
        ring.SetActive(false);

        var ball = root.Add<BasketBall_Shotderby>();
        ball.effect_Shoot = trail;
        ball.effect1_Special = ring;
        ball.specialMap = Gold;
    });
}
