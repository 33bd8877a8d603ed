using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// A made basket, as the hoop that counted it tells the match: the team that scored, the points
/// (2 or 3), that team's points so far, and the text to float over the hoop (none when nobody shot).
/// </summary>
public readonly record struct Basket(TeamID Scorer, int Points, int Total, string? Text);
