using System.Globalization;
using Lumadrift.Engine.Drawing;
using Lumadrift.Shell;

namespace Lumadrift.Export;

/// <summary>
/// The export panel, opened from the PNG and GIF buttons by a long press or a right-click (a plain click keeps
/// saving at once with the current choices). It sets the choices kept in the preferences (see
/// <see cref="ExportChoices"/>), applies the presets, names the sizes they make, opens the card folder, and for a
/// GIF records, encodes and then plays the encoded file itself before the user keeps or discards it.
/// Every reference is set by the scene builder. Main thread only.
/// </summary>
public sealed class ExportPanel : Component
{
    public const string StillKind = "PNG";
    public const string AnimatedKind = "GIF";

    /// <summary>The largest preview, in interface pixels.</summary>
    public const int PreviewWidth = 246;

    public const int PreviewHeight = 138;

    private readonly List<(Image Face, Func<bool> Selected)> choiceFaces = [];
    private GifPreview? preview;

    public PNGSave? Saver;

    /// <summary>The shell's quit question, taken back when the back key closes the panel instead.</summary>
    public SceneObject? QuitM;

    public FramereelCapture? Recorder;

    public TextLabel? Title;

    public TextLabel? SizeLabel;

    public TextLabel? ScaleLabel;

    public TextLabel? SaveLabel;

    /// <summary>One label per preset, in the order of <see cref="ExportPresets.All"/>, naming the sizes it makes.</summary>
    public TextLabel?[] PresetSizes = [];

    /// <summary>The choice rows, hidden while a preview plays.</summary>
    public SceneObject? Choices;

    public SceneObject? StillRows;

    public SceneObject? GifRows;

    public SceneObject? PreviewArea;

    public Image? PreviewImage;

    public TextLabel? PreviewInfo;

    /// <summary>Face of a chosen option; by default the selected colour of the theme the panel is shown in.</summary>
    public Rgba? SelectedFace;

    /// <summary>Face of the other options; by default the theme's surface colour.</summary>
    public Rgba? IdleFace;

    /// <summary>"PNG" or "GIF": which save the panel is for.</summary>
    public string Kind { get; private set; } = StillKind;

    /// <summary>The GIF being previewed, or null.</summary>
    public GifPreview? Preview => preview;

    private ExportChoices Prefs => new(World.Prefs);

    /// <summary>Makes a choice button's face show whether its choice is the current one.</summary>
    public void AddChoiceFace(Image face, Func<bool> selected) => choiceFaces.Add((face, selected));

    /// <summary>Opens the panel for "PNG" or "GIF"; any other selector does nothing.</summary>
    public void Open(string kind)
    {
        if (kind != StillKind && kind != AnimatedKind)
        {
            return;
        }

        Kind = kind;
        DropPreview();
        Owner.Show();
        Refresh();
    }

    public void Close()
    {
        DropPreview();
        Owner.Hide();
    }

    public void SetStillScale(int scale) => Change(c => c.StillScale = scale);

    public void StillScaleUp() => SetStillScale(Prefs.StillScale + 1);

    public void StillScaleDown() => SetStillScale(Prefs.StillScale - 1);

    public void SetGifScale(int scale) => Change(c => c.GifScale = scale);

    /// <summary>0 the scene, 1 transparent.</summary>
    public void SetBackground(int background) => Change(c => c.Transparent = background == 1);

    public void SetLoops(int loops) => Change(c => c.Loops = loops);

    /// <summary>"sticker", "profile" or "original"; any other selector does nothing.</summary>
    public void ApplyPreset(string key)
    {
        if (ExportPresets.Find(key) is { } preset)
        {
            Change(preset.ApplyTo);
        }
    }

    /// <summary>
    /// Saves with the current choices: the still card at once; the GIF is recorded and encoded, then previewed
    /// from its bytes, and written only when kept.
    /// </summary>
    public void Save()
    {
        if (Kind == StillKind)
        {
            Owner.Hide();
            Saver?.Capture();
            return;
        }

        if (Recorder is null || Recorder.IsBusy)
        {
            return;
        }

        Owner.Hide();
        Recorder.PreviewBeforeSaving = true;
        Recorder.StartCapture();
        Recorder.PreviewBeforeSaving = false;
    }

    /// <summary>Writes the previewed GIF, exactly the bytes played, into the card folder.</summary>
    public void KeepPreview()
    {
        preview = null;
        Recorder?.KeepPreviewed();
        Owner.Hide();
    }

