using System.Numerics;
using Hoops.Desktop.Rendering;
using Raylib_cs;

namespace BareRaylibBench;

/// <summary>
/// A dumped frame drawn the plain way: every mesh uploaded once, then each draw of each camera one
/// DrawMesh with the dumped shader and its uniforms, nothing merged, batched or culled.
/// </summary>
internal sealed class Replay : IDisposable
{
    private readonly FrameDumpFile _dump;
    private readonly Mesh[] _meshes;
    private readonly Shader _shader;
    private Material _material;
    private readonly Texture2D _softDot;
    private readonly int _baseColor, _mode, _lightDirection, _lightColor, _skyAmbient, _groundAmbient, _viewPosition;

    private Replay(FrameDumpFile dump, Shader shader)
    {
        _dump = dump;
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        _mode = Raylib.GetShaderLocation(shader, "mode");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _meshes = dump.Meshes.Select(Upload).ToArray();
        // The same soft dot the game's particles use.
        var image = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, new Color(255, 255, 255, 0));
        _softDot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_softDot, TextureFilter.Bilinear);
        foreach (var c in dump.Cameras)
        {
            Draws += c.Opaque.Length + c.Transparent.Length;
            Triangles += c.Opaque.Concat(c.Transparent).Sum(d => dump.Meshes[d.Mesh].Indices.Length / 3);
        }
    }

    /// <summary>The replay, or null when the dumped shader does not compile here.</summary>
    public static Replay? Open(FrameDumpFile dump)
    {
        var shader = Raylib.LoadShaderFromMemory(dump.VertexShader, dump.FragmentShader);
        if (Raylib.IsShaderValid(shader)) return new Replay(dump, shader);
        Raylib.UnloadShader(shader);
        return null;
    }

    /// <summary>Mesh draws and their triangles in one frame, every camera counted, as the game's --bench counts them (blob shadows left out).</summary>
    public int Draws { get; }
    public int Triangles { get; }

    public void Draw()
    {
        if (_dump.Cameras.Count == 0) Raylib.ClearBackground(Color.Black);
        foreach (var c in _dump.Cameras) DrawCamera(c);
    }

    private void DrawCamera(DumpCamera c)
    {
        if (!c.ClearsDepthOnly) Raylib.ClearBackground(new Color(c.ClearColor.R, c.ClearColor.G, c.ClearColor.B, c.ClearColor.A));
        else
        {
            Rlgl.DrawRenderBatchActive();
            DepthClear.Run();
        }
        var view = new Camera3D(c.Position, c.Target, c.Up, c.FovY, c.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Rlgl.SetClipPlanes(c.Near, c.Far);
        Raylib.BeginMode3D(view);
        var light = _dump.Light;
        SetVector3(_lightDirection, light.Direction);
        SetVector3(_lightColor, light.Color);
        SetVector3(_skyAmbient, light.Sky);
        SetVector3(_groundAmbient, light.Ground);
        SetVector3(_viewPosition, c.Position);

        DrawAll(c.Opaque);
        Rlgl.DrawRenderBatchActive();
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
            Raylib.SetShaderValue(_shader, _baseColor, d.Color, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _mode, d.Mode, ShaderUniformDataType.Int);
            Raylib.DrawMesh(_meshes[d.Mesh], _material, d.Matrix);
        }
    }

    private void SetVector3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private static Mesh Upload(DumpMesh source)
    {
        var mesh = new Mesh(source.Positions.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadTexture(_softDot);
        Raylib.UnloadShader(_shader);
    }
}
