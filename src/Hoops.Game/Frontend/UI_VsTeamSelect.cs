using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Input;
using Hoops.Engine.UI;
using Hoops.Game.Match;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>
/// The VS match's team selection over the waiting match: how the two play (1P against 2P, or
/// both against the AI), the two sides' countries, the AI's difficulty in co-op, the quarters,
/// START and BACK. Each player steers one card with their own keys or pad at the same time: 1P
/// the south side's (in co-op the side of both), 2P the north side's (in co-op the AI's). Either
/// player's up and down walk the buttons and either's pass A presses; the mouse works throughout.
/// </summary>
public class UI_VsTeamSelect : Component
{
    public const string VersusText = "1P VS 2P";
    public const string CoopText = "2P CO-OP VS AI";
    public const string CoopCaption = "1P + 2P";
    public const string AiCaption = "AI";
    public const string QuarterPrefix = "QUARTERS ";
    public const string DifficultyPrefix = "AI ";

    public UiLabel? label_Mode, label_Quater, label_Difficulty;
    public UiLabel? label_SouthCaption, label_NorthCaption, label_SouthCountry, label_NorthCountry;
    public UiLabel? label_SouthHint, label_NorthHint, label_ButtonsHint;
    public UiSprite? sprite_SouthFlag, sprite_NorthFlag;
    public GameObject? button_Difficulty;
    /// <summary>The buttons either player's up and down walk, top to bottom, and the gold frame shown behind each while it has the focus.</summary>
    public UiButton[] focusOrder = [];
    public GameObject[] focusMarkers = [];
    /// <summary>The lobby's buttons and the first main menu's bar, hidden while the selection is up.</summary>
    public GameObject? root_FirstMain, UI_Root_FirstMain;
    /// <summary>The coin balance and the account panel, which the match's score bar takes the place of.</summary>
    public GameObject? root_Coin, root_Account;

    public VsPairing pairing;
    /// <summary>The two cards' countries, as places in <see cref="CountryTable"/>.</summary>
    public int southCountry, northCountry;
    public int quaterCount;
    public DifficultMode difficulty;
    public bool isPlay;
    /// <summary>The place in <see cref="focusOrder"/> that the players' pass A presses.</summary>
    public int focus;

    private readonly HeldRepeat _oneSteps = new(), _twoSteps = new();

    private static MatchHandOff HandOff => InPlayManager.handOff;
    private InputState Input => InputState.Of(Runtime);

    protected override void OnEnabled()
    {
        isPlay = false;
        root_FirstMain?.SetActive(false);
        UI_Root_FirstMain?.SetActive(false);
        var h = HandOff;
        pairing = h.vsPairing;
        southCountry = IndexOf(h.vsCountrySouth);
        northCountry = IndexOf(h.vsCountryNorth);
        quaterCount = Math.Clamp(h.quaterCount, 1, 4);
        difficulty = h.difficultMode is DifficultMode.Easy or DifficultMode.Normal or DifficultMode.Hard ? h.difficultMode : DifficultMode.Normal;
        ShowHints();
        SetFocus(0);
        Show();
    }

    private static int IndexOf(Player_Country country)
    {
        for (int i = 0; i < CountryTable.Count; i++)
            if (CountryTable.Entries[i].Country == country) return i;
        return 0;
    }

    // ---- the two players' keys ----

    protected override void OnFrame()
    {
        if (isPlay) return;
        var one = KeyMap.Of(Runtime, Seat.One);
        var two = KeyMap.Of(Runtime, Seat.Two);
        float now = Time.UnscaledTime;
        var a = _oneSteps.Step(Held(one), now);
        var b = _twoSteps.Step(Held(two), now);
        // Both players' cards turn in the same frame when both press.
        if (a.X != 0f) StepSouth((int)a.X);
        if (b.X != 0f) StepNorth((int)b.X);
        float vertical = a.Y != 0f ? a.Y : b.Y;
        if (vertical != 0f) MoveFocus(vertical > 0f ? -1 : 1);
        else if (Confirmed(one) || Confirmed(two)) FocusedButton?.Click();
        else if (BackPressed(one) || BackPressed(two)) ButtonDelegate_Back();
    }

    /// <summary>The direction a seat holds: its movement keys, its pad's D-pad, its pad's stick.</summary>
    private Vector2 Held(KeyMap map)
    {
        var input = Input;
        int pad = map.Seat?.PadIndex() ?? 0;
        if (map.Held(GameAction.MoveUp) || input.PadHeld(pad, GamepadButton.DpadUp, now: true)) return Vector2.UnitY;
        if (map.Held(GameAction.MoveDown) || input.PadHeld(pad, GamepadButton.DpadDown, now: true)) return -Vector2.UnitY;
        if (map.Held(GameAction.MoveLeft) || input.PadHeld(pad, GamepadButton.DpadLeft, now: true)) return -Vector2.UnitX;
        if (map.Held(GameAction.MoveRight) || input.PadHeld(pad, GamepadButton.DpadRight, now: true)) return Vector2.UnitX;
        return HeldRepeat.FourWay(input.LeftStickOf(pad));
    }

