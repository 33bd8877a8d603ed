/*
 * Pins down how TapLatch turns two button sets, pressed since the last frame and down now, into
 * the set the game sees as held. The latch carries state between calls, so a sequence runs through
 * one instance in frame order.
 */
using Hoops.Engine.Input;

namespace Hoops.Engine.Tests.Input;

public sealed class TapLatchTests
{
    /// <summary>Each step: (pressed since the last frame, down now) → held this frame, for one button.</summary>
    public static TheoryData<string, (bool Pressed, bool Down, bool Held)[]> Sequences() => new()
    {
        { "a tap inside one frame is held for that frame only", [(true, false, true), (false, false, false), (false, false, false)] },
        { "a press held over frames", [(true, true, true), (false, true, true), (false, false, false)] },
        { "two taps between the same two frames read as one", [(true, false, true), (false, false, false)] },
        { "taps in consecutive frames keep a released frame between them", [(true, false, true), (true, false, false), (false, false, true), (false, false, false)] },
        { "released and pressed again between frames", [(true, true, true), (true, true, false), (false, true, true), (false, true, true)] },
        { "nothing happens", [(false, false, false), (false, false, false)] },
    };

    /// <summary>
    /// A press that comes while the button already reads as held is shown as one released frame
    /// first, then as held. Two taps in consecutive frames therefore give held, released, held,
    /// released, and the last held frame comes after the finger has gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_press_reaches_the_game_as_an_edge(string name, (bool Pressed, bool Down, bool Held)[] steps)
    {
        // Index 70 lies past the first 64 bits, so the upper half of the set is exercised.
        var latch = new TapLatch();
        for (int i = 0; i < steps.Length; i++)
        {
            var (pressed, down, held) = steps[i];
            Assert.True(held == latch.Next(Bit(70, pressed), Bit(70, down))[70], $"{name}: frame {i}");
        }
    }

    [Fact]
    public void Buttons_are_latched_apart()
    {
        var latch = new TapLatch();
        var held = latch.Next(Bit(3, true), Bit(100, true));
        Assert.True(held[3] && held[100]);
        // Button 3 was only tapped and drops out, while button 100 is still down and stays held.
        held = latch.Next(default, Bit(100, true));
        Assert.False(held[3]);
        Assert.True(held[100]);
    }

    private static BitSet128 Bit(int index, bool on)
    {
        var set = new BitSet128();
        set.Set(index, on);
        return set;
    }
}
