namespace Hoops.Game.Frontend;

/// <summary>What each language of the localisation table is called on screen, in its own words.</summary>
public static class LanguageNames
{
    public static string Of(string language) => language switch
    {
        "english" => "ENGLISH",
        "French" => "FRANÇAIS",
        "Spanish" => "ESPAÑOL",
        "German" => "DEUTSCH",
        "Italian" => "ITALIANO",
        _ => language.ToUpperInvariant(),
    };
}
