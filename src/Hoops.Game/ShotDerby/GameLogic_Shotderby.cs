using Hoops.Engine.Core;

namespace Hoops.Game.ShotDerby;

/// <summary>The shooting contest's driver. So far only its instance, which tells the match hoops to stand aside.</summary>
public class GameLogic_Shotderby : Component
{
    public static GameLogic_Shotderby? instance { get => Singletons.Get<GameLogic_Shotderby>(); set => Singletons.Set(value); }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
