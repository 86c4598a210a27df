namespace Lumadrift.Desktop.Ads;

/// <summary>How the desktop's local ad network behaves.</summary>
public sealed record LocalAdOptions
{
    /// <summary>Seconds of engine-clock time a load takes (the window's clock runs in real time).</summary>
    public double LoadSeconds { get; init; } = 0.3;

    /// <summary>Seconds a rewarded ad must be watched to earn its reward.</summary>
    public double RewardSeconds { get; init; } = 5.0;

    /// <summary>Every load fails (no fill), for exercising the not-loaded road.</summary>
    public bool FailLoads { get; init; }
}
