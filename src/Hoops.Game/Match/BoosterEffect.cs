using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>The booster's afterimage trail on a player model; so far it only follows its switch.</summary>
public class BoosterEffect : Component
{
}
