using Lumadrift.Desktop.Hosting;

namespace Lumadrift.Desktop.Text;

/// <summary>
/// Finds the interface font: Galmuri11 next to the executable (the build fetches it), else a Korean font of
/// the system found through fontconfig.
/// </summary>
public static class FontLocator
{
    public const string BundledFile = "Galmuri11.ttf";

    /// <summary>The font file and whether it is the pixel font (drawn at its native size) or a fallback.</summary>
    public static (string Path, bool IsPixelFont) Find()
    {
        var bundled = Path.Combine(AppContext.BaseDirectory, "fonts", BundledFile);
        if (File.Exists(bundled))
        {
            return (bundled, true);
        }

        if (SystemKoreanFont() is { } system)
        {
            return (system, false);
        }

        throw new FontMissingException(
            $"No font that can show Korean was found. The build copies {BundledFile} to {Path.GetDirectoryName(bundled)} "
            + "by fetching the npm package galmuri@2.40.3: install Node.js with npm and build again. "
            + "Or install a Korean system font, e.g. 'apt-get install fonts-nanum'.");
    }

    // fc-match always answers with some font, Korean or not; fc-list with :lang=ko lists only fonts that cover Korean.
    private static string? SystemKoreanFont() =>
        SystemTool.Output("fc-list", [":lang=ko", "file"], 5000)?
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.TrimEnd(':'))
            .Where(f => File.Exists(f) && (f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
}

/// <summary>No usable font; the message says what to install.</summary>
public sealed class FontMissingException(string message) : Exception(message);
