using Hoops.Engine.Core;

namespace Hoops.Game.Frontend;

/// <summary>
/// The display keeper: one for the run. Screen sleep, the window and its size are the desktop
/// host's business, so its values are held only.
/// </summary>
public class DisplayManager : Component
{
    public static DisplayManager? instance;

    public bool neverSleep = true;
    public int widthSetting = 1280;
    public int heightSetting = 720;
    public bool isFullScreen = true;

    protected override void OnCreated()
    {
        if (Presence.Exists(instance) && instance != this && instance!.Runtime == Runtime)
        {
            Enabled = false;
            GameObject.SetActive(false);
            Runtime.Destroy(GameObject);
            return;
        }
        instance = this;
        Runtime.MakePersistent(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
