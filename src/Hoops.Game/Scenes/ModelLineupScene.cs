/*
 * Registers three viewer scenes for looking over the player models without playing a match.
 * Register settles which state the line-ups play and keeps it, with one shared model store, in the
 * closures the runtime calls to build a scene. Each build method first sets up a Stage with
 * camera, floor, backdrop and label canvas, then turns every model's column and row into a
 * position with Slot and hands it to Place. Place starts the animation, adds a ball where the
 * state calls for one and hangs a caption over the head. The line-ups let their animation run,
 * while the pose sheet freezes each one.
 */
using System.Collections.Immutable;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;
using Hoops.Game.Content;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Scenes;

/// <summary>
/// Viewer scenes for the player models: the colour line-up ("models"), the national line-up
/// ("models_national"), each model playing one chosen state, and a contact sheet of the key
/// states frozen at their telling moment ("poses").
/// </summary>
public static class ModelLineupScene
{
    public const string ColorLineup = "models";
    public const string NationalLineup = "models_national";
    public const string PoseSheet = "poses";

    /// <summary>
    /// The distance between neighbours in a row. Slot moves odd rows by half of it, 0.625, so the
    /// models behind stand in the gaps.
    /// </summary>
    private const float Spacing = 1.25f;
    private const float RowDepth = 1.9f;

    private static readonly Material Floor = new(Rgba.FromBytes(206, 152, 96)) { Name = "Floor" };
    private static readonly Material Backdrop = new(Rgba.FromBytes(34, 44, 70)) { Name = "Backdrop" };
    private static readonly Material Leather = new(Rgba.FromBytes(226, 104, 32), ShadingMode.Toon) { Name = "Ball" };

    /// <summary>The contact sheet's states and the moment each is shown at.</summary>
    private static readonly (PlayerAnimationState State, float At)[] KeyPoses =
    [
        (PlayerAnimationState.Idle, 0.25f), (PlayerAnimationState.Run, 0.0f), (PlayerAnimationState.Dribble_Run, 0.5f),
        (PlayerAnimationState.Pass, 0.4f), (PlayerAnimationState.Shoot, 0.45f), (PlayerAnimationState.Shoot_Hook, 0.45f),
        (PlayerAnimationState.Shoot_ForwardDunk, 0.3f), (PlayerAnimationState.Steal, 0.4f), (PlayerAnimationState.Jump_Rebound, 0.45f),
        (PlayerAnimationState.ReultWin_Guard, 0.25f),
    ];

    /// <summary>Registers the three scenes; <paramref name="pose"/> names the state the line-ups play (Idle when empty).</summary>
    public static void Register(Runtime runtime, string? pose)
    {
        // The match is case-sensitive, so "idle" is refused while "Idle" is taken. None parses but
        // is refused as well. A failed TryParse overwrites the variable with the enum's default,
        // which is why Idle is assigned again after the message is logged.
        var state = PlayerAnimationState.Idle;
        if (!string.IsNullOrEmpty(pose) && (!Enum.TryParse(pose, ignoreCase: false, out state) || state == PlayerAnimationState.None))
        {
            Diagnostics.Log($"[ModelLineupScene] no animation state \"{pose}\"; showing Idle");
            state = PlayerAnimationState.Idle;
        }
        // The closures below share this store, so the model catalogue is registered once for the
        // three scenes.
        var store = new ResourceStore();
        PlayerModelCatalog.Register(store);
        runtime.Scenes.Register(ColorLineup, rt => BuildColorLineup(rt, store, state));
        runtime.Scenes.Register(NationalLineup, rt => BuildNationalLineup(rt, store, state));
        runtime.Scenes.Register(PoseSheet, rt => BuildPoseSheet(rt, store));
    }

    /// <summary>
    /// The same three names that Register uses. A new scene has to be added in both places.
    /// </summary>
    public static readonly ImmutableArray<string> Names = [ColorLineup, NationalLineup, PoseSheet];

