/*
 * Draws the touch controls and the locator arrows from simple shapes and registers them by name in
 * the catalogue passed to AddTo. The pictures share one 100 by 100 box with y running upward, so
 * pieces shown as separate widgets can be laid over each other on the same centre. Face puts the
 * disc and rim behind each action button's symbol, while PassArrow and Arrow each serve two
 * pictures, which keeps those pairs alike in shape.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Engine.UI.SpriteShape;

namespace Hoops.Game.Control;

/// <summary>The drawings of the on-screen controls: stick, action button faces, booster button, gauge and icon, the whole booster button as one picture, and the locator arrow.</summary>
public static class PadSprites
{
    public const string StickBase = "pad_stick_base";
    public const string StickHandle = "pad_stick_handle";
    public const string PassA = "btn_pass_a";
    public const string PassB = "btn_pass_b";
    public const string Shoot = "btn_shoot";
    public const string Switch = "btn_switch";
    public const string Steal = "btn_steal";
    public const string Jump = "btn_jump";
    public const string Booster = "btn_booster";
    public const string BoosterGage = "booster_gage";
    public const string BoosterMan = "booster_man";
    public const string BoosterIcon = "booster_icon";
    public const string LocatorArrow = "locator_arrow";
    /// <summary>The same arrow in white, for a tint of its own: each human's mark in a match for two.</summary>
    public const string LocatorArrowPlain = "locator_arrow_plain";

    /// <summary>
    /// The radii and glyph points below are plain numbers for a box of 100, so changing this alone
    /// moves the box and Centre but leaves them behind.
    /// </summary>
    public const float Size = 100f;

    private static readonly Vector2 Centre = new(Size / 2f, Size / 2f);
    private static readonly Rgba Glyph = Rgba.White;
    private static readonly Rgba Rim = new(1f, 1f, 1f, 0.85f);

    public static void AddTo(SpriteCatalogue catalogue)
    {
        var size = new Vector2(Size, Size);
        catalogue.Add(StickBase, size, [Circle(Centre, 50f, new Rgba(0.05f, 0.07f, 0.12f, 0.45f)), Ring(Centre, 49f, 3f, Rim)]);
        catalogue.Add(StickHandle, size, [Circle(Centre, 50f, new Rgba(0.92f, 0.94f, 1f, 0.9f)), Ring(Centre, 48f, 4f, new Rgba(0.3f, 0.35f, 0.45f))]);
        catalogue.Add(PassA, size, Face(Rgba.FromBytes(46, 160, 67), PassArrow(leftward: true)));
        catalogue.Add(PassB, size, Face(Rgba.FromBytes(36, 110, 200), PassArrow(leftward: false)));
        catalogue.Add(Shoot, size, Face(Rgba.FromBytes(232, 120, 30), [Ring(new Vector2(50f, 62f), 20f, 5f, Glyph), Bar(new Vector2(50f, 32f), 36f, 6f, 90f, Glyph)]));
        // Same green as PassA, since button A passes on offence and switches player on defence.
        // The lower arrow is the upper one turned half round the centre: tip (22, 60) becomes (78,
        // 40).
        catalogue.Add(Switch, size, Face(Rgba.FromBytes(46, 160, 67),
            [Triangle(new(22f, 60f), new(44f, 74f), new(44f, 46f), Glyph), Bar(new(58f, 60f), 28f, 8f, 0f, Glyph),
             Triangle(new(78f, 40f), new(56f, 54f), new(56f, 26f), Glyph), Bar(new(42f, 40f), 28f, 8f, 0f, Glyph)]));
        catalogue.Add(Steal, size, Face(Rgba.FromBytes(200, 40, 50), [Star(Centre, 30f, Glyph, tips: 6, innerRatio: 0.45f)]));
        // Shares Shoot's orange because both belong to button C. The shaft spans y 23 to 53, just
        // past the head's base at 52, so no gap shows.
        catalogue.Add(Jump, size, Face(Rgba.FromBytes(232, 120, 30), [Triangle(new(50f, 80f), new(26f, 52f), new(74f, 52f), Glyph), Bar(new(50f, 38f), 30f, 12f, 90f, Glyph)]));
        // The booster's shapes are held in variables because BoosterIcon stacks the same ones; an
        // edit here changes the separate pieces and the whole picture together.
        var boosterFace = Circle(Centre, 50f, new Rgba(0.08f, 0.1f, 0.16f, 0.85f));
        var gage = Ring(Centre, 50f, 9f, Glyph);
        SpriteShape[] man =
            [Circle(new(58f, 80f), 9f, Glyph), Bar(new(50f, 56f), 30f, 10f, 70f, Glyph), Bar(new(38f, 28f), 26f, 9f, 120f, Glyph),
             Bar(new(60f, 30f), 26f, 9f, 60f, Glyph), Bar(new(46f, 62f), 24f, 7f, 10f, Glyph), Bar(new(22f, 50f), 22f, 5f, 0f, Glyph)];
        catalogue.Add(Booster, size, [boosterFace]);
        catalogue.Add(BoosterGage, size, [gage]);
        catalogue.Add(BoosterMan, size, man);
        // On the pad the face, gauge and runner are three widgets; alone (the controls card) the face is a dark disc, so all three go together.
        catalogue.Add(BoosterIcon, size, [boosterFace, gage, .. man]);
        // Points down; the locator turns it.
        catalogue.Add(LocatorArrow, size, Arrow(Rgba.FromBytes(255, 220, 40)));
        catalogue.Add(LocatorArrowPlain, size, Arrow(Rgba.White));
    }

    /// <summary>
    /// The tip is at y 8, the low end, which PlayerLocator.Turn relies on as its zero angle. The
    /// shaft covers y 65 to 95, running 5 into the head.
    /// </summary>
    private static SpriteShape[] Arrow(Rgba colour) =>
        [Triangle(new(50f, 8f), new(8f, 70f), new(92f, 70f), colour), Bar(new(50f, 80f), 30f, 26f, 90f, colour)];

    /// <summary>
    /// The glyph goes last, as the disc fills the box and would cover it.
    /// </summary>
    private static SpriteShape[] Face(Rgba colour, SpriteShape[] glyph) =>
        [Circle(Centre, 50f, colour), Ring(Centre, 48f, 4f, Rim), .. glyph];

    private static SpriteShape[] PassArrow(bool leftward)
    {
        // The two directions mirror about x 50: leftward has its tip at 22 and shaft from 48 to
        // 76, rightward its tip at 78 and shaft from 24 to 52.
        float tip = leftward ? 22f : 78f;
        float barCentre = leftward ? 62f : 38f;
        return [Triangle(new(tip, 50f), new(50f, 70f), new(50f, 30f), Glyph), Bar(new(barCentre, 50f), 28f, 12f, 0f, Glyph)];
    }
}
