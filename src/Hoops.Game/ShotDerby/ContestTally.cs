/*
 * Running counters the contest bumps as balls and goals come in; nothing here resets them, so one
 * instance covers one game.
 */
namespace Hoops.Game.ShotDerby;

/// <summary>Goals of one game by kind, fevers and the longest streak.</summary>
public sealed class ContestTally
{
    public int clean, normal, bank, feverGoals, fevers, comboMax, balls;

    public int Goals => clean + normal + bank;

    public void Goal(ShotderbyGoalType goalType, bool isFever)
    {
        // A fever goal is also counted by kind below, so feverGoals overlaps Goals and must not be
        // added to it.
        if (isFever) feverGoals++;
        switch (goalType)
        {
            case ShotderbyGoalType.GoalType_Clean: clean++; break;
            case ShotderbyGoalType.GoalType_Normal: normal++; break;
            case ShotderbyGoalType.GoalType_Bank: bank++; break;
        }
    }

    public void Ball() => balls++;

    public void Combo(int count) => comboMax = Math.Max(comboMax, count);
}
