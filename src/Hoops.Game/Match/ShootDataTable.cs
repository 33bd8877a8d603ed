namespace Hoops.Game.Match;

/// <summary>
/// One position's shooting: per zone (index zone − 1) the half-width of the success window and
/// the range of the jitter scale; per timing step the jitter amplitude; per defender band the shift.
/// </summary>
public sealed class ShootDataTable
{
    public float[] successTimeForScope = [];
    public float[] sucessAddTime = [];
    public int[] uncertaintyScope_Min = [];
    public int[] uncertaintyScope_Max = [];
    public float[] uncertaintyTime_Distance = [];
}
