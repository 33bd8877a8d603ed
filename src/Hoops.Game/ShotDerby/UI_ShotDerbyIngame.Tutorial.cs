/*
 * Shows the tutorial's pop-ups and moves the pointing hand. Init_TutorialPopUp opens the layer or
 * a pop-up, whose button closes it and reports to GameLogic_ShotderbyTutorial; the hand methods
 * all work on tween_Hand.
 */
using System.Numerics;

namespace Hoops.Game.ShotDerby;

/// <summary>The tutorial's guidance layer: pop-ups and the pointing hand.</summary>
public partial class UI_ShotDerbyIngame
{
    public static string? TutorialText(int step) => step switch
    {
        1 => "txt_tryitagain",
        2 => "txt_popup_Congratulations",
        3 => "txt_needtosuccess",
        4 => "txt_ready_to_challenge",
        _ => null,
    };

    public void Init_TutorialPopUp(int step)
    {
        // Step 0 only opens the layer. Other steps open a pop-up, and one outside 1 to 4 leaves
        // its text sprite unchanged.
        if (step == 0)
        {
            root_Tutorial?.SetActive(true);
            return;
        }
        root_TutorialPopup?.SetActive(true);
        if (TutorialText(step) is { } name && sprite_TutorialText != null)
        {
            sprite_TutorialText.SpriteName = name;
            sprite_TutorialText.MakeNaturalSize();
        }
    }

    public void ButtonDelegate_TutorialPopUp()
    {
        // Closed before the logic is told, so a pop-up that the logic opens during the call stays
        // open.
        root_TutorialPopup?.SetActive(false);
        GameLogic_ShotderbyTutorial.instance?.ButtonDelegate_TutorialPopUp();
    }

    public void FinishTween_Hand()
    {
        if (tween_Hand == null) return;
        tween_Hand.Play(forward: true);
        tween_Hand.ResetToBeginning();
    }

    /// <summary>The hand shows while the shooter dribbles in the tutorial and hides when a swipe starts.</summary>
    public void ShowTutorialHand(bool on)
    {
        if (tween_Hand == null) return;
        tween_Hand.GameObject.SetActive(on);
        // Each showing starts the movement from its beginning.
        if (on) FinishTween_Hand();
    }

    public void SetHandTarget(Vector3 to)
    {
        if (tween_Hand != null) tween_Hand.To = to;
    }
}
