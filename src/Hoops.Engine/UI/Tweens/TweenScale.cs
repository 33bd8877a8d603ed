/*
 * Resizes an object by interpolating its local scale as the base Tween advances.
 */
using System.Numerics;
using Hoops.Engine.Core;

namespace Hoops.Engine.UI.Tweens;

public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float t) => Transform.LocalScale = Vector3.Lerp(From, To, t);

    public static TweenScale Begin(GameObject obj, float duration, Vector3 to)
    {
        var tween = BeginOn<TweenScale>(obj, duration);
        // The present scale becomes the start, so interrupting a running tween causes no jump.
        tween.From = obj.Transform.LocalScale;
        tween.To = to;
        return tween;
    }
}