    // Enter stays a press for everyone, as on every screen.
    private bool Confirmed(KeyMap map) =>
        map.Pressed(GameAction.ButtonA) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter);

    // The pad's east button backs out of a menu, as on every screen.
    private bool BackPressed(KeyMap map)
    {
        int pad = map.Seat?.PadIndex() ?? 0;
        return map.Pressed(GameAction.Back)
            || (Input.PadHeld(pad, GamepadButton.East, now: true) && !Input.PadHeld(pad, GamepadButton.East, now: false));
    }

    public UiButton? FocusedButton => focus < focusOrder.Length ? focusOrder[focus] : null;

    // Up and down pass over a button the mode hides, and stop at either end.
    private void MoveFocus(int by)
    {
        for (int i = focus + by; i >= 0 && i < focusOrder.Length; i += by)
        {
            if (!focusOrder[i].GameObject.ActiveSelf) continue;
            SetFocus(i);
            return;
        }
    }

    private void SetFocus(int index)
    {
        focus = index;
        for (int i = 0; i < focusMarkers.Length; i++) focusMarkers[i].SetActive(i == focus);
    }

    // ---- the buttons ----

    public void ButtonDelegate_Mode()
    {
        pairing = pairing == VsPairing.Versus ? VsPairing.Coop : VsPairing.Versus;
        Show();
    }

    public void ButtonDelegate_SouthLeft() => StepSouth(-1);
    public void ButtonDelegate_SouthRight() => StepSouth(1);
    public void ButtonDelegate_NorthLeft() => StepNorth(-1);
    public void ButtonDelegate_NorthRight() => StepNorth(1);

    private void StepSouth(int by)
    {
        southCountry = Wrap(southCountry + by);
        Show();
    }

    private void StepNorth(int by)
    {
        northCountry = Wrap(northCountry + by);
        Show();
    }

    private static int Wrap(int index) => (index % CountryTable.Count + CountryTable.Count) % CountryTable.Count;

    public void ButtonDelegate_Difficulty()
    {
        difficulty = difficulty switch
        {
            DifficultMode.Easy => DifficultMode.Normal,
            DifficultMode.Normal => DifficultMode.Hard,
            _ => DifficultMode.Easy,
        };
        Show();
    }

    public void ButtonDelegate_Quater()
    {
        quaterCount = quaterCount % 4 + 1;
        Show();
    }

    /// <summary>Hands the choice to the waiting VS match and starts it.</summary>
    public void ButtonDelegate_Start()
    {
        if (isPlay) return;
        var match = InPlayManager.Instnace;
        if (match == null || match.gameMode != GameModeState.VS_MATCH)
        {
            Diagnostics.Log("[UI_VsTeamSelect] no VS match waits for its start");
            return;
        }
        isPlay = true;
        var h = HandOff;
        h.vsPairing = pairing;
        h.vsCountrySouth = CountryTable.Entries[southCountry].Country;
        h.vsCountryNorth = CountryTable.Entries[northCountry].Country;
        h.quaterCount = quaterCount;
        h.difficultMode = difficulty;
        GameObject.SetActive(false);
        root_Coin?.SetActive(false);
        root_Account?.SetActive(false);
        Sound.Sound_Manager.Stop_BGM();
        match.GameStart();
    }

    /// <summary>Back to the lobby: the menus are loaded afresh.</summary>
    public void ButtonDelegate_Back()
    {
        if (isPlay) return;
        isPlay = true;
        GameObject.SetActive(false);
        SceneControl.instance?.loading_Replace_Scene(SceneControl.FirstMainScene);
    }

    // ---- what the screen shows ----

    private void Show()
    {
        bool coop = pairing == VsPairing.Coop;
        Set(label_Mode, coop ? CoopText : VersusText);
        Set(label_SouthCaption, coop ? CoopCaption : Seat.One.Label());
        Set(label_NorthCaption, coop ? AiCaption : Seat.Two.Label());
        ShowCard(sprite_SouthFlag, label_SouthCountry, southCountry);
        ShowCard(sprite_NorthFlag, label_NorthCountry, northCountry);
        button_Difficulty?.SetActive(coop);
        Set(label_Difficulty, DifficultyPrefix + difficulty.ToString().ToUpperInvariant());
        Set(label_Quater, QuarterPrefix + quaterCount);
        // The focus never rests on a button the mode has just hidden.
        if (FocusedButton is { } focused && !focused.GameObject.ActiveSelf) SetFocus(0);
    }

    /// <summary>Each card says which keys turn it: its own player's left and right.</summary>
    private void ShowHints()
    {
        var one = KeyMap.Of(Runtime, Seat.One);
        var two = KeyMap.Of(Runtime, Seat.Two);
        Set(label_SouthHint, Turns(one));
        Set(label_NorthHint, Turns(two));
        Set(label_ButtonsHint, ButtonsPrefix + Walks(one) + "      " + Walks(two));
    }

    public const string ButtonsPrefix = "BUTTONS   ";

    private static string Walks(KeyMap map) =>
        $"{map.Seat?.Label()}  {map.KeyName(GameAction.MoveUp)} / {map.KeyName(GameAction.MoveDown)}, {map.KeyName(GameAction.ButtonA)}";

    private static string Turns(KeyMap map) =>
        $"{map.Seat?.Label()}  {map.KeyName(GameAction.MoveLeft)} / {map.KeyName(GameAction.MoveRight)}";

    private static void ShowCard(UiSprite? flag, UiLabel? name, int country)
    {
        var e = CountryTable.Entries[country];
        if (flag != null) flag.SpriteName = e.Flag;
        Set(name, e.Title);
    }

    private static void Set(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
