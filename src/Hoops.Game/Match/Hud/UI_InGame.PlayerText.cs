using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match.Hud;

/// <summary>The labels that float over the user's players, the pass targets and the hoops.</summary>
public partial class UI_InGame
{
    public const float ShotTextSeconds = 2f;

    public UI_Follow3D? uf_Guard, uf_Center, uf_Foward;
    public UI_Follow3D? uf_A, uf_B;
    public UI_Follow3D? uf_RedShootSuccess, uf_BlueShootSuccess;
    public List<UI_Follow3D> list_ActionLabel = new();
    public UiLabel? label_ShootTiming;
    /// <summary>The bar beside the user's shooter that the timing verdict also goes to.</summary>
    public ShotTimingMeter? shotTimingMeter;
    public int specialShootCount;
    public GameObject? arrowToPlayer;
    /// <summary>Which way the user attacks, at the start of each quarter's play.</summary>
    public AttackArrow? attackArrow;
    /// <summary>Which way each human attacks when two play against each other, by seat.</summary>
    public AttackArrow[] seatAttackArrows = [];
    /// <summary>Each human's keys along the bottom, shown while two play.</summary>
    public GameObject? root_SeatKeys;

    public void PlayerText_SetUserTeamPosition(Team userTeam, GameObject? camera)
    {
        FollowHead(uf_Guard, userTeam.guard, camera);
        FollowHead(uf_Center, userTeam.center, camera);
        FollowHead(uf_Foward, userTeam.forward, camera);
    }

    /// <summary>Shows the label over that player's head, or hides it when the team has no one there.</summary>
    private static void FollowHead(UI_Follow3D? uf, _PlayerInfo? player, GameObject? camera)
    {
        if (uf == null) return;
        bool present = Presence.Exists(player);
        uf.GameObject.SetActive(present);
        if (present) uf.Set_Info(HeadOf(player!), camera);
    }

    /// <summary>
    /// A model without a head bone is followed at its own transform instead.
    /// </summary>
    private static Transform HeadOf(_PlayerInfo player) => player.headBone ?? player.Transform;

    public void PlayerText_SetSelectedPlayer(_PlayerInfo player)
    {
        // A player without a team yields three null holders, which hides all three position
        // labels.
        var team = player.team;
        ShowUnlessControlled(uf_Guard, team?.guard, player);
        ShowUnlessControlled(uf_Center, team?.center, player);
        ShowUnlessControlled(uf_Foward, team?.forward, player);
    }

    // The other human's player (in co-op) keeps his label hidden too: his own mark stands there.
    private static void ShowUnlessControlled(UI_Follow3D? uf, _PlayerInfo? holder, _PlayerInfo controlled) =>
        uf?.GameObject.SetActive(Presence.Exists(holder) && holder != controlled
            && !(holder!.curUserInput && holder.userSeat != controlled.userSeat && controlled.inPlay is { ForTwo: true }));

    public void PlayerText_SetReceiveTarget(Transform? headBone_A, Transform? headBone_B, GameObject? gameCam)
    {
        if (uf_A != null && uf_A.GameObject.ActiveSelf) return;
        NamePassKeys();
        ShowMark(uf_A, headBone_A, gameCam);
        ShowMark(uf_B, headBone_B, gameCam);
    }

    public const string PassAName = "A", PassBName = "B";

    /// <summary>Alone the marks name the pad's buttons; for two they name the keys of the human on the ball.</summary>
    private void NamePassKeys()
    {
        var holder = Manager?.ballOwner;
        var keys = Manager is { ForTwo: true } && holder is { curUserInput: true } ? KeyMap.Of(Runtime, holder.userSeat) : null;
        SetMarkText(uf_A, keys?.KeyName(GameAction.ButtonA) ?? PassAName);
        SetMarkText(uf_B, keys?.KeyName(GameAction.ButtonS) ?? PassBName);
    }

    private static void SetMarkText(UI_Follow3D? uf, string text)
    {
        if (uf?.Get<UiLabel>() is { } label && label.Text != text) label.Text = text;
    }

    private static void ShowMark(UI_Follow3D? uf, Transform? head, GameObject? gameCam)
    {
        if (uf == null || head == null) return;
        uf.Set_Info(head, gameCam);
        uf.GameObject.SetActive(true);
    }

    public void PlayerText_ClearReceiveTarget()
    {
        uf_A?.GameObject.SetActive(false);
        uf_B?.GameObject.SetActive(false);
    }

    public void PlayerText_SetShootSuccess(TeamID team, string text)
    {
        var uf = team == TeamID.SOUTH_TEAM ? uf_RedShootSuccess : uf_BlueShootSuccess;
        var manager = Manager;
        if (uf?.label == null || manager == null) return;
        var side = team == TeamID.SOUTH_TEAM ? manager.south : manager.north;
        // The text hangs over the hoop the scorer attacks. Court_SetTeamInfo reassigns enemyGoal
        // at the change of ends, so it is read anew for each basket.
        uf.Set_Info(side?.enemyGoal, manager.gameViewCamera);
        Restart(uf.label, Co_SetShootText(uf.label, text, ShotTextSeconds, null));
    }

    public void PlayerText_SetShootTiming(string text)
    {
        if (label_ShootTiming != null) Restart(label_ShootTiming, Co_SetShootText(label_ShootTiming, text, ShotTextSeconds, null));
        shotTimingMeter?.ShowVerdict(text);
    }

    public void PlayerText_SetShotSpoiled(string text) => shotTimingMeter?.ShowSpoiler(text);

    public void PlayerText_SetShootSpecial(string text, Transform? headBone, bool isUserTeam)
    {
        // Counted before a label is looked for, so a user shot counts even when the pool has none
        // free.
        if (isUserTeam) specialShootCount++;
        var uf = PoolLabelFor(headBone);
        if (uf?.label == null) return;
        uf.Set_Info(headBone, Manager?.gameViewCamera);
        Restart(uf.label, Co_SetShootText(uf.label, text, ShotTextSeconds, uf));
    }

    /// <summary>The pool label already over this head, else the first idle one, else none.</summary>
    private UI_Follow3D? PoolLabelFor(Transform? head)
    {
        // Reusing the label already over this head makes the new text replace the old one instead
        // of stacking a second label on the same player.
        if (head != null)
            foreach (var uf in list_ActionLabel)
                if (uf.followTrans == head) return uf;
        foreach (var uf in list_ActionLabel)
            if (!uf.GameObject.ActiveSelf) return uf;
        return null;
    }
}
