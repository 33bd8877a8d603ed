namespace Hoops.Game.Match;

/// <summary>One row of the difficulty table.</summary>
public sealed class DifficultTableInfo
{
    public float blockProbability = 1f;
    public float stealInterval = 1f;
    public float stealSuccess = 1f;
    public float speed = 1f;
    public float shootSuccess = 1f;
    public float userStealSuccess = 1f;
    public float userStealAngle = 1f;
    public float userShootSuccess = 1f;
    public float blockRange = 1f;
    public float shootIgnoreProbability;
    public float shootIgnoreTime = 2f;
    public float passIgnoreProbability;
    public float passIgnoreTime = 2f;
    public float followIgnoreProbability;
    public float followIgnoreTimeMin;
    public float followIgnoreTimeMax;
    public float reboundIgnoreProbability;
    public float reboundIgnoreTimeMin;
    public float reboundIgnoreTimeMax;
}
