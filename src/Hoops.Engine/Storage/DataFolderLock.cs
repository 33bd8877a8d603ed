namespace Hoops.Engine.Storage;

/// <summary>
/// Holds <c>hoops.lock</c> in the data folder open exclusively for as long as the game runs, so a
/// second copy of the game cannot write the same files. The file is never deleted: removing a
/// lock file while another process opens it would let two holders in.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hoops.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The held lock, or null with <paramref name="refusal"/> saying why, ready to show.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string refusal)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            refusal = "";
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            refusal = $"Hoops is already running with the data folder {folder}. Close it first, "
                + "or start this one with --data-dir pointing elsewhere.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"Hoops cannot lock its data folder ({path}: {e.Message}).";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();

    // Windows reports a sharing violation; elsewhere the refused lock surfaces as EWOULDBLOCK.
    private static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        unchecked((int)0x80070020) => true,
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };
}
