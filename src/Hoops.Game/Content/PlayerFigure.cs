using Hoops.Engine.Animation;
using Hoops.Engine.Core;

namespace Hoops.Game.Content;

/// <summary>The handles of a built player figure: what an animation control binds to.</summary>
public sealed record PlayerFigure(Transform BallBone, Transform RightHand, GameObject Shadow, GameObject Body, AnimatorController Controller);
