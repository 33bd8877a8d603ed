using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The baseline for the host's --bench: about the showcase's draw load (17 meshes of the same kinds,
// 6 shadow discs, ~100 billboards, a dozen UI shapes and 4 texts) drawn straight through raylib
// with its default shader, into the same 1280 x 720 render texture, timed the same way.
// "match" after the frame count draws the match scene's load instead: 334 boxes, 128 cylinders
// (its capsules among them), 67 spheres, 2 tori, 1 plane, 6 shadow discs, 19 UI shapes, 17 texts.
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
bool match = args.Length > 1 && args[1] == "match";
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "bare raylib");
Raylib.SetTargetFPS(0);
var view = Raylib.LoadRenderTexture(1280, 720);
var meshes = new[]
{
    Raylib.GenMeshPlane(21, 34, 1, 1), Raylib.GenMeshPlane(15, 28, 1, 1), Raylib.GenMeshPlane(4.9f, 5.8f, 1, 1), Raylib.GenMeshPlane(4.9f, 5.8f, 1, 1),
    Raylib.GenMeshPlane(15, 28, 40, 40), Raylib.GenMeshCylinder(0.11f, 3.4f, 24), Raylib.GenMeshCube(0.12f, 0.12f, 1.6f), Raylib.GenMeshCube(1.8f, 1.05f, 0.04f),
    Raylib.GenMeshCube(0.59f, 0.45f, 0.005f), Raylib.GenMeshTorus(0.1f, 0.45f, 12, 32), Raylib.GenMeshSphere(0.12f, 12, 24), Raylib.GenMeshCube(0.7f, 0.7f, 0.7f),
    Raylib.GenMeshCylinder(0.3f, 0.8f, 24), Raylib.GenMeshSphere(0.22f, 12, 24), Raylib.GenMeshTorus(0.1f, 0.9f, 12, 32), Raylib.GenMeshSphere(0.37f, 12, 24),
    Raylib.GenMeshSphere(0.3f, 12, 24),
};
if (match)
{
    var box = Raylib.GenMeshCube(1f, 1f, 1f);
    var cylinder = Raylib.GenMeshCylinder(0.3f, 0.8f, 24);
    var sphere = Raylib.GenMeshSphere(0.2f, 12, 24);
    var torus = Raylib.GenMeshTorus(0.1f, 0.45f, 12, 32);
    meshes = [.. Enumerable.Repeat(box, 334), .. Enumerable.Repeat(cylinder, 128), .. Enumerable.Repeat(sphere, 67), torus, torus, meshes[0]];
}
int billboards = match ? 0 : 100, shapes = match ? 19 : 12, texts = match ? 17 : 4;
var material = Raylib.LoadMaterialDefault();
var disc = Raylib.GenMeshPlane(1, 1, 1, 1);
var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, new Color(255, 255, 255, 0));
var dot = Raylib.LoadTextureFromImage(image);
var font = Raylib.GetFontDefault();
var camera = new Camera3D(new Vector3(-5.8f, 4.2f, -3.2f), new Vector3(0.8f, 1.4f, -10.8f), Vector3.UnitY, 50f, CameraProjection.Perspective);
var ms = new List<double>();
var bytes = new List<long>();
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    long start = Stopwatch.GetTimestamp();
    Raylib.BeginTextureMode(view);
    Raylib.ClearBackground(new Color(18, 22, 34, 255));
    Raylib.BeginMode3D(camera);
    for (int i = 0; i < meshes.Length; i++)
        Raylib.DrawMesh(meshes[i], material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % 17 * 0.3f - 2f, 0.5f + i / 17 * 0.05f, -8f - i % 17 * 0.2f)));
    for (int i = 0; i < 6; i++)
        Raylib.DrawMesh(disc, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i, 0.01f, -9f)));
    for (int i = 0; i < billboards; i++)
        Raylib.DrawBillboard(camera, dot, new Vector3(MathF.Sin(i + f * 0.01f), 3f + (i % 10) * 0.1f, -12.4f), 0.15f, Color.Orange);
    Raylib.EndMode3D();
    for (int i = 0; i < shapes; i++)
        Raylib.DrawRectangleRounded(new Rectangle(20 + i % 12 * 100, 620 - i / 12 * 70, 90, 60), 0.3f, 8, Color.Orange);
    for (int i = 4; i < texts; i++)
        Raylib.DrawTextEx(font, "LABEL", new Vector2(40 + i % 6 * 200, 160 + i / 6 * 60), 24, 1, Color.White);
    Raylib.DrawTextEx(font, "HOOPS", new Vector2(120, 30), 56, 1, Color.White);
    Raylib.DrawTextEx(font, "Renderer showcase", new Vector2(40, 90), 20, 1, Color.White);
    Raylib.DrawTextEx(font, "Bounce!", new Vector2(1080, 630), 34, 1, Color.White);
    Raylib.DrawTextEx(font, "Bounce!", new Vector2(1082, 632), 34, 1, Color.Black);
    Raylib.EndTextureMode();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, 1280, -720), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
    Raylib.EndDrawing();
    if (f < 60) continue;
    ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
}
Raylib.CloseWindow();
ms.Sort();
bytes.Sort();
double P(double p) => ms[Math.Min(ms.Count - 1, (int)Math.Ceiling(p * ms.Count) - 1)];
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "BARE frames={0} p50_ms={1:0.000} p99_ms={2:0.000} max_ms={3:0.000} alloc_median_bytes={4} alloc_mean_bytes={5:0.0}",
    frames, P(0.5), P(0.99), ms[^1], bytes[bytes.Count / 2], bytes.Average()));
