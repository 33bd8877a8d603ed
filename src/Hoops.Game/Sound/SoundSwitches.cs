using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Sound;

/// <summary>
/// The player's music and sound switches, read from the live save record at each play. Before an
/// account exists the record's own defaults hold: both on.
/// </summary>
internal static class SoundSwitches
{
    private static Account_GameData? Record => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance!.gameData : null;

    public static bool SoundOn => Record?.Is_Sound_ON ?? true;
    public static bool MusicOn => Record?.Is_Music_ON ?? true;
}
