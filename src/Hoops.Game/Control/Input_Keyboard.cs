using System.Numerics;
using Hoops.Game.Match;
using Hoops.Game.Options;
using Hoops.Game.Vocabulary;

namespace Hoops.Game.Control;

/// <summary>
/// The keyboard and the pad as the touch controls, through the player's key map: the movement
/// axes steer like the stick (up is v, right is h), A and S (or keypad 0) are the pass / switch /
/// steal buttons, D is shoot / jump, the booster here does not spend the gauge. A seat's map
/// reaches that seat's target; the single player's map the runtime's one target.
/// </summary>
public sealed class Input_Keyboard(Input_Manager manager, KeyMap keys)
{
    /// <summary>Axis travel (|v| + |h|) below this reads as a centred stick.</summary>
    public const float MoveThreshold = 0.3f;

    /// <summary>The stick was held on the previous frame.</summary>
    private bool _prevPressed;

    public void Poll()
    {
        var target = keys.Seat is { } seat ? InputTarget.Of(manager.Runtime, seat) : InputTarget.Of(manager.Runtime);
        if (target == null) return;

        var move = keys.Move();
        float v = move.Y;
        float h = move.X;
        if (MathF.Abs(v) + MathF.Abs(h) >= MoveThreshold)
        {
            target.Input_Move(Vector3.Normalize(new Vector3(v, -h, 0f)), true);
            _prevPressed = true;
        }
        else
        {
            if (_prevPressed) target.Input_Move(Vector3.Zero, false);
            _prevPressed = false;
        }

        if (keys.Released(GameAction.ButtonA)) target.Input_Action(UIEventEnum_Action.UIGameEvent_Abutton);
        else if (keys.Released(GameAction.ButtonS) || keys.SecondPassPressed()) target.Input_Action(UIEventEnum_Action.UIGameEvent_Bbutton);

        if (keys.Pressed(GameAction.ButtonD)) target.Input_Action(UIEventEnum_Action.UIGameEvent_CbuttonPress);
        else if (keys.Released(GameAction.ButtonD)) target.Input_Action(UIEventEnum_Action.UIGameEvent_CbuttonRelese);

        if (keys.Pressed(GameAction.Booster)) target.Input_Action(UIEventEnum_Action.UIGameEvent_DbuttonPress);
        else if (keys.Released(GameAction.Booster)) target.Input_Action(UIEventEnum_Action.UIGameEvent_DbuttonRelese);
    }
}
