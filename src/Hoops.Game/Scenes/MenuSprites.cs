/*
 * Registers the menus' vector drawings in a sprite catalogue under fixed names, which widgets then
 * use to ask for them. AddTo does it in one pass and must run on a catalogue before those names
 * can be drawn from it. Each drawing is a list of shapes in the sprite's own units, with y
 * pointing up and later shapes covering earlier ones. Single-colour white drawings take their
 * colour from the widget's tint, while the others carry their own colours.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend;
using static Hoops.Engine.UI.SpriteShape;

namespace Hoops.Game.Scenes;

/// <summary>The menus' drawings: tintable fills and frames, icons, and the globe's dots and pins.</summary>
internal static class MenuSprites
{
    public const string Fill = "ui_fill";
    public const string Round = "ui_round";
    public const string Frame = "ui_frame";
    public const string Circle = "ui_circle";
    public const string Coin = "ui_coin";
    public const string Check = "ui_check";
    public const string Finger = "ui_finger";
    public const string Person = "ui_person";
    public const string Ball = "ui_ball";
    public const string Sea = "globe_sea";
    public const string Cross = "ui_cross";
    public const string Get = "btn_get";
    /// <summary>
    /// The name comes from the mission item's own constant, so the widget and the catalogue can't
    /// drift apart.
    /// </summary>
    public const string Done = UI_MissionItemInfo.DoneSprite;
    /// <summary>The missions screen's tab strip, its two tabs as wide as their touch areas.</summary>
    public static readonly Vector2 TabStripSize = new(366f, 53f);
    public const float DailyTabWidth = 146.5f;
    public const float TabGap = 17f;

    public static void AddTo(SpriteCatalogue sprites)
    {
        // Fill is the first menu sprite added below, so its presence marks a catalogue that has
        // been through here; a repeat call returns before adding anything, flags included.
        if (sprites.TryGet(Fill, out _)) return;
        NationalFlags.AddTo(sprites);
        var white = Rgba.White;
        sprites.Add(Fill, new Vector2(16f, 16f), [Rect(0f, 0f, 16f, 16f, white)]);
        sprites.Add(Round, new Vector2(100f, 100f), [RoundedRect(0f, 0f, 100f, 100f, 16f, white)]);
        // Four bars 7 thick leave the middle empty; the top and right ones start at 93 so that
        // they end exactly at 100.
        sprites.Add(Frame, new Vector2(100f, 100f),
            [Rect(0f, 0f, 100f, 7f, white), Rect(0f, 93f, 100f, 7f, white), Rect(0f, 0f, 7f, 100f, white), Rect(93f, 0f, 7f, 100f, white)]);
        sprites.Add(Circle, new Vector2(100f, 100f), [SpriteShape.Circle(new Vector2(50f, 50f), 50f, white)]);
        sprites.Add(GlobeView.DotSprite, new Vector2(10f, 10f), [SpriteShape.Circle(new Vector2(5f, 5f), 5f, white)]);
        // The white disc is 3 smaller in radius than the dark one, which leaves a dark rim around
        // the pin.
        sprites.Add(GlobeView.PinSprite, new Vector2(20f, 20f),
            [SpriteShape.Circle(new Vector2(10f, 10f), 10f, new Rgba(0.1f, 0.1f, 0.15f)), SpriteShape.Circle(new Vector2(10f, 10f), 7f, white)]);
        // The lighter disc is shifted up and left to leave a darker crescent at the lower right.
        // Its centre is about 5.7 off and its radius 44, so it reaches about 49.7 and stays inside
        // the sea's radius of 50.
        sprites.Add(Sea, new Vector2(100f, 100f),
        [
            SpriteShape.Circle(new Vector2(50f, 50f), 50f, Rgba.FromBytes(20, 60, 130)),
            SpriteShape.Circle(new Vector2(46f, 54f), 44f, Rgba.FromBytes(30, 90, 170)),
            SpriteShape.Ring(new Vector2(50f, 50f), 50f, 2.5f, Rgba.FromBytes(140, 200, 255)),
        ]);
        var gold = Rgba.FromBytes(250, 196, 40);
        sprites.Add(Coin, new Vector2(40f, 40f),
        [
            SpriteShape.Circle(new Vector2(20f, 20f), 20f, Rgba.FromBytes(200, 140, 20)),
            SpriteShape.Circle(new Vector2(20f, 20f), 16f, gold),
            Star(new Vector2(20f, 20f), 9f, Rgba.FromBytes(255, 240, 170)),
        ]);
        // A bar takes its centre, length, thickness and angle in degrees. The short stroke falls
        // from about (10, 23) to (20, 13) and the long one rises from about (18, 12) to (30, 30),
        // so they overlap at the bottom of the tick; moving one means moving the other.
        sprites.Add(Check, new Vector2(40f, 40f),
        [
            SpriteShape.Circle(new Vector2(20f, 20f), 20f, Rgba.FromBytes(40, 170, 80)),
            Bar(new Vector2(15f, 18f), 14f, 5f, -45f, white),
            Bar(new Vector2(24f, 21f), 22f, 5f, 55f, white),
        ]);
        // The first point lies inside the hand and the last repeats the second, so the outline
        // closes around that inner point.
        sprites.Add(Finger, new Vector2(40f, 56f),
        [
            Polygon(white, new Vector2(20f, 28f), new Vector2(14f, 56f), new Vector2(22f, 56f), new Vector2(24f, 32f),
                new Vector2(38f, 28f), new Vector2(36f, 4f), new Vector2(10f, 4f), new Vector2(6f, 26f), new Vector2(14f, 56f)),
        ]);
        // The head's lowest point is 112 - 24 = 88 and the body's top is 84, which keeps a gap of
        // 4 between them.
        sprites.Add(Person, new Vector2(100f, 140f),
        [
            SpriteShape.Circle(new Vector2(50f, 112f), 24f, white),
            RoundedRect(14f, 0f, 72f, 84f, 26f, white),
        ]);
        // The cross helper returns several shapes, so they are spread into the list after the disc
        // they must cover.
        sprites.Add(Cross, new Vector2(40f, 40f),
            [SpriteShape.Circle(new Vector2(20f, 20f), 20f, Rgba.FromBytes(210, 55, 45)), .. SpriteShape.Cross(new Vector2(20f, 20f), 24f, 5f, 45f, white)]);
        sprites.Add(Get, new Vector2(110f, 56f),
        [
            RoundedRect(0f, 0f, 110f, 56f, 14f, Rgba.FromBytes(50, 170, 90)),
            SpriteShape.Circle(new Vector2(55f, 28f), 17f, Rgba.FromBytes(200, 140, 20)),
            SpriteShape.Circle(new Vector2(55f, 28f), 13f, gold),
        ]);
        // The size and corner radius match the Get button's, so one can replace the other in the
        // same place without a jump.
        sprites.Add(Done, new Vector2(110f, 56f),
        [
            RoundedRect(0f, 0f, 110f, 56f, 14f, Rgba.FromBytes(70, 76, 90)),
            Bar(new Vector2(48f, 25f), 16f, 6f, -45f, Rgba.FromBytes(150, 230, 170)),
            Bar(new Vector2(60f, 29f), 28f, 6f, 55f, Rgba.FromBytes(150, 230, 170)),
        ]);
        var lit = Rgba.FromBytes(240, 120, 30);
        var unlit = Rgba.FromBytes(60, 66, 84);
        // Both states share one size and layout and only swap the two colours, so changing tab
        // changes the sprite without moving anything.
        sprites.Add(UI_Mission.DailyTabSprite, TabStripSize, TabStrip(lit, unlit));
        sprites.Add(UI_Mission.ChallengeTabSprite, TabStripSize, TabStrip(unlit, lit));
        var line = Rgba.FromBytes(60, 25, 10);
        sprites.Add(Ball, new Vector2(100f, 100f),
        [
            SpriteShape.Circle(new Vector2(50f, 50f), 50f, Rgba.FromBytes(232, 110, 30)),
            Bar(new Vector2(50f, 50f), 100f, 4f, 0f, line),
            Bar(new Vector2(50f, 50f), 100f, 4f, 90f, line),
            SpriteShape.Ring(new Vector2(50f, 50f), 30f, 4f, line),
        ]);
    }

    /// <summary>
    /// Draws both tabs as one sprite, each in the colour passed for it, with the gap between them
    /// left undrawn.
    /// </summary>
    private static SpriteShape[] TabStrip(Rgba daily, Rgba challenge)
    {
        // The second tab starts at 146.5 + 17 = 163.5 and takes what is left of the 366 strip,
        // 202.5, so widening the first tab or the gap narrows it.
        float right = DailyTabWidth + TabGap;
        return
        [
            RoundedRect(0f, 0f, DailyTabWidth, TabStripSize.Y, 12f, daily),
            RoundedRect(right, 0f, TabStripSize.X - right, TabStripSize.Y, 12f, challenge),
        ];
    }
}
