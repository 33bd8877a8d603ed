using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Game.Content;
using Hoops.Game.Control;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using Hoops.Game.Tests.Frontend;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

/// <summary>The user's players wear the kit of the side whose score box (red, on the left) is theirs.</summary>
public class KitAndScoreBoxTests
{
    [Fact]
    public void The_users_players_wear_the_red_boxs_kit_through_a_retry_and_every_change_of_ends()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        TeamSelectTests.ReadyWith(f, country: 9, opponent: 1);
        f.Press("button_Start");
        f.Seconds(UI_TeamSelect.PlayDelay + 0.1f);
        var first = InPlayManager.Instnace!;
        f.Until(() => first.playState == PlayState.PLAY, 20f, "play");
        AssertKitsMatchBoxes(first);

        f.Record.Data_SingleMode_Team_List[9].IsNeedCoin_ToContinue = false;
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
        foreach (var p in m.south!.player) Assert.Equal(RedBoxKit(m).Jersey, Jersey(p));
        foreach (var p in m.north!.player) Assert.Equal(BlueBoxKit(m).Jersey, Jersey(p));
        // The hoop each team attacks counts for that team, so a south basket lands in the red box.
        Assert.Equal(TeamID.NORTH_TEAM, m.south.enemyGoal!.GameObject.Get<GoalHoop>()!.team);
        Assert.Equal(TeamID.SOUTH_TEAM, m.north.enemyGoal!.GameObject.Get<GoalHoop>()!.team);
    }

    private static Kit RedBoxKit(InPlayManager m) => Kits.Of(CharacterModelColor.ModelColor_Red);

    private static Kit BlueBoxKit(InPlayManager m) => Kits.Of(CharacterModelColor.ModelColor_Blue);

    private static Rgba Jersey(_PlayerInfo p)
    {
        var parts = new List<MeshRenderer>();
        p.animationControl!.GameObject.GetAllInChildren(parts, includeInactive: true);
        return parts.First(r => r.SharedMaterial.Name == "jersey").SharedMaterial.Color;
    }
}
