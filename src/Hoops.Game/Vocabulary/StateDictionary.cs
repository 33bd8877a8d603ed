namespace Hoops.Game.Vocabulary;

/// <summary>
/// Holder of the game's shared enumerations. Their numbers are stored in the save record,
/// compared as ranges and turned into texts and animation-state names, so they never change.
/// Values nothing reads are still declared so that stored numbers keep their meaning.
/// </summary>
public static partial class StateDictionary
{
    public enum GameModeState
    {
        NONE = 0,
        SINGLE = 1,
        CAREER = 2,
        VS_MATCH = 3,
    }

    public enum ReloadModeState
    {
        NONE = 0,
        SINGLE_RESTART = 1,
        SINGLE_LOBBY = 2,
        SINGLE_NEXT_STAGE = 3,
        CAREER_RESTART = 4,
        CAREER_LOBBY = 5,
        CAREER_NEXT_STAGE = 6,
        VS_MATCH_RESTART = 7,
        VS_MATCH_LOBBY = 8,
        VS_MATCH_NEXT_STAGE = 9,
    }

    /// <summary>Declared league names; the stored leagues are <see cref="LeagueType"/>.</summary>
    public enum CareerLeague
    {
        None = 0,
        Village = 1,
        Downtown = 2,
        Championship = 3,
    }

    public enum PlayState
    {
        NONE = 0,
        ERROR = 1,
        LOADING = 2,
        READY = 3,
        JUMP_BALL = 4,
        PLAY = 5,
        PAUSED = 6,
        GAMEOVER = 7,
    }

    public enum DetectingState
    {
        NONE = 0,
        DETECTED = 1,
        PRE_LOST = 2,
        LOST = 3,
    }

    /// <summary>Held = 3..4, pass in flight = 6..7, awaiting a throw-in = 9..10, dead = 8..10: the ranges stay contiguous.</summary>
    public enum BallState
    {
        NONE = 0,
        JUMP_BALL = 1,
        SHOOTING_BALL = 2,
        BELONG_TO_NORTH = 3,
        BELONG_TO_SOUTH = 4,
        FREE = 5,
        PASS = 6,
        BOUNDPASS = 7,
        OUT_OF_PLAY = 8,
        THROW_IN_NORTH = 9,
        THROW_IN_SOUTH = 10,
    }

    public enum TeamID
    {
        NONE = 0,
        NORTH_TEAM = 1,
        SOUTH_TEAM = 2,
    }

    /// <summary><see cref="RACE"/> equals <see cref="BallState.FREE"/> and is assigned from it.</summary>
    public enum TeamActionState
    {
        NONE = 0,
        IDLE = 1,
        JUMP_BALL = 2,
        OFFENSE = 3,
        DEFENSE = 4,
        RACE = 5,
    }

    public enum TeamOffenseState
    {
        NONE = 0,
    }

    public enum TeamDefenseState
    {
        NONE = 0,
    }

    /// <summary>"None" is 100, so the three real positions are 0 to 2.</summary>
    public enum PlayerPosition
    {
        NONE = 100,
        GUARD = 0,
        FORWARD = 1,
        CENTER = 2,
    }

    public enum PersonalActionState
    {
        NONE = 0,
        BALL_KEEPING = 1,
        DRIBBLE = 2,
        LOOKING_FOR_PASS_RECEIVER = 3,
        SHOOT = 4,
        MANMARKING = 5,
        PASS = 6,
    }

    public enum ControlState
    {
        NONE = 0,
        USER_CONTROL = 1,
        AI_CONTROL = 2,
    }

    public enum MovingState
    {
        NONE = 0,
        TO_THE_BALL = 1,
        TO_OPEN_SPACE = 2,
        TO_ENEMY_GOAL = 3,
        TO_OUR_GOAL = 4,
        TO_TEAM_MATE = 5,
        TO_RECEIVING_BALL = 6,
    }

    public enum PassWayState
    {
        NONE = 0,
        BOUND_PASS = 1,
        DIRECT_PASS = 2,
        ARIRANG_PASS = 3,
    }

    public enum BallGrabState
    {
        NONE = 0,
        LIFT_UP = 1,
        DIRECT_RECEIVE = 2,
        AIR_CATCH = 3,
    }

