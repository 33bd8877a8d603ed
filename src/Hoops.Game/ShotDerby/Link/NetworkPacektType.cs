namespace Hoops.Game.ShotDerby.Link;

/// <summary>The id every match-link message starts with; the numbers are on the wire.</summary>
public enum NetworkPacektType
{
    NetworkPacket_None = 0,
    NetworkPacket_MatchInfo = 1,
    NetworkPacket_StartButton = 2,
    NetworkPacket_SyncGameStart = 3,
    NetworkPacket_GameStart = 4,
    NetworkPacket_Shoot = 5,
    NetworkPacket_Move = 6,
    NetworkPacekt_ChangeState = 7,
    NetworkPacekt_SimpleAction = 8,
    /// <summary>
    /// Beyond the fixed messages: at a game's end each side sends the two scores it counted, so
    /// that two games which disagree say so. A peer that does not know it ignores it.
    /// </summary>
    NetworkPacket_Totals = 9,
}

/// <summary>What a simple-action message signals.</summary>
public enum SimpleAction
{
    SimpleAction_None = 0,
    SimpleAction_StartSync = 1,
    SimpleAction_RestartGame = 2,
    SimpleAction_ShotDerbyEnd = 3,
}
