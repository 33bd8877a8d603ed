using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;
using Hoops.Game.AI;
using Hoops.Game.Control;
using Hoops.Game.Match;
using Hoops.Game.Vocabulary;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Tests.Control;

/// <summary>
/// A stand-in AI state: takes the inputs it is told to, and counts the movement callbacks.
/// Registered under its enumerator so requests for it can be seen.
/// </summary>
public sealed class ScriptedState : Hoops.Game.AI.AIState
{
    public readonly HashSet<UIEventEnum_Action> Accepted = new();
    public int RunCalls, IdleCalls, Entered;

    public override void InitState() { }
    public override bool CheckCondition() => false;
    public override void ActionState() { }
    public override void StopState() { }
    public override bool Check_CanUserInputAction(UIEventEnum_Action action) => Accepted.Contains(action);
    public override void Callback_PlayRunAnimation() => RunCalls++;
    public override void Callback_PlayIdleAnimation() => IdleCalls++;
    protected override void OnEnabled() => Entered++;

    public void AcceptAll()
    {
        foreach (var a in Enum.GetValues<UIEventEnum_Action>()) Accepted.Add(a);
    }
}

/// <summary>
/// A match in miniature: a 15 x 28 court, the two teams of three wired by the match manager, a
/// ball, and the touch hub. Each player walks with a navigation agent and has an AI machine
/// whose current state is a <see cref="ScriptedState"/>, with further scripted states, taking
/// every input, for the ones user input asks for. Nothing plays: the match stays loading, so only what a test does happens.
/// </summary>
internal sealed class ControlFixture
{
    public const float Frame = 0.02f;
    public static readonly Vector3 LeftTop = new(-7.5f, 0f, 14f);
    public static readonly Vector3 RightBottom = new(7.5f, 0f, -14f);

    public static readonly AIStateEnum[] Requestable =
    [
        AIStateEnum.AISTATE_PASS, AIStateEnum.AISTATE_SHOOT, AIStateEnum.AISTATE_STEAL,
        AIStateEnum.AISTATE_BLOCK, AIStateEnum.AISTATE_TRYAIRGRAB,
    ];

    public readonly Runtime Runtime = new(7);
    public readonly List<string> Log = new();
    public InPlayManager InPlay = null!;
    public Team North = null!, South = null!;
    public BasketBall Ball = null!;
    public ZoneSystem Zones = null!;
    public UI_GameEvent Hub = null!;
    public GameLogic Logic = null!;
    public _PlayerInfo[] Players = null!;

    public ControlFixture(bool withHub = true)
    {
        // The hub is one per process: one left by an earlier test must not stand in for a missing one.
        if (!withHub) UI_GameEvent.Instance = null;
        using var _ = Diagnostics.Capture(Log);
        Runtime.Build(() =>
        {
            if (withHub) Hub = Runtime.CreateObject("UI_GameEvent").Add<UI_GameEvent>();
            Zones = Runtime.CreateObject("ZoneSystem").Add<ZoneSystem>();
            Zones.leftTop = Runtime.CreateObject("leftTop").Transform;
            Zones.leftTop.Position = LeftTop;
            Zones.rightBottom = Runtime.CreateObject("rightBottom").Transform;
            Zones.rightBottom.Position = RightBottom;
            Ball = Runtime.CreateObject("Ball").Add<BasketBall>();
            Ball.Transform.Position = new Vector3(0f, 3f, 0f);
            North = Runtime.CreateObject("North").Add<Team>();
            South = Runtime.CreateObject("South").Add<Team>();
            Logic = Runtime.CreateObject("GameLogic").Add<GameLogic>();

            var positions = new[] { PlayerPosition.GUARD, PlayerPosition.FORWARD, PlayerPosition.CENTER };
            Players = new _PlayerInfo[6];
            for (int i = 0; i < 6; i++)
            {
                var team = i < 3 ? TeamID.NORTH_TEAM : TeamID.SOUTH_TEAM;
                Players[i] = MakePlayer($"{team}_{positions[i % 3]}", team, positions[i % 3], new Vector3(-4f + 4f * (i % 3), 0f, i < 3 ? 6f : -6f));
            }

            InPlay = Runtime.CreateObject("InPlayManager").Add<InPlayManager>();
            InPlay.player = Players;
            InPlay.north = North;
            InPlay.south = South;
            InPlay.ball = Ball;
            InPlay.zoneSystem = Zones;
            InPlay.gameLogic = Logic;
            Logic.inPlay = InPlay;
        });
        InPlay.userTeam = South;
        InPlay.userTeamID = TeamID.SOUTH_TEAM;
        InPlay.curUserTeamGoal = TeamID.NORTH_TEAM;
        South.isUserTeam = true;
        // No quarter is running: the clock reads the first one.
        Logic.quaterCount = Logic.initQuaterCount;
    }

    private _PlayerInfo MakePlayer(string name, TeamID team, PlayerPosition position, Vector3 at)
    {
        var obj = Runtime.CreateObject(name);
        obj.Transform.Position = at;
        obj.Add<NavAgent>();
        obj.Add<PlayerMovingControl>();
        var input = obj.Add<Player_InputController>();
        var p = obj.Add<_PlayerInfo>();
        p.teamID = team;
        p.playerPosition = position;
        p.inputController = input;
        input.player = p;

        var ai = Runtime.CreateObject("AI", obj.Transform).Add<AISystem>();
        ai.player = p;
        p.aiSystem = ai;
        input.aiSystem = ai;
        var current = Runtime.CreateObject("State", ai.Transform).Add<ScriptedState>();
        ai.currentState = current;
        foreach (var wanted in Requestable)
        {
            var s = Runtime.CreateObject(wanted.ToString(), ai.Transform).Add<ScriptedState>();
            s.stateEnum = wanted;
            s.AcceptAll();
            s.Enabled = false;
            ai.aistateDic[wanted] = s;
        }
        return p;
    }

    public _PlayerInfo Player(TeamID team, PlayerPosition position) =>
        Players.First(p => p.teamID == team && p.playerPosition == position);

    public static ScriptedState StateOf(_PlayerInfo p) => (ScriptedState)p.aiSystem!.currentState!;

    public void Run(float seconds, float realScale = 1f, float frame = Frame)
    {
        using var _ = Diagnostics.Capture(Log);
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Runtime.Tick(frame, frame * realScale);
    }
}
