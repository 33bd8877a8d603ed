using System.Diagnostics;
using System.Globalization;
using BareRaylibBench;
using Hoops.Desktop;
using Hoops.Desktop.Rendering;
using Raylib_cs;

// The baseline for the game's --bench: frames the game dumped with --dump-frame, replayed through
// bare raylib straight into a 1280 x 720 window and timed the same way. Given several dumps, it
// draws them in turn, one a frame, so that frames from across a timed run of the game stand
// against that run rather than one frame of it. The game's UI is not in a dump, so compare with
// the game run with --no-ui. The screenshot here is one more frame of the first dump, drawn into a
// texture.
const string UsageText = "usage: BareRaylibBench DUMPFILE... [FRAMES (a number, default 600)] [--screenshot FILE]";
const int ViewWidth = 1280, ViewHeight = 720;
const int MaxFrames = 10_000_000; // as the game's --frames

var dumpPaths = new List<string>();
string? screenshot = null;
int frames = 600;
bool framesGiven = false;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--screenshot")
    {
        if (i + 1 >= args.Length) return Refuse("--screenshot expects a file name");
        screenshot = args[++i];
    }
    else if (args[i].StartsWith("--", StringComparison.Ordinal)) return Refuse($"'{args[i]}' is not an option");
    else if (args[i].Length > 0 && args[i].All(char.IsAsciiDigit))
    {
        if (framesGiven || !int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames is < 1 or > MaxFrames)
            return Refuse($"'{args[i]}' is not a frame count (one, 1..{MaxFrames})");
        framesGiven = true;
    }
    else dumpPaths.Add(args[i]);
}
if (dumpPaths.Count == 0) return Refuse("no dump file given");
var dumps = new List<FrameDumpFile>();
foreach (var path in dumpPaths)
{
    var (dump, error) = FrameDumpFile.Load(path);
    if (dump == null) return Refuse(error!);
    dumps.Add(dump);
}
if (!DisplayCheck.Available)
{
    Console.Error.WriteLine("BareRaylibBench: no display to open a window on; run under xvfb-run.");
    return 1;
}

NativeHeap.KeepFreedMemory(); // as the game does, so both draw from a heap that behaves alike
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(ViewWidth, ViewHeight, "bare raylib");
Raylib.SetTargetFPS(0);
var uploads = new Uploads();
var replays = new List<Replay>();
foreach (var dump in dumps)
{
    var replay = Replay.Open(dump, uploads);
    if (replay == null)
    {
        Console.Error.WriteLine("BareRaylibBench: the dumped shader does not compile here.");
        uploads.Dispose();
        Raylib.CloseWindow();
        return 1;
    }
    replays.Add(replay);
}
var bench = new BenchStats(frames, "draw", "present"); // beside the game's scene and present phases
int ran = 0;
for (; ran < frames && !Raylib.WindowShouldClose(); ran++)
{
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    bench.BeginPhases();
    Raylib.BeginDrawing();
    replays[ran % replays.Count].Draw();
    bench.EndPhase();
    Raylib.EndDrawing();
    bench.EndPhase();
    bench.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
}
bool saved = screenshot == null || SaveScreenshot(replays[0], screenshot);
uploads.Dispose(); // while the GL context it uploaded into still exists
Raylib.CloseWindow();
// The game's statistics print a BENCH line; this run's is the BARE one, with a dump's draws and triangles on average.
Console.WriteLine($"BARE{bench.Report(ran)["BENCH".Length..]} dumps={replays.Count} draws={replays.Average(r => r.Draws):0} triangles={replays.Average(r => r.Triangles):0}");
return saved ? 0 : 1;

static int Refuse(string why)
{
    Console.Error.WriteLine($"BareRaylibBench: {why}\n{UsageText}");
    return 2;
}

static bool SaveScreenshot(Replay replay, string path)
{
    var view = Raylib.LoadRenderTexture(ViewWidth, ViewHeight);
    Raylib.BeginTextureMode(view);
    replay.Draw();
    Raylib.EndTextureMode();
    bool ok = PictureFile.Save(view, path, "BareRaylibBench");
    Raylib.UnloadRenderTexture(view);
    return ok;
}
