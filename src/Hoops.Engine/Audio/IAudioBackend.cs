namespace Hoops.Engine.Audio;

/// <summary>
/// Where sounds go: the host's audio device, or the silent backend. Voices are handles the
/// backend hands out; a finished or stopped voice simply stops reporting as playing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a new voice; overlapping plays of one clip each get their own.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>A paused voice holds its place and keeps its handle until resumed or stopped.</summary>
    void SetPaused(int voice, bool paused);
    /// <summary>Once a frame with real seconds: sound is untouched by the game's time scale.</summary>
    void Update(float realSeconds);
    /// <summary>Scales every voice, 0..1.</summary>
    float MasterVolume { get; set; }
}
