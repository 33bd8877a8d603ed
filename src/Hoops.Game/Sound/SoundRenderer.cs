using Hoops.Engine.Core;

namespace Hoops.Game.Sound;

/// <summary>
/// Writes every clip and music loop of the bank into a folder as WAV files, named after the clip,
/// so the sounds can be heard and measured on a machine without a sound device.
/// </summary>
public static class SoundRenderer
{
    /// <summary>The number of files written, or -1 with a diagnostic when the folder cannot be used.</summary>
    public static int RenderTo(string directory, SoundBank bank)
    {
        try
        {
            Directory.CreateDirectory(directory);
            bank.PrepareAll();
            int written = 0;
            foreach (var clip in bank.AllClips())
            {
                File.WriteAllBytes(Path.Combine(directory, clip.Name + ".wav"), WavFile.Encode(clip));
                written++;
            }
            Diagnostics.Log($"[SoundRenderer] wrote {written} sounds to {Path.GetFullPath(directory)}");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Diagnostics.Log($"[SoundRenderer] cannot write sounds to \"{directory}\": {e.Message}");
            return -1;
        }
    }
}
