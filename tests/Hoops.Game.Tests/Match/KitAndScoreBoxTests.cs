using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Content;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Match.Hud;
using Hoops.Game.Tests.Frontend;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

/// <summary>The user's players wear the kit of the side whose score box (red, on the left) is theirs.</summary>
public class KitAndScoreBoxTests
{
    [Theory]
    [InlineData(9, 1, false)]
    // USA's navy and France's navy clash: France plays in its away kit.
    [InlineData(9, 4, true)]
    public void Each_side_wears_its_countrys_kit_beside_its_flag_through_a_retry_and_every_change_of_ends(int user, int opponent, bool away)
    {
        Assert.Equal(away, Kits.NorthWearsAway(CountryTable.Entries[opponent].Country, CountryTable.Entries[user].Country));
        using var f = new FrontendFixture();
        f.ToLobby();
        TeamSelectTests.ReadyWith(f, country: user, opponent: opponent);
        f.Press("button_Start");
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var first = InPlayManager.Instnace!;
        f.Until(() => first.playState == PlayState.PLAY, 20f, "play");
        AssertKitsMatchBoxes(first);

        f.Record.Data_SingleMode_Team_List[user].IsNeedCoin_ToContinue = false;
        f.Popups.ReloadPlayScene();
        f.Until(() => InPlayManager.Instnace is { } m && m != first && m.playState == PlayState.PLAY, 30f, "play after the retry");
        var again = InPlayManager.Instnace!;
        AssertKitsMatchBoxes(again);
        for (int change = 0; change < 3; change++)
        {
            again.Court_Change();
            AssertKitsMatchBoxes(again);
        }
    }

    private static void AssertKitsMatchBoxes(InPlayManager m)
    {
        Assert.Equal(TeamID.SOUTH_TEAM, m.userTeam!.team);
        Assert.Equal(CountryTable.Entries[(int)m.current_Country_P1 - 1].Flag, m.root_InGameUI!.Sprite_flag_P1!.SpriteName);
        foreach (var p in m.south!.player) Assert.Equal(RedBoxKit(m).Jersey, Jersey(p));
        foreach (var p in m.north!.player) Assert.Equal(BlueBoxKit(m).Jersey, Jersey(p));
        // The hoop each team attacks counts for that team, so a south basket lands in the red box.
        Assert.Equal(TeamID.NORTH_TEAM, m.south.enemyGoal!.GameObject.Get<GoalHoop>()!.team);
        Assert.Equal(TeamID.SOUTH_TEAM, m.north.enemyGoal!.GameObject.Get<GoalHoop>()!.team);
    }

    /// <summary>The red box stands beside the user's flag (P1), the blue one beside the opponent's (P2).</summary>
    private static Kit RedBoxKit(InPlayManager m) => Kits.Of(m.current_Country_P1);

    private static Kit BlueBoxKit(InPlayManager m) => Kits.NorthKit(m.current_Country_P2, m.current_Country_P1);

    private static Rgba Jersey(_PlayerInfo p)
    {
        var parts = new List<MeshRenderer>();
        p.animationControl!.GameObject.GetAllInChildren(parts, includeInactive: true);
        return parts.First(r => r.SharedMaterial.Name == "jersey").SharedMaterial.Color;
    }
}
