using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// The court's geometry for the match: on the court, right under a hoop. The open-space weight
/// is still flat, so every direction looks equally open.
/// </summary>
public class ZoneSystem : Component
{
    public const float UnderGoalHalfWidth = 2.2f;
    public const float UnderGoalDepth = 0.8f;

    public InPlayManager? inPlay;
    public Transform? leftTop;
    public Transform? rightBottom;

    public bool IsOnField(Vector3 position)
    {
        if (leftTop == null || rightBottom == null) return false;
        var lt = leftTop.Position;
        var rb = rightBottom.Position;
        return lt.X <= position.X && position.X <= rb.X && rb.Z <= position.Z && position.Z <= lt.Z;
    }

    public bool IsRightUnderTheGoal(Vector3 position)
    {
        if (inPlay?.north?.ourGoal == null || inPlay.south?.ourGoal == null) return false;
        if (MathF.Abs(position.X) >= UnderGoalHalfWidth) return false;
        float z = MathF.Abs(position.Z);
        return z > MathF.Abs(inPlay.north.ourGoal.Position.Z) - UnderGoalDepth
            || z > MathF.Abs(inPlay.south.ourGoal.Position.Z) - UnderGoalDepth;
    }

    public float GetOpenZoneWeight(Vector3 position, _PlayerInfo player) => 0f;
}
