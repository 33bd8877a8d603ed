/*
 * Builds one complete hoop from code: scoring trigger, ring, net, backboard, stand and the spot
 * where a dunking player hangs. Build is called once per end, and its side factor of +1 or −1
 * multiplies the Z positions, so the two hoops mirror each other across the centre of the pitch.
 * Ring and net hang from the hoop object, while board, pole and hang spot hang from a separate
 * stand object. The returned GoalHoop ties the two branches together through its references.
 * Materials and the goal effect are static and shared by the hoops.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using static Hoops.Game.Scenes.CourtValues;

namespace Hoops.Game.Scenes;

/// <summary>
/// One hoop: the hoop object at the ring centre holds the scoring trigger (tag "Goal"); the rim
/// is a child tagged "Goal"; the board is tagged "BackBoard", which the match ball treats as a
/// "Goal" touch and the shooting contest tells apart for bank shots; pole and arm are "Wall".
/// </summary>
internal static class HoopBuilder
{
    public const string GoalTag = BasketBall.GoalTag;
    public const string BackBoardTag = BasketBall.BackBoardTag;
    public const string WallTag = BasketBall.WallTag;

    public const float RingHardSeconds = 0.6f;
    public const float RingSoftSeconds = 0.4f;
    public const float RingOneHandSeconds = 1.2f;
    public const float NetSeconds = 0.5f;
    public const int GoalEffectParticles = 30;
    public const float GoalEffectLifetime = 0.8f;

    private static readonly Material RimMat = SceneParts.Mat("Rim", new Rgba(0.93f, 0.36f, 0.1f));
    private static readonly Material BoardMat = SceneParts.Mat("BackBoard", new Rgba(0.95f, 0.97f, 1f, 0.55f));
    private static readonly Material BoardFrameMat = SceneParts.Mat("BoardFrame", new Rgba(0.9f, 0.15f, 0.1f));
    private static readonly Material StandMat = SceneParts.Mat("Stand", new Rgba(0.2f, 0.22f, 0.26f));
    private static readonly Material NetMat = SceneParts.Mat("Net", new Rgba(1f, 1f, 1f, 0.45f));

    /// <summary>
    /// A one-shot burst that starts by itself when an instance is enabled. Duration and particle
    /// lifetime use the same 0.8 seconds, so change them together through the constant.
    /// </summary>
    public static readonly Template GoalEffect = new("effect_Goal", root =>
    {
        var p = root.Add<ParticleEffect>();
        p.Looping = false;
        p.Burst = GoalEffectParticles;
        p.Lifetime = GoalEffectLifetime;
        p.Duration = GoalEffectLifetime;
        p.Speed = 2.5f;
        p.SpreadDegrees = 60f;
        p.StartColor = new Rgba(1f, 0.85f, 0.3f);
        p.PlayOnEnable = true;
    });

    /// <summary><paramref name="side"/> is +1 for the north hoop, −1 for the south one.</summary>
    public static GoalHoop Build(Runtime rt, Transform pitch, string name, float side, out MeshRenderer board, out Transform standObj)
    {
        var hoopObj = rt.CreateObject(name, pitch);
        hoopObj.Tag = GoalTag;
        hoopObj.Transform.Position = new Vector3(0f, HoopHeight, side * HoopZ);
        var trigger = hoopObj.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = ScoringTriggerSize;
        // Lowered from the ring's centre, so that the trigger is met below the ring rather than at
        // its plane.
        trigger.Center = new Vector3(0f, -ScoringTriggerBelowRing, 0f);
        var hoop = hoopObj.Add<GoalHoop>();

        var ring = SceneParts.Shape(rt, "Ring", hoopObj.Transform, PrimitiveShape.Torus, RimMat, Vector3.Zero, Vector3.One);
        // The stock torus is replaced by one built from the same radius and tube as the collider
        // below, so the ring that is seen and the ring the ball hits keep the same size.
        ring.Get<MeshRenderer>()!.Mesh = Primitives.BuildTorus(RingRadius, RingTube);
        ring.Tag = GoalTag;
        var rim = ring.Add<RingCollider>();
        rim.RingRadius = RingRadius;
        rim.TubeRadius = RingTube;
        rim.Material = new PhysicsMaterial { Bounciness = RingBounciness, Friction = 0.5f };

        // The centre lies half the net's length below the ring, which lets it hang down from
        // there; 1.9 radii make it 95 % of the ring's diameter, just inside the rim.
        var net = SceneParts.Shape(rt, "Net", hoopObj.Transform, PrimitiveShape.Cylinder, NetMat,
            new Vector3(0f, -NetLength * 0.5f, 0f), new Vector3(RingRadius * 1.9f, NetLength, RingRadius * 1.9f));
        hoop.pNet = net;
        hoop.aNet = net.Add<ClipPlayer>();
        hoop.aNet.DefaultClip = new AnimationClip("Net", NetSeconds, loop: false);

        // The stand is a sibling of the hoop object, not its child: moving the stand carries
        // board, pole and bone along, but not the ring, net or scoring trigger.
        var stand = rt.CreateObject("Stand", pitch);
        standObj = stand.Transform;
        hoop.standAni = stand.Add<ClipPlayer>();
        // The clips are registered under GoalHoop's own names. The dunk clip takes its length from
        // GoalHoop.HangSeconds, so the two cannot drift apart.
        foreach (var (clip, seconds) in new[] { (GoalHoop.RingHard, RingHardSeconds), (GoalHoop.RingSoft, RingSoftSeconds),
                     (GoalHoop.RingOneHand, RingOneHandSeconds), (GoalHoop.RingDunk, GoalHoop.HangSeconds) })
            hoop.standAni.AddClip(new AnimationClip(clip, seconds, loop: false));

        var boardPos = new Vector3(0f, HoopHeight + BoardCentreAboveRing, side * (HoopZ + BoardBehindRing));
        var boardObj = SceneParts.SolidBox(rt, "BackBoard", stand.Transform, BackBoardTag, BoardMat, boardPos, BoardSize, BoardBounciness, 0.5f);
        board = boardObj.Get<MeshRenderer>()!;
        SceneParts.Shape(rt, "BoardFrame", stand.Transform, PrimitiveShape.Box, BoardFrameMat,
            boardPos + new Vector3(0f, -0.22f, -side * 0.03f), new Vector3(0.59f, 0.45f, 0.01f));

        float poleZ = side * StanchionZ;
        SceneParts.SolidBox(rt, "Pole", stand.Transform, WallTag, StandMat, new Vector3(0f, StanchionSize.Y * 0.5f, poleZ), StanchionSize, 0.3f, 0.6f);
        // The arm spans from just behind the board to the pole: its centre is the mean of both Z
        // values and its length their distance. At the south end both are negative, hence the
        // absolute value. Only the pole is given WallTag and bounce values; arm and base are plain
        // shapes.
        float armFrom = side * (HoopZ + BoardBehindRing + BoardSize.Z);
        SceneParts.Shape(rt, "Arm", stand.Transform, PrimitiveShape.Box, StandMat,
            new Vector3(0f, StanchionSize.Y - 0.15f, (armFrom + poleZ) * 0.5f), new Vector3(0.2f, 0.2f, MathF.Abs(poleZ - armFrom)));
        SceneParts.Shape(rt, "Base", stand.Transform, PrimitiveShape.Box, StandMat,
            new Vector3(0f, 0.3f, side * (StanchionZ + 0.6f)), new Vector3(1.4f, 0.6f, 1.6f));

        var bone = rt.CreateObject("playerBone", stand.Transform);
        // Subtracting DunkHangInFront puts the bone on the court side of the ring at either end,
        // and the half turn at the south hoop mirrors the pose.
        bone.Transform.Position = new Vector3(0f, DunkHangHeight, side * (HoopZ - DunkHangInFront));
        bone.Transform.Rotation = Rotations.Euler(0f, side > 0 ? 0f : 180f, 0f);
        hoop.playerBone = bone.Transform;
        hoop.effect_Goal = GoalEffect;
        return hoop;
    }
}
