namespace Hoops.Game.Options;

/// <summary>
/// The two places of a match for two on one machine, "1P" and "2P". Each has its own keys and its
/// own gamepad (the first pad for 1P, the second for 2P); the single player's keys are apart from both.
/// </summary>
public enum Seat : byte { One, Two }

public static class Seats
{
    public static readonly Seat[] Both = [Seat.One, Seat.Two];

    /// <summary>The pad index this seat reads.</summary>
    public static int PadIndex(this Seat seat) => seat == Seat.One ? 0 : 1;

    /// <summary>"1P" or "2P", as the screen names the seat.</summary>
    public static string Label(this Seat seat) => seat == Seat.One ? "1P" : "2P";
}
