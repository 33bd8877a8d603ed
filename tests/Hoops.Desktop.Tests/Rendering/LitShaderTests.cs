using System.Numerics;
using Hoops.Desktop.Rendering;
using Hoops.Engine.Rendering;

namespace Hoops.Desktop.Tests.Rendering;

public class LitShaderTests
{
    public static TheoryData<string, ShadingMode, float, int> Surfaces => new()
    {
        // A floor-sized box is a few huge triangles: its highlight stays per pixel.
        { "floor", ShadingMode.Lit, 30f, LitShader.ModeLitFine },
        { "small box", ShadingMode.Lit, 1f, LitShader.ModeLit },
        // Only the lit mode has a fine form; the others keep theirs at any size.
        { "big toon box", ShadingMode.Toon, 30f, LitShader.ModeToon },
        { "big unlit box", ShadingMode.Unlit, 30f, LitShader.ModeUnlit },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Large_lit_triangles_get_the_fine_mode(string surface, ShadingMode shading, float size, int mode)
    {
        Assert.True(LitShader.ModeFor(shading, Primitives.Box, Matrix4x4.CreateScale(size)) == mode, surface);
    }

    [Fact]
    public void A_finely_divided_mesh_stays_lit_per_vertex_however_large()
    {
        var sphere = Primitives.BuildSphere(64, 32);
        Assert.Equal(LitShader.ModeLit, LitShader.ModeFor(ShadingMode.Lit, sphere, Matrix4x4.CreateScale(20f)));
        Assert.Equal(LitShader.ModeLitFine, LitShader.ModeFor(ShadingMode.Lit, sphere, Matrix4x4.CreateScale(200f)));
    }
}
