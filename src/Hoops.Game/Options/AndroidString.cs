using Hoops.Engine.Core;
using Hoops.Engine.Platform;

namespace Hoops.Game.Options;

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

    public const string English = "english";

    /// <summary>The localisation language for a device language and country; exact and case-sensitive.</summary>
    public static string GetGameLanguage(string language, string country) => language switch
    {
        "ar" => "Arabic",
        "es" => "Spanish",
        "ko" => "korean",
        "fr" => "French",
        "hi" => "Hindi",
        "it" => "Italian",
        "ja" => "Japanese",
        "ru" => "Russian",
        "de" => "German",
        "zh" when country == "TW" => "Chinesetraditionnal",
        "zh" when country == "CN" => "Chinesesimple",
        _ => English,
    };

    public static string DeviceGameLanguage() => GetGameLanguage(GetLanguage(), GetCountry());
}
