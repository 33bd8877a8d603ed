using Hoops.Engine.Core;
using System.Numerics;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// One directional light over a sky/ground ambient, with a toon ramp, an unlit mode and a soft
/// blob mode for floor shadows. Uniforms are set per draw; none of them allocates.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int ModeLit = 0, ModeUnlit = 1, ModeToon = 2, ModeBlob = 3;

    internal const string VertexSource = """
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

    internal const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 localPosition;
        uniform vec4 baseColor;
        uniform int mode;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            if (mode == 1) { finalColor = baseColor; return; }
            if (mode == 3)
            {
                float r = length(localPosition.xz) * 2.0;
                finalColor = vec4(baseColor.rgb, baseColor.a * (1.0 - smoothstep(0.35, 1.0, r)));
                return;
            }
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float specular = pow(max(dot(n, normalize(toEye - lightDirection)), 0.0), 32.0) * 0.25;
            if (mode == 2)
            {
                diffuse = diffuse > 0.55 ? 1.0 : (diffuse > 0.2 ? 0.6 : 0.3);
                specular = specular > 0.15 ? 0.25 : 0.0;
            }
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = baseColor.rgb * (ambient + lightColor * diffuse) + lightColor * specular;
            finalColor = vec4(pow(lit, vec3(1.0 / 1.1)), baseColor.a);
        }
        """;

    private readonly int _baseColor, _mode, _lightDirection, _lightColor, _skyAmbient, _groundAmbient, _viewPosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        _mode = Raylib.GetShaderLocation(Shader, "mode");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }
    public Raylib_cs.Material Material;

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Light for the frame, in the court frame; converted here.</summary>
    public void SetLight(Vector3 direction, Rgba color, Rgba sky, Rgba ground, Vector3 viewPosition)
    {
        Set(_lightDirection, CourtMirror.Point(Vector3.Normalize(direction)));
        Set(_lightColor, new Vector3(color.R, color.G, color.B));
        Set(_skyAmbient, new Vector3(sky.R, sky.G, sky.B));
        Set(_groundAmbient, new Vector3(ground.R, ground.G, ground.B));
        Set(_viewPosition, CourtMirror.Point(viewPosition));
    }

    public void SetSurface(Rgba color, int mode)
    {
        Raylib.SetShaderValue(Shader, _baseColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _mode, mode, ShaderUniformDataType.Int);
    }

    public static int ModeOf(ShadingMode shading) => shading switch
    {
        ShadingMode.Unlit => ModeUnlit,
        ShadingMode.Toon => ModeToon,
        _ => ModeLit,
    };

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
