using System.Numerics;
using Hoops.Game.AI;
using Hoops.Game.Match;
using static Hoops.Game.Vocabulary.StateDictionary;
using AIStateEnum = Hoops.Game.Vocabulary.StateDictionary.AIState;

namespace Hoops.Game.Frontend.Tutorial;

/// <summary>What the script checks every frame after the other work: the first catch, the first move, the passes back and the practice spots.</summary>
public partial class TutorialManager
{
    public const string TeamMatePathA = "Path_1_NPC_01";
    public const string TeamMatePathB = "Path_2_NPC_02";
    public const int PassesToLearn = 2;
    public const int ShotsToLearn = 5;
    /// <summary>More goals than this make every special shot near the goal the one-hand dunk.</summary>
    public const int GoalsBeforeForcedDunk = 3;

    public static readonly Vector3 SpotAfterGoal1 = new(3f, 0f, -11.6f);
    public static readonly Vector3 SpotAfterGoal2 = new(-2.19f, 0f, -11.63f);
    public static readonly Vector3 SpotAfterGoal3 = new(0.03f, 0f, -10.952f);

    /// <summary>The practice spot after <paramref name="goals"/> goals; none before the first or from the fifth on.</summary>
    public static Vector3? PracticeSpot(int goals) => goals switch
    {
        1 => SpotAfterGoal1,
        2 => SpotAfterGoal2,
        3 or 4 => SpotAfterGoal3,
        _ => null,
    };

    private bool _ownerHadBall;
    /// <summary>The user has passed and the ball has not come back yet.</summary>
    private bool _passOut;

    protected override void OnLateFrame()
    {
        var owner = ballOwner_Tutorial;
        switch (_Tutorial_Steps)
        {
            case Tutorial_Steps.WELCOME:
                if (!isStarted_Mission && ball_Tutorial?.state is BallState.BELONG_TO_NORTH or BallState.BELONG_TO_SOUTH)
                {
                    isStarted_Mission = true;
                    // The catch hands the player to the user at once, or his AI would shoot before the
                    // movement step begins; the stick itself stays dead until that step.
                    SetUserInput(true);
                    Show(sprite_A, false);
                    Show(sprite_B, false);
                    Show(sprite_C, false);
                    Invoke(nameof(Event_Tutorial_Common_Move_Grab_Dribble), MoveStepDelay);
                }
                break;
            case Tutorial_Steps.COMMON_MOVE_GRAB_DRIBBLE:
                if (!isStarted_Mission && owner != null && owner.speed > MovingSpeed)
                {
                    isStarted_Mission = true;
                    Show(Msg_Object, false);
                    Show(Percent_Slider, true);
                }
                break;
            case Tutorial_Steps.OFFENSE_PASS:
                if (cnt_Pass_Pratice >= PassesToLearn)
                {
                    cnt_Pass_Pratice = 0;
                    Show(sprite_A, false);
                    Show(sprite_B, false);
                    Event_Tutorial_Normal_Shot();
                }
                else PassBack(countsAsPractice: true);
                break;
            case Tutorial_Steps.OFFENSE_NORAMAL_SHOT:
                PassBack(countsAsPractice: false);
                // A loose ball after a shot is fetched by the player's AI, so practice goes on shot after shot.
                if (owner != null) SetUserInput(owner.havingBall || ball_Tutorial?.state != BallState.FREE);
                if (owner != null && owner.havingBall && !_ownerHadBall && cnt_Shot_Pratice > 0) NextPracticeSpot(owner);
                break;
        }
        UpdateForcedDunk();
        UpdateShotCounter();
        _ownerHadBall = owner != null && owner.havingBall;
    }

    public const string ShotCounterFormat = "BASKETS {0} / {1}";
    private int _countShown = -1;

