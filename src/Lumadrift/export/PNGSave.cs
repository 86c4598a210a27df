using System.Collections;
using Lumadrift.Engine.Drawing;
using Lumadrift.Platform;
using SeComponent = Lumadrift.Sound.SE;

namespace Lumadrift.Export;

/// <summary>
/// Saves the finished card as a still image into the gallery. The still-save control calls <see cref="Capture"/>:
/// the shutter sounds, <see cref="Shot"/> flashes for one second, the image is stored, the card folder is
/// scanned and the toast "카드 저장 완료" follows. Which road the image takes depends on the SDK level only:
/// exactly 29 hands a JPEG to the media store, any other level writes a PNG file into the card folder.
/// A save whose encoding or writing fails says so in a toast instead, and the control is free again at once.
/// Every reference is set by the scene builder. Main thread only.
/// </summary>
public sealed class PNGSave : Component
{
    public const string SavedMessage = "카드 저장 완료";

    /// <summary>The toast after the card went onto the clipboard, and when it could not.</summary>
    public const string CopiedMessage = "카드를 복사했어요";

    public const string CopyFailedMessage = "카드를 복사하지 못했어요";
    public const string FailedMessage = "카드 저장 실패: 저장 공간을 확인해주세요.";
    public const int MediaStoreSdkLevel = 29;
    public const int JpegQuality = 75;
    public const string FolderFailedMessage = "카드 폴더를 열 수 없습니다.";

    /// <summary>Seconds from storing the image to the scan and the toast; a second press meanwhile is ignored.</summary>
    public const double ShotSeconds = 1.0;

    /// <summary>The card image to save, read at its own size; refreshed from <see cref="Card"/> at each save when that is set.</summary>
    public Texture? tex;

    // The card folder; set on the first frame unless the SDK level is 29.
    private string Path = "";

    /// <summary>The flash shown while a save runs.</summary>
    public SceneObject? Shot;

    /// <summary>Carries the <see cref="Export.Toast"/> component.</summary>
    public SceneObject? Toast;

    /// <summary>Carries the sound-effect component whose shutter plays at each save.</summary>
    public SceneObject? SE;

    /// <summary>The sub-folder name placed into the gallery path; may be empty.</summary>
    public string directoryPath = "";

    private bool capturenow;

    /// <summary>The encodings an image can take before it is handed on.</summary>
    public enum ImageFormat
    {
        PNG = 0,
        JPG = 1,
    }

    /// <summary>The card compositor <see cref="tex"/> is taken from, at <see cref="CardScale"/>.</summary>
    public CardCompositor? Card { get; set; }

    /// <summary>Whole-number enlargement of the composed card for the next still image (4: 1080 x 600); the preference "ExportScale".</summary>
    public int CardScale => new ExportChoices(World.Prefs).StillScale;

    // Buffers of the last framed and enlarged card, reused from save to save.
    private Texture? framed;
    private Texture? enlarged;

    // The image in tex is a sticker: its PNG keeps the alpha channel.
    private bool texHasAlpha;

    public PlatformServices? Platform { get; set; }

    /// <summary>The card's recipe as text, carried in the PNG; none when this is null or answers null.</summary>
    public Func<string?>? RecipeText { get; set; }

    /// <summary>True while a save runs (from <see cref="Capture"/> to the end of its one-second wait).</summary>
    public bool IsSaving => capturenow;

    /// <summary>The card folder this component writes into; empty before the first frame and on SDK level 29.</summary>
    public string CardFolderPath => Path;

    protected override void Start()
    {
        if (GetSDKLevel() == MediaStoreSdkLevel)
        {
            return;
        }

        Path = GetGalleryPath(directoryPath) + CardNames.CardSubfolder;
        Shot?.Hide();
    }

    /// <summary>The save control: starts one save unless one is running (presses are not queued) or the control is hidden.</summary>
    public void Capture()
    {
        if (capturenow || !Owner.ActiveInHierarchy)
        {
            return;
        }

        capturenow = true;
        StartRoutine(Save());
    }

    /// <summary>The operating system's API level, asked anew at every call.</summary>
    public int GetSDKLevel() => Platform?.Device.SdkLevel ?? 0;

    /// <summary>The gallery path for a sub-folder name, written to the log.</summary>
    public string GetGalleryPath(string directoryPath)
    {
        var path = CardFolder.GalleryPath(Platform?.CardStorage?.ExternalStorageRoot ?? "", directoryPath);
        World.Log.Info("Gallery Path : " + path);
        return path;
    }

    /// <summary>
    /// Shows the card folder in the system's file manager, making it first if no card was saved yet, so the
    /// user always lands where the cards go. A failure is told in a toast.
    /// </summary>
    public void OpenCardFolder()
    {
        try
        {
            var folder = Path.Length > 0 ? Path : GetGalleryPath(directoryPath) + CardNames.CardSubfolder;
            var storage = Storage();
            if (!storage.DirectoryExists(folder))
            {
                storage.CreateDirectory(folder);
            }

            if (Platform?.FileManager?.OpenFolder(folder) == true)
            {
                World.Log.Info("card folder opened: " + folder);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error("the card folder could not be made: " + e.Message);
        }

        SendToast(FolderFailedMessage);
    }

    /// <summary>The media-store road: hands the card to the gallery as a JPEG titled "_" and the stamp.</summary>
    public void MediaStore()
    {
        var title = CardNames.StillName(Now());
        var copy = textotex(tex ?? throw new InvalidOperationException("there is no card image to save"));
        SaveImageToGallery(copy, title, "");
    }

    /// <summary>
    /// The file road: writes the texture as "<paramref name="directoryPath"/><paramref name="fileName"/>.png"
    /// (8-bit RGB), creating the folder and its parents if missing and replacing a file of that name.
    /// An empty folder path writes nothing. The file appears whole or not at all; failures are thrown.
    /// </summary>
    public void SaveTextureToPNGFile(Texture texture, string directoryPath, string fileName)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (string.IsNullOrEmpty(directoryPath))
        {
            return;
        }

        var storage = Storage();
        if (!storage.DirectoryExists(directoryPath))
        {
            storage.CreateDirectory(directoryPath);
        }

        var alpha = texHasAlpha && ReferenceEquals(texture, tex);
        var recipe = RecipeText?.Invoke();
        new CardFileWriter(storage).Write(directoryPath, fileName + ".png", stream => StillImageEncoder.WritePng(stream, texture, alpha, recipe));
    }

