using Lumadrift.Export;

namespace Lumadrift.Tests.Export;

public sealed class EncoderThreadsTests
{
    [Theory]
    [InlineData(270, 150, 15, 0, 15)]
    [InlineData(540, 300, 15, 0, 8)]
    [InlineData(540, 300, 15, 89 * 540 * 300, 3)] // a 2x recording's indices held for the whole encode
    [InlineData(1080, 600, 15, 0, 2)]
    [InlineData(2160, 1200, 15, 0, 1)]
    [InlineData(8000, 8000, 15, 0, 1)]
    [InlineData(540, 300, 15, 30L << 20, 1)]      // held past the budget: one thread still encodes
    [InlineData(540, 300, 2, 0, 2)]
    public void EveryCoreEncodesUntilTheBuffersWouldPassTheBudget(int width, int height, int cores, long held, int threads)
    {
        Assert.Equal(threads, EncoderThreads.For(width, height, cores, held));
        Assert.True(held + ((long)threads * width * height * EncoderThreads.BytesPerPixel) <= EncoderThreads.BudgetBytes || threads == 1);
    }
}
