using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.AI;

/// <summary>Which side a throw-in belongs to.</summary>
public static class Throwin
{
    public static bool IsOwn(TeamID team, BallState ball) =>
        team == TeamID.SOUTH_TEAM && ball == BallState.THROW_IN_SOUTH || team == TeamID.NORTH_TEAM && ball == BallState.THROW_IN_NORTH;

    public static bool IsOther(TeamID team, BallState ball) =>
        team == TeamID.SOUTH_TEAM && ball == BallState.THROW_IN_NORTH || team == TeamID.NORTH_TEAM && ball == BallState.THROW_IN_SOUTH;

    /// <summary>The held state of a ball won by <paramref name="team"/>; out of play when it was awaiting a throw-in.</summary>
    public static BallState HeldBy(TeamID team, BallState before) =>
        before is BallState.THROW_IN_NORTH or BallState.THROW_IN_SOUTH ? BallState.OUT_OF_PLAY
        : team == TeamID.NORTH_TEAM ? BallState.BELONG_TO_NORTH : BallState.BELONG_TO_SOUTH;
}
