/*
 * Runs the command line's parse and run steps on a temporary folder that holds the input frames
 * and also receives out.gif, then decodes that file to check pictures, delays and looping. A test
 * first fills the folder with raw frames and a manifest, or with PNG files, and then calls RunCli;
 * the refusal test calls FrameFolder.Read directly to see its exception. xUnit makes a new
 * instance for each test case, so cases do not share a folder.
 */
using Lumadrift.Gif.Cli;
using Lumadrift.Gif.Tests.Support;

namespace Lumadrift.Gif.Tests;

/// <summary>The command line on real folders: raw frames with a manifest, PNG frames, and what is refused.</summary>
public sealed class CliFrameFolderTests : IDisposable
{
    private const int Width = 12;
    private const int Height = 8;
    private readonly string folder = Directory.CreateTempSubdirectory("lumadrift-gif-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Twenty colours at most keep a frame within one GIF palette, so it can be compared exactly,
    /// and a different seed per frame makes a wrong order show.
    /// </summary>
    private static List<byte[]> Animation() =>
        [.. Enumerable.Range(0, 5).Select(i => Pictures.RandomFromPalette(Width, Height, 20, seed: 40 + i))];

    /// <summary>
    /// The manifest is written as given, so a test can make it disagree with the files beside it.
    /// </summary>
    private void WriteRaw(IReadOnlyList<byte[]> frames, string manifest)
    {
        File.WriteAllText(Path.Combine(folder, "manifest.json"), manifest);
        for (var i = 0; i < frames.Count; i++)
        {
            File.WriteAllBytes(Path.Combine(folder, $"frame_{i:000}.rgba"), frames[i]);
        }
    }

    /// <summary>
    /// Parse returns null on a bad command line; the check of the error comes before the arguments
    /// are used, so a failed parse shows its reason.
    /// </summary>
    private string RunCli(params string[] options)
    {
        var output = Path.Combine(folder, "out.gif");
        var arguments = CliArguments.Parse([folder, output, .. options], out var error)!;
        Assert.Null(error);
        Assert.Equal(0, Program.Run(arguments));
        return output;
    }

    [Fact]
    public void RawFramesAreEncodedInOrderWithTheManifestsDelayAndLoop()
    {
        var frames = Animation();
        WriteRaw(frames, $$"""{"width":{{Width}},"height":{{Height}},"frames":5,"delay_cs":2,"loop":0,"variant":"x","tags":["a"]}""");

        var gif = File.ReadAllBytes(RunCli());

        var decoded = DecodedGif.From(gif);
        Gifs.AssertSamePictures(frames, decoded.Frames);
        Assert.All(decoded.DelaysMs, ms => Assert.Equal(20, ms));
        // Looping is stored as an application extension, so a manifest with loop 0 must yield one
        // such block.
        Assert.Single(GifBlockWalker.Walk(gif).Applications);
    }

    [Fact]
    public void FlagsOnTheCommandLineWinOverTheManifest()
    {
        WriteRaw(Animation(), $$"""{"width":{{Width}},"height":{{Height}},"frames":5,"delay_cs":2}""");

        var gif = File.ReadAllBytes(RunCli("--fps", "25", "--once", "--threads", "1"));

        // 100 / 25 gives 4 centiseconds, so 40 ms, where the manifest alone would give 20.
        Assert.All(DecodedGif.From(gif).DelaysMs, ms => Assert.Equal(40, ms));
        Assert.Empty(GifBlockWalker.Walk(gif).Applications);
    }

    [Fact]
    public void PngFramesWithoutAManifestKeepTheDefaultRate()
    {
        var frames = Animation();
        for (var i = 0; i < frames.Count; i++)
        {
            using var file = File.Create(Path.Combine(folder, $"f{i}.png"));
            new StbImageWriteSharp.ImageWriter().WritePng(frames[i], Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        }

        var decoded = DecodedGif.From(File.ReadAllBytes(RunCli()));

        Gifs.AssertSamePictures(frames, decoded.Frames);
        // 30 ms is the delay of 30 frames a second: 100 / 30 = 3.33, rounded to 3 centiseconds.
        Assert.All(decoded.DelaysMs, ms => Assert.Equal(30, ms));
    }

    /// <summary>
    /// The second case claims a width of 13, so a frame needs 13 * 8 * 4 = 416 bytes while each
    /// file holds 384. The first claims six frames where five are written.
    /// </summary>
    public static TheoryData<string, string, int> BadFolders => new()
    {
        { "frame missing", $$"""{"width":{{Width}},"height":{{Height}},"frames":6,"delay_cs":2}""", 5 },
        { "frame too short", $$"""{"width":{{Width + 1}},"height":{{Height}},"frames":5,"delay_cs":2}""", 5 },
        { "no size", """{"frames":5,"delay_cs":2}""", 5 },
        { "not json", "{width: 12", 5 },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void BadFolderIsRefusedWithAReason(string problem, string manifest, int frameCount)
    {
        WriteRaw(Animation().Take(frameCount).ToList(), manifest);

        var exception = Record.Exception(() => FrameFolder.Read(folder, parallelism: 4));

        // The type must match as it is: an AggregateException wrapped around the
        // InvalidDataException would fail here.
        Assert.True(exception is InvalidDataException, $"{problem}: {exception}");
        Assert.Contains(folder, exception.Message, StringComparison.Ordinal);
    }
}
