/*
 * Loads a house promotion through the ad network and puts it on the stage: fetch picks it into the
 * shared creative field, finish clears that field when the load failed, and the main-thread step
 * shows it.
 */
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Ads;

/// <summary>A banner of the local network: a house promotion shown at the top of the window once loaded.</summary>
internal sealed class LocalBannerView(LocalAdNetwork network, string adUnitId, AdPosition position) : IBannerView
{
    private volatile HousePromotion? creative;
    private bool destroyed;

    public string AdUnitId { get; } = adUnitId;

    public AdPosition Position { get; } = position;

    public bool IsDestroyed => destroyed;

    public void LoadAd(AdRequest request) => network.StartLoad(
        fetch: () =>
        {
            creative = network.NextPromotion();
            return true;
        },
        finish: ok =>
        {
            if (!ok)
            {
                creative = null;
                network.Log.Warning($"ad network: no banner for {AdUnitId}");
            }
        },
        applyOnMainThread: () =>
        {
            // Destroy can come while a load is still under way, so without this check a removed
            // banner would reappear.
            if (!destroyed && creative is { } promotion)
            {
                network.Stage?.ShowBanner(this, promotion);
            }
        });

    public void Destroy()
    {
        destroyed = true;
        network.Stage?.RemoveBanner(this);
    }
}
