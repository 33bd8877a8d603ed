namespace Hoops.Engine.Input;

/// <summary>
/// What the host saw of one pointer this frame: screen pixels, origin bottom-left, y up
/// (a window reports y from the top: y = height - windowY).
/// </summary>
public readonly record struct PointerSample(int Id, float X, float Y, bool Down);
