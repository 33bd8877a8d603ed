using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>
/// Turns the object's local rotation between two sets of Euler angles (degrees). The angles
/// themselves are interpolated, so 0 to 360 makes a full turn.
/// </summary>
public sealed class TweenRotation : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float t) => Transform.LocalRotation = Rotations.Euler(Vector3.Lerp(From, To, t));

    public static TweenRotation Begin(GameObject obj, float duration, Vector3 toDegrees)
    {
        var tween = BeginOn<TweenRotation>(obj, duration);
        tween.From = obj.Transform.LocalEulerAngles;
        tween.To = toDegrees;
        return tween;
    }
}
