namespace Hoops.Game.Vocabulary;

/// <summary>The names scenes are registered and loaded by, shared by whoever loads them.</summary>
public static class SceneNames
{
    public const string FirstMain = "_Game_Scn_FirstMain";
    public const string Menu = "_Menu_Only_FirstMain_New";
    public const string Match = "_Game_Scn_GameMain";
    public const string Tutorial = "_Game_Scn_Tutorial";
    /// <summary>Contest courts that the career leagues play their matches on as well.</summary>
    public const string VillageCourt = "2. Game_Village";
    public const string DowntownCourt = "2. Game_Downtown";
    public const string ChampionshipCourt = "2. Game_Championship";
}