    private void UpdateShotCounter()
    {
        if (label_ShotCount == null) return;
        bool shown = _Tutorial_Steps == Tutorial_Steps.OFFENSE_NORAMAL_SHOT && !(Msg_Object?.ActiveSelf ?? false);
        if (label_ShotCount.GameObject.ActiveSelf != shown) label_ShotCount.GameObject.SetActive(shown);
        int made = Math.Min(cnt_Shot_Pratice, ShotsToLearn);
        if (!shown || made == _countShown) return;
        _countShown = made;
        label_ShotCount.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ShotCounterFormat, made, ShotsToLearn);
    }

    private void NextPracticeSpot(_PlayerInfo owner)
    {
        if (PracticeSpot(cnt_Shot_Pratice) is { } spot)
        {
            owner.movingControl?.MoveTo(spot);
            owner.movingControl?.LookAt(EnemyGoal?.GameObject);
            // The shoot button hides on every release; the next spot brings it back.
            Show(sprite_C, true);
            return;
        }
        _Tutorial_Steps = Tutorial_Steps.OFFENSE_ETC;
        Show(sprite_C, false);
        SendAlongFirstPath();
    }

    private void UpdateForcedDunk()
    {
        var shoot = ShootStateOf(ballOwner_Tutorial);
        if (shoot != null) shoot.forcedSpecialNearGoal = cnt_Shot_Pratice > GoalsBeforeForcedDunk ? SkillMoves.OneHandDunk : null;
    }

    // ---- passes ----

    /// <summary>A team-mate who has caught the ball gives it straight back to the tutorial player.</summary>
    private void PassBack(bool countsAsPractice)
    {
        var owner = ballOwner_Tutorial;
        if (owner == null) return;
        foreach (var mate in TeamMates())
        {
            if (!mate.havingBall || mate.aiSystem?.currentState?.stateEnum != AIStateEnum.AISTATE_DRIBBLE) continue;
            AimPass(mate, owner);
            mate.aiSystem!.ChangeAIState_ToWanted(AIStateEnum.AISTATE_PASS, false);
            // Only a pass that answers the user's own counts, not a loose ball picked up.
            if (countsAsPractice && _passOut) cnt_Pass_Pratice++;
            _passOut = false;
        }
    }

    private void Pass(_PlayerInfo? to)
    {
        var owner = ballOwner_Tutorial;
        if (owner == null || to == null || !owner.havingBall) return;
        receiver = to;
        _passOut = true;
        AimPass(owner, to);
        owner.aiSystem?.ChangeAIState_ToWanted(AIStateEnum.AISTATE_PASS, true);
    }

    private void AimPass(_PlayerInfo from, _PlayerInfo to)
    {
        var a = from.Transform.Position;
        var b = to.Transform.Position;
        path_magic[0] = a;
        path_magic[1] = new Vector3((a.X + b.X) * 0.5f, 0f, (a.Z + b.Z) * 0.5f);
        path_magic[2] = b;
        if (from.team != null) from.team.passReceiver = to;
    }

    private _PlayerInfo[] _mates = [];

    private _PlayerInfo[] TeamMates()
    {
        if (_mates.Length == 0)
            _mates = (NPC_01_Obj, NPC_02_Obj) switch
            {
                ({ } a, { } b) => [a, b],
                ({ } a, null) => [a],
                (null, { } b) => [b],
                _ => [],
            };
        return _mates;
    }

    // ---- guided runs ----

    private void SendAlongFirstPath()
    {
        var owner = ballOwner_Tutorial;
        if (owner == null || moveRef == null || Tutorial_Path_Array.Length == 0) return;
        HoldWalker(owner);
        moveRef.StartMove(Tutorial_Path_Array[0].pathName, PathSpeed);
    }

    private void RunTeamMate(_PlayerInfo? mate, string path)
    {
        if (mate == null) return;
        var mover = mate.Get<Engine.Platform.SplinePathMover>();
        if (mover == null) return;
        HoldWalker(mate);
        mate.animationControl?.CrossFade_StateName(PlayerAnimationState.Run, 0.1f, false);
        mover.StartMove(path, PathSpeed);
    }

    /// <summary>The path mover carries the player: his own movement stands still meanwhile.</summary>
    private static void HoldWalker(_PlayerInfo p) => p.movingControl?.TurnOffNav();

    private static void FreeWalker(_PlayerInfo? p) => p?.movingControl?.TurnOnNav();

    private static AIStateShoot? ShootStateOf(_PlayerInfo? p) =>
        p?.aiSystem != null && p.aiSystem!.aistateDic.TryGetValue(AIStateEnum.AISTATE_SHOOT, out var s) ? s as AIStateShoot : null;
}
