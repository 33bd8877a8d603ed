using System.Collections.Immutable;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.Net;
using Hoops.Engine.Platform;
using Hoops.Engine.Storage;
using Hoops.Engine.UI;

namespace Hoops.Game.Options;

/// <summary>
/// One runtime's options beyond the save record's music and sound switches: the two volumes, the
/// language, the window, the key map and the two seats' key maps of a match for two. Loaded from the stored settings at start and applied at
/// once; every change is applied and stored as its own entry.
/// </summary>
public sealed class PlayerOptions
{
    public const int FullVolume = 100;
    /// <summary>The language picked from the device's locale, stored as no language at all.</summary>
    public const string DeviceLanguage = "";
    public static readonly ImmutableArray<int> FrameCaps = [60, 120, 144, 0];
    public static readonly WindowMode DefaultWindow = new(false, 1280, 720, true, 60);
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    private readonly Runtime _runtime;
    /// <summary>
    /// Lets the setters work before Install; what is stored here is not copied to the settings that
    /// replace it.
    /// </summary>
    private ISettings _settings = new MemorySettings();

    private PlayerOptions(Runtime runtime) => _runtime = runtime;

    public static PlayerOptions Of(Runtime runtime) => runtime.Registry.GetOrAdd(static rt => new PlayerOptions(rt));

    public int MusicVolume { get; private set; } = FullVolume;
    public int EffectsVolume { get; private set; } = FullVolume;
    public string Language { get; private set; } = DeviceLanguage;
    /// <summary>Where the 1-vs-1 search asks for hosts: this machine unless the player sets one machine of their network.</summary>
    public string SearchAddress { get; private set; } = DefaultSearchAddress;
    public const string DefaultSearchAddress = "127.0.0.1";
    public KeyMap Keys => KeyMap.Of(_runtime);
    public WindowControl Window => WindowControl.Of(_runtime);

    /// <summary>Reads every option from <paramref name="settings"/>, applies it, and stores each later change there.</summary>
    public static PlayerOptions Install(Runtime runtime, ISettings settings)
    {
        var options = Of(runtime);
        options._settings = settings;
        options.Load(new StoredValues(settings));
        options.Keys.Keys.Changed += options.StoreKeys;
        options.Keys.Pad.Changed += options.StorePad;
        foreach (var seat in Seats.Both)
        {
            var map = KeyMap.Of(runtime, seat);
            map.Keys.Changed += () => StoreMap(settings, map.Keys, a => OptionKeys.Key(seat, a));
            map.Pad.Changed += () => StoreMap(settings, map.Pad, p => OptionKeys.Pad(seat, p));
        }
        options.Window.Requested += options.StoreWindow;
        return options;
    }

    public int Volume(AudioChannel channel) => channel == AudioChannel.Music ? MusicVolume : EffectsVolume;

    /// <summary>Applied at once; stored only when <paramref name="store"/> (a slider stores when let go).</summary>
    public void SetVolume(AudioChannel channel, int volume, bool store = true)
    {
        // Out of range values are pulled in, so 130 becomes 100. The cast below keeps the division
        // fractional: 75 gives 0.75, where whole numbers would give 0 for everything under 100.
        volume = Math.Clamp(volume, 0, FullVolume);
        if (channel == AudioChannel.Music) MusicVolume = volume;
        else EffectsVolume = volume;
        AudioSystem.Of(_runtime).SetChannelVolume(channel, volume / (float)FullVolume);
        if (store) _settings.SetInt(channel == AudioChannel.Music ? OptionKeys.MusicVolume : OptionKeys.EffectsVolume, volume);
    }

    /// <summary>The languages with translations, after the device's own choice.</summary>
    public IReadOnlyList<string> Languages()
    {
        // The fallback language is on offer even if the table does not list it, and the check
        // below keeps it from appearing twice.
        var list = new List<string> { DeviceLanguage, LocalizationTable.DefaultFallback };
        foreach (var language in UiSystem.Of(_runtime).Localization.Languages)
            if (!list.Contains(language)) list.Add(language);
        return list;
    }

    public void SetLanguage(string language)
    {
        // Set first, because ApplyLanguage reads the property. The name is not checked here, so
        // pass one from Languages().
        Language = language;
        ApplyLanguage();
        _settings.SetString(OptionKeys.Language, language);
    }

    /// <summary>Takes and stores <paramref name="text"/> as the search address; null when taken, else why not.</summary>
    public string? SetSearchAddress(string text)
    {
        if (!LinkAddress.TryParseSearch(text, out var address, out string? why)) return why;
        SearchAddress = address!.ToString();
        _settings.SetString(OptionKeys.SearchAddress, SearchAddress);
        return null;
    }

    /// <summary>The player's language, or the one the device's locale picks.</summary>
    public void ApplyLanguage() =>
        UiSystem.Of(_runtime).Localization.Language = Language.Length > 0 ? Language : AndroidString.DeviceGameLanguage();

    /// <summary>The window sizes on offer: three fixed ones and the desktop's, when the host knows it.</summary>
    public IReadOnlyList<(int Width, int Height)> WindowSizes()
    {
        var sizes = new List<(int, int)> { (1280, 720), (1600, 900), (1920, 1080) };
        var desktop = Window.DesktopSize;
        // A size of zero means the desktop is unknown. Tuples compare by value, so a 1920 by 1080
        // desktop adds no second entry.
        if (desktop.Width > 0 && desktop.Height > 0 && !sizes.Contains(desktop)) sizes.Add(desktop);
        return sizes;
    }

