using System.Globalization;

namespace Lumadrift.Export;

/// <summary>Size units, each a factor of 1024 over the one before.</summary>
public enum EmFileSizeType
{
    B = 0,
    KB = 1,
    MB = 2,
    GB = 3,
    TB = 4,
}

/// <summary>Readable size texts for the recorder's log lines.</summary>
public static class FileSizeText
{
    /// <summary>
    /// The size in the largest unit that leaves a value of at least 1, formatted "{0:0,0.#}" (at least two
    /// integer digits, thousands grouped, at most one decimal) and the unit's name: (1, KB) gives "01 KB".
    /// Zero or less gives "0".
    /// </summary>
    public static string Format(long size, EmFileSizeType unit)
    {
        var bytes = size;
        for (var i = 0; i < (int)unit; i++)
        {
            bytes = unchecked(bytes * 1024);
        }

        if (bytes <= 0)
        {
            return "0";
        }

        // Whole-number steps, not logarithms: exact powers of 1024 land on the larger unit.
        var index = 0;
        var step = 1L;
        while (index < (int)EmFileSizeType.TB && bytes / step >= 1024)
        {
            step *= 1024;
            index++;
        }

        var value = bytes / (double)step;
        return string.Format(CultureInfo.InvariantCulture, "{0:0,0.#}", value) + " " + (EmFileSizeType)index;
    }

    /// <summary>A size for people, in decimal units as file managers show them: "812 B", "61 KB", "1.4 MB".</summary>
    public static string Short(long bytes) => bytes switch
    {
        < 1000 => bytes.ToString(CultureInfo.InvariantCulture) + " B",
        < 1_000_000 => Math.Round(bytes / 1000.0).ToString(CultureInfo.InvariantCulture) + " KB",
        _ => (bytes / 1_000_000.0).ToString("0.0", CultureInfo.InvariantCulture) + " MB",
    };
}
