namespace Hoops.Engine.Core;

/// <summary>The points of a frame where engine systems and the host plug in their work.</summary>
public enum LoopStage
{
    /// <summary>First in the frame: the host's input for this frame becomes current.</summary>
    Input,
    /// <summary>Inside each fixed step, after the per-step callbacks: the physics world moves and reports contacts.</summary>
    PhysicsStep,
    /// <summary>After the per-frame work, sequences and delayed calls: walking agents move.</summary>
    Navigation,
    /// <summary>After navigation: animation state machines, their events, then the hand IK pass.</summary>
    Animation,
    /// <summary>After animation, before the late per-frame callbacks.</summary>
    Tweens,
    /// <summary>After the late callbacks: the host draws; headless, nothing.</summary>
    Draw,
}
