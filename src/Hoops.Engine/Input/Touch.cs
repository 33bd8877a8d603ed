using System.Numerics;

namespace Hoops.Engine.Input;

/// <summary>
/// One finger (or the mouse as touch 0) this frame. Positions are screen pixels with the origin
/// at the bottom-left and y up.
/// </summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
