using System.Collections.Immutable;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Content;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// Every player model by resource path: the national teams' home and away models, the colour
/// models and the career league sets; and the catalogue entries that point at them.
/// </summary>
public static class PlayerModelCatalog
{
    public static readonly ImmutableArray<PlayerPosition> Positions = [PlayerPosition.GUARD, PlayerPosition.FORWARD, PlayerPosition.CENTER];

    private static readonly Rgba White = new(0.97f, 0.97f, 0.97f);
    private static readonly Kit Pink = new("Pink", new(0.95f, 0.45f, 0.7f), White, new(0.95f, 0.45f, 0.7f), White);
    private static readonly Kit Brown = new("Brown", new(0.45f, 0.28f, 0.15f), new(1f, 0.82f, 0.1f), new(0.45f, 0.28f, 0.15f), new(0.12f, 0.12f, 0.14f));

    /// <summary>Downtown sets 1 to 5 and Champion sets 1 to 5, in the colours their opponents are named by.</summary>
    private static readonly Kit[] Downtown = [Pink, Kits.Of(CharacterModelColor.ModelColor_Green), Kits.Of(CharacterModelColor.ModelColor_Orange), Kits.Of(CharacterModelColor.ModelColor_Purple), Kits.Of(CharacterModelColor.ModelColor_Black)];
    private static readonly Kit[] Champion = [Kits.Of(CharacterModelColor.ModelColor_Green), Kits.Of(CharacterModelColor.ModelColor_Orange), Brown, Kits.Of(CharacterModelColor.ModelColor_Purple), Kits.Of(CharacterModelColor.ModelColor_Black)];

    public static string PositionName(PlayerPosition position) => position.ToString().ToLowerInvariant();

    public const string AwaySuffix = "_away";

    public static string CountryModelPath(Player_Country country, PlayerPosition position, bool away = false) =>
        $"Models/{country}_{PositionName(position)}{(away ? AwaySuffix : "")}";

    public static string ColorModelPath(PlayerModelType type) => $"Models/{type}";

    /// <summary>The colour and position of a colour model: three per colour, center, guard, forward.</summary>
    public static (CharacterModelColor Color, PlayerPosition Position) Describe(PlayerModelType type)
    {
        int v = (int)type - 1;
        var position = (v % 3) switch { 0 => PlayerPosition.CENTER, 1 => PlayerPosition.GUARD, _ => PlayerPosition.FORWARD };
        return ((CharacterModelColor)(v / 3 + 1), position);
    }

    public static IEnumerable<PlayerModelType> ColorModelTypes =>
        Enum.GetValues<PlayerModelType>().Where(t => t != PlayerModelType.PlayerModel_None);

    public static void Register(ResourceStore store)
    {
        for (int c = 0; c < Kits.Countries.Length; c++)
        {
            var country = Kits.Countries[c];
            var home = Kits.Of(country);
            for (int p = 0; p < Positions.Length; p++)
            {
                int look = c * 3 + p;
                store.Register(CountryModelPath(country, Positions[p]), PlayerModelBuilder.For(home, Positions[p], look));
                store.Register(CountryModelPath(country, Positions[p], away: true), PlayerModelBuilder.For(home.Away(), Positions[p], look));
            }
        }
        foreach (var type in ColorModelTypes)
        {
            var (color, position) = Describe(type);
            store.Register(ColorModelPath(type), PlayerModelBuilder.For(Kits.Of(color), position, (int)type, color));
        }
        RegisterLeague(store, Player_ModelResources.DowntownSets, Downtown);
        RegisterLeague(store, Player_ModelResources.ChampionSets, Champion);
    }

    /// <summary>The kit of league set <paramref name="n"/> (1 to 5) of "Downtown/" or "Champion/".</summary>
    public static Kit LeagueKit(string league, int n)
    {
        var sets = league == Player_ModelResources.DowntownSets ? Downtown : Champion;
        return sets[Math.Clamp(n, 1, sets.Length) - 1];
    }

    private static void RegisterLeague(ResourceStore store, string league, Kit[] sets)
    {
        for (int n = 1; n <= sets.Length; n++)
            foreach (var position in Positions)
                store.Register($"{league}{n}_team_{PositionName(position)}", PlayerModelBuilder.For(sets[n - 1], position, n * 5 + (int)position));
    }

    /// <summary>The 18 colour entries, templates taken from the store.</summary>
    public static List<PlayerModelInfo> ColorModels(ResourceStore store) =>
        ColorModelTypes.Select(t => new PlayerModelInfo { modelType = t, modelTemplate = store.Load(ColorModelPath(t)) }).ToList();

    /// <summary>The 30 country entries, posed "Idle", win and lose poses left to the model.</summary>
    public static List<PlayerModelInfo_New> CountryModels() =>
        Kits.Countries.SelectMany(c => Positions.Select(p => new PlayerModelInfo_New
        {
            country_id = c,
            player_role = p,
            Str_Model_Template = CountryModelPath(c, p),
            Str_Idle_Pose = nameof(PlayerAnimationState.Idle),
        })).ToList();
}
