/*
 * Writes each synthetic scene out as numbered PNGs, encodes it with every encoder in turn, and
 * decodes each resulting GIF with one common decoder to score it against the raw source frames.
 * Run reads the arguments and prints the table; CompareScene defines the encoder line-up. External
 * programs go through RunTool and Timed, the in-process encoder through EncodeInProcess, and both
 * ways end in Measure. The work runs one step after another, so the timings do not compete with
 * each other.
 */
using System.Diagnostics;
using System.Globalization;
using Lumadrift.Gif;
using Lumadrift.Gif.Diagnostics;

namespace Lumadrift.Benchmarks.Gif;

/// <summary>
/// Encodes the synthetic card animations with our encoder and with ImageMagick and ffmpeg, from the same
/// PNG frames, and prints wall time, file size and the PSNR of the decoded frames against the source.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- gif-compare [WORK_DIR] [--runs N]</c>.
/// </summary>
public static class GifComparison
{
    /// <summary>
    /// Should divide 100 evenly, because GIF delays are whole hundredths of a second: 50 gives a
    /// delay of 2.
    /// </summary>
    private const int FramesPerSecond = 50;

    public static int Run(string[] args)
    {
        var runs = 3;
        var workDir = Path.Combine(Path.GetTempPath(), "lumadrift-gif-compare");
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length)
            {
                // The increment consumes the value, so it is not taken for the work directory on
                // the next pass.
                runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
            else
            {
                workDir = args[i];
            }
        }

