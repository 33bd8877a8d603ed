using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// One directional light over a sky/ground ambient, with a toon ramp, an unlit mode and a soft
/// blob mode for floor shadows. The light is worked out per vertex, gamma and all, and the
/// fragment only reads it back: a software rasteriser spends most of a frame shading pixels.
/// Surfaces of large triangles are drawn cut finer, so the highlight still falls across them
/// (<see cref="FineSurfaces"/>). Each mode is its own compiled program: a software rasteriser runs every
/// side of a branch on a uniform. Each also comes gathered: the surface colour read per vertex,
/// for meshes that gather parts of many colours. A program is compiled when first drawn with.
/// Uniforms are set per draw; none of them allocates.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ModeLit = 0, ModeUnlit = 1, ModeToon = 2, ModeBlob = 3;
    public const int ModeCount = 4;

    // One vertex program serves every mode: the linker drops the outputs a mode's fragment does not read.
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        out vec3 localPosition;
        out vec4 litColor;
        out vec3 toonDark;
        out vec3 toonMid;
        out vec3 toonFull;
        out vec2 toonTerms;
        flat out vec4 fragColor;
        #ifdef GATHERED
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        #endif
        const vec3 gamma = vec3(1.0 / 1.1);
        void main()
        {
        #ifdef GATHERED
            vec4 surface = vec4(vertexTexCoord, vertexTexCoord2);
        #else
            vec4 surface = baseColor;
        #endif
            fragColor = surface;
            localPosition = vertexPosition;
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 toEye = normalize(viewPosition - position);
            float specular = pow(max(dot(n, normalize(toEye - lightDirection)), 0.0), 32.0) * 0.25;
            vec3 ambient = surface.rgb * mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 tint = surface.rgb * lightColor;
            litColor = vec4(pow(ambient + tint * diffuse + lightColor * specular, gamma), surface.a);
            toonDark = pow(ambient + tint * 0.3, gamma);
            toonMid = pow(ambient + tint * 0.6, gamma);
            toonFull = pow(ambient + tint, gamma);
            toonTerms = vec2(diffuse, specular);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment program of every mode; <see cref="FragmentSource"/> picks one by defining MODE.</summary>
    private const string FragmentBody = """
        in vec3 localPosition;
        in vec4 litColor;
        in vec3 toonDark;
        in vec3 toonMid;
        in vec3 toonFull;
        in vec2 toonTerms;
        flat in vec4 fragColor;
        uniform vec3 lightColor;
        out vec4 finalColor;
        void main()
        {
        #if MODE == 0
            finalColor = litColor;
        #elif MODE == 1
            finalColor = fragColor;
        #elif MODE == 2
            // The ramp's steps stay sharp: the light is interpolated, its steps taken here.
            vec3 lit = toonTerms.x > 0.55 ? toonFull : (toonTerms.x > 0.2 ? toonMid : toonDark);
            if (toonTerms.y > 0.15) lit += lightColor * 0.25;
            finalColor = vec4(lit, fragColor.a);
        #else
            float r = length(localPosition.xz) * 2.0;
            finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.35, 1.0, r)));
        #endif
        }
        """;

    /// <summary>The one vertex program of every mode.</summary>
    public static string VertexSource(bool gathered = false) => $"#version 330\n{Defines(gathered)}{VertexBody}";

    public static string FragmentSource(int mode) => $"#version 330\n#define MODE {mode}\n{FragmentBody}";

    private static string Defines(bool gathered) => gathered ? "#define GATHERED\n" : "";

    /// <summary>The fragment program of each mode, by mode number.</summary>
    public static IReadOnlyList<string> FragmentSources => [.. Enumerable.Range(0, ModeCount).Select(mode => FragmentSource(mode))];

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly Raylib_cs.Material Material;
        public readonly int BaseColor, LightDirection, LightColor, SkyAmbient, GroundAmbient, ViewPosition;

        public Program(int mode, bool gathered)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource(gathered), FragmentSource(mode));
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = Shader;
            BaseColor = Raylib.GetShaderLocation(Shader, "baseColor");
            LightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
            LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
            SkyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
            GroundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
            ViewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        }
    }

    // Plain programs first, then the gathered ones.
    private readonly Program?[] _programs = new Program?[ModeCount * 2];
    private Vector3 _lightDirection, _lightColor, _skyAmbient, _groundAmbient, _viewPosition;

    /// <summary>Light for the frame, in the court frame; converted here.</summary>
    public void SetLight(Vector3 direction, Rgba color, Rgba sky, Rgba ground, Vector3 viewPosition)
    {
        _lightDirection = CourtMirror.Point(Vector3.Normalize(direction));
        _lightColor = new Vector3(color.R, color.G, color.B);
        _skyAmbient = new Vector3(sky.R, sky.G, sky.B);
        _groundAmbient = new Vector3(ground.R, ground.G, ground.B);
        _viewPosition = CourtMirror.Point(viewPosition);
        foreach (var p in _programs)
            if (p != null) SetLight(p);
    }

    /// <summary>The material to draw a surface of this colour and mode with.</summary>
    public Raylib_cs.Material Surface(Rgba color, int mode)
    {
        var p = ProgramFor(mode, gathered: false);
        Raylib.SetShaderValue(p.Shader, p.BaseColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        return p.Material;
    }

    /// <summary>The material to draw a gathered mesh of this mode with, its colours in its vertices.</summary>
    public Raylib_cs.Material Gathered(int mode) => ProgramFor(mode, gathered: true).Material;

    private Program ProgramFor(int mode, bool gathered)
    {
        ref var slot = ref _programs[mode + (gathered ? ModeCount : 0)];
        if (slot == null)
        {
            slot = new Program(mode, gathered);
            SetLight(slot);
        }
        return slot;
    }

    // A location the compiler dropped (the unlit and blob modes read no light) is -1, which raylib skips.
    private static void SetLight(Program p, Vector3 direction, Vector3 color, Vector3 sky, Vector3 ground, Vector3 view)
    {
        Set(p, p.LightDirection, direction);
        Set(p, p.LightColor, color);
        Set(p, p.SkyAmbient, sky);
        Set(p, p.GroundAmbient, ground);
        Set(p, p.ViewPosition, view);
    }

    private void SetLight(Program p) => SetLight(p, _lightDirection, _lightColor, _skyAmbient, _groundAmbient, _viewPosition);

    public static int ModeOf(ShadingMode shading) => shading switch
    {
        ShadingMode.Unlit => ModeUnlit,
        ShadingMode.Toon => ModeToon,
        _ => ModeLit,
    };

    private static void Set(Program p, int location, Vector3 value) => Raylib.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        foreach (var p in _programs)
            if (p != null) Raylib.UnloadShader(p.Shader);
    }
}
