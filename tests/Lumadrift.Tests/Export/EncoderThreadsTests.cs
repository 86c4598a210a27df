using Lumadrift.Export;
using Lumadrift.Gif;

namespace Lumadrift.Tests.Export;

public sealed class EncoderThreadsTests
{
    [Theory]
    [InlineData(270, 150, 15, 0, 15)]
    [InlineData(540, 300, 15, 0, 4)]
    [InlineData(540, 300, 15, 32 * 540 * 300, 2)] // the indices of the frames in flight of a 2x recording
    [InlineData(540, 300, 15, 89 * 540 * 300, 1)] // every frame's indices, past the budget: one thread still encodes
    [InlineData(1080, 600, 15, 0, 1)]
    [InlineData(2160, 1200, 15, 0, 1)]
    [InlineData(8000, 8000, 15, 0, 1)]
    [InlineData(540, 300, 15, 30L << 20, 1)]      // held past the budget alone
    [InlineData(540, 300, 2, 0, 2)]
    public void EveryCoreEncodesUntilTheBuffersWouldPassTheBudget(int width, int height, int cores, long held, int threads)
    {
        Assert.Equal(threads, EncoderThreads.For(width, height, cores, held));
        Assert.True(held + ((long)threads * width * height * EncoderThreads.BytesPerPixel) <= EncoderThreads.BudgetBytes || threads == 1);
    }

    [Theory]
    [InlineData(540, 300, 89, 1, 15, 2)]  // 2x: the indices of 32 frames in flight, and two threads
    [InlineData(540, 300, 89, 3, 15, 4)]  // three loops: too many pixels for the pass, so no indices held
    [InlineData(1080, 600, 89, 1, 15, 1)] // 4x: no pass
    [InlineData(270, 150, 89, 1, 15, 14)] // 1x: more threads plan further ahead and hold more, still within
    [InlineData(540, 300, 89, 1, 1, 1)]
    public void ThreadsOfARecordingCountTheIndicesTheirNumberHolds(int width, int height, int frames, int loops, int cores, int threads)
    {
        var encoding = new GifEncoderOptions(width, height);

        Assert.Equal(threads, EncoderThreads.For(encoding, frames * loops, cores));
        var held = (encoding with { MaxDegreeOfParallelism = threads }).HeldIndexBytes(frames * loops);
        Assert.True(held + ((long)threads * width * height * EncoderThreads.BytesPerPixel) <= EncoderThreads.BudgetBytes || threads == 1);
    }
}
