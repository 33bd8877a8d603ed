using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// A short line at the top of the screen when an achievement unlocks: it takes no press and
/// stops nothing, and runs on unscaled time so a pause or a slowed moment neither freezes nor
/// hurries it. Several at once follow each other.
/// </summary>
public class AchievementNotice : Component
{
    public const string Prefix = "ACHIEVEMENT UNLOCKED: ";
    public const float ShownSeconds = 3f;

    public GameObject? root_Notice;
    public UiLabel? label_Text;
    public float shownFor;
    private readonly Queue<string> _waiting = new();

    public string? Showing => root_Notice is { ActiveSelf: true } && label_Text != null ? label_Text.Text : null;

    public void Show(AchievementInfo unlocked)
    {
        _waiting.Enqueue(Prefix + unlocked.Name);
        if (root_Notice is not { ActiveSelf: true }) Next();
    }

    protected override void OnEnabled()
    {
        if (Presence.Exists(Account_Manager.instance)) Account_Manager.instance!.ShowUnlock = Show;
    }

    protected override void OnFrame()
    {
        if (root_Notice is not { ActiveSelf: true }) return;
        shownFor += Time.UnscaledDelta;
        if (shownFor >= ShownSeconds) Next();
    }

    private void Next()
    {
        shownFor = 0f;
        bool any = _waiting.TryDequeue(out var text);
        if (any && label_Text != null) label_Text.Text = text!;
        root_Notice?.SetActive(any);
    }
}
