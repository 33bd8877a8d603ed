/*
 * Drives the game to one screen state after another and yields a name for each, so that a caller
 * can inspect the UI while that state is up. `Walk` hands ordinary screens to the back walk's
 * opener, and the extra ones to its own switch or to `MatchNews` and `VsMatch`. The iterators are
 * lazy: the game moves on only when the caller asks for the next name, so each state must be
 * examined before that. `AssertShown` guards the match states against measuring a HUD that does
 * not show the intended text.
 */
using Hoops.Engine.UI;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Frontend;
using Hoops.Game.Frontend.Tutorial;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Options;
using Hoops.Game.ShotDerby;
using Hoops.Game.Tests.Frontend;
using Hoops.Game.Vocabulary;

namespace Hoops.Desktop.Tests.Layout;

/// <summary>
/// The states of a screen the back walk does not open, or opens in one state only: every page of
/// the options, the rankings, the career's screens and result, the contest's results and every box
/// of the guided tutorial, and the match's HUD telling each kind of news. Each yields once per state
/// to look at.
/// </summary>
internal static class ScreenTour
{
    /// <summary>
    /// These names double as test cases and as the keys `Walk` branches on. A name added here needs
    /// a branch there, or the walk yields no state and nothing is checked.
    /// </summary>
    public static readonly string[] Extras =
        ["options pages", "rankings", "league selection", "round choice", "career result", "contest results", "tutorial boxes", "match news", "vs match"];

    public static IEnumerable<string> Walk(FrontendFixture f, string screen)
    {
        if (!Extras.Contains(screen))
        {
            BackWalkTests.Open(f, screen);
            f.Frames(2);
            yield return screen;
            yield break;
        }
        // The two match tours find their own way into a match, so they branch off before the trip
        // to the lobby below.
        if (screen == "match news")
        {
            foreach (var state in MatchNews(f)) yield return state;
            yield break;
        }
        if (screen == "vs match")
        {
            foreach (var state in VsMatch(f)) yield return state;
            yield break;
        }
        f.ToLobby();
        switch (screen)
        {
            case "options pages":
                f.Press("Button_MainMenu_Options");
                f.Frames(2);
                var options = f.Popups._popup_Setting!.Get<OptionsScreen>()!;
                // One fixture serves all the pages: each is shown in place and given two frames
                // before it is yielded. Page index 0 is named "options page 1".
                for (int i = 0; i < options.pages.Count; i++)
                {
                    options.ShowPage(i);
                    f.Frames(2);
                    yield return $"options page {i + 1}";
                }
                break;
            case "rankings":
                f.Press("Button_MainMenu_Ranking");
                f.Frames(2);
                yield return screen;
                break;
            case "league selection":
                f.Press("Button_CareerPlay");
                f.Frames(2);
                yield return screen;
                break;
            // Both cases share the way to the round choice; the first stops there, and the second
            // goes on into the match.
            case "round choice":
            case "career result":
                f.Record.Insert_Coin = 10_000;
                f.Press("Button_CareerPlay");
                f.Frames(2);
                f.Press("button_Enter");
                f.Until(() => f.Shown("button_CareerStart"), 10f, "the round choice");
                f.Frames(2);
                if (screen == "round choice")
                {
                    yield return screen;
                    break;
                }
                f.Press("button_CareerStart");
                // The match must exist and have left LOADING before it is ended. A missing manager
                // fails the pattern too, so the wait covers both.
                f.Until(() => InPlayManager.Instnace is { playState: not StateDictionary.PlayState.LOADING }, 20f, "the career match");
                f.Seconds(1f);
                // Ends the match by a direct call instead of playing it out, then waits for the
                // result that follows to be active.
                InPlayManager.Instnace!.GameFinish();
                f.Until(() => InPlayManager.Instnace!.root_CareerResult is { ActiveInHierarchy: true }, 20f, "the career result");
                f.Seconds(1f);
                yield return screen;
                break;
            case "contest results":
                f.Record.tutorialComplete = true;
                f.Press("Button_ShotDerby");
                f.Press("Button_Start");
                f.Until(() => UI_ShotDerbyIngame.instance?.root_SingleItem is { ActiveSelf: true }, 15f, "the item shop");
                f.Press("button_ItemStart");
                f.Seconds(1f);
                var contest = UI_ShotDerbyIngame.instance!;
                // Both results are filled by direct calls with fixed numbers on the same contest
                // screen, so no contest has to be played to its end. The first must be looked at
                // before the second call.
                contest.Init_SingleResult(123_456, 49_382, isBest: true);
                f.Frames(2);
                yield return "contest result";
                contest.Init_MultiResult(98_765, 39_506, 120, 10, 0);
                f.Frames(2);
                yield return "1 VS 1 result";
                break;
            case "tutorial boxes":
                f.Press("Button_MainMenu_Tutorial");
                // Waits for the tutorial to exist and for the loading object to be gone, so that
                // the boxes are not measured during loading.
                f.Until(() => TutorialManager.instance != null && f.Runtime.Find("Loading_Manager") == null, 15f, "the tutorial");
                f.Seconds(3f);
                var tutorial = TutorialManager.instance!;
                foreach (var step in Enum.GetValues<StateDictionary.Tutorial_Steps>())
                {
                    // Steps without a text have no box to look at and are skipped.
                    if (TutorialTexts.For(step) is not { } text) continue;
                    // Writes each step's text straight into the box, so every text is measured
                    // without playing the steps.
                    tutorial.Msg_Title!.Text = text.Title;
                    tutorial.Msg_Body!.Text = text.Body;
                    f.Frames(1);
                    yield return $"tutorial box {step}";
                }
                break;
        }
    }

