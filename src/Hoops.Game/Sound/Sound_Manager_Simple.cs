using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Game.Account;

namespace Hoops.Game.Sound;

/// <summary>
/// Sound of the menu scenes: the menu effects and the lobby music. Every static operation is a
/// no-op while no manager exists.
/// </summary>
public class Sound_Manager_Simple : SoundManagerBase<Sound_Manager_Simple.SoundClipType_Simple, SoundClipInfo_Simple>
{
    public enum SoundClipType_Simple
    {
        SoundClipType_None = 0,
        SoundClipType_Focused_Player_Selector = 1,
        SoundClipType_Insert_Coin = 2,
    }

    public static Sound_Manager_Simple? instance { get => Singletons.Get<Sound_Manager_Simple>(); set => Singletons.Set(value); }

    public AudioClip? bgm_Lobby_New;

    // Copies of the record's switches taken when shown; the plays read the record itself.
    public bool _Is_Music_ON;
    public bool _Is_Sound_ON;
    public float _Volume_Music;
    public float _Volume_Sound;

    private static Sound_Manager_Simple? Live => Presence.Exists(instance) ? instance : null;

    protected override void OnEnabled()
    {
        instance = this;
        if (!Presence.Exists(Account_Manager.instance) || Account_Manager.instance!.gameData is not { } record) return;
        _Is_Music_ON = record.Is_Music_ON;
        _Is_Sound_ON = record.Is_Sound_ON;
        _Volume_Music = record.Volume_Music;
        _Volume_Sound = record.Volume_Sound;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public static void PlaySound_Effect(SoundClipType_Simple type) => Live?._PlaySound_Effect(type);

    public static void DelayPlaySound_Effect(SoundClipType_Simple type, float delayTime) => Live?.StartDelayedEffect(type, delayTime);

    public static void Stop_BGM() => Live?._Stop_BGM();

    public static void PlaySound_LobbyBGM() => Live?._PlaySound_BGM(Live.bgm_Lobby_New);

    /// <summary>Whether the lobby music plays; false without a manager.</summary>
    public static bool Is_Playing_BGM() => Live?._Is_Playing_BGM() ?? false;

    public static void SetVolume_BGM(float volume) => Live?.SetVolume(Live.source_BGM, volume);

    public static void SetVolume_Effect(float volume) => Live?.SetVolume(Live.source_Effect, volume);

    public static void SetVolume_All(float volume) => Live?.SetAllVolumes(volume);
}
