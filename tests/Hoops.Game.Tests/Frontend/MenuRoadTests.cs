/*
 * Walks the menus by keyboard, by pad or by the second pad, and checks where the focus rests and
 * which screen is on top. MenuPilot turns each step into one frame with the input down and one
 * with it up; its Choose finds a way by the arrows, walks it and confirms. Reading Top also
 * refreshes the focus, so the tests read it before they place the focus by hand. The last test is
 * one long journey in which every stage starts on the screen the stage before it left.
 */
using System.Numerics;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The menus by the keyboard alone and by the pad alone, through the runtime's input as the host feeds it.</summary>
public class MenuRoadTests
{
    private const string Lobby = "UI_Lobby";
    /// <summary>
    /// The popup that the sign-in button brings up, by the object name that MenuPilot.Top returns.
    /// </summary>
    private const string Message = "_popup_Normal_Type_1";

    /// <summary>The lobby read as a player reads it: the arrows go to the button that lies that way.</summary>
    [Theory]
    [InlineData("Button_SinglePlay", "down", "Button_ShotDerby")]
    [InlineData("Button_ShotDerby", "up", "Button_SinglePlay")]
    [InlineData("Button_ShotDerby", "left", "Button_CareerPlay")]
    [InlineData("Button_ShotDerby", "right", "Button_VsMatchPlay")]
    [InlineData("Button_CareerPlay", "up", "Button_SinglePlay")]
    [InlineData("Button_SinglePlay", "up", "Button_MainMenu_Ranking")]
    [InlineData("Button_MainMenu_Achivement", "down", "Button_SinglePlay")]
    [InlineData("Button_MainMenu_Achivement", "right", "Button_MainMenu_Tutorial")]
    [InlineData("Button_VsMatchPlay", "right", "Button_VsMatchPlay")]
    public void The_arrows_move_the_lobbys_focus_in_screen_order(string from, string key, string to)
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var p = new MenuPilot(f, pad: false);
        // Read for its side effect alone: the getter refreshes the focus, so that the next line
        // works on the lobby as it now stands.
        _ = p.Top;
        p.Focus.FocusOn(f.Runtime.Find(from)!.Get<Hoops.Engine.UI.UiButton>()!);
        // Up is positive Y. A word other than the three named ones counts as right.
        p.Step(key switch { "up" => Vector2.UnitY, "down" => -Vector2.UnitY, "left" => -Vector2.UnitX, _ => Vector2.UnitX });
        // In the row from Button_VsMatchPlay to itself nothing lies further right, so the focus
        // has to stay and not wrap round.
        Assert.Equal(to, p.Focused?.GameObject.Name);
    }

    [Fact]
    public void The_left_stick_moves_the_focus_once_per_push_and_held_repeats_after_a_pause()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var p = new MenuPilot(f, pad: true);
        _ = p.Top;
        p.Focus.FocusOn(f.Runtime.Find("Button_CareerPlay")!.Get<Hoops.Engine.UI.UiButton>()!);
        var input = Hoops.Engine.Input.InputState.Of(f.Runtime);
        // Holds the stick at x for a number of frames. It adds no release frame, unlike
        // MenuPilot.Tap, so two calls with the same x make one unbroken push.
        void Stick(float x, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                input.Next = new Hoops.Engine.Input.InputFrame { ScreenWidth = 1280, ScreenHeight = 720, GamepadConnected = true, LeftStick = new Vector2(x, 0f) };
                f.Runtime.Tick(FrontendFixture.Frame);
            }
        }
        // Five frames are 0.1 s of holding, and they must move the focus by one place, not by one
        // place per frame.
        Stick(0.9f, 5);
        Assert.Equal("Button_ShotDerby", p.Focused?.GameObject.Name);
        // The same push goes on until the repeat is due. The two extra frames make up for the
        // fraction that the cast to int cuts off.
        Stick(0.9f, (int)(MenuFocus.RepeatAfter / FrontendFixture.Frame) + 2);
        Assert.Equal("Button_VsMatchPlay", p.Focused?.GameObject.Name);
        // One centred frame ends the push. The weak -0.3 that follows must not count as a new one.
        Stick(0f, 1);
        Stick(-0.3f, 3);
        Assert.Equal("Button_VsMatchPlay", p.Focused?.GameObject.Name);
        // A full push moves the focus in its very first frame, with no centred frame needed after
        // the weak one.
        Stick(-0.9f, 1);
        Assert.Equal("Button_ShotDerby", p.Focused?.GameObject.Name);
    }

    [Fact]
    public void The_second_pad_alone_walks_presses_and_backs_out_of_the_menus_too()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var p = new MenuPilot(f, pad: true);
        _ = p.Top;
        p.Focus.FocusOn(f.Runtime.Find("Button_CareerPlay")!.Get<Hoops.Engine.UI.UiButton>()!);
        var input = Hoops.Engine.Input.InputState.Of(f.Runtime);
        // Presses a button on pad 1 alone. MenuPilot's own Tap feeds the first pad, so it cannot
        // be used here, and GamepadConnected stays unset.
        void Tap(Hoops.Engine.Input.GamepadButton button)
        {
            foreach (bool down in new[] { true, false })
            {
                input.Next = new Hoops.Engine.Input.InputFrame { ScreenWidth = 1280, ScreenHeight = 720 };
                // Set in both frames, because each one is a new InputFrame that knows nothing of
                // the frame before.
                input.Next.Pad(1).Connected = true;
                input.Next.Pad(1).SetButton(button, down);
                f.Runtime.Tick(FrontendFixture.Frame);
            }
        }
        Tap(Hoops.Engine.Input.GamepadButton.DpadRight);
        Assert.Equal("Button_ShotDerby", p.Focused?.GameObject.Name);
        // Places the focus directly; this test is about the second pad's buttons, and the walk
        // across the lobby is covered by the long journey below.
        p.Focus.FocusOn(f.Runtime.Find("Button_Signin")!.Get<Hoops.Engine.UI.UiButton>()!);
        Tap(Hoops.Engine.Input.GamepadButton.South);
        Assert.Equal(Message, p.Top);
        Tap(Hoops.Engine.Input.GamepadButton.East);
        Assert.Equal(Lobby, p.Top);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_and_popup_from_the_lobby_is_reached_and_its_main_button_pressed_without_the_mouse(bool pad)
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var p = new MenuPilot(f, pad);
        // Top comes before Focused here, so the focus is refreshed by the time the next line reads
        // it.
        Assert.Equal(Lobby, p.Top);
        Assert.Equal("Button_SinglePlay", p.Focused?.GameObject.Name);
        // Down from the big button is the one straight under it, not the one beside that.
        p.Step(-Vector2.UnitY);
        Assert.Equal("Button_ShotDerby", p.Focused?.GameObject.Name);

        p.Choose("Button_Signin");
        Assert.Equal(Message, p.Top);
        // Confirms whatever has the focus, without walking anywhere: the message must open with
        // its closing button ready.
        p.Ok();
        Assert.Equal(Lobby, p.Top);
        // Coming back, the focus is where the player left it.
        Assert.Equal("Button_Signin", p.Focused?.GameObject.Name);

        p.Choose("Button_Root_Coin_More");
        Assert.Equal("_popup_Reward_Ad", p.Top);
        p.Choose("Button_Not_Watch_Reward");
        Assert.Equal(Lobby, p.Top);

        // The options move their own focus: down to the music switch, Enter turns it.
        p.Choose("Button_MainMenu_Options");
        Assert.Equal("_popup_Setting", p.Top);
        // Only the change is checked, so the test does not depend on how the switch starts out.
        bool music = f.Record.Is_Music_ON;
        p.Step(-Vector2.UnitY);
        p.Ok();
        Assert.NotEqual(music, f.Record.Is_Music_ON);
        p.Back();
        Assert.Equal(Lobby, p.Top);

        p.Choose("Button_MainMenu_MyTeam");
        Assert.Equal("UI_MyTeam", p.Top);
        p.Choose("Button_SkillGUARD");
        Assert.Equal("UI_SkillUp", p.Top);
        p.Choose("Button_SpeedTry");
        Assert.Equal("root_PopupCoinWill", p.Top);
        // Button_BACK belongs to the coin popup and Button_Back to the skill screen under it. The
        // names differ only in case, so mixing them up would look for a button on the wrong
        // screen.
        p.Choose("Button_BACK");
        Assert.Equal("UI_SkillUp", p.Top);
        p.Choose("Button_Back");
        Assert.Equal("UI_MyTeam", p.Top);
        // A question that could lose something starts on its way out.
        p.Choose("Button_Reset");
        Assert.Equal("root_ResetPopup", p.Top);
        Assert.Equal("Button_CANCEL", p.Focused?.GameObject.Name);
        // The focus is on CANCEL, so a hasty confirm only closes the question and the team is
        // still on screen.
        p.Ok();
        Assert.Equal("UI_MyTeam", p.Top);
        p.Choose("Button_Back");
        Assert.Equal(Lobby, p.Top);

        p.Choose("Button_MainMenu_Achivement");
        Assert.Equal("UI_Mission", p.Top);
        var missions = f.Runtime.Find("UI_Mission")!.Get<UI_Mission>()!;
        p.Choose("button_Tab");
        Assert.False(missions.isDaily);
        p.Choose("Button_Back");
        Assert.Equal(Lobby, p.Top);

        p.Choose("Button_ShotDerby");
        Assert.Equal("UI_ShotDerby", p.Top);
        // The first 1 VS 1 asks the player's name; CANCEL keeps none and stays on the contest menu.
        p.Choose("Button_Connect");
        Assert.Equal("root_PopupName", p.Top);
        p.Choose("Button_NameCancel");
        Assert.Equal("UI_ShotDerby", p.Top);
        // START into the item shop, and its BACK out of it again.
        f.Record.tutorialComplete = true;
        p.Choose("Button_Start");
        // The shop comes up after a change of scene, so the test waits for its root to be active
        // before it reads the focus.
        f.Until(() => Hoops.Game.ShotDerby.UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the item shop");
        f.Frames(2);
        Assert.Equal("root_SingleItem", p.Top);
        Assert.Equal("button_ItemStart", p.Focused?.GameObject.Name);
        p.Choose("button_ItemBack");
        // Waits on Top itself, which refreshes the focus on every frame until the contest menu is
        // the topmost screen again.
        f.Until(() => p.Top == "UI_ShotDerby", 15f, "the contest menu");
        p.Choose("Button_Back");
        Assert.Equal(Lobby, p.Top);

        // Back on the lobby asks whether to quit. CANCEL has the focus, so the confirm below
        // declines and no quit is requested.
        p.Back();
        Assert.Equal("_popup_Confirm_Exit", p.Top);
        Assert.Equal("Button_CANCEL", p.Focused?.GameObject.Name);
        p.Ok();
        Assert.Equal(Lobby, p.Top);
        Assert.False(f.Runtime.QuitRequested);

        // Single play: the tutorial question, the team selection's flags, its controls overlay, a match.
        p.Choose("Button_SinglePlay");
        Assert.Equal("_popup_Tutorial_Offer", p.Top);
        p.Choose("Button_NOT NOW");
        f.Until(() => f.TeamSelect != null, 10f, "the team selection");
        var ts = f.TeamSelect!;
        Assert.Equal(InPlayManager.SingleTeamSelectName, p.Top);
        Assert.True(ts.Sprite_Yello_Highlight!.ActiveSelf);
        p.FocusOn("Button_JAPAN");
        // On keys or a pad the focus frame is the only one: the tap hint has gone.
        Assert.False(ts.Sprite_Yello_Highlight.ActiveSelf);
        p.Ok();
        Assert.Equal("JAPAN", ts.Label_P1_Country!.Text);
        // FocusOn fails on a button that is not shown, so the start button must be up before the
        // journey goes on.
        f.Until(() => ts.button_Start!.ActiveSelf, 40f, "the start button");
        p.Choose("Button_Tutorial");
        Assert.Equal("root_Tutorial", p.Top);
        p.Choose("Button_Change");
        // Quitting the overlay has to bring back the team selection with the match still to be
        // started, as the next steps press its start button.
        p.Choose("Button_Quit");
        Assert.Equal(InPlayManager.SingleTeamSelectName, p.Top);
        p.Choose("button_Start");
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var manager = InPlayManager.Instnace!;
        f.Until(() => manager.playState == PlayState.PLAY, 20f, "play");
        // In play no menu holds the focus, so Top is null and the keys belong to the match.
        Assert.Null(p.Top);

        p.Pause();
        Assert.Equal("_popup_Pause_InGame", p.Top);
        p.Choose("Button_Controls");
        Assert.Equal("_popup_Controls", p.Top);
        Assert.Equal("Button_GotIt", p.Focused?.GameObject.Name);
        // The card opens on its Button_GotIt, so one confirm closes it and uncovers the pause
        // menu, not the match.
        p.Ok();
        Assert.Equal("_popup_Pause_InGame", p.Top);
        p.Choose("Button_Lobby");
        Assert.Equal("_popup_Confirm_Leave", p.Top);
        p.Choose("Button_LEAVE");
        // The match must be gone, the lobby active and the loading object away before Top is read,
        // or it would be read in the middle of the change of scene.
        f.Until(() => InPlayManager.Instnace == null && UI_Lobby.instance is { IsActiveAndEnabled: true } && f.Runtime.Find("Loading_Manager") == null, 10f, "the lobby");
        Assert.Equal(Lobby, p.Top);
    }
}
