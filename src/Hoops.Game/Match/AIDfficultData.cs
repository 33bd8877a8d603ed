namespace Hoops.Game.Match;

/// <summary>A computer player's hesitation settings; the difficulty table fills them per match.</summary>
public sealed class AIDfficultData
{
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
