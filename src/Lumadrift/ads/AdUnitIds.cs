namespace Lumadrift.Ads;

/// <summary>The banner and rewarded ad-unit identifiers that every load names.</summary>
public readonly record struct AdUnitIds(string Banner, string Rewarded)
{
    /// <summary>No identifiers: a build that was given none.</summary>
    public static AdUnitIds None { get; } = new("", "");

    /// <summary>
    /// The identifiers the ad network publishes for testing: they always serve test ads and never count as
    /// real impressions, so they are safe on any device.
    /// </summary>
    public static AdUnitIds Test { get; } = new(
        "ca-app-pub-3940256099942544/6300978111",
        "ca-app-pub-3940256099942544/5224354917");

    public bool IsComplete => Banner.Length > 0 && Rewarded.Length > 0;
}
