/*
 * Feeds argument arrays to CliArguments.Parse and checks both of its results. A good command line
 * gives a value and a null error; a bad one gives null and an error text that contains the reason.
 */
using Lumadrift.Gif.Cli;

namespace Lumadrift.Gif.Tests;

public class CliArgumentsTests
{
    [Fact]
    public void FolderOutputAndOptionsAreRead()
    {
        var parsed = CliArguments.Parse(["frames", "out.gif", "--fps", "60", "--once", "--sampling", "3", "--full-frames", "--threads", "2"], out var error);

        Assert.Null(error);
        // --once arrives as false in the loop setting; without the flag it is null, not true, as
        // the next test shows.
        Assert.Equal(new CliArguments("frames", "out.gif", 60f, false, 3, true, 2), parsed);
    }

    [Fact]
    public void RateAndLoopLeftOutAreLeftToTheManifest()
    {
        var parsed = CliArguments.Parse(["frames", "out.gif"], out _);

        Assert.Equal((null, null, null), (parsed!.FramesPerSecond, parsed.Loop, parsed.Threads));
    }

    /// <summary>
    /// An --fps with nothing after it gets the same reason as one whose value is out of range.
    /// </summary>
    [Theory]
    [InlineData("expected an input folder and an output file", "frames")]
    [InlineData("expected an input folder and an output file", "frames", "out.gif", "extra")]
    [InlineData("bad option or value: --fps", "frames", "out.gif", "--fps", "0")]
    [InlineData("bad option or value: --fps", "frames", "out.gif", "--fps")]
    [InlineData("bad option or value: --sampling", "frames", "out.gif", "--sampling", "31")]
    [InlineData("bad option or value: --threads", "frames", "out.gif", "--threads", "0")]
    [InlineData("bad option or value: --colours", "frames", "out.gif", "--colours", "8")]
    public void BadCommandLineIsRefusedWithAReason(string reason, params string[] args)
    {
        Assert.Null(CliArguments.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
