using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>One side of the match; so far only its players by position.</summary>
public class Team : Component
{
    public StateDictionary.TeamID team;
    public _PlayerInfo? guard, forward, center;
}
