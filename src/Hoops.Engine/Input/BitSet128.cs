/*
 * Keeps flags 0 to 63 in Low and 64 to 127 in High, so flag 70 is bit 6 of High.
 */
namespace Hoops.Engine.Input;

/// <summary>128 flags in two words: held keys or buttons, copied by value.</summary>
public record struct BitSet128(ulong Low, ulong High)
{
    public readonly bool this[int index] =>
        index < 64 ? (Low & (1UL << index)) != 0 : (High & (1UL << (index - 64))) != 0;

    public static BitSet128 operator |(BitSet128 a, BitSet128 b) => new(a.Low | b.Low, a.High | b.High);
    public static BitSet128 operator &(BitSet128 a, BitSet128 b) => new(a.Low & b.Low, a.High & b.High);
    /// <summary>
    /// Flips all 128 flags; a &amp; ~b leaves those on in a and off in b.
    /// </summary>
    public static BitSet128 operator ~(BitSet128 a) => new(~a.Low, ~a.High);

    public void Set(int index, bool on)
    {
        // The cast makes a negative index huge, so one comparison rejects both ends.
        if ((uint)index >= 128) throw new ArgumentOutOfRangeException(nameof(index));
        if (index < 64) Low = on ? Low | (1UL << index) : Low & ~(1UL << index);
        else High = on ? High | (1UL << (index - 64)) : High & ~(1UL << (index - 64));
    }
}
