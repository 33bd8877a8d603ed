/*
 * Prepares a runtime for the desktop game: it builds the front end's services from the options and
 * the player's data, then registers the scenes with them. StartDemo adds the self-playing object,
 * which DemoHost looks up by the name AttractMode.
 */
using Hoops.Engine.Core;
using Hoops.Engine.Platform;
using Hoops.Game.Frontend;
using Hoops.Game.Options;
using Hoops.Game.Scenes;
using Hoops.Game.Sound;

namespace Hoops.Desktop;

/// <summary>The game's own scenes for this run: the record's folder, the stand-ins, the locale and the sounds.</summary>
internal static class FrontEnd
{
    public static void Register(Runtime runtime, HostOptions options, PlayerData data)
    {
        if (options.Locale != null)
        {
            // A locale with an error is reported but does not end the run; whatever Parse returned
            // is installed.
            AndroidString.bridge = DeviceLocale.Parse(options.Locale, out string? error);
            if (error != null) Console.Error.WriteLine($"Hoops: --locale {error}.");
        }
        // Without a data folder there is nowhere to put "cloud", so Games stays null.
        var services = new FrontendServices(runtime, data.Settings)
        {
            Backups = data.Backups,
            GamesRecords = data.Games,
            Games = data.Folder == null ? null : new GamesService(runtime, Path.Combine(data.Folder, "cloud")),
            Sounds = SoundBank.Shared,
        };
        services.Adverts.Mode = options.Adverts;
        FrontendScenes.Register(runtime, services);
    }

    public static void StartDemo(Runtime runtime)
    {
        var demo = runtime.CreateObject("AttractMode");
        runtime.MakePersistent(demo);
        demo.Add<AttractMode>();
    }
}
