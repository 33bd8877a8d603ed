using Hoops.Engine.Audio;

namespace Hoops.Game.Sound;

/// <summary>
/// One row of a sound manager's clip table. <see cref="variants"/> are the same sound at slightly
/// other pitches; a play picks among the clip and them, so a run of bounces never sounds like a
/// machine gun.
/// </summary>
public abstract class SoundClipRow<TType> where TType : struct, Enum
{
    public TType clipType;
    public AudioClip? clip;
    public AudioClip[] variants = Array.Empty<AudioClip>();
}

public sealed class SoundClipInfo : SoundClipRow<SoundClipType>;

public sealed class SoundClipInfo_Simple : SoundClipRow<Sound_Manager_Simple.SoundClipType_Simple>;
