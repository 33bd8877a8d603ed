namespace Hoops.Game.Options;

/// <summary>
/// The gamepad's bindable places: the four face-button actions, the two triggers that double
/// shoot and boost, and back. Each stands for one <see cref="GameAction"/>. Stored by name.
/// </summary>
public enum PadSlot : byte { ButtonA, ButtonS, ButtonD, Booster, ShootTrigger, BoostTrigger, Back }

public static class PadSlots
{
    public static GameAction Action(this PadSlot slot) => slot switch
    {
        PadSlot.ButtonA => GameAction.ButtonA,
        PadSlot.ButtonS => GameAction.ButtonS,
        PadSlot.ButtonD or PadSlot.ShootTrigger => GameAction.ButtonD,
        PadSlot.Booster or PadSlot.BoostTrigger => GameAction.Booster,
        _ => GameAction.Back,
    };
}
