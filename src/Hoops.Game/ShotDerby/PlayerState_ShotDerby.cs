namespace Hoops.Game.ShotDerby;

/// <summary>The shooter's states; the numbers are fixed (the match link sends them).</summary>
public enum PlayerState_ShotDerby
{
    ShotDerby_None = 0,
    ShotDerby_Dribble = 1,
    ShotDerby_Shoot = 2,
    ShotDerby_Move = 3,
    ShotDerby_Pass = 4,
    ShotDerby_Result = 5,
}
