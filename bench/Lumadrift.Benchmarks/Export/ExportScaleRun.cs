using System.Diagnostics;
using System.Globalization;
using Lumadrift.Gif;
using Lumadrift.Gif.Decoding;
using Lumadrift.Gif.Diagnostics;

namespace Lumadrift.Benchmarks.Export;

/// <summary>
/// <c>export-scales</c>: a real recording of type A's card at 1x, 2x and 4x, with the scene and transparent, each
/// in a process of its own so the peak memory is that case's alone. Per case: the encode time on the recorder's
/// own job (below-normal priority, all cores) and the best of five encodes of the same frames at normal priority,
/// the file size, PSNR of every decoded frame against its source (enlarged by nearest neighbour, alpha cut), and
/// the process's peak working set over the whole run, recording included.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- export-scales</c>.
/// </summary>
internal static class ExportScaleRun
{
    public static int Run(string[] args)
    {
        if (args.Length == 2)
        {
            return One(int.Parse(args[0], CultureInfo.InvariantCulture), args[1] == "1");
        }

        Console.WriteLine($"{"scale",-6}{"background",-12}{"size",-11}{"job s",8}{"best s",8}{"file KB",9}{"PSNR dB",9}{"worst dB",9}{"peak MB",9}{"before MB",10}");
        foreach (var scale in new[] { 1, 2, 4 })
        {
            foreach (var transparent in new[] { false, true })
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
                foreach (var a in new[] { "export-scales", scale.ToString(CultureInfo.InvariantCulture), transparent ? "1" : "0" })
                {
                    start.ArgumentList.Add(a);
                }

                using var child = Process.Start(start)!;
                Console.WriteLine(child.StandardOutput.ReadToEnd().TrimEnd());
                child.WaitForExit();
            }
        }

        return 0;
    }

    private static int One(int scale, bool transparent)
    {
        using var recording = new CardRecording(scale, transparent);
        var (source, gif, jobTime) = recording.Run();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;

        var options = new GifEncoderOptions(270 * scale, 150 * scale)
        {
            DelayCentiseconds = 2,
            Transparent = transparent,
            SourceScale = scale,
        };
        var best = TimeSpan.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var encoder = new GifEncoder(options);
            source.ForEach(f => encoder.AddSharedFrame(f));
            var clock = Stopwatch.StartNew();
            encoder.Encode(Stream.Null);
            best = clock.Elapsed < best ? clock.Elapsed : best;
        }

        var (psnr, worst) = Quality(source, gif, scale, transparent);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{scale + "x",-6}{(transparent ? "transparent" : "scene"),-12}{270 * scale + "x" + 150 * scale,-11}{jobTime.TotalSeconds,8:0.000}{best.TotalSeconds,8:0.000}{gif.Length / 1024.0,9:0}{psnr,9:0.0}{worst,9:0.0}{peak / 1048576.0,9:0}{recording.WorkingSetBefore / 1048576.0,10:0}"));
        return 0;
    }

    private static (double Overall, double Worst) Quality(List<byte[]> source, byte[] gif, int scale, bool transparent)
    {
        double total = 0, worst = double.PositiveInfinity;
        var f = 0;
        foreach (var frame in GifDecoder.Play(gif))
        {
            var expected = Expected(source[f++], scale, transparent);
            var mse = PictureDifference.MeanSquaredError(expected, frame.Rgba);
            total += mse;
            worst = Math.Min(worst, PictureDifference.Psnr(mse));
        }

        return (PictureDifference.Psnr(total / f), worst);
    }

    // The source frame as the GIF should show it: enlarged by nearest neighbour, and for a sticker alpha cut at 128.
    private static byte[] Expected(byte[] frame, int scale, bool transparent)
    {
        int w = 270, h = 150;
        var large = new byte[frame.Length * scale * scale];
        for (var y = 0; y < h * scale; y++)
        {
            for (var x = 0; x < w * scale; x++)
            {
                var from = (((y / scale) * w) + (x / scale)) * 4;
                var to = ((y * w * scale) + x) * 4;
                var clear = transparent && frame[from + 3] < GifEncoderOptions.OpaqueAlpha;
                for (var c = 0; c < 4; c++)
                {
                    large[to + c] = clear ? (byte)0 : frame[from + c];
                }
            }
        }

        return large;
    }
}