    private void Load(StoredValues stored)
    {
        SetVolume(AudioChannel.Music, stored.Int(OptionKeys.MusicVolume, FullVolume, IsVolume, "0 to 100"), store: false);
        SetVolume(AudioChannel.Effects, stored.Int(OptionKeys.EffectsVolume, FullVolume, IsVolume, "0 to 100"), store: false);
        Language = stored.String(OptionKeys.Language, DeviceLanguage, l => Languages().Contains(l), "a language with translations");
        SearchAddress = stored.String(OptionKeys.SearchAddress, DefaultSearchAddress, a => LinkAddress.TryParseSearch(a, out _, out _), "one machine's IPv4 address");
        ApplyLanguage();
        var d = DefaultWindow;
        Window.Start(new WindowMode(
            stored.Flag(OptionKeys.Fullscreen, d.Fullscreen),
            stored.Int(OptionKeys.Width, d.Width, w => w is >= MinWidth and <= MaxSide, $"{MinWidth} to {MaxSide} pixels"),
            stored.Int(OptionKeys.Height, d.Height, h => h is >= MinHeight and <= MaxSide, $"{MinHeight} to {MaxSide} pixels"),
            stored.Flag(OptionKeys.VSync, d.VSync),
            stored.Int(OptionKeys.FrameCap, d.FrameCap, c => FrameCaps.IndexOf(c) >= 0, "60, 120, 144 or 0 (none)")));
        LoadMap(stored, Keys.Keys, OptionKeys.Key, ParseKey, "a key that can be bound", "keyboard");
        LoadMap(stored, Keys.Pad, OptionKeys.Pad, ParseButton, "a gamepad button", "gamepad");
        foreach (var seat in Seats.Both)
        {
            var map = KeyMap.Of(_runtime, seat);
            LoadMap(stored, map.Keys, a => OptionKeys.Key(seat, a), ParseKey, "a key that can be bound", seat.Label() + " keyboard");
            LoadMap(stored, map.Pad, p => OptionKeys.Pad(seat, p), ParseButton, "a gamepad button", seat.Label() + " gamepad");
        }
        // Two players share one keyboard: a key of both would answer for both at once.
        if (SeatsShareAKey())
        {
            StoredValues.Report("1P and 2P keyboard maps", "give one key to both players", "both default maps");
            foreach (var seat in Seats.Both) KeyMap.Of(_runtime, seat).Keys.RestoreDefaults();
        }
    }

    /// <summary>Some key answers for both 1P and 2P.</summary>
    public bool SeatsShareAKey()
    {
        var one = KeyMap.Of(_runtime, Seat.One).Keys;
        var two = KeyMap.Of(_runtime, Seat.Two).Keys;
        foreach (var action in BindingMap<GameAction, Key>.Slots)
            if (two.SlotOf(one[action]) != null) return true;
        return false;
    }

    private static bool IsVolume(int v) => v is >= 0 and <= FullVolume;

    /// <summary>
    /// Enum.TryParse also accepts numbers and surrounding spaces, so the name must match the key's
    /// own text exactly: "A" passes, a number does not. Reserved keys such as "F11" are refused
    /// too.
    /// </summary>
    private static Key? ParseKey(string name) =>
        Enum.TryParse(name, out Key key) && Enum.IsDefined(key) && KeyMap.CanBind(key) && key.ToString() == name ? key : null;

    private static GamepadButton? ParseButton(string name) =>
        Enum.TryParse(name, out GamepadButton button) && Enum.IsDefined(button) && button.ToString() == name ? button : null;

    /// <summary>
    /// Collects one input per slot, in the slot order TrySetAll expects. Defaults standing in for
    /// missing entries can collide with stored ones: if ButtonA is stored as "S" and ButtonS has no
    /// entry, both come out as S, and the whole map goes back to its defaults.
    /// </summary>
    private static void LoadMap<TSlot, TInput>(StoredValues stored, BindingMap<TSlot, TInput> map, Func<TSlot, string> keyOf,
        Func<string, TInput?> parse, string expected, string device)
        where TSlot : struct, Enum where TInput : struct, Enum
    {
        var inputs = new List<TInput>();
        foreach (var slot in BindingMap<TSlot, TInput>.Slots) inputs.Add(stored.Name(keyOf(slot), map.Default(slot), parse, expected));
        if (map.TrySetAll(inputs)) return;
        StoredValues.Report(device + " map", "binds one input to two actions", "the default map");
        map.RestoreDefaults();
    }

    private void StoreKeys() => StoreMap(_settings, Keys.Keys, OptionKeys.Key);

    private void StorePad() => StoreMap(_settings, Keys.Pad, OptionKeys.Pad);

    private static void StoreMap<TSlot, TInput>(ISettings settings, BindingMap<TSlot, TInput> map, Func<TSlot, string> keyOf)
        where TSlot : struct, Enum where TInput : struct, Enum
    {
        foreach (var slot in BindingMap<TSlot, TInput>.Slots) settings.SetString(keyOf(slot), map[slot].ToString());
    }

    private void StoreWindow(WindowMode mode)
    {
        // Switches are stored as 1 or 0, the two values StoredValues.Flag accepts.
        _settings.SetInt(OptionKeys.Fullscreen, mode.Fullscreen ? 1 : 0);
        _settings.SetInt(OptionKeys.Width, mode.Width);
        _settings.SetInt(OptionKeys.Height, mode.Height);
        _settings.SetInt(OptionKeys.VSync, mode.VSync ? 1 : 0);
        _settings.SetInt(OptionKeys.FrameCap, mode.FrameCap);
    }
}
