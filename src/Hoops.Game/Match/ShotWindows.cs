namespace Hoops.Game.Match;

/// <summary>
/// Half-widths around the perfect timing value 1: the zone's window (good on the whole), the part
/// sure to be good against the jitter, and the part sure to be good here and now (negative when
/// none is), which <see cref="Narrowed"/> names the cause of when it is less.
/// </summary>
public readonly record struct ShotWindows(float Nominal, float Sure, float Rewarded, ShotSpoiler Narrowed);
