using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Engine.Storage;

namespace Hoops.Game.Sound;

/// <summary>
/// Sound of the match and shot derby scenes: effects by kind, the in-game, win, lose and fever
/// music, and the volumes. Every static operation is a no-op while no manager exists.
/// </summary>
public class Sound_Manager : SoundManagerBase<SoundClipType, SoundClipInfo>
{
    /// <summary>The stored overall volume that <see cref="SwitchVolume_All"/> flips between 1 and 0.</summary>
    public const string VolumeKey = "Sound";

    public static Sound_Manager? instance { get => Singletons.Get<Sound_Manager>(); set => Singletons.Set(value); }

    public AudioSource? source_BGM2;
    public AudioClip? bgm_InGame;
    public AudioClip? bgm_Win;
    public AudioClip? bgm_Lose;
    public AudioClip? bgm_Fever;

    // What the match asked for last, readable without a sound device.
    public SoundClipType lastEffect;
    public int effectCount;
    public MatchMusic lastMusic;

    // Scene value: the stored settings the volume lives in.
    public ISettings settings = new MemorySettings();

    private static Sound_Manager? Live => Presence.Exists(instance) ? instance : null;

    protected override void OnCreated()
    {
        instance = this;
        SetVolume_All(StoredVolume());
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static void PlaySound_Effect(SoundClipType type)
    {
        var m = Live;
        if (m == null) return;
        m.lastEffect = type;
        m.effectCount++;
        m._PlaySound_Effect(type);
    }

    public static void DelayPlaySound_Effect(SoundClipType type, float delayTime) => Live?.StartDelayedEffect(type, delayTime);

    public static void Stop_BGM() => Live?._Stop_BGM();

    public static void Stop_BGM2() => Clear(Live?.source_BGM2);

    public static void PlaySound_InGameBGM() => Live?._PlaySound_BGM(Live.bgm_InGame);

    public static void PlaySound_InGameBGMWin() => PlayClosingMusic(MatchMusic.Win);

    public static void PlaySound_InGameBGMLose() => PlayClosingMusic(MatchMusic.Lose);

    private static void PlayClosingMusic(MatchMusic music)
    {
        var m = Live;
        if (m == null) return;
        m.lastMusic = music;
        m._PlaySound_BGM(music == MatchMusic.Win ? m.bgm_Win : m.bgm_Lose);
    }

    /// <summary>The fever music on the second channel, whatever the music switch says.</summary>
    public static void PlaySound_InGameBGMFever()
    {
        var m = Live;
        if (m?.source_BGM2 != null) Restart(m.source_BGM2, m.bgm_Fever);
    }

    public static void SetVolume_BGM(float volume) => Live?.SetVolume(Live.source_BGM, volume);

    public static void SetVolume_Effect(float volume) => Live?.SetVolume(Live.source_Effect, volume);

    public static void SetVolume_All(float volume) => Live?.SetAllVolumes(volume);

    /// <summary>The music channel's volume; 0 without a manager.</summary>
    public static float GetVolume() => Live?.source_BGM?.Volume ?? 0f;

    /// <summary>Mutes everything, or brings it back to full, and remembers the choice.</summary>
    public static void SwitchVolume_All()
    {
        var m = Live;
        if (m == null) return;
        float volume = m.settings.GetFloat(VolumeKey, 1f) > 0f ? 0f : 1f;
        SetVolume_All(volume);
        m.settings.SetFloat(VolumeKey, volume);
    }

    // The fever channel follows the overall volume too.
    protected override void SetAllVolumes(float volume)
    {
        base.SetAllVolumes(volume);
        SetVolume(source_BGM2, volume);
    }

    // A muted game stays muted in the next scene; a damaged value is reported and played at full.
    private float StoredVolume()
    {
        float stored = settings.GetFloat(VolumeKey, 1f);
        if (float.IsFinite(stored) && stored >= 0f && stored <= 1f) return stored;
        Diagnostics.Log($"[Sound_Manager] the stored \"{VolumeKey}\" volume {stored} is not between 0 and 1; playing at full volume");
        return 1f;
    }
}

/// <summary>Which closing music the match asked for last.</summary>
public enum MatchMusic { None, Win, Lose }
