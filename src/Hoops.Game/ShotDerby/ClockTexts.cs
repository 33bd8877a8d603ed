using System.Globalization;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The contest clock's readings ("12.34"), made once for every hundredth up to the longest clock
/// the contest runs: the clock is shown afresh every frame, and steady play must not allocate.
/// </summary>
public static class ClockTexts
{
    public const float LongestSeconds = GameLogic_Shotderby.TimeItemTime;

    private static readonly Lazy<string[]> Table = new(() =>
    {
        var texts = new string[(int)(LongestSeconds * 100f) + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = Format(i / 100m);
        return texts;
    });

    /// <summary>Seconds to two decimals, as "0.00" formats them; a reading past the table (none is expected) formats afresh.</summary>
    public static string Of(float seconds)
    {
        if (!(seconds >= 0f && seconds <= LongestSeconds)) return Format(seconds); // NaN too, which decimal refuses
        // Through decimal, which keeps a float's seven digits as its own formatting reads them (0.005f is 0.005, not 0.00499...).
        decimal hundredths = Math.Round((decimal)seconds * 100m, MidpointRounding.AwayFromZero);
        return Table.Value[(int)hundredths];
    }

    private static string Format(decimal seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    private static string Format(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);
}
