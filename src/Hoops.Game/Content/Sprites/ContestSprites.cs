/*
 * Registers the contest screen's sprites as plain coloured shapes and supplies the words that go
 * over them. AddTo fills the catalogue, using Banner for the striped plates, while Caption gives
 * the text for a sprite name. The two sides are joined only by the name string, so a name in AddTo
 * and its key in Captions must agree exactly, including odd spellings and capitals. No text is
 * drawn into the shapes themselves.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Engine.UI.SpriteShape;

namespace Hoops.Game.Content.Sprites;

/// <summary>
/// The contest screen's drawings under the names its code asks for: banners whose words a
/// caption label shows (<see cref="Caption"/>), gauges, the fever frame, digits, the hand.
/// </summary>
public static class ContestSprites
{
    public const string Fill = "sd_fill";
    public const string Panel = "sd_panel";
    public const string Hand = "sd_hand";
    public const string Arrow = "sd_arrow";

    private static readonly Rgba Night = new(0.05f, 0.07f, 0.12f, 0.85f);
    private static readonly Rgba Orange = Rgba.FromBytes(245, 130, 30);
    private static readonly Rgba Gold = Rgba.FromBytes(255, 205, 50);
    private static readonly Rgba Blue = Rgba.FromBytes(40, 120, 230);
    private static readonly Rgba Green = Rgba.FromBytes(60, 190, 90);
    private static readonly Rgba Red = Rgba.FromBytes(220, 60, 50);
    private static readonly Rgba Pink = Rgba.FromBytes(240, 70, 170);

    /// <summary>The words each banner sprite stands for.</summary>
    private static readonly Dictionary<string, string> Captions = new()
    {
        ["clean Shot"] = "CLEAN SHOT!",
        ["nice"] = "NICE!",
        ["oops"] = "OOPS",
        ["bank Shot"] = "BANK SHOT!",
        ["miss"] = "MISS",
        ["txt_speacial_bonus"] = "SPECIAL BALL x2!",
        ["Clean shot Bonus"] = "CLEAN SHOT BONUS",
        ["bank shot Bonus"] = "BANK SHOT BONUS",
        ["txt_fever1"] = "FEVER!",
        ["txt_fever_2"] = "FEVER",
        ["txt_tryitagain"] = "Try it again!",
        ["txt_popup_Congratulations"] = "Congratulations!\nNow score a bank shot off the board.",
        ["txt_needtosuccess"] = "Bounce it off the backboard\nto pass this lesson.",
        ["txt_ready_to_challenge"] = "Well done!\nYou are ready for the Shot Derby.",
        ["text_win"] = "WIN",
        ["text_lose"] = "LOSE",
        ["text_draw"] = "DRAW",
    };

    /// <summary>
    /// The table comes first, then a single digit stands for itself, and any other name gives an
    /// empty caption. So "nice" gives "NICE!", "7" gives "7", and "sd_fill" or "12" gives no words.
    /// </summary>
    public static string Caption(string sprite) =>
        Captions.TryGetValue(sprite, out var text) ? text : sprite.Length == 1 && char.IsDigit(sprite[0]) ? sprite : "";

    public static void AddTo(SpriteCatalogue catalogue)
    {
        catalogue.Add(Fill, new Vector2(8f, 8f), [Rect(0f, 0f, 8f, 8f, Rgba.White)]);
        catalogue.Add(Panel, new Vector2(100f, 100f), [RoundedRect(0f, 0f, 100f, 100f, 14f, Rgba.White)]);
        // The lookup in Captions is case-sensitive: "bank Shot" here and "bank shot Bonus" below
        // differ in their capital S, and changing either would leave that banner without words.
        Banner(catalogue, "clean Shot", 420f, Green);
        Banner(catalogue, "nice", 260f, Blue);
        Banner(catalogue, "oops", 240f, Red);
        Banner(catalogue, "bank Shot", 400f, Orange);
        Banner(catalogue, "miss", 240f, Red);
        Banner(catalogue, "txt_speacial_bonus", 480f, Gold);
        Banner(catalogue, "Clean shot Bonus", 360f, Green);
        Banner(catalogue, "bank shot Bonus", 360f, Orange);
        Banner(catalogue, "txt_fever1", 300f, Pink);
        Banner(catalogue, "txt_fever_2", 160f, Night);
        // These plates are 160 high against a banner's 84, since three of the four captions run
        // over two lines.
        foreach (var text in new[] { "txt_tryitagain", "txt_popup_Congratulations", "txt_needtosuccess", "txt_ready_to_challenge" })
            catalogue.Add(text, new Vector2(620f, 160f), [RoundedRect(0f, 0f, 620f, 160f, 20f, Night)]);
        foreach (var text in new[] { "text_win", "text_lose", "text_draw" }) Banner(catalogue, text, 300f, Gold);
        catalogue.Add("gage_blue", new Vector2(8f, 8f), [Rect(0f, 0f, 8f, 8f, Blue)]);
        catalogue.Add("gage_red", new Vector2(8f, 8f), [Rect(0f, 0f, 8f, 8f, Red)]);
        // A corner radius of 32 on a 64 square makes a disc. The colour goes with woman or man,
        // not with left or right.
        foreach (var (name, color) in new[] { ("woman_left", Blue), ("man_left", Red), ("man_right", Red), ("woman_right", Blue) })
            catalogue.Add(name, new Vector2(64f, 64f), [RoundedRect(0f, 0f, 64f, 64f, 32f, color)]);
        // Only the orange plate is made here; Caption supplies the figure, because the sprite's
        // name is the digit itself. The invariant culture keeps the names independent of the
        // player's system settings.
        for (int d = 0; d <= 9; d++)
            catalogue.Add(d.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(56f, 80f), [RoundedRect(0f, 0f, 56f, 80f, 10f, Orange)]);
        // Has no entry in Captions, so Caption returns an empty text for it.
        catalogue.Add("txt_combo", new Vector2(150f, 56f), [RoundedRect(0f, 0f, 150f, 56f, 12f, Night)]);

        // Frames 1 and 2 share size and colour and differ only in opacity, 0.35 against 0.8, so
        // exchanging one for the other changes the glow without moving anything.
        foreach (var (name, color) in new[] { ("fever_frame1_top", Pink.WithAlpha(0.35f)), ("fever_frame2_top", Pink.WithAlpha(0.8f)) })
            catalogue.Add(name, new Vector2(1280f, 24f), [Rect(0f, 0f, 1280f, 24f, color)]);
        foreach (var (name, color) in new[] { ("fever_frame1_left", Pink.WithAlpha(0.35f)), ("fever_frame2_left", Pink.WithAlpha(0.8f)) })
            catalogue.Add(name, new Vector2(24f, 720f), [Rect(0f, 0f, 24f, 720f, color)]);
        // Back and bar sprites of the gauge all measure 40 by 300, so they line up when laid over
        // each other; keep the sizes equal.
        catalogue.Add("fever_gage_back", new Vector2(40f, 300f), [RoundedRect(0f, 0f, 40f, 300f, 10f, Night)]);
        catalogue.Add("fever_gage_back_full1", new Vector2(40f, 300f), [RoundedRect(0f, 0f, 40f, 300f, 10f, Pink.WithAlpha(0.5f))]);
        catalogue.Add("fever_gage_bar", new Vector2(40f, 300f), [Rect(0f, 0f, 40f, 300f, Pink)]);
        catalogue.Add("fever_gage_bar_full1", new Vector2(40f, 300f), [Rect(0f, 0f, 40f, 300f, Gold)]);
        catalogue.Add("fever_gage_bar_full2", new Vector2(40f, 300f), [Rect(0f, 0f, 40f, 300f, Pink)]);
        catalogue.Add(Arrow, new Vector2(36f, 24f), [Triangle(new Vector2(0f, 0f), new Vector2(0f, 24f), new Vector2(36f, 12f), Gold)]);
        // Palm and finger are both centred on x = 35, half the width. The finger starts at y = 50,
        // ten below the top of the palm, so that its rounded lower end is hidden.
        catalogue.Add(Hand, new Vector2(70f, 90f),
            [RoundedRect(15f, 0f, 40f, 60f, 14f, Rgba.White), RoundedRect(27f, 50f, 16f, 40f, 8f, Rgba.White)]);
    }

    /// <summary>
    /// All banners are 84 high and differ in width and colour. The two stripes lie 8 from the
    /// bottom and top edges (72 + 4 + 8 = 84) and follow the plate in the list so that they are
    /// painted over it.
    /// </summary>
    private static void Banner(SpriteCatalogue catalogue, string name, float width, Rgba color) =>
        catalogue.Add(name, new Vector2(width, 84f),
            [RoundedRect(0f, 0f, width, 84f, 18f, color), Rect(0f, 8f, width, 4f, Rgba.White.WithAlpha(0.8f)), Rect(0f, 72f, width, 4f, Rgba.White.WithAlpha(0.8f))]);
}
