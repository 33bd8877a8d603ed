using System.Numerics;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Which triangles a camera sees the front of: counter-clockwise from where it stands, in the court
/// frame, the ones the rasteriser keeps when it culls back faces. The test can be carried into a
/// mesh's own frame, so a triangle facing away is known before any of its corners is placed. An
/// edge-on one covers no pixel either way.
/// </summary>
internal readonly struct FrontFaces
{
    private readonly Vector3 _eye, _towardViewer;
    private readonly bool _orthographic;
    // A placement that turns the mesh inside out (a mirroring scale) turns the test round.
    private readonly float _sign;

    /// <param name="eye">Where the camera stands, court frame.</param>
    /// <param name="towardViewer">The way back along its view, court frame; what counts for an orthographic camera.</param>
    public FrontFaces(Vector3 eye, Vector3 towardViewer, bool orthographic)
        : this(eye, towardViewer, orthographic, 1f)
    {
    }

    private FrontFaces(Vector3 eye, Vector3 towardViewer, bool orthographic, float sign)
    {
        _eye = eye;
        _towardViewer = towardViewer;
        _orthographic = orthographic;
        _sign = sign;
    }

    /// <summary>The same test for the points of a mesh before <paramref name="world"/> places them; false for a placement that flattens the mesh.</summary>
    public bool TryFor(Matrix4x4 world, out FrontFaces local)
    {
        if (!Matrix4x4.Invert(world, out var inverse))
        {
            local = default;
            return false;
        }
        local = new FrontFaces(Vector3.Transform(_eye, inverse), Vector3.TransformNormal(_towardViewer, inverse), _orthographic, MathF.Sign(world.GetDeterminant()) * _sign);
        return true;
    }

    public bool Keeps(Vector3 a, Vector3 b, Vector3 c) =>
        _sign * Vector3.Dot(Vector3.Cross(b - a, c - a), _orthographic ? _towardViewer : _eye - a) > 0f;
}
