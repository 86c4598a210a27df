using System.Collections.Concurrent;
using System.Reflection;

namespace Lumadrift.Content.Characters.Drawing;

/// <summary>
/// Hand-drawn pixel maps from the embedded text files: a line "[name]" starts a map, the lines after
/// it are its rows (one character per pixel, '.' empty), a line starting with '#' is a comment.
/// </summary>
public static class PixelMaps
{
    private static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string[]>> Files = new(StringComparer.Ordinal);

    /// <summary>The maps of the embedded file whose name ends with <paramref name="file"/> (e.g. "mouths-a.txt").</summary>
    public static IReadOnlyDictionary<string, string[]> Load(string file) => Files.GetOrAdd(file, Read);

    private static IReadOnlyDictionary<string, string[]> Read(string file)
    {
        var assembly = typeof(PixelMaps).Assembly;
        var resource = assembly.GetManifestResourceNames()
            .FirstOrDefault(n => n.Replace('/', '.').Replace('\\', '.').EndsWith("characters.Maps." + file, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"no embedded pixel map file '{file}'");
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    public static IReadOnlyDictionary<string, string[]> Parse(string text)
    {
        var maps = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string? name = null;
        var rows = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r', ' ');
            if (line.StartsWith('#'))
            {
                continue;
            }

            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                Flush();
                name = line[1..^1];
                continue;
            }

            if (name is not null && line.Length > 0)
            {
                rows.Add(line);
            }
        }

        Flush();
        return maps;

        void Flush()
        {
            if (name is not null)
            {
                maps[name] = rows.ToArray();
            }

            rows.Clear();
        }
    }
}
