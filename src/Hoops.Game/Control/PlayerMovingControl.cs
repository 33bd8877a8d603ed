using Hoops.Engine.Core;

namespace Hoops.Game.Control;

/// <summary>A player's movement control; so far only the parts the animation events use.</summary>
public class PlayerMovingControl : Component
{
    public bool isMoveable = true;
    public bool haveDestination;

    public void Stop() => haveDestination = false;
}
