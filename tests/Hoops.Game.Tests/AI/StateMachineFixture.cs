/*
 * Builds the smallest setting in which the real AISystem runs: a match manager, one player and a
 * machine made of ProbeState objects. Each probe writes its tests, entries and exits to one shared
 * log, so a test can compare the exact order of events. The fixture's constructor does the
 * start-up and then empties the log, after which tests drive the machine through System and reach
 * probes by the indexer.
 */
using Hoops.Engine.Core;
using Hoops.Game.AI;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.AI;

/// <summary>A state whose test answer and entry work a test sets; it writes what happens to a shared log.</summary>
public sealed class ProbeState : Hoops.Game.AI.AIState
{
    /// <summary>
    /// Has to be set before InitState runs, which copies it into the state the machine knows.
    /// </summary>
    public AIStateEnum Enum;
    public List<string> Log = null!;
    public bool Holds;
    public Action? OnEnter;
    /// <summary>
    /// The machine's current state as seen from inside StopState, which shows whether the change
    /// had already happened at exit. Null until this state is first left.
    /// </summary>
    public AIStateEnum? CurrentAtExit;

    public override void InitState() => stateEnum = Enum;
    public override bool CheckCondition()
    {
        Log.Add("test " + Enum);
        return Holds;
    }
    public override void ActionState()
    {
        // Logged before OnEnter runs, so a change requested by OnEnter appears after this entry.
        Log.Add("enter " + Enum);
        OnEnter?.Invoke();
    }
    public override void StopState()
    {
        CurrentAtExit = aiSystem?.currentState?.stateEnum;
        Log.Add("exit " + Enum);
    }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => false;

    /// <summary>Runs the children check as the current state's per-frame work would.</summary>
    public bool Check() => CheckChildren();
}

/// <summary>One player with a machine of probe states, under a match manager whose play state the test sets.</summary>
internal sealed class StateMachineFixture : IDisposable
{
    public readonly Runtime Runtime = new(3);
    public readonly List<string> Log = new();
    public readonly List<string> Diagnostics = new();
    public readonly InPlayManager Manager;
    public readonly _PlayerInfo Player;
    public readonly AISystem System;
    public readonly Dictionary<AIStateEnum, ProbeState> States = new();
    private readonly IDisposable _capture;

    /// <summary>
    /// AISTATE_STEAL is absent on purpose of the tests, one of which requests it as a state the
    /// machine lacks.
    /// </summary>
    public static readonly AIStateEnum[] Enums =
    [
        AIStateEnum.AISTATE_NONE, AIStateEnum.AISTATE_DRIBBLE, AIStateEnum.AISTATE_PASS,
        AIStateEnum.AISTATE_SHOOT, AIStateEnum.AISTATE_ROAMING, AIStateEnum.AISTATE_RECEIVE,
    ];

    public StateMachineFixture()
    {
        _capture = Hoops.Engine.Core.Diagnostics.Capture(Diagnostics);
        Manager = Runtime.CreateObject("InPlayManager").Add<InPlayManager>();
        // The callback fills States as it builds, so the probes can be looked up once the player
        // has its machine.
        var template = new Template("Probes", root =>
        {
            var system = root.Add<AISystem>();
            foreach (var e in Enums)
            {
                var obj = root.Runtime.CreateObject(e.ToString(), root.Transform);
                var probe = obj.Add<ProbeState>();
                probe.Enum = e;
                probe.Log = Log;
                States[e] = probe;
            }
            // Follows the loop because the probe must exist before it can be named as the start.
            system.initialState = States[AIStateEnum.AISTATE_NONE];
        });
        var playerObj = Runtime.CreateObject("Player");
        _PlayerInfo player = null!;
        // The template and manager are assigned in the same Build call that adds the player, and
        // aiSystem is read straight after it, so the machine must exist by the time Build returns.
        Runtime.Build(() =>
        {
            player = playerObj.Add<_PlayerInfo>();
            player.aiSystemTemplate = template;
            player.inPlay = Manager;
        });
        Player = player;
        System = Player.aiSystem!;
        Manager.playState = PlayState.PLAY;
        // Play is set before this frame, and the log is cleared after it, so entries from start-up
        // never reach a test's comparison.
        Runtime.Tick(0.02f);
        Log.Clear();
    }

    public ProbeState this[AIStateEnum e] => States[e];

    public void Dispose() => _capture.Dispose();
}
