using Hoops.Engine.Core;
using Hoops.Game.Options;

namespace Hoops.Game.Control;

/// <summary>Each human's colour in a match for two: his marks, his key hints and his ATTACK arrow.</summary>
public static class SeatColours
{
    public static readonly Rgba One = Rgba.FromBytes(255, 96, 72);
    public static readonly Rgba Two = Rgba.FromBytes(72, 176, 255);

    public static Rgba Of(Seat seat) => seat == Seat.One ? One : Two;
}
