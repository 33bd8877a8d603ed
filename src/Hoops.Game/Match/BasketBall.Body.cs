using System.Numerics;

namespace Hoops.Game.Match;

/// <summary>The ball's body as the match sees it: velocity, kinematic flag and gravity switch.</summary>
public partial class BasketBall
{
    private Vector3 _velocity;
    private bool _isKinematic;

    /// <summary>Reads zero while kinematic, and writes are then ignored.</summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? Vector3.Zero : _velocity;
        set
        {
            if (!_isKinematic) _velocity = value;
        }
    }

    public float Speed => Velocity.Length();

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = Vector3.Zero;
        }
    }

    public bool UseGravity { get; set; }
}
