using Hoops.Engine.Input;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The lobby's VS MATCH, its two-player team selection driven by both players' keys at once, and its way back.</summary>
public class VsTeamSelectTests
{
    private static UI_VsTeamSelect? Selection =>
        UI_Lobby.instance?.root_VsTeamSelect is { ActiveInHierarchy: true } root ? root.Get<UI_VsTeamSelect>() : null;

    internal static UI_VsTeamSelect Open(FrontendFixture f)
    {
        f.ToLobby();
        f.Press("Button_VsMatchPlay");
        f.Until(() => Selection != null && InPlayManager.Instnace is { gameMode: GameModeState.VS_MATCH }, 15f, "the VS team selection");
        f.Frames(2);
        return Selection!;
    }

    /// <summary>One frame with all the keys down together, then one with none.</summary>
    private static void Keys(FrontendFixture f, params Key[] keys)
    {
        var input = InputState.Of(f.Runtime);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        foreach (var key in keys) input.Next.SetKey(key, true);
        f.Runtime.Tick(FrontendFixture.Frame);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        f.Runtime.Tick(FrontendFixture.Frame);
    }

    private static string Focused(FrontendFixture f) => Selection?.FocusedButton?.GameObject.Name ?? "";

    [Fact]
    public void Both_players_turn_their_own_cards_in_the_same_frame_then_walk_the_buttons_and_START_hands_the_choice_to_the_match()
    {
        using var f = new FrontendFixture();
        var select = Open(f);
        Assert.Equal(VsPairing.Versus, select.pairing);
        Assert.Equal("1P", select.label_SouthCaption!.Text);
        Assert.Equal("2P", select.label_NorthCaption!.Text);
        int south = select.southCountry, north = select.northCountry;

        // 1P's D and 2P's Left arrow in one frame: each card turns once, its own way.
        Keys(f, Key.D, Key.Left);
        Assert.Equal((south + 1) % CountryTable.Count, select.southCountry);
        Assert.Equal((north + CountryTable.Count - 1) % CountryTable.Count, select.northCountry);
        Assert.Equal(CountryTable.Entries[select.southCountry].Title, select.label_SouthCountry!.Text);
        Assert.Equal(CountryTable.Entries[select.northCountry].Flag, select.sprite_NorthFlag!.SpriteName);
        // Neither player's keys turn the other's card.
        Keys(f, Key.A);
        Assert.Equal(south, select.southCountry);
        Assert.Equal((north + CountryTable.Count - 1) % CountryTable.Count, select.northCountry);

        // Each pad turns its own player's card: the first pad's D-pad 1P's, the second's stick 2P's.
        var input = InputState.Of(f.Runtime);
        input.Next = new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
        input.Next.Pad(0).Connected = input.Next.Pad(1).Connected = true;
        input.Next.Pad(0).SetButton(GamepadButton.DpadRight, true);
        input.Next.Pad(1).LeftStick = new System.Numerics.Vector2(0.9f, 0f);
        f.Runtime.Tick(FrontendFixture.Frame);
        Keys(f);
        Assert.Equal(((south + 1) % CountryTable.Count, north), (select.southCountry, select.northCountry));
        Keys(f, Key.A);

        // The mode first: 2P's pass A turns it to co-op, which offers the AI's difficulty.
        Assert.Equal("button_VsMode", Focused(f));
        Keys(f, Key.Comma);
        Assert.Equal(VsPairing.Coop, select.pairing);
        Assert.Equal(UI_VsTeamSelect.CoopCaption, select.label_SouthCaption.Text);
        Assert.Equal(UI_VsTeamSelect.AiCaption, select.label_NorthCaption.Text);
        Assert.True(select.button_Difficulty!.ActiveSelf);
        // 1P walks down to the difficulty and presses it with F; 2P walks on to the quarters.
        Keys(f, Key.S);
        Assert.Equal("button_VsDifficulty", Focused(f));
        var before = select.difficulty;
        Keys(f, Key.F);
        Assert.NotEqual(before, select.difficulty);
        Keys(f, Key.Down);
        Assert.Equal("button_VsQuater", Focused(f));
        int quarters = select.quaterCount;
        Keys(f, Key.Enter);
        Assert.Equal(quarters % 4 + 1, select.quaterCount);

        Keys(f, Key.S);
        Assert.Equal("button_VsStart", Focused(f));
        Keys(f, Key.F);
        var h = InPlayManager.handOff;
        Assert.Equal(VsPairing.Coop, h.vsPairing);
        Assert.Equal(CountryTable.Entries[south].Country, h.vsCountrySouth);
        Assert.Equal(CountryTable.Entries[select.northCountry].Country, h.vsCountryNorth);
        Assert.Equal(select.difficulty, h.difficultMode);
        Assert.Equal(select.quaterCount, h.quaterCount);
        Assert.Null(Selection);
        f.Until(() => InPlayManager.Instnace is { playState: not PlayState.LOADING and not PlayState.READY }, 20f, "the VS match under way");
    }

    [Fact]
    public void Versus_hides_the_difficulty_and_the_focus_passes_over_it_and_the_choice_comes_back_on_the_next_visit()
    {
        using var f = new FrontendFixture();
        var select = Open(f);
        select.ButtonDelegate_Mode();
        Assert.True(select.button_Difficulty!.ActiveSelf);
        select.ButtonDelegate_Mode();
        Assert.False(select.button_Difficulty.ActiveSelf);
        Keys(f, Key.Down);
        Assert.Equal("button_VsQuater", Focused(f));
        select.ButtonDelegate_NorthRight();
        select.ButtonDelegate_Quater();
        var chosen = (select.northCountry, select.quaterCount);
        f.Press("button_VsStart");
        Assert.Equal(VsPairing.Versus, InPlayManager.handOff.vsPairing);

        // CHANGE TEAMS opens the selection again on what was chosen.
        select.GameObject.SetActive(true);
        Assert.Equal(chosen, (select.northCountry, select.quaterCount));
    }

    /// <summary>Escape (1P's and everyone's) is in the back walk; 2P's own back key goes back too.</summary>
    [Fact]
    public void The_second_players_back_key_returns_to_the_lobby()
    {
        using var f = new FrontendFixture();
        Open(f);
        Keys(f, Key.Backspace);
        f.Until(() => UI_Lobby.instance is { IsActiveAndEnabled: true } && InPlayManager.Instnace == null && f.Runtime.Find("Loading_Manager") == null, 15f, "the lobby");
        Assert.Null(Selection);
        Assert.False(f.Popups._popup_Confirm_Exit!.ActiveSelf, "back also asked to quit");
    }
}
