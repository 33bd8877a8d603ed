using System.Collections.Immutable;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>What a skill-up try costs, how likely it is to succeed, and which picture shows whom.</summary>
public static class SkillUpRules
{
    public const int TryCost = 10000;
    /// <summary>Chance of success by shown strength before the try, from strength 2.</summary>
    public static readonly ImmutableArray<float> Chances = [0.9f, 0.7f, 0.52f, 0.36f, 0.22f, 0.1f, 0.07f, 0.02f];

    /// <summary>A try needs more than 9999 training coins.</summary>
    public static bool CanAfford(int coin) => coin > TryCost - 1;

    /// <summary>The chance at that strength; strengths past either end of the table take its end.</summary>
    public static float Chance(int strength) => Chances[Math.Clamp(strength - 2, 0, Chances.Length - 1)];

    /// <summary>
    /// The picture of a role on the user's side: 0..2 north, 3..5 south (guard, forward, center).
    /// Records that name no side (every record written so far) show the south, where the user plays.
    /// </summary>
    public static int CardIndex(TeamID myTeamID, PlayerPosition position)
    {
        int side = myTeamID == TeamID.NORTH_TEAM ? 1 : 2;
        int offset = position switch { PlayerPosition.GUARD => 3, PlayerPosition.FORWARD => 2, _ => 1 };
        return side * 3 - offset;
    }

    /// <summary>The user's side as the cards show it: south unless the record says north.</summary>
    public static bool ShowsRed(TeamID myTeamID) => myTeamID != TeamID.NORTH_TEAM;
}
