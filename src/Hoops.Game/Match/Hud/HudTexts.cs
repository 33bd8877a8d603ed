namespace Hoops.Game.Match.Hud;

/// <summary>
/// Numbers as the HUD prints them, made once: the clock and the counters change every second,
/// and the match loop must not allocate a string for each change.
/// </summary>
public static class HudTexts
{
    public const int CachedNumbers = 200;

    private static readonly string[] Plain = Make(CachedNumbers, "D1");
    private static readonly string[] TwoDigits = Make(60, "D2");

    private static string[] Make(int count, string format)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(format);
        return texts;
    }

    /// <summary>Plain decimal, at least one digit.</summary>
    public static string Number(int value) =>
        value >= 0 && value < CachedNumbers ? Plain[value] : value.ToString("D1");

    /// <summary>Two digits, as the clock's seconds read.</summary>
    public static string TwoDigit(int value) =>
        value >= 0 && value < TwoDigits.Length ? TwoDigits[value] : value.ToString("D2");
}
