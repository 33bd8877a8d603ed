using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// The UI's draws grouped by how their pixels are worked out, switched only where the draw list
/// changes from one kind to the next, so runs of fills go out as one draw. Fills take a program
/// that reads no texture, and an opaque fill writes its pixels without blending: a software
/// rasteriser pays for every texture read and every blend, on every pixel.
/// </summary>
internal sealed class UiPasses : IDisposable
{
    private enum Pass { None, OpaqueFill, BlendedFill, Text, OutlinedText }

    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _flat = Raylib.LoadShaderFromMemory(FlatVertex, FlatFragment);
    private readonly Shader _outlined = Raylib.LoadShaderFromMemory(Rendering.OutlinedText.Vertex, Rendering.OutlinedText.Fragment);
    private Pass _pass;

    /// <summary>Before a filled shape of this colour.</summary>
    public void Fill(Color color) => Use(color.A == 255 ? Pass.OpaqueFill : Pass.BlendedFill);

    /// <summary>Before a label.</summary>
    public void Text() => Use(Pass.Text);

    /// <summary>Before a label's outline drawn in one go (<see cref="Rendering.OutlinedText"/>).</summary>
    public void OutlinedText()
    {
        Use(Pass.OutlinedText);
    }

    /// <summary>After the list: raylib's own program and blending again.</summary>
    public void End() => Use(Pass.None);

    private void Use(Pass pass)
    {
        if (pass == _pass) return;
        Rlgl.DrawRenderBatchActive();
        if (pass is Pass.OpaqueFill or Pass.BlendedFill) Raylib.BeginShaderMode(_flat);
        else if (pass == Pass.OutlinedText) Raylib.BeginShaderMode(_outlined);
        else Raylib.EndShaderMode();
        if (pass == Pass.OpaqueFill) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        _pass = pass;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_flat);
        Raylib.UnloadShader(_outlined);
    }
}
