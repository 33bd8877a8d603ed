/*
 * Picks between vertical and horizontal, with vertical as the zero default.
 */
namespace Hoops.Engine.UI;

public enum ScrollAxis : byte { Vertical, Horizontal }
