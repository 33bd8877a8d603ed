using System.Numerics;
using Hoops.Desktop.Rendering;
using Raylib_cs;

namespace BareRaylibBench;

/// <summary>
/// A dumped frame drawn the plain way: its meshes uploaded once, then each draw of each camera one
/// DrawMesh with the dumped program of its shading mode and its uniforms, nothing merged, batched
/// or culled. It flushes where the game does, after the opaque pass and after the 3D view.
/// </summary>
internal sealed class Replay
{
    private sealed class Program(Shader shader)
    {
        public readonly Shader Shader = shader;
        public readonly Material Material = WithShader(shader);
        public readonly int BaseColor = Raylib.GetShaderLocation(shader, "baseColor");
        public readonly int LightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        public readonly int LightColor = Raylib.GetShaderLocation(shader, "lightColor");
        public readonly int SkyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        public readonly int GroundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        public readonly int ViewPosition = Raylib.GetShaderLocation(shader, "viewPosition");

        private static Material WithShader(Shader shader)
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            return material;
        }
    }

    private readonly FrameDumpFile _dump;
    private readonly Mesh[] _meshes;
    private readonly Program[] _programs;
    private readonly Texture2D _softDot;

    private Replay(FrameDumpFile dump, Shader[] shaders, Uploads uploads)
    {
        _dump = dump;
        _programs = shaders.Select(s => new Program(s)).ToArray();
        _meshes = dump.Meshes.Select(uploads.Of).ToArray();
        _softDot = uploads.SoftDot;
        foreach (var c in dump.Cameras)
        {
            Draws += c.Opaque.Length + c.Transparent.Length;
            Triangles += c.Opaque.Concat(c.Transparent).Sum(d => dump.Meshes[d.Mesh].Indices.Length / 3);
        }
    }

    /// <summary>The replay, its meshes and programs taken from <paramref name="uploads"/>, or null when a dumped program does not compile here.</summary>
    public static Replay? Open(FrameDumpFile dump, Uploads uploads)
    {
        var shaders = dump.FragmentShaders.Select(f => uploads.ProgramOf(dump.VertexShader, f)).ToArray();
        return shaders.All(s => s != null) ? new Replay(dump, shaders.Select(s => s!.Value).ToArray(), uploads) : null;
    }

    /// <summary>Mesh draws and their triangles in one frame, every camera counted, as the game's --bench counts them (blob shadows left out).</summary>
    public int Draws { get; }
    public int Triangles { get; }

    public void Draw()
    {
        if (_dump.Cameras.Count == 0) Raylib.ClearBackground(Color.Black);
        foreach (var c in _dump.Cameras) DrawCamera(c);
        DirectGl.Flush(); // and after its 3D view
    }

    private void DrawCamera(DumpCamera c)
    {
        if (!c.ClearsDepthOnly) Raylib.ClearBackground(new Color(c.ClearColor.R, c.ClearColor.G, c.ClearColor.B, c.ClearColor.A));
        else
        {
            Rlgl.DrawRenderBatchActive();
            DirectGl.ClearDepth();
        }
        var view = new Camera3D(c.Position, c.Target, c.Up, c.FovY, c.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Rlgl.SetClipPlanes(c.Near, c.Far);
        Raylib.BeginMode3D(view);
        var light = _dump.Light;
        foreach (var p in _programs)
        {
            SetVector3(p, p.LightDirection, light.Direction);
            SetVector3(p, p.LightColor, light.Color);
            SetVector3(p, p.SkyAmbient, light.Sky);
            SetVector3(p, p.GroundAmbient, light.Ground);
            SetVector3(p, p.ViewPosition, c.Position);
        }

        DrawAll(c.Opaque);
        Rlgl.DrawRenderBatchActive();
        DirectGl.Flush(); // where the game flushes after its opaque pass
        // Shadows, see-through meshes and particles blend over what is there without hiding each other.
        Rlgl.DisableDepthMask();
        DrawAll(c.Shadows);
        DrawAll(c.Transparent);
        foreach (var b in c.Billboards)
            Raylib.DrawBillboard(view, _softDot, b.Position, b.Size, new Color(b.Color.R, b.Color.G, b.Color.B, b.Color.A));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void DrawAll(DumpDraw[] draws)
    {
        foreach (var d in draws)
        {
            var p = _programs[d.Mode];
            Raylib.SetShaderValue(p.Shader, p.BaseColor, d.Color, ShaderUniformDataType.Vec4);
            Raylib.DrawMesh(_meshes[d.Mesh], p.Material, d.Matrix);
        }
    }

    private static void SetVector3(Program p, int location, Vector3 value) => Raylib.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Vec3);

}
