/*
 * Checks which events of a match raise the daily mission counts: baskets by kind of shot, blocks,
 * steals and the finished match. The test puts known missions into the record, reports each
 * release to MatchMissions and then drops the ball through the real hoop, so shot counts rise
 * through the match's own scoring. A release has to come before its basket, because the latest
 * release decides what the basket counts for.
 */
using System.Numerics;
using Hoops.Game.Account;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Tests.Match;

public class MatchMissionTests
{
    [Fact]
    public void The_users_team_counts_made_shots_by_kind_its_steals_and_blocks_and_each_finished_match()
    {
        using var f = new MatchFixture();
        f.StartToTip();
        DailyMissions.EnsureToday(Account_Manager.instance!);
        var list = f.Record.dailyMissionList;
        list.Clear();
        MissionType[] kinds = [MissionType.Single_3Point, MissionType.Single_Hookshoot, MissionType.Single_Dunk, MissionType.Single_Fadeaway,
            MissionType.Single_DoubleClutch, MissionType.Single_Block, MissionType.Single_Steal, MissionType.Single_playGame];
        foreach (var kind in kinds) list.Add(new Account_Mission(kind, 5, 200, kind.ToString()));
        // Single throws if a kind is missing or listed twice, so a list rebuilt during the test
        // would not pass unnoticed.
        int Count(MissionType kind) => list.Single(m => m.missionType == kind).curCount;

        var user = f.South.guard!;
        var opponent = f.North.guard!;
        Assert.True(user.team!.isUserTeam);
        int baskets = 0;
        void Basket()
        {
            // The user is named as shooter even for the opponent's releases, so a mission count
            // that stays put there shows that credit follows the release and not this shot record.
            f.Ball.Set_ShootPosInfo(new Vector3(0f, 0f, 10f), f.NorthGoal.Transform.Position, user, "");
            f.DropThrough(f.NorthGoal, -1f);
            f.Ball.state = BallState.SHOOTING_BALL;
            // The score adds up over the baskets, so each one is awaited as a rise above the value
            // just before it.
            int before = f.NorthGoal.score;
            Assert.True(f.RunUntil(() => f.NorthGoal.score > before, 1f));
            f.Frame();
            baskets++;
        }

        MatchMissions.Released(user, 3, isDunk: false, PlayerAnimationState.Shoot);
        Basket();
        MatchMissions.Released(opponent, 3, isDunk: false, PlayerAnimationState.Shoot);
        Basket();
        // A user's hook that misses, then a basket from the opponent's next shot: nothing for the hook.
        MatchMissions.Released(user, 2, isDunk: false, PlayerAnimationState.Shoot_Hook);
        f.Run(0.2f);
        MatchMissions.Released(opponent, 2, isDunk: false, PlayerAnimationState.Shoot_Hook);
        Basket();
        MatchMissions.Released(user, 2, isDunk: false, PlayerAnimationState.Shoot_Hook);
        Basket();
        MatchMissions.Released(user, 2, isDunk: true, PlayerAnimationState.Shoot_ForwardDunk);
        Basket();
        MatchMissions.Released(user, 2, isDunk: false, PlayerAnimationState.Shoot_Fadeway);
        Basket();
        Assert.Equal(6, baskets);
        // Four of the six baskets follow a release by the user, one of each kind, so those kinds
        // stand at 1. The opponent's two add nothing, and no double clutch was released.
        Assert.Equal((1, 1, 1, 1, 0), (Count(MissionType.Single_3Point), Count(MissionType.Single_Hookshoot), Count(MissionType.Single_Dunk),
            Count(MissionType.Single_Fadeaway), Count(MissionType.Single_DoubleClutch)));

        MatchMissions.Blocked(user);
        MatchMissions.Blocked(opponent);
        // The center steals here while the guard made the shots: the whole user's team earns the
        // counts, not one player.
        MatchMissions.Stole(f.South.center!);
        MatchMissions.Stole(opponent);
        Assert.Equal((1, 1), (Count(MissionType.Single_Block), Count(MissionType.Single_Steal)));

        // A lost match still counts as played, and the record is saved with it.
        f.SouthGoal.score = f.NorthGoal.score + 10;
        f.Manager.GameFinish();
        Assert.Equal(1, Count(MissionType.Single_playGame));
        string stored = Account_Manager.instance!.settings.GetString(LocalRecordStore.Key);
        // The search needs both fields stored side by side in this order.
        Assert.Contains("\"missionType\":2,\"curCount\":1,", stored);
    }
}
