using System.Text.Json;

namespace Lumadrift.Gif.Cli;

/// <summary>
/// The <c>manifest.json</c> that may sit beside raw frames: one object with <c>width</c>, <c>height</c>,
/// <c>frames</c>, <c>delay_cs</c> and optionally <c>loop</c> (0 repeats forever, as in the looping extension; the
/// encoder has no other repeat count, so any other value plays once).
/// Other members are ignored.
/// </summary>
internal sealed record FrameManifest(int Width, int Height, int Frames, int? DelayCentiseconds, int? Loop)
{
    public const string FileName = "manifest.json";

    /// <summary>Reads the manifest of <paramref name="folder"/>; null when the folder has none.</summary>
    /// <exception cref="InvalidDataException">The manifest is not valid JSON or lacks a size or frame count.</exception>
    public static FrameManifest? TryRead(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return File.Exists(path) ? Parse(File.ReadAllBytes(path), path) : null;
    }

    // A hand-rolled reader rather than the serializer: the tool starts in a fraction of a second, and the
    // serializer's first use would cost more than the whole manifest is worth.
    public static FrameManifest Parse(ReadOnlySpan<byte> json, string source)
    {
        int? width = null, height = null, frames = null, delay = null, loop = null;
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new InvalidDataException($"{source}: not a JSON object");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    reader.Skip();
                    continue;
                }

                if (reader.TokenType != JsonTokenType.Number)
                {
                    continue;
                }

                switch (name)
                {
                    case "width": width = reader.GetInt32(); break;
                    case "height": height = reader.GetInt32(); break;
                    case "frames": frames = reader.GetInt32(); break;
                    case "delay_cs": delay = reader.GetInt32(); break;
                    case "loop": loop = reader.GetInt32(); break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new InvalidDataException($"{source}: not a readable manifest ({e.Message})", e);
        }

        if (width is not (>= 1 and <= ushort.MaxValue) || height is not (>= 1 and <= ushort.MaxValue))
        {
            throw new InvalidDataException($"{source}: width and height must be 1 to 65535");
        }

        if (frames is not >= 1)
        {
            throw new InvalidDataException($"{source}: frames must be at least 1");
        }

        if (delay is < 0 or > ushort.MaxValue || loop is < 0 or > ushort.MaxValue)
        {
            throw new InvalidDataException($"{source}: delay_cs and loop must be 0 to 65535");
        }

        return new FrameManifest(width.Value, height.Value, frames.Value, delay, loop);
    }
}
