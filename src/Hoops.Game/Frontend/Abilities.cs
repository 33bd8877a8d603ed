using System.Collections.Immutable;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The six trainable abilities by their number (1 Speed, 2 Block, 3 Steal, 4 Shoot, 5 Rebound,
/// 6 Agility): name, base bar, trained level, cap and what one level adds in a match.
/// </summary>
public static class Abilities
{
    public const int Count = 6;
    public static readonly ImmutableArray<string> Names = ["Speed", "Block", "Steal", "Shoot", "Rebound", "Agility"];

    public static string Name(int number) => number is >= 1 and <= Count ? Names[number - 1] : "";

    public static int UiLevel(PlayerAbilityInfo a, int number) => number switch
    {
        1 => a.speedUiLevel,
        2 => a.blockUiLevel,
        3 => a.stealUiLevel,
        4 => a.shootUiLevel,
        5 => a.reboundUiLevel,
        6 => a.agilityUiLevel,
        _ => 0,
    };

    public static int Level(PlayerAbilityInfo a, int number) => number switch
    {
        1 => a.speedLevel,
        2 => a.blockLevel,
        3 => a.stealLevel,
        4 => a.shootLevel,
        5 => a.reboundLevel,
        6 => a.agilityLevel,
        _ => 0,
    };

    public static int MaxLevel(PlayerAbilityInfo a, int number) => number switch
    {
        1 => a.speedMaxLevel,
        2 => a.blockMaxLevel,
        3 => a.stealMaxLevel,
        4 => a.shootMaxLevel,
        5 => a.reboundMaxLevel,
        6 => a.agilityMaxLevel,
        _ => 0,
    };

    /// <summary>Shown strength: base bar plus trained level.</summary>
    public static int Strength(PlayerAbilityInfo a, int number) => UiLevel(a, number) + Level(a, number);

    public static bool AtMax(PlayerAbilityInfo a, int number) => Level(a, number) >= MaxLevel(a, number);

    /// <summary>One trained level more; any other number changes nothing.</summary>
    public static void Raise(PlayerAbilityInfo a, int number)
    {
        switch (number)
        {
            case 1: a.speedLevel++; break;
            case 2: a.blockLevel++; break;
            case 3: a.stealLevel++; break;
            case 4: a.shootLevel++; break;
            case 5: a.reboundLevel++; break;
            case 6: a.agilityLevel++; break;
        }
    }

    /// <summary>What one more level does in a match, as the card shows it.</summary>
    public static string PerLevel(PlayerAbilityInfo a, int number) => number switch
    {
        1 => Text($"+{a.speedAmount:0.##} run speed"),
        2 => Text($"+{a.blockAmount:0.##} block reach"),
        3 => Text($"+{a.stealAmount:0.##}% steal chance"),
        4 => Text($"+{a.shootAmount:0.##} shot timing"),
        5 => Text($"+{a.reboundAmount:0.##} rebound reach"),
        6 => Text($"+{a.agilityAmount * 100f:0.#}% steal angle"),
        _ => "",
    };

    private static string Text(FormattableString text) => text.ToString(FrontRecord.NumberCulture);
}
