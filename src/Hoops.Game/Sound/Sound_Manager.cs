using Hoops.Engine.Core;

namespace Hoops.Game.Sound;

/// <summary>
/// The match's sound effects and music. Only the requests are here so far: they reach the live
/// manager, which notes the latest one; without a manager nothing happens.
/// </summary>
public class Sound_Manager : Component
{
    public static Sound_Manager? instance;

    public SoundClipType lastEffect;
    public int effectCount;
    public bool isInGameBgmPlaying;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static void PlaySound_Effect(SoundClipType type)
    {
        if (Presence.Exists(instance)) instance!._PlaySound_Effect(type);
    }

    public static void PlaySound_InGameBGM()
    {
        if (Presence.Exists(instance)) instance!.isInGameBgmPlaying = true;
    }

    public void _PlaySound_Effect(SoundClipType type)
    {
        lastEffect = type;
        effectCount++;
    }
}
