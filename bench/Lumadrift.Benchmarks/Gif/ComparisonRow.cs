namespace Lumadrift.Benchmarks.Gif;

/// <summary>One encoder's figures on one scene.</summary>
public sealed record ComparisonRow(
    string Scene,
    string Encoder,
    double WallSeconds,
    long FileBytes,
    int Frames,
    double Psnr,
    double WorstFramePsnr,
    long PeakMemoryKilobytes);
