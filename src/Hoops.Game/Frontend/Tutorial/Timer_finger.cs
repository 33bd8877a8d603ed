using System.Collections;
using Hoops.Engine.Core;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>A blinking finger hint: the released and the pressed finger take turns every <see cref="delaytime"/> seconds.</summary>
public class Timer_finger : Component
{
    public GameObject? target_finger_release, target_finger_press;
    public float delaytime = 0.5f;

    protected override void OnFirstFrame()
    {
        target_finger_release?.SetActive(true);
        target_finger_press?.SetActive(false);
    }

    // Hidden and shown again with its screen, it blinks on.
    protected override void OnEnabled() => StartSeq(Co_Blink());

    private IEnumerator Co_Blink()
    {
        var wait = new WaitSeconds(delaytime);
        while (true)
        {
            yield return wait;
            bool released = target_finger_release != null && target_finger_release.ActiveSelf;
            target_finger_release?.SetActive(!released);
            target_finger_press?.SetActive(released);
        }
    }
}
