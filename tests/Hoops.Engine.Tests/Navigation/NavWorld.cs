/*
 * Gives the navigation tests a Runtime, a way to spawn configured agents and loops that tick it by
 * a fixed frame. A callback passed to either loop runs after the tick, so it sees the state that
 * tick left behind.
 */
using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Navigation;

namespace Hoops.Engine.Tests.Navigation;

/// <summary>A runtime with agents on it, driven at 60 frames a second.</summary>
internal sealed class NavWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A fixed seed, so that tests drawing from the runtime's random numbers are repeatable.
    /// </summary>
    public Runtime Runtime { get; } = new(seed: 1);

    public NavAgent Spawn(Vector3 position, float speed = 3f, float acceleration = 20f, float angularSpeed = 1200f, float stoppingDistance = 0f)
    {
        // Assigned inside the callback, so returning it relies on Build running that callback
        // before it returns.
        NavAgent agent = null!;
        Runtime.Build(() =>
        {
            var obj = Runtime.CreateObject("walker");
            obj.Transform.Position = position;
            agent = obj.Add<NavAgent>();
            agent.Speed = speed;
            agent.Acceleration = acceleration;
            agent.AngularSpeed = angularSpeed;
            agent.StoppingDistance = stoppingDistance;
        });
        return agent;
    }

    public void Run(int frames, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(Frame);
            eachFrame?.Invoke();
        }
    }

    /// <summary>Runs until every given agent has arrived, or fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntilArrived(int maxFrames, Action? eachFrame, params NavAgent[] agents)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            Runtime.Tick(Frame);
            eachFrame?.Invoke();
            // Having no path counts as arrival, so an agent that was never given an order passes
            // after the first tick.
            if (agents.All(a => !a.HasPath)) return;
        }
        Assert.Fail($"agents still walking after {maxFrames} frames: {string.Join(", ", agents.Select(a => a.Transform.Position))}");
    }

    /// <summary>
    /// Measured between centres and without height; the radii are not subtracted.
    /// </summary>
    public static float Apart(NavAgent a, NavAgent b) => VectorMath.HorizontalDistance(a.Transform.Position, b.Transform.Position);
}
