/*
 * Slides an object from one local position to another as the base Tween advances it.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

/// <summary>Moves the object's local position (UI units on a widget).</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float t) => Transform.LocalPosition = Vector3.Lerp(From, To, t);

    public static TweenPosition Begin(GameObject obj, float duration, Vector3 to)
    {
        var tween = BeginOn<TweenPosition>(obj, duration);
        // Starting where the object is now lets a new move replace a running one without a jump.
        tween.From = obj.Transform.LocalPosition;
        tween.To = to;
        return tween;
    }
}
