using System.Text.Json;
using Hoops.Engine.Storage;

namespace Hoops.Engine.Platform;

/// <summary>
/// One saved game as the stand-in keeps it in the cloud folder: its bytes and metadata in one
/// file, replaced atomically, so a second device reading the folder sees either copy whole.
/// </summary>
internal sealed class CloudSaveFile
{
    public long Revision { get; set; }
    public long PlayedTimeTicks { get; set; }
    public string Description { get; set; } = "";
    public DateTime ModifiedUtc { get; set; }
    public byte[] Data { get; set; } = [];

    /// <summary>Far above any saved game: a save record's few megabytes of text, base64 in JSON.</summary>
    public const int MaxFileBytes = 16 << 20;

    /// <summary>The saved game at <paramref name="path"/>, null when there is none; a file that is no regular one, too big or damaged throws.</summary>
    public static CloudSaveFile? Read(string path)
    {
        if (!File.Exists(path)) return null;
        if (!OutsideFile.TryReadBytes(path, MaxFileBytes, out var bytes, out string error)) throw new IOException(error);
        return JsonSerializer.Deserialize<CloudSaveFile>(bytes)
            ?? throw new JsonException($"{path} holds no saved game");
    }

    public void Write(string path)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(JsonSerializer.SerializeToUtf8Bytes(this));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public SavedGame ToSavedGame(string name) =>
        new(name, Revision, TimeSpan.FromTicks(PlayedTimeTicks), Description);
}
