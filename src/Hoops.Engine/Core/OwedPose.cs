namespace Hoops.Engine.Core;

/// <summary>
/// A pose worked out for some bones but not yet written to them: when nobody watches, a character
/// whose bones nobody reads in a frame need not be posed in it. The first read of a bone, or of
/// anything under one, writes the pose in, exactly as it would have been written when it was made.
/// </summary>
internal sealed class OwedPose
{
    private readonly Action _write;

    public OwedPose(Action write) => _write = write;

    public bool Owed { get; private set; }

    /// <summary>From now on the bones are owed the pose; <paramref name="bones"/> are marked to be worked out afresh.</summary>
    public void Owe(ReadOnlySpan<Transform> bones)
    {
        Owed = true;
        foreach (var bone in bones) bone.MarkPoseOwed();
    }

    /// <summary>The pose owed is dropped: a newer one is about to be written over the same bones.</summary>
    public void Forgive() => Owed = false;

    /// <summary>Writes the pose owed, if any.</summary>
    public void Settle()
    {
        if (!Owed) return;
        Owed = false;
        _write();
    }
}
