using Lumadrift.Export;
using StbImageSharp;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>
/// Looks at every file under a card storage's root the way a gallery would: a file under a card's name
/// (not a temporary one) must be a whole picture — a PNG that decodes, or a GIF whose blocks run to the
/// trailer. Files already found whole are not read again.
/// </summary>
public sealed class CardFolderCheck(string root)
{
    private readonly Dictionary<string, (long Length, DateTime Written)> whole = new(StringComparer.Ordinal);

    /// <summary>Names (relative to the root) of the cards found whole so far and still there.</summary>
    public IReadOnlyCollection<string> Cards => whole.Keys;

    /// <summary>How many whole cards have been seen written, a card written again under its name counting again.</summary>
    public int Written { get; private set; }

    /// <summary>The problems found now: one line per file that is not a whole card.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [])
        {
            var name = Path.GetFileName(file);
            if (CardFileWriter.IsTemporaryName(name))
            {
                continue;
            }

            var relative = Path.GetRelativePath(root, file);
            present.Add(relative);
            var info = new FileInfo(file);
            if (whole.TryGetValue(relative, out var seen) && seen == (info.Length, info.LastWriteTimeUtc))
            {
                continue;
            }

            var problem = Inspect(file, info.Length);
            if (problem is null)
            {
                whole[relative] = (info.Length, info.LastWriteTimeUtc);
                Written++;
            }
            else
            {
                problems.Add($"{relative}: {problem}");
            }
        }

        foreach (var gone in whole.Keys.Where(k => !present.Contains(k)).ToArray())
        {
            whole.Remove(gone);
        }

        return problems;
    }

    private static string? Inspect(string file, long length)
    {
        if (length == 0)
        {
            return "zero bytes";
        }

        try
        {
            var bytes = File.ReadAllBytes(file);
            if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlue);
                return image.Width > 0 && image.Height > 0 ? null : "a PNG without pixels";
            }

            if (file.EndsWith(".gif", StringComparison.OrdinalIgnoreCase))
            {
                return GifFacts.Read(bytes).Frames > 0 ? null : "a GIF without frames";
            }

            return "not a card (neither .png nor .gif)";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return $"does not decode ({e.GetType().Name}: {e.Message})";
        }
    }
}
