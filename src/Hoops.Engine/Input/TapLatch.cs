namespace Hoops.Engine.Input;

/// <summary>
/// Turns a device's press events and its "is down" reading into the held flags of one frame, so
/// no tap is lost between two frames: a press that came and went since the last frame reads as
/// held in this frame and released in the next, and a release and press again since the last
/// frame reads as released now and held in the next. Frames only ever hold states, so an input
/// log carries these edges as they are and replays them exactly.
/// </summary>
public sealed class TapLatch
{
    private BitSet128 _held;
    private BitSet128 _pressNext;

    /// <param name="pressed">The buttons pressed since the last frame, whether or not they are still down.</param>
    /// <param name="down">The buttons down now.</param>
    /// <returns>The buttons held this frame.</returns>
    public BitSet128 Next(BitSet128 pressed, BitSet128 down)
    {
        // Held last frame and pressed since: it was released in between, which this frame shows.
        var again = pressed & _held;
        _held = (pressed | down | _pressNext) & ~again;
        _pressNext = again;
        return _held;
    }
}
