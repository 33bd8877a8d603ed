/*
 * Checks the end of a VS match in two ways. The title rule is called directly with pairings and
 * scores, while the other tests go through the lobby and team selection into a match that
 * FinishedVsMatch ends at a chosen score. The current match is found through the static
 * InPlayManager.Instnace, which is replaced or cleared on a reload, so the tests keep the finished
 * match to compare with.
 */
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

/// <summary>The VS result: who it names, what it counts and pays, and where its three buttons lead.</summary>
public class VsResultTests
{
    /// <summary>
    /// The pairing decides only how a winner is called: 12 to 9 is "1P WINS" in Versus, but "BRAZIL
    /// WINS" in Coop, where BRAZIL is the south country. Equal scores give "DRAW" for both, 0 to 0
    /// included.
    /// </summary>
    [Theory]
    [InlineData(VsPairing.Versus, 12, 9, "1P WINS")]
    [InlineData(VsPairing.Versus, 4, 9, "2P WINS")]
    [InlineData(VsPairing.Coop, 12, 9, "BRAZIL WINS")]
    [InlineData(VsPairing.Coop, 2, 9, "SPAIN WINS")]
    [InlineData(VsPairing.Coop, 7, 7, "DRAW")]
    [InlineData(VsPairing.Versus, 0, 0, "DRAW")]
    public void The_title_names_the_winning_player_or_in_co_op_the_winning_country(VsPairing pairing, int south, int north, string title) =>
        Assert.Equal(title, InPlayManager.VsTitle(pairing, south, north, Player_Country.BRAZIL, Player_Country.SPAIN));

    /// <summary>Through the lobby and the selection into a started VS match, which then ends at the given score.</summary>
    private static InPlayManager FinishedVsMatch(FrontendFixture f, int south, int north)
    {
        // Open returns only once a VS match instance exists behind the selection, so Instnace can
        // be read straight after START.
        VsTeamSelectTests.Open(f);
        f.Press("button_VsStart");
        var match = InPlayManager.Instnace!;
        f.Frames(5);
        // A hoop holds the points of the side that attacks it.
        foreach (var hoop in new[] { match.northGoal!, match.southGoal! }) hoop.score = hoop.team == TeamID.NORTH_TEAM ? south : north;
        // The scores must be in the hoops before this call, as the result is made from them: for 6
        // to 11 the north team's hoop holds 6 and the south team's 11.
        match.GameFinish();
        f.Until(() => match.root_InGameUI!.root_Result!.ActiveSelf, 10f, "the VS result");
        return match;
    }

    [Fact]
    public void The_result_names_2P_shows_both_sides_scores_pays_nothing_and_counts_once_from_1Ps_side()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        // Read before the match is played, so that the comparison at the end shows the result
        // added no coins.
        int coins = f.Record.Insert_Coin;
        var match = FinishedVsMatch(f, 6, 11);
        Assert.Equal("2P WINS", match.Label_Win_Lose!.Text);
        var h = InPlayManager.handOff;
        Assert.Equal("1P  " + h.vsCountrySouth, match.Label_P1_Name!.Text);
        Assert.Equal("2P  " + h.vsCountryNorth, match.Label_P2_Name!.Text);
        Assert.Equal(("6", "11"), (match.Label_P1_Total_Score!.Text, match.Label_P2_Total_Score!.Text));
        foreach (var shown in new[] { match.button_VsRematch, match.button_VsChangeTeams, match.button_VsLobby })
            Assert.True(shown!.ActiveInHierarchy);
        foreach (var hidden in new[] { match.Button_Retry_Stage, match.Button_Next_Stage, match.Button_Return_To_Lobby, match.Label_Result_Coin!.GameObject })
            Assert.False(hidden!.ActiveInHierarchy);
        Assert.Equal(coins, f.Record.Insert_Coin);
        // At 6 to 11 the south side lost, so the one match adds a single loss and no win for 2P's
        // side.
        Assert.Equal((0, 1, 0), (f.Record.Numbers_Total_Win, f.Record.Numbers_Total_Lost, f.Record.Numbers_Total_Draw));
    }

    [Theory]
    [InlineData("button_VsRematch")]
    [InlineData("button_VsChangeTeams")]
    [InlineData("button_VsLobby")]
    [InlineData("back key")]
    public void Each_button_of_the_result_reloads_the_way_it_says(string button)
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        // The finished match is kept because Instnace can still point to it while the reload runs;
        // the waits below need a different instance.
        var old = FinishedVsMatch(f, 10, 10);
        Assert.Equal(InPlayManager.VsDrawText, old.Label_Win_Lose!.Text);
        // The back key has no branch of its own below: it falls into the last one and must end in
        // the lobby, like button_VsLobby.
        if (button == "back key") f.Key(Hoops.Engine.Input.Key.Escape);
        else f.Press(button);
        if (button == "button_VsLobby") Assert.Equal(ReloadModeState.VS_MATCH_LOBBY, f.Control.Reload_GameMode);

        if (button == "button_VsRematch")
        {
            // The same pairing at once, with no selection between.
            f.Until(() => InPlayManager.Instnace is { } m && m != old && m.playState is not PlayState.LOADING and not PlayState.READY, 20f, "the rematch under way");
            Assert.Equal(GameModeState.VS_MATCH, InPlayManager.Instnace!.gameMode);
            // A missing lobby or selection root counts as not shown, hence the false fallback.
            Assert.False(UI_Lobby.instance?.root_VsTeamSelect?.ActiveInHierarchy ?? false);
        }
        else if (button == "button_VsChangeTeams")
        {
            f.Until(() => InPlayManager.Instnace is { } m && m != old && UI_Lobby.instance?.root_VsTeamSelect is { ActiveInHierarchy: true }, 20f, "the selection again");
            Assert.Equal(GameModeState.VS_MATCH, InPlayManager.Instnace!.gameMode);
        }
        else
        {
            f.Until(() => InPlayManager.Instnace == null && UI_Lobby.instance is { IsActiveAndEnabled: true }, 20f, "the lobby");
        }
    }
}
