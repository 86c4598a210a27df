using BenchmarkDotNet.Attributes;
using Lumadrift.Gif;

namespace Lumadrift.Benchmarks.Gif;

/// <summary>
/// Encoding a recording: 89 frames of 540 x 300. The goal for the busy scenes is at most 0.3 s on 8 cores.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- --filter *GifEncode*</c>.
/// </summary>
[MemoryDiagnoser]
public class GifEncodeBenchmarks
{
    private GifEncoder encoder = null!;
    private MemoryStream output = null!;

    [Params(CardScene.Busy, CardScene.BusyShimmer, CardScene.Palette256)]
    public CardScene Scene { get; set; }

    [Params(1, 8)]
    public int Workers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        encoder = new GifEncoder(new GifEncoderOptions(SyntheticCard.Width, SyntheticCard.Height)
        {
            DelayCentiseconds = GifTiming.DelayFor(60),
            MaxDegreeOfParallelism = Workers,
        });
        foreach (var frame in SyntheticCard.Frames(Scene))
        {
            encoder.AddSharedFrame(frame);
        }

        output = new MemoryStream(8 << 20);
    }

    [Benchmark]
    public long Encode89Frames()
    {
        output.SetLength(0);
        encoder.Encode(output);
        return output.Length;
    }
}
