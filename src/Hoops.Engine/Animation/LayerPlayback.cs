namespace Hoops.Engine.Animation;

/// <summary>What one layer is playing: its current state, and the state it is fading out of.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current;
    public float CurrentTime;
    public AnimatorState? Previous;
    public float PreviousTime;
    public float FadeDuration;
    public float FadeElapsed;
    /// <summary>Bumped by every request, so event dispatch can tell a receiver started something else.</summary>
    public int Generation;

    public float CurrentWeight => Previous == null ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    /// <summary>A fade of n equal frames ends on the n-th, whatever the rounding of their sum.</summary>
    public bool FadeDone => FadeElapsed >= FadeDuration - FadeTolerance;

    private const float FadeTolerance = 1e-5f;

    public void Play(AnimatorState state, float normalizedTime)
    {
        Current = state;
        CurrentTime = normalizedTime;
        Previous = null;
        Generation++;
    }

    public void CrossFade(AnimatorState state, float seconds, float normalizedTime)
    {
        if (!(seconds > 0f) || Current == null)
        {
            Play(state, normalizedTime);
            return;
        }
        // Fading again mid-fade: the pose fades from the state that was coming in.
        Previous = Current;
        PreviousTime = CurrentTime;
        Current = state;
        CurrentTime = normalizedTime;
        FadeDuration = seconds;
        FadeElapsed = 0f;
        Generation++;
    }

    public static float Advance(AnimatorState state, float deltaSeconds) =>
        deltaSeconds * state.Speed / (state.Clip?.Length ?? 1f);
}
