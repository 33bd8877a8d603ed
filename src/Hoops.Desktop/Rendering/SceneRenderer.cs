using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Hoops.Engine.Rendering.Camera;
using EngineMaterial = Hoops.Engine.Rendering.Material;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Draws what a runtime's render world holds, camera by camera in depth order: opaque meshes
/// (what holds still merged into a few batches, drawn first), blob shadows, transparent meshes
/// back to front, then particles and trails. It flushes at the seams of a frame so that a
/// software rasteriser works while the frame is still being submitted, and gathers the moving
/// parts on a thread of its own while the still batches are submitted. Spheres and capsules get
/// triangles to suit their size on screen, wide lit surfaces enough for light per vertex. Its
/// lists are kept between frames, so drawing allocates nothing once the batches are built.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly GpuMeshes _meshes = new();
    private readonly TriangleBudget _budget = new();
    private readonly StaticBatches _batches;
    private readonly DynamicBatches _parts;
    private readonly LitShader _shader = new();
    private readonly List<(MeshRenderer Renderer, float Depth)> _transparent = new();
    private readonly Texture2D _softDot;
    // The gathering thread's own: its cut surfaces and levels stay apart from the drawing thread's.
    private readonly TriangleBudget _partsBudget = new();
    private readonly List<(EngineMesh Mesh, EngineMaterial Material, Matrix4x4 World)> _alone = new();
    private readonly FrameWorker _gatherer;
    private RenderWorld? _gatherWorld;
    private EngineCamera? _gatherCamera;

    public SceneRenderer()
    {
        _batches = new StaticBatches(_budget, _meshes);
        _parts = new DynamicBatches(LitShader.ModeCount, DrawGathered);
        _softDot = SoftDot.Load();
        _gatherer = new FrameWorker("Hoops parts", GatherParts);
    }

    /// <summary>Mesh draws and their triangles in the last frame, every camera counted.</summary>
    public int Draws { get; private set; }
    /// <summary>
    /// Both counts grow in DrawRenderer and DrawGathered; shadow discs, particles and trails are
    /// left out.
    /// </summary>
    public int Triangles { get; private set; }

    public void Draw(RenderWorld world)
    {
        var cameras = world.Cameras;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Draws = Triangles = 0;
        _batches.Update(world);
        for (int i = 0; i < cameras.Count; i++) DrawCamera(world, cameras[i]);
        DirectGl.Flush(); // the 3D view is rasterised while the UI is laid out
    }

    private void DrawCamera(RenderWorld world, EngineCamera cam)
    {
        if (cam.Clear == CameraClear.Color) Raylib.ClearBackground(CourtMirror.Color(cam.ClearColor));
        else
        {
            Rlgl.DrawRenderBatchActive(); // what lower cameras queued must land before depth goes
            DirectGl.ClearDepth();
        }
        var view = RaylibLens.Of(cam);
        Rlgl.SetClipPlanes(RaylibLens.Near(cam), RaylibLens.Far(cam));
        Raylib.BeginMode3D(view);
        RaylibLens.LoadProjection(view, GameView.Aspect);
        _shader.SetLight(Lighting.Direction, Lighting.Light, Lighting.Sky, Lighting.Ground, cam.Transform.Position);

        _budget.Use(cam);
        // The still batches first, flushed, so that the rasteriser fills them, while the moving parts are gathered.
        _gatherWorld = world;
        _gatherCamera = cam;
        _gatherer.Begin();
        for (int i = 0; i < _batches.Count; i++)
            if (_batches.MergedMesh(i) is { } merged && _batches.Seen(i, cam)) DrawRenderer(merged, _batches.MaterialOf(i), Matrix4x4.Identity, cam);
        DirectGl.Flush();
        _gatherer.Finish();
        for (int i = 0; i < _alone.Count; i++) DrawRenderer(_alone[i].Mesh, _alone[i].Material, _alone[i].World, cam);
        _parts.DrawAll();
        // Their poses may still be worked out on reading, so they are read here, not beside the gathering.
        _transparent.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].SharedMaterial.IsTransparent) _transparent.Add((renderers[i], cam.ToView(renderers[i].Transform.Position).Z));
        Rlgl.DrawRenderBatchActive();
        DirectGl.Flush(); // the players' batch closes the opaque pass: shadows and the see-through can be worked out meanwhile
        Rlgl.DisableDepthMask();
        DrawShadows(world);
        SortFarthestFirst(_transparent);
        for (int i = 0; i < _transparent.Count; i++)
        {
            var r = _transparent[i].Renderer;
            DrawRenderer(r.Mesh, r.SharedMaterial, r.Transform.LocalToWorld, cam);
        }
        DrawParticles(world, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    // On the gathering thread: every opaque renderer no still batch holds (their poses were all read by the batches' update) is gathered or set aside to draw alone.
    private void GatherParts()
    {
        var cam = _gatherCamera!;
        var renderers = _gatherWorld!.Renderers;
        _alone.Clear();
        _partsBudget.Use(cam);
        _parts.View(cam);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.SharedMaterial;
            if (material.IsTransparent || _batches.IsBatched(r, out var matrix)) continue;
            var shown = _partsBudget.For(r.Mesh, matrix, material.Shading, cam);
            if (DynamicBatches.Takes(shown)) _parts.Add(shown, material, LitShader.ModeOf(material.Shading), matrix);
            else _alone.Add((shown, material, matrix));
        }
    }

    private void DrawGathered(Raylib_cs.Mesh gathered, int mode)
    {
        // The identity matrix leaves vertices where they are, so a gathered mesh must already hold
        // placed points in raylib's frame.
        Raylib.DrawMesh(gathered, _shader.Gathered(mode), Matrix4x4.Identity);
        Draws++;
        Triangles += gathered.TriangleCount;
    }

    private void DrawRenderer(EngineMesh mesh, EngineMaterial material, Matrix4x4 world, EngineCamera cam)
    {
        var shown = _budget.For(mesh, world, material.Shading, cam);
        if (!_meshes.TryGet(shown, out var gpu)) return;
        Draws++;
        Triangles += shown.TriangleCount;
        Raylib.DrawMesh(gpu, _shader.Surface(material.Color, LitShader.ModeOf(material.Shading)), CourtMirror.ToRaylib(world));
    }

    private void DrawShadows(RenderWorld world)
    {
        var shadows = world.Shadows;
        if (shadows.Count == 0 || !_meshes.TryGet(Primitives.Disc, out var disc)) return;
        for (int i = 0; i < shadows.Count; i++)
        {
            var (centre, radius, alpha) = shadows[i].Footprint();
            if (alpha <= 0f) continue;
            // The blob fades out at 0.5 from the disc's centre, and the matrix scales by twice the
            // radius: for radius 0.4 the scale is 0.8 and the fade ends at 0.4.
            Raylib.DrawMesh(disc, _shader.Surface(Lighting.Shadow.WithAlpha(alpha), LitShader.ModeBlob), CourtMirror.ToRaylib(ShadowMatrix(centre, radius)));
        }
    }

    private void DrawParticles(RenderWorld world, Camera3D view)
    {
        var effects = world.Effects;
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            var particles = fx.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                Raylib.DrawBillboard(view, _softDot, CourtMirror.Point(p.Position), fx.SizeAt(p), CourtMirror.Color(fx.ColorAt(p)));
            }
        }
        var trails = world.Trails;
        for (int e = 0; e < trails.Count; e++)
        {
            var trail = trails[e];
            for (int i = 0; i < trail.Count; i++)
            {
                var point = trail[i];
                var (size, color) = TrailDot(trail, point);
                Raylib.DrawBillboard(view, _softDot, CourtMirror.Point(point.Position), size, CourtMirror.Color(color));
            }
        }
    }

    /// <summary>A blob shadow's disc: the unit disc widened to the footprint and laid at its centre, court frame.</summary>
    public static Matrix4x4 ShadowMatrix(Vector3 centre, float radius) =>
        Matrix4x4.CreateScale(radius * 2f, 1f, radius * 2f) * Matrix4x4.CreateTranslation(centre);

    /// <summary>A trail point's dot: it narrows and shifts colour as it fades.</summary>
    public static (float Size, Rgba Color) TrailDot(TrailEffect trail, in TrailEffect.Point point)
    {
        // Fade 0 gives the start width and colour, 1 the end ones; widths 0.3 to 0.1 at fade 0.5
        // give 0.2.
        float fade = trail.Fade(point);
        return (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * fade, Rgba.Lerp(trail.StartColor, trail.EndColor, fade));
    }

    // Insertion sort: List.Sort with a comparer allocates a delegate each call, and the list is short.
    private static void SortFarthestFirst(List<(MeshRenderer Renderer, float Depth)> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            // Depths 3, 7, 5 become 7, 3, 5 and then 7, 5, 3. The strict comparison keeps equal
            // depths in their incoming order, so they do not swap between frames.
            while (j >= 0 && list[j].Depth < item.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void Dispose()
    {
        _gatherer.Dispose();
        _meshes.Dispose();
        _parts.Dispose();
        _shader.Dispose();
        Raylib.UnloadTexture(_softDot);
    }
}
