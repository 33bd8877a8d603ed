/*
 * Drives a match as a chain of sequences on frame time. GameStart runs the opening, then the jump
 * ball, and only then starts the clock loop, which counts seconds, closes quarters and calls
 * Co_QuaterChange for each break. The shared switch is enableGameTimer on the match manager: the
 * clock loop here and the rule's offense clock both stand still while it is off. The manager
 * relays clock, quarter and banner messages, and the rule component decides possession between
 * quarters.
 */
using System.Collections;
using Hoops.Engine.Core;
using Hoops.Game.Sound;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>
/// The time line of a match: the opening, the jump ball, the game clock and its quarters, the
/// break with the change of ends, and the final whistle.
/// </summary>
public class GameLogic : Component
{
    public const float OpeningSeconds = 2f;
    public const float JumpBallDelay = 0.5f;
    public const float QuarterEndSeconds = 3f;
    public const float QuarterStartSeconds = 2f;
    public const int AlarmCountFrom = 5;

    private static readonly WaitSeconds OpeningWait = new(OpeningSeconds);
    private static readonly WaitSeconds JumpBallWait = new(JumpBallDelay);
    private static readonly WaitSeconds QuarterEndWait = new(QuarterEndSeconds);
    private static readonly WaitSeconds QuarterStartWait = new(QuarterStartSeconds);

    public InPlayManager? inPlay;
    public int initGameTime = 45;
    public int initQuaterCount = 4;
    public int quaterCount;
    public GameObject? root_Court;

    public void GameStart() => StartSeq(Co_GameStart());

    /// <summary>
    /// Counts from 0 and holds once Co_GameTimer has set both numbers: with 4 quarters and 3 left
    /// it gives 1, the second quarter.
    /// </summary>
    public int getCurrentQuater() => initQuaterCount - quaterCount;

    private IEnumerator Co_GameStart()
    {
        inPlay?.root_InGameUI_ParentObj?.SetActive(true);
        inPlay?.hud?.GameObject.SetActive(true);
        yield return null;

        root_Court?.SetActive(false);
        if (inPlay != null)
        {
            inPlay.gameViewCamera?.SetActive(true);
            inPlay.remainedGameTime = initGameTime;
            inPlay.TellOpened(initGameTime, inPlay.teamName_Me, inPlay.teamName_Enemy);
            inPlay.TellQuarter(0);
            inPlay.TellQuarterBanner(true, 0);
            if (inPlay.userTeam != null) inPlay.TellUserTeamPlaced(inPlay.userTeam, inPlay.gameViewCamera);
            inPlay.GameStart_SetPlayerPosition();
            inPlay.TellControlsOpened();
            inPlay.FadeOutBlackScreen();
        }
        Sound_Manager.PlaySound_InGameBGM();
        yield return OpeningWait;

        inPlay?.TellQuarterBannerHidden(true);
        inPlay?.GameStart_SetUserControll();
        inPlay?.TellUserControlStarted();
        yield return Co_DelayJumpBall();

        StartSeq(Co_GameTimer());
    }

    private IEnumerator Co_DelayJumpBall()
    {
        if (inPlay == null) yield break;
        inPlay.playState = PlayState.READY;
        yield return JumpBallWait;
        // The state moves on only if nothing else changed it during the wait; the start sound and
        // the launch follow either way.
        if (inPlay.playState == PlayState.READY) inPlay.playState = PlayState.JUMP_BALL;
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Start);
        if (inPlay.ball != null) inPlay.LaunchJumpBall(inPlay.ball.Transform.Position);
    }

    private IEnumerator Co_GameTimer()
    {
        if (inPlay == null) yield break;
        // The carried match settings replace both fields, so a count set on this component does
        // not outlast the start of the clock.
        initQuaterCount = quaterCount = inPlay.Carried.quaterCount;
        int counter = initGameTime;
        while (true)
        {
            if (counter > 0)
            {
                inPlay.TellClock(counter);
                inPlay.remainedGameTime = counter;
                if (counter <= AlarmCountFrom) Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_AlarmCount);
            }
            else
            {
                inPlay.TellClock(counter);
                quaterCount--;
                // Both are refilled before the wait below, so while a last shot is in the air
                // remainedGameTime already reads 46 for a 45-second quarter, not 0. A special shot
                // animation holds the buzzer even without a ball.
                counter = inPlay.remainedGameTime = initGameTime + 1;
                // A shot in the air at the buzzer is played out and can still score.
                while (inPlay.ball != null && inPlay.ball.state == BallState.SHOOTING_BALL || inPlay.isPlayingSpecialShootAni)
                    yield return null;

                if (quaterCount <= 0)
                {
                    Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_AlaramFinish);
                    inPlay.GameFinish();
                    // The offense clock is a sequence of its own, so ending this one would not
                    // stop it.
                    inPlay.gameRule?.GameRule_OffenseSecondClear();
                    yield break;
                }
                // The break's clock reads initGameTime + 1 unseen; its first tick shows the full time.
                yield return Co_QuaterChange(initQuaterCount - quaterCount);
            }

            // One second of frame time while the clock is enabled; what is left over is dropped.
            float fraction = 0f;
            // With the clock off the loop still turns once a frame but adds nothing, so a
            // half-spent second resumes where it stopped.
            while (!SecondCounter.Reached(fraction))
            {
                yield return null;
                if (inPlay.enableGameTimer) fraction += Time.Delta;
            }
            counter--;
        }
    }

    /// <summary>
    /// After the first of 4 quarters toQuater is 4 - 3 = 1: the closing banner gets index 0 and the
    /// opening one index 1. Quater_End must precede Quater_Start, because it picks the team that
    /// Quater_Start gives the ball to.
    /// </summary>
    private IEnumerator Co_QuaterChange(int toQuater)
    {
        if (inPlay == null) yield break;
        inPlay.TellQuarterBanner(false, toQuater - 1);
        inPlay.enableGameTimer = false;
        inPlay.gameRule?.Quater_End();
        inPlay.ball?.Set_QuaterEnd();
        inPlay.north?.BoostersOff();
        inPlay.south?.BoostersOff();
        SetTouchEvents(false);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Change);
        yield return QuarterEndWait;

        inPlay.Court_Change();
        inPlay.gameRule?.Quater_Start();
        inPlay.TellQuarterBannerHidden(false);
        inPlay.TellQuarterBanner(true, toQuater);
        inPlay.TellClock(initGameTime);
        inPlay.TellQuarter(toQuater);
        inPlay.gameViewCamera_SideView?.Set_Trans();
        yield return QuarterStartWait;

        inPlay.TellQuarterBannerHidden(true);
        // Has to come after Quater_Start, which switches the clock off again through
        // Change_OffenseDeffense.
        inPlay.enableGameTimer = true;
        SetTouchEvents(true);
    }

    private static void SetTouchEvents(bool on)
    {
        if (Presence.Exists(UI_GameEvent.Instance)) UI_GameEvent.Instance!.enableEvent = on;
    }
}
