using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Match;

namespace Hoops.Game.Control;

/// <summary>A player's movement control; so far only placing and stopping.</summary>
public class PlayerMovingControl : Component
{
    public _PlayerInfo? player;
    public bool isMoveable = true;
    public bool haveDestination;

    public void Stop() => haveDestination = false;

    /// <summary>Teleports the player onto the floor at <paramref name="position"/>.</summary>
    public void SetPosition(Vector3 position)
    {
        haveDestination = false;
        Transform.Position = new Vector3(position.X, 0f, position.Z);
    }
}
