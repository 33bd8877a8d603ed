namespace Hoops.Architecture.Tests;

/// <summary>
/// Who may use whom, in one place. Assemblies and layers are listed lowest first: each may use
/// what lies strictly below it, and a namespace its own types. Namespaces are named under their
/// assembly's root and a sub-namespace is an entry of its own. Anything outside these assemblies
/// (the base library, packages) is free to use, bar the native bindings.
/// </summary>
internal static class FloorPlan
{
    public static readonly AssemblyPlan[] Assemblies =
    [
        new("Hoops.Engine", "Hoops.Engine",
        [
            // Objects, components and the frame loop; the services below plug into it, not it into them.
            ["Core"],
            ["Physics", "Input", "Rendering", "Audio", "Storage", "Net", "Navigation"],
            ["Animation", "UI.Sprites"],
            ["UI"],
            ["UI.Tweens"],
            // The stand-ins for phone services draw their overlays with the widget kit.
            ["Platform"],
        ]),
        new("Hoops.Game", "Hoops.Game",
        [
            ["Vocabulary"],
            ["Options", "Account", "Content", "Content.Sprites", "Sound.Synthesis"],
            ["Sound.Music"],
            ["Sound"],
            ["Match"],
            ["Control"],
            ["AI"],
            ["Match.Cameras", "Match.Hud"],
            ["ShotDerby.Link"],
            ["ShotDerby"],
            ["Frontend.Tutorial"],
            ["Frontend"],
            ["Scenes"],
            ["Simulation"],
        ]),
        // The host may use everything below it.
        new("Hoops", "Hoops.Desktop", Layers: null),
    ];

    /// <summary>Only the host binds to the native window and audio library.</summary>
    public const string NativeBindings = "Raylib_cs";
    public const string NativeBindingsUser = "Hoops";
}

/// <summary>One assembly of the game: its file name, its root namespace and, when it is held to one, its layers of namespaces.</summary>
internal sealed record AssemblyPlan(string Assembly, string Root, string[][]? Layers);
