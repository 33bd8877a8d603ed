/*
 * Builds a demonstration scene from code alone, with no loaded assets. Register ties Build to the
 * scene's name, and Build then runs one helper per part of the scene. Two helpers return what a
 * later one needs: the ring's transform carries the sparks, and the ball is what the UI button
 * kicks. Solid objects made of primitives go through Shape, which places, scales and paints them
 * in world space. After that the components added here, such as BouncingBall, GaugeFiller and the
 * tweens, keep the scene moving by themselves.
 */
using System.Numerics;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;

namespace Hoops.Desktop.Showcase;

/// <summary>
/// The scene the host starts in until the game's own scenes exist: one end of a lit court with a
/// hoop, a bouncing ball with its shadow and trail, the primitive shapes, a spray of particles,
/// and a little UI (labels, a button that kicks the ball, filled gauges, tweens).
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// Session.Start looks scenes up by this name and lists it among the known ones when a
    /// requested scene is missing.
    /// </summary>
    public const string Name = "showcase";

    private static readonly Material Wood = new(Rgba.FromBytes(214, 158, 98)) { Name = "Wood" };
    private static readonly Material Apron = new(Rgba.FromBytes(38, 62, 104)) { Name = "Apron" };
    private static readonly Material Paint = new(Rgba.FromBytes(176, 52, 44)) { Name = "Paint" };
    /// <summary>
    /// Unlit, so the markings keep one brightness across the floor, and TriangleBudget does not cut
    /// their mesh finer for lighting.
    /// </summary>
    private static readonly Material Lines = new(Rgba.FromBytes(250, 250, 245), ShadingMode.Unlit) { Name = "Lines" };
    private static readonly Material Steel = new(Rgba.FromBytes(70, 76, 88)) { Name = "Steel" };
    /// <summary>
    /// The fourth byte is alpha: 110 of 255 lets about 57 percent of what lies behind show through.
    /// </summary>
    private static readonly Material Glass = new(Rgba.FromBytes(230, 240, 255, 110)) { Name = "Glass" };
    private static readonly Material Rim = new(Rgba.FromBytes(240, 96, 24), ShadingMode.Toon) { Name = "Rim" };
    private static readonly Material Leather = new(Rgba.FromBytes(226, 104, 32), ShadingMode.Toon) { Name = "Ball" };
    private static readonly Material Teal = new(Rgba.FromBytes(40, 170, 160)) { Name = "Teal" };
    private static readonly Material Gold = new(Rgba.FromBytes(240, 190, 60), ShadingMode.Toon) { Name = "Gold" };
    private static readonly Material Violet = new(Rgba.FromBytes(130, 90, 210)) { Name = "Violet" };
    private static readonly Material Ghost = new(Rgba.FromBytes(120, 200, 255, 120)) { Name = "Ghost" };

    /// <summary>
    /// Has to run before the scene is asked for, since Session.Start refuses a name that is not
    /// registered.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build(Runtime rt)
    {
        BuildCamera(rt);
        BuildCourt(rt);
        // The hoop and the ball come before the sparks and the UI, which take them as arguments.
        var hoop = BuildHoop(rt, CourtMeshes.Length / 2f);
        var ball = BuildBall(rt);
        BuildPrimitives(rt);
        BuildSparks(rt, hoop);
        BuildUi(rt, ball);
    }

    private static void BuildCamera(Runtime rt)
    {
        var obj = rt.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = new Vector3(-5.8f, 4.2f, 3.2f);
        // Turned only after it is placed, because the direction to the target depends on where the
        // camera stands.
        obj.Transform.LookAt(new Vector3(0.8f, 1.4f, 10.8f));
        var cam = obj.Add<Camera>();
        cam.FieldOfView = 50f;
        cam.ClearColor = Rgba.FromBytes(18, 22, 34);
    }

    private static void BuildCourt(Runtime rt)
    {
        // Apron, floor and key lie 0.002 apart in height, so that surfaces in nearly the same
        // plane do not flicker through each other. The apron is 6 larger each way, which shows as
        // a border of 3 on each side.
        Shape(rt, "Apron", PrimitiveShape.Plane, Apron, new Vector3(0f, -0.002f, 0f), new Vector3(CourtMeshes.Width + 6f, 1f, CourtMeshes.Length + 6f));
        Shape(rt, "Floor", PrimitiveShape.Plane, Wood, Vector3.Zero, new Vector3(CourtMeshes.Width, 1f, CourtMeshes.Length));
        // Both ends get a key, though only one gets a hoop. The centre lies 2.9 in from the end,
        // half the key's length of 5.8, so its outer edge meets the end of the court.
        foreach (float end in new[] { -1f, 1f })
            Shape(rt, "Key", PrimitiveShape.Plane, Paint, new Vector3(0f, 0.002f, end * (CourtMeshes.Length / 2f - 2.9f)), new Vector3(4.9f, 1f, 5.8f));
        // Left at the default transform, so the mesh's own coordinates serve as world coordinates.
        rt.CreateObject("Lines").Add<MeshRenderer>().Set(CourtMeshes.Lines(), Lines);
    }

    /// <summary>
    /// Places each part relative to endZ, with larger z leading off the court, so the whole hoop
    /// moves with that one value. Returns the ring's transform for the sparks to hang from.
    /// </summary>
    private static Transform BuildHoop(Runtime rt, float endZ)
    {
        float ringZ = endZ - CourtMeshes.HoopFromEnd;
        Shape(rt, "Pole", PrimitiveShape.Cylinder, Steel, new Vector3(0f, 1.7f, endZ + 1.0f), new Vector3(0.22f, 3.4f, 0.22f));
        // Centred 0.2 beyond the end and 1.6 long, the arm runs back to endZ + 1.0, the axis of
        // the pole.
        Shape(rt, "Arm", PrimitiveShape.Box, Steel, new Vector3(0f, 3.3f, endZ + 0.2f), new Vector3(0.12f, 0.12f, 1.6f));
        Shape(rt, "Board", PrimitiveShape.Box, Glass, new Vector3(0f, 3.4f, endZ - 1.2f), new Vector3(1.8f, 1.05f, 0.04f));
        // The board's court side is at endZ - 1.22 and this box starts at endZ - 1.2225, so the
        // square stands just clear of the glass. Changing either thickness or position can bury
        // it.
        Shape(rt, "Square", PrimitiveShape.Box, Lines, new Vector3(0f, 3.25f, endZ - 1.225f), new Vector3(0.59f, 0.45f, 0.005f));
        var ring = Shape(rt, "Ring", PrimitiveShape.Torus, Rim, new Vector3(0f, 3.05f, ringZ), new Vector3(0.45f, 0.45f, 0.45f));
        return ring.Transform;
    }

    private static BouncingBall BuildBall(Runtime rt)
    {
        // The sphere mesh has a radius of 0.5, so the scale is the diameter: 0.24 for a ball of
        // radius 0.12. That keeps the drawn ball in step with the radius BouncingBall uses for the
        // floor.
        var obj = Shape(rt, "Ball", PrimitiveShape.Sphere, Leather, new Vector3(0f, 1.5f, 9.5f), new Vector3(BouncingBall.Radius * 2f)).GameObject;
        var ball = obj.Add<BouncingBall>();
        ball.Speaker = obj.Add<AudioSource>();
        ball.BounceClip = BounceSound.Create();
        // The limits hold the ball's centre, not its surface, so it can reach 0.12 past them
        // sideways. The start position has to lie between them. The floor bounce comes from the
        // ball's radius, not from the lower y of 0.
        ball.BoundsMin = new Vector3(-1.8f, 0f, 8.5f);
        ball.BoundsMax = new Vector3(1.8f, 8f, 11.5f);
        var shadow = obj.Add<BlobShadow>();
        shadow.Radius = 0.22f;
        var trail = obj.Add<TrailEffect>();
        trail.StartColor = new Rgba(1f, 0.75f, 0.35f, 0.7f);
        // Alpha runs down to 0, so the tail fades out instead of ending in a hard edge.
        trail.EndColor = new Rgba(1f, 0.4f, 0.1f, 0f);
        trail.StartWidth = 0.2f;
        trail.PlayOnEnable = true;
        return ball;
    }

    /// <summary>
    /// Sets the shapes out in a slanting row, each with its own angle and speed, so that shading
    /// and see-through materials can be seen from changing sides.
    /// </summary>
    private static void BuildPrimitives(Runtime rt)
    {
        var shapes = new (PrimitiveShape Shape, Material Material, Vector3 Scale)[]
        {
            (PrimitiveShape.Box, Teal, new Vector3(0.7f)),
            (PrimitiveShape.Cylinder, Gold, new Vector3(0.6f, 0.8f, 0.6f)),
            (PrimitiveShape.Capsule, Violet, new Vector3(0.45f)),
            (PrimitiveShape.Torus, Gold, new Vector3(0.9f)),
            (PrimitiveShape.Sphere, Ghost, new Vector3(0.75f)),
        };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (shape, material, scale) = shapes[i];
            // The row runs from (2.6, 6.6) in x and z for the first shape to (4.0, 11.6) for the
            // fifth.
            var pos = new Vector3(2.6f + i * 0.35f, 0.55f, 6.6f + i * 1.25f);
            var r = Shape(rt, shape.ToString(), shape, material, pos, scale);
            // The torus is tipped much further than the others, 70 degrees against 15, so that its
            // hole shows.
            r.Transform.Rotation = Rotations.Euler(shape == PrimitiveShape.Torus ? 70f : 15f, i * 30f, 0f);
            var spin = r.GameObject.Add<Spinner>();
            // From 30 degrees a second for the first shape to 78 for the fifth.
            spin.DegreesPerSecond = 30f + i * 12f;
            r.GameObject.Add<BlobShadow>().Radius = 0.5f;
        }
    }

    private static void BuildSparks(Runtime rt, Transform ring)
    {
        var obj = rt.CreateObject("Sparks", ring);
        // Zero relative to the ring, so the spray starts at its centre and follows it if the hoop
        // is moved.
        obj.Transform.LocalPosition = Vector3.Zero;
        var fx = obj.Add<ParticleEffect>();
        // At 45 a second living 1.1 seconds, about 50 particles are alive at once, well inside 96.
        // Doubling the rate or the lifetime would need about 99 and outgrow it.
        fx.Capacity = 96;
        fx.EmissionRate = 45f;
        fx.Lifetime = 1.1f;
        fx.Speed = 2.4f;
        fx.SpreadDegrees = 35f;
        fx.StartSize = 0.16f;
        fx.EndSize = 0.04f;
        fx.StartColor = new Rgba(1f, 0.85f, 0.3f, 0.95f);
        fx.EndColor = new Rgba(1f, 0.3f, 0.1f, 0f);
        fx.PlayOnEnable = true;
    }

    /// <summary>
    /// Adds the sprites, then the widgets that use them by name. UiRenderer skips a name it cannot
    /// find, so a misspelt one shows up as a missing picture, not as an error.
    /// </summary>
    private static void BuildUi(Runtime rt, BouncingBall ball)
    {
        var sprites = UiSystem.Of(rt).Sprites;
        // The flag gauge below relies on this for Brazil_flag, the one sprite name used here that
        // is not added by hand.
        NationalFlags.AddTo(sprites);
        sprites.Add("showcase_panel", new Vector2(100f, 100f), new[] { SpriteShape.RoundedRect(0f, 0f, 100f, 100f, 14f, new Rgba(0.05f, 0.07f, 0.12f, 0.72f)) });
        // Shapes are drawn in list order, so the bright face covers the dark base and leaves a rim
        // 3 wide, 5 on one long side, which gives the button its raised edge.
        sprites.Add("showcase_button", new Vector2(200f, 64f), new[]
        {
            SpriteShape.RoundedRect(0f, 0f, 200f, 64f, 22f, Rgba.FromBytes(150, 50, 12)),
            SpriteShape.RoundedRect(3f, 5f, 194f, 56f, 20f, Rgba.FromBytes(246, 120, 38)),
        });
        sprites.Add("showcase_ring", new Vector2(100f, 100f), new[] { SpriteShape.Ring(new Vector2(50f, 50f), 50f, 14f, Rgba.FromBytes(80, 220, 255)) });
        // White, because a shape's colour is multiplied by the widget's: one sprite serves as both
        // the dark back and the coloured bar.
        sprites.Add("showcase_bar", new Vector2(100f, 20f), new[] { SpriteShape.RoundedRect(0f, 0f, 100f, 20f, 10f, Rgba.White) });
        sprites.Add("showcase_star", new Vector2(100f, 100f), new[] { SpriteShape.Star(new Vector2(50f, 50f), 50f, Rgba.FromBytes(255, 214, 64)) });

        var canvasObj = rt.CreateObject("Canvas");
        canvasObj.Add<UiCanvas>();
        var root = canvasObj.Transform;

        var panel = UiWidget.Create<UiSprite>(root, "Title Panel", new Vector2(-430f, 290f), new Vector2(380f, 110f));
        panel.SpriteName = "showcase_panel";
        var title = UiWidget.Create<UiLabel>(panel.Transform, "Title", new Vector2(0f, 16f), new Vector2(360f, 60f));
        title.Text = "HOOPS";
        title.FontSize = 56f;
        title.Effect = LabelEffect.Outline;
        title.EffectColor = Rgba.FromBytes(150, 50, 12);
        // Scaled along with the label, so the outline swells to 3.24 when the pulse reaches 1.08.
        title.EffectDistance = 3f;
        var subtitle = UiWidget.Create<UiLabel>(panel.Transform, "Subtitle", new Vector2(0f, -32f), new Vector2(360f, 30f));
        subtitle.Text = "Renderer showcase - São Paulo Arena";
        subtitle.FontSize = 20f;
        subtitle.Color = new Rgba(0.8f, 0.86f, 0.95f);
        var pulse = TweenScale.Begin(title.GameObject, 0.9f, new Vector3(1.08f, 1.08f, 1f));
        pulse.Style = TweenStyle.PingPong;
        pulse.Easing = TweenEasing.EaseInOut;

        var button = UiWidget.Create<UiButton>(root, "Bounce Button", new Vector2(500f, -290f), new Vector2(220f, 70f));
        button.NormalSprite = "showcase_button";
        // Kick replaces only the upward speed, so the ball keeps its sideways course.
        button.Clicked += ball.Kick;
        // A child of the button with the same size and no offset, so the text is centred on it and
        // moves with it.
        var caption = UiWidget.Create<UiLabel>(button.Transform, "Caption", Vector2.Zero, new Vector2(220f, 70f));
        caption.Text = "Bounce!";
        caption.FontSize = 34f;
        caption.Effect = LabelEffect.Shadow;
        caption.EffectColor = new Rgba(0f, 0f, 0f, 0.5f);

        var flag = UiWidget.Create<UiSprite>(root, "Flag Gauge", new Vector2(-560f, -290f), new Vector2(90f, 60f));
        flag.SpriteName = "Brazil_flag";
        flag.FillMethod = FillMethod.Radial360;
        // Only the starting point: GaugeFiller moves it on from here. At its default 3 seconds per
        // fill, the remaining 0.3 takes 0.9 seconds before the gauge starts over.
        flag.FillAmount = 0.7f;
        flag.GameObject.Add<GaugeFiller>().Sprite = flag;
        var ring = UiWidget.Create<UiSprite>(root, "Ring Gauge", new Vector2(-450f, -290f), new Vector2(80f, 80f));
        ring.SpriteName = "showcase_ring";
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.35f;
        var ringFill = ring.GameObject.Add<GaugeFiller>();
        ringFill.Sprite = ring;
        ringFill.SecondsPerFill = 2f;

        var barBack = UiWidget.Create<UiSprite>(root, "Bar Back", new Vector2(-250f, -290f), new Vector2(240f, 24f));
        barBack.SpriteName = "showcase_bar";
        barBack.Color = new Rgba(0f, 0f, 0f, 0.5f);
        // Has the size of its back and no offset, so the back shows only where the bar is not yet
        // filled.
        var bar = UiWidget.Create<UiSprite>(barBack.Transform, "Bar", Vector2.Zero, new Vector2(240f, 24f));
        bar.SpriteName = "showcase_bar";
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        var barColor = TweenColor.Begin(bar.GameObject, 1.5f, Rgba.FromBytes(255, 90, 40));
        // Sets the starting colour by hand, since Begin is given only the target. The colour takes
        // 1.5 seconds each way and the fill 4, so the colour says nothing about how full the bar
        // is.
        barColor.From = Rgba.FromBytes(80, 220, 120);
        barColor.Style = TweenStyle.PingPong;
        var barFill = bar.GameObject.Add<GaugeFiller>();
        barFill.Sprite = bar;
        barFill.SecondsPerFill = 4f;

        var star = UiWidget.Create<UiSprite>(root, "Star", new Vector2(560f, 290f), new Vector2(80f, 80f));
        star.SpriteName = "showcase_star";
        // 360 degrees looks the same as 0, so the loop starts again without a visible jump; one
        // turn takes 4 seconds.
        var spin = TweenRotation.Begin(star.GameObject, 4f, new Vector3(0f, 0f, 360f));
        spin.Style = TweenStyle.Loop;
    }

    /// <summary>
    /// Makes an object without a parent, so position and scale are in world units. Returns the
    /// renderer, through which callers reach the transform to turn it or the object to add
    /// components.
    /// </summary>
    private static MeshRenderer Shape(Runtime rt, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj.Add<MeshRenderer>().Set(shape, material);
    }
}
