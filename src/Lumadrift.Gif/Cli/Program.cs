/*
 * Runs the conversion from command line to finished GIF. Main parses the arguments and turns the
 * outcome into an exit code: 0 for success, 1 for a failed run, 2 for a bad command line. Run then
 * reads the frames, hands them to the encoder, writes the output and prints a summary, with
 * Options merging the command line, the manifest and the defaults.
 */
using System.Diagnostics;
using System.Globalization;

namespace Lumadrift.Gif.Cli;

/// <summary>Command-line front end: a folder of frames (raw RGBA with a manifest, or PNG) in, an animated GIF out.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var arguments = CliArguments.Parse(args, out var error);
        if (arguments is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CliArguments.Usage);
            return 2;
        }

        try
        {
            // Expected failures become a one-line message; other exception types propagate.
            return Run(arguments);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    internal static int Run(CliArguments arguments)
    {
        if (!Directory.Exists(arguments.InputFolder))
        {
            Console.Error.WriteLine($"no such folder: {arguments.InputFolder}");
            return 1;
        }

        var threads = arguments.Threads ?? Environment.ProcessorCount;
        var clock = Stopwatch.StartNew();
        // Stays undisposed until Run returns, because raw frames are views of mapped files that
        // must outlive Encode.
        using var input = FrameFolder.Read(arguments.InputFolder, threads);
        // Only a folder without a manifest gets here, since a manifest must list at least one
        // frame.
        if (input.Pixels.Length == 0)
        {
            Console.Error.WriteLine($"no PNG files in {arguments.InputFolder}");
            return 1;
        }

        // Raw frames are only mapped by now, so loading their pages counts as encoding time, while
        // PNG decoding counts as reading.
        var readMs = clock.Elapsed.TotalMilliseconds;
        var encoder = new GifEncoder(Options(arguments, input, threads));
        foreach (var frame in input.Pixels)
        {
            encoder.AddSharedFrame(frame);
        }

        // The block closes the stream before the file's length is read below, so buffered bytes
        // are included. An existing file is overwritten.
        using (var output = new FileStream(arguments.OutputPath, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            encoder.Encode(output);
        }

        var bytes = new FileInfo(arguments.OutputPath).Length;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{arguments.OutputPath}: {input.Pixels.Length} frames of {input.Width} x {input.Height}, {bytes} bytes, read in {readMs:0} ms, encoded in {clock.Elapsed.TotalMilliseconds - readMs:0} ms"));
        return 0;
    }

    // A flag on the command line wins over the manifest, and the manifest over the defaults.
    internal static GifEncoderOptions Options(CliArguments arguments, FrameFolder.Frames input, int threads) =>
        new(input.Width, input.Height)
        {
            DelayCentiseconds = arguments.FramesPerSecond is { } fps
                ? GifTiming.DelayFor(fps)
                : input.Manifest?.DelayCentiseconds ?? GifTiming.DelayFor(CliArguments.DefaultFramesPerSecond),
            LoopForever = arguments.Loop ?? input.Manifest?.Loop is null or 0,
            SamplingFactor = arguments.SamplingFactor,
            OnlyChangedPixels = !arguments.FullFrames,
            MaxDegreeOfParallelism = threads,
        };
}
