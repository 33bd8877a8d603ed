namespace Hoops.Game.Match;

/// <summary>
/// A computer player's hesitation settings. A difficulty table row carries the same settings
/// (it derives from this), and the table copies them onto each computer player per match.
/// </summary>
public class AIDfficultData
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

    /// <summary>Takes every hesitation setting of <paramref name="from"/>.</summary>
    public void CopyFrom(AIDfficultData from)
    {
        shootIgnoreProbability = from.shootIgnoreProbability;
        shootIgnoreTime = from.shootIgnoreTime;
        passIgnoreProbability = from.passIgnoreProbability;
        passIgnoreTime = from.passIgnoreTime;
        followIgnoreProbability = from.followIgnoreProbability;
        followIgnoreTimeMin = from.followIgnoreTimeMin;
        followIgnoreTimeMax = from.followIgnoreTimeMax;
        reboundIgnoreProbability = from.reboundIgnoreProbability;
        reboundIgnoreTimeMin = from.reboundIgnoreTimeMin;
        reboundIgnoreTimeMax = from.reboundIgnoreTimeMax;
    }
}
