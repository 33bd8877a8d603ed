using System.Numerics;

namespace Hoops.Game.Scenes;

/// <summary>
/// The match scene's geometry and physics values, each named once: a full court of 15 × 28 with
/// the centre at the origin, north at +z, hoops 3.05 high and 1.575 in from the end lines.
/// </summary>
public static class CourtValues
{
    public const float HalfWidth = 7.5f;
    public const float HalfLength = 14f;
    public const float LineWidth = 0.05f;
    public const float LineHeight = 0.004f;
    public const float CentreCircleRadius = 1.8f;
    public const float ThreePointRadius = 6.75f;
    public const float ThreePointSideX = 6.6f;
    public const float KeyHalfWidth = 2.45f;
    public const float KeyLength = 5.8f;
    public const float FreeThrowCircleRadius = 1.8f;

    public static readonly Vector3 LeftTop = new(-HalfWidth, 0f, HalfLength);
    public static readonly Vector3 RightBottom = new(HalfWidth, 0f, -HalfLength);

    public static readonly Vector3 FloorSize = new(22f, 1f, 36f);
    public const float WallInnerX = 10f;
    public const float WallInnerZ = 17f;
    public const float WallHeight = 12f;
    public const float WallThickness = 1f;

    public const float HoopHeight = 3.05f;
    public const float HoopZ = 12.425f;
    public const float RingRadius = 0.23f;
    public const float RingTube = 0.02f;
    public static readonly Vector3 BoardSize = new(1.8f, 1.05f, 0.05f);
    /// <summary>Board centre relative to the ring centre, measured away from the court.</summary>
    public const float BoardBehindRing = 0.4f;
    public const float BoardCentreAboveRing = 0.375f;
    public static readonly Vector3 ScoringTriggerSize = new(0.3f, 0.3f, 0.3f);
    public const float ScoringTriggerBelowRing = 0.3f;
    public static readonly Vector3 StanchionSize = new(0.4f, 3f, 0.4f);
    public const float StanchionZ = 15.3f;
    public const float DunkHangInFront = 0.45f;
    public const float DunkHangHeight = 0.75f;
    public const float NetLength = 0.45f;

    public static readonly Vector3 NorthThrowIn = new(-3f, 0f, 14.6f);
    public static readonly Vector3 SouthThrowIn = new(-3f, 0f, -14.6f);

    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    public static readonly Vector3 BallStart = new(0f, 2f, 0f);
    public const float BallRadius = 0.12f;
    public const float BallMass = 0.6f;
    public const float BallBounciness = 0.85f;
    public const float BallFriction = 0.4f;
    public const float FloorBounciness = 0.8f;
    public const float FloorFriction = 0.6f;
    public const float RingBounciness = 0.55f;
    public const float BoardBounciness = 0.7f;
    public const float LandingMarkerRadius = 0.25f;
    /// <summary>Rises from 2 m to about 4.9 m and falls back between the two centers' raised hands.</summary>
    public static readonly Vector3 JumpBallLaunchVelocity = new(0f, 7.5f, 0f);

    public static readonly Vector3 BlockBoxSize = new(0.25f, 0.9f, 0.25f);
    public const float BlockBoxHeight = 2f;
    public const float BlockBoxSide = 0.2f;
    public const float BlockBoxForward = 0.15f;
    public const float SelectionMarkerSize = 1f;
    public const float SelectionMarkerHeight = 0.02f;

    /// <summary>The z of the hoop at <paramref name="side"/> (+1 north, −1 south).</summary>
    public static float EndZ(float side, float distance) => side * distance;
}
