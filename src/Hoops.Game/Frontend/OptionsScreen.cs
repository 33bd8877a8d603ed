using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// The options screen on the settings popup, from the lobby and from the pause menu: tabs of
/// pages, a focus that the arrows (or the D-pad) move and Enter (or the pad's south button)
/// selects, the remapping of keys and pad buttons (the single player's, and each seat's of a
/// match for two on its own page), and the way back. The back key cancels a remap in progress,
/// else closes the screen.
/// </summary>
public sealed class OptionsScreen : Component
{
    public const string BackToPause = "BACK TO PAUSE MENU";
    public const string BackToMenu = "BACK TO MENU";
    public const string PressKey = "PRESS A KEY...";
    public const string PressButton = "PRESS A BUTTON...";
    public const int VolumeStep = 5;

    public readonly List<OptionsPage> pages = new();
    /// <summary>The way back, at the foot of every page.</summary>
    public FocusItem? back;
    public UiLabel? backLabel;
    /// <summary>Tints the tab of the page shown.</summary>
    public Rgba tabShown = Rgba.White;
    public Rgba tabHidden = Rgba.White;
    /// <summary>The tab row: its height and the gap between tabs; the tabs offered sit side by side, centred on it.</summary>
    public float tabY;
    public float tabGap;

    /// <summary>The player-name row; while its field is up it takes the keys.</summary>
    public NameOption? nameOption;

    /// <summary>Every label that shows an option's value, refreshed after each change.</summary>
    public readonly List<Action> refreshers = new();

    public const string ThisMachine = "THIS MACHINE";
    public const string NotAnAddress = "REFUSED";

    // The single player's remap, then 1P's and 2P's.
    private readonly RemapCapture?[] _captures = new RemapCapture?[1 + Seats.Both.Length];
    private readonly AddressEntry _address = new();
    private bool _addressRefused;
    private int _page;
    // 0 is the tab row; then the page's places; then the way back.
    private int _focus;

    /// <summary>The remap of the page shown.</summary>
    public RemapCapture Capture => CaptureOf(pages.Count > 0 ? ShownPage.Seat : null);
    public OptionsPage ShownPage => pages[_page];
    private KeyMap Map => KeyMap.Of(Runtime);

    private KeyMap MapOf(Seat? seat) => seat is { } s ? KeyMap.Of(Runtime, s) : Map;

    private static Seat Partner(Seat seat) => seat == Seat.One ? Seat.Two : Seat.One;

    private RemapCapture CaptureOf(Seat? seat)
    {
        int i = seat is { } s ? 1 + (int)s : 0;
        return _captures[i] ??= new RemapCapture(MapOf(seat), Input, Time, seat is { } own ? KeyMap.Of(Runtime, Partner(own)) : null);
    }

    private void CancelRemaps()
    {
        foreach (var capture in _captures) capture?.Cancel();
    }
    private InputState Input => InputState.Of(Runtime);

    protected override void OnEnabled()
    {
        CancelRemaps();
        NameTheWayBack();
        ShowPage(0);
    }

    // Over the pause menu the way back leads there; anywhere else, back to the menu.
    private void NameTheWayBack()
    {
        if (backLabel != null) backLabel.Text = Text(PopupManager.IsShown(SceneControl.Find(Runtime)?.popup_manager?.popup_Pause_InGame) ? BackToPause : BackToMenu);
    }

    protected override void OnDisabled()
    {
        CancelRemaps();
        nameOption?.Cancel();
    }

    /// <summary>Cancels the remap or the name typing in progress, or else closes the screen.</summary>
    public void Back()
    {
        if (nameOption is { IsEditing: true })
        {
            nameOption.Cancel();
            Refresh();
        }
        else if (Capture.Active || _address.Active)
        {
            Capture.Cancel();
            _address.Cancel();
            Refresh();
        }
        else GameObject.SetActive(false);
    }

