/*
 * Turns a kit, a body build and a look index into a jointed figure made of primitive shapes. The
 * constructor fixes the materials, then BuildFigure lays out the bones from the hips outward and
 * calls the limb, torso and head methods, which hang shapes on those bones through Part. Part also
 * records each shape in a shared list, which BuildFigure finally feeds, sorted, into one skinned
 * mesh. Build wraps that result with the block collider, animator, hand IK and animation control,
 * while Figure hands back the bare figure for callers that supply their own control.
 */
using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using Hoops.Game.Content;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// Builds a low-poly player onto a model root: the bone hierarchy, body parts riding on the
/// bones in the kit's colours, the number front and back, the hands, ball bone, blob shadow,
/// state machine, hand IK and animation control.
/// </summary>
public sealed class PlayerModelBuilder
{
    private static readonly Rgba[] SkinTones =
    [
        new(0.96f, 0.80f, 0.67f), new(0.87f, 0.67f, 0.50f), new(0.72f, 0.52f, 0.36f),
        new(0.55f, 0.37f, 0.24f), new(0.40f, 0.26f, 0.17f), new(0.92f, 0.74f, 0.58f),
    ];
    /// <summary>
    /// Hair and skin step at different rates, so neighbouring looks differ in skin before they
    /// differ in hair.
    /// </summary>
    private static readonly Rgba[] HairTones = [new(0.08f, 0.06f, 0.05f), new(0.25f, 0.15f, 0.08f), new(0.12f, 0.1f, 0.09f), new(0.45f, 0.3f, 0.15f)];

    private readonly Runtime _runtime;
    private readonly BodyBuild _body;
    /// <summary>
    /// Filled by Part and read once at the end of BuildFigure. It is never cleared, so one builder
    /// serves one figure; both static entry points make a new builder for each build.
    /// </summary>
    private readonly List<(MeshRenderer Part, int Rank)> _parts = new();
    private readonly Material _jersey, _trim, _shorts, _skin, _shoes, _hair, _eyes;

    private PlayerModelBuilder(Runtime runtime, Kit kit, BodyBuild body, int look)
    {
        _runtime = runtime;
        _body = body;
        _jersey = Mat("jersey", kit.Jersey);
        _trim = Mat("trim", kit.Trim);
        _shorts = Mat("shorts", kit.Shorts);
        // The look index wraps round both palettes and must not be negative, since a negative
        // remainder would index out of range. Look 7 gives skin 7 % 6 = 1 and hair 7 / 2 % 4 = 3;
        // looks 6 and 7 share that hair.
        _skin = Mat("skin", SkinTones[look % SkinTones.Length]);
        _shoes = Mat("shoes", kit.Shoes);
        _hair = Mat("hair", HairTones[look / 2 % HairTones.Length]);
        _eyes = Mat("eyes", new Rgba(0.05f, 0.05f, 0.06f));
    }

    /// <summary>
    /// The name given here also ends up in the object name of each part that uses the material.
    /// </summary>
    private static Material Mat(string name, Rgba color) => new(color, ShadingMode.Toon) { Name = name };

    /// <summary>A builder for the resource store or a catalogue: kit, position and a look index (skin, hair).</summary>
    public static Action<GameObject> For(Kit kit, PlayerPosition position, int look, CharacterModelColor color = CharacterModelColor.ModelColor_None) =>
        root => new PlayerModelBuilder(root.Runtime, kit, BodyBuild.Of(position), look).Build(root, color);

    /// <summary>
    /// The figure alone (bones, body parts, ball bone, shadow) under <paramref name="at"/>, for a
    /// model that brings its own animation control; its animator plays <see cref="PlayerFigure.Controller"/>.
    /// </summary>
    public static PlayerFigure Figure(Transform at, Kit kit, PlayerPosition position, int look) =>
        new PlayerModelBuilder(at.GameObject.Runtime, kit, BodyBuild.Of(position), look).BuildFigure(at);

    /// <summary>
    /// K scales lengths along the body and W scales breadth, so a wide build gets thicker limbs and
    /// broader shoulders without getting taller. Bare numbers below stay the same for every build.
    /// </summary>
    private float K => _body.Scale;
    private float W => _body.Breadth;

