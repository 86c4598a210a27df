using Lumadrift.Desktop.Ads;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Scene;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>
/// Everything the desktop plays the part of the phone's system for: permissions, toasts, the device,
/// free space, the card folder's root and the ad network's behaviour.
/// </summary>
public sealed class DesktopPlatform
{
    private World? world;

    public DesktopPlatform(DesktopOptions options, Log log)
    {
        Options = options;
        Settings = PlatformSettings.Open(options.DataDir, log);
        Permissions = new DesktopPermissions(options.Permission, Settings);
        Toasts = new ToastBoard(() => world?.Clock.Time ?? 0, log);
        Device = new DesktopDeviceInfo(options.SdkLevel, options.DataDir, options.PicturesDir);
        Disk = new DesktopDiskSpace(options.PicturesDir, options.FreeMegabytes, log);
        CardStorage = new DesktopCardStorage(options.PicturesDir);
        FileManager = new DesktopFileManager(options.Headless, log);

        // A headless run never takes the user's clipboard.
        Clipboard = options.Headless ? null : X11.X11Clipboard.ForDisplay(log);
        Services = new PlatformServices
        {
            Permissions = Permissions,
            Toasts = Toasts,
            Device = Device,
            Disk = Disk,
            CardStorage = CardStorage,
            MediaStore = new DesktopMediaStore(CardStorage),
            FileManager = FileManager,
            Clipboard = Clipboard,
            Ads = LocalAdNetwork.For(options.Ads),
            CardText = Lumadrift.Desktop.CardText.CardTextFont.TryOpen(log),
            KeepFolder = Path.GetFullPath(options.DataDir),

            // The variation previews' world draws its captions with a renderer of its own, on its own thread.
            OpenCardText = () => Lumadrift.Desktop.CardText.CardTextFont.TryOpen(new Lumadrift.Engine.Diagnostics.Log()),
        };
    }

    public DesktopOptions Options { get; }

    public PlatformSettings Settings { get; }

    public DesktopPermissions Permissions { get; }

    public ToastBoard Toasts { get; }

    public DesktopDeviceInfo Device { get; }

    public DesktopDiskSpace Disk { get; }

    public DesktopCardStorage CardStorage { get; }

    public DesktopFileManager FileManager { get; }

    /// <summary>The clipboard for pictures, in the window on an X display; the window serves it every frame.</summary>
    public X11.X11Clipboard? Clipboard { get; }

    /// <summary>What the ad network does this run (<c>--ads</c>).</summary>
    public AdsMode Ads => Options.Ads;

    /// <summary>The storage root of saved cards; <c>expect file</c> looks under it.</summary>
    public string PicturesDir => Device.PicturesPath;

    public PlatformServices Services { get; }

    /// <summary>Connects the services that answer into the scene; the host calls it once the app is built.</summary>
    public void Bind(World w)
    {
        world = w;
        Permissions.Bind(w);
    }
}
