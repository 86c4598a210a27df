using Lumadrift.Gif.Cli;

namespace Lumadrift.Gif.Tests;

public class CliArgumentsTests
{
    [Fact]
    public void FolderOutputAndOptionsAreRead()
    {
        var parsed = CliArguments.Parse(["frames", "out.gif", "--fps", "60", "--once", "--sampling", "3", "--full-frames"], out var error);

        Assert.Null(error);
        Assert.Equal(new CliArguments("frames", "out.gif", 60f, false, 3, true), parsed);
    }

    [Theory]
    [InlineData("expected an input folder and an output file", "frames")]
    [InlineData("expected an input folder and an output file", "frames", "out.gif", "extra")]
    [InlineData("bad option or value: --fps", "frames", "out.gif", "--fps", "0")]
    [InlineData("bad option or value: --fps", "frames", "out.gif", "--fps")]
    [InlineData("bad option or value: --sampling", "frames", "out.gif", "--sampling", "31")]
    [InlineData("bad option or value: --colours", "frames", "out.gif", "--colours", "8")]
    public void BadCommandLineIsRefusedWithAReason(string reason, params string[] args)
    {
        Assert.Null(CliArguments.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
