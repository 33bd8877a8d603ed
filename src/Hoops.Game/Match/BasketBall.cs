using Hoops.Engine.Core;
using Hoops.Engine.Physics;

namespace Hoops.Game.Match;

/// <summary>The match ball; so far only its rigid body, which holding it switches to kinematic.</summary>
public class BasketBall : Component
{
    public RigidBody? rigid;

    protected override void OnCreated() => rigid ??= Get<RigidBody>();
}
