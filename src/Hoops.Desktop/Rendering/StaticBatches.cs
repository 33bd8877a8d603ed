using System.Numerics;
using Hoops.Engine.Animation;
using Hoops.Engine.Physics;
using Hoops.Engine.Rendering;
using EngineMesh = Hoops.Engine.Rendering.Mesh;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Opaque renderers that hold still (the court, its lines, the stands and the crowd) drawn as a
/// few merged meshes, one per material and patch of ground, instead of one draw each; a patch out
/// of a camera's view is not drawn at all. A renderer joins once it has
/// kept its pose, mesh and material for <see cref="StillFrames"/> frames since it was first drawn;
/// one that has changed, or that an animator or a physics body carries, never joins, and one that
/// changes after joining leaves for good. So batches are rebuilt when a scene is set up or torn
/// down, and seldom in between.
/// </summary>
internal sealed class StaticBatches
{
    public const int StillFrames = 30;
    private const int MaxBatchVertices = ushort.MaxValue;
    // Ground patches this many metres square: the stands behind the camera fall out of view whole.
    private const float PatchSize = 12f;

    private sealed class Track
    {
        public Matrix4x4 Matrix;
        public EngineMesh Mesh = null!;
        public int MeshVersion;
        public Material Material = null!;
        public int StillFor;
        public bool Moved;
        public int SeenFrame;
        public Batch? Batch;
    }

    private readonly record struct Patch(int X, int Z)
    {
        public static Patch Of(Track track)
        {
            var (min, max) = track.Mesh.Bounds;
            var centre = Vector3.Transform((min + max) * 0.5f, track.Matrix);
            return new Patch((int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize));
        }
    }

    private sealed class Batch
    {
        public Material Material = null!;
        public Patch Patch;
        public readonly List<Track> Members = new();
        public Vector3 Centre;
        public float Radius;
        public int Vertices;
        public EngineMesh? Merged;
        public bool Dirty;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Batch> _batches = new();
    private readonly TriangleBudget _budget;
    private readonly GpuMeshes _meshes;
    private int _frame;

    public StaticBatches(TriangleBudget budget, GpuMeshes meshes)
    {
        _budget = budget;
        _meshes = meshes;
    }

    /// <summary>Merged meshes with their materials, as of the last <see cref="Update"/>.</summary>
    public int Count => _batches.Count;
    public EngineMesh? MergedMesh(int i) => _batches[i].Merged;
    public Material MaterialOf(int i) => _batches[i].Material;

    /// <summary>Whether any of batch <paramref name="i"/> can be in the camera's picture.</summary>
    public bool Seen(int i, Hoops.Engine.Rendering.Camera camera) => camera.Sees(_batches[i].Centre, _batches[i].Radius);

    /// <summary>Whether the renderer is drawn by a batch this frame; otherwise its world matrix for drawing it alone.</summary>
    public bool IsBatched(MeshRenderer renderer, out Matrix4x4 world)
    {
        if (_tracks.TryGetValue(renderer, out var track))
        {
            world = track.Matrix;
            return track.Batch != null;
        }
        world = renderer.Transform.LocalToWorld;
        return false;
    }

    /// <summary>Once a frame, before any camera draws: follows every renderer and rebuilds what changed.</summary>
    public void Update(RenderWorld world)
    {
        _frame++;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.SharedMaterial.IsTransparent) continue;
            if (!_tracks.TryGetValue(r, out var track))
                _tracks[r] = track = new Track { Matrix = r.Transform.LocalToWorld, Mesh = r.Mesh, MeshVersion = r.Mesh.Version, Material = r.SharedMaterial, Moved = IsCarried(r) };
            track.SeenFrame = _frame;
            var matrix = r.Transform.LocalToWorld;
            bool same = matrix == track.Matrix && ReferenceEquals(r.Mesh, track.Mesh) && r.Mesh.Version == track.MeshVersion && ReferenceEquals(r.SharedMaterial, track.Material);
            if (!same)
            {
                if (track.Batch != null) Leave(track);
                track.Moved = true;
                track.Matrix = matrix;
                track.Mesh = r.Mesh;
                track.MeshVersion = r.Mesh.Version;
                track.Material = r.SharedMaterial;
            }
            else if (track.Batch == null && !track.Moved && ++track.StillFor >= StillFrames) Join(track);
        }
        // Renderers gone from the world (disabled, destroyed, their scene unloaded) leave too.
        foreach (var (renderer, track) in _tracks)
        {
            if (track.SeenFrame == _frame) continue;
            if (track.Batch != null) Leave(track);
            _tracks.Remove(renderer);
        }
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (!batch.Dirty) continue;
            if (batch.Merged != null) _meshes.Forget(batch.Merged);
            batch.Merged = null;
            batch.Dirty = false;
            if (batch.Members.Count == 0) _batches.RemoveAt(i);
            else batch.Merged = Merge(batch, world.MainCamera);
        }
    }

    private static bool IsCarried(MeshRenderer r) => r.GetInParent<Animator>() != null || r.GetInParent<RigidBody>() != null;

    private void Join(Track track)
    {
        int vertices = track.Mesh.Positions.Length;
        var patch = Patch.Of(track);
        Batch? batch = null;
        foreach (var b in _batches)
            if (ReferenceEquals(b.Material, track.Material) && b.Patch == patch && b.Vertices + vertices <= MaxBatchVertices)
            {
                batch = b;
                break;
            }
        if (batch == null) _batches.Add(batch = new Batch { Material = track.Material, Patch = patch });
        batch.Members.Add(track);
        batch.Vertices += vertices;
        batch.Dirty = true;
        track.Batch = batch;
    }

    private static void Leave(Track track)
    {
        var batch = track.Batch!;
        batch.Members.Remove(track);
        batch.Vertices -= track.Mesh.Positions.Length;
        batch.Dirty = true;
        track.Batch = null;
    }

    // World-space copies of the members, in the court frame; the upload mirrors them as any mesh.
    private EngineMesh Merge(Batch batch, Hoops.Engine.Rendering.Camera? camera)
    {
        if (camera != null) _budget.Use(camera);
        var meshes = new EngineMesh[batch.Members.Count];
        int vertexCount = 0, indexCount = 0;
        for (int m = 0; m < meshes.Length; m++)
        {
            var member = batch.Members[m];
            var shading = batch.Material.Shading;
            meshes[m] = camera != null ? _budget.For(member.Mesh, member.Matrix, shading, camera) : _budget.Finer(member.Mesh, member.Matrix, shading);
            vertexCount += meshes[m].Positions.Length;
            indexCount += meshes[m].Indices.Length;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var indices = new int[indexCount];
        int v = 0, k = 0;
        for (int m = 0; m < meshes.Length; m++)
        {
            var mesh = meshes[m];
            foreach (int index in mesh.Indices) indices[k++] = v + index;
            MeshPlacement.Place(mesh, batch.Members[m].Matrix, mirrored: false, positions.AsSpan(v), normals.AsSpan(v));
            v += mesh.Positions.Length;
        }
        var merged = new EngineMesh($"Static {batch.Material.Name}", positions, normals, indices);
        var (low, high) = merged.Bounds;
        batch.Centre = (low + high) * 0.5f;
        batch.Radius = (high - low).Length() * 0.5f;
        return merged;
    }
}
