/*
 * Draws the contest's state and holds none of the rules: callers pass in rates, times, scores and
 * combo counts, and each setter writes them straight to widgets. Init_SingleMode or
 * Init_TutorialMode prepares the screen, StartGame flashes the start sign, and the setters follow
 * during play. Short-lived texts go through ShowFor, which activates a node and starts a sequence
 * that hides it again. Fever is the one lasting effect: Start_FeverMode starts an endless blink,
 * kept in _feverEffect, that End_FeverMode must stop.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Match;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The contest's screen: shot gauge with its clean-rate marker, clock, score, combo digits,
/// fever gauge and frame, the pop-up goal texts, and (in the other files) the item shop, pause
/// and results. Every widget is optional: a missing one makes its step a no-op.
/// </summary>
public partial class UI_ShotDerbyIngame : Component
{
    public const float GoalTextSeconds = 1f;
    public const float BonusTextSeconds = 1.5f;
    public const float FeverBlinkSeconds = 0.25f;
    /// <summary>
    /// The three combo offsets are measured from the first digit's local position, so moving that
    /// digit moves the whole counter.
    /// </summary>
    public static readonly Vector3 ComboWordAfterOneDigit = new(170f, 0f, 0f);
    public static readonly Vector3 ComboSecondDigit = new(60f, 0f, 0f);
    public static readonly Vector3 ComboWordAfterTwoDigits = new(230f, 0f, 0f);

    public static UI_ShotDerbyIngame? instance { get => Singletons.Get<UI_ShotDerbyIngame>(); set => Singletons.Set(value); }

    public GameObject? root_SingleMode, root_MultiMode, root_Sync, sprite_Start;
    public GameObject? root_Tutorial, root_TutorialPopup;
    public UiSprite? sprite_TutorialText;
    public TweenPosition? tween_Hand;
    public UiSprite? sprite_Gage, sprite_GageBack, sprite_Arrow;
    public UiSprite? sprite_GoalType, sprite_ShootBonus, sprite_MissItem;
    public UiSprite? sprite_TimeGage;
    public UiLabel? label_Time;
    public UiSprite? sprite_FeverGage, sprite_FeverText, sprite_FeverTop, sprite_FeverBottom, sprite_FeverLeft, sprite_FeverRight, sprite_FeverGageBack, sprite_FeverText2;
    public GameObject? root_Fever;
    public UiSprite? sprite_Combo, sprite_ComboCount1, sprite_ComboCount2;
    public UiLabel? label_BestScore, label_CurScore;
    public GameObject? button_Pause, root_Pause;

    /// <summary>
    /// The running blink, or null outside fever; it is kept because the sequence never ends by
    /// itself.
    /// </summary>
    private Sequence? _feverEffect;
    private static readonly WaitSeconds FeverBlink = new(FeverBlinkSeconds);

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        // Clears the reference only if it still points here, so destroying an old screen doesn't
        // drop a newer one that has taken its place.
        if (instance == this) instance = null;
    }

    public void Init_SingleMode()
    {
        root_SingleMode?.SetActive(true);
        root_SingleItem?.SetActive(true);
        // Also hands items already paid for to GameLogic_Shotderby.instance, so the logic should
        // exist before this call.
        PrepareShop();
        ShowStoredBest();
        if (label_CurScore != null) label_CurScore.Text = "0";
    }

    /// <summary>BEST is the stored best single game, in a 1-vs-1 as in a single game.</summary>
    private void ShowStoredBest()
    {
        // Shows 0 when there is no save record.
        if (label_BestScore != null) label_BestScore.Text = (InPlayManager.SaveRecord?.shotderbySingleBestScore ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void Init_TutorialMode()
    {
        root_SingleMode?.SetActive(true);
        // The tutorial skips the shop and shows a best score of 0 instead of the stored one.
        root_SingleItem?.SetActive(false);
        if (label_BestScore != null) label_BestScore.Text = "0";
        if (label_CurScore != null) label_CurScore.Text = "0";
    }

    public void StartGame() => ShowFor(sprite_Start, GoalTextSeconds);

    // ---- shot gauge ----

    public void Init_ShootGage(float cleanRate)
    {
        // Empties the gauge, then sets the arrow at the clean rate's height. The fill is reset
        // even when the arrow or the back is missing.
        if (sprite_Gage != null) sprite_Gage.FillAmount = 0f;
        if (sprite_Arrow == null || sprite_GageBack == null) return;
        var back = sprite_GageBack.Transform.LocalPosition;
        var arrow = sprite_Arrow.Transform.LocalPosition;
        // Height is counted up from the back's local Y, so both sprites need the same parent
        // space. With the back at Y -100, a height of 200 and a rate of 0.8, the arrow goes to Y
        // 60; its X and Z stay.
        sprite_Arrow.Transform.LocalPosition = arrow with { Y = back.Y + sprite_GageBack.Height * cleanRate };
    }

    public void Set_ShootGage(float curRate)
    {
        if (sprite_Gage != null) sprite_Gage.FillAmount = curRate;
    }

    // ---- goal texts ----

    public void GoalSuccess_Single(ShotderbyGoalType goalType, int curScore, bool isSpecial)
    {
        // The special flag changes only the goal text; the bonus text still follows the goal type,
        // so a special clean shot shows both "txt_speacial_bonus" and "Clean shot Bonus".
        Set_GoalTypeText(goalType, isSpecial);
        Set_ShootBonusText(goalType);
        if (label_CurScore != null) label_CurScore.Text = curScore.ToString(CultureInfo.InvariantCulture);
    }

    public static string GoalTypeSprite(ShotderbyGoalType goalType, bool isSpecial)
    {
        // Checked first, so special wins over any goal type.
        if (isSpecial) return "txt_speacial_bonus";
        return goalType switch
        {
            ShotderbyGoalType.GoalType_Clean => "clean Shot",
            ShotderbyGoalType.GoalType_Oops => "oops",
            ShotderbyGoalType.GoalType_Bank => "bank Shot",
            ShotderbyGoalType.GoalType_Miss => "miss",
            _ => "nice",
        };
    }

    /// <summary>
    /// Null means the goal type has no bonus text, and Set_ShootBonusText then leaves the bonus
    /// sprite alone.
    /// </summary>
    public static string? BonusSprite(ShotderbyGoalType goalType) => goalType switch
    {
        ShotderbyGoalType.GoalType_Clean => "Clean shot Bonus",
        ShotderbyGoalType.GoalType_Bank => "bank shot Bonus",
        _ => null,
    };

    public void Set_GoalTypeText(ShotderbyGoalType goalType, bool isSpecial) =>
        ShowSprite(sprite_GoalType, GoalTypeSprite(goalType, isSpecial), GoalTextSeconds);

    public void Set_ShootBonusText(ShotderbyGoalType goalType)
    {
        if (BonusSprite(goalType) is { } name) ShowSprite(sprite_ShootBonus, name, BonusTextSeconds);
    }

    public void Set_UseMissItem() => ShowFor(sprite_MissItem?.GameObject, BonusTextSeconds);

    private void ShowSprite(UiSprite? sprite, string name, float seconds)
    {
        if (sprite == null) return;
        sprite.SpriteName = name;
        // Called after the name is set, so that the size fits the new sprite and not the last one.
        sprite.MakeNaturalSize();
        ShowFor(sprite.GameObject, seconds);
    }

    private void ShowFor(GameObject? node, float seconds)
    {
        if (node == null) return;
        node.SetActive(true);
        // The wait runs as a sequence, so the caller carries on at once while the node is showing.
        StartSeq(Co_DelayDeActive(node, seconds));
    }

    private static IEnumerator Co_DelayDeActive(GameObject node, float t)
    {
        yield return new WaitSeconds(t);
        node.SetActive(false);
    }

    // ---- clock ----

    public void Set_Timer(float curTime, float maxTime)
    {
        // The inner Max keeps the upper bound from falling below 0, where Math.Clamp would throw.
        // A time of 70 with a maximum of 60 shows as 60 and a full gauge; a negative time shows as
        // 0.
        float shown = Math.Clamp(curTime, 0f, Math.Max(0f, maxTime));
        if (label_Time != null) label_Time.Text = ClockTexts.Of(shown);
        // A maximum of zero or less gives an empty gauge instead of a division by zero.
        if (sprite_TimeGage != null) sprite_TimeGage.FillAmount = maxTime > 0f ? shown / maxTime : 0f;
    }

    // ---- combo ----

    public void Set_Combo(int comboCount)
    {
        // Zero or less ends the combo and hides the word and both digits. This is the only place
        // that hides the second digit, so a combo of ten or more has to pass through here before a
        // new one starts at 1.
        if (comboCount <= 0)
        {
            sprite_Combo?.GameObject.SetActive(false);
            sprite_ComboCount1?.GameObject.SetActive(false);
            sprite_ComboCount2?.GameObject.SetActive(false);
            return;
        }
        // The word and first digit are switched on only at exactly 1, and the second digit only at
        // exactly 10, so the count has to rise one at a time for them to appear.
        if (comboCount == 1)
        {
            sprite_Combo?.GameObject.SetActive(true);
            sprite_ComboCount1?.GameObject.SetActive(true);
        }
        if (comboCount == 10) sprite_ComboCount2?.GameObject.SetActive(true);
        // The first digit anchors the layout; without it nothing else is named or placed.
        if (sprite_ComboCount1 == null) return;
        var first = sprite_ComboCount1.Transform.LocalPosition;
        string digits = comboCount.ToString(CultureInfo.InvariantCulture);
        if (comboCount < 10)
        {
            Digit(sprite_ComboCount1, digits);
            // The word sits closer for one digit and moves out by 60 more once the second digit
            // takes up room.
            if (sprite_Combo != null) sprite_Combo.Transform.LocalPosition = first + ComboWordAfterOneDigit;
            return;
        }
        // Past 99 the counter shows its last two digits.
        Digit(sprite_ComboCount1, digits[^2].ToString());
        // The first sprite holds the tens and this one the units: 42 gives "4" and "2", and 105
        // gives "0" and "5".
        if (sprite_ComboCount2 != null)
        {
            Digit(sprite_ComboCount2, digits[^1].ToString());
            sprite_ComboCount2.Transform.LocalPosition = first + ComboSecondDigit;
        }
        if (sprite_Combo != null) sprite_Combo.Transform.LocalPosition = first + ComboWordAfterTwoDigits;
    }

    private static void Digit(UiSprite sprite, string name)
    {
        sprite.SpriteName = name;
        sprite.MakeNaturalSize();
    }

    // ---- fever ----

    public void Set_FeverGage(float curRate)
    {
        // Changes only the fill, while the blink changes only sprite names, so the gauge can drain
        // during fever without upsetting the blink.
        if (sprite_FeverGage != null) sprite_FeverGage.FillAmount = curRate;
    }

    public void Start_FeverMode()
    {
        Set_FeverGage(1f);
        ShowFor(sprite_FeverText?.GameObject, GoalTextSeconds);
        root_Fever?.SetActive(true);
        // Stops a blink still running, so that starting fever again doesn't leave two sequences
        // changing the same sprites. On a first start the field is null.
        StopSeq(_feverEffect);
        _feverEffect = StartSeq(Co_FeverEffect());
    }

    private IEnumerator Co_FeverEffect()
    {
        // Sets the first look at once, since the loop waits before it changes anything.
        Name(sprite_FeverText2, "txt_fever1");
        Name(sprite_FeverGageBack, "fever_gage_back_full1");
        Name(sprite_FeverGage, "fever_gage_bar_full1");
        bool on = true;
        while (true)
        {
            yield return FeverBlink;
            // Each pass swaps frame and bar together: first frame 2 with bar 1, then frame 1 with
            // bar 2, a quarter of a second apart.
            Frame(on ? "fever_frame2_top" : "fever_frame1_top", on ? "fever_frame2_left" : "fever_frame1_left");
            Name(sprite_FeverGageBack, "fever_gage_back_full1");
            Name(sprite_FeverGage, on ? "fever_gage_bar_full1" : "fever_gage_bar_full2");
            on = !on;
        }
    }

    public void End_FeverMode()
    {
        // Stopped before the resting sprites are set, or a later blink would overwrite them.
        StopSeq(_feverEffect);
        _feverEffect = null;
        Frame("fever_frame2_top", "fever_frame2_left");
        Name(sprite_FeverGageBack, "fever_gage_back");
        Name(sprite_FeverText2, "txt_fever_2");
        Name(sprite_FeverGage, "fever_gage_bar");
        root_Fever?.SetActive(false);
        // Leaves the gauge empty, ready to fill towards the next fever.
        Set_FeverGage(0f);
    }

    private void Frame(string topBottom, string leftRight)
    {
        // Top and bottom share one sprite name, and left and right another, so two names cover the
        // four edges.
        Name(sprite_FeverTop, topBottom);
        Name(sprite_FeverBottom, topBottom);
        Name(sprite_FeverLeft, leftRight);
        Name(sprite_FeverRight, leftRight);
    }

    private static void Name(UiSprite? sprite, string name)
    {
        if (sprite != null) sprite.SpriteName = name;
    }
}
