/*
 * Drives the user's control of one player on a ControlFixture: who hears the pad, where the stick
 * sends him and which AI state a button asks for. Input enters either through the hub, which
 * reaches the subscribed player, or straight through a player's inputController. Scripted states
 * stand in for the real ones, and Requested reads back what a button asked for. Most button tests
 * therefore need control taken first, then AcceptAll on that player's state, then the team's
 * actionState, since the same button means different things on offense and defense.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using static Hoops.Game.Vocabulary.UIEventEnum_Action;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.Control;

public class UserControlTests
{
    /// <summary>
    /// Court x is the stick's up axis. In the first quarter, with the user's goal at the north end,
    /// this vector is used unturned and sends the player towards smaller x.
    /// </summary>
    private static readonly Vector3 StickUp = new(-1f, 0f, 0f);

    /// <summary>The south guard under user control, his state taking every input.</summary>
    private static (ControlFixture F, _PlayerInfo P) Controlled(PlayerPosition position = PlayerPosition.GUARD)
    {
        var f = new ControlFixture();
        var p = f.Player(TeamID.SOUTH_TEAM, position);
        // One short step runs the fixture before control is handed over.
        f.Run(0.02f);
        f.South.Change_UserInput(p);
        // AcceptAll works on this player's state alone, so a test that moves control to a mate and
        // then sends him input must call it again for him.
        ControlFixture.StateOf(p).AcceptAll();
        return (f, p);
    }

    /// <summary>
    /// Gives null when the current state is not a ScriptedState or is not one of the Requestable
    /// kinds, so null reads as "the button asked for nothing".
    /// </summary>
    private static AIStateEnum? Requested(_PlayerInfo p) =>
        p.aiSystem!.currentState is ScriptedState { stateEnum: var e } s && ControlFixture.Requestable.Contains(e) ? e : null;

    [Fact]
    public void Exactly_one_player_of_the_users_team_hears_the_pad()
    {
        var (f, guard) = Controlled();
        var center = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        f.South.Change_UserInput(guard);   // again: still one subscription
        Assert.Single(f.Hub.delegate_Move);
        Assert.Single(f.Hub.delegate_Action);
        Assert.True(guard.curUserInput);

        // A pass reception hands control to the receiver.
        f.South.Change_UserInput(center);
        ControlFixture.StateOf(center).AcceptAll();
        Assert.Single(f.Hub.delegate_Move);
        Assert.False(guard.curUserInput);
        Assert.True(center.curUserInput);
        var guardAt = guard.Transform.Position;
        // The vector goes through the hub, not to a chosen player, so the subscription alone
        // decides who moves. Stick right is y = -1 and becomes a target 5 units further along z
        // for the center, while the guard gets no destination.
        f.Hub.DistributeDelegate_Move(new Vector3(0f, -1f, 0f), true);   // stick right
        Assert.Equal(center.Transform.Position.Z + 5f, center.movingControl!.destination.Z, 4);
        Assert.False(guard.movingControl!.haveDestination);
        Assert.Equal(guardAt, guard.Transform.Position);
    }

    [Fact]
    public void Taking_control_stops_the_player_and_drops_his_orders()
    {
        var f = new ControlFixture();
        var p = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD);
        f.Run(0.02f);
        var m = p.movingControl!;
        // Gives him orders of several kinds, a place, a look target and a chase target, so that
        // taking control has something to clear in each.
        m.MoveTo(new Vector3(3f, 0f, 3f));
        m.LookAt(f.Ball.GameObject);
        m.MoveTo(f.Ball.GameObject);
        f.South.Change_UserInput(p);
        Assert.Equal((false, (GameObject?)null, (GameObject?)null), (m.haveDestination, m.lookTarget, m.chaseTarget));
    }

    [Fact]
    public void Without_a_hub_switching_control_changes_nothing()
    {
        // With no hub there is nothing to subscribe to, and the switch must leave curUserInput
        // false instead of marking a player who can't hear the pad.
        var f = new ControlFixture(withHub: false);
        var p = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.GUARD);
        f.South.Change_UserInput(p);
        Assert.False(p.curUserInput);
    }

    [Theory]
    // quarter index, the user defends the south goal, expected court x of a stick pushed up
    [InlineData(0, false, -1f)]
    [InlineData(1, false, 1f)]
    [InlineData(2, false, -1f)]
    [InlineData(3, false, 1f)]
    [InlineData(0, true, 1f)]
    [InlineData(1, true, -1f)]
    public void The_stick_turns_with_the_quarter_and_the_end_the_user_defends(int quarter, bool southGoal, float x)
    {
        var (f, p) = Controlled(PlayerPosition.FORWARD);
        // quaterCount counts down from initQuaterCount, so the quarter index is subtracted: index
        // 0 is the full count and index 1 is one less.
        f.Logic.quaterCount = f.Logic.initQuaterCount - quarter;
        f.InPlay.curUserTeamGoal = southGoal ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;
        var at = p.Transform.Position;
        p.inputController!.UIEvent_Move(StickUp, true);
        // The target lies 5 units ahead, and x is its sign. Each new quarter flips the sign and so
        // does defending the other end: quarter 1 at the south goal flips twice and gives -1
        // again.
        Assert.Equal(at.X + 5f * x, p.movingControl!.destination.X, 4);
    }

    [Fact]
    public void A_held_direction_keeps_its_turn_through_a_change_of_ends_until_every_direction_is_up()
    {
        var (f, p) = Controlled(PlayerPosition.FORWARD);
        f.InPlay.curUserTeamGoal = TeamID.NORTH_TEAM;
        var at = p.Transform.Position;
        // This first press fixes the turn: with the north goal the target is 5 units towards
        // smaller x. The turn is then kept until a move event arrives with nothing held.
        p.inputController!.UIEvent_Move(StickUp, true);
        Assert.Equal(at.X - 5f, p.movingControl!.destination.X, 4);
        // The ends change while the key is still held: the run goes on the same way.
        f.InPlay.curUserTeamGoal = TeamID.SOUTH_TEAM;
        p.inputController!.UIEvent_Move(StickUp, true);
        Assert.Equal(at.X - 5f, p.movingControl.destination.X, 4);
        // Let go and press again: now the new ends decide.
        p.inputController!.UIEvent_Move(Vector3.Zero, false);
        p.inputController!.UIEvent_Move(StickUp, true);
        Assert.Equal(at.X + 5f, p.movingControl.destination.X, 4);
    }

    [Fact]
    public void Stick_targets_stay_on_the_court_and_release_stops()
    {
        var (f, p) = Controlled();
        // He starts close enough to the corner that an unlimited target would lie off the court;
        // the destination must be the corner itself.
        p.movingControl!.SetPosition(new Vector3(6f, 0f, -13f));
        p.inputController!.UIEvent_Move(new Vector3(0.6f, 0f, -0.8f), true);
        Assert.Equal(new Vector3(ControlFixture.RightBottom.X, 0f, ControlFixture.RightBottom.Z), p.movingControl.destination);
        p.inputController!.UIEvent_Move(Vector3.Zero, false);
        Assert.False(p.movingControl.haveDestination);
    }

    [Fact]
    public void A_state_that_refuses_movement_keeps_the_player_where_he_is_but_the_booster_always_works()
    {
        var (f, p) = Controlled();
        // With nothing accepted, both the stick and the shoot button are refused, although having
        // the ball on offense would otherwise allow a shot.
        ControlFixture.StateOf(p).Accepted.Clear();
        p.inputController!.UIEvent_Move(StickUp, true);
        Assert.False(p.movingControl!.haveDestination);
        p.havingBall = true;
        f.South.actionState = TeamActionState.OFFENSE;
        p.inputController!.UIEvent_Action(UIGameEvent_CbuttonPress);
        Assert.Null(Requested(p));

        // The booster goes through the hub and sets a flag on the team, not a state on the player,
        // so the emptied Accepted set doesn't hold it back. It lasts from press to release.
        f.Hub.DistributeDelegate_Action(UIGameEvent_DbuttonPress);
        Assert.True(f.South.isBooster);
        f.Hub.DistributeDelegate_Action(UIGameEvent_DbuttonRelese);
        Assert.False(f.South.isBooster);
    }

    [Fact]
    public void On_offense_C_shoots_and_A_twice_passes_to_receiver_A_and_straight_back()
    {
        var (f, guard) = Controlled();
        var center = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        guard.havingBall = true;
        // The player's own flag and the team's record of the ball holder are separate, so the test
        // sets both.
        f.South.HaveBall(guard);
        f.South.actionState = TeamActionState.OFFENSE;

        guard.inputController!.UIEvent_Action(UIGameEvent_CbuttonPress);
        Assert.Equal(AIStateEnum.AISTATE_SHOOT, Requested(guard));

        guard.inputController!.UIEvent_Action(UIGameEvent_Abutton);
        Assert.Equal(AIStateEnum.AISTATE_PASS, Requested(guard));
        Assert.Same(center, f.South.passReceiver);
        // The passer is remembered as receiver A for the next holder, which is what lets a second
        // A return the ball to him.
        Assert.Same(guard, f.South.receivePlayer_A);

        // The catch: the center has the ball and the pad; A sends it back to the guard.
        guard.havingBall = false;
        f.South.LostBall();
        f.South.HaveBall(center);
        f.South.Change_UserInput(center);
        ControlFixture.StateOf(center).AcceptAll();
        f.Hub.DistributeDelegate_Action(UIGameEvent_Abutton);
        Assert.Same(guard, f.South.passReceiver);
        Assert.Equal(AIStateEnum.AISTATE_PASS, Requested(center));
    }

    [Fact]
    public void A_pass_without_the_ball_or_without_a_receiver_asks_for_nothing()
    {
        var (f, guard) = Controlled();
        f.South.actionState = TeamActionState.OFFENSE;
        // First half: he is on offense but has no ball, so the pass button leaves his state alone.
        guard.inputController!.UIEvent_Action(UIGameEvent_Bbutton);
        Assert.Null(Requested(guard));

        guard.havingBall = true;
        f.South.HaveBall(guard);
        // Second half: he has the ball, but his mates are all inactive, so no receiver can be
        // found.
        foreach (var p in f.South.player) if (p != guard) p.GameObject.SetActive(false);
        guard.inputController!.UIEvent_Action(UIGameEvent_Bbutton);
        Assert.Null(Requested(guard));
    }

    [Fact]
    public void On_defense_A_switches_to_the_player_closest_to_the_ball_or_else_the_nearest_mate()
    {
        var (f, guard) = Controlled();
        var forward = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.FORWARD);
        var center = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        f.InPlay.playState = PlayState.PLAY;
        f.South.actionState = TeamActionState.DEFENSE;
        // Both candidates are set and differ, so the result shows which one wins: the center,
        // closest to the ball, is chosen before the nearest mate.
        f.South.closestToTheBall = center;
        guard.nearestTeamMate = forward;

        f.Hub.DistributeDelegate_Action(UIGameEvent_Abutton);
        Assert.True(center.curUserInput);
        Assert.False(guard.curUserInput);

        // Now the player closest to the ball is the controlled one himself. Switching to him would
        // do nothing, so the choice falls to his nearest mate, the forward.
        f.South.closestToTheBall = center;
        center.nearestTeamMate = forward;
        ControlFixture.StateOf(center).AcceptAll();
        f.Hub.DistributeDelegate_Action(UIGameEvent_Abutton);
        Assert.True(forward.curUserInput);
        Assert.Equal(1, f.South.player.Count(p => p.curUserInput));
    }

    /// <summary>
    /// Each row breaks one condition: the first has play not yet started, the second has play
    /// running but the ball still in the jump.
    /// </summary>
    [Theory]
    [InlineData(PlayState.READY, BallState.NONE)]
    [InlineData(PlayState.PLAY, BallState.JUMP_BALL)]
    public void No_switch_before_play_or_during_the_jump_ball(PlayState play, BallState ball)
    {
        var (f, guard) = Controlled();
        f.InPlay.playState = play;
        f.Ball.state = ball;
        // A valid candidate is offered by both routes, so only the play or ball state can be what
        // stops the switch.
        f.South.closestToTheBall = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        guard.nearestTeamMate = f.South.closestToTheBall;
        guard.inputController!.DefenseAction_ChangeNearestPlayer();
        Assert.True(guard.curUserInput);
    }

    [Fact]
    public void A_steal_within_the_cool_down_is_dropped_and_slow_motion_does_not_stretch_it()
    {
        var (f, p) = Controlled();
        p.stealUserCoolTime = 1f;
        f.South.actionState = TeamActionState.DEFENSE;
        var input = p.inputController!;
        input.UIEvent_Action(UIGameEvent_Bbutton);
        Assert.Equal(AIStateEnum.AISTATE_STEAL, Requested(p));
        // Puts a different state in place, so the next check can tell a dropped steal, which
        // leaves PASS, from a new one, which replaces it.
        p.aiSystem!.ChangeAIState_ToWanted(AIStateEnum.AISTATE_PASS, false);

        // Slow motion at 0.3: 0.5 s of real time is still inside the cool-down, 1.1 s is past it
        // although only 0.33 s of game time went by.
        f.Runtime.Clock.TimeScale = 0.3f;
        f.Run(0.5f);
        input.UIEvent_Action(UIGameEvent_Bbutton);
        Assert.Equal(AIStateEnum.AISTATE_PASS, Requested(p));
        // The two runs add up: 0.5 + 0.6 = 1.1 seconds of real time, past the 1 second cool-down
        // counted from the first steal.
        f.Run(0.6f);
        input.UIEvent_Action(UIGameEvent_Bbutton);
        Assert.Equal(AIStateEnum.AISTATE_STEAL, Requested(p));
    }

    /// <summary>
    /// The block range includes its limit: at 2.0 a shooter is blocked, at 2.01 the jump is for the
    /// rebound. The last row is well inside the range, so there only the missing shot decides.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true, AIStateEnum.AISTATE_BLOCK)]
    [InlineData(2.01f, true, AIStateEnum.AISTATE_TRYAIRGRAB)]
    [InlineData(1.0f, false, AIStateEnum.AISTATE_TRYAIRGRAB)]  // not shooting: a rebound jump
    public void A_jump_near_a_shooter_blocks_and_otherwise_goes_for_the_rebound(float distance, bool shooting, AIStateEnum expected)
    {
        var (f, p) = Controlled();
        var shooter = f.Player(TeamID.NORTH_TEAM, PlayerPosition.GUARD);
        f.North.HaveBall(shooter);
        if (shooting) shooter.aiSystem!.ChangeAIState_ToWanted(AIStateEnum.AISTATE_SHOOT, false);
        // The shooter is placed relative to the user's player along one axis, so the distance
        // between them is exactly the row's value.
        shooter.Transform.Position = p.Transform.Position + new Vector3(0f, 0f, distance);
        f.South.actionState = TeamActionState.DEFENSE;
        p.inputController!.UIEvent_Action(UIGameEvent_CbuttonPress);
        Assert.Equal(expected, Requested(p));
    }

    [Fact]
    public void The_marker_is_made_once_under_the_controlled_player_and_it_and_the_locator_follow_control()
    {
        var (f, guard) = Controlled();
        var center = f.Player(TeamID.SOUTH_TEAM, PlayerPosition.CENTER);
        int made = 0;
        foreach (var p in f.South.player)
        {
            // The template's build step counts how often a marker is made. It is set after
            // Controlled has already given the guard control, so no marker exists before the
            // switches below.
            p.inputController!.selectedEffectTemplate = new Template("Marker", root => { made++; root.Add<Hoops.Engine.Rendering.MeshRenderer>(); });
            p.inputController!.locatorDisplay = p.GameObject.Add<PlayerLocator>();
        }
        f.South.Change_UserInput(guard);
        f.South.Change_UserInput(center);
        f.South.Change_UserInput(guard);
        var marker = guard.inputController!.selectedSprite!;
        // Three switches but two markers, one for the guard and one for the center. When control
        // returns to the guard his first marker is shown again.
        Assert.Equal(2, made);
        Assert.Same(guard.Transform, marker.Transform.Parent);
        // The marker is a child of the player and so moves with him, lifted 0.02 above his origin.
        Assert.Equal(new Vector3(0f, 0.02f, 0f), marker.Transform.LocalPosition);
        Assert.True(marker.ActiveSelf);
        Assert.False(center.inputController!.selectedSprite!.ActiveSelf);
        Assert.True(guard.inputController!.locatorDisplay!.Enabled);
        Assert.False(center.inputController!.locatorDisplay!.Enabled);
    }
}
