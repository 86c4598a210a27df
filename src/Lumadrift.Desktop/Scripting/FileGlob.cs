using System.Text;
using System.Text.RegularExpressions;

namespace Lumadrift.Desktop.Scripting;

/// <summary>
/// File name patterns under a folder: '/' separates folders, '*' is any run of characters within one name,
/// '?' one character, and '**' any number of folders (so <c>**/*.png</c> is every PNG at any depth).
/// </summary>
public static class FileGlob
{
    /// <summary>The files under <paramref name="root"/> whose path relative to it matches, with '/' separators.</summary>
    public static List<string> Matches(string root, string pattern)
    {
        if (!Directory.Exists(root))
        {
            return [];
        }

        var regex = ToRegex(pattern.Replace('\\', '/').TrimStart('/'));
        return Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(f => regex.IsMatch(f))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    public static Regex ToRegex(string pattern)
    {
        var b = new StringBuilder("^");
        for (var i = 0; i < pattern.Length; i++)
        {
            var c = pattern[i];
            if (c == '*' && i + 1 < pattern.Length && pattern[i + 1] == '*')
            {
                var slash = i + 2 < pattern.Length && pattern[i + 2] == '/';
                b.Append(slash ? "(?:.*/)?" : ".*");
                i += slash ? 2 : 1;
            }
            else if (c == '*')
            {
                b.Append("[^/]*");
            }
            else if (c == '?')
            {
                b.Append("[^/]");
            }
            else
            {
                b.Append(Regex.Escape(c.ToString()));
            }
        }

        return new Regex(b.Append('$').ToString(), RegexOptions.CultureInvariant);
    }
}
