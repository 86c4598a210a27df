using System.Collections.Concurrent;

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

    private static IReadOnlyDictionary<string, string[]> Read(string file) => Parse(EmbeddedText.Text("characters/Maps/" + file));

    public static IReadOnlyDictionary<string, string[]> Parse(string text) =>
        EmbeddedText.Group(
            text.Split('\n').Select(raw => raw.TrimEnd('\r', ' ')).Where(line => !line.StartsWith('#')),
            line => line.StartsWith('[') && line.EndsWith(']') ? line[1..^1] : null);
}
