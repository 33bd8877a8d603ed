using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content;

/// <summary>A body by position: height to the top of the head, and breadth.</summary>
public readonly record struct BodyBuild(float Height, float Breadth, int Number)
{
    /// <summary>The clips are keyed for this height; the hips of a body scale with it.</summary>
    public const float ReferenceHeight = 2f;
    public const float ReferenceHipsHeight = 1.02f;

    public float Scale => Height / ReferenceHeight;
    public float HipsHeight => ReferenceHipsHeight * Scale;

    public static BodyBuild Of(PlayerPosition position) => position switch
    {
        PlayerPosition.GUARD => new(1.90f, 0.92f, 7),
        PlayerPosition.CENTER => new(2.10f, 1.14f, 33),
        _ => new(2.00f, 1.0f, 23),
    };
}
