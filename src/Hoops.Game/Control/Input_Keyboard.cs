using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Game.Tutorial;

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

    // The action keys; the controls card names them from here.
    public const Key PassAKey = Key.A;
    public const Key PassBKey = Key.S;
    public const Key PassBKeypadKey = Key.Keypad0;
    public const Key ShootKey = Key.D;
    public const Key BoosterKey = Key.Space;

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

        if (input.GetKeyUp(PassAKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_Abutton);
        else if (input.GetKeyUp(PassBKey) || input.GetKeyDown(PassBKeypadKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_Bbutton);

        if (input.GetKeyDown(ShootKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_CbuttonPress);
        else if (input.GetKeyUp(ShootKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_CbuttonRelese);

        if (input.GetKeyDown(BoosterKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_DbuttonPress);
        else if (input.GetKeyUp(BoosterKey)) Send(hub, tutorial, UIEventEnum_Action.UIGameEvent_DbuttonRelese);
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
