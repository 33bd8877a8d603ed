using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The 1-vs-1 session of this runtime: who hosts, the court both play, how far the start and the
/// rematch have got, and the link being polled. It sits on the account's persistent object, so it
/// lives as long as the account does and a rematch plays over the same link.
/// </summary>
public sealed class DuelSession : Component
{
    public bool bIsHost;
    public bool bIsGuest;
    public string strHostID = "";
    public string strGuestID = "";
    public DateTime startFindMatchTime = DateTime.MinValue;
    public int shootDerbyCourtNum_Multi;
    public bool isReceivedStartSync;
    public bool isReMatchShotDerby;
    public bool isShotDerbyEnded;
    public bool isEnemyDisconnectActed;
    /// <summary>Set while a 1-vs-1 game is set up or played: the contest counts as 1-vs-1 while it is.</summary>
    public NetworkHandler_Shotderby? handler;
    /// <summary>
    /// The handler whose link is open, polled once a frame. It outlives <see cref="handler"/>
    /// past a game's end, so a rematch plays over the same link.
    /// </summary>
    public NetworkHandler_Shotderby? linkOwner;

    /// <summary>The session of this runtime's account, if one was ever opened; reading it opens none.</summary>
    public static DuelSession? Current => Account_Manager.instance?.Get<DuelSession>();

    /// <summary>The account's session, made on first use.</summary>
    public static DuelSession Of(Account_Manager account) => account.Get<DuelSession>() ?? account.GameObject.Add<DuelSession>();

    protected override void OnDestroyed() => linkOwner?.Dispose();

    protected override void OnFrame() => linkOwner?.Poll();
}
