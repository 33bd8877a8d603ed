/*
 * Turns the argument list into an immutable record of settings, or into an error text with no
 * record. Parse first walks the arguments, copying the record for each accepted flag, so a
 * repeated flag keeps its last value. It then checks the finished record for flags that need or
 * exclude one another, which lets them come in any order. Value, TryInt and Fail carry the shared
 * work of fetching a value, checking its range and wording the refusal. The host classes and
 * FrontEnd read the result.
 */
using System.Globalization;

namespace Hoops.Desktop;

/// <summary>The command line, parsed. Parsing never throws: a bad line comes back as an error text.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Not copied into Width or Height, which stay null unless given so that the stored size can
    /// apply. DemoHost reports these two as the screen size in its idle input, as it has no window
    /// to ask.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string ShowcaseScene = "showcase";
    /// <summary>
    /// The type's name is written in full because, inside this record, plain LaunchScene means this
    /// constant.
    /// </summary>
    public const string LaunchScene = Hoops.Game.Scenes.LaunchScene.Name;

    public bool Help { get; init; }
    public bool Headless { get; init; }
    public bool Bench { get; init; }
    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Where to write what the last frame's 3D view drew, for the bare-raylib baseline.</summary>
    public string? DumpFrame { get; init; }
    /// <summary>Draw the 3D view only, so a frame compares like for like with its replay.</summary>
    public bool NoUi { get; init; }
    public string Scene { get; init; } = LaunchScene;
    /// <summary>
    /// Zero is both the default and a valid choice, so read this together with SeedGiven where a
    /// mode has a different default.
    /// </summary>
    public ulong Seed { get; init; }
    public string? DataDir { get; init; }
    /// <summary>The window's size for this run only, over the stored one; null keeps the stored size.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public string? Record { get; init; }
    public string? Replay { get; init; }
    public bool ExportSave { get; init; }
    public string? RenderSounds { get; init; }
    public string? ImportSave { get; init; }
    /// <summary>The animation state the model viewer scenes play.</summary>
    public string? Pose { get; init; }
    /// <summary>The game drives itself along the main road.</summary>
    public bool Demo { get; init; }
    /// <summary>A device locale such as "zh-TW", in place of the desktop's "en-US".</summary>
    public string? Locale { get; init; }
    /// <summary>How the advert stand-in answers: it plays, has none to show, fails, or never answers.</summary>
    public Hoops.Engine.Platform.AdvertMode Adverts { get; init; } = Hoops.Engine.Platform.AdvertMode.Ok;
    public bool Simulate { get; init; }
    /// <summary>
    /// Tells an explicit --seed 0 from no seed at all. DerbyHost starts at seed 0 in the first case
    /// and at DefaultSimulateSeed, 1, in the second.
    /// </summary>
    public bool SeedGiven { get; init; }
    public int Matches { get; init; } = 1;
    /// <summary>
    /// Tells an explicit --matches 1 from the default of 1. The help text promises the career road
    /// a cap of 100 when the flag is absent, and Matches alone cannot show that.
    /// </summary>
    public bool MatchesGiven { get; init; }
    /// <summary>Simulated career rounds instead of single matches: the road, or one round again and again.</summary>
    public bool Career { get; init; }
    /// <summary>Simulated matches for two, two bots at the two seats' keys: against each other, or together against the AI.</summary>
    public Hoops.Game.Match.VsPairing? Vs { get; init; }
    /// <summary>With <see cref="Career"/>: this round (1 to 15) only; null plays the road from round 1.</summary>
    public int? Round { get; init; }
    /// <summary>With <see cref="Career"/>: the user's team has every ability trained to the top.</summary>
    public bool Trained { get; init; }
    public int Quarters { get; init; } = DefaultQuarters;
    /// <summary>
    /// Already limited to the processor count by Parse, so it can be lower than the number typed.
    /// </summary>
    public int Jobs { get; init; } = 1;
    /// <summary>Bot-played shooting contests instead of matches.</summary>
    public bool Derby { get; init; }
    /// <summary>
    /// DerbyHost plays this many contests on consecutive seeds: --seed 5 --games 3 uses 5, 6 and 7.
    /// </summary>
    public int Games { get; init; } = 1;
    /// <summary>The bot's timing table of open jump shots instead of matches.</summary>
    public bool ShotTiming { get; init; }
    public int Shots { get; init; } = DefaultShots;
    /// <summary>The stuck-ball sweep instead of matches.</summary>
    public bool StuckBalls { get; init; }
    public int Balls { get; init; } = DefaultBalls;
    /// <summary>Opens a 1-vs-1 game as its host, listening on <see cref="LinkPort"/>.</summary>
    public bool HostGame { get; init; }
    /// <summary>The host's "ADDRESS[:PORT]" to join as guest.</summary>
    public string? JoinAddress { get; init; }
    /// <summary>
    /// Written by --host PORT and by the port of a --join address. Those flags exclude each other,
    /// so an accepted line has one source for it at most. A room's code leaves it at the default.
    /// </summary>
    public int LinkPort { get; init; } = Hoops.Engine.Net.MatchLinkSettings.DefaultPort;
    /// <summary>The meeting server for games on different networks: --host opens a room there, --join CODE joins one.</summary>
    public System.Net.IPEndPoint? MeetServer { get; init; }
    /// <summary>--join names a room's code rather than an address.</summary>
    public bool JoinsRoom => JoinAddress != null && Hoops.Engine.Net.MeetTokens.IsCode(JoinAddress);
    /// <summary>Where this run's searches for hosts go, over the default (this machine).</summary>
    public System.Net.IPAddress? SearchAddress { get; init; }
    /// <summary>Seconds to wait for an opponent before giving up.</summary>
    public int WaitSeconds { get; init; } = DefaultWaitSeconds;
    /// <summary>The name the opponent sees.</summary>
    public string PlayerName { get; init; } = Hoops.Game.ShotDerby.Link.MatchLinkOptions.DefaultName;
    /// <summary>
    /// True for either side of a 1-vs-1 game. It also lets a headless run go without --frames,
    /// since DuelHost ends by itself on a result or a time limit.
    /// </summary>
    public bool Duel => HostGame || JoinAddress != null;

    public const int DefaultWaitSeconds = 30;

    public const int DefaultQuarters = 2;
    public const int DefaultShots = 2000;
    public const int DefaultBalls = 10_000;
    public const ulong DefaultSimulateSeed = 1;

    /// <summary>
    /// The text is not interpolated: defaults such as 1280, 2000, 10000 and 47610 and the round
    /// range are typed out. Changing a constant or a limit in Parse means changing it here as well.
    /// </summary>
    public const string Usage = """
        Hoops - 3-on-3 arcade basketball.

        Usage: Hoops [options]
          --help              show this text and exit
          --headless          run without a window (needs --frames)
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as a PNG (needs --frames)
          --dump-frame FILE   write what the last frame's 3D view drew (cameras, light,
                              meshes, matrices, materials, shadows) to FILE, for
                              tools/BareRaylibBench (needs --frames; overwrites FILE)
          --no-ui             draw the 3D view without the UI (to time the game like
                              for like with that replay)
          --scene NAME        start in that scene (default: the launch splash)
          --demo              attract mode: the game plays itself from the splash to a
                              match and back to the lobby, over and over; with --headless
                              and no --frames, it plays --matches M of its matches and
                              prints one DEMO line each
          --locale TAG        pretend the device locale is TAG (e.g. zh-TW, ko, fr-FR)
          --adverts MODE      how rewarded adverts answer: ok (default; watched to the
                              end they reward), nofill, error or hang
          --seed N            seed of the game's random source (default 0)
          --data-dir DIR      where settings and saves live
          --width W           window width in pixels for this run, not stored (default:
                              the size chosen in OPTIONS, else 1280)
          --height H          window height in pixels for this run, not stored (default:
                              the size chosen in OPTIONS, else 720)
          --record FILE       write every frame's input and frame time to FILE
          --replay FILE       play back an input log written by --record
          --pose STATE        animation state the model scenes play (e.g. Shoot_Hook)
          --simulate          with --headless: play whole AI-vs-AI matches and print each
                              result and box score (--seed N, default 1, is the first seed)
          --matches M         matches to simulate, on seeds N, N+1, ..., or for --demo to
                              play (default 1)
          --quarters Q        quarters per simulated match (default 2)
          --jobs J            play J simulated matches at once, on threads (default 1; at most the processors)
          --career            with --simulate: play the career road instead, one CAREER line per
                              round (a lost round is played again; --matches caps the matches,
                              default 100), then a CAREER_SUMMARY line
          --round R           with --career: play round R (1-15) on each of the --matches seeds
          --vs [coop]         with --simulate: matches for two, two bots pressing the two
                              players' keys (1P vs 2P; coop: both against the AI), one VS
                              line after each RESULT line
          --trained           with --career: the user's three players have every ability trained
          --derby             with --headless: play whole single shooting contests with a bot
                              at the mouse and print one DERBY line each (--seed N, default 1)
          --games M           contests to play with --derby, on seeds N, N+1, ... (default 1)
          --shot-timing       with --headless: a bot shoots open jump shots through the keys,
                              letting go by the shot meter (100 ms late, 35 ms spread) and
                              at random, and prints the made rates per ring of zones
          --shots S           jump shots per ring and way of aiming (default 2000; --jobs J)
          --stuck-balls       with --headless: drop and shoot balls at the rim, the gap behind
                              it and the board's top and edges, and print how many lay still
                              up there more than 1 s (exit 1 if any did)
          --balls B           balls for --stuck-balls (default 10000; --jobs J)
          --host [PORT]       host a 1-vs-1 shooting contest on PORT (default 47610): the
                              window opens the waiting room; with --headless the host
                              starts as soon as a guest joins, a bot plays, and one
                              DERBY1V1 line gives the result
          --join ADDR[:PORT]  join the 1-vs-1 contest hosted at ADDR (as --host, windowed
                              or with --headless)
          --wait S            seconds to wait for an opponent (default 30); exit 1 if none
          --name NAME         the name the opponent sees (default Player)
          --search ADDR       search for hosts at ADDR for this run (default 127.0.0.1, this machine)
          --meet ADDR[:PORT]  the meeting server for play across networks (port 47620 unless given):
                              --host opens a room there and prints its code, --join CODE joins it
          --bench             time the frames of the run and print one BENCH line (needs --frames);
                              in the window with --frames 1, a STARTUP line: where the start-up went
          --render-sounds DIR write every sound effect and music loop as a WAV file into DIR
                              and exit (with --headless)
          --export-save       print the stored save record's text and exit
          --import-save FILE  make FILE's save record the stored one (the old one is kept
                              as a dated backup) and exit; a record that does not read
                              soundly changes nothing

        Keys (the defaults; OPTIONS changes them): arrows move, A / S / D / Space are
        the game's buttons, Escape is back, F11 or Alt+Enter toggles fullscreen. The
        mouse is the touch screen. Gamepad: left stick moves; south / east / west /
        north face buttons are A / S / D / Space, right trigger is D, left trigger is
        Space, Select is back.
        """;

    /// <summary>
    /// Exactly one half of the result is set: options with a null error, or null options with an
    /// error. The first problem found ends the parse, so a line with several mistakes reports one
    /// of them.
    /// </summary>
    public static (HostOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        // The index is shared with the local function Value, which moves it past the argument it
        // returns. A case should therefore call Value once per expected value; a second call would
        // consume the next argument too.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // An empty value names nothing (no file, folder, scene or number): the flag has no value.
            string? Value()
            {
                // Another flag is not accepted as a value, so "--scene --bench" reports a missing
                // scene name instead of looking for a scene called "--bench". The index stays put
                // when null is returned. A single dash does pass: "--frames -5" gets "-5" here and
                // is refused later by TryInt.
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            // Matching is exact and case-sensitive, so "--Headless" ends in the default case.
            switch (arg)
            {
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--bench": o = o with { Bench = true }; break;
                case "--frames":
                    // A missing value arrives as null, which TryInt refuses like any other bad
                    // number, so both mistakes share one message.
                    if (!TryInt(Value(), 1, 10_000_000, out int frames)) return Fail(arg, "a whole number of frames from 1 to 10000000");
                    o = o with { Frames = frames };
                    break;
                case "--width":
                    if (!TryInt(Value(), 320, 16384, out int w)) return Fail(arg, "a width in pixels from 320 to 16384");
                    o = o with { Width = w };
                    break;
                case "--height":
                    if (!TryInt(Value(), 180, 16384, out int h)) return Fail(arg, "a height in pixels from 180 to 16384");
                    o = o with { Height = h };
                    break;
                case "--seed":
                    // Takes digits only, over the whole 64-bit range. A sign, a space, a missing
                    // value or a number above 18446744073709551615 is refused instead of being
                    // wrapped round to another seed.
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)) return Fail(arg, "a non-negative whole number");
                    o = o with { Seed = seed, SeedGiven = true };
                    break;
                case "--screenshot":
                    // The pattern rejects null and names the value in one step. Only the presence
                    // of a name is checked here, not whether the file can be written; the other
                    // file and folder flags work the same way.
                    if (Value() is not { } shot) return Fail(arg, "a file name");
                    o = o with { Screenshot = shot };
                    break;
                case "--dump-frame":
                    if (Value() is not { } dump) return Fail(arg, "a file name");
                    o = o with { DumpFrame = dump };
                    break;
                case "--no-ui": o = o with { NoUi = true }; break;
                case "--scene":
                    if (Value() is not { } scene) return Fail(arg, "a scene name");
                    o = o with { Scene = scene };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Fail(arg, "a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--record":
                    if (Value() is not { } rec) return Fail(arg, "a file name");
                    o = o with { Record = rec };
                    break;
                case "--replay":
                    if (Value() is not { } rep) return Fail(arg, "a file name");
                    o = o with { Replay = rep };
                    break;
                case "--simulate": o = o with { Simulate = true }; break;
                case "--derby": o = o with { Derby = true }; break;
                case "--career": o = o with { Career = true }; break;
                case "--vs":
                    // Looks ahead itself because the pairing is optional and Value cannot tell
                    // "absent" from "empty". In "--vs --seed 5" the pairing is null and --seed is
                    // left for the next turn. Any following argument without the two dashes is
                    // taken as the pairing, so an empty one or a misspelt "co-op" is refused on
                    // the next line instead of quietly meaning versus.
                    string? pairing = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    if (pairing is not (null or "coop" or "versus")) return Fail(arg, "coop, versus or nothing");
                    // Null and "versus" both end up as Versus. Vs being non-null is what marks the
                    // mode as asked for.
                    o = o with { Vs = pairing == "coop" ? Hoops.Game.Match.VsPairing.Coop : Hoops.Game.Match.VsPairing.Versus };
                    break;
                case "--trained": o = o with { Trained = true }; break;
                case "--round":
                    // The limit comes from CareerRoad, but this message and the help text spell
                    // out 15, so a road of another length needs both texts changed.
                    if (!TryInt(Value(), 1, Hoops.Game.Match.CareerRoad.LastRound, out int round)) return Fail(arg, "a round from 1 to 15");
                    o = o with { Round = round };
                    break;
                case "--shot-timing": o = o with { ShotTiming = true }; break;
                case "--stuck-balls": o = o with { StuckBalls = true }; break;
                case "--balls":
                    if (!TryInt(Value(), 1, 1_000_000, out int balls)) return Fail(arg, "a whole number of balls from 1 to 1000000");
                    o = o with { Balls = balls };
                    break;
                case "--shots":
                    if (!TryInt(Value(), 1, 100_000, out int shots)) return Fail(arg, "a whole number of shots from 1 to 100000");
                    o = o with { Shots = shots };
                    break;
                case "--games":
                    if (!TryInt(Value(), 1, 100_000, out int games)) return Fail(arg, "a whole number of games from 1 to 100000");
                    o = o with { Games = games };
                    break;
                case "--matches":
                    if (!TryInt(Value(), 1, 100_000, out int matches)) return Fail(arg, "a whole number of matches from 1 to 100000");
                    // Both properties are set together; setting Matches alone would make an
                    // explicit count look like the default.
                    o = o with { Matches = matches, MatchesGiven = true };
                    break;
                case "--jobs":
                    // Above 256 is an error, while a number within range but above the processor
                    // count is lowered without a message. On 8 processors, --jobs 64 runs as 8 and
                    // --jobs 300 is refused.
                    if (!TryInt(Value(), 1, 256, out int jobs)) return Fail(arg, "a whole number of threads from 1 to 256");
                    // More threads than processors only add memory: each runs a whole match of its own.
                    o = o with { Jobs = Math.Min(jobs, Environment.ProcessorCount) };
                    break;
                case "--quarters":
                    if (!TryInt(Value(), 1, 8, out int quarters)) return Fail(arg, "a whole number of quarters from 1 to 8");
                    o = o with { Quarters = quarters };
                    break;
                case "--render-sounds":
                    if (Value() is not { } soundDir) return Fail(arg, "a folder");
                    o = o with { RenderSounds = soundDir };
                    break;
                case "--host":
                    // The port is optional, so the next argument is examined before Value is
                    // called. "--host --headless" keeps the default port. Once something other
                    // than a flag follows, it must be a valid port: "--host abc" fails instead of
                    // hosting on the default.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        if (!TryInt(Value(), 1, 65535, out int port)) return Fail(arg, "a port from 1 to 65535, or nothing for 47610");
                        o = o with { LinkPort = port };
                    }
                    o = o with { HostGame = true };
                    break;
                case "--join":
                    if (Value() is not { } address) return Fail(arg, "an address such as 127.0.0.1 or 127.0.0.1:47610");
                    // A room's code joins through the meeting server (checked against --meet below).
                    if (Hoops.Engine.Net.MeetTokens.IsCode(address.ToUpperInvariant()))
                    {
                        // Stores the upper-cased text that passed the test, because JoinsRoom runs
                        // IsCode on the stored value again and has to reach the same answer.
                        o = o with { JoinAddress = address.ToUpperInvariant() };
                        break;
                    }
                    // The parser's own reason is passed on in place of the general Fail wording.
                    // The default port applies when the address names none.
                    if (!Hoops.Engine.Net.LinkAddress.TryParse(address, Hoops.Engine.Net.MatchLinkSettings.DefaultPort, out var joined, out string? bad)) return (null, $"--join: {bad}");
                    // The address is kept as typed, port included, since DuelHost hands that text
                    // to the room to join. Only the port is copied out: an address ending in
                    // ":5000" also sets LinkPort to 5000.
                    o = o with { JoinAddress = address, LinkPort = joined!.Port };
                    break;
                case "--wait":
                    if (!TryInt(Value(), 1, 86_400, out int wait)) return Fail(arg, "a whole number of seconds from 1 to 86400");
                    o = o with { WaitSeconds = wait };
                    break;
                case "--meet":
                    // Falls back to the meeting server's default port, which differs from the
                    // match link's. The result goes to MeetServer alone and leaves LinkPort
                    // untouched.
                    if (!Hoops.Engine.Net.LinkAddress.TryParse(Value(), Hoops.Engine.Net.MeetTokens.DefaultPort, out var meet, out string? noMeet)) return (null, $"--meet: {noMeet}");
                    o = o with { MeetServer = meet };
                    break;
                case "--search":
                    if (!Hoops.Engine.Net.LinkAddress.TryParseSearch(Value(), out var searched, out string? unusable)) return (null, $"--search: {unusable}");
                    o = o with { SearchAddress = searched };
                    break;
                case "--name":
                    // A name can be non-empty and still have nothing left after cleaning, so the
                    // cleaned length is what counts. The cleaned form is also the one stored.
                    if (Value() is not { } name || Hoops.Engine.Net.DisplayName.Clean(name).Length == 0) return Fail(arg, "a name");
                    o = o with { PlayerName = Hoops.Engine.Net.DisplayName.Clean(name) };
                    break;
                case "--export-save": o = o with { ExportSave = true }; break;
                case "--demo": o = o with { Demo = true }; break;
                case "--adverts":
                    // Enum.TryParse also accepts numbers, including those that match no member:
                    // "99" would parse. IsDefined turns such values away, so Adverts holds a
                    // declared mode.
                    if (!Enum.TryParse(Value(), ignoreCase: true, out Hoops.Engine.Platform.AdvertMode mode) || !Enum.IsDefined(mode))
                        return Fail(arg, "ok, nofill, error or hang");
                    o = o with { Adverts = mode };
                    break;
                case "--locale":
                    if (Value() is not { } locale) return Fail(arg, "a locale such as en-US or zh-TW");
                    o = o with { Locale = locale };
                    break;
                case "--import-save":
                    if (Value() is not { } import) return Fail(arg, "a file name");
                    o = o with { ImportSave = import };
                    break;
                case "--pose":
                    if (Value() is not { } pose) return Fail(arg, "an animation state name");
                    o = o with { Pose = pose };
                    break;
                default:
                    // Stray values end here too: in "--headless 60" the first flag takes no value,
                    // so "60" is reported as an unknown option.
                    return (null, $"unknown option '{arg}'");
            }
        }
        // Comes before the combination rules, so "--help --simulate" shows the help although
        // --simulate alone would be refused. A malformed flag still wins over help, because the
        // loop has already returned its error.
        if (o.Help) return (o, null);
        // From here on the rules see the whole line. They run from top to bottom and the first
        // broken one gives the message, so their order decides which advice the user reads.
        if (o.ExportSave && o.ImportSave != null) return (null, "--export-save and --import-save cannot be used together");
        if (o.Record != null && o.Replay != null) return (null, "--record and --replay cannot be used together");
        if (o.Simulate && !o.Headless) return (null, "--simulate needs --headless");
        if (o.Derby && !o.Headless) return (null, "--derby needs --headless");
        if (o.Derby && o.Simulate) return (null, "--derby and --simulate cannot be used together");
        // Simulate has already been checked to need Headless, so testing Simulate is enough to
        // require both. The message names both flags, because someone who typed only --career is
        // missing both.
        if (o.Career && !o.Simulate) return (null, "--career needs --headless --simulate");
        if (o.Vs != null && !o.Simulate) return (null, "--vs needs --headless --simulate");
        if (o.Vs != null && o.Career) return (null, "--vs and --career cannot be used together");
        if ((o.Round != null || o.Trained) && !o.Career) return (null, "--round and --trained need --career");
        if (o.ShotTiming && !o.Headless) return (null, "--shot-timing needs --headless");
        // Each of these modes names the ones checked above it, so a pair is covered by a single
        // rule. A new mode has to list the existing ones in the same way.
        if (o.ShotTiming && (o.Derby || o.Simulate)) return (null, "--shot-timing cannot be used with --derby or --simulate");
        if (o.StuckBalls && !o.Headless) return (null, "--stuck-balls needs --headless");
        if (o.StuckBalls && (o.Derby || o.Simulate || o.ShotTiming)) return (null, "--stuck-balls cannot be used with --derby, --simulate or --shot-timing");
        if (o.HostGame && o.JoinAddress != null) return (null, "--host and --join cannot be used together");
        // JoinsRoom is true for a code only. A plain address passes with or without --meet,
        // because DuelHost joins it directly.
        if (o.JoinsRoom && o.MeetServer == null) return (null, $"--join {o.JoinAddress}: a room's code needs --meet ADDRESS[:PORT]");
        if (o.Duel && (o.Simulate || o.Derby)) return (null, "--host and --join play a 1-vs-1 contest: drop --simulate and --derby");
        if (o.RenderSounds != null && !o.Headless) return (null, "--render-sounds runs without a window: add --headless");
        // Rendering sounds writes its files and exits without running frames, so it is excused
        // from the whole block.
        if (o.Frames == null && o.RenderSounds == null)
        {
            // A headless run has no window to close, so something else must end it: a frame count,
            // or one of the modes listed here, which finish on their own. For example, "--headless
            // --demo --matches 3" passes and stops after three matches. A new self-ending mode
            // must be added to this list, or it will demand --frames.
            if (o.Headless && !o.Simulate && !o.Derby && !o.Duel && !o.Demo && !o.ShotTiming && !o.StuckBalls) return (null, "--headless needs --frames N");
            if (o.Bench) return (null, "--bench needs --frames N");
            // The picture is taken on the last frame, so the run has to know which frame that is;
            // the frame dump below needs it for the same reason.
            if (o.Screenshot != null) return (null, "--screenshot needs --frames N");
            if (o.DumpFrame != null) return (null, "--dump-frame needs --frames N");
        }
        // Stands outside the block above because giving --frames does not help: without a window
        // there is no drawn frame to save.
        if (o.Headless && o.Screenshot != null) return (null, "--screenshot needs a window; drop --headless");
        if (o.Headless && o.DumpFrame != null) return (null, "--dump-frame needs a window; drop --headless");
        return (o, null);
    }

    /// <summary>
    /// The options half is null in every case, so a parse case can refuse a value with one return.
    /// The expected text completes the sentence "--frames expects ...", so it should start in lower
    /// case and have no full stop.
    /// </summary>
    private static (HostOptions?, string) Fail(string flag, string expected) => (null, $"{flag} expects {expected}");

    /// <summary>
    /// NumberStyles.None allows digits only, so "+5", " 5", "1,000" and "-1" all fail, as does
    /// null. A number too large for an int, such as 3000000000, fails too instead of wrapping. Both
    /// limits are inclusive. When the number parses but lies outside them, value still holds it, so
    /// callers may use it only after true.
    /// </summary>
    private static bool TryInt(string? text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
