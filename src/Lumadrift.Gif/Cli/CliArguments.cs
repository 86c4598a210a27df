/*
 * Turns the argument list into one record that the front end runs on, or into an error text. Parse
 * walks the arguments once from left to right, taking an option's value from the next argument and
 * gathering everything else as positional. Numbers are checked here, so a returned record has a
 * positive finite rate, a sampling factor of 1 to 30 and at least one thread. Rate, loop and
 * threads stay null when not given, which lets the caller tell "not given" from a chosen value.
 */
using System.Globalization;

namespace Lumadrift.Gif.Cli;

/// <summary>
/// The command line: <c>IN_DIR OUT.gif [--fps N] [--once] [--sampling N] [--full-frames] [--threads N]</c>.
/// A rate or loop flag left out is null: the folder's manifest, or the defaults, decide it.
/// </summary>
internal sealed record CliArguments(
    string InputFolder,
    string OutputPath,
    float? FramesPerSecond,
    bool? Loop,
    int SamplingFactor,
    bool FullFrames,
    int? Threads = null)
{
    public const float DefaultFramesPerSecond = 30;

    public const string Usage =
        "usage: Lumadrift.Gif IN_DIR OUT.gif [--fps N] [--once] [--sampling 1-30] [--full-frames] [--threads N]\n" +
        "  Reads the frames of IN_DIR and writes them as an animated GIF. With a manifest.json (width, height,\n" +
        "  frames, delay_cs, loop) the frames are frame_NNN.rgba (raw RGBA) or frame_NNN.png; without one,\n" +
        "  every PNG file of IN_DIR in name order.\n" +
        "  --fps N        playback rate; the frame delay is 100/N hundredths of a second\n" +
        "                 (default: the manifest's delay_cs, else 30 fps)\n" +
        "  --once         play once instead of looping forever (default: the manifest's loop, else forever)\n" +
        "  --sampling N   NeuQuant sampling factor for frames with more than 256 colours (default 10)\n" +
        "  --full-frames  store every frame whole instead of only its changed pixels\n" +
        "  --threads N    most threads to read and encode with (default: one per core)";

    /// <summary>Parses <paramref name="args"/>; null with <paramref name="error"/> set when they are not valid.</summary>
    public static CliArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        var positional = new List<string>();
        float? fps = null;
        bool? loop = null;
        var sampling = 10;
        var fullFrames = false;
        int? threads = null;
        error = null;

        for (var i = 0; i < args.Count; i++)
        {
            // Null after the last argument; TryParse then returns false, so a trailing "--fps"
            // ends in the error case below.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                // Invariant culture reads "12.5" alike on every machine. "1e99" parses to
                // infinity, which only the finite check rejects.
                case "--fps" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate > 0 && float.IsFinite(rate):
                    fps = rate;
                    i++;
                    break;
                // A failed parse overwrites the default of 10 with 0, but that never gets out: the
                // error case below then returns null.
                case "--sampling" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out sampling) && sampling is >= 1 and <= 30:
                    i++;
                    break;
                case "--threads" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count >= 1:
                    threads = count;
                    i++;
                    break;
                case "--once":
                    loop = false;
                    break;
                case "--full-frames":
                    fullFrames = true;
                    break;
                // Must stay after the option cases: it catches unknown options and also known ones
                // whose guard failed, such as "--sampling 31".
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    error = $"bad option or value: {option}";
                    return null;
                default:
                    positional.Add(args[i]);
                    break;
            }
        }

        if (positional.Count != 2)
        {
            error = "expected an input folder and an output file";
            return null;
        }

        return new CliArguments(positional[0], positional[1], fps, loop, sampling, fullFrames, threads);
    }
}
