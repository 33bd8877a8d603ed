using Hoops.Engine.Core;

namespace Hoops.Engine.Input;

/// <summary>
/// Which pad buttons the host makes stand for which keys, as it maps them, so the game can name
/// a key's pad buttons on screen. Empty until a host with a pad sets it.
/// </summary>
public sealed class GamepadKeyMap
{
    private (GamepadButton Pad, Key Key)[] _pairs = [];

    public static GamepadKeyMap Of(Runtime runtime) => runtime.Registry.GetOrAdd(static _ => new GamepadKeyMap());

    public IReadOnlyList<(GamepadButton Pad, Key Key)> Pairs => _pairs;

    public void Set(IEnumerable<(GamepadButton Pad, Key Key)> pairs) => _pairs = pairs.ToArray();

    /// <summary>The pad buttons standing for <paramref name="key"/>, in the host's order.</summary>
    public IEnumerable<GamepadButton> ButtonsFor(Key key)
    {
        foreach (var (pad, k) in _pairs)
            if (k == key) yield return pad;
    }
}
