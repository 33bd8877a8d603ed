using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.Storage;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Content;
using Hoops.Game.Match;
using Hoops.Game.ShotDerby;
using static Hoops.Game.Scenes.CourtValues;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// The two contest shooters (a red center, a blue forward: the match's player figures with the
/// match's clips, under the contest's own animation control) and the contest balls.
/// </summary>
public static class ShooterBuilder
{
    /// <summary>
    /// The figure stands this far to the right of its spot, so the camera behind the spot looks
    /// past its left shoulder at the hoop.
    /// </summary>
    public static readonly Vector3 BodyOffset = new(0.75f, 0f, 0f);
    public const float SpinDegreesPerSecond = 720f;
    /// <summary>Skin and hair of the two shooters, in the figure builder's look index.</summary>
    private const int CenterLook = 3, ForwardLook = 4;

    private static readonly Material Leather = SceneParts.Mat("DerbyBall", new Rgba(0.89f, 0.42f, 0.13f), ShadingMode.Toon);
    private static readonly Material DarkLeather = SceneParts.Mat("DerbyBall_Multi", new Rgba(0.6f, 0.27f, 0.08f), ShadingMode.Toon);
    private static readonly Material Gold = SceneParts.Mat("DerbyBall_Special", new Rgba(1f, 0.8f, 0.15f), ShadingMode.Toon);

    private static readonly Mesh SpecialRing = Primitives.BuildTorus(BallRadius * 1.6f, 0.015f);

    public static readonly Template Ball = BallTemplate("ShotDerbyBall", Leather);
    public static readonly Template BallMulti = BallTemplate("ShotDerbyBall_Multi", DarkLeather);

    public static void Register(ResourceStore store)
    {
        store.Register(GameLogic_Shotderby.CenterModel,
            root => Shooter(root, Kits.Of(CharacterModelColor.ModelColor_Red), PlayerPosition.CENTER, CenterLook));
        store.Register(GameLogic_Shotderby.ForwardModel,
            root => Shooter(root, Kits.Of(CharacterModelColor.ModelColor_Blue), PlayerPosition.FORWARD, ForwardLook));
    }

    private static void Shooter(GameObject root, Kit kit, PlayerPosition position, int look)
    {
        var at = root.Runtime.CreateObject("Figure", root.Transform).Transform;
        at.LocalPosition = BodyOffset;
        var figure = PlayerModelBuilder.Figure(at, kit, position, look);

        // On the root, where the clips' events reach the shooter's state components.
        var animator = root.Add<Animator>();
        animator.Controller = figure.Controller;
        var ani = root.Add<PlayerAnimation_ShotDerby>();
        ani.animator = animator;
        ani.ballAnimationBone = figure.BallBone;
        ani.rightHand = figure.RightHand;
        var shooter = root.Add<Player_ShotDerby>();
        ani.player = shooter;
        shooter.ani = ani;
        shooter.ren = figure.Body;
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
