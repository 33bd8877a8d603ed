using Hoops.Engine.Core;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>User control, the booster and the pass targets offered to the user.</summary>
public partial class Team
{
    /// <summary>
    /// An active enemy more than 4 away adds 5/3 to openDegree, so two such enemies give about
    /// 3.33, just under this bound, and three give 5.
    /// </summary>
    public const float OpenEnoughToPass = 3.5f;

    /// <summary>The seat whose player last held the ball for this side: control follows the ball for him.</summary>
    public Seat seatOnBall;

    private readonly bool[] _boosterOf = new bool[Seats.Both.Length];

    /// <summary>The first seat's booster (the single player's) is held.</summary>
    public bool isBooster
    {
        get => _boosterOf[(int)Seat.One];
        set => _boosterOf[(int)Seat.One] = value;
    }

    public bool BoosterHeld(Seat seat) => _boosterOf[(int)seat];

    /// <summary>The player a seat steers on this side, if any.</summary>
    public _PlayerInfo? SteeredBy(Seat seat)
    {
        foreach (var p in player)
            if (IsActive(p) && p.curUserInput && p.userSeat == seat) return p;
        return null;
    }

    /// <summary>
    /// Control goes to <paramref name="target"/>: to the seat that steers him already, else to the
    /// seat whose player last held the ball (the single player's seat when he plays alone).
    /// </summary>
    public void Change_UserInput(_PlayerInfo? target) =>
        Change_UserInput(target, target is { curUserInput: true } ? target.userSeat : seatOnBall);

    /// <summary>
    /// The human in <paramref name="seat"/> takes <paramref name="target"/> and gives back the one
    /// he steered; the other human's player is left to him, and is never taken from him.
    /// </summary>
    public void Change_UserInput(_PlayerInfo? target, Seat seat)
    {
        if (target is { curUserInput: true } && target.userSeat != seat) return;
        if (target is { havingBall: true }) seatOnBall = seat;
        foreach (var p in player)
        {
            if (!IsActive(p)) continue;
            if (p == target)
            {
                p.userControl?.ChangeTo_UserInput(seat);
                bool boost = BoosterHeld(seat);
                SetBoosterEffect(p, boost, createIfMissing: boost);
            }
            else if (!p.curUserInput || p.userSeat == seat)
            {
                p.userControl?.ChangeTo_AI();
                SetBoosterEffect(p, false, createIfMissing: false);
            }
        }
    }

    public void BoosterOn() => BoosterOn(Seat.One);

    public void BoosterOff() => BoosterOff(Seat.One);

    public void BoosterOn(Seat seat)
    {
        _boosterOf[(int)seat] = true;
        foreach (var p in player)
        {
            if (!IsActive(p) || p.curUserInput && p.userSeat != seat) continue;
            bool mine = p.curUserInput;
            SetBoosterEffect(p, mine, createIfMissing: mine);
        }
    }

    public void BoosterOff(Seat seat)
    {
        _boosterOf[(int)seat] = false;
        foreach (var p in player)
            if (IsActive(p) && (!p.curUserInput || p.userSeat == seat)) SetBoosterEffect(p, false, createIfMissing: false);
    }

    /// <summary>Every seat lets go of the booster: the match stops.</summary>
    public void BoostersOff()
    {
        foreach (var seat in Seats.Both) BoosterOff(seat);
    }

    /// <summary>
    /// The effect is made on first need and afterwards only switched, so turning it off for a
    /// player who never had one adds no component.
    /// </summary>
    private static void SetBoosterEffect(_PlayerInfo p, bool on, bool createIfMissing)
    {
        if (!Presence.Exists(p.boosterEffect))
        {
            if (!createIfMissing) return;
            var model = p.animationControl != null ? p.animationControl.GameObject : p.GameObject;
            p.boosterEffect = model.Add<BoosterEffect>();
        }
        p.boosterEffect!.Enabled = on;
    }

    /// <summary>
    /// The best attacker is taken if he is also the most open or open enough: at 3.6 he beats a
    /// team-mate at 4.2, at 3.0 he loses to him. The owner is never picked from the rankings; the
    /// last resort may be null.
    /// </summary>
    public _PlayerInfo? UpdateBestPassReceiver(_PlayerInfo owner)
    {
        var best = inBestPositionToAttack;
        if (best != null && best != owner && best == mostOpenPlayer) return best;
        if (best != null && best != owner && best.openDegree >= OpenEnoughToPass) return best;
        if (mostOpenPlayer != null && mostOpenPlayer != owner) return mostOpenPlayer;
        return owner.nearestTeamMate;
    }

    public void Set_ReceivePlayer()
    {
        if (!isUserTeam) return;
        if (receivePlayer_A == null && receivePlayer_B == null)
        {
            if (!havingBall || ballOwner == null) return;
            var (a, b) = ballOwner.playerPosition switch
            {
                PlayerPosition.GUARD => (center, forward),
                PlayerPosition.FORWARD => (center, guard),
                PlayerPosition.CENTER => (forward, guard),
                _ => (null, null),
            };
            if (IsActive(a)) receivePlayer_A = a;
            if (IsActive(b)) receivePlayer_B = b;
        }
        else if (receivePlayer_A != null && receivePlayer_A == ballOwner)
        {
            receivePlayer_A = FirstOtherActive(ballOwner, receivePlayer_B);
        }
        else if (receivePlayer_B != null && receivePlayer_B == ballOwner)
        {
            receivePlayer_B = FirstOtherActive(ballOwner, receivePlayer_A);
        }
        inPlay?.TellPassTargets(receivePlayer_A?.headBone, receivePlayer_B?.headBone, inPlay.gameViewCamera);
    }

    public void Clear_ReceivePlayer() => inPlay?.TellPassTargetsCleared();

    private _PlayerInfo? FirstOtherActive(_PlayerInfo owner, _PlayerInfo? other)
    {
        foreach (var p in player)
            if (IsActive(p) && p != owner && p != other) return p;
        return null;
    }
}
