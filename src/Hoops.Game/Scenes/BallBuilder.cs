/*
 * Assembles the match ball as one object with its physics, mesh and effects. Build places it at
 * BallStart, has Body add the rigid body, collider and sphere, then fills a BasketBall component
 * with that body, two trails from Trail and a landing marker. The trails and the marker start
 * inactive, for other code to show. Body also works alone for other balls, which bring their own
 * look.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using static Hoops.Game.Scenes.CourtValues;

namespace Hoops.Game.Scenes;

/// <summary>The match ball: body, sphere, look, trails and landing marker.</summary>
internal static class BallBuilder
{
    public const float TrailLifetime = 0.2f;

    private static readonly Material Leather = SceneParts.Mat("Ball", new Rgba(0.89f, 0.42f, 0.13f), ShadingMode.Toon);
    private static readonly Material MarkerMat = SceneParts.Mat("LandingMarker", new Rgba(1f, 0.9f, 0.2f, 0.6f), ShadingMode.Unlit);

    public static BasketBall Build(Runtime rt)
    {
        var obj = rt.CreateObject("BasketBall");
        obj.Transform.Position = BallStart;
        var body = Body(obj, Leather);
        // It hangs at the centre until the jump ball switches gravity on.
        body.UseGravity = false;

        var ball = obj.Add<BasketBall>();
        ball.rigid = body;
        ball.size = new Vector3(BallRadius * 2f);
        ball.effect_Pass = Trail(rt, obj, "effect_Pass", new Rgba(0.4f, 0.8f, 1f, 0.8f));
        ball.effect_Shoot = Trail(rt, obj, "effect_Shoot", new Rgba(1f, 0.6f, 0.2f, 0.8f));

        // No parent is given, so the marker stays where it is put instead of riding along with the
        // ball. Its scale is twice the radius: 0.25 gives a disc 0.5 across.
        var marker = SceneParts.Shape(rt, "landingSprite", null, PrimitiveShape.Disc, MarkerMat, Vector3.Zero,
            new Vector3(LandingMarkerRadius * 2f, 1f, LandingMarkerRadius * 2f));
        marker.SetActive(false);
        ball.landingSprite = marker;
        return ball;
    }

    /// <summary>A ball's body, sphere and look on <paramref name="obj"/>, tagged "Ball"; the contest's balls share it.</summary>
    public static RigidBody Body(GameObject obj, Material look)
    {
        obj.Tag = "Ball";
        var body = obj.Add<RigidBody>();
        body.Mass = BallMass;
        body.Drag = 0f;
        var sphere = obj.Add<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.Material = new PhysicsMaterial { Bounciness = BallBounciness, Friction = BallFriction };
        // The mesh is scaled by the diameter, 0.24, while the collider above takes the radius,
        // 0.12; both come from BallRadius so that look and contact agree.
        SceneParts.Shape(obj.Runtime, "BallMesh", obj.Transform, PrimitiveShape.Sphere, look, Vector3.Zero, new Vector3(BallRadius * 2f));
        return body;
    }

    private static TrailEffect Trail(Runtime rt, GameObject ball, string name, Rgba color)
    {
        var obj = rt.CreateObject(name, ball.Transform);
        var trail = obj.Add<TrailEffect>();
        trail.Lifetime = TrailLifetime;
        trail.StartColor = color;
        obj.SetActive(false);
        return trail;
    }
}
