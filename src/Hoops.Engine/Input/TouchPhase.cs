namespace Hoops.Engine.Input;

public enum TouchPhase : byte
{
    /// <summary>Went down this frame.</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>Lifted this frame; the record is gone next frame.</summary>
    Ended,
}
