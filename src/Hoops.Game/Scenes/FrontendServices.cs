using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Game.Scenes;

/// <summary>What the menu scenes are given from outside: where the record lives, the stand-ins, the sounds.</summary>
public sealed class FrontendServices
{
    public FrontendServices(Runtime runtime, ISettings settings)
    {
        Settings = settings;
        Adverts = new AdvertService(runtime);
    }

    public ISettings Settings { get; }
    public RecordBackups Backups { get; init; } = new(null);
    /// <summary>Where the leaderboards and achievements are kept: a store of their own beside the record's.</summary>
    public ISettings GamesRecords { get; init; } = new MemorySettings();
    /// <summary>The games-service stand-in; without one the games-service sign-in fails and the local account is used.</summary>
    public GamesService? Games { get; init; }
    public AdvertService Adverts { get; }
    /// <summary>The rendered sounds; none in tests, where the menus stay silent.</summary>
    public SoundBank? Sounds { get; init; }
}
