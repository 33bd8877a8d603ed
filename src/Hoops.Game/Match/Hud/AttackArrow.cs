using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Match.Cameras;
using Hoops.Game.Options;

namespace Hoops.Game.Match.Hud;

/// <summary>
/// "ATTACK" with an arrow beside it under the scoreboard for a few seconds whenever a quarter's
/// play begins, the tip-off and every change of ends among them: the arrow points the way across
/// the picture the hoop the user attacks lies from the one he defends. When two humans play
/// against each other each has his own, named by his seat ("1P ATTACK"); otherwise the plain one shows.
/// </summary>
public class AttackArrow : Component
{
    public const float ShowSeconds = 3f;
    public const string Text = "ATTACK";
    /// <summary>The arrow's centre stands this far from the word's centre.</summary>
    public const float ArrowOffset = 110f;

    public InPlayManager? inPlay;
    /// <summary>The word; the arrow is its child.</summary>
    public UiLabel? label;
    public UiSprite? arrow;
    /// <summary>The seat whose side this arrow shows; none for the user's side.</summary>
    public Seat? seat;
    public float arrowOffset = ArrowOffset;
    private float _hideAt;

    private Team? Side => seat is { } s ? inPlay?.TeamOf(s) : inPlay?.userTeam;

    /// <summary>The seats' arrows show when the two sides are two humans', the plain one otherwise.</summary>
    private bool Shows => (inPlay is { ForTwo: true, vsPairing: VsPairing.Versus }) == (seat != null);

    /// <summary>A quarter's banner went: at a start, the arrow comes up.</summary>
    public void QuarterBannerHidden(bool start)
    {
        if (!start || label == null || !Shows) return;
        _hideAt = Time.RealTimeSinceStartup + ShowSeconds;
        Point();
    }

    protected override void OnLateFrame()
    {
        if (label == null || !label.GameObject.ActiveSelf) return;
        if (Time.RealTimeSinceStartup >= _hideAt) label.GameObject.SetActive(false);
        else Point();
    }

    private void Point()
    {
        var team = Side;
        var camera = PictureCamera.For(inPlay?.gameViewCamera, Runtime);
        if (label == null || team?.enemyGoal == null || team.enemyTeam?.enemyGoal == null || camera == null) return;
        float attack = camera.WorldToViewportPoint(team.enemyGoal.Position).X;
        float defend = camera.WorldToViewportPoint(team.enemyTeam.enemyGoal.Position).X;
        int way = Direction(attack, defend);
        if (arrow != null)
        {
            arrow.Transform.LocalPosition = new Vector3(way * arrowOffset, 0f, 0f);
            arrow.Transform.LocalRotation = Rotations.Euler(0f, 0f, Control.PlayerLocator.Turn(way, 0));
        }
        if (!label.GameObject.ActiveSelf) label.GameObject.SetActive(true);
    }

    /// <summary>+1 (right) or −1 (left): from the defended hoop's place across the picture to the attacked one's.</summary>
    public static int Direction(float attackedX, float defendedX) => attackedX >= defendedX ? 1 : -1;
}
