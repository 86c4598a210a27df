using Lumadrift.Export;

namespace Lumadrift.Tests.Export;

public sealed class EncoderThreadsTests
{
    [Theory]
    [InlineData(270, 150, 15, 15)]
    [InlineData(540, 300, 15, 8)]
    [InlineData(1080, 600, 15, 2)]
    [InlineData(2160, 1200, 15, 1)]
    [InlineData(8000, 8000, 15, 1)]
    [InlineData(540, 300, 2, 2)]
    public void EveryCoreEncodesUntilTheBuffersWouldPassTheBudget(int width, int height, int cores, int threads)
    {
        Assert.Equal(threads, EncoderThreads.For(width, height, cores));
        Assert.True((long)threads * width * height * EncoderThreads.BytesPerPixel <= EncoderThreads.BudgetBytes || threads == 1);
    }
}
