using Lumadrift.Engine.Scene;

namespace Lumadrift.Ads;

/// <summary>
/// Dims the ad banner while an overlay that dims the screen is open (a dialog, the help, the sound settings, the
/// GIF progress), so the banner darkens with everything else. The banner is the ad network's own view, drawn over
/// the whole interface, where no overlay's shade reaches; this cover lies over it, matched to its rectangle each
/// frame. It stays off while no banner is shown (the strip is then the app's own band, which the overlay dims)
/// and while a full-screen ad plays.
/// </summary>
public sealed class BannerShade : Component
{
    /// <summary>The shade drawn over the banner; a child of this object, which stays shown.</summary>
    public SceneObject? Cover;

    /// <summary>The layer where the ad network places its views; this object is its last child.</summary>
    public SceneObject? AdLayer;

    private readonly List<SceneObject> overlays = [];

    /// <summary>The overlays that dim the screen while shown.</summary>
    public IReadOnlyList<SceneObject> Overlays => overlays;

    /// <summary>Follows an overlay; the shade changes the moment it opens or closes, not a frame later.</summary>
    public void Watch(SceneObject overlay)
    {
        overlays.Add(overlay);
        overlay.AddComponent<OverlaySignal>().Changed = Refresh;
    }

    // A banner that comes or goes is followed each frame.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Cover is null || AdLayer is null)
        {
            return;
        }

        var views = AdLayer.Children.Where(v => v != Owner && v.ActiveInHierarchy).ToList();
        var banner = views.FirstOrDefault(v => v.Size.Y < AdLayer.Size.Y / 2);
        var fullScreenAd = views.Any(v => v.Size.Y >= AdLayer.Size.Y / 2);
        var dimmed = banner is not null && !fullScreenAd && overlays.Any(o => o.ActiveInHierarchy);
        if (dimmed)
        {
            Cover.LocalPosition = banner!.LocalPosition;
            Cover.Size = banner.Size;
        }

        if (Cover.ActiveSelf != dimmed)
        {
            Cover.SetActive(dimmed);
        }
    }

    /// <summary>Says when the overlay it sits on is shown or hidden.</summary>
    private sealed class OverlaySignal : Component
    {
        public Action? Changed;

        protected override void OnEnable() => Changed?.Invoke();

        protected override void OnDisable() => Changed?.Invoke();
    }
}
