/*
 * Builds ten flags as lists of coloured shapes on one 90 by 60 canvas and registers them in a
 * sprite catalogue. AddTo is the entry point: it calls a private builder per flag, and the
 * catalogue's ToArray runs that lazy sequence once, so later lookups share the stored shapes.
 * Shapes are drawn back to front, so the order of the yields is part of the picture: fields first,
 * emblems after. Coordinates start bottom-left with y up.
 */
using System.Numerics;
using Hoops.Engine.Core;
using static Hoops.Engine.UI.SpriteShape;

namespace Hoops.Engine.UI;

/// <summary>The ten national flags of the single mode, simplified to shapes but true to their layout and colours.</summary>
public static class NationalFlags
{
    /// <summary>
    /// Builders mix these with literal coordinates such as 22.5 or 45, so changing the size alone
    /// would leave emblems and bands misplaced.
    /// </summary>
    public const float Width = 90f;
    public const float Height = 60f;

    private static readonly UiRect Field = new(0f, 0f, Width, Height);
    private static readonly Rgba White = Rgba.White;
    private static readonly Rgba Red = Rgba.FromBytes(206, 17, 38);
    private static readonly Rgba Navy = Rgba.FromBytes(0, 40, 104);
    private static readonly Rgba Gold = Rgba.FromBytes(252, 209, 22);

    /// <summary>Adds every flag under the sprite names the game uses.</summary>
    public static void AddTo(SpriteCatalogue catalogue)
    {
        var size = new Vector2(Width, Height);
        // Lookups compare names ordinally, so case and spelling here must match the callers'
        // exactly; adding a name already present replaces its drawing.
        catalogue.Add("Argentina_flag", size, Argentina());
        catalogue.Add("Brazil_flag", size, Brazil());
        catalogue.Add("canada_flag", size, Canada());
        catalogue.Add("China_flag", size, China());
        catalogue.Add("France_flag", size, France());
        catalogue.Add("Japanflag", size, Japan());
        catalogue.Add("Philippines_flag", size, Philippines());
        catalogue.Add("Spain_flag", size, Spain());
        catalogue.Add("tawian_flag", size, Taiwan());
        catalogue.Add("United_States_flag", size, UnitedStates());
    }

    private static Vector2 Centre => new(Width / 2f, Height / 2f);

    private static IEnumerable<SpriteShape> Argentina()
    {
        var sky = Rgba.FromBytes(116, 172, 223);
        foreach (var s in Stripes(Field, true, sky, White, sky)) yield return s;
        var sun = Rgba.FromBytes(246, 180, 14);
        yield return Star(Centre, 8.5f, sun, tips: 16, innerRatio: 0.7f);
        yield return Circle(Centre, 5f, sun);
    }

    private static IEnumerable<SpriteShape> Brazil()
    {
        yield return Rect(0f, 0f, Width, Height, Rgba.FromBytes(0, 156, 59));
        // The centre comes first as the hub of the fan, and the first corner is repeated at the
        // end so that the fan's last triangle closes the diamond.
        yield return Polygon(Rgba.FromBytes(255, 223, 0),
            Centre, new Vector2(7f, 30f), new Vector2(45f, 53f), new Vector2(83f, 30f), new Vector2(45f, 7f), new Vector2(7f, 30f));
        yield return Circle(Centre, 13f, Rgba.FromBytes(0, 39, 118));
        // Twelve degrees counter-clockwise lifts the right end; half the length, 12.5, keeps the
        // corners inside the disc's radius of 13.
        yield return Bar(new Vector2(45f, 29f), 25f, 2.5f, 12f, White);
    }

    private static IEnumerable<SpriteShape> Canada()
    {
        yield return Rect(0f, 0f, Width, Height, White);
        yield return Rect(0f, 0f, 22.5f, Height, Red);
        yield return Rect(67.5f, 0f, 22.5f, Height, Red);
        // The maple leaf: a lobed outline around its middle, and a stem.
        var c = new Vector2(45f, 32f);
        // The outline is concave, so the fan starts from an inner point; it runs clockwise from
        // the top tip and returns there to close.
        yield return Polygon(Red, c,
            new Vector2(45f, 52f), new Vector2(49f, 45f), new Vector2(54f, 47f), new Vector2(52f, 37f),
            new Vector2(58f, 43f), new Vector2(60f, 40f), new Vector2(66f, 41f), new Vector2(63f, 34f),
            new Vector2(66f, 32f), new Vector2(56f, 24f), new Vector2(58f, 20f), new Vector2(46f, 21f),
            new Vector2(44f, 21f), new Vector2(32f, 20f), new Vector2(34f, 24f), new Vector2(24f, 32f),
            new Vector2(27f, 34f), new Vector2(24f, 41f), new Vector2(30f, 40f), new Vector2(32f, 43f),
            new Vector2(38f, 37f), new Vector2(36f, 47f), new Vector2(41f, 45f), new Vector2(45f, 52f));
        yield return Rect(44f, 10f, 2f, 12f, Red);
    }

