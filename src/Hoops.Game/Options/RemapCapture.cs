using Hoops.Engine.Core;
using Hoops.Engine.Input;

namespace Hoops.Game.Options;

/// <summary>
/// One remap in progress: the action (or pad place) waits for the next key (or button) to go
/// down and takes it, swapping with the action that had it. Keys that cannot be bound are passed
/// over; the back key is left to the screen, which cancels with it. A seat's map has the other
/// seat's as its <paramref name="partner"/> on the shared keyboard: a key the partner holds is
/// swapped across, so no key ever answers for both players.
/// </summary>
public sealed class RemapCapture(KeyMap map, InputState input, Clock clock, KeyMap? partner = null)
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private int _startFrame = -1;

    public GameAction? Key { get; private set; }
    public PadSlot? Button { get; private set; }
    public bool Active => Key != null || Button != null;

    public void Start(GameAction action)
    {
        Cancel();
        Key = action;
        _startFrame = clock.FrameCount;
    }

    public void Start(PadSlot slot)
    {
        Cancel();
        Button = slot;
        _startFrame = clock.FrameCount;
    }

    public void Cancel() => (Key, Button) = (null, null);

    /// <summary>Once a frame while active; true on the frame a binding was made.</summary>
    public bool Poll()
    {
        // What started the remap is not its answer.
        if (!Active || clock.FrameCount == _startFrame) return false;
        if (Key is { } action)
        {
            foreach (var key in AllKeys)
            {
                if (!input.GetKeyDown(key) || !KeyMap.CanBind(key) || key == map.Keys[GameAction.Back]) continue;
                if (partner?.Keys.SlotOf(key) is { } theirs) partner.Keys.Bind(theirs, map.Keys[action]);
                map.Keys.Bind(action, key);
                Cancel();
                return true;
            }
        }
        else if (Button is { } slot)
        {
            // A seat's buttons come from its own pad.
            int pad = map.Seat?.PadIndex() ?? 0;
            foreach (var button in AllButtons)
            {
                if (!input.PadHeld(pad, button, now: true) || input.PadHeld(pad, button, now: false) || button == map.Pad[PadSlot.Back]) continue;
                map.Pad.Bind(slot, button);
                Cancel();
                return true;
            }
        }
        return false;
    }
}
