using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.ShotDerby.Link;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// The opponent's messages played in order, one shot at a time: a shot, walk or state change
/// that arrives while the opponent's last replayed ball is still in the hand waits until it has
/// left it. Messages bunched by the network would otherwise cut a replayed shot short, and its
/// ball would count on one game only.
/// </summary>
public partial class GameLogic_Shotderby
{
    private readonly Queue<ReceivedPacket> _replay = new();

    /// <summary>Opponent's messages still waiting for its last ball to leave the hand.</summary>
    public int ReplayWaiting => _replay.Count;

    private bool EnemyReleasePending =>
        Presence.Exists(playerEnemy) && playerEnemy!.IsInState(PlayerState_ShotDerby.ShotDerby_Shoot)
        && playerEnemy.ball is { IsDestroyed: false } ball && ball.Transform.Parent != null;

    private void Replay(ReceivedPacket p)
    {
        _replay.Enqueue(p);
        PlayReplay();
    }

    protected override void OnFrame() => PlayReplay();

    private void PlayReplay()
    {
        while (_replay.Count > 0 && !EnemyReleasePending && !isFinished)
        {
            var p = _replay.Dequeue();
            switch (p.Type)
            {
                case NetworkPacektType.NetworkPacket_Shoot: ReplayShoot(p.Aim, p.Position, p.IsFever, p.ComboCount, p.IsSpecial); break;
                case NetworkPacektType.NetworkPacket_Move: playerEnemy?.ChangeToMove(p.MoveIndex); break;
                case NetworkPacektType.NetworkPacekt_ChangeState: ReplayState(p.WantedState); break;
            }
        }
    }

    private void ReplayShoot(Vector3 goalPos, Vector3 shootPos, bool isFever, int enemyComoboCount, bool isSpecial)
    {
        if (!Presence.Exists(playerEnemy)) return;
        int before = enemyClaims.refused;
        (isFever, enemyComoboCount, isSpecial) = enemyClaims.Judge(isFever, enemyComoboCount, isSpecial, Time.Time, playerEnemy!.ShotInPlay);
        LinkOwner?.drops.Count(DropKind.Claim, enemyClaims.refused - before);
        playerEnemy.Enemy_ChangeToShoot(goalPos, shootPos, isFever, enemyComoboCount, isSpecial);
    }

    private void ReplayState(int wantedState)
    {
        if (!Presence.Exists(playerEnemy)) return;
        var state = wantedState is >= 1 and <= 5 ? (PlayerState_ShotDerby)wantedState : PlayerState_ShotDerby.ShotDerby_None;
        playerEnemy!.ChangeState(state, false);
    }
}