    private static void BuildColorLineup(Runtime rt, ResourceStore store, PlayerAnimationState state)
    {
        // Six columns must agree with the 6 passed to Slot below: the stage takes its width from
        // one, the row is centred by the other.
        var stage = Stage(rt, columns: 6, rows: 3);
        foreach (var type in PlayerModelCatalog.ColorModelTypes)
        {
            var (color, position) = PlayerModelCatalog.Describe(type);
            // Colour values count from 1 and columns from 0, so colour 1 stands in column 0. The
            // position's own number is the row, 0 being the front.
            int column = (int)color - 1;
            int row = (int)position;
            // Cuts the 11 characters of "ModelColor_" off the enum name, leaving the colour for
            // the caption. A colour member with a shorter name would make the range throw.
            string name = $"{color.ToString()["ModelColor_".Length..]} {PlayerModelCatalog.PositionName(position)}";
            Place(rt, stage, store.Load(PlayerModelCatalog.ColorModelPath(type))!, Slot(column, 6, row), name, state, null);
        }
    }

    private static void BuildNationalLineup(Runtime rt, ResourceStore store, PlayerAnimationState state)
    {
        // The 10 is written out here and in the Slot call, apart from Kits.Countries.Length. A
        // longer country list needs both changed to stay centred and in view.
        var stage = Stage(rt, columns: 10, rows: 3);
        for (int c = 0; c < Kits.Countries.Length; c++)
            for (int p = 0; p < PlayerModelCatalog.Positions.Length; p++)
            {
                var country = Kits.Countries[c];
                var position = PlayerModelCatalog.Positions[p];
                // Only the front row is captioned, giving one label per country. For the rows
                // behind, the empty text makes Place stop before it creates a label.
                string label = p == 0 ? country.ToString() : "";
                Place(rt, stage, store.Load(PlayerModelCatalog.CountryModelPath(country, position))!, Slot(c, 10, p), label, state, null);
            }
    }

    private static void BuildPoseSheet(Runtime rt, ResourceStore store)
    {
        // Five columns by two rows hold the ten key poses, spaced wider than the line-ups to leave
        // room for outstretched limbs. The same 2.1 goes to Slot.
        var stage = Stage(rt, columns: 5, rows: 2, spacing: 2.1f);
        for (int i = 0; i < KeyPoses.Length; i++)
        {
            // Steal, at index 7, goes to column 2 of row 1, which Slot turns into x (2 - 2 - 0.5)
            // * 2.1 = -1.05 and z -3.2. Countries and positions simply rotate with the index, so
            // neighbours differ in kit and build.
            var (state, at) = KeyPoses[i];
            var country = Kits.Countries[i % Kits.Countries.Length];
            var position = PlayerModelCatalog.Positions[i % 3];
            Place(rt, stage, store.Load(PlayerModelCatalog.CountryModelPath(country, position))!,
                Slot(i % 5, 5, i / 5, 2.1f, 3.2f), state.ToString(), state, at);
        }
    }

    /// <summary>
    /// What Place needs from the stage: the canvas to put captions on, and the camera through which
    /// they follow the heads.
    /// </summary>
    private sealed record StageInfo(Camera Camera, Transform Labels);

    private static StageInfo Stage(Runtime rt, int columns, int rows, float spacing = Spacing)
    {
        float width = columns * spacing;
        var cameraObj = rt.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        float depth = rows * RowDepth;
        // The camera backs off with the width but never comes nearer than 6. Six columns give 7.5
        // * 0.8 = 6, ten give 12.5 * 0.8 = 10, and the height rises with the distance, to 3.12 and
        // 4.4.
        float distance = MathF.Max(width * 0.8f, 6f);
        cameraObj.Transform.Position = new Vector3(0f, 1.2f + distance * 0.32f, distance);
        cameraObj.Transform.LookAt(new Vector3(0f, 0.8f, -depth * 0.4f));
        var camera = cameraObj.Add<Camera>();
        camera.FieldOfView = 42f;
        camera.ClearColor = Rgba.FromBytes(18, 22, 34);

        Shape(rt, "Floor", PrimitiveShape.Plane, Floor, new Vector3(0f, 0f, -depth / 2f), new Vector3(width + 40f, 1f, depth + 40f));
        // Stands 3 behind the depth set aside for the rows. With three rows that is z -8.7, well
        // behind the last row at -3.8.
        Shape(rt, "Backdrop", PrimitiveShape.Box, Backdrop, new Vector3(0f, 3f, -depth - 3f), new Vector3(width + 20f, 8f, 0.2f));

        var canvas = rt.CreateObject("Canvas");
        canvas.Add<UiCanvas>();
        return new StageInfo(camera, canvas.Transform);
    }

