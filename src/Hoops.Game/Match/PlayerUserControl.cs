using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Options;

namespace Hoops.Game.Match;

/// <summary>
/// The user's hold on a player, as the match knows it: taken and given back as control switches,
/// steered by the stick, marked on screen while he is the one.
/// </summary>
public abstract class PlayerUserControl : Component
{
    public _PlayerInfo? player;

    /// <summary>The player and the brain the user's requests go to.</summary>
    public abstract void Bind(_PlayerInfo owner, PlayerBrain? brain);

    /// <summary>The human in <paramref name="seat"/> takes him: his keys steer him from now on.</summary>
    public abstract void ChangeTo_UserInput(Seat seat);

    public abstract void ChangeTo_AI();

    public abstract void Steer(Vector3 moveDir, bool pressed);

    public abstract void Show_SelectedSprite();

    public abstract void DontShow_SelectedSprite();
}
