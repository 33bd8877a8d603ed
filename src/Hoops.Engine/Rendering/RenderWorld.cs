using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// What one runtime shows: the cameras, renderers, shadows and effects that are active and
/// enabled right now. Components join on enable and leave on disable, so the host walks these
/// lists each frame without searching the scene.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<ParticleEffect> _effects = new();
    private readonly List<TrailEffect> _trails = new();
    // What the lists above hold, so a scene of a thousand renderers joins without a search per join.
    private readonly HashSet<Component> _listed = new(ReferenceEqualityComparer.Instance);

    public static RenderWorld Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new RenderWorld());

    /// <summary>
    /// Whether a host draws this runtime. Where nothing does (a headless simulation), work that
    /// only feeds the picture is skipped; the play itself runs exactly the same.
    /// </summary>
    public bool Watched { get; set; } = true;

    /// <summary>Pixel size of the surface the cameras draw into; the host sets it when the window changes.</summary>
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Active cameras, lowest depth first (drawn first).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;
    public IReadOnlyList<BlobShadow> Shadows => _shadows;
    public IReadOnlyList<ParticleEffect> Effects => _effects;
    public IReadOnlyList<TrailEffect> Trails => _trails;

    /// <summary>Ignores sizes below one pixel, which a minimised window reports.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width < 1 || height < 1) return;
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void Add(Camera camera)
    {
        if (!_listed.Add(camera)) return;
        _cameras.Add(camera);
        SortCameras();
    }

    internal void SortCameras()
    {
        // Insertion sort: stable, allocation-free, and the list is tiny.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    internal void Remove(Camera camera) => RemoveListed(_cameras, camera);
    internal void Add(MeshRenderer renderer) => AddOnce(_renderers, renderer);
    internal void Remove(MeshRenderer renderer) => RemoveListed(_renderers, renderer);
    internal void Add(BlobShadow shadow) => AddOnce(_shadows, shadow);
    internal void Remove(BlobShadow shadow) => RemoveListed(_shadows, shadow);
    internal void Add(ParticleEffect effect) => AddOnce(_effects, effect);
    internal void Remove(ParticleEffect effect) => RemoveListed(_effects, effect);
    internal void Add(TrailEffect trail) => AddOnce(_trails, trail);
    internal void Remove(TrailEffect trail) => RemoveListed(_trails, trail);

    private void AddOnce<T>(List<T> list, T item) where T : Component
    {
        if (_listed.Add(item)) list.Add(item);
    }

    private void RemoveListed<T>(List<T> list, T item) where T : Component
    {
        if (_listed.Remove(item)) list.Remove(item);
    }
}
