using Hoops.Engine.UI;
using Hoops.Game.Control;
using Hoops.Game.Frontend.Tutorial;

namespace Hoops.Game.Frontend;

/// <summary>
/// The controls card: every control on keyboard, pad and the on-screen buttons, with what it
/// does on offence and defence, filled from the live key map each time it is shown. It freezes
/// the game while up. At a match start it comes up by itself until the player says GOT IT.
/// </summary>
public class ControlsCard : GameSpeedHold
{
    public const string DismissedKey = "ControlsCard_Dismissed";

    /// <summary>One row of widgets per control: key caps, pad button chips and the three texts.</summary>
    public sealed class RowWidgets
    {
        public UiLabel[] keyCaps = [];
        public UiLabel[] padChips = [];
        public UiLabel? screen, offense, defense;
    }

    public RowWidgets[] rows = [];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var map = ControlsKeyMap.Rows(Runtime);
        // The key and pad names stay as the options screen shows them; what the controls do reads in the player's language.
        var texts = UiSystem.Of(Runtime).Localization;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool has = i < map.Count;
            Fill(row.keyCaps, has ? map[i].Keys : [], fitCaps: true);
            Fill(row.padChips, has ? map[i].PadButtons : [], fitCaps: false);
            if (row.screen != null) row.screen.Text = has ? texts.Get(map[i].Screen) : "";
            if (row.offense != null) row.offense.Text = has ? TextWrap.Lines(texts.Get(map[i].Offense), OffenseChars) : "";
            if (row.defense != null) row.defense.Text = has ? TextWrap.Lines(texts.Get(map[i].Defense), DefenseChars) : "";
        }
    }

    /// <summary>The longest line the offence and defence columns hold; longer texts break between words.</summary>
    public const int OffenseChars = 24, DefenseChars = 16;
    /// <summary>A key cap is at least this wide, and wider by this much per character of a long name ("Keypad 0").</summary>
    public const float MinCapWidth = 64f, CapCharWidth = 11f, CapPadding = 16f, CapGap = 8f;

    private static void Fill(UiLabel[] slots, IReadOnlyList<string> names, bool fitCaps)
    {
        float left = float.NaN;
        for (int i = 0; i < slots.Length; i++)
        {
            bool shown = i < names.Count;
            // The cap is the label's parent plate.
            var plate = slots[i].Transform.Parent!;
            plate.GameObject.SetActive(shown);
            slots[i].Text = shown ? names[i] : "";
            if (!fitCaps || plate.GameObject.Get<UiWidget>() is not { } cap) continue;
            // Caps stand side by side from the first one's left edge, each as wide as its name needs.
            if (float.IsNaN(left)) left = plate.LocalPosition.X - cap.Size.X / 2f;
            float width = CapWidth(shown ? names[i] : "");
            cap.Size = new System.Numerics.Vector2(width, cap.Size.Y);
            slots[i].Size = cap.Size;
            plate.LocalPosition = plate.LocalPosition with { X = left + width / 2f };
            left += width + CapGap;
        }
    }

    public static float CapWidth(string name) => MathF.Max(MinCapWidth, name.Length * CapCharWidth + CapPadding);

    /// <summary>The card at a match start, unless the player has dismissed it for good.</summary>
    public static void ShowAtMatchStart(ControlsCard? card)
    {
        var settings = TutorialOffer.Settings;
        if (card == null || settings == null || settings.GetInt(DismissedKey) == 1) return;
        card.GameObject.SetActive(true);
    }

    public void Button_Close() => GameObject.SetActive(false);

    /// <summary>Closes the card and stops it coming up by itself.</summary>
    public void Button_GotIt()
    {
        TutorialOffer.Settings?.SetInt(DismissedKey, 1);
        GameObject.SetActive(false);
    }
}
