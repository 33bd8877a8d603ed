using Hoops.Engine.Core;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Frontend;

/// <summary>The career mode's league choice. Career play is still to come, so no handler acts yet.</summary>
public class UI_LeagueSelect : Component
{
    public GameObject? button_Enter, sprite_League, sprite_EntryCoin, arrow_Left, arrow_Right;
    public GameObject? root_Lobby, root_Myteam, root_PopupCoin, root_CareerTeamSelect, root_Unlock, root_Tutorial;
    public LeagueType curLeague;
    public int clearRound;
}
