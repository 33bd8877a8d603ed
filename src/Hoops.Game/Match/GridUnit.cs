using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>A court grid marker; it carries its distances and angles to the posts and does nothing.</summary>
public class GridUnit : Component
{
    public int num = -1;
    public float Dist_To_Left_GoalPost = -1f;
    public float Dist_To_Right_GoalPost = -1f;
    public float Angle_To_Left_GoalPost = -1f;
    public float Angle_To_Right_GoalPost = -1f;
}
