using Hoops.Engine.Core;

namespace Hoops.Game.Control;

/// <summary>The keyboard mapping of the touch controls. So far only its switch.</summary>
public class Input_Manager : Component
{
    public static Input_Manager? Instance;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
