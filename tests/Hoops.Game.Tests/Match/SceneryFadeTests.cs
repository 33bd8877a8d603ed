/*
 * Checks that scenery between the camera and a followed target is swapped to a see-through
 * material, and that the usual one returns once the view is clear. The first test drives one wall
 * renderer through four camera and target placements, running one frame after each, so every step
 * starts from the fade state the last one left. The theory calls the segment-against-box test
 * directly, with no match running.
 */
using System.Numerics;
using Hoops.Engine.Rendering;
using Hoops.Game.Match;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Tests.Hud;

namespace Hoops.Game.Tests.Match;

public class SceneryFadeTests
{
    [Fact]
    public void Scenery_on_the_sight_line_to_the_ball_turns_see_through_and_comes_back_when_the_view_clears()
    {
        using var f = new HudMatch();
        f.StartToPlay();
        var fade = f.Manager.Get<SceneryFade>()!;
        var info = f.Runtime.Find("CourtInfo")!.Get<CourtInfo>()!;
        var parts = new List<MeshRenderer>();
        info.root_North!.GetAllInChildren(parts);
        var part = parts[parts.Count / 2];
        // Held by reference, since the test later demands this very material back rather than an
        // equal copy.
        var normal = part.SharedMaterial;

        var camera = f.Runtime.CreateObject("test camera").Add<Camera>();
        fade.preferredCamera = camera.GameObject;
        var target = f.Runtime.CreateObject("target").Transform;
        fade.target = target;
        var centre = part.Transform.Position;
        camera.Transform.Position = centre + new Vector3(0f, 0f, 12f);
        // Camera and target stand 12 units either side of the part on Z, so the line between them
        // runs through its centre.
        target.Position = centre - new Vector3(0f, 0f, 12f);
        f.Frame();
        Assert.True(fade.IsSeeThrough(part));
        Assert.True(part.SharedMaterial.IsTransparent);
        Assert.Equal(normal.Color.A * SceneryFade.SeeThroughAlpha, part.SharedMaterial.Color.A, 1e-4f);

        // With the target straight above the camera, the sight line no longer goes near the part.
        target.Position = camera.Transform.Position + new Vector3(0f, 20f, 0f);
        f.Frame();
        Assert.False(fade.IsSeeThrough(part));
        Assert.Same(normal, part.SharedMaterial);

        // Right beside the camera it fills the picture even off the sight line.
        camera.Transform.Position = centre + new Vector3(SceneryFade.NearCamera - 1f, 0f, 0f);
        // The target lies on the far side of the camera from the part, so nearness alone must
        // cause the fade.
        target.Position = camera.Transform.Position + new Vector3(30f, 0f, 0f);
        f.Frame();
        Assert.True(fade.IsSeeThrough(part));

        // Where nothing draws, the scenery is left as it stands.
        RenderWorld.Of(f.Runtime).Watched = false;
        // This placement should clear the fade, so a part that is still see-through proves that
        // nothing was updated.
        target.Position = camera.Transform.Position + new Vector3(0f, 20f, 0f);
        camera.Transform.Position = centre + new Vector3(0f, 0f, 30f);
        f.Frame();
        Assert.True(fade.IsSeeThrough(part));
    }

    /// <summary>
    /// The box spans -1 to 1 on each axis. The second line runs above it at height 3, the third
    /// stops at z -2 before reaching the face at z -1, and the last goes corner to corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 5f, true)]
    [InlineData(0f, 3f, -5f, 0f, 3f, 5f, false)]
    [InlineData(0f, 0f, -5f, 0f, 0f, -2f, false)]
    [InlineData(-5f, -5f, -5f, 5f, 5f, 5f, true)]
    public void The_sight_line_meets_a_box_only_where_it_passes_through(float ax, float ay, float az, float bx, float by, float bz, bool hits) =>
        Assert.Equal(hits, SceneryFade.SegmentHitsBox(new Vector3(ax, ay, az), new Vector3(bx, by, bz), new Vector3(-1f), new Vector3(1f)));
}
