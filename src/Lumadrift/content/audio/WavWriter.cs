/*
 * Serialises an audio clip as a 44-byte little-endian header followed by its samples as signed
 * 16-bit integers. WriteFile opens the file and passes it to Write, which converts each float
 * through ToPcm16. The sizes are worked out first because the header states them ahead of the
 * data, so the stream never has to seek back.
 */
using System.Buffers.Binary;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Content.Audio;

/// <summary>Writes clips as 16-bit PCM WAVE files. Samples beyond ±1 are clamped, never wrapped.</summary>
public static class WavWriter
{
    private const int BitsPerSample = 16;

    public static void Write(Stream stream, AudioClip clip)
    {
        var blockAlign = clip.Channels * (BitsPerSample / 8);
        // Checked, so a byte count beyond int.MaxValue throws OverflowException before anything is
        // written.
        var dataBytes = checked(clip.Samples.Length * (BitsPerSample / 8));
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // This size excludes the 8 bytes up to and including itself: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], BitsPerSample);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), ToPcm16(clip.Samples[i]));
        }

        stream.Write(data);
    }

    public static void WriteFile(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static short ToPcm16(float sample)
    {
        // Math.Clamp passes NaN through, so NaN is turned into silence first.
        var s = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        // Full scale maps ±1 to ±32767, so the cast cannot overflow and -32768 is not produced.
        return (short)Math.Round(s * short.MaxValue);
    }
}
