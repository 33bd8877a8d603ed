using Hoops.Engine.Animation;
using static Hoops.Game.Vocabulary.StateDictionary;

namespace Hoops.Game.Content;

/// <summary>
/// The player state machine: the base layer with one state per animation state, the overlay
/// layer ("None", "Receive") on the upper body, and the "JumpHeight" parameter. One per body
/// height, built once.
/// </summary>
public static class PlayerAnimatorControllers
{
    private static readonly Dictionary<float, AnimatorController> Built = new();

    public static AnimatorController For(float hipsHeight)
    {
        lock (Built)
        {
            if (Built.TryGetValue(hipsHeight, out var controller)) return controller;
            controller = new AnimatorController("Player").AddParameter(PlayerClips.JumpHeight);
            var baseLayer = controller.AddLayer("Base");
            // Idle first: the state a new model starts in.
            baseLayer.AddState(nameof(PlayerAnimationState.Idle), PlayerClips.Of(PlayerAnimationState.Idle, hipsHeight));
            foreach (var clip in PlayerClips.All(hipsHeight))
                if (clip.Name != nameof(PlayerAnimationState.Idle)) baseLayer.AddState(clip.Name, clip);
            controller.AddLayer("Layer1", PlayerBones.UpperBody)
                .AddState("None", null)
                .AddState("Receive", PlayerClips.ReceiveOverlay(hipsHeight));
            Built[hipsHeight] = controller;
            return controller;
        }
    }
}
