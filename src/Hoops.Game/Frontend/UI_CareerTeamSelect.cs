using Hoops.Engine.Core;
using Hoops.Engine.UI;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>The career mode's round choice. Career play is still to come, so no handler acts yet.</summary>
public class UI_CareerTeamSelect : Component
{
    public GameObject? sprite_LeftTeam, sprite_RightTeam, sprite_RoundNumber, arrow_Left, arrow_Right, button_Start, sprite_RightUnlock;
    public UiLabel? label_Quater;
    public GameObject? root_LeagueSelect, root_Myteam, root_Tutorial;
    public TeamID myTeamID;
    public int curRound = 1;
    public int minRound, maxRound, clearRound;
    public int quaterCount = 1;
    public bool isPlay;
}
