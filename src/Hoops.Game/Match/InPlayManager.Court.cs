/*
 * Ties each hoop, throw-in spot and backboard look to the end the user's side defends, places the
 * players, hands out control and runs the black fade. Court_SetTeamInfo derives the ends from
 * curUserTeamGoal and userTeamID, so it has to run again after either changes; Court_Change flips
 * the end and then calls it. PointsScoredBy relies on the hoop teams assigned there. Placement and
 * seating both skip inactive players.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI.Tweens;
using Hoops.Game.Options;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>Which end each team defends, the change of ends, and placing and handing control to players.</summary>
public partial class InPlayManager
{
    /// <summary>
    /// The two line-ups mirror each other through the court's centre: each south start is the north
    /// one with x and z negated.
    /// </summary>
    public static readonly Vector3 NorthCenterStart = new(0f, 0f, 0.6f);
    public static readonly Vector3 NorthGuardStart = new(0f, 0f, 4f);
    public static readonly Vector3 NorthForwardStart = new(3f, 0f, 0f);
    public static readonly Vector3 SouthCenterStart = new(0f, 0f, -0.6f);
    public static readonly Vector3 SouthGuardStart = new(0f, 0f, -4f);
    public static readonly Vector3 SouthForwardStart = new(-3f, 0f, 0f);

    public static readonly Vector3 TutorialSouthCenter = new(0f, 0f, 10f);
    public static readonly Vector3 TutorialSouthGuard = new(0f, 0f, 10f);
    public static readonly Vector3 TutorialSouthForward = new(-3f, 0f, 10f);
    public static readonly Vector3 TutorialNorthCenter = new(5.187614f, 0f, -11.6721f);
    public static readonly Vector3 TutorialNorthGuard = new(0.7604592f, 0f, -5.18764f);
    /// <summary>
    /// A point to look at, not a place to stand.
    /// </summary>
    public static readonly Vector3 TutorialNorthGuardLook = new(0f, 0f, -15.675f);
    public static readonly Vector3 TutorialNorthForward = new(-0.5460379f, 0f, -10.53487f);

    public void Court_SetTeamInfo()
    {
        // Straight when the user defends the end his team is named after, crossed otherwise.
        bool straight = curUserTeamGoal == userTeamID;
        var northDefends = straight ? northGoal : southGoal;
        var southDefends = straight ? southGoal : northGoal;
        if (north != null)
        {
            north.ourGoal = northDefends?.Transform;
            north.enemyGoal = southDefends?.Transform;
        }
        if (south != null)
        {
            south.ourGoal = southDefends?.Transform;
            south.enemyGoal = northDefends?.Transform;
        }
        if (northGoal != null) northGoal.team = straight ? TeamID.NORTH_TEAM : TeamID.SOUTH_TEAM;
        if (southGoal != null) southGoal.team = straight ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;
        // Picked from the spots saved at creation rather than by swapping the current pair, so
        // repeated calls give the same result.
        northThrowIn = straight ? saveNorthThrowIn : saveSouthThrowIn;
        southThrowIn = straight ? saveSouthThrowIn : saveNorthThrowIn;

        // The looks follow the end alone, whichever team the user has: the backboard he defends
        // gets standTransMat and that end's deActive object is hidden.
        bool userSouth = curUserTeamGoal == TeamID.SOUTH_TEAM;
        var southMat = userSouth ? standTransMat : standNormalMat;
        var northMat = userSouth ? standNormalMat : standTransMat;
        if (backboard_South != null && southMat != null) backboard_South.SharedMaterial = southMat;
        if (backboard_North != null && northMat != null) backboard_North.SharedMaterial = northMat;
        deActive_South?.SetActive(!userSouth);
        deActive_North?.SetActive(userSouth);
    }

    /// <summary>
    /// Hoop counts trade places together with the hoop teams, so each team keeps its points. With
    /// the north hoop at 5 and defended by the north, the south has 5; afterwards that 5 sits on
    /// the south hoop, now defended by the north. The points must be stored before the flip; the
    /// result panel subtracts them from the totals to get the last quarter.
    /// </summary>
    public void Court_Change()
    {
        // By team, not by hoop: after an even number of changes the north hoop holds the opponent's count.
        score_1P_1Q = PointsScoredBy(TeamID.SOUTH_TEAM);
        score_2P_1Q = PointsScoredBy(TeamID.NORTH_TEAM);
        curUserTeamGoal = curUserTeamGoal == TeamID.NORTH_TEAM ? TeamID.SOUTH_TEAM : TeamID.NORTH_TEAM;
        if (northGoal != null && southGoal != null)
            (northGoal.score, southGoal.score) = (southGoal.score, northGoal.score);
        Court_SetTeamInfo();
    }

    /// <summary>A team's points: the count of the hoop it attacks, the one the other team defends.</summary>
    public int PointsScoredBy(TeamID scorer)
    {
        // A hoop without a team is skipped, so the answer is 0 until the ends are assigned.
        foreach (var hoop in Hoops())
            if (hoop.team is TeamID.NORTH_TEAM or TeamID.SOUTH_TEAM && hoop.team != scorer) return hoop.score;
        return 0;
    }

    public void GameStart_SetPlayerPosition()
    {
        Place(north?.center, NorthCenterStart, Vector3.Zero);
        Place(north?.guard, NorthGuardStart, Vector3.Zero);
        Place(north?.forward, NorthForwardStart, Vector3.Zero);
        Place(south?.center, SouthCenterStart, Vector3.Zero);
        Place(south?.guard, SouthGuardStart, Vector3.Zero);
        Place(south?.forward, SouthForwardStart, Vector3.Zero);
    }

    public void Tutorial_SetPlayerPosition()
    {
        // No look target: the south players keep the rotation they have.
        Place(south?.center, TutorialSouthCenter, null);
        Place(south?.guard, TutorialSouthGuard, null);
        Place(south?.forward, TutorialSouthForward, null);
        Place(north?.center, TutorialNorthCenter, Vector3.Zero);
        Place(north?.guard, TutorialNorthGuard, TutorialNorthGuardLook);
        Place(north?.forward, TutorialNorthForward, Vector3.Zero);
    }

    private static void Place(_PlayerInfo? p, Vector3 position, Vector3? lookAt)
    {
        if (!Team.IsActive(p)) return;
        if (p!.movingControl != null) p.movingControl.SetPosition(position);
        else p.Transform.Position = position;
        if (lookAt is { } target)
        {
            // Measured after the move, so the player faces the target from his new spot. One
            // standing right on it has no direction and keeps his rotation.
            var toward = VectorMath.Horizontal(target - p.Transform.Position);
            if (toward != Vector3.Zero) p.Transform.Rotation = Rotations.LookRotation(toward);
        }
    }

    public void GameStart_SetUserControll()
    {
        // Any one of these flags leaves every player without a human, so they must be set before
        // this runs.
        if (aiPlaysBoth || Carried.aiPlaysUserSide || aiSteersUser) return;
        if (ForTwo)
        {
            SeatTwoHumans();
            return;
        }
        foreach (var side in Sides())
        {
            if (side.team != userTeamID) continue;
            side.isUserTeam = true;
            // The center is preferred, then the forward, then the guard; with none active, null is
            // passed on.
            side.Change_UserInput(FirstActive(side.center, side.forward, side.guard), Seat.One);
        }
    }

    /// <summary>
    /// The argument order is the priority.
    /// </summary>
    private static _PlayerInfo? FirstActive(params _PlayerInfo?[] candidates)
    {
        foreach (var p in candidates)
            if (Team.IsActive(p)) return p;
        return null;
    }

    // ---- black fade ----

    public void FadeOutBlackScreen()
    {
        var tween = fade_black_obj?.Get<Tween>();
        if (tween == null) return;
        // The object is shown before its tween is rewound and played, so a repeated fade starts
        // from the beginning.
        fade_black_obj!.SetActive(true);
        tween.Enabled = true;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void End_FadeOutBlackScreen()
    {
        var tween = fade_black_obj?.Get<Tween>();
        if (tween == null) return;
        // Rewinds before disabling, so the fade is left at its start value; the object itself
        // stays active.
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    public void Black_Screen_Ended()
    {
        // The side camera comes on even without a fade object. The tween is only stopped here, not
        // rewound.
        if (gameViewCamera_SideView != null) gameViewCamera_SideView.Enabled = true;
        var tween = fade_black_obj?.Get<Tween>();
        if (tween != null) tween.Enabled = false;
    }
}
