using System.Text;

namespace Lumadrift.Content.Art;

/// <summary>The data of PNG text chunks: keyword (Latin-1, 1 to 79 bytes), a zero byte, then the chunk's own fields.</summary>
public static class PngText
{
    /// <summary>The data of an uncompressed "iTXt" chunk: keyword, no language tag, no translated keyword, UTF-8 text.</summary>
    public static byte[] International(string keyword, string text)
    {
        var key = Encoding.Latin1.GetBytes(keyword);
        if (key.Length is 0 or > 79)
        {
            throw new ArgumentException("a PNG text keyword has 1 to 79 characters", nameof(keyword));
        }

        var body = Encoding.UTF8.GetBytes(text);
        var data = new byte[key.Length + 5 + body.Length];
        key.CopyTo(data, 0);

        // After the keyword's terminator: compression flag 0, method 0, empty language tag and translated keyword.
        body.CopyTo(data, key.Length + 5);
        return data;
    }
}
