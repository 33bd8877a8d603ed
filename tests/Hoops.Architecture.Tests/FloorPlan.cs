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
            ["Animation"],
            ["UI"],
            ["UI.Tweens"],
            // The stand-ins for phone services draw their overlays with the widget kit.
            ["Platform"],
        ]),
        // The meeting server stands on the engine's link, and knows nothing of the game.
        new("Hoops.Meet", "Hoops.Meet", Layers: null),
        new("Hoops.Game", "Hoops.Game",
        [
            // The shared enumerations and names: everything may use them, they use nothing.
            ["Vocabulary"],
            // What the game stands on: options and key maps, the save record, models and sprites, sound.
            ["Options", "Account", "Content.Sprites", "Sound.Synthesis"],
            ["Content", "Sound.Music"],
            ["Sound"],
            // The match: court, ball, players and their bodies, teams, rules, and the faces by which
            // it reaches its cameras, the players' brains, the user's control, its HUD and its menus.
            ["Match"],
            ["Match.Cameras"],
            ["AI"],
            ["Control"],
            // The HUD follows the match's news.
            ["Match.Hud"],
            // The contest, over the match's court and ball.
            ["ShotDerby.Link"],
            ["ShotDerby"],
            // The front end: the tutorial, the screens, the scene builders that wire everything, and
            // the headless runs on top.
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
