namespace Hoops.Game.Account;

/// <summary>One score kept on a leaderboard: what it was, when, and under which player name.</summary>
public sealed record LeaderboardEntry(long Score, DateTime Date, string Name);
