using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;

namespace Hoops.Game.Control;

/// <summary>The bridge from the touch controls to one player. So far only who is under user control.</summary>
public class Player_InputController : Component
{
    public _PlayerInfo? player;
    public AISystem? aiSystem;

    public void ChangeTo_UserInput()
    {
        if (!Presence.Exists(UI_GameEvent.Instance) || player == null) return;
        player.curUserInput = true;
    }

    public void ChangeTo_AI()
    {
        if (player != null) player.curUserInput = false;
    }
}
