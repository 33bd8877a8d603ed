using Raylib_cs;
using EngineCamera = Hoops.Engine.Rendering.Camera;

namespace Hoops.Desktop.Rendering;

/// <summary>An engine camera as raylib takes it: the lens in raylib's frame and clip planes it accepts.</summary>
internal static class RaylibLens
{
    public static Camera3D Of(EngineCamera cam)
    {
        var t = cam.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = CourtMirror.Point(position),
            Target = CourtMirror.Point(position + t.Forward),
            Up = CourtMirror.Point(t.Up),
            FovY = cam.Orthographic ? cam.OrthographicSize * 2f : cam.FieldOfView,
            Projection = cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    // A zero near plane or a far plane on top of it leaves raylib's projection singular.
    public static float Near(EngineCamera cam) => Math.Max(0.01f, cam.NearClip);

    public static float Far(EngineCamera cam) => Math.Max(cam.NearClip + 0.01f, cam.FarClip);
}
