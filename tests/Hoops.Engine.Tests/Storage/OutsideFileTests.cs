using Hoops.Engine.Storage;

namespace Hoops.Engine.Tests.Storage;

public sealed class OutsideFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_read_stops_at_its_bound_even_on_a_file_that_never_ends()
    {
        Assert.False(OutsideFile.TryReadBytes("/dev/zero", 1000, out _, out string error));
        Assert.Contains("larger than 1000 bytes", error);

        File.WriteAllBytes(_folder.File("exact"), new byte[1000]);
        Assert.True(OutsideFile.TryReadBytes(_folder.File("exact"), 1000, out var bytes, out _));
        Assert.Equal(1000, bytes.Length);

        Assert.False(OutsideFile.TryReadBytes(_folder.File("missing"), 1000, out _, out error));
        Assert.False(OutsideFile.TryReadBytes(_folder.Path, 1000, out _, out _)); // a folder
        Assert.NotEmpty(error);
    }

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
