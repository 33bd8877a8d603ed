/*
 * Fixes the rules by which AISystem moves between states, using the probes and shared log of
 * StateMachineFixture. Changes come by two routes: a direct request through
 * ChangeAIState_ToWanted, or a child whose condition holds when the current state checks its
 * children. Most tests compare the whole log, so an extra, missing or reordered call fails them.
 * The final test is separate and measures the hesitation roll by counting.
 */
using Hoops.Engine.Core;
using Hoops.Game.AI;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

public class StateMachineTests
{
    [Fact]
    public void The_initial_state_is_entered_before_the_first_frame_and_only_the_current_state_runs()
    {
        using var f = new StateMachineFixture();
        Assert.Same(f[AIStateEnum.AISTATE_NONE], f.System.currentState);
        // Exactly the initial state may be enabled; the others wait disabled.
        foreach (var (e, s) in f.States) Assert.Equal(e == AIStateEnum.AISTATE_NONE, s.Enabled);
        Assert.All(f.States.Values, s => Assert.Same(f.Player, s.player));
    }

    [Fact]
    public void A_change_makes_the_new_state_current_before_the_exit_and_enters_it_last()
    {
        using var f = new StateMachineFixture();
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_DRIBBLE, true);
        Assert.Equal(["exit AISTATE_NONE", "enter AISTATE_DRIBBLE"], f.Log);
        // The leaving state already sees its successor as current, so exit work that reads
        // currentState gets the new state. The old one is kept in prevStateEnum.
        Assert.Equal(AIStateEnum.AISTATE_DRIBBLE, f[AIStateEnum.AISTATE_NONE].CurrentAtExit);
        Assert.Equal(AIStateEnum.AISTATE_NONE, f.System.prevStateEnum);
        Assert.True(f[AIStateEnum.AISTATE_DRIBBLE].isUserInputChange);
        Assert.True(f[AIStateEnum.AISTATE_DRIBBLE].Enabled);
        Assert.False(f[AIStateEnum.AISTATE_NONE].Enabled);
    }

    [Fact]
    public void An_entry_that_requests_again_chains_within_the_call()
    {
        // The entry actions are set up first, as the single request below runs the whole chain
        // from RECEIVE through DRIBBLE to SHOOT before it returns.
        using var f = new StateMachineFixture();
        f[AIStateEnum.AISTATE_RECEIVE].OnEnter = () => f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_DRIBBLE, false);
        f[AIStateEnum.AISTATE_DRIBBLE].OnEnter = () => f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_SHOOT, false);
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_RECEIVE, false);
        Assert.Equal([
            "exit AISTATE_NONE", "enter AISTATE_RECEIVE",
            "exit AISTATE_RECEIVE", "enter AISTATE_DRIBBLE",
            "exit AISTATE_DRIBBLE", "enter AISTATE_SHOOT"], f.Log);
        Assert.Same(f[AIStateEnum.AISTATE_SHOOT], f.System.currentState);
        // The previous state is the last link of the chain, not the state that was current when
        // the outer request was made.
        Assert.Equal(AIStateEnum.AISTATE_DRIBBLE, f.System.prevStateEnum);
        Assert.Single(f.States.Values, s => s.Enabled);
    }

    [Fact]
    public void Requesting_the_current_state_leaves_and_reenters_it_and_an_unknown_one_is_ignored()
    {
        using var f = new StateMachineFixture();
        // A request for the current state is not skipped: it restarts the state, with both exit
        // and entry work.
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_NONE, false);
        Assert.Equal(["exit AISTATE_NONE", "enter AISTATE_NONE"], f.Log);
        Assert.True(f[AIStateEnum.AISTATE_NONE].Enabled);
        f.Log.Clear();
        // The fixture has no STEAL probe, so the lookup finds nothing and the current state must
        // not even be exited.
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_STEAL, true);
        Assert.Empty(f.Log);
        Assert.Same(f[AIStateEnum.AISTATE_NONE], f.System.currentState);
    }

    [Fact]
    public void Of_two_children_that_hold_only_the_first_is_entered_and_the_second_is_never_tested()
    {
        using var f = new StateMachineFixture();
        var root = f[AIStateEnum.AISTATE_NONE];
        // The list starts with a null to show that empty slots are passed over. PASS does not
        // hold, SHOOT does, and ROAMING would too but comes later.
        root.children = [null, f[AIStateEnum.AISTATE_PASS], f[AIStateEnum.AISTATE_SHOOT], f[AIStateEnum.AISTATE_ROAMING]];
        f[AIStateEnum.AISTATE_SHOOT].Holds = true;
        f[AIStateEnum.AISTATE_ROAMING].Holds = true;
        Assert.True(root.Check());
        // No test of ROAMING appears, so order in the list is priority.
        Assert.Equal(["test AISTATE_PASS", "test AISTATE_SHOOT", "exit AISTATE_NONE", "enter AISTATE_SHOOT"], f.Log);
        Assert.Same(f[AIStateEnum.AISTATE_SHOOT], f.System.currentState);
        // A change made by the children check does not count as user input.
        Assert.False(f[AIStateEnum.AISTATE_SHOOT].isUserInputChange);
    }

    /// <summary>
    /// Each play state here blocks the children check, although PASS would hold. Direct requests
    /// take another route and still work.
    /// </summary>
    [Theory]
    [InlineData(PlayState.LOADING)]
    [InlineData(PlayState.READY)]
    [InlineData(PlayState.JUMP_BALL)]
    [InlineData(PlayState.PAUSED)]
    [InlineData(PlayState.GAMEOVER)]
    public void Outside_play_children_are_not_tested_but_requests_still_apply(PlayState state)
    {
        using var f = new StateMachineFixture();
        var root = f[AIStateEnum.AISTATE_NONE];
        root.children = [f[AIStateEnum.AISTATE_PASS]];
        f[AIStateEnum.AISTATE_PASS].Holds = true;
        f.Manager.playState = state;
        Assert.False(root.Check());
        Assert.Empty(f.Log);
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_ROAMING, false);
        Assert.Same(f[AIStateEnum.AISTATE_ROAMING], f.System.currentState);
    }

    [Fact]
    public void A_machine_switched_off_takes_no_requests()
    {
        using var f = new StateMachineFixture();
        // Deactivating the object is how ScriptedMatch silences players, so a request must then
        // leave both log and current state alone.
        f.System.GameObject.SetActive(false);
        f.System.ChangeAIState_ToWanted(AIStateEnum.AISTATE_DRIBBLE, false);
        Assert.Empty(f.Log);
        Assert.Same(f[AIStateEnum.AISTATE_NONE], f.System.currentState);
    }

    /// <summary>
    /// Probability is in percent. The row 0.1 means one in a thousand, about 20 of 20,000 rolls;
    /// read as a fraction it would give about 2,000 and fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 100)]
    [InlineData(30f, 30)]
    [InlineData(0.1f, 0)]
    public void The_hesitation_roll_hesitates_about_as_often_as_its_percentage(float probability, int expectedPercent)
    {
        var random = new SeededRandom(11);
        int hesitated = 0;
        const int rolls = 20_000;
        for (int i = 0; i < rolls; i++)
            if (Hesitation.Roll(random, probability)) hesitated++;
        // The margin of 1.5 points is 300 rolls, so 30 percent accepts 5,700 to 6,300. The ends, 0
        // and 100, are then held to exact counts.
        Assert.InRange(100.0 * hesitated / rolls, expectedPercent - 1.5, expectedPercent + 1.5);
        if (probability == 0f) Assert.Equal(0, hesitated);
        if (probability == 100f) Assert.Equal(rolls, hesitated);
    }
}
