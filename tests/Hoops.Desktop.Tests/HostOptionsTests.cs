/*
 * Checks that the command line parser accepts a frame dump only together with a file name, a frame
 * count and a window, and otherwise returns the exact refusal text for what is wrong.
 */
namespace Hoops.Desktop.Tests;

public class HostOptionsTests
{
    [Theory]
    [InlineData("--frames 5 --dump-frame f.dump", null)]
    [InlineData("--frames 5 --dump-frame", "--dump-frame expects a file name")]
    [InlineData("--dump-frame f.dump", "--dump-frame needs --frames N")]
    [InlineData("--headless --frames 5 --dump-frame f.dump", "--dump-frame needs a window; drop --headless")]
    public void The_frame_dump_needs_a_file_a_frame_count_and_a_window(string line, string? error)
    {
        var (options, refusal) = HostOptions.Parse(line.Split(' '));
        Assert.Equal(error, refusal);
        if (error == null) Assert.Equal("f.dump", options!.DumpFrame);
    }
}
