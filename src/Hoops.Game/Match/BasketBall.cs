using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Game.Match;

/// <summary>
/// The match ball; so far only what holding it needs: whether its body is kinematic (held,
/// following a parent) and its velocity, which reads zero and ignores writes while kinematic.
/// </summary>
public class BasketBall : Component
{
    private Vector3 _velocity;

    public bool IsKinematic { get; set; }

    public Vector3 Velocity
    {
        get => IsKinematic ? Vector3.Zero : _velocity;
        set
        {
            if (!IsKinematic) _velocity = value;
        }
    }
}
