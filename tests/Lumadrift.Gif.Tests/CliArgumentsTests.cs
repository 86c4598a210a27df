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
    [InlineData("frames")]
    [InlineData("frames", "out.gif", "extra")]
    [InlineData("frames", "out.gif", "--fps", "0")]
    [InlineData("frames", "out.gif", "--fps")]
    [InlineData("frames", "out.gif", "--sampling", "31")]
    [InlineData("frames", "out.gif", "--colours", "8")]
    public void BadCommandLineIsRefusedWithAReason(params string[] args)
    {
        Assert.Null(CliArguments.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
