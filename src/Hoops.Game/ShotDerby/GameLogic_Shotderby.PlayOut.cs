using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The end of a 1-vs-1 game, the same on both games: at zero no new shot starts, every ball
/// already shot is played out (the own ones here, then the opponent's, whose last one may still
/// be on its way), each side tells its end and then the two totals it counted, and the result
/// comes once the peer's totals are here to compare.
/// </summary>
public partial class GameLogic_Shotderby
{
    /// <summary>The own last ball comes down well within this; a stuck one does not hold the game.</summary>
    public const float PlayOutLimit = 10f;
    /// <summary>How long to wait for the peer's end and its last replayed ball, past the own end.</summary>
    public const float PeerEndLimit = EndDriftSeconds + PlayOutLimit;
    /// <summary>A peer that sends no totals (one that does not know them) is taken at this side's count after this.</summary>
    public const float TotalsLimit = 5f;

    /// <summary>The peer's end of this game has arrived, within the drift of the own clock's end.</summary>
    public bool peerEnded;
    /// <summary>The peer's ends refused for coming too early.</summary>
    public int refusedEnds;
    /// <summary>The opponent's claims of combo, special and fever, judged against its play.</summary>
    public readonly ShotClaims enemyClaims = new();
    /// <summary>The clock is out and the shots under way are played out: no new shot starts.</summary>
    public bool isPlayingOut;

    private IEnumerator Co_MultiPlayOut()
    {
        remainTime = 0f;
        isPlayingOut = true;
        UI_ShotDerbyIngame.instance?.Set_Timer(0f, singleMaxTime);
        EndFeverNow();
        yield return StartSeq(Co_WaitWhile(() => Presence.Exists(playerMe) && playerMe!.ShotInPlay, PlayOutLimit));
        SendPacket_SimpleAction(SimpleAction.SimpleAction_ShotDerbyEnd);
        yield return StartSeq(Co_WaitWhile(() => !peerEnded || ReplayWaiting > 0 || (Presence.Exists(playerEnemy) && playerEnemy!.ShotInPlay), PeerEndLimit));
        LinkOwner?.Send(new NetworkProtocol_Totals(curScore, enemyScore));
        yield return StartSeq(Co_WaitWhile(() => LinkOwner is { peerTotals: null }, TotalsLimit));
        Finish_MultiMode();
    }

    private IEnumerator Co_WaitWhile(Func<bool> busy, float limit)
    {
        for (float waited = 0f; busy() && waited < limit; waited += Time.FrameDelta) yield return null;
    }

    /// <summary>The two totals the peer counted disagree with the two counted here.</summary>
    private bool TotalsDisagree =>
        LinkOwner?.peerTotals is { } peer && (peer.Own != enemyScore || peer.Opponent != curScore);
}
