namespace Lumadrift.Platform;

/// <summary>The platform services one run of the application uses; hosts and tests supply their own.</summary>
public sealed class PlatformServices
{
    public required IPermissionService Permissions { get; init; }

    public required IToastService Toasts { get; init; }

    public required IDeviceInfo Device { get; init; }

    public required IDiskSpace Disk { get; init; }

    /// <summary>The advertising SDK; without one no ad ever loads and asking for a rewarded ad only toasts.</summary>
    public IAdsSdk? Ads { get; init; }

    /// <summary>The card folder's files; without one every save fails with the failure toast.</summary>
    public ICardStorage? CardStorage { get; init; }

    /// <summary>The gallery (media-store road and media scan); without one the media-store road fails and no scan is asked for.</summary>
    public IMediaStore? MediaStore { get; init; }

    /// <summary>The folder where the card in progress is kept between runs; without one it is not kept.</summary>
    public string? KeepFolder { get; init; }

    /// <summary>The file manager that shows the card folder; without one the folder buttons only toast that it cannot be opened.</summary>
    public IFileManager? FileManager { get; init; }

    /// <summary>The system clipboard; without one copying the card only toasts that it could not be copied.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>The card's caption font; without one the captions are drawn in a small built-in ASCII font.</summary>
    public ICardTextRenderer? CardText { get; init; }

    /// <summary>
    /// Opens another caption renderer like <see cref="CardText"/>, for a world that composes cards on another
    /// thread (a renderer serves one thread); without one that world uses the built-in font.
    /// </summary>
    public Func<ICardTextRenderer?>? OpenCardText { get; init; }
}
