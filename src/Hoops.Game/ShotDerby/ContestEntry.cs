using System.Collections;

namespace Hoops.Game.ShotDerby;

/// <summary>The item shop first, the lessons, the clock at once, or a 1-vs-1 game on the agreed court.</summary>
public enum ContestOpening { Shop, Tutorial, StraightIn, Multi }

/// <summary>
/// The way from the contest's menus into a game, wired by whoever builds the menus; it answers
/// null when there are no menus to go through.
/// </summary>
public delegate IEnumerator? ContestEntry(ContestOpening opening);
