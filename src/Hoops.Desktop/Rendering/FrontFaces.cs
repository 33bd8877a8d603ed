using System.Numerics;
using Raylib_cs;

namespace Hoops.Desktop.Rendering;

/// <summary>
/// Which triangles a camera sees the front of, in raylib's frame: counter-clockwise from where it
/// stands, the ones the rasteriser keeps when it culls back faces. An edge-on one covers no pixel
/// either way.
/// </summary>
internal readonly struct FrontFaces
{
    private readonly Vector3 _eye, _towardViewer;
    private readonly bool _orthographic;

    public FrontFaces(Camera3D camera)
    {
        _eye = camera.Position;
        _towardViewer = camera.Position - camera.Target;
        _orthographic = camera.Projection == CameraProjection.Orthographic;
    }

    public bool Keeps(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), _orthographic ? _towardViewer : _eye - a) > 0f;
}
