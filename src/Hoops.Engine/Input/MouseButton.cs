/*
 * Mouse buttons as combinable bits: left and middle together are 5.
 */
namespace Hoops.Engine.Input;

[Flags]
public enum MouseButton : byte
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
