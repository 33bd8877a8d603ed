using Hoops.Engine.Core;

namespace Hoops.Engine.Physics;

/// <summary>A shape the physics world tests against.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
