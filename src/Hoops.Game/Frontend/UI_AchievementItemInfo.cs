using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>One row of the challenge tab: an achievement's name and what earns it, its steps as a bar, and locked or the day it was unlocked.</summary>
public class UI_AchievementItemInfo : Component
{
    public const string LockedText = "LOCKED";
    public const string UnlockedText = "UNLOCKED";

    public UiLabel? label_Name, label_Desc, label_Progress, label_State;
    public GameObject? root_Bar;
    public UiSprite? sprite_BarFill;
    public UiSprite? sprite_Row;
    public Rgba rowLocked, rowUnlocked, stateLocked, stateUnlocked;

    public void Show(AchievementInfo info, LocalGamesService games)
    {
        var unlockedAt = games.UnlockedAt(info.Id);
        bool unlocked = unlockedAt != null;
        if (label_Name != null) label_Name.Text = info.Name;
        if (label_Desc != null) label_Desc.Text = info.Description;
        // A bar only where there are steps to count: one step is simply locked or not.
        bool counted = info.Steps > 1;
        root_Bar?.SetActive(counted);
        int steps = Math.Min(games.Steps(info.Id), info.Steps);
        if (sprite_BarFill != null) sprite_BarFill.FillAmount = counted ? steps / (float)info.Steps : 0f;
        if (label_Progress != null) label_Progress.Text = counted ? $"{steps}/{info.Steps}" : "";
        if (label_State != null)
        {
            label_State.Text = !unlocked ? LockedText
                : unlockedAt == DateTime.MinValue ? UnlockedText
                : UnlockedText + "\n" + unlockedAt!.Value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            label_State.Color = unlocked ? stateUnlocked : stateLocked;
        }
        if (sprite_Row != null) sprite_Row.Color = unlocked ? rowUnlocked : rowLocked;
    }
}
