namespace Hoops.Game.Match;

/// <summary>The game's shared enumerations. Their numbers are stored and compared, so they never change.</summary>
public static partial class StateDictionary
{
    public enum TeamID
    {
        NONE = 0,
        NORTH_TEAM = 1,
        SOUTH_TEAM = 2,
    }

    public enum PlayerPosition
    {
        NONE = 100,
        GUARD = 0,
        FORWARD = 1,
        CENTER = 2,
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
}
