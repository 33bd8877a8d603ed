using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>The stick, the buttons and the keyboard reach the script here, in the tutorial scene that has no input hub.</summary>
public partial class TutorialManager
{
    /// <summary>The court direction the script takes for a stick vector as the hub gets it (x, y, 0).</summary>
    public static Vector3 CourtDirection(Vector3 padVector) => new(padVector.X, 0f, padVector.Y);

    void IInputTarget.Input_Move(Vector3 stick, bool pressed) => Input_Event_Move(CourtDirection(stick), pressed);

    void IInputTarget.Input_Action(UIEventEnum_Action action) => Input_Event_Action(action);

    public void Input_Event_Move(Vector3 moveDir, bool pressed)
    {
        if (_Tutorial_Steps is Tutorial_Steps.NONE or Tutorial_Steps.WELCOME or Tutorial_Steps.OFFENSE_ETC) return;
        ballOwner_Tutorial?.inputController?.Steer(moveDir, pressed);
    }

    /// <summary>One pad or keyboard event, as the hub would hand it on.</summary>
    public void Input_Event_Action(UIEventEnum_Action action)
    {
        switch (action)
        {
            case UIEventEnum_Action.UIGameEvent_Abutton: Input_A_Button(); break;
            case UIEventEnum_Action.UIGameEvent_Bbutton: Input_B_Button(); break;
            case UIEventEnum_Action.UIGameEvent_CbuttonPress: Input_C_Button(); break;
            case UIEventEnum_Action.UIGameEvent_CbuttonRelese: Input_C_Button_Release(); break;
            case UIEventEnum_Action.UIGameEvent_DbuttonPress: Input_D_Button(); break;
            case UIEventEnum_Action.UIGameEvent_DbuttonRelese: Input_D_Button_Release(); break;
        }
    }

    // A pass button works once it is on screen, at the end of the guided run.
    public void Input_A_Button()
    {
        if (_Tutorial_Steps == Tutorial_Steps.OFFENSE_PASS && ButtonShown(sprite_A)) Pass(NPC_01_Obj);
    }

    public void Input_B_Button()
    {
        if (_Tutorial_Steps == Tutorial_Steps.OFFENSE_PASS && ButtonShown(sprite_B)) Pass(NPC_02_Obj);
    }

    public void Input_C_Button()
    {
        var owner = ballOwner_Tutorial;
        if (_Tutorial_Steps != Tutorial_Steps.OFFENSE_NORAMAL_SHOT || owner is not { havingBall: true } || owner.aiSystem == null) return;
        owner.aiSystem!.ChangeAIState_ToWanted(AIStateEnum.AISTATE_SHOOT, true);
        if (IsShooting(owner)) owner.aiSystem!.currentState!.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonPress);
    }

    public void Input_C_Button_Release()
    {
        if (_Tutorial_Steps != Tutorial_Steps.OFFENSE_NORAMAL_SHOT) return;
        var owner = ballOwner_Tutorial;
        if (IsShooting(owner)) owner!.aiSystem!.currentState!.Check_CanUserInputAction(UIEventEnum_Action.UIGameEvent_CbuttonRelese);
        Show(sprite_C, false);
    }

    public void Input_D_Button()
    {
        isBooster = true;
        var owner = ballOwner_Tutorial;
        owner?.team?.BoosterOn();
        createdBoosterEffect = owner?.boosterEffect;
    }

    public void Input_D_Button_Release()
    {
        isBooster = false;
        ballOwner_Tutorial?.team?.BoosterOff();
    }

    private static bool IsShooting(Match._PlayerInfo? p) => p?.aiSystem?.currentState?.stateEnum == AIStateEnum.AISTATE_SHOOT;

    private static bool ButtonShown(GameObject? button) => button == null || button.ActiveInHierarchy;
}
