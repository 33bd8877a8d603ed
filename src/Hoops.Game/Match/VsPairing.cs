namespace Hoops.Game.Match;

/// <summary>The two ways two people play a match on one machine.</summary>
public enum VsPairing : byte
{
    /// <summary>1P on the south side, 2P on the north; each steers one player, the AI the rest.</summary>
    Versus,
    /// <summary>Both on the south side against an AI team.</summary>
    Coop,
}
