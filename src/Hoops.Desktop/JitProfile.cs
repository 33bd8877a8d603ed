using System.Runtime;
using Hoops.Engine.Core;

namespace Hoops.Desktop;

/// <summary>
/// Code the ahead-of-time images lack (generic collections over the game's own types, mostly) is
/// compiled the first time it runs: a hundred milliseconds before the first frame and hitches of a
/// few milliseconds the first time a match does something new. The runtime records what it
/// compiles in a profile in the player's folder, and on the next run compiles that on a background
/// thread ahead of need. The start and the first scene share one profile; every other scene gets
/// its own, started when the run first enters it, so a run that never leaves the lobby does not
/// write over what the last match recorded. A missing or damaged profile only means compiling on
/// demand; the runtime then writes a fresh one. A profile path that is no regular file (a pipe
/// would hold the start for ever) is passed over.
/// </summary>
internal sealed class JitProfile
{
    public const string StartName = "start";

    private readonly string? _folder;
    private readonly HashSet<string> _entered = new();
    private Scene? _scene;

    /// <param name="folder">The player's data folder; a run without one keeps no profile.</param>
    public JitProfile(string? folder)
    {
        if (folder == null) return;
        _folder = folder;
        ProfileOptimization.SetProfileRoot(folder);
        Start(StartName);
    }

    /// <summary>The profile file of a scene: its name with anything but letters, digits, '-' and '_' made '_'.</summary>
    public static string FileName(string scene) =>
        "jit-" + string.Concat(scene.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_')) + ".profile";

    /// <summary>
    /// Called each frame with the active scene. The first scene stays in the start's profile; the
    /// first time the run enters any other, its profile starts (the runtime stops and writes the one
    /// before). Entering a scene again changes nothing: a second visit compiles little and would
    /// leave a thin profile.
    /// </summary>
    public void Follow(Scene scene)
    {
        if (_folder == null || ReferenceEquals(scene, _scene)) return;
        bool first = _scene == null;
        _scene = scene;
        if (_entered.Add(scene.Name) && !first) Start(scene.Name);
    }

    private void Start(string scene)
    {
        string path = Path.Combine(_folder!, FileName(scene));
        if (Hoops.Engine.Storage.RegularFile.NotRegular(path) is { } problem)
        {
            Diagnostics.Log($"[JitProfile] {path} is not used: {problem}.");
            return;
        }
        ProfileOptimization.StartProfile(FileName(scene));
    }
}
