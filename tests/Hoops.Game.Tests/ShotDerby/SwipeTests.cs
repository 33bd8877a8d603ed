using System.Numerics;
using Hoops.Game.ShotDerby;

namespace Hoops.Game.Tests.ShotDerby;

public class SwipeTests
{
    /// <summary>
    /// The full-length swipe on a 720 pixel high screen, 475.2 pixels; it must stay const because
    /// the InlineData rows multiply it.
    /// </summary>
    private const float HeightB = 720f * 0.66f;

    /// <summary>
    /// Sine goes to x and cosine to y because the angle is measured from straight up: 0° gives (0,
    /// length), and positive angles lean right.
    /// </summary>
    private static (float dx, float dy) AtAngle(float degrees, float length)
    {
        float r = degrees * MathF.PI / 180f;
        return (length * MathF.Sin(r), length * MathF.Cos(r));
    }

    /// <summary>(swipe angle from straight up, band) → sideways turn of the aim.</summary>
    [Theory]
    [InlineData(0f, 1, 0f)]
    [InlineData(5.9f, 3, 0f)]        // inside the 6° dead zone
    [InlineData(-5.9f, 1, 0f)]
    [InlineData(6.1f, 3, 2.55f)]     // just past it the turn jumps to about 5/k
    [InlineData(6.1f, 2, 1.275f)]
    [InlineData(6.1f, 1, 0.85f)]
    [InlineData(30f, 1, 4.8333f)]
    [InlineData(30f, 3, 14.5f)]
    [InlineData(-30f, 4, -14.5f)]    // a swipe to the left turns left
    [InlineData(80f, 1, 8.1667f)]    // treated as 50°
    [InlineData(89f, 3, 24.5f)]
    public void A_swipe_angle_turns_the_shot_by_its_band(float angle, int area, float deviation)
    {
        var (dx, dy) = AtAngle(angle, 200f);
        // The rows past the dead zone fit (angle - 1) / k, with k 6, 4, 2, 2 for bands 1 to 4: 30°
        // in band 1 gives 29 / 6 = 4.8333. The tolerance covers the rounded rows.
        Assert.Equal((double)deviation, (double)SwipeAim.Deviation(dx, dy, area), 0.005);
    }

    /// <summary>A click without a drag is a swipe square to straight up: the 50° cap, 49/k degrees to the right.</summary>
    [Theory]
    [InlineData(1, 49f / 6f)]
    [InlineData(2, 49f / 4f)]
    [InlineData(4, 49f / 2f)]
    public void A_click_without_a_drag_turns_the_shot_fully_aside(int area, float deviation) =>
        Assert.Equal((double)deviation, (double)SwipeAim.Deviation(0f, 0f, area), 0.005);

    /// <summary>(swipe length, band, distance to the hoop) → aim distance.</summary>
    [Theory]
    [InlineData(0.75f, 1, 6.8f, 6.8f)]
    [InlineData(1f, 1, 6.8f, 7.55f)]
    [InlineData(0.5f, 1, 6.8f, 6.05f)]
    [InlineData(0.375f, 4, 1.25f, 1.25f)]
    [InlineData(0f, 3, 3f, 1.5f)]
    public void The_swipe_length_against_the_clean_rate_moves_the_aim(float rate, int area, float toHoop, float expected) =>
        Assert.Equal(expected, SwipeAim.Distance(toHoop, rate, area), 4);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-50f, 0f)]          // a downward pull is no length
    [InlineData(HeightB * 0.5f, 0.5f)]
    [InlineData(HeightB * 2f, 1f)]
    public void The_rate_is_the_share_of_two_thirds_of_the_screen(float dy, float rate) =>
        Assert.Equal(rate, SwipeAim.Rate(dy, HeightB), 4);

    /// <summary>Every spot: its place around the hoop and its band.</summary>
    [Fact]
    public void The_spots_ring_the_hoop_in_four_bands()
    {
        var hoop = new Vector3(0f, 0f, -12.425f);
        var spots = ShootSpots.Build(hoop);
        Assert.Equal(17, spots.Length);
        // Spots come in rings of five, the third and fifth of each 0.15 nearer, then two spots at
        // 1.25.
        float[] distances = [6.8f, 6.8f, 6.65f, 6.8f, 6.65f, 5.3f, 5.3f, 5.15f, 5.3f, 5.15f, 3f, 3f, 2.85f, 3f, 2.85f, 1.25f, 1.25f];
        int[] areas = [1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 3, 4, 4];
        for (int i = 0; i < spots.Length; i++)
        {
            Assert.Equal(0f, spots[i].Y);
            // The small allowance lets a spot level with the hoop pass despite float rounding.
            Assert.True(spots[i].Z >= hoop.Z - 1e-4f, $"spot {i} lies behind the hoop");
            float d = Vector3.Distance(spots[i], hoop);
            Assert.Equal(distances[i], d, 4);
            Assert.Equal(areas[i], ShootSpots.AreaIndex(d));
        }
        // Spot 1 lies at 45° to the right: 6.8 × 0.70711 = 4.80833 on both axes.
        Assert.Equal(new Vector3(4.8083262f, 0f, hoop.Z + 4.8083262f), spots[1]);
        Assert.True(spots[2].X > 0f && spots[4].X < 0f, "right is +x");
        Assert.Equal(-0.8838835f, spots[16].X, 5);
    }

    [Theory]
    [InlineData(1.3f, 4)]
    [InlineData(1.31f, 3)]
    [InlineData(3.1f, 3)]
    [InlineData(5.4f, 2)]
    [InlineData(5.41f, 1)]
    public void The_band_edges_belong_to_the_nearer_band(float distance, int area) =>
        Assert.Equal(area, ShootSpots.AreaIndex(distance));
}
