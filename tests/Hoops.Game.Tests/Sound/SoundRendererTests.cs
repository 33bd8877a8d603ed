/*
 * Checks how clips become WAV files, first byte by byte in memory and then as a folder on disk.
 * The first test encodes four samples and reads the header fields back at their offsets. The
 * second renders the shared sound bank into a fresh temporary folder, compares file names and one
 * file's size with the bank, and then tries a path that cannot be a folder.
 */
using System.Buffers.Binary;
using Hoops.Engine.Audio;
using Hoops.Engine.Core;
using Hoops.Game.Sound;

namespace Hoops.Game.Tests.Sound;

public class SoundRendererTests
{
    [Fact]
    public void A_wav_file_holds_the_clip_as_16_bit_mono_pcm()
    {
        var clip = new AudioClip("beep", new short[] { 0, 1000, -32768, 32767 }, 22050);
        var bytes = WavFile.Encode(clip);
        var span = bytes.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // The byte rate follows from the others: 22050 samples a second × 2 bytes = 44100.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (BinaryPrimitives.ReadInt16LittleEndian(span[20..]), BinaryPrimitives.ReadInt16LittleEndian(span[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(span[24..]), BinaryPrimitives.ReadInt32LittleEndian(span[28..]),
            BinaryPrimitives.ReadInt16LittleEndian(span[32..]), BinaryPrimitives.ReadInt16LittleEndian(span[34..])));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // Samples follow the 44-byte header, two bytes each. The clip holds both ends of the
        // 16-bit range, so clipping or a wrong byte order would show.
        var samples = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)));
        Assert.Equal(clip.Samples, samples);
    }

    [Fact]
    public void Every_clip_and_loop_is_written_once_and_an_unusable_folder_is_reported()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hoops-sounds-" + Guid.NewGuid().ToString("N"));
        var lines = new List<string>();
        try
        {
            using (Diagnostics.Capture(lines))
            {
                int written = SoundRenderer.RenderTo(dir, SoundBank.Shared);
                Assert.Equal(39 + 2 + 5, written);
                var files = Directory.GetFiles(dir, "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToArray();
                // Comparing the sorted names also catches two clips sharing a name, since the
                // later file would replace the earlier.
                Assert.Equal(SoundBank.Shared.AllClips().Select(c => c.Name).Order(), files);
                var whistle = File.ReadAllBytes(Path.Combine(dir, "SoundClipType_Start.wav"));
                Assert.Equal(44 + 2 * SoundBank.Shared.Effects.Single(r => r.clipType == SoundClipType.SoundClipType_Start).clip!.Samples.Length, whistle.Length);

                // A path below an existing file can't be created as a folder, so the renderer must
                // return -1 and log the failure instead of throwing.
                string blocked = Path.Combine(dir, "SoundClipType_Start.wav", "inside");
                Assert.Equal(-1, SoundRenderer.RenderTo(blocked, SoundBank.Shared));
            }
            Assert.Contains(lines, l => l.StartsWith("[SoundRenderer] cannot write sounds to"));
        }
        finally
        {
            // Runs even when a check fails; the folder may be missing if rendering broke down
            // early.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
