/*
 * Runs a single skill-up try from the moment its object is enabled. UI_SkillUp must first call
 * Init_Ability and set characterIndex, since OnEnabled reads them and OnDisabled resets them to
 * -1. Co_Progress fills the bar over time, then passes one random draw to Settle, which changes
 * the record and shows the result. Settle finally has the account panel and the skill-up screen
 * redraw.
 */
using System.Collections;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;
using Hoops.Game.Sound;

namespace Hoops.Game.Frontend;

/// <summary>
/// One skill-up try: a three-second bar, then success or failure. The outcome is decided, the
/// level applied and the coins charged in one step before the single save, so quitting at any
/// moment never leaves a paid try without its result or a result without its payment.
/// </summary>
public class UI_SkillUpProgress : Component
{
    public const float ProgressSeconds = 3f;
    public const float BarWidth = 520f;

    public GameObject?[] sprite_CharacterArray = [];
    public UI_SkillUp? root_SkillUp;
    public GameObject? button_Check;
    public GameObject? sprite_Success;
    public GameObject? sprite_Fail;
    public UiSprite? sprite_Progress;
    public UiSprite? sprite_ProgressBlack;
    /// <summary>Which ability is in training.</summary>
    public UiLabel? label_Ability;
    public int characterIndex = -1;
    public int abilityIndex = -1;
    public int uiLevel = -1;
    public int curLevel = -1;
    public PlayerAbilityInfo? ability;

    private Sequence? _progress;

    /// <summary>
    /// Keeps the reference it is given, so a raise in Settle also shows in the skill-up screen
    /// holding the same ability object.
    /// </summary>
    public void Init_Ability(int abilityIndex, int uiLevel, int curLevel, PlayerAbilityInfo ability)
    {
        this.abilityIndex = abilityIndex;
        this.uiLevel = uiLevel;
        this.curLevel = curLevel;
        this.ability = ability;
    }

    protected override void OnEnabled()
    {
        Picture()?.SetActive(true);
        if (label_Ability != null) label_Ability.Text = Abilities.Name(abilityIndex);
        button_Check?.SetActive(false);
        sprite_Success?.SetActive(false);
        sprite_Fail?.SetActive(false);
        sprite_Progress?.GameObject.SetActive(false);
        sprite_ProgressBlack?.GameObject.SetActive(true);
        // Kept so that OnDisabled can stop this run.
        _progress = StartSeq(Co_Progress(ProgressSeconds));
    }

    protected override void OnDisabled()
    {
        // The picture goes first, while characterIndex still points to it.
        Picture()?.SetActive(false);
        // Stopped before it reaches Settle, a try costs nothing and changes no level.
        StopSeq(_progress);
        _progress = null;
        characterIndex = abilityIndex = uiLevel = curLevel = -1;
        ability = null;
    }

    public void ButtonDelegate_Close() => GameObject.SetActive(false);

    private IEnumerator Co_Progress(float seconds)
    {
        sprite_Progress?.GameObject.SetActive(true);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_LevelUpTry);
        float elapsed = 0f;
        SetBar(0f);
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += Time.Delta;
            // The last frame can overshoot, such as 3.02 / 3; SetBar clamps the rate to 1.
            SetBar(elapsed / seconds);
        }
        sprite_Progress?.GameObject.SetActive(false);
        sprite_ProgressBlack?.GameObject.SetActive(false);
        button_Check?.SetActive(true);
        Settle(Runtime.Random.Value);
    }

    private void SetBar(float rate)
    {
        // Whole widths only: one second of three gives floor(0.333 * 520) = 173.
        if (sprite_Progress != null) sprite_Progress.Width = MathF.Floor(Math.Clamp(rate, 0f, 1f) * BarWidth);
    }

    /// <summary>Decides the try with the draw <paramref name="u"/> of 0..1, applies it, charges it and saves once.</summary>
    public void Settle(float u)
    {
        var record = FrontRecord.Data;
        // The levels are those taken when the try was opened. The bound is inclusive: with a
        // chance of 0.3, a draw of 0.3 succeeds and 0.31 fails.
        bool success = u <= SkillUpRules.Chance(uiLevel + curLevel);
        if (success && ability != null) Abilities.Raise(ability, abilityIndex);
        // Failures are recorded too; a null result means no achievement is due.
        string? achievement = SkillUpStreak.Of(Runtime).Record(success);
        // Success and failure cost the same. UI_SkillUp compares the balance with the cost before
        // it shows this object.
        record.coin -= SkillUpRules.TryCost;
        FrontRecord.Save();

        sprite_Success?.SetActive(success);
        sprite_Fail?.SetActive(!success);
        Sound_Manager.PlaySound_Effect(success ? SoundClipType.SoundClipType_LevelUpSuccess : SoundClipType.SoundClipType_LevelUpFail);
        if (achievement != null) Account_Manager.instance?.UnlockAchievement(achievement, 1f, null);
        UI_Account.RefreshCoins();
        // Comes after the raise and the charge, so the bars, chances and coin label show the new
        // values.
        root_SkillUp?.RefreshBars();
    }

    private GameObject? Picture() =>
        characterIndex >= 0 && characterIndex < sprite_CharacterArray.Length ? sprite_CharacterArray[characterIndex] : null;
}
