namespace Hoops.Game.Match;

/// <summary>What made a shot miss that its timing alone would have made, or narrows the sure window before it.</summary>
public enum ShotSpoiler
{
    None,
    /// <summary>A defender within 1.6 shifted the timing value.</summary>
    Contested,
    /// <summary>From beyond 7.3 a spread of ±1 is added to the timing value.</summary>
    TooFar,
}
