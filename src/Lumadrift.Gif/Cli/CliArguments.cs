using System.Globalization;

namespace Lumadrift.Gif.Cli;

/// <summary>The command line: <c>IN_DIR OUT.gif [--fps N] [--once] [--sampling N] [--full-frames]</c>.</summary>
internal sealed record CliArguments(string InputFolder, string OutputPath, float FramesPerSecond, bool Loop, int SamplingFactor, bool FullFrames)
{
    public const string Usage =
        "usage: Lumadrift.Gif IN_DIR OUT.gif [--fps N] [--once] [--sampling 1-30] [--full-frames]\n" +
        "  Reads the PNG files of IN_DIR in name order and writes them as an animated GIF.\n" +
        "  --fps N        playback rate (default 30); the frame delay is 100/N hundredths of a second\n" +
        "  --once         play once instead of looping forever\n" +
        "  --sampling N   NeuQuant sampling factor for frames with more than 256 colours (default 10)\n" +
        "  --full-frames  store every frame whole instead of only its changed pixels";

    /// <summary>Parses <paramref name="args"/>; null with <paramref name="error"/> set when they are not valid.</summary>
    public static CliArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        var positional = new List<string>();
        var fps = 30f;
        var loop = true;
        var sampling = 10;
        var fullFrames = false;
        error = null;

        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--fps" when i + 1 < args.Count && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out fps) && fps > 0 && float.IsFinite(fps):
                    i++;
                    break;
                case "--sampling" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out sampling) && sampling is >= 1 and <= 30:
                    i++;
                    break;
                case "--once":
                    loop = false;
                    break;
                case "--full-frames":
                    fullFrames = true;
                    break;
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

        return new CliArguments(positional[0], positional[1], fps, loop, sampling, fullFrames);
    }
}