    private void Build(GameObject root, CharacterModelColor color)
    {
        // Must come first: the components added below are wired to the bones, controller, shadow
        // and body it returns.
        var figure = BuildFigure(root.Transform);

        // The block box over the head: off until a block jump turns it on.
        var block = _runtime.CreateObject("block_box", root.Transform);
        block.Tag = "Player";
        var box = block.Add<BoxCollider>();
        box.Size = new Vector3(0.25f, 0.9f, 0.25f);
        // Centred on the top of the head and 0.9 tall, the box reaches 0.45 above and below it: a
        // height of 2 gives 1.55 to 2.45.
        box.Center = new Vector3(0f, _body.Height, 0.15f);
        box.Enabled = false;

        var animator = root.Add<Animator>();
        animator.Controller = figure.Controller;
        animator.BonesReadByPlay = PlayerBones.ReadByPlay;
        // These names have to be the ones BuildFigure gives the arm bones, listed from shoulder to
        // hand, left arm before right.
        root.Add<HandIK>().Bind(PlayerBones.UpperArmL, PlayerBones.LowerArmL, PlayerBones.HandL,
            PlayerBones.UpperArmR, PlayerBones.LowerArmR, PlayerBones.HandR);
        var control = root.Add<PlayerAnimationControl>();
        control.ballAnimationBone = figure.BallBone;
        control.Obj_shadow = figure.Shadow;
        control.body_obj = figure.Body;
        control.modelColor = color;
        control.Str_Idle_Pose = nameof(PlayerAnimationState.Idle);
    }

    private PlayerFigure BuildFigure(Transform t)
    {
        // Every bone position is relative to its parent, so changing one offset moves the whole
        // chain below it.
        var hips = Bone(PlayerBones.Hips, t, new(0f, _body.HipsHeight, 0f));
        var spine = Bone(PlayerBones.Spine, hips, new(0f, 0.14f * K, 0f));
        var chest = Bone(PlayerBones.Chest, spine, new(0f, 0.26f * K, 0f));
        var neck = Bone(PlayerBones.Neck, chest, new(0f, 0.22f * K, 0f));
        var head = Bone(PlayerBones.Head, neck, new(0f, 0.10f * K, 0f));
        // The four offsets from spine to head add up to 0.72 K, so this one places the nub exactly
        // at the body's full height. With K = 1, hips at 1 and height 2, the head bone sits at
        // 1.72 and the nub 0.28 above it. Change any of the four and the 0.72 must follow.
        Bone(PlayerBones.HeadNub, head, new(0f, _body.Height - _body.HipsHeight - 0.72f * K, 0f));

        var hands = new Transform[2];
        // Side is the sign of x: -1 builds the left limbs and 1 the right, mirrored by multiplying
        // the sideways offsets.
        foreach (int side in new[] { -1, 1 })
        {
            bool left = side < 0;
            var shoulder = Bone(left ? PlayerBones.ShoulderL : PlayerBones.ShoulderR, chest, new(side * 0.14f * W, 0.2f * K, 0f));
            var upper = Bone(left ? PlayerBones.UpperArmL : PlayerBones.UpperArmR, shoulder, new(side * 0.08f * W, 0f, 0f));
            var lower = Bone(left ? PlayerBones.LowerArmL : PlayerBones.LowerArmR, upper, new(0f, -0.34f * K, 0f));
            var hand = Bone(left ? PlayerBones.HandL : PlayerBones.HandR, lower, new(0f, -0.30f * K, 0f));
            // The palm faces the body, and the hand's +y points into it.
            hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -MathF.PI / 2f);
            hand.GameObject.Add<Hand>().isLeftHand = left;
            hands[left ? 0 : 1] = hand;
            Arm(upper, lower, hand, side);

            // Thigh, shin and foot offsets total 0.98 K, so the foot bone rests at the hips height
            // minus 0.98 K. A change to leg length needs a matching hips height, or the feet leave
            // the floor.
            var thigh = Bone(left ? PlayerBones.ThighL : PlayerBones.ThighR, hips, new(side * 0.1f * W, -0.06f * K, 0f));
            var shin = Bone(left ? PlayerBones.ShinL : PlayerBones.ShinR, thigh, new(0f, -0.47f * K, 0f));
            var foot = Bone(left ? PlayerBones.FootL : PlayerBones.FootR, shin, new(0f, -0.45f * K, 0f));
            Leg(thigh, shin, foot, side);
        }
        Torso(hips, spine, chest);
        Head(neck, head);

