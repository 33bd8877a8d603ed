using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>A match for two on one machine: which side each human plays for, and how the match is set up for them.</summary>
public partial class InPlayManager
{
    /// <summary>How the two humans play this match; read from the hand-off at the start.</summary>
    public VsPairing vsPairing = VsPairing.Versus;

    /// <summary>Two humans play this match, each from his own seat.</summary>
    public bool ForTwo => gameMode == GameModeState.VS_MATCH && !aiPlaysBoth;

    /// <summary>
    /// The side a seat's human plays for: in versus 1P the south and 2P the north, in co-op both
    /// the south; alone, the first seat is the user's side and the second plays nowhere.
    /// </summary>
    public Team? TeamOf(Seat seat)
    {
        if (!ForTwo) return seat == Seat.One ? userTeam : null;
        return seat == Seat.Two && vsPairing == VsPairing.Versus ? north : south;
    }

    /// <summary>The difficulty table's row for a level; none for an unknown one.</summary>
    public static int DifficultyRow(DifficultMode mode) => mode switch
    {
        DifficultMode.Easy => 2,
        DifficultMode.Normal => 8,
        DifficultMode.Hard => 15,
        _ => 0,
    };

    /// <summary>
    /// The chosen countries, and the difficulty: in versus both sides play by the user's rules of the
    /// same row and neither carries trained abilities; in co-op the AI side plays at the chosen level.
    /// </summary>
    private void SetUpVs(MatchHandOff carried)
    {
        vsPairing = carried.vsPairing;
        current_Country_P1 = carried.vsCountrySouth;
        current_Country_P2 = carried.vsCountryNorth;
        if (north == null || south == null) return;
        // Country teams, not the player's own: nobody's training counts.
        var untrained = new Account.PlayerAbilityInfoSet();
        DifficultTable.Set_PlayerAbilitySet(south, untrained);
        if (vsPairing == VsPairing.Versus) DifficultTable.Set_PlayerAbilitySet(north, untrained);
        int row = DifficultyRow(carried.difficultMode);
        if (difficultTable == null || row <= 0) return;
        if (vsPairing == VsPairing.Coop) difficultTable.Set_Difficult(north, south, row);
        else
        {
            difficultTable.Set_UserDifficult(south, row);
            difficultTable.Set_UserDifficult(north, row);
        }
    }

    /// <summary>Versus: 1P takes the south center, 2P the north one. Co-op: 1P the center, 2P the guard.</summary>
    private void SeatTwoHumans()
    {
        if (north == null || south == null) return;
        south.isUserTeam = true;
        if (vsPairing == VsPairing.Coop)
        {
            south.Change_UserInput(FirstActive(south.center, south.forward, south.guard), Seat.One);
            south.Change_UserInput(FirstActive(south.guard, south.forward), Seat.Two);
            return;
        }
        north.isUserTeam = true;
        north.seatOnBall = Seat.Two;
        south.Change_UserInput(FirstActive(south.center, south.forward, south.guard), Seat.One);
        north.Change_UserInput(FirstActive(north.center, north.forward, north.guard), Seat.Two);
    }
}
