using Lumadrift.Scene;

namespace Lumadrift.Layout;

/// <summary>The two arrangements of the one interface.</summary>
public enum LayoutKind
{
    Portrait,
    Landscape,
}

/// <summary>
/// Follows the window's orientation. Builders lay every object out once, on the portrait reference screen;
/// this component, on the interface root, records that geometry the first time it runs and, whenever the
/// screen turns wider than tall (or back), lays the same objects out for the other orientation and sets the
/// reference screen in <see cref="Engine.Hosting.ScreenInfo"/>. Only positions and sizes change, so a
/// resize keeps every state: the screen shown, the open tab, a recording, a scroll position.
/// </summary>
public sealed class InterfaceOrientation : Component
{
    public const int PortraitWidth = UiLayout.ReferenceWidth;
    public const int PortraitHeight = UiLayout.ReferenceHeight;

    /// <summary>
    /// The landscape reference screen: 2x fills a 1280 x 720 window, 3x a 1920 x 1080 one, and a 405 x 225
    /// card area beside a 235-pixel column shows the card at 3x in 1280 x 720.
    /// </summary>
    public const int LandscapeWidth = 640;

    /// <summary>The landscape screen's full height; a lower window gets a lower screen, down to <see cref="LeastLandscapeHeight"/>.</summary>
    public const int LandscapeHeight = 360;

    /// <summary>
    /// The lowest landscape screen: what the card, its shelf and the column need. A maximised window is a little
    /// lower than its monitor (the title bar, a panel), and 1920 x 1000 at 640 x 360 would fall back to 2x.
    /// </summary>
    public const int LeastLandscapeHeight = 320;

    private readonly PortraitGeometry portrait = new();

    /// <summary>What the interface's texts measure, for the arrangements that fit them to narrower room.</summary>
    public InterfaceText Text { get; set; } = new(null);

    /// <summary>The arrangement now shown.</summary>
    public LayoutKind Layout { get; private set; } = LayoutKind.Portrait;

    /// <summary>"portrait" or "landscape", as scripts and dumps name it.</summary>
    public string LayoutName => Layout == LayoutKind.Landscape ? "landscape" : "portrait";

    /// <summary>The arrangement a screen of this size gets: landscape when wider than tall.</summary>
    public static LayoutKind For(int screenWidth, int screenHeight) =>
        screenWidth > screenHeight ? LayoutKind.Landscape : LayoutKind.Portrait;

    /// <summary>
    /// The landscape screen's height for a window of this size: the window is shown at the largest whole scale
    /// at which a screen 640 wide and at least <see cref="LeastLandscapeHeight"/> high fits, and the screen takes
    /// as much of the window's height as that scale leaves, up to <see cref="LandscapeHeight"/>. So 1280 x 720 and
    /// 1920 x 1080 keep 640 x 360 at 2x and 3x, and a maximised 1920 x 1000 gets 640 x 333 at 3x instead of
    /// 640 x 360 at 2x. A window too small for 1x keeps the full height.
    /// </summary>
    public static int LandscapeHeightFor(int screenWidth, int screenHeight)
    {
        var scale = Math.Min(screenWidth / LandscapeWidth, screenHeight / LeastLandscapeHeight);
        return scale < 1 ? LandscapeHeight : Math.Min(LandscapeHeight, screenHeight / scale);
    }

    // The interface's height the layout was last made for.
    private int laidOutHeight = PortraitHeight;

    /// <summary>Lays the interface out for the screen's orientation now, if it changed (hosts call it after a resize).</summary>
    public void Follow()
    {
        var screen = World.Screen;
        var wanted = For(screen.Width, screen.Height);
        var height = wanted == LayoutKind.Landscape ? LandscapeHeightFor(screen.Width, screen.Height) : PortraitHeight;
        if (wanted == Layout && height == laidOutHeight)
        {
            return;
        }

        // Objects made since the last switch were laid out by their builders, for portrait, if portrait is shown.
        portrait.RecordNew(Owner, Layout == LayoutKind.Portrait);
        portrait.Restore(Owner);
        if (wanted == LayoutKind.Landscape)
        {
            new LandscapeLayout(portrait, Text, height).Apply(Owner);
            (screen.InterfaceWidth, screen.InterfaceHeight) = (LandscapeWidth, height);
        }
        else
        {
            (screen.InterfaceWidth, screen.InterfaceHeight) = (PortraitWidth, PortraitHeight);
            if (Owner.Find("TopBar") is { } bar)
            {
                TopBarLayout.Position(bar, Owner.Find, PortraitWidth);
            }
        }

        foreach (var variant in Owner.GetComponentsInChildren<LandscapeVariant>().ToArray())
        {
            (wanted == LayoutKind.Landscape ? variant.Apply : variant.Restore)?.Invoke();
        }

        Layout = wanted;
        laidOutHeight = height;
    }

    protected override void Update() => Follow();
}
