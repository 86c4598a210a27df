/*
 * Checks the command line from both ends: how arguments become options or a usage error, and what
 * the launcher does with them. The parsing tests call the parser directly and compare values or
 * message fragments. The launcher tests pass in text writers and read exit codes and output, and
 * the two offline tools run through a shared helper that gives them a temporary folder, compares
 * it with the printed list and deletes it afterwards.
 */
using Lumadrift.Desktop.Hosting;

namespace Lumadrift.Desktop.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The value -7 starts with a dash and must still be read as the seed's value, not as
        // another option.
        var o = DesktopOptions.Parse([
            "--headless", "--script", "s.txt", "--seed", "-7", "--data-dir", "d", "--pictures-dir", "p",
            "--sdk-level", "29", "--permission", "denied", "--free-mb", "3", "--ads", "fail", "--screen", "1366x768",
        ]);

        Assert.True(o.Headless);
        Assert.Equal(("s.txt", -7, "d", "p", 29), (o.ScriptFile, o.Seed, o.DataDir, o.PicturesDir, o.SdkLevel));
        Assert.Equal((PermissionMode.Denied, 3L, AdsMode.Fail), (o.Permission, o.FreeMegabytes, o.Ads));
        Assert.Equal((1366, 768), o.Size);
        // --window and --screen both fill Size, and the separator may be a capital X.
        Assert.Equal((800, 1280), DesktopOptions.Parse(["--window", "800X1280"]).Size);
    }

    [Fact]
    public void DefaultsAreTheDesktopsOwn()
    {
        var o = DesktopOptions.Parse([]);

        Assert.False(o.Headless);
        Assert.Equal((34, PermissionMode.Ask, AdsMode.Ok), (o.SdkLevel, o.Permission, o.Ads));
        // Null records that no value was given, which keeps "not set" apart from a real 0.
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
        // Splitting at spaces turns "--seed x" into an option and its value, while a lone "--seed"
        // has no value at all. The expected texts are fragments, so wording around them may
        // change.
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AWrongCommandLineExitsWithUsage()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // A usage error becomes exit code 2 and a text on the error writer; the exception does not
        // leave Run. A script that fails exits with 1 instead.
        Assert.Equal(2, Launcher.Run(["--bogus"], output, errors));
        Assert.Contains("usage: lumadrift", errors.ToString());
    }

    [Fact]
    public void TheContactSheetToolWritesASheetAndASampleCardPerType()
    {
        var written = RunOfflineTool("--contact-sheet", files =>
        {
            foreach (var file in files)
            {
                var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                if (Path.GetFileName(file).StartsWith("sample_", StringComparison.Ordinal))
                {
                    Assert.Equal((1080, 600), (image.Width, image.Height)); // the still card at 4x
                }

                // Data holds channel bytes, not pixels. Two RGBA colours give at most 8 different
                // byte values, so more than 8 proves at least three colours.
                Assert.True(image.Data.Distinct().Count() > 8, $"{file} is nearly one colour");
            }
        });

        // Ordinal order puts capitals before small letters, so the sheets come before the sample
        // cards.
        Assert.Equal(["A.png", "B.png", "C.png", "sample_A.png", "sample_B.png", "sample_C.png"], written);
    }

    [Fact]
    public void TheAudioToolWritesEverySoundAsWav()
    {
        var written = RunOfflineTool("--export-audio", files =>
        {
            foreach (var file in files)
            {
                var bytes = File.ReadAllBytes(file);
                Assert.True(bytes.Length > 1000, $"{file} has only {bytes.Length} bytes");
                // Bytes 4 to 7 hold a size that differs from file to file, so they are masked with
                // dots before comparing.
                Assert.Equal("RIFF....WAVE", string.Concat(bytes.Take(12).Select((b, i) => i is >= 4 and < 8 ? '.' : (char)b)));
            }
        });

        Assert.Equal(Lumadrift.Content.Audio.AudioContent.AllNames.Select(n => n + ".wav").Order(StringComparer.Ordinal), written);
    }

    // Runs the tool into a fresh folder; every file it names is in the folder and every file there is named.
    private static string[] RunOfflineTool(string option, Action<string[]> check)
    {
        var dir = Directory.CreateTempSubdirectory("lumadrift-tool").FullName;
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, Launcher.Run([option, dir], output, TextWriter.Null));
            // The file system promises no order, so both lists are sorted the same way before they
            // are compared.
            var files = Directory.GetFiles(dir).Order(StringComparer.Ordinal).ToArray();
            // Each output line begins with the file's path, set off by two spaces from whatever
            // follows; Trim also removes a carriage return left by the split.
            var named = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split("  ")[0].Trim()).Order(StringComparer.Ordinal);
            Assert.Equal(files, named);
            // The check has to run here, while the files still exist: the finally block deletes
            // the folder even when an assertion fails.
            check(files);
            return files.Select(f => Path.GetFileName(f)).ToArray();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
