/*
 * Ranks the team's active players in a single pass: best attacker, most open, nearest the ball and
 * nearest its landing point. OnStep calls it once actionState is set, because an attacking team
 * skips the ball distances. The degrees compared here come from each player's own slower
 * perception loop, while positions are read afresh.
 */
using System.Numerics;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Match;

/// <summary>Who of this team is best placed to attack, most open, and nearest the ball or its landing point.</summary>
public partial class Team
{
    public const float FarAway = 1000f;

    public void UpdateBest()
    {
        closestDistanceFromBall = FarAway;
        closestDistanceFromBallLanding = FarAway;
        mostOpenPlayer = null;
        inBestPositionToAttack = null;
        var ball = inPlay?.ball;
        if (ball == null) return;

        // The start values lie beyond real degrees: a player who should pass has an
        // offensiveDegree of -100, which still beats -1000, so he can be chosen when nobody is
        // better.
        float bestAttack = -FarAway, bestOpen = -FarAway, runnerUp = FarAway;
        var ballPosition = ball.Transform.Position;
        foreach (var p in player)
        {
            if (!IsActive(p)) continue;
            if (p.offensiveDegree > bestAttack)
            {
                bestAttack = p.offensiveDegree;
                inBestPositionToAttack = p;
            }
            if (p.openDegree > bestOpen)
            {
                bestOpen = p.openDegree;
                mostOpenPlayer = p;
            }
            // On offense the two distances stay at FarAway, and the closest-player fields keep
            // whoever they held before.
            if (actionState == TeamActionState.OFFENSE) continue;

            var position = p.Transform.Position;
            float d = Vector3.Distance(position, ballPosition);
            if (d < closestDistanceFromBall)
            {
                closestToTheBall = p;
                closestDistanceFromBall = d;
            }
            else if (d < runnerUp)
            {
                closestToTheBall2 = p;
                runnerUp = d;
            }
            float landing = Vector3.Distance(position, ball.landingPosition);
            if (landing < closestDistanceFromBallLanding)
            {
                closestToTheBallLandingPosition = p;
                closestDistanceFromBallLanding = landing;
            }
        }
    }
}
