using System.Diagnostics;
using System.Globalization;

namespace Lumadrift.Gif.Cli;

/// <summary>Command-line front end: a folder of PNG frames in, an animated GIF out.</summary>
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
            return Run(arguments);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Run(CliArguments arguments)
    {
        if (!Directory.Exists(arguments.InputFolder))
        {
            Console.Error.WriteLine($"no such folder: {arguments.InputFolder}");
            return 1;
        }

        var files = PngFolder.Files(arguments.InputFolder);
        if (files.Count == 0)
        {
            Console.Error.WriteLine($"no PNG files in {arguments.InputFolder}");
            return 1;
        }

        var (width, height, frames) = PngFolder.Read(files);
        var encoder = new GifEncoder(new GifEncoderOptions(width, height)
        {
            DelayCentiseconds = GifTiming.DelayFor(arguments.FramesPerSecond),
            LoopForever = arguments.Loop,
            SamplingFactor = arguments.SamplingFactor,
            OnlyChangedPixels = !arguments.FullFrames,
        });
        foreach (var frame in frames)
        {
            encoder.AddSharedFrame(frame);
        }

        var clock = Stopwatch.StartNew();
        using (var output = new FileStream(arguments.OutputPath, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            encoder.Encode(output);
        }

        var bytes = new FileInfo(arguments.OutputPath).Length;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{arguments.OutputPath}: {frames.Count} frames of {width} x {height}, {bytes} bytes, encoded in {clock.Elapsed.TotalMilliseconds:0} ms"));
        return 0;
    }
}
