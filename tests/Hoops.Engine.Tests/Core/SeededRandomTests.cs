/*
 * Checks the ends of the random ranges and that a seed fixes the sequence. The integer tests
 * collect draws in a set and compare it with the full set of allowed values, which catches both a
 * missing value and one out of range. Seeds are fixed, so a result does not vary between runs.
 */
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class SeededRandomTests
{
    [Theory]
    [InlineData(1, 3)]   // {1, 2}
    [InlineData(0, 10)]  // rows 0..9
    [InlineData(0, 100)]
    public void Integer_ranges_exclude_the_upper_end_and_reach_every_value(int min, int maxExclusive)
    {
        var r = new SeededRandom(7);
        var seen = new HashSet<int>();
        // With 100 values, 20000 draws give each about 200 hits, so a value still missing points
        // to the range.
        for (int i = 0; i < 20000; i++) seen.Add(r.Range(min, maxExclusive));
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Fact]
    public void Inclusive_range_reaches_both_ends()
    {
        var r = new SeededRandom(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++) seen.Add(r.RangeInclusive(-2, 2));
        Assert.Equal(new HashSet<int> { -2, -1, 0, 1, 2 }, seen);
        // Equal ends are allowed and leave one possible value.
        Assert.Equal(5, r.RangeInclusive(5, 5));
    }

    [Fact]
    public void Float_ranges_stay_inside_their_ends()
    {
        var r = new SeededRandom(3);
        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(r.Range(0.1f, 100f), 0.1f, 100f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        // Stored as an array because it is compared twice; a lazy query would draw 50 new numbers
        // the second time.
        var sa = Enumerable.Range(0, 50).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 50).Select(_ => b.NextUInt()));
        Assert.NotEqual(sa, Enumerable.Range(0, 50).Select(_ => c.NextUInt()));
    }
}
