using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content;

/// <summary>A catalogue entry: the model of one colour and position.</summary>
public class PlayerModelInfo
{
    public PlayerModelType modelType;
    public Template? modelTemplate;
}

/// <summary>A country entry: where the model of one national team's position is, and its pose state names (empty keeps the model's own).</summary>
public class PlayerModelInfo_New
{
    public Player_Country country_id;
    public PlayerPosition player_role = PlayerPosition.NONE;
    public string Str_Model_Template = "";
    public string Str_Idle_Pose = "";
    public string Str_Win_Pose = "";
    public string Str_Lose_Pose = "";
}
