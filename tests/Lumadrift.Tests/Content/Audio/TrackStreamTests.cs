using Lumadrift.Content.Audio;

namespace Lumadrift.Tests.Content.Audio;

public sealed class TrackStreamTests
{
    [Theory]
    [InlineData("StartTrack")]
    [InlineData("MainTrack")]
    public void ReadInUnevenBlocksATrackRepeatsItsWholeLoopSampleForSample(string name)
    {
        var clip = AudioContent.Make(name);
        var whole = clip.Samples;
        var reader = clip.OpenReader();

        // Sizes that fall across the stream's own blocks, note starts and the loop point, for two and a half loops.
        int[] sizes = [1, 333, 1023, 1025, 4099, 7];
        var read = 0L;
        var block = new float[2 * sizes.Max()];
        for (var k = 0; read < 5 * whole.Length / 2; k++)
        {
            var span = block.AsSpan(0, 2 * sizes[k % sizes.Length]);
            reader.Read(span);
            for (var i = 0; i < span.Length; i++)
            {
                if (span[i] != whole[(read + i) % whole.Length])
                {
                    Assert.Fail($"{name} differs at sample {read + i} ({(read + i) % whole.Length} of the loop)");
                }
            }

            read += span.Length;
        }

        // A reader opened later starts at the beginning, whatever the first one has read.
        var again = new float[2000];
        clip.OpenReader().Read(again);
        Assert.Equal(whole[..2000], again);
    }
}