    /// <summary>Every quarter's banners, every verdict on a shot, and every play called over a player.</summary>
    private static IEnumerable<string> MatchNews(FrontendFixture f)
    {
        var hud = PopupTests.InMatch(f);
        // Four quarters with a start and an end banner each give eight states.
        for (int quarter = 1; quarter <= 4; quarter++)
            foreach (bool start in new[] { true, false })
            {
                hud.Show_QuaterText(start, quarter);
                f.Frames(2);
                // Trimmed because the check looks for the text within a label, so blanks around
                // the constant need not be matched.
                AssertShown(f, start ? UI_InGame.QuarterStartText.Trim() : UI_InGame.QuarterEndText.Trim());
                yield return $"quarter {quarter} {(start ? "start" : "end")} banner";
            }
        foreach (var verdict in new[] { ShootScope.GoodText, ShootScope.TooFastText, AIStateShoot.TooLateText })
        {
            hud.PlayerText_SetShootTiming(verdict);
            f.Frames(2);
            AssertShown(f, verdict);
            yield return $"verdict {verdict}";
        }
        // The plays are called over the first south player's head, which gives the HUD a real
        // place to put the text.
        var head = InPlayManager.Instnace!.south!.player[0].headBone;
        // Each string is both handed to the HUD and expected back in a drawn label.
        string[] plays = [AIStateSteal.StealText, AIStateTryAirGrab.ReboundText, AIStateBlcok.BlockText, SkillMoves.OneHandDunk.Text,
            "Perfect Fade Away", "All-Star Clutch", "Marvelous hook", "BACK DUNK", "BETWEEN THE LEGS", "SPIN DUNK", "WINDMILL DUNK"];
        foreach (var play in plays)
        {
            hud.PlayerText_SetShootSpecial(play, head, isUserTeam: true);
            f.Frames(2);
            AssertShown(f, play);
            yield return $"play {play}";
        }
    }

    /// <summary>
    /// A match for two with the longest country names: the selection in co-op and in versus, the
    /// HUD with both players' keys and ATTACK arrows, and a co-op result naming the winning country.
    /// </summary>
    private static IEnumerable<string> VsMatch(FrontendFixture f)
    {
        f.ToLobby();
        // The countries are set before the selection opens. The same hand-off object is used again
        // below to change the pairing.
        var h = InPlayManager.handOff;
        (h.vsCountrySouth, h.vsCountryNorth) = (StateDictionary.Player_Country.PHILIPPINES, StateDictionary.Player_Country.ARGENTINA);
        VsTeamSelectTests.Open(f);
        f.Frames(2);
        yield return "vs selection versus";
        // The mode button toggles: this press shows co-op, and the next one returns to versus, so
        // the match starts as versus.
        f.Press("button_VsMode");
        f.Frames(2);
        yield return "vs selection co-op";
        f.Press("button_VsMode");
        f.Press("button_VsStart");
        var match = InPlayManager.Instnace!;
        var arrows = match.root_InGameUI!.seatAttackArrows;
        // The second arrow's label must be active, not merely present, before the HUD is looked
        // at.
        f.Until(() => arrows.Length == 2 && arrows[1].label is { GameObject.ActiveSelf: true }, 30f, "the ATTACK arrows of both players");
        AssertShown(f, "2P ATTACK");
        // The expected line is built from each seat's current key map, so the check follows the
        // bindings instead of fixed key names.
        foreach (var seat in Seats.Both) AssertShown(f, KeyHint.SeatLine(seat, KeyMap.Of(f.Runtime, seat)));
        yield return "vs match hud";
        // Changed only after the versus HUD has been yielded and before the match ends, so the
        // result is the co-op one.
        h.vsPairing = VsPairing.Coop;
        // Scores go by each goal's `team`, not by which goal it is. 88 against 79 rules out a
        // draw, and the result below must name the country set for the south.
        foreach (var hoop in new[] { match.northGoal!, match.southGoal! }) hoop.score = hoop.team == StateDictionary.TeamID.NORTH_TEAM ? 88 : 79;
        match.GameFinish();
        f.Until(() => match.root_InGameUI!.root_Result!.ActiveSelf, 10f, "the VS result");
        f.Seconds(1f);
        AssertShown(f, "PHILIPPINES WINS");
        yield return "vs result";
    }

    /// <summary>The tour looks at what it meant to show: a drawn label holds the text.</summary>
    private static void AssertShown(FrontendFixture f, string text)
    {
        // Lays out again so the draw list reflects the latest frame. The opacity limit is the one
        // the layout check uses, so a label it would skip as invisible does not count as shown.
        var ui = UiSystem.Of(f.Runtime);
        ui.Layout();
        Assert.Contains(ui.DrawList, w => w is UiLabel { DrawColor.A: > 0.05f } label && label.Text.Contains(text, StringComparison.Ordinal));
    }
}
