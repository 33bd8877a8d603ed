using System.Globalization;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Account;

namespace Hoops.Game.Frontend;

/// <summary>
/// The badge on the first main menu's awards button: how many mission rewards wait to be
/// claimed, hidden at none. It also has the day's missions made once the login has come.
/// </summary>
public class AwardsBadge : Component
{
    public GameObject? badge;
    public UiLabel? label_Count;

    private int _shown = -1;

    protected override void OnEnabled() => _shown = -1;

    protected override void OnFrame()
    {
        if (!Presence.Exists(Account_Manager.instance)) return;
        var manager = Account_Manager.instance!;
        DailyMissions.EnsureToday(manager);
        int waiting = DailyMissions.Waiting(manager.gameData);
        if (waiting == _shown) return;
        _shown = waiting;
        badge?.SetActive(waiting > 0);
        if (label_Count != null) label_Count.Text = waiting.ToString(CultureInfo.InvariantCulture);
    }
}
