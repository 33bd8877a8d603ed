/*
 * Builds the scenery of the two stages from primitive shapes. Register ties each scene name to a
 * builder that runs when the scene is loaded. A builder creates a CourtInfo with the court's
 * texture, floor colour and sky, then has EndScenery dress both ends, with Stands or Trees passed
 * in as the dressing. Both dressings build along their own +Z, away from the court, so the yaw
 * they are given decides which way they face. The top-level scenery objects are also listed in
 * info.scenery.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;

namespace Hoops.Game.Scenes;

/// <summary>
/// The two stage scenes the match draws from: "_Stage_001", an indoor arena with stands and a
/// crowd, and "_Stage_002", an outdoor court with fences, trees and a blue floor under the sky.
/// </summary>
public static class StageScenes
{
    /// <summary>
    /// Built from the match manager's prefix, so changing the prefix there renames the registered
    /// scenes too.
    /// </summary>
    public const string Arena = InPlayManager.StageScenePrefix + "1";
    public const string Outdoor = InPlayManager.StageScenePrefix + "2";
    public const string CourtTexture = "court_wood";

    public static readonly Rgba ArenaFloor = new(0.78f, 0.58f, 0.38f);
    public static readonly Rgba OutdoorFloor = new(0.30f, 0.45f, 0.75f);
    public static readonly Rgba ArenaSky = new(0.07f, 0.08f, 0.12f);
    public static readonly Rgba OutdoorSky = new(0.55f, 0.75f, 0.95f);

    /// <summary>
    /// Where the front of the scenery stands: StandsX along the far side, StandsZ at the ends.
    /// Further rows grow outwards from here.
    /// </summary>
    private const float StandsX = 11.5f;
    private const float StandsZ = 17.5f;
    private const int CrowdRows = 4;
    private const float CrowdSpacing = 1.1f;

    private static readonly Material StandMat = SceneParts.Mat("Stands", new Rgba(0.25f, 0.27f, 0.35f));
    private static readonly Material FenceMat = SceneParts.Mat("Fence", new Rgba(0.35f, 0.38f, 0.4f, 0.7f));
    private static readonly Material GrassMat = SceneParts.Mat("Grass", new Rgba(0.3f, 0.55f, 0.25f));
    private static readonly Material TrunkMat = SceneParts.Mat("Trunk", new Rgba(0.4f, 0.26f, 0.14f));
    private static readonly Material LeafMat = SceneParts.Mat("Leaves", new Rgba(0.2f, 0.5f, 0.22f), ShadingMode.Toon);
    /// <summary>
    /// The last entry doubles as the colour of the heads in Stands, so reordering the list
    /// recolours them.
    /// </summary>
    private static readonly Material[] CrowdMats =
    [
        SceneParts.Mat("Crowd1", new Rgba(0.85f, 0.2f, 0.2f), ShadingMode.Toon),
        SceneParts.Mat("Crowd2", new Rgba(0.2f, 0.35f, 0.85f), ShadingMode.Toon),
        SceneParts.Mat("Crowd3", new Rgba(0.95f, 0.85f, 0.3f), ShadingMode.Toon),
        SceneParts.Mat("Crowd4", new Rgba(0.9f, 0.9f, 0.9f), ShadingMode.Toon),
    ];

    /// <summary>
    /// Has to run before either scene is loaded by name.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Arena, BuildArena);
        runtime.Scenes.Register(Outdoor, BuildOutdoor);
    }

    private static void BuildArena(Runtime rt)
    {
        var info = rt.CreateObject("CourtInfo").Add<CourtInfo>();
        info.tex_Court = CourtTexture;
        info.courtColor = ArenaFloor;
        info.skyboxMat = SceneParts.Mat("Sky", ArenaSky, ShadingMode.Unlit);
        info.root_South = EndScenery(rt, "root_South", -1f, Stands);
        info.root_North = EndScenery(rt, "root_North", 1f, Stands);
        // The long side away from the camera gets stands as well; the camera side stays open.
        var far = rt.CreateObject("Stands_Far").Transform;
        // A yaw of 90 degrees turns the block's +Z to the world's +X, so the tiers climb away from
        // the court and the width of 24 runs along its length.
        Stands(rt, far, new Vector3(StandsX, 0f, 0f), 90f, 24f);
        info.scenery = [info.root_South, info.root_North, far.GameObject];
    }

    private static void BuildOutdoor(Runtime rt)
    {
        var info = rt.CreateObject("CourtInfo").Add<CourtInfo>();
        info.tex_Court = CourtTexture;
        info.courtColor = OutdoorFloor;
        info.skyboxMat = SceneParts.Mat("Sky", OutdoorSky, ShadingMode.Unlit);
        info.root_South = EndScenery(rt, "root_South", -1f, Trees);
        info.root_North = EndScenery(rt, "root_North", 1f, Trees);
        // Just below zero, so the grass does not share a plane with a surface at height zero and
        // flicker against it.
        SceneParts.Shape(rt, "Grass", null, PrimitiveShape.Plane, GrassMat, new Vector3(0f, -0.01f, 0f), new Vector3(80f, 1f, 80f));
        // Three high and centred at 1.5, so it stands on the ground. Its 36 along Z reaches 18
        // each way, just past the end fences at 17.5.
        var fence = SceneParts.Shape(rt, "Fence_Far", null, PrimitiveShape.Box, FenceMat, new Vector3(StandsX, 1.5f, 0f), new Vector3(0.05f, 3f, 36f));
        info.scenery = [info.root_South, info.root_North, fence];
    }

    /// <summary>
    /// The root stays at the origin; the block inside it is moved and turned. For side -1 it lands
    /// at z -17.5 with a yaw of 180, so a row 3.6 deep ends up at z -21.1, farther from the court
    /// and not on it.
    /// </summary>
    private static GameObject EndScenery(Runtime rt, string name, float side, Action<Runtime, Transform, Vector3, float, float> dress)
    {
        var root = rt.CreateObject(name);
        dress(rt, root.Transform, new Vector3(0f, 0f, side * StandsZ), side > 0 ? 0f : 180f, 22f);
        return root;
    }

    /// <summary>Tiers of seats facing the court with a crowd of simple figures.</summary>
    private static void Stands(Runtime rt, Transform parent, Vector3 at, float yaw, float width)
    {
        var block = rt.CreateObject("Stands", parent);
        block.Transform.Position = at;
        block.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        for (int row = 0; row < CrowdRows; row++)
        {
            // Each tier is one box from the ground up: row 3 has height 2.1, so the box is 2.5
            // high and centred at 1.25. The depth step equals the box's depth of 1.2, so tiers
            // touch without a gap.
            float depth = row * 1.2f, height = row * 0.7f;
            SceneParts.Shape(rt, "Tier", block.Transform, PrimitiveShape.Box, StandMat,
                new Vector3(0f, height * 0.5f + 0.2f, depth), new Vector3(width, height + 0.4f, 1.2f));
            // The cast drops the fraction: a width of 24 gives 21.8, so 21 seats.
            int seats = (int)(width / CrowdSpacing);
            for (int s = 0; s < seats; s++)
            {
                // A fixed pattern, the same on each load. Row 0 runs 0, 3, 2, 1 and repeats; row 1
                // starts at 3, so neighbours differ both along a row and from row to row.
                var mat = CrowdMats[(s * 7 + row * 3) % CrowdMats.Length];
                // The half places a figure in the middle of its seat. Seats are counted from the
                // left, so the unused remainder, 0.9 for a width of 24, is left at the right end.
                float x = -width * 0.5f + (s + 0.5f) * CrowdSpacing;
                SceneParts.Shape(rt, "Fan", block.Transform, PrimitiveShape.Capsule, mat,
                    new Vector3(x, height + 0.9f, depth), new Vector3(0.45f, 0.5f, 0.35f));
                SceneParts.Shape(rt, "FanHead", block.Transform, PrimitiveShape.Sphere, CrowdMats[3],
                    new Vector3(x, height + 1.55f, depth), new Vector3(0.25f));
            }
        }
    }

    /// <summary>A fence across the end and a row of trees behind it.</summary>
    private static void Trees(Runtime rt, Transform parent, Vector3 at, float yaw, float width)
    {
        var block = rt.CreateObject("Trees", parent);
        block.Transform.Position = at;
        block.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        SceneParts.Shape(rt, "Fence", block.Transform, PrimitiveShape.Box, FenceMat, new Vector3(0f, 1.5f, 0f), new Vector3(width, 3f, 0.05f));
        // For a width of 22 this gives x -11, -7, -3, 1, 5 and 9: six trees, the last 2 short of
        // the fence's end.
        for (float x = -width * 0.5f; x <= width * 0.5f; x += 4f)
        {
            SceneParts.Shape(rt, "Trunk", block.Transform, PrimitiveShape.Cylinder, TrunkMat, new Vector3(x, 1.5f, 3f), new Vector3(0.4f, 3f, 0.4f));
            SceneParts.Shape(rt, "Crown", block.Transform, PrimitiveShape.Sphere, LeafMat, new Vector3(x, 4f, 3f), new Vector3(3f));
        }
    }
}
