namespace Lumadrift.Gif.Tests;

public class GifTimingTests
{
    [Theory]
    [InlineData(60f, 2)] // types A and C
    [InlineData(30f, 3)] // type B
    [InlineData(50f, 2)]
    [InlineData(33f, 3)]
    [InlineData(40f, 2)] // 2.5: a half goes to the even neighbour
    [InlineData(10f, 10)]
    [InlineData(0.001f, 65535)] // longer than a GIF can hold
    public void DelayIsHundredDividedByTheRateRoundedHalfToEven(float framesPerSecond, int expected) =>
        Assert.Equal(expected, GifTiming.DelayFor(framesPerSecond));

    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void RateThatIsNotPositiveIsRefused(float framesPerSecond) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GifTiming.DelayFor(framesPerSecond));
}
