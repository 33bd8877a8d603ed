using System.Diagnostics;
using System.Globalization;
using BareRaylibBench;
using Hoops.Desktop;
using Hoops.Desktop.Rendering;
using Raylib_cs;

// The baseline for the game's --bench: a frame the game dumped with --dump-frame, replayed through
// bare raylib straight into a 1280 x 720 window and timed the same way. The game's UI is not in
// the dump, so compare with the game run with --no-ui (and without --screenshot, which sends the
// game's frames through a texture). The screenshot here is one more frame, drawn into a texture.
const string UsageText = "usage: BareRaylibBench DUMPFILE [FRAMES (default 600)] [--screenshot FILE]";
const int ViewWidth = 1280, ViewHeight = 720;
const int MaxFrames = 10_000_000; // as the game's --frames

string? dumpPath = null, screenshot = null;
int frames = 600;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--screenshot")
    {
        if (i + 1 >= args.Length) return Refuse("--screenshot expects a file name");
        screenshot = args[++i];
    }
    else if (dumpPath == null && !args[i].StartsWith("--", StringComparison.Ordinal)) dumpPath = args[i];
    else if (!int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames is < 1 or > MaxFrames) return Refuse($"'{args[i]}' is neither a frame count (1..{MaxFrames}) nor an option");
}
if (dumpPath == null) return Refuse("no dump file given");
var (dump, error) = FrameDumpFile.Load(dumpPath);
if (dump == null) return Refuse(error!);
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
var replay = Replay.Open(dump);
if (replay == null)
{
    Console.Error.WriteLine("BareRaylibBench: the dumped shader does not compile here.");
    Raylib.CloseWindow();
    return 1;
}
var bench = new BenchStats(frames, "draw", "present"); // beside the game's scene and present phases
int ran = 0;
for (; ran < frames && !Raylib.WindowShouldClose(); ran++)
{
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    bench.BeginPhases();
    Raylib.BeginDrawing();
    replay.Draw();
    bench.EndPhase();
    Raylib.EndDrawing();
    bench.EndPhase();
    bench.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
}
bool saved = screenshot == null || SaveScreenshot(replay, screenshot);
replay.Dispose(); // while the GL context it uploaded into still exists
Raylib.CloseWindow();
// The game's statistics print a BENCH line; this run's is the BARE one.
Console.WriteLine($"BARE{bench.Report(ran)["BENCH".Length..]} draws={replay.Draws} triangles={replay.Triangles}");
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
