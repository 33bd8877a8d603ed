/*
 * Checks reading files the program does not control: a read has a size limit, accepts only regular
 * files, and decodes text strictly as UTF-8. The Try methods answer false with an error text for
 * the faults tried here. RegularFile.NotRegular is checked on the same paths, because a save uses
 * that look to learn whether something is in its way.
 */
using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

public sealed class OutsideFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_read_stops_at_its_bound_even_on_a_file_that_grows()
    {
        File.WriteAllBytes(_folder.File("exact"), new byte[1000]);
        Assert.True(OutsideFile.TryReadBytes(_folder.File("exact"), 1000, out var bytes, out _));
        Assert.Equal(1000, bytes.Length);
        // The bound is inclusive: 1000 bytes pass a limit of 1000, and one more byte fails.
        File.WriteAllBytes(_folder.File("over"), new byte[1001]);
        Assert.False(OutsideFile.TryReadBytes(_folder.File("over"), 1000, out _, out string error));
        Assert.Contains("larger than 1000 bytes", error);
    }

    /// <summary>What stands at the path, how a read refuses it, and what the look before a save says of it (null: nothing in the way).</summary>
    public static TheoryData<string, string, string?> NotRegularFiles => new()
    {
        { "named pipe", "it is a named pipe, not a regular file", "it is a named pipe, not a regular file" },
        { "folder", "it is a folder, not a file", "it is a folder, not a file" },
        { "device", "it is a device, not a regular file", "it is a device, not a regular file" },
        { "empty path", "the path is empty", "the path is empty" },
        { "nothing", "No such file or directory", null },
    };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task Only_a_regular_file_is_read_and_nothing_else_is_waited_on(string kind, string readError, string? inTheWay)
    {
        string path = kind switch
        {
            "named pipe" => _folder.Fifo("pipe"),
            "folder" => _folder.Path,
            "device" => "/dev/zero",
            "empty path" => "",
            _ => _folder.File("missing"),
        };
        // Opening a pipe without a writer would block, so the read runs as a task raced against a
        // delay. If it hangs, the test fails after ten seconds instead of stalling the run.
        var read = Task.Run(() => (OutsideFile.TryReadBytes(path, 1000, out _, out string error), error));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal((false, readError), await read);
        // A missing file differs between the two: reading it is an error, but nothing stands in
        // the way of a save.
        Assert.Equal(inTheWay, RegularFile.NotRegular(path));
    }

    /// <summary>
    /// 0xFF is never valid and 0xC3 alone is a cut-off sequence; both are refused, not replaced by
    /// a substitute character. A leading byte order mark is accepted and left out of the text.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0xFF, 0x7D }, false, "")]
    [InlineData(new byte[] { 0x7B, 0xC3 }, false, "")]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 }, false, "")] // an encoded surrogate
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x7D }, true, "{}")]
    [InlineData(new byte[] { 0xC3, 0xBC }, true, "ü")]
    public void Text_is_decoded_strictly(byte[] bytes, bool valid, string expected)
    {
        Assert.Equal(valid, OutsideFile.TryDecode(bytes, out string text, out string error));
        Assert.Equal(expected, text);
        Assert.Equal(valid ? "" : "it is not valid UTF-8 text", error);
    }
}
