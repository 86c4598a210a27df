using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Lumadrift.Card;

/// <summary>Where a PNG card carries its recipe: an "iTXt" chunk of this keyword.</summary>
public static class CardRecipeChunk
{
    public const string Keyword = "lumadrift.recipe";
}

/// <summary>Where a GIF card carries its recipe: an application extension of this identifier and code.</summary>
public static class CardRecipeBlock
{
    public const string Identifier = "LUMADRFT";
    public const string AuthenticationCode = "RCP";
}

/// <summary>
/// Finds the recipe inside a card file by walking its structure, never reading more than the recipe itself:
/// other chunks and image data are skipped, and a recipe (or the file) that breaks off, lies about its
/// length or is larger than <see cref="RecipeReader.MaxTextBytes"/> counts as damaged. The file must be whole
/// (a PNG up to its "IEND", a GIF up to its trailer), so a truncated card is never opened half-read.
/// </summary>
public static class CardFileRecipe
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads the recipe of a PNG or GIF card file, or of a JSON recipe file.</summary>
    public static RecipeReadResult ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.SequentialScan);
            return Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return RecipeReadResult.Failed(RecipeProblem.Damaged, "cannot read the file: " + e.Message);
        }
    }

    /// <summary>Reads the recipe from a seekable stream holding a PNG, a GIF or the recipe's JSON itself.</summary>
    public static RecipeReadResult Read(Stream stream)
    {
        try
        {
            var text = Extract(stream, out var problem);
            return text is null ? RecipeReadResult.Failed(problem, Describe(problem)) : RecipeReader.Read(text);
        }
        catch (InvalidDataException e)
        {
            return RecipeReadResult.Failed(RecipeProblem.Damaged, e.Message);
        }
        catch (EndOfStreamException)
        {
            return RecipeReadResult.Failed(RecipeProblem.Damaged, "the file breaks off");
        }
    }

    private static string Describe(RecipeProblem problem) => problem == RecipeProblem.Missing ? "the picture carries no recipe" : "damaged";

    private static string? Extract(Stream stream, out RecipeProblem problem)
    {
        problem = RecipeProblem.Damaged;
        Span<byte> head = stackalloc byte[8];
        var n = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (n == 8 && head.SequenceEqual(PngSignature))
        {
            return FromPng(stream, out problem);
        }

        if (n >= 6 && (head[..6].SequenceEqual("GIF89a"u8) || head[..6].SequenceEqual("GIF87a"u8)))
        {
            stream.Position = 6;
            return FromGif(stream, out problem);
        }

        if (n >= 3 && head[0] == 0xFF && head[1] == 0xD8 && head[2] == 0xFF)
        {
            problem = RecipeProblem.Missing; // a JPEG: a picture, but never one of our cards
            return null;
        }

        // Anything else may be the recipe's own JSON.
        stream.Position = 0;
        if (stream.Length > RecipeReader.MaxTextBytes)
        {
            return null;
        }

        var all = new byte[stream.Length];
        stream.ReadExactly(all);
        return Utf8(new UTF8Encoding(false, true), all).TrimStart('\uFEFF');
    }

    private static string? FromPng(Stream stream, out RecipeProblem problem)
    {
        problem = RecipeProblem.Missing;
        string? recipe = null;
        Span<byte> word = stackalloc byte[8];
        while (true)
        {
            stream.ReadExactly(word);
            var length = BinaryPrimitives.ReadUInt32BigEndian(word);
            var type = Encoding.ASCII.GetString(word[4..]);
            if (length > int.MaxValue || stream.Position + length + 4 > stream.Length)
            {
                throw new InvalidDataException($"the {type} chunk runs past the end of the file");
            }

            if (type == "IEND")
            {
                return recipe;
            }

            if (type == "iTXt" && recipe is null && PngKeywordMatches(stream, length))
            {
                if (length > RecipeReader.MaxTextBytes)
                {
                    throw new InvalidDataException("the recipe chunk is too large");
                }

                var data = new byte[length];
                stream.ReadExactly(data);
                stream.ReadExactly(word[..4]);
                recipe = PngRecipeText(data);
                continue;
            }

            stream.Seek(length + 4, SeekOrigin.Current);
        }
    }

    // Peeks at the keyword without taking the chunk; the stream is left at the chunk's data.
    private static bool PngKeywordMatches(Stream stream, uint length)
    {
        var keyword = Encoding.Latin1.GetBytes(CardRecipeChunk.Keyword + "\0");
        if (length < keyword.Length)
        {
            return false;
        }

        var start = stream.Position;
        var peek = new byte[keyword.Length];
        stream.ReadExactly(peek);
        stream.Position = start;
        return peek.AsSpan().SequenceEqual(keyword);
    }

    private static string PngRecipeText(byte[] data)
    {
        var at = CardRecipeChunk.Keyword.Length + 1;
        if (data.Length < at + 2)
        {
            throw new InvalidDataException("the recipe chunk is cut short");
        }

        var compressed = data[at] == 1;
        at += 2;
        at = SkipZeroTerminated(data, at); // language tag
        at = SkipZeroTerminated(data, at); // translated keyword
        var body = data.AsSpan(at);
        var strict = new UTF8Encoding(false, true);
        if (!compressed)
        {
            return Utf8(strict, body);
        }

        using var z = new ZLibStream(new MemoryStream(body.ToArray()), CompressionMode.Decompress);
        var limited = new byte[RecipeReader.MaxTextBytes + 1];
        var n = z.ReadAtLeast(limited, limited.Length, throwOnEndOfStream: false);
        return n > RecipeReader.MaxTextBytes ? throw new InvalidDataException("the recipe is too large") : Utf8(strict, limited.AsSpan(0, n));
    }

    private static string Utf8(UTF8Encoding strict, ReadOnlySpan<byte> bytes)
    {
        try
        {
            return strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the recipe is not UTF-8 text");
        }
    }

    private static int SkipZeroTerminated(byte[] data, int at)
    {
        var end = Array.IndexOf(data, (byte)0, at);
        return end < 0 ? throw new InvalidDataException("the recipe chunk is cut short") : end + 1;
    }

    private static string? FromGif(Stream stream, out RecipeProblem problem)
    {
        problem = RecipeProblem.Missing;
        Span<byte> screen = stackalloc byte[7];
        stream.ReadExactly(screen);
        SkipColourTable(stream, screen[4]);
        string? recipe = null;
        Span<byte> descriptor = stackalloc byte[9];
        while (true)
        {
            var introducer = stream.ReadByte();
            switch (introducer)
            {
                case 0x3B:
                    return recipe;
                case 0x21:
                    if (Byte(stream) == 0xFF)
                    {
                        recipe ??= ApplicationText(stream);
                    }
                    else
                    {
                        SkipSubBlocks(stream);
                    }

                    break;
                case 0x2C:
                    stream.ReadExactly(descriptor);
                    SkipColourTable(stream, descriptor[8]);
                    Byte(stream); // LZW minimum code size
                    SkipSubBlocks(stream);
                    break;
                case -1:
                    throw new EndOfStreamException();
                default:
                    throw new InvalidDataException($"unknown GIF block 0x{introducer:X2}");
            }
        }
    }

    // Reads an application extension whole: its text when it is the recipe's, null for any other.
    private static string? ApplicationText(Stream stream)
    {
        var size = Byte(stream);
        var id = new byte[size];
        stream.ReadExactly(id);
        if (Encoding.ASCII.GetString(id) != CardRecipeBlock.Identifier + CardRecipeBlock.AuthenticationCode)
        {
            SkipSubBlocks(stream);
            return null;
        }

        using var data = new MemoryStream();
        var buffer = new byte[255];
        for (var n = Byte(stream); n > 0; n = Byte(stream))
        {
            stream.ReadExactly(buffer, 0, n);
            data.Write(buffer, 0, n);
            if (data.Length > RecipeReader.MaxTextBytes)
            {
                throw new InvalidDataException("the recipe block is too large");
            }
        }

        return Utf8(new UTF8Encoding(false, true), data.GetBuffer().AsSpan(0, (int)data.Length));
    }

    private static void SkipColourTable(Stream stream, byte packed)
    {
        if ((packed & 0x80) != 0)
        {
            stream.Seek(3 * (1 << ((packed & 7) + 1)), SeekOrigin.Current);
        }
    }

    private static void SkipSubBlocks(Stream stream)
    {
        for (var n = Byte(stream); n > 0; n = Byte(stream))
        {
            stream.Seek(n, SeekOrigin.Current);
        }
    }

    private static int Byte(Stream stream)
    {
        var b = stream.ReadByte();
        return b < 0 ? throw new EndOfStreamException() : b;
    }
}
