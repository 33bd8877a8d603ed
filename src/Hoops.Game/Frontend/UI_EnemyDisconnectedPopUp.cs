namespace Hoops.Game.Frontend;

/// <summary>The notice that the other player of a head-to-head left; the match stays frozen behind it.</summary>
public class UI_EnemyDisconnectedPopUp : GameSpeedHold
{
    public void ButtonDelegate_Yes() => Runtime.DestroyImmediate(GameObject);
}
