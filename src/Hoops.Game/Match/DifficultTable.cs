using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Match;

/// <summary>The difficulty table and the trained abilities. So far the match's calls, which change no player yet.</summary>
public class DifficultTable : Component
{
    public void Set_Difficult(Team enemyTeam, Team userTeam, int round) { }

    public void Co_SetAbility(Team team, PlayerAbilityInfoSet set) { }
}
