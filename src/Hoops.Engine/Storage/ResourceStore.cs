using Hoops.Engine.Core;

namespace Hoops.Engine.Storage;

/// <summary>
/// Templates by resource path ("ShotDerby/D_team_center_lod_set"). Content registers a builder
/// under each path; loading answers the same template every time, or null for an unknown path.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    public ResourceStore(Action<string>? log = null) => _log = log ?? Diagnostics.Log;

    /// <summary>Registers a builder under a path; the template is named after the path's last part.</summary>
    public Template Register(string path, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(build);
        var template = new Template(path[(path.LastIndexOf('/') + 1)..], build);
        if (!_templates.TryAdd(path, template))
            throw new InvalidOperationException($"A resource is already registered at \"{path}\".");
        return template;
    }

    public Template? Load(string path)
    {
        if (_templates.TryGetValue(path ?? "", out var template)) return template;
        _log($"[ResourceStore] no resource at \"{path}\".");
        return null;
    }
}
