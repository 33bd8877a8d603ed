using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Frontend;

/// <summary>
/// The options row that changes the player name: pressed, it turns into a field typed on the
/// keyboard; Enter (or pressing the row again) keeps the name, the back key leaves it as it was.
/// </summary>
public sealed class NameOption
{
    public NameOption(PlayerNameEntry entry) => Entry = entry;

    public PlayerNameEntry Entry { get; }
    public bool IsEditing => Entry.GameObject.ActiveSelf;

    /// <summary>The name the row shows: the chosen one, or the default a player without one goes by.</summary>
    public static string Shown()
    {
        var account = Presence.Exists(Account_Manager.instance) ? Account_Manager.instance : null;
        return account?.PlayerName is { Length: > 0 } name ? name : Account_Manager.DefaultPlayerName;
    }

    public void Press()
    {
        if (IsEditing)
        {
            Accept();
            return;
        }
        Entry.GameObject.SetActive(true);
        Entry.Begin(Shown());
    }

    public void Accept()
    {
        if (!IsEditing) return;
        if (Presence.Exists(Account_Manager.instance)) Account_Manager.instance!.SetPlayerName(Entry.text);
        Entry.GameObject.SetActive(false);
    }

    public void Cancel() => Entry.GameObject.SetActive(false);
}
