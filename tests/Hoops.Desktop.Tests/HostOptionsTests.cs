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

public class SearchOptionTests
{
    [Theory]
    [InlineData("--search 127.0.0.2", "127.0.0.2")]
    [InlineData("--search 255.255.255.255", null)]
    [InlineData("--search 239.1.2.3", null)]
    [InlineData("--search 0.0.0.0", null)]
    [InlineData("--search localhost", null)]
    [InlineData("--search", null)]
    public void A_search_goes_to_one_machine_never_to_everyone(string line, string? address)
    {
        var (options, refusal) = HostOptions.Parse(line.Split(' '));
        Assert.Equal(address, options?.SearchAddress?.ToString());
        Assert.Equal(address == null, refusal != null);
    }
}
