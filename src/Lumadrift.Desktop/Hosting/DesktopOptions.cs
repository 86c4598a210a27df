using System.Globalization;

namespace Lumadrift.Desktop.Hosting;

public enum PermissionMode
{
    /// <summary>Ask in a dialog the first time; the answer is remembered in the platform's settings.</summary>
    Ask,

    /// <summary>Every permission is granted without a dialog.</summary>
    Granted,

    /// <summary>Every permission is refused without a dialog.</summary>
    Denied,
}

public enum AdsMode
{
    /// <summary>Ads load and play.</summary>
    Ok,

    /// <summary>Ads fail to load.</summary>
    Fail,
}

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions
{
    // Asking the desktop where Pictures is starts a process; only a run that needs the answer asks, once.
    private static readonly Lazy<string> DefaultPictures = new(UserFolders.DefaultPicturesDir);
    private readonly string? picturesDir;

    public bool Headless { get; init; }

    public string? ScriptFile { get; init; }

    /// <summary>The random seed; null picks one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    /// <summary>Preferences, the platform's settings and the log live here.</summary>
    public string DataDir { get; init; } = UserFolders.DefaultDataDir();

    /// <summary>The storage root of saved cards.</summary>
    public string PicturesDir
    {
        get => picturesDir ?? DefaultPictures.Value;
        init => picturesDir = value;
    }


    public int SdkLevel { get; init; } = 34;

    public PermissionMode Permission { get; init; } = PermissionMode.Ask;

    /// <summary>Free space to report instead of the drive's, in megabytes.</summary>
    public long? FreeMegabytes { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Ok;

    /// <summary>Write the item contact sheets here and exit.</summary>
    public string? ContactSheetDir { get; init; }

    /// <summary>Write the dice's contact sheets (48 rolls per type) here and exit.</summary>
    public string? RollSheetDir { get; init; }

    /// <summary>Write the synthesised sounds here and exit.</summary>
    public string? ExportAudioDir { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>A card file (PNG, GIF or recipe JSON) to open for editing once the app has started.</summary>
    public string? OpenFile { get; init; }

    /// <summary>The window's size (the window host) or the screen's (headless); null for the host's own choice.</summary>
    public (int Width, int Height)? Size { get; init; }

    public const string Usage = """
        usage: lumadrift [options]

          --headless               run without a window, audio device or GPU (fixed 1/60 s frames)
          --script FILE            run the commands in FILE, then exit (0 when every expectation held)
          --open FILE              open a saved card (PNG or GIF) for editing
          --seed N                 seed of the random source (default: from the clock, logged)
          --data-dir DIR           preferences, platform settings and log (default: ~/.config/lumadrift)
          --pictures-dir DIR       where saved cards go (default: the user's Pictures folder)
          --sdk-level N            the device API level to report (default 34)
          --permission MODE        ask | granted | denied (default ask, remembered once answered)
          --free-mb N              free storage to report, in megabytes (default: the drive's)
          --ads MODE               ok | fail: whether ads load (default ok)
          --contact-sheet DIR      write one PNG per character type showing every item, then exit
          --roll-sheet DIR         write one PNG per character type of 48 rolls of the dice (with --seed), then exit
          --export-audio DIR       write the music and interface sounds as WAV files, then exit
          --window WxH             the window's size in pixels (default: fitted to the monitor)
          --screen WxH             the screen size a headless run lays the interface out for (default 540x960)
          -h, --help               show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> with the reason when they are wrong.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            o = name switch
            {
                "-h" or "--help" => o with { ShowHelp = true },
                "--headless" => o with { Headless = true },
                "--script" => o with { ScriptFile = Value(args, ref i) },
                "--open" => o with { OpenFile = Value(args, ref i) },
                "--seed" => o with { Seed = Int(args, ref i, int.MinValue) },
                "--data-dir" => o with { DataDir = Value(args, ref i) },
                "--pictures-dir" => o with { PicturesDir = Value(args, ref i) },
                "--sdk-level" => o with { SdkLevel = Int(args, ref i, 1) },
                "--permission" => o with { Permission = Choice<PermissionMode>(args, ref i) },
                "--free-mb" => o with { FreeMegabytes = Int(args, ref i, 0) },
                "--ads" => o with { Ads = Choice<AdsMode>(args, ref i) },
                "--contact-sheet" => o with { ContactSheetDir = Value(args, ref i) },
                "--roll-sheet" => o with { RollSheetDir = Value(args, ref i) },
                "--export-audio" => o with { ExportAudioDir = Value(args, ref i) },
                "--window" or "--screen" => o with { Size = SizeValue(name, Value(args, ref i)) },
                _ => throw new UsageException($"unknown option '{name}'"),
            };
        }

        return o;
    }

    /// <summary>"WxH" in whole pixels, each at least 1.</summary>
    public static (int Width, int Height) SizeValue(string name, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 1 && h >= 1 && w <= 16384 && h <= 16384)
        {
            return (w, h);
        }

        throw new UsageException($"{name} takes a size such as 1280x720, not '{text}'");
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].Length == 0)
        {
            throw new UsageException($"{name} needs a value");
        }

        i++;
        return args[i];
    }

    private static int Int(IReadOnlyList<string> args, ref int i, int min)
    {
        var name = args[i];
        var text = Value(args, ref i);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) || v < min)
        {
            throw new UsageException($"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'");
        }

        return v;
    }

    private static T Choice<T>(IReadOnlyList<string> args, ref int i)
        where T : struct, Enum
    {
        var name = args[i];
        var text = Value(args, ref i);
        foreach (var v in Enum.GetValues<T>())
        {
            if (string.Equals(v.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return v;
            }
        }

        var choices = string.Join(" | ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
        throw new UsageException($"{name} takes {choices}, not '{text}'");
    }
}

/// <summary>The command line is wrong; the message says how.</summary>
public sealed class UsageException(string message) : Exception(message);
