namespace Hoops.Engine.Input;

/// <summary>The four keys that drive the "Horizontal" and "Vertical" axes; the player may move them off the arrows.</summary>
public readonly record struct AxisKeys(Key Up, Key Down, Key Left, Key Right)
{
    public static readonly AxisKeys Arrows = new(Key.Up, Key.Down, Key.Left, Key.Right);
}
