using Lumadrift.Desktop.Hosting;

namespace Lumadrift.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var o = DesktopOptions.Parse([
            "--headless", "--script", "s.txt", "--seed", "-7", "--data-dir", "d", "--pictures-dir", "p",
            "--sdk-level", "29", "--permission", "denied", "--free-mb", "3", "--ads", "fail", "--screen", "1366x768",
        ]);

        Assert.True(o.Headless);
        Assert.Equal(("s.txt", -7, "d", "p", 29), (o.ScriptFile, o.Seed, o.DataDir, o.PicturesDir, o.SdkLevel));
        Assert.Equal((PermissionMode.Denied, 3L, AdsMode.Fail), (o.Permission, o.FreeMegabytes, o.Ads));
        Assert.Equal((1366, 768), o.Size);
        Assert.Equal((800, 1280), DesktopOptions.Parse(["--window", "800X1280"]).Size);
    }

    [Fact]
    public void DefaultsAreTheDesktopsOwn()
    {
        var o = DesktopOptions.Parse([]);

        Assert.False(o.Headless);
        Assert.Equal((34, PermissionMode.Ask, AdsMode.Ok), (o.SdkLevel, o.Permission, o.Ads));
        Assert.Null(o.Seed);
        Assert.Null(o.FreeMegabytes);
        Assert.EndsWith("lumadrift", o.DataDir, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed needs a whole number")]
    [InlineData("--sdk-level 0", "of at least 1")]
    [InlineData("--free-mb -1", "of at least 0")]
    [InlineData("--permission maybe", "--permission takes ask | granted | denied")]
    [InlineData("--ads sometimes", "--ads takes ok | fail")]
    [InlineData("--window 1280", "--window takes a size such as 1280x720, not '1280'")]
    [InlineData("--screen 0x720", "--screen takes a size such as 1280x720")]
    [InlineData("--screen -5x720", "--screen takes a size such as 1280x720")]
    public void WrongCommandLinesSayWhatIsWrong(string args, string message)
    {
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AWrongCommandLineExitsWithUsage()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        Assert.Equal(2, Launcher.Run(["--bogus"], output, errors));
        Assert.Contains("usage: lumadrift", errors.ToString());
    }

    [Theory]
    [InlineData("--contact-sheet", "*.png")]
    [InlineData("--export-audio", "*.wav")]
    public void OfflineToolsWriteTheirFilesAndExitZero(string option, string pattern)
    {
        var dir = Directory.CreateTempSubdirectory("lumadrift-tool").FullName;
        try
        {
            Assert.Equal(0, Launcher.Run([option, dir], TextWriter.Null, TextWriter.Null));
            Assert.NotEmpty(Directory.GetFiles(dir, pattern));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
