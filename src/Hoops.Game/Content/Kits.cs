/*
 * Maps a career colour or a country to a fixed Kit and settles which side changes when two
 * national teams look alike. Both Of overloads are switches that build a new record on each call,
 * and the country one falls back on the colour one. NorthKit asks NorthWearsAway, which compares
 * the two home kits, and then returns the north team's home kit or its Away form. The south team's
 * kit is only compared, so the rule changes the north side alone.
 */
using System.Collections.Immutable;
using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content;

/// <summary>The colour kits of the career teams and the national kits, with the rule for a clash.</summary>
public static class Kits
{
    /// <summary>
    /// Also the whole jersey of Japan and Taiwan, so a change here can alter which matches clash as
    /// well as the trims.
    /// </summary>
    private static readonly Rgba White = new(0.97f, 0.97f, 0.97f);
    private static readonly Rgba Gold = new(1f, 0.82f, 0.1f);
    private static readonly Rgba DarkShoe = new(0.12f, 0.12f, 0.14f);
    private static readonly Rgba LightShoe = new(0.92f, 0.92f, 0.92f);

    public static Kit Of(CharacterModelColor color) => color switch
    {
        CharacterModelColor.ModelColor_Red => new("Red", new(0.84f, 0.1f, 0.1f), White, new(0.84f, 0.1f, 0.1f), LightShoe),
        CharacterModelColor.ModelColor_Blue => new("Blue", new(0.1f, 0.3f, 0.85f), White, new(0.1f, 0.3f, 0.85f), LightShoe),
        CharacterModelColor.ModelColor_Green => new("Green", new(0.08f, 0.58f, 0.25f), White, new(0.08f, 0.58f, 0.25f), DarkShoe),
        CharacterModelColor.ModelColor_Orange => new("Orange", new(1f, 0.5f, 0.05f), new(0.1f, 0.1f, 0.3f), new(1f, 0.5f, 0.05f), DarkShoe),
        CharacterModelColor.ModelColor_Purple => new("Purple", new(0.45f, 0.15f, 0.65f), Gold, new(0.45f, 0.15f, 0.65f), LightShoe),
        CharacterModelColor.ModelColor_Black => new("Black", new(0.09f, 0.09f, 0.1f), Gold, new(0.09f, 0.09f, 0.1f), DarkShoe),
        _ => new("Grey", new(0.6f, 0.6f, 0.6f), White, new(0.6f, 0.6f, 0.6f), DarkShoe),
    };

    /// <summary>
    /// A country without an arm, UNKNOWN included, gets the grey kit: ModelColor_None selects the
    /// colour overload, where it reaches the default arm.
    /// </summary>
    public static Kit Of(Player_Country country) => country switch
    {
        Player_Country.ARGENTINA => new("ARGENTINA", new(0.47f, 0.73f, 0.94f), White, new(0.47f, 0.73f, 0.94f), LightShoe),
        Player_Country.BRAZIL => new("BRAZIL", new(0.99f, 0.84f, 0.1f), new(0f, 0.55f, 0.25f), new(0.1f, 0.3f, 0.75f), LightShoe),
        Player_Country.CANADA => new("CANADA", new(0.86f, 0.08f, 0.12f), White, new(0.86f, 0.08f, 0.12f), DarkShoe),
        Player_Country.CHINA => new("CHINA", new(0.72f, 0.02f, 0.05f), Gold, new(0.72f, 0.02f, 0.05f), LightShoe),
        Player_Country.FRANCE => new("FRANCE", new(0.06f, 0.12f, 0.38f), White, new(0.06f, 0.12f, 0.38f), LightShoe),
        Player_Country.JAPAN => new("JAPAN", White, new(0.82f, 0.05f, 0.12f), White, DarkShoe),
        Player_Country.PHILIPPINES => new("PHILIPPINES", new(0f, 0.25f, 0.7f), Gold, new(0.85f, 0.1f, 0.15f), LightShoe),
        Player_Country.SPAIN => new("SPAIN", new(0.88f, 0.16f, 0.08f), Gold, new(0.1f, 0.15f, 0.45f), DarkShoe),
        Player_Country.TAIWAN => new("TAIWAN", White, new(0.1f, 0.3f, 0.75f), new(0.1f, 0.3f, 0.75f), DarkShoe),
        Player_Country.USA => new("USA", new(0.08f, 0.14f, 0.4f), new(0.85f, 0.1f, 0.15f), White, LightShoe),
        _ => Of(CharacterModelColor.ModelColor_None),
    };

    /// <summary>The kit the north team wears against <paramref name="south"/>: its home kit unless that clashes.</summary>
    public static Kit NorthKit(Player_Country north, Player_Country south) =>
        NorthWearsAway(north, south) ? Of(north).Away() : Of(north);

    /// <summary>
    /// Argentina (luminance about 0.69) and Japan (0.97) clash because both are above 0.6; Canada
    /// and China clash because their reds lie about 0.17 apart, under the limit of 0.35. A country
    /// against itself has distance 0, so north changes there too.
    /// </summary>
    public static bool NorthWearsAway(Player_Country north, Player_Country south) => Of(north).ClashesWith(Of(south));

    /// <summary>
    /// One array shared by its readers, whose elements can be overwritten, so treat it as
    /// read-only.
    /// </summary>
    public static readonly Player_Country[] Countries = Enum.GetValues<Player_Country>().Where(c => c != Player_Country.UNKNOWN).ToArray();

    public static readonly ImmutableArray<CharacterModelColor> Colors = Enum.GetValues<CharacterModelColor>().Where(c => c != CharacterModelColor.ModelColor_None).ToImmutableArray();
}