        // Parented to the root rather than to a hand, so moving an arm does not carry it along.
        var ballBone = Bone(PlayerBones.Ball, t, new(0.25f, 1f, 0.3f));
        var shadow = _runtime.CreateObject("Obj_shadow", t);
        // Raised slightly so that it does not coincide with a floor at the root's height.
        shadow.Transform.LocalPosition = new(0f, 0.01f, 0f);
        shadow.Add<BlobShadow>().Radius = 0.4f;

        var body = _runtime.CreateObject("body_obj", t);
        var skin = body.Add<SkinnedMesh>();
        // Has to run after the arms, legs, torso and head are built, because only parts already in
        // the list join the mesh. The sort is stable, so parts of equal rank keep the order they
        // were created in.
        foreach (var (part, _) in _parts.OrderBy(p => p.Rank)) skin.AddPart(part);
        // Index 1 is the right hand. The controller is chosen by hips height, so its clips go with
        // this build's proportions.
        return new PlayerFigure(ballBone, hands[1], shadow, body, PlayerAnimatorControllers.For(_body.HipsHeight));
    }

    private void Torso(Transform hips, Transform spine, Transform chest)
    {
        Part(chest, PrimitiveShape.Capsule, _jersey, new(0f, 0.08f * K, 0f), new(0.44f * W, 0.17f * K, 0.25f * W));
        Part(spine, PrimitiveShape.Capsule, _jersey, new(0f, 0.12f * K, 0f), new(0.38f * W, 0.15f * K, 0.23f * W));
        Part(hips, PrimitiveShape.Capsule, _shorts, new(0f, -0.02f * K, 0f), new(0.40f * W, 0.11f * K, 0.26f * W));
        Part(hips, PrimitiveShape.Cylinder, _trim, new(0f, 0.08f * K, 0f), new(0.36f * W, 0.035f * K, 0.235f * W));
        // Side panels and the collar in the trim colour.
        foreach (int side in new[] { -1, 1 })
            Part(chest, PrimitiveShape.Box, _trim, new(side * 0.205f * W, 0.03f * K, 0f), new(0.03f * W, 0.3f * K, 0.14f * W));
        Part(chest, PrimitiveShape.Cylinder, _trim, new(0f, 0.22f * K, 0f), new(0.17f * W, 0.03f * K, 0.13f * W));
        Number(chest, front: true);
        Number(chest, front: false);
    }

    private void Number(Transform chest, bool front)
    {
        float height = front ? 0.12f * K : 0.17f * K;
        // Just over half the chest part's 0.25 W depth, which keeps the digits on the jersey's
        // surface; the two values should change together.
        float z = (front ? 1f : -1f) * 0.128f * W;
        // Seen from in front of the player his right is on the viewer's left.
        foreach (var (centre, size) in JerseyNumber.Segments(_body.Number, height, readAlongPlusX: !front))
            Part(chest, PrimitiveShape.Box, _trim, new(centre.X, (front ? 0.07f : 0.05f) * K + centre.Y, z), new(size.X, size.Y, 0.012f));
    }

    private void Arm(Transform upper, Transform lower, Transform hand, int side)
    {
        Part(upper, PrimitiveShape.Sphere, _jersey, new(0f, -0.02f * K, 0f), new(0.15f * W, 0.13f * K, 0.15f * W));
        Part(upper, PrimitiveShape.Capsule, _skin, new(0f, -0.17f * K, 0f), new(0.105f * W, 0.15f * K, 0.105f * W));
        Part(lower, PrimitiveShape.Capsule, _skin, new(0f, -0.15f * K, 0f), new(0.09f * W, 0.14f * K, 0.09f * W));
        Part(lower, PrimitiveShape.Cylinder, _trim, new(0f, -0.24f * K, 0f), new(0.095f * W, 0.04f * K, 0.095f * W));
        // The hand bone is turned a quarter about z, so the thin y axis of this shape points
        // sideways and the hand hangs flat beside the body.
        Part(hand, PrimitiveShape.Sphere, _skin, new(0f, -0.02f * K, 0f), new Vector3(0.1f, 0.05f, 0.13f) * K, Quaternion.Identity);
    }

    private void Leg(Transform thigh, Transform shin, Transform foot, int side)
    {
        Part(thigh, PrimitiveShape.Capsule, _shorts, new(0f, -0.13f * K, 0f), new(0.21f * W, 0.14f * K, 0.21f * W));
        // Half the shorts' 0.21 W width, times side, puts the stripe on the outer face of each
        // leg.
        Part(thigh, PrimitiveShape.Box, _trim, new(side * 0.105f * W, -0.13f * K, 0f), new(0.02f, 0.26f * K, 0.06f * W));
        Part(thigh, PrimitiveShape.Capsule, _skin, new(0f, -0.36f * K, 0f), new(0.14f * W, 0.12f * K, 0.14f * W));
        Part(shin, PrimitiveShape.Capsule, _skin, new(0f, -0.2f * K, 0.005f), new(0.12f * W, 0.17f * K, 0.12f * W));
        Part(shin, PrimitiveShape.Cylinder, _trim, new(0f, -0.38f * K, 0f), new(0.1f * W, 0.1f * K, 0.1f * W));
        Part(foot, PrimitiveShape.Box, _shoes, new(0f, -0.005f, 0.06f * K), new(0.12f * W, 0.08f * K, 0.28f * K));
        // Slightly wider and longer than the shoe above it, so the trim shows as a band all round.
        Part(foot, PrimitiveShape.Box, _trim, new(0f, -0.035f, 0.06f * K), new(0.125f * W, 0.02f * K, 0.285f * K));
    }

    private void Head(Transform neck, Transform head)
    {
        Part(neck, PrimitiveShape.Cylinder, _skin, new(0f, 0.05f * K, 0f), new(0.11f * W, 0.12f * K, 0.11f * W));
        Part(head, PrimitiveShape.Sphere, _skin, new(0f, 0.13f * K, 0.01f), new Vector3(0.22f, 0.26f, 0.24f) * K, Quaternion.Identity);
        // Wider than the skull but shorter, and set higher and further back, so it covers the
        // crown and leaves the face showing.
        Part(head, PrimitiveShape.Sphere, _hair, new(0f, 0.19f * K, -0.012f), new Vector3(0.235f, 0.17f, 0.25f) * K, Quaternion.Identity);
        Part(head, PrimitiveShape.Box, _skin, new(0f, 0.115f * K, 0.12f * K), new Vector3(0.03f, 0.05f, 0.04f) * K, Quaternion.Identity);
        foreach (int side in new[] { -1, 1 })
        {
            Part(head, PrimitiveShape.Sphere, _eyes, new(side * 0.045f * K, 0.15f * K, 0.105f * K), new Vector3(0.03f) * K, Quaternion.Identity);
            Part(head, PrimitiveShape.Sphere, _skin, new(side * 0.11f * K, 0.13f * K, 0f), new Vector3(0.03f, 0.06f, 0.05f) * K, Quaternion.Identity);
        }
    }

    private Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = _runtime.CreateObject(name, parent).Transform;
        bone.LocalPosition = localPosition;
        return bone;
    }

    private void Part(Transform bone, PrimitiveShape shape, Material material, Vector3 localPosition, Vector3 scale) =>
        Part(bone, shape, material, localPosition, scale, Quaternion.Identity);

    /// <summary>
    /// Scale goes on the part's own object and not on the bone, so it never stretches the bones
    /// further down the chain. Parts of one material share a name, so a name does not identify a
    /// single part.
    /// </summary>
    private void Part(Transform bone, PrimitiveShape shape, Material material, Vector3 localPosition, Vector3 scale, Quaternion rotation)
    {
        var part = _runtime.CreateObject("mesh_" + material.Name, bone);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = scale;
        var renderer = part.Add<MeshRenderer>().Set(shape, material);
        _parts.Add((renderer, Rank(material)));
    }

    /// <summary>Cloth and skin first, so an afterimage tints the four that matter most.</summary>
    private int Rank(Material m) =>
        m == _jersey ? 0 : m == _shorts ? 1 : m == _skin ? 2 : m == _shoes ? 3 : m == _trim ? 4 : m == _hair ? 5 : 6;
}
