/*
 * Steps the player through two practice shots with tutorialStep as the state: 0 takes any goal, 1
 * takes only a bank goal, 2 is done. Init_Tutorial sets the starting state, and GoalSuccess and
 * GoalFail each start a coroutine that waits one second before it changes the step, the shooter or
 * the pop-up. A miss, or a plain goal in step 1, keeps the step and puts the shooter back to
 * dribbling. Once the step is Completed, the pop-up's button removes this component and sets the
 * shooter up for the single game.
 */
using System.Collections;
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.Account;
using Hoops.Game.Match;
using Hoops.Game.Sound;

namespace Hoops.Game.ShotDerby;

/// <summary>
/// Two lessons before the first single game: any goal from spot 10, then a bank shot from spot
/// 16 beside the hoop. The bank goal marks the tutorial complete and saves; the pop-up's button
/// then hands over to the item shop on spot 0.
/// </summary>
public sealed class GameLogic_ShotderbyTutorial : Component
{
    public const int FirstSpot = 10;
    public const int BankSpot = 16;
    public const int Completed = 2;
    public static readonly Vector3 BankHandTarget = new(350f, 100f, 0f);
    private static readonly WaitSeconds PopupDelay = new(1f);

    public static GameLogic_ShotderbyTutorial? instance { get => Singletons.Get<GameLogic_ShotderbyTutorial>(); set => Singletons.Set(value); }

    public int tutorialStep;
    public Player_ShotDerby? playerMe;

    protected override void OnCreated() => instance = this;
    protected override void OnDisabled() => Clear();
    protected override void OnDestroyed() => Clear();

    private void Clear()
    {
        // Runs on disable and again on destroy. The check keeps an old component from wiping the
        // registration of a newer one.
        if (instance == this) instance = null;
    }

    public void Init_Tutorial()
    {
        var logic = GameLogic_Shotderby.instance;
        playerMe = logic?.playerMe;
        // Without the game logic or a shooter only the placement is skipped; the step and the
        // pop-up are still set.
        if (logic != null && playerMe != null) playerMe.Transform.Position = logic.shootPosArray[FirstSpot];
        tutorialStep = 0;
        var hud = UI_ShotDerbyIngame.instance;
        hud?.Init_TutorialMode();
        hud?.Init_TutorialPopUp(0);
    }

    public void GoalSuccess(ShotderbyGoalType goalType)
    {
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_ShottingOk);
        Sound_Manager.PlaySound_Effect(SoundClipType.SoundClipType_Cheer1);
        UI_ShotDerbyIngame.instance?.GoalSuccess_Single(goalType, 0, false);
        StartSeq(Co_GoalSuccess(goalType));
    }

    /// <summary>
    /// The step is read after the wait, and the goal type counts only once step 0 is over: a bank
    /// goal on the first shot still only leads to step 1.
    /// </summary>
    private IEnumerator Co_GoalSuccess(ShotderbyGoalType goalType)
    {
        yield return PopupDelay;
        var hud = UI_ShotDerbyIngame.instance;
        if (tutorialStep == 0)
        {
            hud?.SetHandTarget(BankHandTarget);
            tutorialStep = 1;
            if (playerMe != null)
            {
                // The target spot is set before the state change, so the move begins with spot 16
                // already in place.
                playerMe.movePosIndex = BankSpot;
                playerMe.ChangeState(PlayerState_ShotDerby.ShotDerby_Move, false);
            }
            hud?.Init_TutorialPopUp(2);
        }
        else if (goalType == ShotderbyGoalType.GoalType_Bank)
        {
            tutorialStep = Completed;
            hud?.Init_TutorialPopUp(4);
            var record = InPlayManager.SaveRecord;
            // The flag goes into the record before the save is requested. Without a record the
            // save is still requested.
            if (record != null) record.tutorialComplete = true;
            Account_Manager.instance?.SaveGameData(null);
        }
        else
        {
            hud?.Init_TutorialPopUp(3);
            playerMe?.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
        }
    }

    public void GoalFail() => StartSeq(Co_GoalFail());

    private IEnumerator Co_GoalFail()
    {
        yield return PopupDelay;
        playerMe?.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
        // Once the step is Completed a miss brings up no pop-up, only the dribble.
        if (tutorialStep == 0) UI_ShotDerbyIngame.instance?.Init_TutorialPopUp(1);
        else if (tutorialStep == 1) UI_ShotDerbyIngame.instance?.Init_TutorialPopUp(3);
    }

    /// <summary>After the bank lesson: the item shop, the shooter on spot 0 under the camera again.</summary>
    public void ButtonDelegate_TutorialPopUp()
    {
        if (tutorialStep != Completed) return;
        var hud = UI_ShotDerbyIngame.instance;
        hud?.Init_SingleMode();
        hud?.Set_FeverGage(0f);
        hud?.root_Tutorial?.SetActive(false);
        var logic = GameLogic_Shotderby.instance;
        var me = playerMe;
        Runtime.Destroy(this);
        // Cleared at once, so the calls below already find no tutorial, whenever OnDestroyed runs.
        instance = null;
        if (logic == null || me == null) return;
        // Both indexes get the same spot, so nothing still points at spot 16.
        me.curPosIndex = me.movePosIndex = ShootSpots.SingleStart;
        me.Transform.Position = logic.shootPosArray[ShootSpots.SingleStart];
        logic.Set_Camera(me.Transform);
        me.ChangeState(PlayerState_ShotDerby.ShotDerby_Dribble, false);
    }
}
