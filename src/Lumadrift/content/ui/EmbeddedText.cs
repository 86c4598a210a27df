using System.Reflection;

namespace Lumadrift.Content.Ui;

/// <summary>Reads the text files embedded with the content (pixel maps, glyph sheets) by file name.</summary>
public static class EmbeddedText
{
    private static readonly Assembly Owner = typeof(EmbeddedText).Assembly;

    /// <summary>
    /// The lines of a file under content/, named by its path there ("ui/Skin/icons.txt"); throws when it
    /// is not embedded, which is a build fault rather than a user's.
    /// </summary>
    public static string[] Lines(string path)
    {
        var wanted = ".content." + Dotted(path);
        var resource = Owner.GetManifestResourceNames().FirstOrDefault(n => Dotted(n).EndsWith(wanted, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"embedded content file {path} is missing");
        using var stream = Owner.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
    }

    private static string Dotted(string name) => name.Replace('/', '.').Replace('\\', '.');

    /// <summary>
    /// Blocks of a sheet: a line "= key" opens a block, the rows after it are its picture; lines starting
    /// with '#' before the first block are comments.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> Blocks(string path)
    {
        var blocks = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string? key = null;
        var rows = new List<string>();
        foreach (var line in Lines(path))
        {
            if (line.StartsWith("= ", StringComparison.Ordinal))
            {
                Close();
                key = line[2..];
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
