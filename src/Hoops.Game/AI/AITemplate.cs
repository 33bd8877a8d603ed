using Hoops.Engine.Core;

namespace Hoops.Game.AI;

/// <summary>
/// The AI every match player gets: one object per state under the machine, each state's children
/// in priority order, the initial resting state and where grabbing and passing continue.
/// Steal and Block lead the marking list: their tests keep bookkeeping that must run every frame.
/// </summary>
public static class AITemplate
{
    public const string Name = "AISystem";

    public static readonly Template Template = new(Name, Build);

    private static T State<T>(GameObject root) where T : AIState, new() =>
        root.Runtime.CreateObject(typeof(T).Name, root.Transform).Add<T>();

    private static void Build(GameObject root)
    {
        var system = root.Add<AISystem>();
        var initial = State<AIStateTemplate>(root);
        var backCourt = State<AIStateBackCourt>(root);
        var block = State<AIStateBlcok>(root);
        var chase = State<AIStateChaseTheBall>(root);
        var dribble = State<AIStateDribble>(root);
        State<AIStateDribbleDamaged>(root);
        var grab = State<AIStateGrabTheBall>(root);
        var marking = State<AIStateManMarking>(root);
        var pass = State<AIStatePass>(root);
        var roaming = State<AIStateRoaming>(root);
        var shoot = State<AIStateShoot>(root);
        var steal = State<AIStateSteal>(root);
        var airGrab = State<AIStateTryAirGrab>(root);
        State<AIStateQuaterEnd>(root);
        State<AIStateQuaterStart>(root);
        State<AIStateReceive>(root);
        State<AIStateReult>(root);

        system.initialState = initial;
        grab.startOffense = dribble;
        pass.roaming = roaming;

        initial.children = [airGrab, grab, chase, marking, roaming, backCourt, dribble];
        backCourt.children = [grab, airGrab, chase, marking, roaming];
        block.children = [grab, airGrab, chase, marking, roaming, backCourt];
        chase.children = [airGrab, grab, dribble, marking, roaming, backCourt];
        dribble.children = [shoot, pass];
        marking.children = [steal, block, airGrab, grab, chase, backCourt, roaming, dribble];
        roaming.children = [grab, airGrab, chase, marking, backCourt];
        shoot.children = [backCourt, airGrab, grab, chase, marking];
        airGrab.children = [grab, chase, marking, roaming, backCourt];
        // Tuned on whole simulated matches: attackers spread to open space once past midcourt instead of
        // crowding the rim, and defenders pick their man up only when he is well into our half.
        roaming.offenseDegree = 1.5f;
        roaming.toTheGoalFactor = 1.5f;
        marking.defensiveDegree = 2.5f;
    }
}
