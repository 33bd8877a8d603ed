/*
 * Checks the AI template as the real scene builds it, where the probe-based tests use made-up
 * states. One test looks at how states are wired to each other, and the other searches for pairs
 * that would pass a player back and forth. Both reach the states through a player's aistateDic.
 */
using System.Numerics;
using Hoops.Game.AI;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

public class TemplateTests
{
    [Fact]
    public void Every_state_is_in_the_template_once_and_steal_and_block_lead_the_marking_list()
    {
        using var m = new ScriptedMatch();
        var dic = m.North.guard!.aiSystem!.aistateDic;
        // The count matches the enum, so a newly added enum value fails here until the template
        // has a state for it.
        Assert.Equal(Enum.GetValues<AIStateEnum>().Length, dic.Count);
        var marking = dic[AIStateEnum.AISTATE_MANMARKING];
        // Earlier children win, so STEAL and then BLOCK are tried before anything else while
        // marking.
        Assert.Equal(AIStateEnum.AISTATE_STEAL, marking.children[0]!.stateEnum);
        Assert.Equal(AIStateEnum.AISTATE_BLOCK, marking.children[1]!.stateEnum);
        // The references must point to this player's own state objects, the same ones the
        // dictionary holds.
        Assert.Same(dic[AIStateEnum.AISTATE_DRIBBLE], ((AIStateGrabTheBall)dic[AIStateEnum.AISTATE_GRABTHEBALL]).startOffense);
        Assert.Same(dic[AIStateEnum.AISTATE_ROAMING], ((AIStatePass)dic[AIStateEnum.AISTATE_PASS]).roaming);
    }

    /// <summary>
    /// For every ball state, every player in every state with children: when a child takes over, the
    /// child's own list does not hand straight back in the same situation.
    /// </summary>
    [Theory]
    [InlineData(BallState.FREE)]
    [InlineData(BallState.SHOOTING_BALL)]
    [InlineData(BallState.BELONG_TO_NORTH)]
    [InlineData(BallState.BELONG_TO_SOUTH)]
    [InlineData(BallState.PASS)]
    [InlineData(BallState.BOUNDPASS)]
    [InlineData(BallState.OUT_OF_PLAY)]
    [InlineData(BallState.THROW_IN_NORTH)]
    [InlineData(BallState.THROW_IN_SOUTH)]
    public void No_two_states_hand_the_player_back_and_forth(BallState ballState)
    {
        using var m = new ScriptedMatch();
        // The ball is held still 4 m up, as a kinematic body does not fall, so the situation stays
        // the same for each check.
        m.Ball.Transform.Position = new Vector3(0f, 4f, 0f);
        m.Ball.IsKinematic = true;
        // Possession is given before the state is forced, so the holder and the ball state agree.
        if (ballState == BallState.BELONG_TO_NORTH) m.North.HaveBall(m.North.guard!);
        if (ballState == BallState.BELONG_TO_SOUTH) m.South.HaveBall(m.South.guard!);
        m.Ball.state = ballState;
        m.Runtime.Tick(0.02f);
        // Set again because the frame just run may have changed it.
        m.Ball.state = ballState;
        int handovers = 0;
        foreach (var p in m.Manager.player)
        {
            var dic = p.aiSystem!.aistateDic;
            foreach (var from in dic.Values)
            {
                if (from.children.Length == 0) continue;
                // Assigned directly, without a change request, so no exit or entry work runs just
                // to set up the starting state.
                p.aiSystem!.currentState = from;
                if (!from.CheckChildren()) continue;
                var to = p.aiSystem!.currentState!;
                // Counted so that the test cannot pass merely because no child ever took over.
                handovers++;
                if (to.children.Length == 0) continue;
                // No frame runs between the two checks. If the second one leads back to the first
                // state, the player would flip between them for as long as the situation lasts.
                to.CheckChildren();
                Assert.False(p.aiSystem!.currentState == from,
                    $"{p.GameObject.Name}: {from.stateEnum} → {to.stateEnum} → back with the ball {ballState}");
            }
        }
        // In flight, and out of play without a holder, every machine rests; otherwise someone moves on.
        if (ballState is not (BallState.PASS or BallState.BOUNDPASS or BallState.SHOOTING_BALL or BallState.OUT_OF_PLAY))
            Assert.True(handovers > 0, "no state handed over at all");
    }
}
