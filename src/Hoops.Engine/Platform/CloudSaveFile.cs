using System.Text.Json;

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

    public static CloudSaveFile? Read(string path)
    {
        if (!File.Exists(path)) return null;
        return JsonSerializer.Deserialize<CloudSaveFile>(File.ReadAllBytes(path))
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
