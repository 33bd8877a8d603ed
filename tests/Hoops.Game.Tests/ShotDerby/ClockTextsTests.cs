/*
 * Checks that ClockTexts turns seconds into the text an invariant two-decimal format gives, first
 * down a 60-frames-a-second countdown from its longest reading, then at single edge values.
 */
using System.Globalization;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

public class ClockTextsTests
{
    [Fact]
    public void A_running_clock_reads_as_it_formats_and_the_same_string_each_time()
    {
        // The clock runs down by frames, as in a contest, through every reading it can show.
        for (float t = ClockTexts.LongestSeconds; t > 0f; t -= 1f / 60f)
        {
            Assert.Equal(t.ToString("0.00", CultureInfo.InvariantCulture), ClockTexts.Of(t));
            // Same compares references, so equal text in a newly built string would fail here.
            Assert.Same(ClockTexts.Of(t), ClockTexts.Of(t));
        }
    }

    /// <summary>
    /// Rounding can carry into a new digit, as 9.999 does; negative and NaN inputs still return
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00")]
    [InlineData(0.004f, "0.00")]
    [InlineData(0.005f, "0.01")]
    [InlineData(9.999f, "10.00")]
    [InlineData(65f, "65.00")]
    [InlineData(100f, "100.00")]
    [InlineData(123.456f, "123.46")]
    [InlineData(-1f, "-1.00")]
    [InlineData(float.NaN, "NaN")]
    public void Readings_at_the_edges(float seconds, string text) => Assert.Equal(text, ClockTexts.Of(seconds));
}
