namespace Hoops.Game.Vocabulary;

/// <summary>The input events of the touch controls and the keyboard; <c>UIGameEvent_Move</c> is also the code an AI state is asked about for movement.</summary>
public enum UIEventEnum_Action
{
    UIGameEvent_None = 0,
    UIGameEvent_Move = 1,
    UIGameEvent_Abutton = 2,
    UIGameEvent_Bbutton = 3,
    UIGameEvent_CbuttonPress = 4,
    UIGameEvent_CbuttonRelese = 5,
    UIGameEvent_DbuttonPress = 6,
    UIGameEvent_DbuttonRelese = 7,
}
