/*
 * Checks that the engine's two slerps, one given both ends at each call and one prepared for a
 * fixed pair, return exactly the floats of Quaternion.Slerp. One test runs chosen pairs through
 * chosen amounts, and the other runs random input from a fixed seed. Both end in AssertSameBits,
 * which compares raw bit patterns and allows no tolerance.
 */
using System.Numerics;
using Hoops.Engine.Animation;

namespace Hoops.Engine.Tests.Animation;

public class ExactSlerpTests
{
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, -0.5f)), 1.3f);
    /// <summary>
    /// Adding 1e-4 to x makes a turn of about 0.0002 radians, near enough to identity for the
    /// straight line.
    /// </summary>
    private static readonly Quaternion Nudged = Quaternion.Normalize(Quaternion.Identity + new Quaternion(1e-4f, 0f, 0f, 0f));

    // The pairs that take each branch: apart, just far enough apart for the arc, so near that the line
    // is used, on opposite hemispheres, and signed zeros that a zero amount must keep.
    public static TheoryData<Quaternion, Quaternion> Pairs() => new()
    {
        { Quaternion.Identity, Turned },
        { Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.009f) },
        { new Quaternion(-0f, -0f, -0f, 1f), Turned },
        { Turned, Quaternion.Identity },
        { Quaternion.Identity, Nudged },
        { Quaternion.Identity, -Turned },
        { -Nudged, Quaternion.Identity },
        { Turned, Turned },
    };

    /// <summary>
    /// Negative zero is listed apart from zero because its sign can carry into the result. The last
    /// two amounts lie outside 0 to 1, where the library's answer must be matched as well.
    /// </summary>
    private static readonly float[] Amounts = [0f, -0f, 1f, 0.5f, 1f / 3f, 0.999999f, 1e-7f, 1.25f, -0.25f];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Both_slerps_give_the_library_result_bit_for_bit(Quaternion from, Quaternion to)
    {
        // One instance serves all the amounts, so a call to At that disturbed the next one would
        // show.
        var fixedSpan = new FixedSlerp(from, to);
        foreach (float t in Amounts)
        {
            AssertSameBits(Quaternion.Slerp(from, to, t), ExactSlerp.Slerp(from, to, t), t);
            AssertSameBits(Quaternion.Slerp(from, to, t), fixedSpan.At(t), t);
        }
    }

    [Fact]
    public void Random_rotations_and_amounts_match_the_library_bit_for_bit()
    {
        var random = new Random(7);
        Quaternion Any() => Quaternion.Normalize(new Quaternion(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f,
            random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f));
        for (int i = 0; i < 20000; i++)
        {
            var from = Any();
            // Every fourth pair is nearly equal, since two free random rotations would hardly ever
            // be close enough for the straight line.
            var to = i % 4 == 0 ? Quaternion.Normalize(from + new Quaternion(random.NextSingle() * 1e-3f, 0f, 0f, 0f)) : Any();
            // NextSingle stays below 1 and almost never gives 0, so both ends are put in by hand.
            float t = (i % 5) switch { 0 => 1f, 1 => 0f, _ => random.NextSingle() };
            AssertSameBits(Quaternion.Slerp(from, to, t), ExactSlerp.Slerp(from, to, t), t);
            AssertSameBits(Quaternion.Slerp(from, to, t), new FixedSlerp(from, to).At(t), t);
        }
    }

    private static void AssertSameBits(Quaternion expected, Quaternion actual, float t)
    {
        // Comparing floats would take -0 for 0 and would call two equal NaNs different; comparing
        // bits does neither.
        uint[] Bits(Quaternion q) => [BitConverter.SingleToUInt32Bits(q.X), BitConverter.SingleToUInt32Bits(q.Y),
            BitConverter.SingleToUInt32Bits(q.Z), BitConverter.SingleToUInt32Bits(q.W)];
        Assert.True(Bits(expected).SequenceEqual(Bits(actual)), $"at {t}: {expected} against {actual}");
    }
}
