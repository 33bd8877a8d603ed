using System.Numerics;
using Hoops.Engine.Physics;

namespace Hoops.Game.Match;

/// <summary>
/// The ball's body as the match sees it. Without a body the ball has no velocity but can still
/// be held (kinematic) or let go.
/// </summary>
public partial class BasketBall
{
    public RigidBody? body;
    private bool _heldWithoutBody;

    private RigidBody? Body => body ??= Get<RigidBody>();

    /// <summary>Reads zero while kinematic, and writes are then ignored.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set
        {
            if (Body != null) Body.Velocity = value;
        }
    }

    public float Speed => Velocity.Length();

    /// <summary>Any switch clears the velocity, so a released ball starts from rest.</summary>
    public bool IsKinematic
    {
        get => Body?.IsKinematic ?? _heldWithoutBody;
        set
        {
            if (Body != null) Body.IsKinematic = value;
            else _heldWithoutBody = value;
        }
    }

    public bool UseGravity
    {
        get => Body?.UseGravity ?? false;
        set
        {
            if (Body != null) Body.UseGravity = value;
        }
    }
}
