/*
 * Builds physics scenes for the tests and records what the objects in them hear. A fixture owns
 * one Runtime; its helpers create tagged objects with a collider in that runtime and return the
 * component the test will want to change. Time passes only when a test calls Run or RunTracking or
 * ticks the runtime itself, so a scene can be completed first. A PhysicsRecorder added to an
 * object stores its callbacks in order and can pass contacts on to the test's own code.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Physics;

namespace Hoops.Engine.Tests.Physics;

/// <summary>A runtime with helpers to lay out shapes and throw a ball, ticked at 0.02 s frames.</summary>
internal sealed class PhysicsFixture
{
    public const float Step = 0.02f;
    public const float BallRadius = 0.12f;

    public Runtime Runtime { get; } = new(seed: 1);

    /// <summary>
    /// Gives the ball a sphere and a body on one object, so the collider is reached through the
    /// returned body's GameObject. Bounciness and friction default to 0, so a ball neither rebounds
    /// nor slows unless a test asks for it.
    /// </summary>
    public RigidBody Ball(Vector3 position, Vector3 velocity, float bounciness = 0f, float radius = BallRadius, float friction = 0f)
    {
        var obj = Runtime.CreateObject("Ball");
        obj.Tag = "Ball";
        obj.Transform.Position = position;
        var sphere = obj.Add<SphereCollider>();
        sphere.Radius = radius;
        sphere.Material.Bounciness = bounciness;
        sphere.Material.Friction = friction;
        var body = obj.Add<RigidBody>();
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// The tag also becomes the object's name, and a null rotation leaves the new object's own
    /// rotation alone.
    /// </summary>
    public BoxCollider Box(string tag, Vector3 position, Vector3 size, float bounciness = 0f, Quaternion? rotation = null, float friction = 0f)
    {
        var obj = Runtime.CreateObject(tag);
        obj.Tag = tag;
        obj.Transform.Position = position;
        if (rotation is { } r) obj.Transform.Rotation = r;
        var box = obj.Add<BoxCollider>();
        box.Size = size;
        box.Material.Bounciness = bounciness;
        box.Material.Friction = friction;
        return box;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public BoxCollider Floor(float bounciness = 0f, float friction = 0f) =>
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), bounciness, friction: friction);

    /// <summary>
    /// The opening is the ring radius less the tube radius, 0.23 - 0.02 = 0.21 m by default, which
    /// leaves 0.09 m around a centred ball of BallRadius.
    /// </summary>
    public RingCollider Ring(Vector3 position, float ringRadius = 0.23f, float tubeRadius = 0.02f)
    {
        var obj = Runtime.CreateObject("Ring");
        obj.Tag = "Goal";
        obj.Transform.Position = position;
        var ring = obj.Add<RingCollider>();
        ring.RingRadius = ringRadius;
        ring.TubeRadius = tubeRadius;
        return ring;
    }

    /// <summary>
    /// Leaves the collider's dimensions at their defaults, so the caller sets them before the first
    /// tick.
    /// </summary>
    public T Shape<T>(string tag, Vector3 position) where T : Collider, new()
    {
        var obj = Runtime.CreateObject(tag);
        obj.Tag = tag;
        obj.Transform.Position = position;
        return obj.Add<T>();
    }

    public void Run(float seconds)
    {
        // Rounding matters because a float quotient can fall just below a whole number, and a
        // plain cast would then drop a frame. 0.7 s gives 35 frames.
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) Runtime.Tick(Step);
    }

    /// <summary>Ticks and tracks how low and how high the body went.</summary>
    public (float MinY, float MaxY) RunTracking(RigidBody body, float seconds)
    {
        // The starting height is not counted, since sampling begins after the first tick. A run
        // that rounds to zero frames returns these extreme values unchanged.
        float min = float.MaxValue, max = float.MinValue;
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(Step);
            float y = body.Transform.Position.Y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }
        return (min, max);
    }
}

/// <summary>Writes down every contact and trigger callback its object hears.</summary>
internal sealed class PhysicsRecorder : Component, IContactReceiver, ITriggerReceiver
{
    public readonly List<Contact> Contacts = new();
    public readonly List<string> Log = new();
    /// <summary>
    /// Runs after the contact has been stored, so code that destroys components or changes velocity
    /// here still leaves the record complete.
    /// </summary>
    public Action<Contact>? OnContact;

    void IContactReceiver.OnContactEnter(Contact contact)
    {
        Contacts.Add(contact);
        // Contacts are logged with the other side's tag, while the trigger entries below use
        // object names.
        Log.Add($"{GameObject.Name}:contact:{contact.OtherTag}");
        OnContact?.Invoke(contact);
    }

    void ITriggerReceiver.OnTriggerEnter(Collider other) => Log.Add($"{GameObject.Name}:enter:{other.GameObject.Name}");
    void ITriggerReceiver.OnTriggerStay(Collider other) => Log.Add($"{GameObject.Name}:stay:{other.GameObject.Name}");
    void ITriggerReceiver.OnTriggerExit(Collider other) => Log.Add($"{GameObject.Name}:exit:{other.GameObject.Name}");
}
