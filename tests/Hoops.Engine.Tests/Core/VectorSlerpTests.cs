/*
 * Checks VectorMath.Slerp on vectors of differing length, where the direction swings along an arc
 * while the length changes linearly. The pairs include opposite and parallel vectors, for which
 * the angle alone does not give a usable plane of rotation.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class VectorSlerpTests
{
    public static TheoryData<Vector3, Vector3> Pairs => new()
    {
        { new Vector3(-17f, 8f, 7f), new Vector3(-7f, 1.5f, 0f) },
        { new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, 6f) },
        { new Vector3(0f, 2f, 0f), new Vector3(0f, -4f, 0f) }, // opposite
        { new Vector3(1f, 1f, 1f), new Vector3(2f, 2f, 2f) }, // same direction
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_path_starts_and_ends_on_the_points_and_its_length_goes_linearly(Vector3 a, Vector3 b)
    {
        Assert.True(Vector3.Distance(a, VectorMath.Slerp(a, b, 0f)) < 1e-4f);
        Assert.True(Vector3.Distance(b, VectorMath.Slerp(a, b, 1f)) < 1e-4f);
        for (float t = 0.1f; t < 1f; t += 0.1f)
        {
            var p = VectorMath.Slerp(a, b, t);
            // For lengths 3 and 6, a rate of 0.5 must give 4.5, whatever the direction.
            Assert.Equal(a.Length() + (b.Length() - a.Length()) * t, p.Length(), 3);
        }
    }

    [Fact]
    public void A_quarter_turn_halfway_lies_on_the_arc_not_the_chord_and_out_of_range_rates_clamp()
    {
        var mid = VectorMath.Slerp(new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f);
        // On the arc both parts are about 2.83 and the length stays 4; the chord's midpoint would
        // have 2 in each.
        Assert.Equal(4f * MathF.Sqrt(0.5f), mid.X, 4);
        Assert.Equal(4f * MathF.Sqrt(0.5f), mid.Z, 4);
        // A rate of 3 is treated as 1 and gives the end point exactly.
        Assert.Equal(new Vector3(0f, 0f, 4f), VectorMath.Slerp(new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 4f), 3f));
        // A zero start has no direction to turn from, so the result is simply the end vector
        // scaled by the rate.
        Assert.Equal(new Vector3(1f, 2f, 3f) * 0.5f, VectorMath.Slerp(Vector3.Zero, new Vector3(1f, 2f, 3f), 0.5f));
    }
}
