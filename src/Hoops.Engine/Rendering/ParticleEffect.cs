using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.Rendering;

/// <summary>
/// Billboard particles emitted from the object in world space, in game time. The pool is fixed
/// at <see cref="Capacity"/>, so a running effect allocates nothing; when full, new particles are
/// skipped. Its own seeded random keeps the game's random sequence untouched by effects.
/// </summary>
public sealed class ParticleEffect : Component, IEffect
{
    private Particle[] _particles = new Particle[64];
    private SeededRandom _random = new(1);
    private RenderWorld? _world;
    private float _emitDebt;
    private float _playedFor;

    /// <summary>Pool size; changing it clears the effect.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            _particles = new Particle[Math.Max(1, value)];
            Count = 0;
        }
    }

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    public bool PlayOnEnable { get; set; }
    public bool Looping { get; set; } = true;
    /// <summary>Seconds of emission when not looping.</summary>
    public float Duration { get; set; } = 1f;
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }
    public float Lifetime { get; set; } = 0.8f;
    public float Speed { get; set; } = 2f;
    /// <summary>Emission cone around the object's up, in degrees from the axis.</summary>
    public float SpreadDegrees { get; set; } = 30f;
    public Vector3 Gravity { get; set; } = new(0f, -4f, 0f);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public Rgba StartColor { get; set; } = Rgba.White;
    public Rgba EndColor { get; set; } = Rgba.White.WithAlpha(0f);

    public bool IsPlaying { get; private set; }

    public void Reseed(ulong seed) => _random.Reseed(seed);

    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => Count = 0;

    public void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && Count < _particles.Length; i++)
        {
            _particles[Count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(RandomConeDirection(), rotation) * Speed,
                Lifetime = Lifetime,
            };
        }
    }

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;
    public Rgba ColorAt(in Particle p) => Rgba.Lerp(StartColor, EndColor, p.Progress);

    protected internal override void OnEnabled()
    {
        (_world ??= RenderWorld.Of(Runtime)).Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => _world?.Remove(this);

    protected internal override void OnFrame()
    {
        float dt = Time.Delta;
        Advance(dt);
        if (!IsPlaying) return;
        _playedFor += dt;
        if (!Looping && _playedFor >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += EmissionRate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Advance(float dt)
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var p = _particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[write++] = p;
        }
        Count = write;
    }

    private Vector3 RandomConeDirection()
    {
        float spread = Math.Clamp(SpreadDegrees, 0f, 180f) * Rotations.Deg2Rad;
        // Uniform over the cap of the cone, around +y.
        float cosMax = MathF.Cos(spread);
        float y = 1f - _random.Value * (1f - cosMax);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float a = _random.Value * MathF.Tau;
        return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
    }
}
