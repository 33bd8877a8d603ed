using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Frontend.Tutorial;

namespace Hoops.Game.Frontend;

/// <summary>The guided tutorial's back key: at any step it asks whether to leave; the game waits while it asks.</summary>
public sealed class TutorialLeave : Component
{
    public GameObject? question;
    public TutorialManager? tutorial;
    private Func<bool>? _back;

    protected override void OnEnabled() => UiFocus.Of(Runtime).AddBack(_back ??= Offer);

    protected override void OnDisabled()
    {
        if (_back != null) UiFocus.Of(Runtime).RemoveBack(_back);
    }

    private bool Offer()
    {
        if (question == null || question.ActiveSelf) return false;
        question.SetActive(true);
        return true;
    }

    public void Leave()
    {
        Stay();
        tutorial?.Launch_HomeMenu();
    }

    public void Stay() => question?.SetActive(false);
}
