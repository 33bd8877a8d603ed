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

    /// <summary>
    /// Inside BeginMode3D: the projection again, for the game view's shape rather than the window's,
    /// which raylib takes. As raylib builds it, from the clip planes set for the camera.
    /// </summary>
    public static void LoadProjection(Camera3D view, float aspect)
    {
        double near = Rlgl.GetCullDistanceNear(), far = Rlgl.GetCullDistanceFar();
        double top = view.Projection == CameraProjection.Perspective ? near * Math.Tan(view.FovY * 0.5 * Math.PI / 180.0) : view.FovY * 0.5;
        double right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        if (view.Projection == CameraProjection.Perspective) Rlgl.Frustum(-right, right, -top, top, near, far);
        else Rlgl.Ortho(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    // A zero near plane or a far plane on top of it leaves raylib's projection singular.
    public static float Near(EngineCamera cam) => Math.Max(0.01f, cam.NearClip);

    public static float Far(EngineCamera cam) => Math.Max(cam.NearClip + 0.01f, cam.FarClip);
}
