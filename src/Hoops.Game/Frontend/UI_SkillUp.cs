/*
 * Shows one player's abilities as bars and leads a try from the question to the progress screen.
 * The caller first passes the card and ability through Set_InitInfo, then activates the object,
 * because enabling draws from both. A try button hands its ability to skillUpProgress and opens
 * the question; accepting it checks the coins and activates the progress object. That object calls
 * RefreshBars here once its result is known.
 */
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The skill-up screen of one player: six abilities with their base and trained bars, each with
/// a try that asks first, and refuses when the training coins do not cover it.
/// </summary>
public class UI_SkillUp : Component
{
    /// <summary>
    /// Bar width of one level: a level of 3 gives 3 * 33 = 99.
    /// </summary>
    public const float CellWidth = 33f;

    public UI_MyTeam? root_Myteam;
    public GameObject? root_PopupCoinWill;
    public GameObject? root_PopupCoinScarce;
    public GameObject?[] sprite_CardArray = [];
    public UiSprite? sprite_Speed, sprite_Block, sprite_Steal, sprite_Shoot, sprite_Rebound, sprite_Agility;
    public UiSprite? sprite_Speed2, sprite_Block2, sprite_Steal2, sprite_Shoot2, sprite_Rebound2, sprite_Agility2;
    /// <summary>Per ability, by number − 1: the next try's chance, or that the ability is at its best.</summary>
    public UiLabel?[] label_Chance = new UiLabel?[Abilities.Count];
    public UI_SkillUpProgress? skillUpProgress;
    public UiLabel? label_TrainingCoin;
    public Account_GameData? data;
    public int cardIndex = -1;
    public PlayerAbilityInfo? ability;

    private UiSprite?[] BaseBars => [sprite_Speed, sprite_Block, sprite_Steal, sprite_Shoot, sprite_Rebound, sprite_Agility];
    private UiSprite?[] StrengthBars => [sprite_Speed2, sprite_Block2, sprite_Steal2, sprite_Shoot2, sprite_Rebound2, sprite_Agility2];

    /// <summary>
    /// Must run before the object is activated: OnEnabled picks the picture by cardIndex and the
    /// bars by ability, and OnDisabled clears both again.
    /// </summary>
    public void Set_InitInfo(int cardIndex, PlayerAbilityInfo ability)
    {
        this.cardIndex = cardIndex;
        this.ability = ability;
    }

    protected override void OnEnabled()
    {
        data = FrontRecord.Data;
        Picture()?.SetActive(true);
        RefreshBars();
    }

    protected override void OnDisabled()
    {
        // Hidden before cardIndex is reset, since Picture() finds the card through it.
        Picture()?.SetActive(false);
        cardIndex = -1;
        data = null;
        ability = null;
    }

    public void RefreshBars()
    {
        FrontRecord.ShowTrainingCoins(label_TrainingCoin);
        // The coin label above is refreshed even with no ability set; the bars then keep their
        // widths.
        if (ability == null) return;
        var bases = BaseBars;
        var strengths = StrengthBars;
        // Abilities are numbered from 1 and the arrays start at 0, hence n - 1: ability 4 (shoot)
        // uses element 3.
        for (int n = 1; n <= Abilities.Count; n++)
        {
            if (bases[n - 1] is { } b) b.Width = Abilities.UiLevel(ability, n) * CellWidth;
            if (strengths[n - 1] is { } s) s.Width = Abilities.Strength(ability, n) * CellWidth;
            if (label_Chance[n - 1] is { } label)
                label.Text = Abilities.AtMax(ability, n) ? "MAX" : FrontRecord.Percent(SkillUpRules.Chance(Abilities.Strength(ability, n)));
        }
    }

    public void ButtonDelegate_SpeedTry() => Try(1);
    public void ButtonDelegate_BlockTry() => Try(2);
    public void ButtonDelegate_StealTry() => Try(3);
    public void ButtonDelegate_ShootTry() => Try(4);
    public void ButtonDelegate_ReboundTry() => Try(5);
    public void ButtonDelegate_AgilityTry() => Try(6);

    public void ButtonDelegate_PopupTry()
    {
        root_PopupCoinWill?.SetActive(false);
        // Read from the record at the moment of acceptance, so the answer follows the current
        // balance.
        if (!SkillUpRules.CanAfford(FrontRecord.Data.coin))
        {
            root_PopupCoinScarce?.SetActive(true);
            return;
        }
        if (skillUpProgress == null) return;
        // Set before activation, because the progress screen chooses its picture as it is enabled.
        skillUpProgress.characterIndex = cardIndex;
        skillUpProgress.GameObject.SetActive(true);
    }

    public void ButtonDelegate_PopupBack() => root_PopupCoinWill?.SetActive(false);

    public void ButtonDelegate_PopupCheck() => root_PopupCoinScarce?.SetActive(false);

    public void ButtonDelegate_Back()
    {
        GameObject.SetActive(false);
        root_Myteam?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Prepares the try without spending anything; an ability at its maximum opens no question.
    /// </summary>
    private void Try(int number)
    {
        if (ability == null || Abilities.AtMax(ability, number)) return;
        root_PopupCoinWill?.SetActive(true);
        skillUpProgress?.Init_Ability(number, Abilities.UiLevel(ability, number), Abilities.Level(ability, number), ability);
    }

    /// <summary>
    /// Null for -1 or an index beyond the array, so callers simply show no picture.
    /// </summary>
    private GameObject? Picture() => cardIndex >= 0 && cardIndex < sprite_CardArray.Length ? sprite_CardArray[cardIndex] : null;
}
