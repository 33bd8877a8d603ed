using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Content.Sprites;
using Hoops.Game.Control;
using Hoops.Game.Frontend;
using static Hoops.Game.Scenes.MenuWidgets;

namespace Hoops.Game.Scenes;

/// <summary>
/// The controls card's picture: a column of key caps, pad button chips, the on-screen button's own
/// icon, and what the control does on offence and defence, one row per control.
/// </summary>
internal static class ControlsCardBuilder
{
    public static readonly Vector2 CardSize = new(1200f, 650f);
    /// <summary>
    /// Row reads Icons[index], so Icons needs at least this many entries; a higher count without
    /// another icon runs past the end of the array.
    /// </summary>
    public const int Rows = 6;
    public const int CardDepth = 10;
    public const int KeyCaps = 4;
    public const int PadChips = 2;
    public const float FirstRowY = 165f;
    /// <summary>
    /// Six rows run from 165 down to 165 - 5 × 66 = -165, so the block is centred in the window and
    /// ends above the buttons at -273.
    /// </summary>
    public const float RowStep = 66f;
    public static readonly Vector2 KeyCapSize = new(64f, 44f);
    public static readonly Vector2 ChipSize = new(132f, 30f);
    public static readonly Rgba KeyCap = Rgba.FromBytes(236, 238, 242);
    public static readonly Rgba KeyText = Rgba.FromBytes(30, 34, 44);
    public static readonly Rgba Chip = Rgba.FromBytes(70, 80, 104);

    // The on-screen pad's pieces, row by row: stick, A, B, C, booster, pause.
    private static readonly string[] Icons = [PadSprites.StickBase, PadSprites.PassA, PadSprites.PassB, PadSprites.Shoot, PadSprites.BoosterIcon, HudSprites.Pause];

    private const float KeysX = -560f, PadX = -175f, ScreenX = -40f, OffenseX = 125f, DefenseX = 415f;

    public static ControlsCard Build(Transform canvas)
    {
        var sprites = UiSystem.Of(canvas.GameObject.Runtime).Sprites;
        PadSprites.AddTo(sprites);
        HudSprites.AddTo(sprites);
        var (root, window) = Modal(canvas, "_popup_Controls", CardSize, "CONTROLS");
        Localized(window.Find("Title")!.GameObject.Get<UiLabel>()!);
        // Over the popup it was opened from (options, pause), for the eye and for presses.
        root.Get<UiPanel>()!.Depth = CardDepth;
        // Opaque: the words of the screen under it would read through the card's own.
        window.GameObject.Get<UiSprite>()!.Color = Window.WithAlpha(1f);
        var card = root.Add<ControlsCard>();
        float header = FirstRowY + 52f;
        Header(window, "KEYBOARD", KeysX + 130f, header);
        Header(window, "GAMEPAD", PadX, header);
        Header(window, "ON SCREEN", ScreenX + 40f, header);
        Header(window, "OFFENCE", OffenseX + 90f, header);
        Header(window, "DEFENCE", DefenseX + 90f, header);

        card.rows = new ControlsCard.RowWidgets[Rows];
        for (int i = 0; i < Rows; i++) card.rows[i] = Row(window, i, FirstRowY - i * RowStep);

        Localized(Button(window, "Button_Close", new Vector2(-130f, -CardSize.Y / 2f + 52f), new Vector2(220f, 60f), "CLOSE", card.Button_Close, Grey));
        var gotIt = Localized(Button(window, "Button_GotIt", new Vector2(130f, -CardSize.Y / 2f + 52f), new Vector2(220f, 60f), "GOT IT", card.Button_GotIt, Orange));
        Scope(root, card.Button_Close, gotIt);
        return card;
    }

    private static void Header(Transform window, string text, float x, float y)
    {
        var label = Localized(Label(window, "Header", new Vector2(x, y), new Vector2(240f, 30f), 22f, text));
        label.Color = Gold;
    }

    private static ControlsCard.RowWidgets Row(Transform window, int index, float y)
    {
        var row = new ControlsCard.RowWidgets { keyCaps = new UiLabel[KeyCaps], padChips = new UiLabel[PadChips] };
        for (int k = 0; k < KeyCaps; k++)
        {
            var cap = Panel(window, "KeyCap", new Vector2(KeysX + k * (KeyCapSize.X + 8f) + KeyCapSize.X / 2f, y), KeyCapSize, KeyCap);
            var label = Label(cap.Transform, "Key", Vector2.Zero, KeyCapSize, 20f, "");
            label.Color = KeyText;
            label.Effect = LabelEffect.None;
            row.keyCaps[k] = label;
        }
        for (int c = 0; c < PadChips; c++)
        {
            var chip = Panel(window, "PadChip", new Vector2(PadX, y + (PadChips - 1) * 16f - c * 32f), ChipSize, Chip);
            row.padChips[c] = Label(chip.Transform, "Button", Vector2.Zero, ChipSize, 17f, "");
        }
        // The icon left of its words, clear of them; offence and defence break onto a second line rather than run on.
        Sprite(window, "Icon", new Vector2(ScreenX - 32f, y), new Vector2(48f, 48f), Icons[index], Rgba.White);
        row.screen = Label(window, "Screen", new Vector2(ScreenX + 80f, y), new Vector2(140f, 40f), 17f, "", TextAlign.Left);
        row.offense = Label(window, "Offense", new Vector2(OffenseX + 140f, y), new Vector2(280f, 56f), 18f, "", TextAlign.Left);
        row.defense = Label(window, "Defense", new Vector2(DefenseX + 85f, y), new Vector2(170f, 56f), 18f, "", TextAlign.Left);
        return row;
    }
}
