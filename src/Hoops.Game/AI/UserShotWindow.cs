using Hoops.Game.Match;

namespace Hoops.Game.AI;

/// <summary>
/// A timed user shot on the meter, in seconds of holding since the press: when the ball leaves
/// the hands; the releases whose timing is good (the verdict's window); the releases sure to go
/// in where he stands (the band drawn), and what narrows these below the timing's own.
/// </summary>
public readonly record struct UserShotWindow(float Release, float GoodFrom, float GoodTo, float SureFrom, float SureTo, ShotSpoiler Narrowed);
