/*
 * Moves the tutorial from one step to the next. Each step entry fills the message box through
 * ShowMessage, which also sets _Tutorial_Steps, and Button_Ok later picks its action from that
 * step. Control alternates with OnLateFrame, which watches for the catch, the first movement and
 * the returned passes, then calls or schedules the next entry. The welcome and movement entries
 * clear isStarted_Mission, and OnLateFrame sets it so that its trigger fires once per step.
 */
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>The step entries, the message box's OK, and the end of the guided runs.</summary>
public partial class TutorialManager
{
    public void Event_Tutorial_Welcome()
    {
        ShowMessage(Tutorial_Steps.WELCOME);
        Show(Button_OK, true);
        Show(Button_Back, true);
        isStarted_Mission = false;
    }

    public void Event_Tutorial_Common_Move_Grab_Dribble()
    {
        ShowMessage(Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE);
        Show(Button_OK, false);
        Show(Button_Back, false);
        ShowStick(true);
        if (uiJoystick != null)
        {
            uiJoystick.boosterGage = 1f;
            uiJoystick.Start_BoosterGage();
        }
        SetUserInput(true);
        // The catch in the welcome step left this true; clearing it lets OnLateFrame react once
        // when the player's speed exceeds MovingSpeed.
        isStarted_Mission = false;
    }

    public void Event_Tutorial_Pass()
    {
        ShowMessage(Tutorial_Steps.OFFENSE_PASS);
        Show(Button_OK, true);
    }

    public void Event_Tutorial_Normal_Shot()
    {
        ShowMessage(Tutorial_Steps.OFFENSE_NORAMAL_SHOT);
        Show(Button_OK, true);
    }

    public void Event_Tutorial_Enter_End_Tutorial()
    {
        ShowMessage(Tutorial_Steps.END_TUTORIAL);
        Show(Button_OK, true);
        Show(Button_Back, false);
    }

    /// <summary>The player's run along the first path has ended (the scene's path mover calls it).</summary>
    public void Event_Tutorial_Pass_Show_Button()
    {
        // An assigned pass button works only while active, so passing stays blocked until the run
        // ends.
        Show(sprite_A, true);
        Show(sprite_B, true);
        // Runs in both OFFENSE_PASS and OFFENSE_ETC end here; only the latter, after the last
        // practice spot, goes on to the closing message.
        if (_Tutorial_Steps != Tutorial_Steps.OFFENSE_ETC) return;
        Show(sprite_C, true);
        ShowStick(true);
        ShowHelpBoxes(true);
        Invoke(nameof(Event_Tutorial_Enter_End_Tutorial), EndDelay);
    }

    public void Button_Ok()
    {
        switch (_Tutorial_Steps)
        {
            case Tutorial_Steps.WELCOME:
                Show(Msg_Object, false);
                ShowHelpBoxes(false);
                LaunchBall();
                // Leaves the player to his AI while the ball is loose; OnLateFrame returns control
                // to the user on the catch.
                SetUserInput(false);
                break;
            case Tutorial_Steps.OFFENSE_PASS:
                Show(Msg_Object, false);
                SendAlongFirstPath();
                ShowStick(false);
                RunTeamMate(NPC_01_Obj, TeamMatePathA);
                RunTeamMate(NPC_02_Obj, TeamMatePathB);
                Show(Pass_A_Lable, true);
                Show(Pass_B_Lable, true);
                break;
            case Tutorial_Steps.OFFENSE_NORAMAL_SHOT:
                Show(Msg_Object, false);
                Show(sprite_C, true);
                break;
            case Tutorial_Steps.END_TUTORIAL:
                TutorialOffer.Remember(TutorialOffer.Settings, TutorialOffer.FinishedKey);
                Launch_HomeMenu();
                break;
        }
    }

    private void LaunchBall()
    {
        var ball = ball_Tutorial;
        if (ball == null) return;
        ball.Transform.SetParent(null);
        ball.IsKinematic = false;
        ball.UseGravity = true;
        ball.Velocity = BallLaunchVelocity;
        ball.state = BallState.FREE;
    }

    private void SetUserInput(bool on)
    {
        if (ballOwner_Tutorial != null) ballOwner_Tutorial.curUserInput = on;
    }

    private void OnPathEnded(Engine.Platform.SplinePathMover mover)
    {
        // Undoes the HoldWalker call in SendAlongFirstPath; otherwise his own movement would stay
        // off after the run.
        FreeWalker(ballOwner_Tutorial);
        Event_Tutorial_Pass_Show_Button();
    }
}
