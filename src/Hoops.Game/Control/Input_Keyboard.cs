using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Control;

/// <summary>
/// The keyboard as the touch controls: the arrow axes steer like the stick (up is v, right is h),
/// A and S (or keypad 0) are the pass / switch / steal buttons, D is shoot / jump, Space the
/// booster, which here does not spend the gauge.
/// </summary>
public sealed class Input_Keyboard(Input_Manager manager, InputState input)
{
    /// <summary>Axis travel (|v| + |h|) below this reads as a centred stick.</summary>
    public const float MoveThreshold = 0.3f;

    public void Poll()
    {
        var hub = UI_GameEvent.Instance;
        if (!Presence.Exists(hub)) return;

        float v = input.GetAxis("Vertical");
        float h = input.GetAxis("Horizontal");
        if (MathF.Abs(v) + MathF.Abs(h) >= MoveThreshold)
        {
            hub!.DistributeDelegate_Move(Vector3.Normalize(new Vector3(v, -h, 0f)), true);
            manager.prevPressed = true;
        }
        else
        {
            if (manager.prevPressed) hub!.DistributeDelegate_Move(Vector3.Zero, false);
            manager.prevPressed = false;
        }

        if (input.GetKeyUp(Key.A)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_Abutton);
        else if (input.GetKeyUp(Key.S) || input.GetKeyDown(Key.Keypad0)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_Bbutton);

        if (input.GetKeyDown(Key.D)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_CbuttonPress);
        else if (input.GetKeyUp(Key.D)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_CbuttonRelese);

        if (input.GetKeyDown(Key.Space)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_DbuttonPress);
        else if (input.GetKeyUp(Key.Space)) hub!.DistributeDelegate_Action(UIEventEnum_Action.UIGameEvent_DbuttonRelese);
    }
}
