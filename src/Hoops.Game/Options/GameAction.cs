namespace Hoops.Game.Options;

/// <summary>What the player's keys do in a match and in the menus. Stored by name: rename with care.</summary>
public enum GameAction : byte
{
    MoveUp, MoveDown, MoveLeft, MoveRight,
    /// <summary>Pass to receiver A; on defence, switch player.</summary>
    ButtonA,
    /// <summary>Pass to receiver B; on defence, steal.</summary>
    ButtonS,
    /// <summary>Shoot, with timing; on defence, jump.</summary>
    ButtonD,
    Booster,
    /// <summary>Pause in a match, back in the menus.</summary>
    Back,
}
