using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Match;
using Hoops.Game.ShotDerby.Link;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// How a 1-vs-1 game ended: by the clocks, the opponent gone, the own link lost, the clocks'
/// end with the two games counting different scores, or the peer saying no to the rematch.
/// </summary>
public enum MultiEnd { None, Clock, EnemyGone, LinkLost, Disagree, Declined }

/// <summary>
/// The 1-vs-1 game: two shooters, the opponent's shots replayed from its messages and scored
/// here, the start synchronisation, the three ways a game ends, and the opponent hidden when it
/// would stand in the view.
/// </summary>
public partial class GameLogic_Shotderby
{
    public const int HostSpot = 1, GuestSpot = 3;
    public const int WinCode = 0, LossCode = 1, DrawCode = 2;
    public const int WinPoints = 10, DrawPoints = 5;
    public const int MultiWinAchievements = AchievementIds.MultiWinCount, MultiLossAchievements = AchievementIds.MultiLossCount;
    public const float FirstSyncCheck = 0.5f, SyncAnswerDelay = 0.1f;
    /// <summary>A peer that never says it is ready ends the game as gone after this long.</summary>
    public const float StartSyncLimit = 15f;
    public const float AlphaStep = 0.1f;
    public const float HiddenBehindDot = 0.9f;
    /// <summary>A peer's end within this much of the own clock's end is the same end; earlier, the clocks drifted.</summary>
    public const float EndDriftSeconds = 2f;

    public static string MultiWinAchievement(int n) => AchievementIds.MultiWin(n);
    public static string MultiLossAchievement(int n) => AchievementIds.MultiLoss(n);
    public static string MultiFeverAchievement(int n) => AchievementIds.MultiFever(n);

    public bool isDisplyed_MultiResult;
    /// <summary>The result code of the finished 1-vs-1 game (0 win, 1 loss, 2 draw), -1 before.</summary>
    public int multiResult = -1;
    public MultiEnd multiEnd;

    private static readonly WaitSeconds AlphaWait = new(AlphaStep);

    /// <summary>The host's forward on spot 1, the guest's center on spot 3; the camera on this device's own.</summary>
    public void Init_MultiMode()
    {
        playerHost = PlaceModel(ForwardModel, HostSpot);
        playerGuest = PlaceModel(CenterModel, GuestSpot);
        bool host = DuelSession.Current?.bIsHost ?? false;
        playerMe = host ? playerHost : playerGuest;
        playerEnemy = host ? playerGuest : playerHost;
        if (playerMe != null)
        {
            playerMe.isMe = true;
            Set_Camera(playerMe.Transform);
        }
        ShotDerbyMissions.Played(multi: true);
    }

    private Player_ShotDerby? PlaceModel(string model, int spot)
    {
        var shooter = LoadModel(model);
        if (shooter == null) return null;
        shooter.curPosIndex = shooter.movePosIndex = spot;
        shooter.Transform.Position = shootPosArray[spot];
        return shooter;
    }

    public void Start_MultiMode()
    {
        isDisplyed_MultiResult = false;
        LinkOwner?.GameStarting();
        StartSeq(Co_StartSync());
    }

    /// <summary>
    /// Ready, then wait for the opponent's ready. A peer that never answers ends the game after
    /// <see cref="StartSyncLimit"/> seconds as gone, rather than leaving the player waiting for ever.
    /// </summary>
    private IEnumerator Co_StartSync()
    {
        remainTime = singleMaxTime;
        UI_ShotDerbyIngame.instance?.Set_Timer(singleMaxTime, singleMaxTime);
        yield return new WaitSeconds(FirstSyncCheck);
        var account = Account_Manager.instance;
        if (account != null && DuelSession.Of(account).isReceivedStartSync)
        {
            yield return new WaitSeconds(SyncAnswerDelay);
            SendPacket_SimpleAction(SimpleAction.SimpleAction_StartSync);
            SyncStart();
            yield break;
        }
        SendPacket_SimpleAction(SimpleAction.SimpleAction_StartSync);
        float waited = 0f;
        while (account == null || !DuelSession.Of(account).isReceivedStartSync)
        {
            if (LinkOwner is { PeerDeclined: true })
            {
                RematchDeclined();
                yield break;
            }
            waited += Time.UnscaledDelta;
            if (waited >= StartSyncLimit)
            {
                Diagnostics.Log("[GameLogic_Shotderby] the opponent never said it was ready: the game ends as a disconnect");
                Finish_MultiMode_Enemy_Disconnected();
                yield break;
            }
            yield return null;
        }
        SyncStart();
    }

