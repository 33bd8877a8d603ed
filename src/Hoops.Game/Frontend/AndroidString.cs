using Hoops.Engine.Platform;

namespace Hoops.Game.Frontend;

/// <summary>The device's language and country, through the locale stand-in the host chose.</summary>
public static class AndroidString
{
    public static DeviceLocale bridge = DeviceLocale.Desktop;

    public static string GetLanguage() => bridge.Language;

    public static string GetCountry() => bridge.Country;
}
