using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>User control, the booster and the pass targets offered to the user.</summary>
public partial class Team
{
    public const float OpenEnoughToPass = 3.5f;

    public void Change_UserInput(_PlayerInfo? target)
    {
        foreach (var p in player)
        {
            if (!IsActive(p)) continue;
            if (p == target)
            {
                p.userControl?.ChangeTo_UserInput();
                SetBoosterEffect(p, isBooster, createIfMissing: isBooster);
            }
            else
            {
                p.userControl?.ChangeTo_AI();
                SetBoosterEffect(p, false, createIfMissing: false);
            }
        }
    }

    public void BoosterOn()
    {
        isBooster = true;
        foreach (var p in player)
        {
            if (!IsActive(p)) continue;
            bool user = p.curUserInput;
            SetBoosterEffect(p, user, createIfMissing: user);
        }
    }

    public void BoosterOff()
    {
        isBooster = false;
        foreach (var p in player)
            if (IsActive(p)) SetBoosterEffect(p, false, createIfMissing: false);
    }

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
