using Hoops.Engine.Core;

namespace Hoops.Game.AI;

/// <summary>The shared "hesitate?" roll of the shoot, pass, marking and rebound decisions.</summary>
public static class Hesitation
{
    public const float RollMin = 0.1f;
    public const float RollMax = 100f;
    /// <summary>Marking lapses and rebound hesitations are rolled at most this often.</summary>
    public const float RecheckSeconds = 2f;

    /// <summary>True when the player hesitates: a roll in [0.1, 100] at most <paramref name="probability"/> percent.</summary>
    public static bool Roll(SeededRandom random, float probability) => random.Range(RollMin, RollMax) <= probability;

    public static float Length(SeededRandom random, float min, float max) => random.Range(min, max);
}