    /// <summary>
    /// Column 0 on the viewer's left (the camera looks down −z, so its left is +x); rows go back
    /// and every other one shifts half a place so nobody hides behind the one in front.
    /// </summary>
    private static Vector3 Slot(int column, int columns, int row, float spacing = Spacing, float rowDepth = RowDepth) =>
        new(((columns - 1) / 2f - column - (row % 2) * 0.5f) * spacing, 0f, -row * rowDepth);

    /// <summary>A model under a holder at the slot (the model keeps itself at its holder's origin), playing a state.</summary>
    private static void Place(Runtime rt, StageInfo stage, Template model, Vector3 at, string label, PlayerAnimationState state, float? frozenAt)
    {
        // The slot's position goes on a holder because the model resets itself to its parent's
        // origin; set on the model itself, it would be lost.
        var holder = rt.CreateObject("Slot " + label);
        holder.Transform.Position = at;
        var obj = rt.Instantiate(model, holder.Transform);
        var control = obj.Get<PlayerAnimationControl>()!;
        // Inside the scene's build the control is not created yet: drive its state machine directly.
        var animator = obj.Get<Hoops.Engine.Animation.Animator>()!;
        animator.Play(Hoops.Engine.Animation.StateHash.Of("Base." + state), 0, frozenAt ?? 0f);
        // Tests for a value and not for zero: Run is frozen at 0.0, while a line-up passes null
        // and keeps moving. Play has already set the moment, so stopping the speed holds it there.
        if (frozenAt.HasValue) animator.Speed = 0f;
        if (CarriesBall(state)) AddBall(rt, control.ballAnimationBone!);

        if (label.Length == 0) return;
        var text = UiWidget.Create<UiLabel>(stage.Labels, "Label " + label, Vector2.Zero, new Vector2(220f, 28f));
        text.Text = label;
        text.FontSize = 16f;
        text.Effect = LabelEffect.Outline;
        text.EffectColor = new Rgba(0f, 0f, 0f, 0.8f);
        var follow = text.GameObject.Add<ScreenLabel>();
        // The caption is created at the canvas origin and follows this head bone, so it stays over
        // the model as the animation moves it.
        follow.Target = Player_ModelResources.FindChild_Recur("Bip001 HeadNub", obj.Transform);
        follow.Camera = stage.Camera;
    }

    /// <summary>
    /// Decides by the state's name. The prefixes take in whole families, so "Shoot" also covers
    /// Shoot_Hook and Shoot_ForwardDunk, while Fever_Shoot does not begin that way and is listed in
    /// full. On the pose sheet Dribble_Run, Pass and the three shots get a ball; Steal and
    /// Jump_Rebound do not.
    /// </summary>
    private static bool CarriesBall(PlayerAnimationState state) =>
        state.ToString() is var n && (n.StartsWith("Dribble_Run") || n.StartsWith("Dribble_Idle") || n.StartsWith("Dribble_RunCheck")
            || n.StartsWith("Shoot") || n is "Pass" or "Throw" or "Fever_Shoot" or "LiftUpBall" or "Receive");

    /// <summary>
    /// As a child of the bone the ball moves with the animation and needs no update of its own. Its
    /// scale is local, so any scaling of the bones applies on top.
    /// </summary>
    private static void AddBall(Runtime rt, Transform bone)
    {
        var ball = rt.CreateObject("Ball", bone);
        ball.Transform.LocalScale = new Vector3(0.24f);
        ball.Add<MeshRenderer>().Set(PrimitiveShape.Sphere, Leather);
    }

    private static void Shape(Runtime rt, string name, PrimitiveShape shape, Material material, Vector3 position, Vector3 scale)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.Add<MeshRenderer>().Set(shape, material);
    }
}
