/*
 * Draws the career screens' pictures from simple shapes and registers them by name in a sprite
 * catalogue. AddTo is the entry point: it calls the picture builders, which return arrays of
 * shapes, and stores each array with its design size. Coordinates start at the lower left with y
 * going up, and shapes are listed from back to front, so the order within an array matters.
 * Picture turns a league into one of the registered names, which means AddTo has to run before
 * that name can be found in the catalogue.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Engine.UI.SpriteShape;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content.Sprites;

/// <summary>The career screens' drawings: a picture per league, the trophies, the lock, the arrows and the team shirt.</summary>
public static class CareerSprites
{
    public const string Village = "career_village";
    public const string Downtown = "career_downtown";
    public const string Championship = "career_championship";
    public const string LeagueTrophy = "career_league_trophy";
    public const string ChampionTrophy = "career_champion_trophy";
    public const string Lock = "career_lock";
    public const string ArrowLeft = "career_arrow_left";
    public const string ArrowRight = "career_arrow_right";
    /// <summary>Drawn white: the screens tint it in the team's colour.</summary>
    public const string Shirt = "career_shirt";

    /// <summary>
    /// The picture builders write 320 and 200 out as literals for their backgrounds, so changing
    /// this size alone would not resize the drawings.
    /// </summary>
    public static readonly Vector2 PictureSize = new(320f, 200f);

    private static readonly Rgba Gold = Rgba.FromBytes(250, 196, 40);
    private static readonly Rgba DeepGold = Rgba.FromBytes(190, 130, 20);
    private static readonly Rgba White = Rgba.White;

    /// <summary>
    /// A league without its own arm gets the village picture, so the result is a registered name
    /// for any value.
    /// </summary>
    public static string Picture(LeagueType league) => league switch
    {
        LeagueType.LeagueType_Downtown => Downtown,
        LeagueType.LeagueType_Championship => Championship,
        _ => Village,
    };

    public static void AddTo(SpriteCatalogue sprites)
    {
        // Village is the first sprite added and stands for the whole set: once it is present, a
        // repeated call does nothing. A sprite added to this method is therefore skipped too when
        // the catalogue already holds Village.
        if (sprites.TryGet(Village, out _)) return;
        sprites.Add(Village, PictureSize, VillagePicture());
        sprites.Add(Downtown, PictureSize, DowntownPicture());
        sprites.Add(Championship, PictureSize, ChampionshipPicture());
        sprites.Add(LeagueTrophy, new Vector2(120f, 140f), Trophy(Rgba.FromBytes(200, 205, 215), Rgba.FromBytes(130, 135, 150)));
        // The same drawing as the league trophy in other colours. ChampionshipPicture uses it
        // again at half scale, moved by (130, 40): 120 wide becomes 60, from x = 130 to 190, which
        // centres it on the 320 wide picture.
        sprites.Add(ChampionTrophy, new Vector2(120f, 140f), Trophy(Gold, DeepGold));
        // The ring comes first so that the body, which reaches up to y = 42, hides the lower part
        // of it; with its centre at y = 44 only the upper arc shows, as the shackle.
        sprites.Add(Lock, new Vector2(60f, 70f),
        [
            Ring(new Vector2(30f, 44f), 17f, 6f, Rgba.FromBytes(200, 205, 215)),
            RoundedRect(4f, 0f, 52f, 42f, 8f, Gold),
            Circle(new Vector2(30f, 24f), 6f, Rgba.FromBytes(90, 60, 10)),
            Rect(27f, 8f, 6f, 14f, Rgba.FromBytes(90, 60, 10)),
        ]);
        // The two arrows mirror each other about x = 30: a corner at 56 here is at 4 in the other.
        sprites.Add(ArrowLeft, new Vector2(60f, 80f), [Triangle(new Vector2(56f, 4f), new Vector2(56f, 76f), new Vector2(4f, 40f), White)]);
        sprites.Add(ArrowRight, new Vector2(60f, 80f), [Triangle(new Vector2(4f, 4f), new Vector2(4f, 76f), new Vector2(56f, 40f), White)]);
        // The shoulder pieces start at y = 120, ten below the top of the body, so they fill its
        // rounded upper corners. The hem is translucent black and not a colour of its own, so it
        // stays a darker shade of whatever tint the shirt gets.
        sprites.Add(Shirt, new Vector2(160f, 180f),
        [
            RoundedRect(28f, 0f, 104f, 130f, 10f, White),
            Rect(28f, 120f, 28f, 60f, White),
            Rect(104f, 120f, 28f, 60f, White),
            Rect(28f, 0f, 104f, 10f, new Rgba(0f, 0f, 0f, 0.25f)),
        ]);
    }

    /// <summary>Green hills under a blue sky, houses with red roofs and a hoop on a post.</summary>
    private static SpriteShape[] VillagePicture() =>
    [
        RoundedRect(0f, 0f, 320f, 200f, 16f, Rgba.FromBytes(120, 190, 240)),
        Circle(new Vector2(260f, 160f), 22f, Rgba.FromBytes(255, 230, 110)),
        Hill(0f, 200f, 95f, Rgba.FromBytes(80, 160, 70)),
        Hill(130f, 320f, 80f, Rgba.FromBytes(60, 140, 60)),
        .. House(40f, 60f), .. House(120f, 50f), .. House(200f, 64f),
        Rect(282f, 30f, 6f, 90f, Rgba.FromBytes(90, 90, 100)),
        Rect(262f, 112f, 40f, 28f, White),
        Ring(new Vector2(272f, 108f), 8f, 3f, Rgba.FromBytes(240, 100, 30)),
    ];

    /// <summary>A rounded hill from <paramref name="left"/> to <paramref name="right"/> on the picture's foot, kept inside the picture.</summary>
    private static SpriteShape Hill(float left, float right, float height, Rgba color)
    {
        // Twelve steps give 13 points along half a sine wave. Both ends lie on the foot of the
        // picture, so the polygon closes along the ground, and the top is at the middle point:
        // Hill(0, 200, 95) has i = 6 at (100, 95).
        const int Steps = 12;
        var points = new Vector2[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            // The cast keeps the division in floating point; in integers t would be 0 for every
            // point but the last.
            float t = i / (float)Steps;
            points[i] = new Vector2(left + (right - left) * t, height * MathF.Sin(MathF.PI * t));
        }
        return Polygon(color, points);
    }

    /// <summary>
    /// The roof overhangs the 46 wide wall by 6 on both sides, and its tip and the door share the
    /// centre line x + 23.
    /// </summary>
    private static SpriteShape[] House(float x, float y) =>
    [
        Rect(x, y, 46f, 36f, Rgba.FromBytes(245, 235, 210)),
        Triangle(new Vector2(x - 6f, y + 36f), new Vector2(x + 52f, y + 36f), new Vector2(x + 23f, y + 62f), Rgba.FromBytes(200, 60, 50)),
        Rect(x + 18f, y, 10f, 18f, Rgba.FromBytes(120, 80, 40)),
    ];

    /// <summary>Towers with lit windows against a night sky.</summary>
    private static SpriteShape[] DowntownPicture()
    {
        // Sky and moon go in first because the towers must cover them: the second tower, 170 high
        // from x = 64, hides part of the moon.
        var shapes = new List<SpriteShape>
        {
            RoundedRect(0f, 0f, 320f, 200f, 16f, Rgba.FromBytes(25, 30, 70)),
            Circle(new Vector2(60f, 165f), 16f, Rgba.FromBytes(240, 240, 220)),
        };
        (float X, float W, float H)[] towers = [(14f, 44f, 120f), (64f, 52f, 170f), (122f, 40f, 100f), (168f, 60f, 150f), (234f, 36f, 110f), (276f, 34f, 135f)];
        var window = Rgba.FromBytes(255, 215, 90);
        foreach (var (x, w, h) in towers)
        {
            shapes.Add(Rect(x, 0f, w, h, Rgba.FromBytes(55, 60, 90)));
            // The limits keep each 6 by 9 window inside its tower. Which windows stay dark follows
            // from position alone, so the picture is the same each time: in the first tower (20,
            // 12) gives 176, remainder 1, and is lit, while (32, 12) gives 260, remainder 0, and
            // is left out. One step right or up shifts the remainder by 4, so the dark windows run
            // diagonally.
            for (float wy = 12f; wy < h - 10f; wy += 18f)
                for (float wx = x + 6f; wx < x + w - 8f; wx += 12f)
                    if ((int)(wx * 7f + wy * 3f) % 5 != 0) shapes.Add(Rect(wx, wy, 6f, 9f, window));
        }
        // Added last to cover the feet of the towers; it is 10 high and the lowest windows start
        // at 12, so none is hidden.
        shapes.Add(Rect(0f, 0f, 320f, 10f, Rgba.FromBytes(40, 40, 50)));
        return [.. shapes];
    }

    /// <summary>An arena's lights over a court, and the gold trophy in front.</summary>
    private static SpriteShape[] ChampionshipPicture() =>
    [
        RoundedRect(0f, 0f, 320f, 200f, 16f, Rgba.FromBytes(20, 14, 40)),
        Circle(new Vector2(60f, 180f), 40f, new Rgba(1f, 0.95f, 0.7f, 0.25f)),
        Circle(new Vector2(260f, 180f), 40f, new Rgba(1f, 0.95f, 0.7f, 0.25f)),
        Rect(0f, 0f, 320f, 60f, Rgba.FromBytes(190, 140, 80)),
        Rect(0f, 58f, 320f, 4f, White),
        Star(new Vector2(60f, 140f), 12f, Gold),
        Star(new Vector2(260f, 140f), 12f, Gold),
        .. Trophy(Gold, DeepGold).Select(s => Moved(s, new Vector2(130f, 40f), 0.5f)),
    ];

    /// <summary>A cup on a stem and a base, with a star on the cup.</summary>
    private static SpriteShape[] Trophy(Rgba cup, Rgba shade) =>
    [
        Rect(20f, 0f, 80f, 18f, shade),
        Rect(48f, 18f, 24f, 36f, cup),
        Ring(new Vector2(18f, 104f), 14f, 6f, cup),
        Ring(new Vector2(102f, 104f), 14f, 6f, cup),
        Polygon(cup, new Vector2(14f, 140f), new Vector2(106f, 140f), new Vector2(92f, 70f), new Vector2(60f, 52f), new Vector2(28f, 70f)),
        Star(new Vector2(60f, 104f), 16f, White),
    ];

    /// <summary>A shape scaled by <paramref name="scale"/> and moved by <paramref name="by"/>.</summary>
    private static SpriteShape Moved(SpriteShape s, Vector2 by, float scale) => s with
    {
        Box = new UiRect(s.Box.MinX * scale + by.X, s.Box.MinY * scale + by.Y, s.Box.MaxX * scale + by.X, s.Box.MaxY * scale + by.Y),
        Radius = s.Radius * scale,
        Points = s.Points?.Select(p => p * scale + by).ToArray(),
    };
}
