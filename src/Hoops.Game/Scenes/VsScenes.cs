using Hoops.Engine.Core;

namespace Hoops.Game.Scenes;

/// <summary>
/// Into the VS match from the command line: "vs_select" goes through the first main scene to the
/// lobby and presses VS MATCH there, which opens the two-player team selection over a VS match.
/// </summary>
public static class VsScenes
{
    public const string Select = "vs_select";

    public static void Register(Runtime runtime) =>
        ThroughLobby.Register(runtime, Select, static lobby => lobby.ButtonDelegate_VsMatchPlay());
}
