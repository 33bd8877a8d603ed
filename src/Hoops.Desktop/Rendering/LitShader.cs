using Hoops.Engine.Core;
using System.Numerics;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// One directional light over a sky/ground ambient, with a toon ramp, an unlit mode and a soft
/// blob mode for floor shadows. Each mode is its own compiled program: a software rasteriser
/// runs every side of a branch on a uniform, so one program with all four cost a tenth of the
/// frame's shading. Uniforms are set per draw; none of them allocates.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ModeLit = 0, ModeUnlit = 1, ModeToon = 2, ModeBlob = 3;
    private const int Modes = 4;

    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 localPosition;
        void main()
        {
            localPosition = vertexPosition;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment program of every mode; <see cref="FragmentSource"/> picks one by defining MODE.</summary>
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 localPosition;
        uniform vec4 baseColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
        #if MODE == 1
            finalColor = baseColor;
        #elif MODE == 3
            float r = length(localPosition.xz) * 2.0;
            finalColor = vec4(baseColor.rgb, baseColor.a * (1.0 - smoothstep(0.35, 1.0, r)));
        #else
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float specular = pow(max(dot(n, normalize(toEye - lightDirection)), 0.0), 32.0) * 0.25;
        #if MODE == 2
            diffuse = diffuse > 0.55 ? 1.0 : (diffuse > 0.2 ? 0.6 : 0.3);
            specular = specular > 0.15 ? 0.25 : 0.0;
        #endif
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = baseColor.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            finalColor = vec4(pow(lit, vec3(1.0 / 1.1)), baseColor.a);
        #endif
        }
        """;

    public static string FragmentSource(int mode) => $"#version 330\n#define MODE {mode}\n{FragmentBody}";

    /// <summary>The fragment program of each mode, by mode number.</summary>
    public static IReadOnlyList<string> FragmentSources => [.. Enumerable.Range(0, Modes).Select(FragmentSource)];

    private sealed class Program
    {
        public readonly Shader Shader;
        public readonly Raylib_cs.Material Material;
        public readonly int BaseColor, LightDirection, LightColor, SkyAmbient, GroundAmbient, ViewPosition;

        public Program(int mode)
        {
            Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource(mode));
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

    private readonly Program[] _programs = new Program[Modes];

    public LitShader()
    {
        for (int mode = 0; mode < Modes; mode++) _programs[mode] = new Program(mode);
    }

    /// <summary>Light for the frame, in the court frame; converted here.</summary>
    public void SetLight(Vector3 direction, Rgba color, Rgba sky, Rgba ground, Vector3 viewPosition)
    {
        foreach (var p in _programs)
        {
            // A location the compiler dropped (the unlit and blob modes read no light) is -1, which raylib skips.
            Set(p, p.LightDirection, CourtMirror.Point(Vector3.Normalize(direction)));
            Set(p, p.LightColor, new Vector3(color.R, color.G, color.B));
            Set(p, p.SkyAmbient, new Vector3(sky.R, sky.G, sky.B));
            Set(p, p.GroundAmbient, new Vector3(ground.R, ground.G, ground.B));
            Set(p, p.ViewPosition, CourtMirror.Point(viewPosition));
        }
    }

    /// <summary>The material to draw a surface of this colour and mode with.</summary>
    public Raylib_cs.Material Surface(Rgba color, int mode)
    {
        var p = _programs[mode];
        Raylib.SetShaderValue(p.Shader, p.BaseColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        return p.Material;
    }

    public static int ModeOf(ShadingMode shading) => shading switch
    {
        ShadingMode.Unlit => ModeUnlit,
        ShadingMode.Toon => ModeToon,
        _ => ModeLit,
    };

    private static void Set(Program p, int location, Vector3 value) => Raylib.SetShaderValue(p.Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        foreach (var p in _programs) Raylib.UnloadShader(p.Shader);
    }
}
