namespace Hoops.Game.Options;

/// <summary>The names of the options' own entries in the stored settings, beside (never inside) the save record.</summary>
public static class OptionKeys
{
    public const string MusicVolume = "options.music_volume";
    public const string EffectsVolume = "options.effects_volume";
    public const string Language = "options.language";
    public const string Fullscreen = "options.window.fullscreen";
    public const string Width = "options.window.width";
    public const string Height = "options.window.height";
    public const string VSync = "options.window.vsync";
    public const string FrameCap = "options.window.frame_cap";
    public const string SearchAddress = "options.search_address";

    public static string Key(GameAction action) => "options.key." + action;

    public static string Pad(PadSlot slot) => "options.pad." + slot;

    /// <summary>A seat's own keys and pad buttons for a match for two: "options.1p.key.MoveUp", "options.2p.pad.ButtonA".</summary>
    public static string Key(Seat seat, GameAction action) => SeatPrefix(seat) + "key." + action;

    public static string Pad(Seat seat, PadSlot slot) => SeatPrefix(seat) + "pad." + slot;

    private static string SeatPrefix(Seat seat) => "options." + seat.Label().ToLowerInvariant() + ".";
}