    public void SyncStart()
    {
        var hud = UI_ShotDerbyIngame.instance;
        hud?.root_Sync?.SetActive(false);
        hud?.StartGame();
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Start);
        StartSeq(Co_ShotderbyTimer());
        StartSeq(Co_MultiCharacterAlpha());
    }

    /// <summary>The opponent shows while either walks; it hides on the own spot and when it stands between camera and own shooter.</summary>
    private IEnumerator Co_MultiCharacterAlpha()
    {
        while (true)
        {
            yield return AlphaWait;
            var me = playerMe;
            var enemy = playerEnemy;
            if (!Presence.Exists(me) || !Presence.Exists(enemy) || enemy!.ren == null) continue;
            var ren = enemy.ren;
            if (me!.IsInState(PlayerState_ShotDerby.ShotDerby_Move) || enemy.IsInState(PlayerState_ShotDerby.ShotDerby_Move))
            {
                if (!ren.ActiveSelf) ren.SetActive(true);
                continue;
            }
            if (me.curPosIndex == enemy.curPosIndex)
            {
                ren.SetActive(false);
                continue;
            }
            var d = VectorMath.NormalizedOrZero(me.Transform.Position - enemy.Transform.Position);
            bool behind = Vector3.Dot(d, me.Transform.Forward) >= HiddenBehindDot;
            if (behind == ren.ActiveSelf) ren.SetActive(!behind);
        }
    }

    /// <summary>
    /// A goal in a 1-vs-1 game. The opponent's ball is scored here from what it carried at its
    /// release (band of the shot position, fever, special, combo), never from where its shooter
    /// stands when the ball drops; no sound, combo or fever runs for it.
    /// </summary>
    public void GoalSuccess_Multi(Player_ShotDerby? player, ShotderbyGoalType goalType, bool isFever, bool isSpecial, BasketBall_Shotderby? ball)
    {
        if (player == null || player.isMe)
        {
            GoalSuccess_Single(goalType, isFever, isSpecial, ball);
            return;
        }
        int area = ball?.releaseArea ?? player.ShootAreaIndex();
        int combo = ball?.releaseCombo ?? player.enemyComboCount;
        int points = Calcu_GoalScore(goalType, area, isFever, combo);
        int gained = ContestPoints.Gained(points, pointItem: false, isSpecial);
        enemyScore = ContestPoints.Add(enemyScore, gained);
        enemyClaims.Goal(gained, isFever);
    }

    private void EndFeverNow()
    {
        if (!isFeverMode) return;
        UI_ShotDerbyIngame.instance?.Set_Timer(0f, FeverSeconds);
        EndFever();
    }

    /// <summary>
    /// The end by the clocks, once both games have played out: the higher score wins, equal
    /// scores draw. When the peer's totals differ from those counted here the game has no
    /// winner: it says so, and neither side takes win points.
    /// </summary>
    public void Finish_MultiMode()
    {
        if (isFinished) return;
        if (TotalsDisagree)
        {
            var peer = LinkOwner!.peerTotals!.Value;
            Diagnostics.Log($"[GameLogic_Shotderby] the two games counted different scores: here {curScore} to {enemyScore}, there {peer.Own} to {peer.Opponent}");
            Conclude(MultiEnd.Disagree, DrawCode, 0);
        }
        else
        {
            int code = curScore > enemyScore ? WinCode : curScore == enemyScore ? DrawCode : LossCode;
            Conclude(MultiEnd.Clock, code, code == WinCode ? WinPoints : code == DrawCode ? DrawPoints : 0);
        }
        AfterClockEnd();
    }

    /// <summary>
    /// The peer said its game is over. Within <see cref="EndDriftSeconds"/> of the own clock's
    /// end that is the same end, and this side plays out and compares; earlier, no honest clock
    /// gets there, so it is refused and counted, and the game goes on.
    /// </summary>
    public void ReceivedShotDerbyEnd()
    {
        if (isFinished || !RunsMulti) return;
        if (remainTime > EndDriftSeconds)
        {
            refusedEnds++;
            LinkOwner?.drops.Count(DropKind.EarlyEnd);
            return;
        }
        peerEnded = true;
    }

    /// <summary>The peer said no to a rematch this side waits for: it ends at once, as a peer that never got ready would.</summary>
    public void RematchDeclined()
    {
        if (isFinished || (DuelSession.Current?.isReceivedStartSync ?? true)) return;
        Diagnostics.Log("[GameLogic_Shotderby] the other player declined the rematch");
        Conclude(MultiEnd.Declined, DrawCode, DrawPoints);
    }

    /// <summary>The opponent left: a win once it had said it was ready, a draw before.</summary>
    public void Finish_MultiMode_Enemy_Disconnected()
    {
        if (isFinished) return;
        bool started = DuelSession.Current?.isReceivedStartSync ?? false;
        Conclude(MultiEnd.EnemyGone, started ? WinCode : DrawCode, started ? WinPoints : DrawPoints);
    }

    /// <summary>The own link dropped: a loss once the opponent had said it was ready, a draw before; no win points either way.</summary>
    public void Finish_MultiMode_Player_Disconnected()
    {
        if (isFinished) return;
        bool started = DuelSession.Current?.isReceivedStartSync ?? false;
        Conclude(MultiEnd.LinkLost, started ? LossCode : DrawCode, 0);
    }

    private void Conclude(MultiEnd how, int code, int winPoints)
    {
        isFinished = true;
        multiEnd = how;
        multiResult = code;
        if (how is not (MultiEnd.Clock or MultiEnd.Disagree))
        {
            isDisplyed_MultiResult = true;
            remainTime = 0f;
        }
        // Clock, alarm, start sync and the opponent's visibility: nothing of the game runs on.
        StopAllSeqs();
        EndFeverNow();
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_EndWin);
        Sound_Manager.PlaySound_InGameBGMWin();
        if (Presence.Exists(playerMe)) playerMe!.ChangeToResult();
        if (Presence.Exists(playerEnemy)) playerEnemy!.ChangeToResult();
        UI_ShotDerbyIngame.instance?.root_Sync?.SetActive(false);

        var account = Account_Manager.instance;
        var record = InPlayManager.SaveRecord;
        if (code == WinCode && how != MultiEnd.LinkLost) ShotDerbyMissions.MultiWin();
        int total = record == null ? winPoints : record.shotderbyMultiWinPoint = ContestPoints.Add(record.shotderbyMultiWinPoint, winPoints);
        int coins = ContestPoints.Coins(curScore);
        if (record != null) record.Insert_Coin = ContestPoints.Add(record.Insert_Coin, coins);
        if (account != null)
        {
            account.ReportScore_Shotderby(total, account.leaderBoard_Multi_ShotDerby);
            account.IncrementCoin(coins);
            if (code == WinCode)
                for (int i = 1; i <= MultiWinAchievements; i++) account.IncrementAchievement(MultiWinAchievement(i), 1f, null);
            if (code == LossCode)
                for (int i = 1; i <= MultiLossAchievements; i++) account.IncrementAchievement(MultiLossAchievement(i), 1f, null);
            DuelSession.Of(account).handler = null;
            account.SaveGameData(null);
        }
        UI_ShotDerbyIngame.instance?.Init_MultiResult(curScore, coins, total, winPoints, code);
        Finished?.Invoke(this);
    }

    /// <summary>
    /// After the clocks' end. Which of the peer's readies belongs to the next game is the
    /// handler's count, not a flag cleared here: a peer that ended first may already have said
    /// it is ready for a rematch.
    /// </summary>
    private static void AfterClockEnd()
    {
        if (Account_Manager.instance is { } account) DuelSession.Of(account).isReMatchShotDerby = false;
    }

    // ---- the match link ----

    public void SendPacket_Shoot(Vector3 goalPos, Vector3 shootPos, bool isFever, bool isSpecial) =>
        LinkOwner?.Send(new NetworkProtocol_Shoot(goalPos.X, goalPos.Y, goalPos.Z, shootPos.X, shootPos.Y, shootPos.Z, isFever, comboCount, isSpecial));

    public void SendPacket_Move(int moveIndex) => LinkOwner?.Send(new NetworkProtocol_Move(moveIndex));

    public void SendPacket_ChangeState(PlayerState_ShotDerby wantedState) => LinkOwner?.Send(new NetworkProtocol_ChangeState((int)wantedState));

    public void SendPacket_SimpleAction(SimpleAction actionType) => LinkOwner?.Send(new NetworkProtocol_SimpleAction(actionType));

    // The end message goes out after the handler is cleared, so sends use the open link's owner.
    private static NetworkHandler_Shotderby? LinkOwner => DuelSession.Current?.linkOwner;

    public void ReceivePacket_Shoot(Vector3 goalPos, Vector3 shootPos, bool isFever, int enemyComoboCount, bool isSpecial)
    {
        if (isFinished) return;
        Replay(new ReceivedPacket(NetworkPacektType.NetworkPacket_Shoot, Aim: goalPos, Position: shootPos, IsFever: isFever, ComboCount: enemyComoboCount, IsSpecial: isSpecial));
    }

    public void ReceivePacket_Move(int moveIndex) => Replay(new ReceivedPacket(NetworkPacektType.NetworkPacket_Move, MoveIndex: moveIndex));

    public void ReceivePacket_ChangeState(int wantedState)
    {
        if (isFinished) return;
        Replay(new ReceivedPacket(NetworkPacektType.NetworkPacekt_ChangeState, WantedState: wantedState));
    }
}
