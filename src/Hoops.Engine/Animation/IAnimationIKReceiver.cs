namespace Hoops.Engine.Animation;

/// <summary>
/// A component on a state machine's object that sets inverse-kinematics goals each frame, after
/// the clips have posed the skeleton and before the solver runs.
/// </summary>
public interface IAnimationIKReceiver
{
    void OnAnimationIK(int layer);
}
