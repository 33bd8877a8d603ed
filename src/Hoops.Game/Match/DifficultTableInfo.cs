namespace Hoops.Game.Match;

/// <summary>One row of the difficulty table: the scales below and the hesitation settings it inherits.</summary>
public sealed class DifficultTableInfo : AIDfficultData
{
    public float blockProbability = 1f;
    public float stealInterval = 1f;
    public float stealSuccess = 1f;
    public float speed = 1f;
    public float shootSuccess = 1f;
    public float userStealSuccess = 1f;
    public float userStealAngle = 1f;
    public float userShootSuccess = _PlayerInfo.UserTimingPerSecond;
    public float blockRange = 1f;
}
