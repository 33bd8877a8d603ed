/*
 * Checks the axes and angle conventions of transforms, reparenting, and that world poses stay
 * right when an ancestor changes. Near compares with a tolerance where trigonometry rounds. The
 * last test is stricter: a transform may keep a world pose it has worked out, so Fresh,
 * FreshMatrix and PointUpTheChain work the pose out again from local values alone and AssertFresh
 * demands exact equality.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Court_frame_is_left_handed_with_right_as_up_cross_forward()
    {
        var rt = new Runtime();
        var t = rt.CreateObject("o").Transform;
        Near(Vector3.Cross(t.Up, t.Forward), t.Right);
        Near(Vector3.UnitX, t.Right);
        t.EulerAngles = new Vector3(0, 90, 0); // yaw turns +z toward +x
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        t.EulerAngles = new Vector3(30, 0, 0); // positive pitch tips forward down
        Assert.True(t.Forward.Y < 0);
    }

    /// <summary>
    /// At a pitch of 90 degrees yaw and roll turn about the same axis, so many angle triples give
    /// one rotation. That row is therefore checked only as a rotation, the others also number by
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(10, 104.5f, 0)]
    [InlineData(350, 200, 30)]
    [InlineData(45, 270, 300)]
    public void EulerAngles_read_back_in_zero_to_360(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var e = Rotations.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 360f));
        Assert.True(Rotations.Angle(q, Rotations.Euler(e)) < 0.01f, $"{e} is not the same rotation");
        if (x != 90) Near(new Vector3(x, y, z), e, 0.01f);
    }

    /// <summary>
    /// Each case would fail with the order reversed: in the first, yaw first would take forward to
    /// +x, where pitch leaves it; in the second, yaw first would take right to -z, where roll
    /// leaves it.
    /// </summary>
    [Fact]
    public void Euler_order_is_Z_then_X_then_Y()
    {
        var q = Rotations.Euler(90, 90, 0);
        // z first (nothing), x tips forward to -y, then y turns the result: forward stays down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        var r = Rotations.Euler(0, 90, 90);
        // z rolls right (+x) up to +y, then yaw leaves +y alone.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, r));
    }

    [Fact]
    public void Reparent_keeps_the_world_pose_or_the_local_pose_on_request()
    {
        var rt = new Runtime();
        var team = rt.CreateObject("team").Transform;
        team.Position = new Vector3(1, 0, 2);
        team.EulerAngles = new Vector3(0, 180, 0);
        var player = rt.CreateObject("player").Transform;
        player.Position = new Vector3(0, 0, -4);
        player.SetParent(team);
        Near(new Vector3(0, 0, -4), player.Position);
        // Seen from the team, the player is off by (-1, 0, -6); undoing the half turn flips both
        // signs to (1, 0, 6).
        Near(new Vector3(1, 0, 6), player.LocalPosition);

        var ball = rt.CreateObject("ball").Transform;
        ball.LocalPosition = new Vector3(0.1f, 0, 0);
        ball.SetParent(player, keepWorldPose: false);
        Near(new Vector3(0.1f, 0, 0), ball.LocalPosition);
        Near(new Vector3(0.1f, 0, -4), ball.Position); // the player kept its world rotation
        // The team's half turn must be cancelled locally for the player to keep facing the same
        // way in the world.
        Assert.Equal(180f, player.LocalEulerAngles.Y, 2);
        ball.SetParent(null);
        Near(new Vector3(0.1f, 0, -4), ball.Position);
        // Only objects without a parent are listed as roots, so the detached ball returns to the
        // list while the player under the team stays out.
        Assert.Contains(ball.GameObject, rt.Scenes.Active.RootObjects);
        Assert.DoesNotContain(player.GameObject, rt.Scenes.Active.RootObjects);
    }

    [Fact]
    public void LookRotation_faces_the_direction()
    {
        var q = Rotations.LookRotation(new Vector3(3, 0, -4));
        // (3, 0, -4) has length 5, which gives (0.6, 0, -0.8).
        Near(new Vector3(0.6f, 0, -0.8f), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        // A zero vector has no direction; the result is no rotation rather than NaN.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Short_vectors_normalise_to_zero()
    {
        // A length of 0.000005 counts as zero, so that noise is not blown up to a full unit
        // vector.
        Assert.Equal(Vector3.Zero, VectorMath.NormalizedOrZero(new Vector3(0.000005f, 0, 0)));
        Near(Vector3.UnitX, VectorMath.NormalizedOrZero(new Vector3(0.5f, 0, 0)));
        // Zero counts as positive here, unlike MathF.Sign, which returns 0.
        Assert.Equal(1f, VectorMath.Sign(0f));
    }
    /// <summary>
    /// Each name must match a case in the switch below, which has no default: an unmatched name
    /// would change nothing and so test nothing.
    /// </summary>
    public static TheoryData<string> AncestorChanges => new()
    {
        "local position", "local rotation", "local scale", "local euler", "world position", "world rotation", "reparent keeping pose", "reparent keeping locals",
    };

    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void A_kept_world_pose_follows_every_change_up_the_chain_bit_for_bit(string change)
    {
        var rt = new Runtime();
        var other = rt.CreateObject("other").Transform;
        other.Position = new Vector3(-3, 1, 2);
        other.EulerAngles = new Vector3(0, 75, 0);
        var root = rt.CreateObject("root").Transform;
        var arm = rt.CreateObject("arm", root).Transform;
        var hand = rt.CreateObject("hand", arm).Transform;
        // Every link gets its own turn and an uneven scale, so a mistake in the order of combining
        // shows. The hand, with i = 3, sits at (0.9, 0.7, -0.6) with angles (30, 75, 15) and scale
        // (1.3, 1, 0.9).
        foreach (var (t, i) in new[] { (root, 1), (arm, 2), (hand, 3) })
        {
            t.LocalPosition = new Vector3(0.3f * i, 0.7f, -0.2f * i);
            t.LocalEulerAngles = new Vector3(10 * i, 25 * i, 5 * i);
            t.LocalScale = new Vector3(1f + 0.1f * i, 1f, 0.9f);
        }
        // These reads matter: without them the later ones would be the first, and no stale value
        // could show up.
        _ = (hand.Position, hand.Rotation, hand.LossyScale, hand.LocalToWorld); // kept from here on

        switch (change)
        {
            case "local position": arm.LocalPosition += new Vector3(0.5f, 0, 0); break;
            case "local rotation": root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.1f, 0f); break;
            case "local scale": arm.LocalScale = new Vector3(2f, 1f, 1f); break;
            case "local euler": root.LocalEulerAngles = new Vector3(0, 33, 0); break;
            case "world position": arm.Position = new Vector3(4, 0, 4); break;
            case "world rotation": root.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f); break;
            case "reparent keeping pose": arm.SetParent(other); break;
            case "reparent keeping locals": root.SetParent(other, keepWorldPose: false); break;
        }

        // The changes are made to the root or the arm, never to the hand, so the hand must learn
        // of them from above.
        AssertFresh(hand);
        // Read only at the hand, then moved at the top: the kept pose must not survive.
        root.LocalPosition += new Vector3(0, 0, 1);
        AssertFresh(hand);
    }

    /// <summary>
    /// Equality is exact, and float arithmetic depends on grouping. The helpers below must
    /// therefore keep the same order of operations as Transform; a rearranged but mathematically
    /// equal formula can differ in the last bit.
    /// </summary>
    private static void AssertFresh(Transform t)
    {
        var (position, rotation, scale) = Fresh(t);
        Assert.Equal(position, t.Position);
        Assert.Equal(rotation, t.Rotation);
        Assert.Equal(scale, t.LossyScale);
        Assert.Equal(FreshMatrix(t), t.LocalToWorld);
    }

    private static Matrix4x4 FreshMatrix(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so the factor written first acts
        // first: scale, rotation, translation, then the parent.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? local : local * FreshMatrix(t.Parent);
    }

    // The world pose worked out up the chain from the local poses alone.
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Fresh(Transform t)
    {
        if (t.Parent == null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (_, rotation, scale) = Fresh(t.Parent);
        // In the quaternion product the right factor acts first, so the local rotation comes
        // before the parent's. Scales are multiplied per axis, which cannot express the skew of
        // uneven scales under rotation; the position is therefore carried through each ancestor
        // instead of being built from the combined values.
        return (PointUpTheChain(t.Parent, t.LocalPosition), Quaternion.Normalize(rotation * t.LocalRotation), scale * t.LocalScale);
    }

    /// <summary>
    /// Takes a point from the space of t to that of its parent, then on up to the world. With scale
    /// 2, no rotation and position (1, 0, 0), the point (1, 0, 0) becomes (3, 0, 0).
    /// </summary>
    private static Vector3 PointUpTheChain(Transform t, Vector3 local)
    {
        var p = Vector3.Transform(local * t.LocalScale, t.LocalRotation) + t.LocalPosition;
        return t.Parent == null ? p : PointUpTheChain(t.Parent, p);
    }
}
