/*
 * Raises isShowingExitPopUp on the match manager while enabled and lowers it when disabled, around
 * the hold kept by the base class; with no manager present, only that hold applies.
 */
using Hoops.Game.Match;

namespace Hoops.Game.Frontend;

/// <summary>"Quit the game?" over a frozen match.</summary>
public class UI_ExitPopUp : GameSpeedHold
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (InPlayManager.Instnace != null) InPlayManager.Instnace.isShowingExitPopUp = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (InPlayManager.Instnace != null) InPlayManager.Instnace.isShowingExitPopUp = false;
    }

    public void ButtonDelegate_Yes() => Runtime.Quit();

    public void ButtonDelegate_No() => Runtime.DestroyImmediate(GameObject);
}
