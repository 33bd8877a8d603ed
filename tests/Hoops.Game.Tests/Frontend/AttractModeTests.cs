/*
 * Lets the attract mode run by itself from the lobby into a match and checks how that match is set
 * up. South must count as the user's side yet have no player under user control, and must shoot
 * within the time allowed. Its three players are then compared with their north counterparts.
 */
using Hoops.Game.AI;
using Hoops.Game.Frontend;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Frontend;

public class AttractModeTests
{
    [Fact]
    public void The_demos_match_leaves_the_users_side_to_the_AI_at_the_other_sides_level_and_it_shoots()
    {
        using var f = new FrontendFixture();
        f.ToLobby();
        var demoObject = f.Runtime.CreateObject("AttractMode");
        // The demo leaves the lobby for a match, so its object must outlive the scene change.
        f.Runtime.MakePersistent(demoObject);
        var demo = demoObject.Add<AttractMode>();
        f.Until(() => demo.stage == "match", 120f, "the demo's match");
        var match = InPlayManager.Instnace!;
        var (user, computer) = (match.south!, match.north!);
        var tally = match.Get<MatchEvents>()!;
        f.Until(() => tally.Count(TeamID.SOUTH_TEAM, PlayEvent.ShotTaken) > 0, 90f, "a shot by the user's side");

        Assert.Equal(TeamID.SOUTH_TEAM, match.userTeamID);
        Assert.False(user.isUserTeam);
        Assert.All(user.player, p => Assert.False(p.curUserInput));
        // The single mode's result, not the AI match's: the demo shows the road a player takes.
        Assert.False(match.aiPlaysBoth);
        // Pairs players by position, since difficulty values may differ between a guard and a
        // center.
        foreach (var (mine, theirs) in new[] { (user.guard, computer.guard), (user.forward, computer.forward), (user.center, computer.center) })
        {
            Assert.Equal(theirs!.aiDifficultData.shootIgnoreProbability, mine!.aiDifficultData.shootIgnoreProbability);
            Assert.Equal(theirs.shootProbability, mine.shootProbability);
            Assert.Equal(theirs.movingControl!.forwardSpeed, mine.movingControl!.forwardSpeed);
        }
    }
}
