using System.Collections;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;

namespace Hoops.Game.Sound;

/// <summary>
/// What both sound managers do alike: effects looked up by kind and played over each other on
/// the effect channel, music on the music channel, each gated by the player's switches.
/// </summary>
public abstract class SoundManagerBase<TType, TRow> : Component
    where TType : struct, Enum
    where TRow : SoundClipRow<TType>
{
    public AudioSource? source_BGM;
    public AudioSource? source_Effect;
    public List<TRow> soundInfoList = new();

    // Its own random source: picking a bounce's pitch must never shift the match's random draws.
    private readonly SeededRandom _variation = new(0x5EED50D);

    /// <summary>The first row of that kind, once, over whatever else is sounding; only with sound on.</summary>
    public void _PlaySound_Effect(TType type)
    {
        var row = RowOf(type);
        if (row?.clip == null || source_Effect == null || !SoundSwitches.SoundOn) return;
        int pick = row.variants.Length == 0 ? 0 : _variation.Range(0, row.variants.Length + 1);
        source_Effect.PlayOneShot(pick == 0 ? row.clip : row.variants[pick - 1]);
    }

    /// <summary>Replaces the music, only with music on; with music off what plays is left alone.</summary>
    public void _PlaySound_BGM(AudioClip? clip)
    {
        if (!SoundSwitches.MusicOn || source_BGM == null) return;
        Restart(source_BGM, clip);
    }

    public void _Stop_BGM() => Clear(source_BGM);

    public bool _Is_Playing_BGM() => source_BGM != null && source_BGM.IsPlaying;

    public void _Pause_BGM() => source_BGM?.Pause();

    public void _Resume_BGM() => source_BGM?.UnPause();

    protected void StartDelayedEffect(TType type, float delayTime) => StartSeq(Co_DelayPlaySound_Effect(type, delayTime));

    protected void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.Volume = volume;
    }

    /// <summary>One volume for every channel this manager plays on.</summary>
    protected virtual void SetAllVolumes(float volume)
    {
        SetVolume(source_BGM, volume);
        SetVolume(source_Effect, volume);
    }

    protected static void Restart(AudioSource source, AudioClip? clip)
    {
        Clear(source);
        source.Clip = clip;
        source.Play();
    }

    protected static void Clear(AudioSource? source)
    {
        if (source == null) return;
        source.Stop();
        source.Clip = null;
    }

    // Game time: a frozen game holds the effect back; the switch is read when it finally plays.
    private IEnumerator Co_DelayPlaySound_Effect(TType type, float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        _PlaySound_Effect(type);
    }

    private TRow? RowOf(TType type)
    {
        foreach (var row in soundInfoList)
            if (row != null && EqualityComparer<TType>.Default.Equals(row.clipType, type)) return row;
        return null;
    }
}
