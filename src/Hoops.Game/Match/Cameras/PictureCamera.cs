using Hoops.Engine.Core;
using Hoops.Engine.Rendering;

namespace Hoops.Game.Match.Cameras;

/// <summary>
/// The camera whose picture the player sees. Labels over the players are placed through it: the
/// match camera while it draws, otherwise the camera that now paints the screen (the side view
/// during play), so a label never drifts off its player because another camera took over.
/// </summary>
public static class PictureCamera
{
    public static Camera? For(GameObject? preferred, Runtime runtime)
    {
        var own = preferred?.Get<Camera>();
        if (own is { IsActiveAndEnabled: true }) return own;
        var cameras = RenderWorld.Of(runtime).Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
            if (cameras[i].Clear == CameraClear.Color && cameras[i].IsActiveAndEnabled) return cameras[i];
        return null;
    }
}
