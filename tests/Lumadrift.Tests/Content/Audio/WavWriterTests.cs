/*
 * Checks the WAV files written from clips, byte by byte for one small clip and more broadly for
 * the full export. The first test writes to memory and reads back the header fields and samples.
 * The second exports all sounds into a temporary folder and compares the returned records with the
 * files on disk.
 */
using System.Buffers.Binary;
using System.Text;
using Lumadrift.Content.Audio;
using Lumadrift.Engine.Audio;

namespace Lumadrift.Tests.Content.Audio;

public sealed class WavWriterTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, which Dispose
    /// removes along with the subfolder the export makes.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("lumadrift-wav-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void WritesA16BitPcmHeaderAndClampedSamples()
    {
        // Eight interleaved samples in two channels make four frames, or 16 bytes of data at two
        // bytes a sample.
        var clip = new AudioClip("t", 22050, 2, [0f, 0.5f, -0.5f, 1f, 1.5f, -1.5f, float.NaN, -1f]);
        using var stream = new MemoryStream();

        WavWriter.Write(stream, clip);
        var b = stream.ToArray();

        Assert.Equal(44 + 16, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own field and the tag before it, so a 60-byte file stores
        // 52.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));      // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));      // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28))); // bytes a second
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));      // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));     // bits
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));

        var pcm = Enumerable.Range(0, 8).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + (2 * i))));
        // Samples are clamped to -1 to 1, then scaled by 32767 and rounded: 0.5 gives 16383.5 and
        // so 16384, while -1 gives -32767 and not -32768. NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, 32767, -32767, 0, -32767 }, pcm);
    }

    [Fact]
    public void ExportWritesEverySoundAsAPlayableFileBelowFullScale()
    {
        // The audio subfolder does not exist yet, so WriteAll has to create it.
        var exported = AudioExport.WriteAll(Path.Combine(directory, "audio"));

        // The records must come back in the order of AllNames, not just hold the same names.
        Assert.Equal(AudioContent.AllNames, exported.Select(e => e.Name));
        foreach (var e in exported)
        {
            Assert.Equal(Path.Combine(directory, "audio", e.Name + ".wav"), e.Path);
            var bytes = File.ReadAllBytes(e.Path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            Assert.InRange(e.PeakDbfs, -12, -0.5);
            // RMS reaches the peak only when all samples have the same magnitude, so real sound
            // must lie below it.
            Assert.True(e.RmsDbfs < e.PeakDbfs);
        }

        Assert.All(exported.Where(e => AudioContent.TrackNames.Contains(e.Name)), e => Assert.True(e.Seconds >= 30));
    }
}
