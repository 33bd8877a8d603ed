namespace Hoops.Engine.Animation;

/// <summary>The current state of a layer: which one, and its cumulative normalised time (+1 per loop, past 1 while a one-shot holds).</summary>
public readonly record struct AnimatorStateInfo(int FullNameHash, int NameHash, float NormalizedTime, float Length, bool Loop);

/// <summary>A clip playing on a layer and its blend weight (1 only when fully blended in).</summary>
public readonly record struct ClipWeight(AnimationClip Clip, float Weight);
