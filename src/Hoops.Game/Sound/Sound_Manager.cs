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
    public MatchMusic lastMusic;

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

    public static void PlaySound_InGameBGMWin() => PlayMusic(MatchMusic.Win);

    public static void PlaySound_InGameBGMLose() => PlayMusic(MatchMusic.Lose);

    private static void PlayMusic(MatchMusic music)
    {
        if (!Presence.Exists(instance)) return;
        instance!.isInGameBgmPlaying = false;
        instance.lastMusic = music;
    }

    public void _PlaySound_Effect(SoundClipType type)
    {
        lastEffect = type;
        effectCount++;
    }
}

/// <summary>Which closing music the match asked for last.</summary>
public enum MatchMusic { None, Win, Lose }
