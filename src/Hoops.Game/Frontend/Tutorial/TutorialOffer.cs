using Hoops.Engine.Core;
using Hoops.Engine.Storage;
using Hoops.Game.Account;
using Hoops.Game.Match;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>
/// The way into the guided tutorial, and what the stored settings remember of it: whether it was
/// ever offered on a first single play, and whether it was played to the end. A value other than
/// 1 (missing, another type, garbage) reads as "no", so the worst a bad settings file does is offer
/// the tutorial once more.
/// </summary>
public static class TutorialOffer
{
    public const string OfferedKey = "Tutorial_Offered";
    public const string FinishedKey = "Tutorial_Finished";

    /// <summary>The signed-in account's settings, or none before any sign-in.</summary>
    public static ISettings? Settings => Presence.Exists(Account_Manager.instance) ? Account_Manager.instance!.settings : null;

    /// <summary>True once per player: never offered, never finished.</summary>
    public static bool ShouldOffer(ISettings? settings) =>
        settings != null && settings.GetInt(FinishedKey) != 1 && settings.GetInt(OfferedKey) != 1;

    public static void Remember(ISettings? settings, string key) => settings?.SetInt(key, 1);

    /// <summary>Replaces every scene with the tutorial, behind the loading bar.</summary>
    public static void Open(IMatchFrontend? control)
    {
        if (!Presence.Exists(control as Component)) return;
        Remember(Settings, OfferedKey);
        control!.loading_Replace_Scene(TutorialManager.SceneName);
    }
}
