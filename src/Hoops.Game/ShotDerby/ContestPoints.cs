namespace Hoops.Game.ShotDerby;

/// <summary>
/// Contest arithmetic in single precision, truncated toward zero like the scores players know
/// (combo 2 on 700 gives 909, never 910): every step stays in float and is clamped before the
/// cast, since an out-of-range float-to-int cast gives garbage.
/// </summary>
public static class ContestPoints
{
    public const float PointItemFactor = 1.2f;
    public const float SpecialFactor = 2f;
    public const float CoinsPerPoint = 0.4f;
    public const float ComboStep = 0.2f;
    public const float ComboBase = 0.9f;

    // The first float at or above int.MaxValue: anything below it casts safely.
    private const float IntLimit = 2147483648f;

    /// <summary>The value of a goal of <paramref name="goalType"/> from band <paramref name="area"/>.</summary>
    public static int GoalValue(ShotderbyGoalType goalType, int area, bool isFever, int combo)
    {
        float a = area;
        float value = (goalType, isFever) switch
        {
            (ShotderbyGoalType.GoalType_Normal, false) => 900f - 100f * a,
            (ShotderbyGoalType.GoalType_Clean, false) => 1150f - 100f * a,
            (ShotderbyGoalType.GoalType_Bank, false) => 1400f - 100f * a,
            (ShotderbyGoalType.GoalType_Normal, true) => 2700f - 300f * a,
            (ShotderbyGoalType.GoalType_Clean, true) => 3150f - 350f * a,
            (ShotderbyGoalType.GoalType_Bank, true) => 3600f - 400f * a,
            _ => 0f,
        };
        if (isFever || combo < 1) return Truncate(value);
        float factor = combo * ComboStep + ComboBase;
        float scaled = factor * value;
        return Truncate(scaled);
    }

    /// <summary>What a goal adds to the score once the point item and a special ball are applied.</summary>
    public static int Gained(int points, bool pointItem, bool special)
    {
        float x = points;
        if (pointItem) x *= PointItemFactor;
        if (special) x *= SpecialFactor;
        return Truncate(x);
    }

    public static int Coins(int score)
    {
        float coins = score * CoinsPerPoint;
        return Truncate(coins);
    }

    /// <summary>Adds without wrapping past the largest score.</summary>
    public static int Add(int score, int gained) => (int)Math.Clamp((long)score + gained, int.MinValue, int.MaxValue);

    private static int Truncate(float x)
    {
        if (float.IsNaN(x)) return 0;
        if (x >= IntLimit) return int.MaxValue;
        if (x <= -IntLimit) return int.MinValue;
        return (int)x;
    }
}
