namespace Hoops.Engine.UI;

public enum FillMethod : byte
{
    /// <summary>The whole sprite, whatever the fill amount.</summary>
    None,
    /// <summary>Grows from the left edge (from the right when inverted).</summary>
    Horizontal,
    /// <summary>Grows from the bottom edge (from the top when inverted).</summary>
    Vertical,
    /// <summary>A sweep from twelve o'clock, clockwise (counter-clockwise when inverted).</summary>
    Radial360,
}