    /// <summary>
    /// Puts the card on the clipboard as the still save would write it (the export choices' framing, scale and
    /// background, with its recipe, so a pasted file opens again for editing), and toasts what came of it.
    /// </summary>
    public bool CopyToClipboard()
    {
        var copied = false;
        if (Platform?.Clipboard is { } clipboard && Card is not null)
        {
            RefreshCard();
            using var png = new MemoryStream();
            StillImageEncoder.WritePng(png, tex!, texHasAlpha, RecipeText?.Invoke());
            copied = clipboard.CopyPicture(png.ToArray());
        }

        SendToast(copied ? CopiedMessage : CopyFailedMessage);
        return copied;
    }

    /// <summary>An opaque RGB copy of any texture, at its size.</summary>
    public RgbImage textotex(Texture texture) => RgbImage.From(texture);

    /// <summary>Files the image in the media store; returns the store's answer. Failures are thrown.</summary>
    public string SaveImageToGallery(RgbImage image, string title, string desc)
    {
        var store = Platform?.MediaStore ?? throw new IOException("there is no media store on this device");
        return store.InsertImage(EncodeImage(image, ImageFormat.JPG), title, desc);
    }

    /// <summary>The image's bytes in a format: JPEG at quality 75, or PNG.</summary>
    public static byte[] EncodeImage(RgbImage image, ImageFormat format) =>
        format == ImageFormat.JPG ? StillImageEncoder.EncodeJpeg(image, JpegQuality) : StillImageEncoder.EncodePng(image);

    // The routine is ended without its remaining steps when this object is hidden; a save that has
    // already stored its image still finishes, so the flash never stays and the control is never stuck.
    protected override void OnDisable()
    {
        if (capturenow)
        {
            Finish();
        }
    }

    private IEnumerator Save()
    {
        SE?.GetComponent<SeComponent>()?.ShutterSE();
        Shot?.Show();
        if (!TryStore())
        {
            Shot?.Hide();
            capturenow = false;
            SendToast(FailedMessage);
            yield break;
        }

        yield return Wait.For(ShotSeconds);
        Finish();
    }

    // Stores the image at once, in the frame of the press, before the flash is ever drawn.
    private bool TryStore()
    {
        try
        {
            RefreshCard();
            if (GetSDKLevel() == MediaStoreSdkLevel)
            {
                MediaStore();
                return true;
            }

            // A press before the first frame has no folder yet; without one the card would be reported saved but never written.
            if (Path.Length == 0)
            {
                Path = GetGalleryPath(directoryPath) + CardNames.CardSubfolder;
            }

            SaveTextureToPNGFile(tex ?? throw new InvalidOperationException("there is no card image to save"), Path, CardNames.StillName(Now()));

            // The enlarged card and the encoder's buffers (megabytes at 8x) are garbage now.
            World.Memory.Request();
            return true;
        }
        catch (Exception e)
        {
            // Whatever broke (folder not writable, disk full, encoder), the user hears of it and can try again.
            World.Log.Error("still card was not saved: " + e.Message);
            return false;
        }
    }

    private void Finish()
    {
        Shot?.Hide();
        capturenow = false;

        // On the media-store road there is no folder to scan: the store has registered the image itself.
        if (Path.Length > 0)
        {
            Platform?.MediaStore?.ScanFile(Path);
        }

        SendToast(SavedMessage);
    }

    // The card as the export choices ask: the scene or the sticker (a JPEG for the media store has no alpha,
    // so that road keeps the scene), cut to the framing and enlarged by nearest neighbour.
    private void RefreshCard()
    {
        if (Card is null)
        {
            return;
        }

        var choices = new ExportChoices(World.Prefs);
        var scene = Card.Compose();
        texHasAlpha = choices.Transparent && GetSDKLevel() != MediaStoreSdkLevel;
        var source = texHasAlpha ? Card.ComposeSticker() : scene;
        var frame = FramingGeometry.Of(choices.Framing, choices.Framing == CardFraming.WholeCard ? default : Card.FigureBounds(), scene.Width, scene.Height);
        var whole = frame == new CardRect(0, 0, scene.Width, scene.Height);
        var cut = whole ? source : framed = Blit.Crop(source, frame, framed, "Card framed");
        var scale = choices.StillScale;
        tex = scale == 1 ? cut : enlarged = Blit.Upscale(cut, scale, enlarged, $"Card@{scale}x");
    }

    private ICardStorage Storage() => Platform?.CardStorage ?? throw new IOException("there is no card storage on this device");

    private DateTime Now() => Platform?.Device.LocalNow ?? DateTime.Now;

    private void SendToast(string message) => Toast?.GetComponent<Toast>()?.SendToast(message);
}
