using System.Collections;
using Hoops.Engine.Animation;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// One hoop: its trigger under the ring counts a made basket, tells the match once and hands the
/// ball to the team that conceded; it also plays the stand's animations, including a dunking
/// player hanging on the ring.
/// </summary>
public class GoalHoop : Component, ITriggerReceiver
{
    public const string RingHard = "Ring_Hard";
    public const string RingSoft = "Ring_Soft";
    public const string RingOneHand = "Ring_OneHand";
    public const string RingDunk = "Ring_Dunk";
    public const float HangSeconds = 1.7f;
    public const float EffectSeconds = 1f;
    public const float SpecialEffectSeconds = 2f;

    private static readonly WaitSeconds HangWait = new(HangSeconds);

    public InPlayManager? inPlay;
    public BasketBall? ball;
    public TeamID team;
    public int score;
    public Template? effect_Goal;
    public ClipPlayer? standAni;
    public GameObject? pNet, rNet;
    public ClipPlayer? aNet;
    public Transform? playerBone;
    public bool isPlayingStandAni;
    /// <summary>Set by the shooting contest while it uses this hoop: it counts its own goals.</summary>
    public bool scoredByContest;

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        if (scoredByContest) return;
        if (ball == null || other.GameObject != ball.GameObject) return;
        if (ball.Velocity.Y >= 0f || team is not (TeamID.NORTH_TEAM or TeamID.SOUTH_TEAM)) return;

        SpawnGoalEffect(ball.isSpecialShoot ? SpecialEffectSeconds : EffectSeconds);
        aNet?.Play();
        int points = ball.goalScore;
        score += points;
        var text = ball.Proccess_ShootSuccess();
        // A ball already counted may drop through again: it still hands over the ball, but scores nothing.
        if (points != 0) inPlay?.Announce(new Basket(Attacker, points, score, text));
        var rule = inPlay?.gameRule;
        rule?.Change_OffenseDeffense(team);
        rule?.GameRule_OffenseSecondClear();
    }

    private TeamID Attacker => team == TeamID.NORTH_TEAM ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;

    // One burst per hoop, made on the first goal and shown again for every later one.
    private GameObject? _goalEffect;

    private void SpawnGoalEffect(float seconds)
    {
        if (effect_Goal == null) return;
        if (!Presence.Exists(_goalEffect)) _goalEffect = Runtime.Instantiate(effect_Goal, Transform.Position, Transform.Rotation, Transform);
        CancelInvoke(nameof(HideGoalEffect));
        _goalEffect!.SetActive(false);
        _goalEffect.SetActive(true);
        Invoke(nameof(HideGoalEffect), seconds);
    }

    public void HideGoalEffect() => _goalEffect?.SetActive(false);

    public void Play_RingHardAni() => standAni?.Play(RingHard);
    public void Play_RingSoftAni() => standAni?.Play(RingSoft);
    public void Play_StandOneHandAni() => standAni?.Play(RingOneHand);

    public void Play_StandAni(_PlayerInfo player) => StartSeq(Co_PlayStandAni(player));

    private IEnumerator Co_PlayStandAni(_PlayerInfo player)
    {
        standAni?.Play(RingDunk);
        isPlayingStandAni = true;
        var control = player.animationControl;
        if (control != null && playerBone != null)
        {
            control.Transform.SetParent(playerBone);
            control.isAttchedRing = true;
        }
        yield return HangWait;
        control?.Detach_Ring();
        isPlayingStandAni = false;
    }

    // ---- the shooting contest's messages ----

    public void SendMessage_ShotderbyGoalSuccess()
    {
        SpawnGoalEffect(SpecialEffectSeconds);
        aNet?.Play();
        standAni?.Play(RingSoft);
    }

    public void SendMessage_ShotderbyComoboGoalSuccess()
    {
        aNet?.Play();
        standAni?.Play(RingHard);
    }

    public void ShotderbyCollisionRing() => standAni?.Play(RingSoft);
}
