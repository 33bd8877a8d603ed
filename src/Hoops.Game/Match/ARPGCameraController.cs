using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// The side-view camera of the match. So far only the end of its result move: the glide itself
/// is still to come, so the result panel opens at once.
/// </summary>
public class ARPGCameraController : Component
{
    public UI_InGame? inGameUI;

    public void Set_Trans(Transform? target) { }

    public void Start_ResultMove(bool win, bool draw, int basicRewardCoin) =>
        inGameUI?.Show_Result(win, draw, basicRewardCoin);
}
