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
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool has = i < map.Count;
            Fill(row.keyCaps, has ? map[i].Keys : []);
            Fill(row.padChips, has ? map[i].PadButtons : []);
            if (row.screen != null) row.screen.Text = has ? map[i].Screen : "";
            if (row.offense != null) row.offense.Text = has ? map[i].Offense : "";
            if (row.defense != null) row.defense.Text = has ? map[i].Defense : "";
        }
    }

    private static void Fill(UiLabel[] slots, IReadOnlyList<string> names)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            bool shown = i < names.Count;
            // The cap is the label's parent plate.
            slots[i].Transform.Parent!.GameObject.SetActive(shown);
            slots[i].Text = shown ? names[i] : "";
        }
    }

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
