using System.Numerics;
using Hoops.Engine.Core;
using Hoops.Engine.Rendering;
using Hoops.Engine.UI;

namespace Hoops.Game.Scenes;

/// <summary>Keeps a UI label over a point of the world, as the main camera sees it.</summary>
public sealed class ScreenLabel : Component
{
    public Transform? Target;
    public Vector3 Offset = new(0f, 0.25f, 0f);
    public Camera? Camera;

    protected override void OnLateFrame()
    {
        if (!Presence.Exists(Target) || !Presence.Exists(Camera)) return;
        var v = Camera!.WorldToViewportPoint(Target!.Position + Offset);
        Transform.LocalPosition = new Vector3((v.X - 0.5f) * UiScaler.ReferenceWidth, (v.Y - 0.5f) * UiScaler.ReferenceHeight, 0f);
    }
}
