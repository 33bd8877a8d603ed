namespace Hoops.Engine.Physics;

/// <summary>How the values of the two touching materials are combined.</summary>
public enum CombineMode
{
    Average,
    Min,
    Multiply,
    Max,
}

/// <summary>Surface response of a shape: how much it bounces and how much it grips.</summary>
public sealed class PhysicsMaterial
{
    private float _bounciness;
    private float _friction = 0.6f;

    /// <summary>0 keeps nothing of the approach speed, 1 sends it all back.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Tangential speed lost per unit of normal impulse (0 is ice).</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = Math.Max(0f, value);
    }

    public CombineMode BounceCombine { get; set; } = CombineMode.Average;
    public CombineMode FrictionCombine { get; set; } = CombineMode.Average;

    /// <summary>The mode that wins when the two sides differ: Max over Multiply over Min over Average.</summary>
    public static float Combine(float a, CombineMode modeA, float b, CombineMode modeB)
    {
        var mode = (CombineMode)Math.Max((int)modeA, (int)modeB);
        return mode switch
        {
            CombineMode.Min => Math.Min(a, b),
            CombineMode.Multiply => a * b,
            CombineMode.Max => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    public static float CombinedBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(a.Bounciness, a.BounceCombine, b.Bounciness, b.BounceCombine);

    public static float CombinedFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        Combine(a.Friction, a.FrictionCombine, b.Friction, b.FrictionCombine);
}
