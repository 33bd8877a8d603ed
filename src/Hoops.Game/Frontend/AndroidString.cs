using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Game.Frontend;

/// <summary>The device's language and country, through the locale stand-in the host chose.</summary>
public static class AndroidString
{
    /// <summary>The current runtime's locale: the host may override the desktop's for a run.</summary>
    public static DeviceLocale bridge
    {
        get => Runtime.Current?.Registry.Get<DeviceLocale>() ?? DeviceLocale.Desktop;
        set => Runtime.Current?.Registry.Set(value);
    }

    public static string GetLanguage() => bridge.Language;

    public static string GetCountry() => bridge.Country;
}
