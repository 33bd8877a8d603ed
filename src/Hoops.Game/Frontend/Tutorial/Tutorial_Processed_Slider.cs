using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>
/// The movement step's progress bar: it fills while the tutorial player moves (1.25 seconds of
/// movement fill it), then hands on to the pass step and hides itself.
/// </summary>
public class Tutorial_Processed_Slider : Component
{
    public const float FillPerSecond = 0.8f;
    public const float MovingSpeed = 0.1f;

    public UiSprite? bar_fill;
    public _PlayerInfo? ballOwner_Tutorial;
    public TutorialManager? Tutorial_Mgr;

    public float Fill { get; private set; }

    protected override void OnEnabled() => SetFill(0f);

    protected override void OnLateFrame()
    {
        if (ballOwner_Tutorial == null || ballOwner_Tutorial.speed <= MovingSpeed) return;
        SetFill(Fill + Time.Delta * FillPerSecond);
        if (Fill < 1f) return;
        SetFill(1f);
        if (Tutorial_Mgr != null && Tutorial_Mgr._Tutorial_Steps == Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE) Tutorial_Mgr.Event_Tutorial_Pass();
        GameObject.SetActive(false);
    }

    private void SetFill(float value)
    {
        Fill = value;
        if (bar_fill != null) bar_fill.FillAmount = value;
    }
}