    /// <summary>Drops the previewed GIF and goes back to the choices.</summary>
    public void DiscardPreview()
    {
        DropPreview();
        Refresh();
    }

    public void OpenFolder() => Saver?.OpenCardFolder();

    /// <summary>Called with the encoded bytes of a previewed recording: shows the panel playing them.</summary>
    public void ShowPreview(byte[] gif)
    {
        // The canvas was left while the GIF was made: nobody is there to look at it, so nothing is kept.
        if (Owner.Parent is { ActiveInHierarchy: false })
        {
            Recorder?.DiscardPreviewed();
            return;
        }

        try
        {
            preview = new GifPreview(gif, PreviewWidth, PreviewHeight);
        }
        catch (InvalidDataException e)
        {
            World.Log.Error("the encoded GIF could not be read back: " + e.Message);
            Recorder?.DiscardPreviewed();
            return;
        }

        Kind = AnimatedKind;
        Owner.Show();
        Refresh();
    }

    protected override void Update()
    {
        // The back key closes the panel as its close button does.
        if (BackKey.Closes(World, QuitM, Close))
        {
            return;
        }

        preview?.Advance(World.Clock.DeltaTime);
    }

    // Left without a choice (the canvas closed under it): nothing is written that the user did not keep.
    protected override void OnDisable() => DropPreview();

    private void DropPreview()
    {
        if (preview is not null || Recorder?.HasPendingPreview == true)
        {
            Recorder?.DiscardPreviewed();
        }

        preview = null;
    }

    private void Change(Action<ExportChoices> change)
    {
        if (preview is not null)
        {
            return;
        }

        change(Prefs);
        Refresh();
    }

    private void Refresh()
    {
        var choices = Prefs;
        var still = Kind == StillKind;
        SetText(Title, still ? "PNG 내보내기" : "GIF 내보내기");
        SetText(SaveLabel, still ? "저장" : "만들기");
        SetShown(Choices, preview is null);
        SetShown(StillRows, still);
        SetShown(GifRows, !still);
        SetShown(PreviewArea, preview is not null);
        SetShown(SaveLabel?.Owner, preview is null);
        SetText(ScaleLabel, choices.StillScale.ToString(CultureInfo.InvariantCulture) + "x");
        var (w, h) = OutputSize(choices.Framing, still ? choices.StillScale : choices.GifScale);
        var frames = FramereelCapture.RecordedFrames * choices.Loops;
        SetText(SizeLabel, still ? $"저장 크기 {w}×{h}" : $"저장 크기 {w}×{h} · {frames}프레임");
        for (var i = 0; i < Math.Min(PresetSizes.Length, ExportPresets.All.Length); i++)
        {
            SetText(PresetSizes[i], PresetSizeText(ExportPresets.All[i], still));
        }

        var theme = UiTheme.Of(Owner);
        foreach (var (face, selected) in choiceFaces)
        {
            face.Color = selected() ? SelectedFace ?? theme.Selected : IdleFace ?? theme.Surface;
        }

        if (preview is not null && PreviewImage is not null)
        {
            PreviewImage.Sprite = preview.View;
            var (pw, ph) = (preview.View.Width, preview.View.Height);
            PreviewImage.Owner.Size = new System.Numerics.Vector2(pw, ph);
            PreviewImage.Owner.LocalPosition = PreviewImage.Owner.LocalPosition with { X = (PreviewWidth - pw) / 2 };
            SetText(PreviewInfo, preview.Description);
        }
    }

    /// <summary>The size a framing makes at a scale, for the character now on the card.</summary>
    public (int Width, int Height) OutputSize(CardFraming framing, int scale)
    {
        var card = Saver?.Card;
        if (card is null)
        {
            return (CardCompositor.CardWidth * scale, CardCompositor.CardHeight * scale);
        }

        var figure = framing == CardFraming.WholeCard ? default : FigureNow(card);
        var rect = FramingGeometry.Of(framing, figure, card.Card.Width, card.Card.Height);
        return (rect.Width * scale, rect.Height * scale);
    }

    private string PresetSizeText(ExportPreset preset, bool still)
    {
        var (w, h) = OutputSize(preset.Framing, still ? preset.StillScale : preset.GifScale);
        var size = $"{w}×{h}";
        return preset.Transparent ? size + (still ? "\n투명" : "\n투명·500KB") : size;
    }

    private static CardRect FigureNow(CardCompositor card)
    {
        card.Compose();
        return card.FigureBounds();
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o is null)
        {
            return;
        }

        if (shown)
        {
            o.Show();
        }
        else
        {
            o.Hide();
        }
    }
}