    public enum AIState
    {
        AISTATE_NONE = 0,
        AISTATE_BACKCOURT = 1,
        AISTATE_BLOCK = 2,
        AISTATE_CHASETHEBALL = 3,
        AISTATE_DRIBBLE = 4,
        AISTATE_DRIBBLEDAMAGED = 5,
        AISTATE_GRABTHEBALL = 6,
        AISTATE_MANMARKING = 7,
        AISTATE_PASS = 8,
        AISTATE_ROAMING = 9,
        AISTATE_SHOOT = 10,
        AISTATE_STEAL = 11,
        AISTATE_TRYAIRGRAB = 12,
        AISTATE_QUATEREND = 13,
        AISTATE_QUATERSTART = 14,
        AISTATE_RECEIVE = 15,
        AISTATE_RESULT = 16,
    }

    /// <summary>Every name but <see cref="None"/> is the animation state "Base." + name: the spellings are binding.</summary>
    public enum PlayerAnimationState
    {
        None = 0,
        Idle = 1,
        Run = 2,
        Jump = 3,
        Jump_Rebound = 4,
        Steal = 5,
        Dribble_RunCheck = 6,
        Dribble_Run = 7,
        Dribble_Idle = 8,
        Dribble_Damaged = 9,
        LiftUpBall = 10,
        Receive = 11,
        Marking = 12,
        Marking_Sway = 13,
        Pass = 14,
        Throw = 15,
        Shoot = 16,
        Shoot_Fake = 17,
        Shoot_DoubleClutch = 18,
        Shoot_Fadeway = 19,
        Shoot_Hook = 20,
        Shoot_ForwardDunk = 21,
        Shoot_ForwardDunkLong = 22,
        Shoot_CenterTwoHandDunk = 23,
        Shoot_CenterOneHandDunk = 24,
        Shoot_CenterDunkLong = 25,
        ReultWin_Center = 26,
        ReultWin_Forward = 27,
        ReultWin_Guard = 28,
        ReultLost_Center = 29,
        ReultLost_Forward = 30,
        ReultLost_Guard = 31,
        Shoot_NewDunk1 = 32,
        Shoot_NewDunk2 = 33,
        Fever_Shoot = 34,
    }

    /// <summary>The name is the button text: "Easy", "Normal", "Hard".</summary>
    public enum DifficultMode
    {
        NONE = 0,
        Easy = 1,
        Normal = 2,
        Hard = 3,
    }

    /// <summary>After none, three per colour (Red, Blue, Green, Orange, Purple, Black) in the order Center, Guard, Forward.</summary>
    public enum PlayerModelType
    {
        PlayerModel_None = 0,
        PlayerModel_RedCenter = 1,
        PlayerModel_RedGuard = 2,
        PlayerModel_RedForward = 3,
        PlayerModel_BlueCenter = 4,
        PlayerModel_BlueGuard = 5,
        PlayerModel_BlueForward = 6,
        PlayerModel_GreenCenter = 7,
        PlayerModel_GreenGuard = 8,
        PlayerModel_GreenForward = 9,
        PlayerModel_OrangeCenter = 10,
        PlayerModel_OrangeGuard = 11,
        PlayerModel_OrangeForward = 12,
        PlayerModel_PurpleCenter = 13,
        PlayerModel_PurpleGuard = 14,
        PlayerModel_PurpleForward = 15,
        PlayerModel_BlackCenter = 16,
        PlayerModel_BlackGuard = 17,
        PlayerModel_BlackForward = 18,
    }

    public enum LeagueType
    {
        LeagueType_None = 0,
        LeagueType_Village = 1,
        LeagueType_Downtown = 2,
        LeagueType_Championship = 3,
    }

    /// <summary>The ten national teams; slot = value − 1. The names are shown as team names.</summary>
    public enum Player_Country
    {
        UNKNOWN = 0,
        ARGENTINA = 1,
        BRAZIL = 2,
        CANADA = 3,
        CHINA = 4,
        FRANCE = 5,
        JAPAN = 6,
        PHILIPPINES = 7,
        SPAIN = 8,
        TAIWAN = 9,
        USA = 10,
    }

    public enum Tutorial_Steps
    {
        NONE = 0,
        WELCOME = 1,
        COMMON_MOVE_GRAB_DRIBBLE = 2,
        OFFENSE_PASS = 3,
        OFFENSE_NORAMAL_SHOT = 4,
        OFFENSE_ETC = 5,
        DEFENCE_COMMON = 6,
        END_TUTORIAL = 7,
    }
}
