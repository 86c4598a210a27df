using System.Reflection;

namespace Lumadrift.Content;

/// <summary>Reads the text files embedded with the content (songs, pixel maps, glyph and icon sheets) by their path under content/.</summary>
public static class EmbeddedText
{
    private static readonly Assembly Owner = typeof(EmbeddedText).Assembly;

    /// <summary>
    /// The text of a file under content/, named by its path there ("ui/Skin/icons.txt"); throws when it is
    /// not embedded, which is a build fault rather than a user's.
    /// </summary>
    public static string Text(string path)
    {
        var wanted = ".content." + Dotted(path);
        var resource = Owner.GetManifestResourceNames().FirstOrDefault(n => Dotted(n).EndsWith(wanted, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"embedded content file {path} is missing");
        using var stream = Owner.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The lines of a file under content/ (see <see cref="Text"/>), without carriage returns.</summary>
    public static string[] Lines(string path) => Text(path).Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');

    private static string Dotted(string name) => name.Replace('/', '.').Replace('\\', '.');

    /// <summary>
    /// Blocks of a sheet: a line "= key" opens a block, the rows after it are its picture; lines starting
    /// with '#' before the first block are comments.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Blocks(string path) =>
        Group(Lines(path), line => line.StartsWith("= ", StringComparison.Ordinal) ? line[2..] : null);

    /// <summary>
    /// Groups lines into named blocks: a line for which <paramref name="keyOf"/> gives a key opens a block, and
    /// the non-empty lines after it are its rows. Lines before the first block are left out.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Group(IEnumerable<string> lines, Func<string, string?> keyOf)
    {
        var blocks = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string? key = null;
        var rows = new List<string>();
        foreach (var line in lines)
        {
            if (keyOf(line) is { } opened)
            {
                Close();
                key = opened;
                continue;
            }

            if (key is not null && line.Length > 0)
            {
                rows.Add(line);
            }
        }

        Close();
        return blocks;

        void Close()
        {
            if (key is not null)
            {
                blocks[key] = [.. rows];
            }

            rows.Clear();
        }
    }
}
