namespace Hoops.Game.ShotDerby;

/// <summary>The kind of a contest shot; the numbers are fixed.</summary>
public enum ShotderbyGoalType
{
    GoalType_None = 0,
    /// <summary>The ball touched the rim on its way in.</summary>
    GoalType_Normal = 1,
    /// <summary>Neither rim nor board; every shot starts as this.</summary>
    GoalType_Clean = 2,
    /// <summary>The ball touched the backboard.</summary>
    GoalType_Bank = 3,
    /// <summary>A miss off rim or board.</summary>
    GoalType_Oops = 4,
    /// <summary>A miss that touched nothing.</summary>
    GoalType_Miss = 5,
}
