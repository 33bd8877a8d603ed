using Hoops.Engine.Core;

namespace Hoops.Game.Control;

/// <summary>The hub of the touch controls' events. So far only its master switch.</summary>
public class UI_GameEvent : Component
{
    public static UI_GameEvent? Instance;

    public bool enableEvent = true;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
