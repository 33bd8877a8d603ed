namespace Hoops.Engine.Rendering;

public enum CameraClear
{
    /// <summary>Fill with the clear colour, then draw.</summary>
    Color,
    /// <summary>Keep what lower cameras drew; clear only depth, for overlays.</summary>
    DepthOnly,
}
