using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>
/// The display keeper: one for the run, surviving every scene change. Screen sleep, the window
/// and its size, and ending the process on quit are the desktop host's business.
/// </summary>
public class DisplayManager : Component
{
    public static DisplayManager? instance { get => Singletons.Get<DisplayManager>(); set => Singletons.Set(value); }

    protected override void OnCreated()
    {
        PersistentSingleton.Claim(this);
    }

    protected override void OnDestroyed()
    {
        PersistentSingleton.Release(this);
    }
}
