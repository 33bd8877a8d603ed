using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>One card of the my-team screen: the player's picture in the side's colour, six strength bars and what a level adds.</summary>
public class UIInfo_MyTeamPlayer : Component
{
    public const float CellWidth = 14f;

    public GameObject? sprite_Red;
    public GameObject? sprite_Blue;
    public UiSprite? sprite_Speed, sprite_Block, sprite_Steal, sprite_Shoot, sprite_Rebound, sprite_Agility;
    /// <summary>Per ability, by number − 1: what one more level adds.</summary>
    public UiLabel?[] label_PerLevel = new UiLabel?[Abilities.Count];

    public UiSprite?[] Bars => [sprite_Speed, sprite_Block, sprite_Steal, sprite_Shoot, sprite_Rebound, sprite_Agility];

    public void Fill(PlayerAbilityInfo ability, bool red)
    {
        sprite_Red?.SetActive(red);
        sprite_Blue?.SetActive(!red);
        var bars = Bars;
        for (int n = 1; n <= Abilities.Count; n++)
        {
            if (bars[n - 1] is { } bar) bar.Width = Abilities.Strength(ability, n) * CellWidth;
            if (label_PerLevel[n - 1] is { } label)
                label.Text = Abilities.AtMax(ability, n) ? "MAX" : Abilities.PerLevel(ability, n) + " / level";
        }
    }
}
