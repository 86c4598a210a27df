/*
 * Parses the options, loads all frames into memory through ReadFrames, then builds a fresh encoder
 * for each thread count in each round and times only its Encode call. Times and collector pauses
 * are gathered per count in two dictionaries keyed by thread count, and Median reduces the times
 * to the printed figures. Disk reads and frame adding stay outside the clock.
 */
using System.Diagnostics;
using System.Globalization;
using Lumadrift.Gif;

namespace Lumadrift.Benchmarks.Gif;

/// <summary>
/// <c>gif-threads DIR [--runs N] [--threads 1,8]</c>: encodes the raw frames of a harness folder
/// (<c>manifest.json</c> and <c>frame_NNN.rgba</c>, as <c>bench-gif/run.sh</c> generates them) in this process,
/// warm, with each thread count in turn, round after round, so a burst of load from elsewhere hits every count
/// alike. Prints the median encode time per count and the speed-up over the first count.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- gif-threads FRAMES_DIR</c>.
/// </summary>
internal static class GifThreadScaling
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: gif-threads FRAMES_DIR [--runs N] [--threads 1,8]");
            return 2;
        }

        var folder = args[0];
        var runs = 15;
        int[] threadCounts = [1, 8];
        // Options come in name and value pairs after the folder, so the index moves by two. An
        // unknown name is skipped with its value, and a last name without a value is ignored.
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--runs": runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--threads": threadCounts = [.. args[i + 1].Split(',').Select(t => int.Parse(t, CultureInfo.InvariantCulture))]; break;
            }
        }

        var (width, height, delay, frames) = ReadFrames(folder);
        // Thread counts serve as keys here, so they must be distinct: ToDictionary throws on a
        // duplicate.
        var times = threadCounts.ToDictionary(t => t, _ => new List<double>());
        var pauses = threadCounts.ToDictionary(t => t, _ => TimeSpan.Zero);
        long size = 0;
        // Starting at -1 gives runs + 1 rounds, of which only rounds 0 and up enter the times.
        for (var round = -1; round < runs; round++)
        {
            foreach (var threads in threadCounts)
            {
                var encoder = new GifEncoder(new GifEncoderOptions(width, height) { DelayCentiseconds = delay, MaxDegreeOfParallelism = threads });
                foreach (var frame in frames)
                {
                    encoder.AddSharedFrame(frame);
                }

                // Reserving 8 MiB up front keeps buffer growth out of the timing for outputs up to
                // that size.
                using var output = new MemoryStream(8 << 20);
                // The runtime's pause total is cumulative for the process, so the encode's share
                // is the difference between two readings.
                var paused = GC.GetTotalPauseDuration();
                var clock = Stopwatch.StartNew();
                encoder.Encode(output);
                var ms = clock.Elapsed.TotalMilliseconds;
                pauses[threads] += GC.GetTotalPauseDuration() - paused;
                size = output.Length;
                if (round >= 0)
                {
                    times[threads].Add(ms); // round -1 warms up: code compiled, memory touched
                }
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames.Count} frames of {width} x {height} from {folder}, {size} bytes, {Environment.ProcessorCount} cores, load average {LoadAverage()}, median of {runs} rounds"));
        // The first count listed is the baseline: 240 ms there and 40 ms at another count prints
        // 6.00x.
        var first = Median(times[threadCounts[0]]);
        foreach (var threads in threadCounts)
        {
            var median = Median(times[threads]);
            // Pauses were summed over the warm-up round too, hence the division by runs + 1 and
            // not by runs.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"threads {threads,2}: {median,7:0.0} ms (min {times[threads].Min(),6:0.0}, max {times[threads].Max(),6:0.0}), speed-up {first / median:0.00}x, collector pauses {pauses[threads].TotalMilliseconds / (runs + 1):0.0} ms per encode"));
        }

        return 0;
    }

    private static (int Width, int Height, int Delay, List<byte[]> Frames) ReadFrames(string folder)
    {
        var manifest = File.ReadAllText(Path.Combine(folder, "manifest.json"));
        // Finds a number by text search, not by parsing JSON: the digits must follow the colon
        // directly, as a space there leaves an empty span and int.Parse throws.
        int Field(string name)
        {
            // Skips the name, its two quotes and the colon: for "width" that is 5 + 3 = 8
            // characters past the match.
            var at = manifest.IndexOf($"\"{name}\":", StringComparison.Ordinal) + name.Length + 3;
            var end = at;
            while (end < manifest.Length && char.IsAsciiDigit(manifest[end]))
            {
                end++;
            }

            return int.Parse(manifest.AsSpan(at, end - at), CultureInfo.InvariantCulture);
        }

        var frames = Enumerable.Range(0, Field("frames"))
            .Select(i => File.ReadAllBytes(Path.Combine(folder, $"frame_{i:000}.rgba")))
            .ToList();
        return (Field("width"), Field("height"), Field("delay_cs"), frames);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // An even count takes the mean of the middle two: 1, 2, 4, 10 gives 3.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
}
