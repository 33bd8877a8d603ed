namespace Hoops.Engine.Rendering;

/// <summary>What game code does with any visual effect; hiding is the object's active flag.</summary>
public interface IEffect
{
    void Play();
    /// <summary>Stops emitting; what was emitted lives out its time.</summary>
    void Stop();
    /// <summary>Removes everything emitted so far at once.</summary>
    void Clear();
    bool IsPlaying { get; }
}
