using Hoops.Engine.Core;

namespace Hoops.Game.Control;

/// <summary>The on-screen joystick. So far only its booster gauge, which the match start fills.</summary>
public class UI_JoyStick : Component
{
    public float boosterGage;

    public void Start_BoosterGage() => boosterGage = 1f;
}
