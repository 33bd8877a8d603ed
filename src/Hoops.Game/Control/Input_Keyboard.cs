using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Options;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Control;

/// <summary>
/// The keyboard and the pad as the touch controls, through the player's key map: the movement
/// axes steer like the stick (up is v, right is h), A and S (or keypad 0) are the pass / switch /
/// steal buttons, D is shoot / jump, the booster here does not spend the gauge.
/// </summary>
public sealed class Input_Keyboard(Input_Manager manager, InputState input, KeyMap keys)
{
    /// <summary>Axis travel (|v| + |h|) below this reads as a centred stick.</summary>
    public const float MoveThreshold = 0.3f;

    public void Poll()
    {
        var hub = Presence.Exists(UI_GameEvent.Instance) ? UI_GameEvent.Instance : null;
        // The tutorial scene has no hub: there the keys go to its script.
        var tutorial = hub == null && Presence.Exists(TutorialManager.instance) ? TutorialManager.instance : null;
        if (hub == null && tutorial == null) return;

        float v = input.GetAxis("Vertical");
        float h = input.GetAxis("Horizontal");
        if (MathF.Abs(v) + MathF.Abs(h) >= MoveThreshold)
        {
            Move(hub, tutorial, Vector3.Normalize(new Vector3(v, -h, 0f)), true);
            manager.prevPressed = true;
        }
        else
        {
            if (manager.prevPressed) Move(hub, tutorial, Vector3.Zero, false);
            manager.prevPressed = false;
        }

        if (keys.Released(GameAction.ButtonA)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_Abutton);
        else if (keys.Released(GameAction.ButtonS) || keys.SecondPassPressed()) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_Bbutton);

        if (keys.Pressed(GameAction.ButtonD)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_CbuttonPress);
        else if (keys.Released(GameAction.ButtonD)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_CbuttonRelese);

        if (keys.Pressed(GameAction.Booster)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_DbuttonPress);
        else if (keys.Released(GameAction.Booster)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_DbuttonRelese);
    }

    private static void Move(UI_GameEvent? hub, TutorialManager? tutorial, Vector3 stick, bool pressed)
    {
        if (hub != null) hub.DistributeDelegate_Move(stick, pressed);
        else tutorial?.Input_Event_Move(TutorialManager.CourtDirection(stick), pressed);
    }

    private static void Send(UI_GameEvent? hub, TutorialManager? tutorial, UIEventEnum_Action action)
    {
        if (hub != null) hub.DistributeDelegate_Action(action);
        else tutorial?.Input_Event_Action(action);
    }
}
