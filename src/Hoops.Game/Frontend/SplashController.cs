using System.Collections;
using Hoops.Engine.Core;
using Hoops.Engine.UI;
using Hoops.Game.Options;

namespace Hoops.Game.Frontend;

/// <summary>
/// The launch screen: picks the display language from the device locale, shows the logo, then
/// the intro background, and loads the first main scene behind its bar. Back quits.
/// </summary>
public class SplashController : Component
{
    /// <summary>The loading phase starts once per run of the app: remembered by the current runtime.</summary>
    public static bool isClicked
    {
        get => Runtime.Current?.Registry.Get<RunMemory>()?.clicked ?? false;
        set
        {
            if (Runtime.Current is { } runtime) runtime.Registry.GetOrAdd(static _ => new RunMemory()).clicked = value;
        }
    }

    private sealed class RunMemory
    {
        public bool clicked;
    }

    public UiProgressBar? slider;
    public float waitingTime_Logo;
    public float waitingTime_Bg;
    public SceneOperation? loadOp;
    public GameObject? Bg;
    public GameObject? Splash_Message;

    /// <summary>The device's language, unless the player picked one in the options.</summary>
    public void CheckLanguage() => PlayerOptions.Of(Runtime).ApplyLanguage();

    protected override void OnCreated() => CheckLanguage();

    protected override void OnFirstFrame()
    {
        if (slider != null) slider.Value = 0f;
        StartSeq(WaitForLogoTime());
    }

    private IEnumerator WaitForLogoTime()
    {
        yield return new WaitSeconds(waitingTime_Logo);
        Splash_Message?.SetActive(true);
        Bg?.SetActive(true);
        ClickIntroBg();
    }

    public void ClickIntroBg()
    {
        if (isClicked) return;
        isClicked = true;
        Splash_Message?.SetActive(false);
        slider?.GameObject.SetActive(true);
        StartSeq(WaitForLoadingTime());
    }

    private IEnumerator WaitForLoadingTime()
    {
        yield return new WaitSeconds(waitingTime_Bg);
        loadOp = Runtime.Scenes.LoadAsync(SceneControl.FirstMainScene, LoadMode.Replace);
    }

    protected override void OnFrame()
    {
        if (loadOp != null && slider != null) slider.Value = loadOp.Progress;
        if (KeyMap.Of(Runtime).Pressed(GameAction.Back)) Runtime.Quit();
    }
}