        var rows = new List<ComparisonRow>();
        foreach (var scene in Enum.GetValues<CardScene>())
        {
            // CompareScene is a lazy iterator; AddRange is what drives its encodes, and the
            // progress lines appear as it goes.
            rows.AddRange(CompareScene(scene, Path.Combine(workDir, scene.ToString()), runs));
        }

        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SyntheticCard.FrameCount} frames of {SyntheticCard.Width} x {SyntheticCard.Height}, {Environment.ProcessorCount} cores, median of {runs} runs"));
        Console.WriteLine("| scene | encoder | wall s | file KB | frames | PSNR dB | worst frame dB | peak RSS MB |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows)
        {
            // A peak of 0 means memory was not measured and prints as "-"; 2048 kilobytes would
            // print as 2.
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {row.Scene} | {row.Encoder} | {row.WallSeconds:0.000} | {row.FileBytes / 1024.0:0} | {row.Frames} | {row.Psnr:0.00} | {row.WorstFramePsnr:0.00} | {(row.PeakMemoryKilobytes > 0 ? (row.PeakMemoryKilobytes / 1024.0).ToString("0", CultureInfo.InvariantCulture) : "-")} |"));
        }

        return 0;
    }

    private static IEnumerable<ComparisonRow> CompareScene(CardScene scene, string folder, int runs)
    {
        var frames = SyntheticCard.Frames(scene);
        var framesDir = Path.Combine(folder, "frames");
        Directory.CreateDirectory(framesDir);
        var pngs = new List<string>();
        for (var i = 0; i < frames.Count; i++)
        {
            // Three digits match the %03d pattern given to ffmpeg below and keep name order equal
            // to frame order.
            var png = Path.Combine(framesDir, i.ToString("000", CultureInfo.InvariantCulture) + ".png");
            PngFile.Write(png, frames[i], SyntheticCard.Width, SyntheticCard.Height);
            pngs.Add(png);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene}: {DistinctColours(frames[0])} colours in the first frame"));

        var ours = Path.Combine(folder, "lumadrift.gif");
        // This encoder gets the raw frames in memory, so its time holds no PNG reading or process
        // start, unlike the rows after it. Its peak is passed as 0 because it shares this process
        // with the source frames.
        var seconds = Median(runs, () => EncodeInProcess(frames, ours));
        yield return Measure(scene, "Lumadrift.Gif (in process)", seconds, 0, ours, frames);

        var cli = Path.Combine(folder, "lumadrift-cli.gif");
        // Runs the very assembly loaded here as a program, so both Lumadrift rows measure the same
        // build.
        var ourCli = typeof(GifEncoder).Assembly.Location;
        yield return RunTool(scene, "Lumadrift.Gif CLI (PNG in)", "dotnet", [ourCli, framesDir, cli, "--fps", FramesPerSecond.ToString(CultureInfo.InvariantCulture)], cli, frames, runs);

        // ImageMagick takes the delay in hundredths of a second, 100 / 50 = 2, and a loop count of
        // 0 repeats forever.
        string[] delay = ["-delay", (100 / FramesPerSecond).ToString(CultureInfo.InvariantCulture), "-loop", "0"];
        var magick = Path.Combine(folder, "imagemagick.gif");
        yield return RunTool(scene, "ImageMagick convert", "/usr/bin/convert", [.. delay, .. pngs, magick], magick, frames, runs);
        var magickOptimised = Path.Combine(folder, "imagemagick-optimize.gif");
        yield return RunTool(scene, "ImageMagick convert -layers Optimize", "/usr/bin/convert", [.. delay, .. pngs, "-layers", "Optimize", magickOptimised], magickOptimised, frames, runs);

        // Without -y ffmpeg would not overwrite the output left by the run before.
        string[] ffmpegInput = ["-y", "-v", "error", "-framerate", FramesPerSecond.ToString(CultureInfo.InvariantCulture), "-i", Path.Combine(framesDir, "%03d.png")];
        var ffmpegPerFrame = Path.Combine(folder, "ffmpeg-perframe.gif");
        // stats_mode=single makes a palette for each frame and new=1 makes paletteuse take each
        // new one; the global variant below builds one palette from all the frames.
        yield return RunTool(scene, "ffmpeg palettegen per frame", "ffmpeg", [.. ffmpegInput, "-vf", "split[a][b];[a]palettegen=stats_mode=single[p];[b][p]paletteuse=new=1", "-loop", "0", ffmpegPerFrame], ffmpegPerFrame, frames, runs);
        var ffmpegGlobal = Path.Combine(folder, "ffmpeg-global.gif");
        yield return RunTool(scene, "ffmpeg palettegen global", "ffmpeg", [.. ffmpegInput, "-vf", "split[a][b];[a]palettegen[p];[b][p]paletteuse", "-loop", "0", ffmpegGlobal], ffmpegGlobal, frames, runs);
    }

    private static double EncodeInProcess(List<byte[]> frames, string path)
    {
        // The clock covers building the encoder, adding the frames and writing the file, as an
        // external tool's time also includes its output.
        var clock = Stopwatch.StartNew();
        var encoder = new GifEncoder(new GifEncoderOptions(SyntheticCard.Width, SyntheticCard.Height)
        {
            DelayCentiseconds = GifTiming.DelayFor(FramesPerSecond),
        });
        foreach (var frame in frames)
        {
            encoder.AddSharedFrame(frame);
        }

        using (var file = File.Create(path))
        {
            encoder.Encode(file);
        }

        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Time is the median of the runs but memory is the highest peak seen. Each run writes the same
    /// output path, so quality and size come from the last run's file.
    /// </summary>
    private static ComparisonRow RunTool(CardScene scene, string name, string program, string[] arguments, string output, List<byte[]> source, int runs)
    {
        long peak = 0;
        var seconds = Median(runs, () =>
        {
            var (wall, kilobytes) = Timed(program, arguments);
            peak = Math.Max(peak, kilobytes);
            return wall;
        });
        return Measure(scene, name, seconds, peak, output, source);
    }

    // Runs the program under /usr/bin/time for its peak resident memory; returns wall seconds and kilobytes.
    private static (double Seconds, long Kilobytes) Timed(string program, string[] arguments)
    {
        // The memory figure goes to a file of its own, so it cannot mix with what the program
        // writes to standard error.
        var report = Path.GetTempFileName();
        var start = new ProcessStartInfo("/usr/bin/time") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-f", "%M", "-o", report, program, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start " + program);
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them in turn could hang, with the program blocked on one full pipe while this
        // side waits on the other.
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {stderr.Result}");
        }

        // Only the last line is parsed, so any text ahead of the figure is ignored.
        var kilobytes = long.Parse(File.ReadAllText(report).Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
        File.Delete(report);
        return (seconds, kilobytes);
    }

    private static ComparisonRow Measure(CardScene scene, string name, double seconds, long peakKilobytes, string output, List<byte[]> source)
    {
        var decoded = DecodedGif.Read(output, SyntheticCard.Width, SyntheticCard.Height);
        // Frames are compared by index up to the shorter of the two lists; a GIF that decodes to a
        // different number of frames shows it in the frames column.
        var count = Math.Min(decoded.Frames.Count, source.Count);
        double total = 0, worst = double.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var mse = PictureDifference.MeanSquaredError(source[i], decoded.Frames[i]);
            total += mse;
            worst = Math.Min(worst, PictureDifference.Psnr(mse));
        }

        // Overall PSNR comes from the mean of the squared errors, not from averaging decibels:
        // frame errors of 1 and 3 give the PSNR of 2. The floor of 1 avoids dividing zero by zero
        // when nothing was decoded.
        var row = new ComparisonRow(scene.ToString(), name, seconds, new FileInfo(output).Length, decoded.Frames.Count, PictureDifference.Psnr(total / Math.Max(1, count)), worst, peakKilobytes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {seconds:0.000} s, {row.FileBytes} bytes, {row.Psnr:0.00} dB"));
        return row;
    }

    private static double Median(int runs, Func<double> run)
    {
        var times = new List<double>();
        for (var i = 0; i < Math.Max(1, runs); i++)
        {
            times.Add(run());
        }

        times.Sort();
        // An even number of runs takes the upper of the two middle times: with 4 runs, index 2 is
        // the third fastest. At least one run is made even if 0 is asked for, so the list is not
        // empty.
        return times[times.Count / 2];
    }

    private static int DistinctColours(byte[] rgba)
    {
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Packs red, green and blue into one integer and leaves alpha out, so pixels differing
            // only in alpha count once: (1, 2, 3) becomes 1 + 512 + 196608 = 197121.
            colours.Add(rgba[i] | (rgba[i + 1] << 8) | (rgba[i + 2] << 16));
        }

        return colours.Count;
    }
}
