using System.Collections.Immutable;
using System.Numerics;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>One of the ten national teams as the team selection shows it.</summary>
public sealed record CountryEntry(Player_Country Country, string Title, string Flag, Vector2 ButtonPosition, Vector3 GlobeAngles, float Dunk, float ThreePoint, float Speed, float Defence);

/// <summary>The ten national teams: button places clockwise from the top left, globe angles, status values.</summary>
public static class CountryTable
{
    public const int Count = 10;

    public static readonly ImmutableArray<CountryEntry> Entries =
    [
        new(Player_Country.ARGENTINA, "ARGENTINA", "Argentina_flag", new(-252, 142), new(0, 300, -90), 0.2f, 0.3f, 0.4f, 0.1f),
        new(Player_Country.BRAZIL, "BRAZIL", "Brazil_flag", new(-85, 142), new(0, 310, -90), 0.5f, 0.4f, 0.6f, 0.7f),
        new(Player_Country.CANADA, "CANADA", "canada_flag", new(85, 142), new(0, 260, -45), 0.4f, 0.8f, 0.8f, 1.0f),
        new(Player_Country.CHINA, "CHINA", "China_flag", new(252, 142), new(0, 450, -135), 0.6f, 0.7f, 0.7f, 0.8f),
        new(Player_Country.FRANCE, "FRANCE", "France_flag", new(252, 11), new(-45, 360, -90), 0.5f, 0.6f, 0.6f, 0.9f),
        new(Player_Country.JAPAN, "JAPAN", "Japanflag", new(252, -120), new(0, 122, -100), 1.0f, 0.4f, 0.4f, 0.7f),
        new(Player_Country.PHILIPPINES, "PHILIPPINES", "Philippines_flag", new(85, -120), new(0, 140, -90), 0.4f, 0.3f, 0.4f, 0.6f),
        new(Player_Country.SPAIN, "SPAIN", "Spain_flag", new(-85, -120), new(-45, 360, -90), 1.0f, 0.7f, 0.6f, 0.3f),
        new(Player_Country.TAIWAN, "TAIWAN", "tawian_flag", new(-252, -120), new(0, 140, -90), 0.3f, 1.0f, 0.5f, 0.8f),
        new(Player_Country.USA, "USA", "United_States_flag", new(-252, 11), new(0, 260, -45), 0.9f, 0.8f, 1.0f, 1.0f),
    ];

    private static readonly (float Bound, float Fill)[] BarSteps =
    [
        (1.0f, 1f), (0.9f, 0.915f), (0.8f, 0.821f), (0.7f, 0.736f), (0.6f, 0.642f), (0.5f, 0.557f),
        (0.4f, 0.463f), (0.3f, 0.369f), (0.2f, 0.284f), (0.1f, 0.19f), (0f, 0.1f),
    ];

    /// <summary>A status value as the fill of its bar: the first bound, from the top, that it reaches.</summary>
    public static float convertBarValue(float v)
    {
        foreach (var (bound, fill) in BarSteps)
            if (v >= bound) return fill;
        return 0f;
    }
}
