namespace Hoops.Game.Match;

/// <summary>
/// Holder of the game's shared enumerations. Their numbers are stored in the save record and
/// compared as ranges, so they never change. Other areas add their enumerations in their own
/// part of this class.
/// </summary>
public static partial class StateDictionary
{
    public enum TeamID
    {
        NONE = 0,
        NORTH_TEAM = 1,
        SOUTH_TEAM = 2,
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
}