    public void ShowPage(int index)
    {
        if (pages.Count == 0) return;
        CancelRemaps();
        _address.Cancel();
        _page = Math.Clamp(index, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].Root.SetActive(i == _page);
            pages[i].Tab.Color = i == _page ? tabShown : tabHidden;
        }
        SetFocus(0);
        Refresh();
    }

    /// <summary>A text of the screen in the player's language (its English wording where it has none).</summary>
    public string Text(string english) => UiSystem.Of(Runtime).Localization.Get(english);

    public void Refresh()
    {
        foreach (var refresh in refreshers) refresh();
    }

    // ---- remapping ----

    public void StartRemap(GameAction action, Seat? seat = null)
    {
        CaptureOf(seat).Start(action);
        Refresh();
    }

    public void StartRemap(PadSlot slot, Seat? seat = null)
    {
        CaptureOf(seat).Start(slot);
        Refresh();
    }

    public string KeyText(GameAction action, Seat? seat = null) => CaptureOf(seat).Key == action ? PressKey : MapOf(seat).KeyName(action);

    public string PadText(PadSlot slot, Seat? seat = null) => CaptureOf(seat).Button == slot ? PressButton : MapOf(seat).PadName(slot);

    /// <summary>
    /// Every key of the map back to its default; a seat's partner gives back, in turn, any key
    /// the two would then share.
    /// </summary>
    public void RestoreKeys(Seat? seat = null)
    {
        CancelRemaps();
        MapOf(seat).Keys.RestoreDefaults();
        if (seat is { } own && PlayerOptions.Of(Runtime).SeatsShareAKey()) KeyMap.Of(Runtime, Partner(own)).Keys.RestoreDefaults();
        Refresh();
    }

    public void RestorePad(Seat? seat = null)
    {
        CancelRemaps();
        MapOf(seat).Pad.RestoreDefaults();
        Refresh();
    }

    // ---- language ----

    public void CycleLanguage(int step)
    {
        var options = PlayerOptions.Of(Runtime);
        var languages = options.Languages();
        int at = Math.Max(0, IndexOf(languages, options.Language));
        options.SetLanguage(languages[(at + step + languages.Count) % languages.Count]);
        NameTheWayBack();
        Refresh();
    }

    public string LanguageText()
    {
        var options = PlayerOptions.Of(Runtime);
        return options.Language.Length > 0 ? LanguageNames.Of(options.Language)
            : Text("DEVICE") + " (" + LanguageNames.Of(AndroidString.DeviceGameLanguage()) + ")";
    }

    private static int IndexOf(IReadOnlyList<string> list, string item)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == item) return i;
        return -1;
    }

    // ---- the search address ----

    /// <summary>
    /// Starts typing a new address; Enter takes it when it is one machine's, Enter on nothing or
    /// the back key leaves the address as it was.
    /// </summary>
    public void StartAddressEdit()
    {
        CancelRemaps();
        _addressRefused = false;
        _address.Start();
        Refresh();
    }

    public string SearchAddressText()
    {
        if (_address.Active) return _address.Text + "_" + (_addressRefused ? "  " + Text(NotAnAddress) : "");
        string address = PlayerOptions.Of(Runtime).SearchAddress;
        return address == PlayerOptions.DefaultSearchAddress ? address + " (" + Text(ThisMachine) + ")" : address;
    }

    private void TypeAddress()
    {
        string before = _address.Text;
        bool entered = _address.Poll(Input);
        if (entered && _address.Text.Length == 0) _address.Cancel();
        else if (entered)
        {
            _addressRefused = PlayerOptions.Of(Runtime).SetSearchAddress(_address.Text) != null;
            if (!_addressRefused) _address.Cancel();
        }
        else if (_address.Text == before) return;
        else _addressRefused = false;
        Refresh();
    }

    // ---- focus and the keys that move it ----

    private int FocusCount => ShownPage.Items.Count + 2;

    private FocusItem? FocusedItem =>
        _focus == 0 ? null : _focus <= ShownPage.Items.Count ? ShownPage.Items[_focus - 1] : back;

    private void SetFocus(int index)
    {
        _focus = (index + FocusCount) % FocusCount;
        foreach (var page in pages)
            foreach (var item in page.Items) item.Marker.SetActive(false);
        back?.Marker.SetActive(false);
        FocusedItem?.Marker.SetActive(true);
        foreach (var page in pages) page.TabMarker.SetActive(_focus == 0 && page == ShownPage);
    }

    protected override void OnFrame()
    {
        if (pages.Count == 0) return;
        OfferPadPage();
        if (Capture.Active)
        {
            if (Capture.Poll()) Refresh();
            return;
        }
        if (nameOption is { IsEditing: true })
        {
            if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))
            {
                nameOption.Accept();
                Refresh();
            }
            return;
        }
        if (_address.Active)
        {
            TypeAddress();
            return;
        }
        if (Pressed(Key.Up, GameAction.MoveUp, GamepadButton.DpadUp)) SetFocus(_focus - 1);
        else if (Pressed(Key.Down, GameAction.MoveDown, GamepadButton.DpadDown)) SetFocus(_focus + 1);
        else if (Pressed(Key.Left, GameAction.MoveLeft, GamepadButton.DpadLeft)) Sideways(-1);
        else if (Pressed(Key.Right, GameAction.MoveRight, GamepadButton.DpadRight)) Sideways(1);
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetButtonDown(GamepadButton.South)) FocusedItem?.Button.Click();
        // The pad's east button backs out as well as the mapped back.
        else if (Input.GetButtonDown(GamepadButton.East)) Back();
    }

    private void Sideways(int step)
    {
        if (_focus == 0)
        {
            int next = _page;
            do next = (next + step + pages.Count) % pages.Count;
            while (!Offered(pages[next]));
            ShowPage(next);
            return;
        }
        var item = FocusedItem;
        (step < 0 ? item?.Left : item?.Right)?.Invoke();
    }

    /// <summary>Puts the focus on a place of the page shown (a seat page's left and right cross between its key and pad columns).</summary>
    public void FocusOn(FocusItem item)
    {
        int at = ShownPage.Items.IndexOf(item);
        if (at >= 0) SetFocus(at + 1);
    }

    private bool Offered(OptionsPage page) => !page.NeedsPad || Input.GamepadConnected;

    private void OfferPadPage()
    {
        float width = -tabGap;
        foreach (var page in pages)
            if (Offered(page)) width += page.Tab.Size.X + tabGap;
        float x = -width * 0.5f;
        foreach (var page in pages)
        {
            bool shown = Offered(page);
            page.Tab.GameObject.SetActive(shown);
            if (!shown) continue;
            float half = page.Tab.Size.X * 0.5f;
            page.Tab.Transform.LocalPosition = new System.Numerics.Vector3(x + half, tabY, 0f);
            page.TabMarker.Transform.LocalPosition = page.Tab.Transform.LocalPosition;
            x += page.Tab.Size.X + tabGap;
        }
        if (!Offered(ShownPage)) ShowPage(0);
    }

    // The arrows always move the focus; the movement keys too when the player moved them elsewhere.
    private bool Pressed(Key arrow, GameAction move, GamepadButton dpad) =>
        Input.GetKeyDown(arrow) || Map.Pressed(move) || Input.GetButtonDown(dpad);
}
