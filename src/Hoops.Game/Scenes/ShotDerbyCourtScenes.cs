/*
 * Registers a scene builder for the contest courts and builds a court when its scene is loaded.
 * Register pairs the scene names with the entries of Looks by index, and Build turns a look into a
 * tagged root, a CourtInfo and scenery made of plain boxes. ShotDerbyEntry finds the root by its
 * tag a frame after loading and adds the contest driver to it, so without the tag no contest
 * starts.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.Storage;
using Hoops.Game.Match;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Scenes;

/// <summary>
/// The six contest courts, loaded over the match scene: a "Root_Court" object carrying the
/// shooter models, a floor and sky of their own, and surroundings behind and beside the south
/// hoop where the contest camera looks, so a player can tell them apart.
/// </summary>
public static class ShotDerbyCourtScenes
{
    /// <summary>
    /// Lights adds no lamp: it makes the accent material unlit, so the bands show their own colour
    /// without shading.
    /// </summary>
    private sealed record Look(Rgba Floor, Rgba Sky, Rgba Scenery, Rgba Accent, bool Lights);

    /// <summary>
    /// The order follows sceneAraay; a scene name without an entry here would make Register fail on
    /// the index.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(new Rgba(0.62f, 0.48f, 0.30f), new Rgba(0.60f, 0.80f, 0.95f), new Rgba(0.85f, 0.80f, 0.65f), new Rgba(0.70f, 0.25f, 0.20f), false),
        new(new Rgba(0.80f, 0.60f, 0.35f), new Rgba(0.10f, 0.10f, 0.22f), new Rgba(0.20f, 0.25f, 0.60f), new Rgba(0.95f, 0.80f, 0.20f), true),
        new(new Rgba(0.25f, 0.28f, 0.35f), new Rgba(0.03f, 0.04f, 0.10f), new Rgba(0.15f, 0.17f, 0.22f), new Rgba(1.00f, 0.90f, 0.40f), true),
        new(new Rgba(0.40f, 0.32f, 0.22f), new Rgba(0.08f, 0.10f, 0.25f), new Rgba(0.45f, 0.40f, 0.35f), new Rgba(1.00f, 0.75f, 0.35f), true),
        new(new Rgba(0.90f, 0.82f, 0.55f), new Rgba(0.45f, 0.78f, 1.00f), new Rgba(0.20f, 0.55f, 0.80f), new Rgba(0.25f, 0.65f, 0.30f), false),
        new(new Rgba(0.55f, 0.25f, 0.20f), new Rgba(0.75f, 0.65f, 0.55f), new Rgba(0.55f, 0.55f, 0.60f), new Rgba(0.85f, 0.35f, 0.15f), false),
    ];

    private const float BehindZ = -19f;
    private const int Blocks = 7;

    public static void Register(Runtime runtime)
    {
        for (int i = 0; i < GameLogic_Shotderby.sceneAraay.Length; i++)
        {
            // Read into a local inside the loop so the lambda keeps this court's look; it runs
            // later, when i has already moved on.
            var look = Looks[i];
            runtime.Scenes.Register(GameLogic_Shotderby.sceneAraay[i], rt => Build(rt, look));
        }
    }

    private static void Build(Runtime rt, Look look)
    {
        var root = rt.CreateObject("Root_Court");
        root.Tag = GameLogic_Shotderby.RootCourtTag;
        var store = new ResourceStore();
        ShooterBuilder.Register(store);
        root.Add<ContestCourt>().models = store;

        var info = rt.CreateObject("CourtInfo").Add<CourtInfo>();
        info.tex_Court = StageScenes.CourtTexture;
        info.courtColor = look.Floor;
        info.skyboxMat = SceneParts.Mat("Sky", look.Sky, ShadingMode.Unlit);

        var scenery = SceneParts.Mat("Scenery", look.Scenery);
        var accent = SceneParts.Mat("Accent", look.Accent, look.Lights ? ShadingMode.Unlit : ShadingMode.Lit);
        var surroundings = rt.CreateObject("Surroundings").Transform;
        info.root_South = surroundings.GameObject;
        info.root_North = rt.CreateObject("Surroundings_North");
        // A row of blocks of varied height behind the hoop, each with a band of its accent colour.
        for (int b = 0; b < Blocks; b++)
        {
            // Integer division makes b = 3 the middle block, so x runs from -15 to 15 in steps of
            // 5.
            float x = (b - Blocks / 2) * 5f;
            // Looks irregular but is the same on each load: b = 0 to 6 gives heights 4, 7, 10,
            // 5.5, 8.5, 4 and 7.
            float h = 4f + (b * 37 % 5) * 1.5f;
            SceneParts.Shape(rt, "Block", surroundings, PrimitiveShape.Box, scenery, new Vector3(x, h * 0.5f, BehindZ), new Vector3(4.2f, h, 3f));
            // The block's front face lies at z = -17.5 and the band's centre at -17.45, which
            // leaves a gap of 0.025 so the two surfaces do not flicker into each other.
            SceneParts.Shape(rt, "Band", surroundings, PrimitiveShape.Box, accent, new Vector3(x, h * 0.7f, BehindZ + 1.55f), new Vector3(3.6f, 0.5f, 0.05f));
        }
        foreach (float side in new[] { -1f, 1f })
            SceneParts.Shape(rt, "Side", surroundings, PrimitiveShape.Box, scenery, new Vector3(side * 12f, 1.5f, -8f), new Vector3(0.5f, 3f, 18f));
    }
}
