using System.Runtime;

namespace Hoops.Desktop;

/// <summary>
/// Code the ahead-of-time images lack (generic collections over the game's own types, mostly) is
/// compiled the first time it runs: a hundred milliseconds before the first frame and hitches of a
/// few milliseconds the first time a match does something new. The runtime records what it
/// compiled in a profile in the player's folder, and on the next start compiles that on a
/// background thread ahead of need. A missing or damaged profile only means compiling on demand;
/// the runtime then writes a fresh one.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "jit.profile";

    /// <summary>Starts recording (and, from a profile kept by an earlier run, compiling ahead); a run without a folder keeps none.</summary>
    public static void Start(string? folder)
    {
        if (folder == null) return;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
