/*
 * Builds the HUD's pictures from simple shapes and registers them by name in the sprite catalogue
 * that AddTo is given. Each entry pairs a box size with shapes measured in that box's own units,
 * so a new size needs new shape numbers too. Shapes are listed back to front: the plate or disc
 * first, its trim or symbol after.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Engine.UI.SpriteShape;

namespace Hoops.Game.Content.Sprites;

/// <summary>The match HUD's own drawings: score boards, the shot-clock badge, banners, the pause icon.</summary>
public static class HudSprites
{
    public const string Plain = "hud_plain";
    public const string Board = "hud_board";
    public const string RedPlate = "hud_plate_red";
    public const string BluePlate = "hud_plate_blue";
    public const string ShotClock = "hud_shot_clock";
    public const string Banner = "hud_banner";
    public const string Pause = "btn_pause";
    public const string MenuButton = "hud_menu_button";

    public static readonly Rgba RedTeam = Rgba.FromBytes(214, 48, 49);
    public static readonly Rgba BlueTeam = Rgba.FromBytes(38, 98, 214);
    private static readonly Rgba Night = new(0.05f, 0.07f, 0.12f, 0.82f);
    private static readonly Rgba Rim = new(1f, 1f, 1f, 0.85f);

    public static void AddTo(SpriteCatalogue catalogue)
    {
        // White right up to all four edges, with no corner, rim or colour of its own.
        catalogue.Add(Plain, new Vector2(8f, 8f), [Rect(0f, 0f, 8f, 8f, Rgba.White)]);
        catalogue.Add(Board, new Vector2(200f, 80f), [RoundedRect(0f, 0f, 200f, 80f, 14f, Night)]);
        catalogue.Add(RedPlate, new Vector2(100f, 80f), [RoundedRect(0f, 0f, 100f, 80f, 12f, RedTeam)]);
        catalogue.Add(BluePlate, new Vector2(100f, 80f), [RoundedRect(0f, 0f, 100f, 80f, 12f, BlueTeam)]);
        var centre = new Vector2(40f, 40f);
        catalogue.Add(ShotClock, new Vector2(80f, 80f), [Circle(centre, 40f, Night), Ring(centre, 38f, 5f, Rgba.FromBytes(255, 196, 40))]);
        // The strips cover y 8 to 12 and 68 to 72, so each lies 8 in from its edge of the 80 high
        // box.
        catalogue.Add(Banner, new Vector2(600f, 80f),
            [RoundedRect(0f, 0f, 600f, 80f, 16f, Rgba.FromBytes(200, 30, 40, 235)), Rect(0f, 8f, 600f, 4f, Rim), Rect(0f, 68f, 600f, 4f, Rim)]);
        // The bars at x 19 to 27 and 33 to 41 leave a gap of 6 centred on 30, the disc's middle.
        catalogue.Add(Pause, new Vector2(60f, 60f),
            [Circle(new Vector2(30f, 30f), 30f, Night), Ring(new Vector2(30f, 30f), 28f, 3f, Rim), Rect(19f, 17f, 8f, 26f, Rgba.White), Rect(33f, 17f, 8f, 26f, Rgba.White)]);
        catalogue.Add(MenuButton, new Vector2(220f, 70f), [RoundedRect(0f, 0f, 220f, 70f, 18f, Rgba.FromBytes(240, 140, 30))]);
    }
}
