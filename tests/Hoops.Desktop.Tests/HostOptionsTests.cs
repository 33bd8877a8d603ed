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

    [Theory]
    [InlineData("--screenshot", "--screenshot expects a file name")]
    [InlineData("--dump-frame", "--dump-frame expects a file name")]
    [InlineData("--record", "--record expects a file name")]
    [InlineData("--replay", "--replay expects a file name")]
    [InlineData("--import-save", "--import-save expects a file name")]
    [InlineData("--render-sounds", "--render-sounds expects a folder")]
    [InlineData("--data-dir", "--data-dir expects a folder")]
    [InlineData("--scene", "--scene expects a scene name")]
    public void An_empty_value_is_no_value(string flag, string error)
    {
        var (options, refusal) = HostOptions.Parse(["--frames", "5", flag, ""]);
        Assert.Null(options);
        Assert.Equal(error, refusal);
    }
}
