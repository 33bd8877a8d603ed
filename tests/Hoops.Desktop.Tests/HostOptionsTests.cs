/*
 * Pins down which command lines HostOptions.Parse accepts and the exact message it refuses the
 * others with. Parse returns a pair of options and refusal: an accepted line has a null refusal,
 * and only then do the tests look into the options. Most rows are split at spaces into arguments,
 * so an empty argument has to be passed as an array.
 */
namespace Hoops.Desktop.Tests;

public class HostOptionsTests
{
    /// <summary>
    /// The first row is the accepted form; each other row breaks one condition: the file name, the
    /// frame count or the window.
    /// </summary>
    [Theory]
    [InlineData("--frames 5 --dump-frame f.dump", null)]
    [InlineData("--frames 5 --dump-frame", "--dump-frame expects a file name")]
    [InlineData("--dump-frame f.dump", "--dump-frame needs --frames N")]
    [InlineData("--headless --frames 5 --dump-frame f.dump", "--dump-frame needs a window; drop --headless")]
    public void The_frame_dump_needs_a_file_a_frame_count_and_a_window(string line, string? error)
    {
        var (options, refusal) = HostOptions.Parse(line.Split(' '));
        Assert.Equal(error, refusal);
        // The options may be read only after the refusal is known to be null.
        if (error == null) Assert.Equal("f.dump", options!.DumpFrame);
    }

    /// <summary>
    /// Each flag that takes a file, folder or scene treats an empty string like a missing value.
    /// </summary>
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
        // The frame count is given so that --dump-frame cannot be refused for lacking one instead.
        var (options, refusal) = HostOptions.Parse(["--frames", "5", flag, ""]);
        Assert.Null(options);
        Assert.Equal(error, refusal);
    }

    /// <summary>
    /// Rounds 0 and 16 lie just outside the range, and 15 is its accepted upper end. The round and
    /// trained flags are refused without --career even when the simulation is on.
    /// </summary>
    [Theory]
    [InlineData("--headless --simulate --career", null)]
    [InlineData("--headless --simulate --career --round 15 --trained --matches 200", null)]
    [InlineData("--headless --career", "--career needs --headless --simulate")]
    [InlineData("--headless --simulate --round 3", "--round and --trained need --career")]
    [InlineData("--headless --simulate --trained", "--round and --trained need --career")]
    [InlineData("--headless --simulate --career --round 16", "--round expects a round from 1 to 15")]
    [InlineData("--headless --simulate --career --round 0", "--round expects a round from 1 to 15")]
    public void A_career_simulation_needs_the_simulation_and_a_real_round(string line, string? error)
    {
        var (options, refusal) = HostOptions.Parse(line.Split(' '));
        Assert.Equal(error, refusal);
        if (error == null) Assert.True(options!.Career);
    }

    /// <summary>
    /// A bare --vs means versus. In refused rows the pairing is null and is not compared.
    /// </summary>
    [Theory]
    [InlineData("--headless --simulate --vs", Hoops.Game.Match.VsPairing.Versus, null)]
    [InlineData("--headless --simulate --vs versus --matches 3", Hoops.Game.Match.VsPairing.Versus, null)]
    [InlineData("--headless --simulate --vs coop --seed 4", Hoops.Game.Match.VsPairing.Coop, null)]
    [InlineData("--headless --simulate --vs duo", null, "--vs expects coop, versus or nothing")]
    [InlineData("--headless --vs coop", null, "--vs needs --headless --simulate")]
    [InlineData("--headless --simulate --career --vs", null, "--vs and --career cannot be used together")]
    public void A_simulation_for_two_is_versus_or_coop(string line, Hoops.Game.Match.VsPairing? pairing, string? error)
    {
        var (options, refusal) = HostOptions.Parse(line.Split(' '));
        Assert.Equal(error, refusal);
        if (error == null) Assert.Equal(pairing, options!.Vs);
    }
}

/// <summary>
/// Covers --search, whose value must be the numeric address of a single machine.
/// </summary>
public class SearchOptionTests
{
    /// <summary>
    /// The loopback address passes; the broadcast, multicast and unspecified addresses, a host name
    /// and a missing value are refused.
    /// </summary>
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
        // Refused options may be null, which then matches the null address expected.
        Assert.Equal(address, options?.SearchAddress?.ToString());
        // A refusal must be present exactly when no address is expected.
        Assert.Equal(address == null, refusal != null);
    }
}