    private static IEnumerable<SpriteShape> China()
    {
        var yellow = Rgba.FromBytes(255, 222, 0);
        yield return Rect(0f, 0f, Width, Height, Rgba.FromBytes(238, 28, 37));
        yield return Star(new Vector2(15f, 45f), 9f, yellow);
        yield return Star(new Vector2(30f, 54f), 3f, yellow, rotationDegrees: 23f);
        yield return Star(new Vector2(36f, 48f), 3f, yellow, rotationDegrees: 46f);
        yield return Star(new Vector2(36f, 39f), 3f, yellow, rotationDegrees: 70f);
        yield return Star(new Vector2(30f, 33f), 3f, yellow, rotationDegrees: 21f);
    }

    private static IEnumerable<SpriteShape> France() =>
        Stripes(Field, false, Rgba.FromBytes(0, 85, 164), White, Rgba.FromBytes(239, 65, 53));

    private static IEnumerable<SpriteShape> Japan()
    {
        yield return Rect(0f, 0f, Width, Height, White);
        yield return Circle(Centre, 18f, Rgba.FromBytes(188, 0, 45));
    }

    private static IEnumerable<SpriteShape> Philippines()
    {
        yield return Rect(0f, 30f, Width, 30f, Rgba.FromBytes(0, 56, 168));
        yield return Rect(0f, 0f, Width, 30f, Red);
        // Comes after both halves because it covers their left ends.
        yield return Triangle(new Vector2(0f, 0f), new Vector2(0f, Height), new Vector2(52f, 30f), White);
        yield return Star(new Vector2(17f, 30f), 8f, Gold, tips: 8, innerRatio: 0.55f);
        // Radius 4.5 just covers the star's inner corners at 8 * 0.55 = 4.4.
        yield return Circle(new Vector2(17f, 30f), 4.5f, Gold);
        yield return Star(new Vector2(5f, 52f), 2.5f, Gold);
        yield return Star(new Vector2(5f, 8f), 2.5f, Gold);
        // The first tip starts at 90 degrees, so turning by -90 points it right, towards the
        // triangle's apex.
        yield return Star(new Vector2(43f, 30f), 2.5f, Gold, rotationDegrees: -90f);
    }

    private static IEnumerable<SpriteShape> Spain()
    {
        var red = Rgba.FromBytes(170, 21, 27);
        yield return Rect(0f, 0f, Width, Height, red);
        yield return Rect(0f, 15f, Width, 30f, Rgba.FromBytes(241, 191, 0));
        // The arms, reduced to a shield near the hoist.
        yield return RoundedRect(22f, 21f, 10f, 14f, 3f, red);
        yield return Rect(24f, 28f, 6f, 5f, Gold);
    }

    private static IEnumerable<SpriteShape> Taiwan()
    {
        var blue = Rgba.FromBytes(0, 0, 149);
        yield return Rect(0f, 0f, Width, Height, Rgba.FromBytes(254, 0, 0));
        yield return Rect(0f, 30f, 45f, 30f, blue);
        var sun = new Vector2(22.5f, 45f);
        yield return Star(sun, 11f, White, tips: 12, innerRatio: 0.6f);
        // The smaller white disc drawn next leaves a blue ring one unit wide between sun and rays.
        yield return Circle(sun, 6.5f, blue);
        yield return Circle(sun, 5.5f, White);
    }

    private static IEnumerable<SpriteShape> UnitedStates()
    {
        var red = Rgba.FromBytes(178, 34, 52);
        var stripes = new Rgba[13];
        // Even indices are red, so the thirteen bands begin and end red.
        for (int i = 0; i < stripes.Length; i++) stripes[i] = i % 2 == 0 ? red : White;
        foreach (var s in Stripes(Field, true, stripes)) yield return s;
        // Seven of the thirteen stripes, about 32.3 units, so the lower edge meets a stripe
        // boundary.
        float unionHeight = Height * 7f / 13f;
        yield return Rect(0f, Height - unionHeight, 36f, unionHeight, Rgba.FromBytes(60, 59, 110));
        // Fifty stars: nine rows alternating six and five.
        for (int row = 0; row < 9; row++)
        {
            int count = row % 2 == 0 ? 6 : 5;
            // Ten gaps for nine rows keep a margin at top and bottom: row 0 sits near 56.8, row 8
            // near 30.9, above the lower edge at 27.7.
            float y = Height - (row + 1) * unionHeight / 10f;
            for (int i = 0; i < count; i++)
            {
                // Long rows run from 3 to 33 and short ones from 6 to 30, half a step inside,
                // across the 36-wide union.
                float x = (row % 2 == 0 ? 3f : 6f) + i * 6f;
                yield return Star(new Vector2(x, y), 1.3f, White);
            }
        }
    }
}
