using Lumadrift.Card;
using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Engine.Animation;
using Lumadrift.Engine.Drawing;
using Lumadrift.Gif;
using Lumadrift.Gif.Format;
using Lumadrift.Platform;
using MasterComponent = Lumadrift.Shell.Master;

namespace Lumadrift.Export;

/// <summary>
/// Saves the card's animation into the card folder as a looping GIF. The GIF save control calls
/// <see cref="StartCapture"/>: the progress overlay <see cref="Download"/> shows, the character and every shown
/// effect switch to their recording animations, and after the checks (free space, then SDK level) the
/// recorder samples the card while the frame gate keeps exactly one frame per step the character's recording
/// animation announces through the preference "Qn". At 89 frames the GIF is encoded on a worker thread
/// while the progress display runs from "90%" to "100%"; the scan and the toast "카드 저장 완료" follow
/// once the file is whole, and every animation goes back to normal.
/// Every reference is set by the scene builder; a missing one is skipped. Main thread only, except the
/// encoder, whose completion comes back through the world's dispatcher.
/// </summary>
public sealed partial class FramereelCapture : Component
{
    public const string NoSpaceMessage = "갤러리 용량 부족. 최소 6메가 이상 확보해주세요.";
    public const string UnsupportedMessage = "현재 기기 버전에서 GIF 저장 지원되지 않음";
    public const string SavedMessage = "카드 저장 완료";
    public const string FailedMessage = "카드 저장 실패: 저장 공간을 확인해주세요.";
    public const string StalledMessage = "GIF 저장 실패: 녹화가 멈췄습니다. 다시 시도해주세요.";
    public const string NoCameraMessage = "GIF 저장 실패: 녹화할 화면이 없습니다.";
    public const string CancelledMessage = "GIF 저장 취소: 녹화 중에 화면을 나갔습니다.";

    /// <summary>Frames of one recording: one per step of the recording animation, 0 to 88.</summary>
    public const int RecordedFrames = EffectLoop.RecordedFrames;

    /// <summary>Free space (MB) at or below which a recording is refused.</summary>
    public const long RefusedFreeMegabytes = 4;

    public const int UnsupportedSdkLevel = 29;

    /// <summary>Seconds without a new frame after which a recording is given up (the animation stalled or skipped a step).</summary>
    public const double StallSeconds = 3.0;

    /// <summary>The size a sticker GIF should not pass, as messengers ask; above it the sticker is made at a smaller scale.</summary>
    public const long StickerByteBudget = 500_000;

    public const string QnKey = "Qn";
    public const string PerKey = "Per";
    public const string QcKey = "QC";

    /// <summary>Most frames per second the recorder captures; <see cref="StartCapture"/> sets it per type.</summary>
    public int captureFrameRate = 10;

    /// <summary>The frame store's limit; older frames beyond it are dropped (a limit below 89 never completes).</summary>
    public int maxCapturedFrames = 50;

    /// <summary>Frames per second written into the GIF's frame delay; <see cref="StartCapture"/> sets it per type.</summary>
    public int playbackFrameRate = 30;

    /// <summary>True makes the GIF loop forever.</summary>
    public bool loopPlayback = true;

    /// <summary>The card whose image is recorded.</summary>
    public CardCompositor? capturedCamera;

    /// <summary>The sub-folder name for the gallery path, as for the still card.</summary>
    public string directoryPath = "";

    /// <summary>The progress overlay, shown for the whole recording; its animator has the state "DownComp".</summary>
    public SceneObject? Download;

    /// <summary>Carries the <see cref="Export.Toast"/> component.</summary>
    public SceneObject? Toast;

    public SceneObject? TypeA;

    public SceneObject? TypeB;

    public SceneObject? TypeC;

    /// <summary>Carries the shell, whose <c>Type</c> is the selected type letter.</summary>
    public SceneObject? Master;

    public SceneObject? Rain;

    public SceneObject? Ghost;

    public SceneObject? Dust;

    public SceneObject? Bling;

    public SceneObject? HeartPop;

    /// <summary>The coating effect's material; "_Speed" is 12 while recording and 30 otherwise.</summary>
    public Material? Coating;

    /// <summary>The progress text.</summary>
    public TextLabel? Percent;

    private readonly FrameStore store = new();

    // Recorded effects that have no field of their own on the recorder, by flag.
    private readonly Dictionary<EffectSet, SceneObject?> unnamedEffects = [];

    private string _captureId = "";
    private string _resultFilePath = "";
    private FrameRecorder? _recorder;
    private int QC;
    private long _lFreeSpace;

    private Phase phase;
    private GifCardJob? job;
    private GifJobResult? encodeResult;
    private bool announced;
    private Routine? ending;
    private int sessionLoops = 1;
    private bool sessionPreview;
    private long? sessionBudget;
    private byte[]? previewed;

    private enum Phase
    {
        Idle,
        Recording,
        Encoding,
    }

    public PlatformServices? Platform { get; set; }

    /// <summary>True from <see cref="StartCapture"/> until the recording has ended, been refused or failed.</summary>
    public bool IsBusy => phase != Phase.Idle;

    private string? recipeText;

    /// <summary>The card's recipe as text, asked for when a recording starts and carried in the GIF; none for null.</summary>
    public Func<string?>? RecipeText { get; set; }

    // The completion display of the last ending is still running.
    private bool IsEnding => ending is { Finished: false };

    /// <summary>True while a GIF is being encoded and written; hosts wait for it before the process ends.</summary>
    public bool IsEncoding => job?.IsRunning ?? false;

    /// <summary>The running (or last) encode; completes once its file is whole or the job has failed.</summary>
    public Task<GifJobResult>? PendingEncode => job?.Completion;

    /// <summary>The GIF file of the current session; empty before the first session.</summary>
    public string ResultFilePath => _resultFilePath;

    public string CaptureId => _captureId;

    /// <summary>Free space in MB as last measured by <see cref="DiskCheck"/>.</summary>
    public long FreeSpaceMegabytes => _lFreeSpace;

    public FrameRecorder? Recorder => _recorder;

    /// <summary>Frames the gate has taken in this session, counting those dropped since by the frame limit.</summary>
    public int FramesTaken { get; private set; }

    /// <summary>Raised after each frame the gate takes, so steps held back for the recorder can follow at once.</summary>
    public event Action? FrameTaken;

    /// <summary>Raised when a recording session starts, before its first frame.</summary>
    public event Action? SessionStarted;

    public FrameStore Frames => store;

    /// <summary>
    /// Set by the export panel right before <see cref="StartCapture"/>: that recording's GIF is encoded in memory
    /// and handed to <see cref="Previewed"/> instead of being written; <see cref="KeepPreviewed"/> then saves
    /// exactly those bytes and <see cref="DiscardPreviewed"/> drops them.
    /// </summary>
    public bool PreviewBeforeSaving { get; set; }

    /// <summary>Called on the main thread with the encoded GIF of a previewed recording.</summary>
    public Action<byte[]>? Previewed { get; set; }

    /// <summary>True while a previewed GIF waits to be kept or discarded.</summary>
    public bool HasPendingPreview => previewed is not null;

    protected override void Awake()
    {
        if (capturedCamera is null)
        {
            World.Log.Error("Camera is not set");
            return;
        }

        _recorder = new FrameRecorder(capturedCamera)
        {
            CaptureRate = captureFrameRate,
            Wants = FrameGateWants,
            Offered = FrameGateAdd,
        };
    }

    protected override void OnEnable() => StartRoutine(SampleFrames());

    protected override void OnDisable() => Interrupted();

    /// <summary>The GIF save control: starts a recording. Ignored while one runs (recording, encoding or showing its end).</summary>
    public void StartCapture()
    {
        if (phase != Phase.Idle || IsEnding || !Owner.ActiveInHierarchy)
        {
            return;
        }

        phase = Phase.Recording;
        recipeText = RecipeText?.Invoke();
        sessionPreview = PreviewBeforeSaving;
        previewed = null;
        Download?.Show();
        if (SelectedType() is { } type)
        {
            Character(type)?.GetComponent<Animator>()?.Play(type.RecordingState, 0, 2.9f);
            captureFrameRate = type.CaptureRate;
            playbackFrameRate = type.PlaybackRate;
        }

        if (_recorder is not null)
        {
            _recorder.CaptureRate = captureFrameRate;
        }

        Coating?.SetFloat("_Speed", 12f);
        foreach (var (effect, recording, _) in EffectStates())
        {
            PlayIfShown(effect, recording);
        }

        StartRoutine(Capture());
    }

    /// <summary>Puts the recorder on hold.</summary>
    public void StopCapture() => SetRecorder(RecorderState.OnHold);

    /// <summary>Resumes recording in the current session.</summary>
    public void ResumeCapture()
    {
        if (_captureId.Length == 0)
        {
            World.Log.Info("There is no previous capture session to continue");
            return;
        }

        SetRecorder(RecorderState.Recording);
    }

    /// <summary>Records one single frame, starting a session first if none was started.</summary>
    public void CaptureFrame()
    {
        if (_captureId.Length == 0 && !TryInitSession())
        {
            return;
        }

        SetRecorder(RecorderState.OneFrame);
    }

    /// <summary>Ends the recording: the completion display and the GIF encoding. Ignored while a card is being written and announced.</summary>
    public void SaveToFile()
    {
        // A second ending while one runs would announce one card twice, or end the card with another's result.
        if (phase == Phase.Encoding || IsEnding)
        {
            return;
        }

        ending = StartRoutine(DownComp());
        SetRecorder(RecorderState.OnHold);
        GenerateCapture(_ => { });
    }

    /// <summary>
    /// Stops recording and starts encoding the stored frames into the session's file on a worker thread.
    /// With no frame stored nothing is written and <paramref name="result"/> gets an empty array.
    /// </summary>
    public void GenerateCapture(Action<byte[]> result)
    {
        SetRecorder(RecorderState.OnHold);
        if (IsEncoding)
        {
            World.Log.Info("a card is still being written; the capture waits for the next recording");
            result?.Invoke([]);
            return;
        }

        var storage = Platform?.CardStorage;
        if (store.Count == 0 || _recorder is null || storage is null)
        {
            World.Log.Info("Something went wrong, check your settings");
            encodeResult = new GifJobResult(_resultFilePath, new InvalidOperationException("no frames to encode"), 0, 0, TimeSpan.Zero);
            result?.Invoke([]);
            return;
        }

        var (width, height) = _recorder.FrameSize;
        var loop = store.TakeFrames();
        var frames = Enumerable.Repeat(loop, sessionLoops).SelectMany(f => f).ToArray();
        var encoding = new GifEncoderOptions(width, height)
        {
            DelayCentiseconds = GifTiming.DelayFor(Math.Max(1, playbackFrameRate)),
            LoopForever = loopPlayback,
            Transparent = _recorder.Transparent,
            SourceScale = _recorder.Scale,
        };
        var options = encoding with
        {
            MaxDegreeOfParallelism = EncoderThreads.For(encoding, frames.Length),
        };
        var path = _resultFilePath;
        var log = World.Log;
        var dispatcher = World.Dispatcher;
        var memory = World.Memory;
        encodeResult = null;
        announced = false;
        phase = Phase.Encoding;
        var preview = sessionPreview;
        var recipe = RecipeBlock(recipeText);
        job = GifCardJob.Start(options, frames, preview ? null : storage, path, done =>
        {
            if (done.Succeeded)
            {
                // A previewed GIF is not written until it is kept; its "Result: " line comes then.
                log.Info(preview ? $"GIF encoded for preview: {done.FileBytes} bytes" : "Result: " + done.OutputPath);
            }
            else
            {
                log.Error("GIF was not saved: " + done.Error?.Message);
            }

            dispatcher.Post(() =>
            {
                OnEncoded(done);

                // The frames and the encoder's buffers are garbage now, and large.
                memory.Request();
            });
        }, byteBudget: sessionBudget, extra: recipe);
    }

    /// <summary>Measures the free space of the card storage in MB and logs it.</summary>
    public void DiskCheck()
    {
        try
        {
            _lFreeSpace = Platform?.Disk.FreeMegabytes() ?? 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error("free space could not be measured: " + e.Message);
            _lFreeSpace = 0;
        }

        World.Log.Warning("vexlog _lFreeSpace :" + _lFreeSpace + "MB=>" + GetStringOfFileSize(_lFreeSpace, EmFileSizeType.MB));
    }

    /// <summary>Ends a refused or failed recording: hides the overlay, shows the toast, restores the animations.</summary>
    public void DownFail(string Failtext)
    {
        SetRecorder(RecorderState.OnHold);
        Download?.Hide();
        SendToast(Failtext);
        RestoreAnimations();
        phase = Phase.Idle;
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

    /// <inheritdoc cref="FileSizeText.Format"/>
    public static string GetStringOfFileSize(long size, EmFileSizeType emFileSizeType) => FileSizeText.Format(size, emFileSizeType);

    /// <summary>
    /// Writes the previewed GIF, byte for byte as it was shown, into the card folder; then the scan and the toast
    /// "카드 저장 완료" (or the failure toast). Nothing happens without a pending preview.
    /// </summary>
    public void KeepPreviewed()
    {
        if (previewed is not { } gif)
        {
            return;
        }

        previewed = null;
        try
        {
            var storage = Platform?.CardStorage ?? throw new IOException("there is no card storage on this device");
            var (folder, name) = (GetResultDirectory(), System.IO.Path.GetFileName(_resultFilePath));
            var written = new CardFileWriter(storage).Write(folder, name, stream => stream.Write(gif));
            World.Log.Info("Result: " + written);
            Platform?.MediaStore?.ScanFile(written);
            SendToast(SavedMessage);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error("GIF was not saved: " + e.Message);
            SendToast(FailedMessage);
        }
    }

    /// <summary>Drops the previewed GIF without writing anything.</summary>
    public void DiscardPreviewed() => previewed = null;

    private void InitSession()
    {
        var time = CardNames.Stamp(Platform?.Device.LocalNow ?? DateTime.Now);
        _captureId = Guid.NewGuid().ToString();
        var folder = GetResultDirectory();

        // A folder that takes no file would only say so after the whole recording and its encoding.
        new CardFileWriter(Platform!.CardStorage!).Probe(folder);
        _resultFilePath = folder + time + ".gif";
        store.StartSession(maxCapturedFrames);
        FramesTaken = 0;
        ApplyChoices();
        SessionStarted?.Invoke();
    }

    // The export choices in force when a recording starts hold for its whole GIF.
    private void ApplyChoices()
    {
        var choices = new ExportChoices(World.Prefs);
        sessionLoops = choices.Loops;
        sessionBudget = choices.Framing == CardFraming.Sticker ? StickerByteBudget : null;
        if (_recorder is not { } recorder)
        {
            return;
        }

        var card = recorder.Camera;
        card.Compose();
        recorder.Scale = choices.GifScale;
        recorder.Transparent = choices.Transparent;
        recorder.Frame = FramingGeometry.Of(choices.Framing, choices.Framing == CardFraming.WholeCard ? default : card.FigureBounds(), card.Card.Width, card.Card.Height);
    }

    private bool TryInitSession()
    {
        try
        {
            InitSession();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error("the card folder could not be made: " + e.Message);
            return false;
        }
    }

    private string GetResultDirectory()
    {
        var path = GetGalleryPath(directoryPath) + CardNames.CardSubfolder;
        var storage = Platform?.CardStorage ?? throw new IOException("there is no card storage on this device");
        if (!storage.DirectoryExists(path))
        {
            storage.CreateDirectory(path);
        }

        return path;
    }

    // The frame gate: a frame is taken only when the stored count equals the step the animation now shows.
    private bool FrameGateWants() => store.Count == World.Prefs.GetInt(QnKey);

    private void FrameGateAdd(FrameRecorder recorder)
    {
        var frame = store.Rent(recorder.FrameBytes);
        recorder.CopyFrame(frame);
        store.Append(frame);
        FramesTaken++;
        var count = store.Count;
        World.Log.Info("QueAdd:" + count);
        World.Prefs.SetInt(PerKey, count);
        if (count == RecordedFrames)
        {
            World.Prefs.SetInt(QcKey, 1);
        }

        store.TrimToLimit();
        FrameTaken?.Invoke();
    }

    private void SetRecorder(RecorderState state)
    {
        if (_recorder is not null)
        {
            _recorder.State = state;
        }
    }

    private CharacterType? SelectedType() => CharacterType.Find(Master?.GetComponent<MasterComponent>()?.Type);

    private SceneObject? Character(CharacterType type) => type.Pick(TypeA, TypeB, TypeC);

    private void RestoreAnimations()
    {
        if (SelectedType() is { } type)
        {
            Character(type)?.GetComponent<Animator>()?.Play(type.NormalState, 0, 0f);
        }

        Coating?.SetFloat("_Speed", 30f);
        foreach (var (effect, _, normal) in EffectStates())
        {
            PlayIfShown(effect, normal);
        }
    }

    // The recorded effects from the last in toggle order to the first: rain, ghosts, bling, dust, heart pop.
    private IEnumerable<(SceneObject? Effect, string Recording, string Normal)> EffectStates() =>
        CardEffects.Recorded.Reverse().Select(e => (ObjectOf(e), e.RecordingState!, e.NormalState!));

    /// <summary>
    /// Sets the reference to a recorded effect's object: the field named by its <see cref="CardEffect.RecorderField"/>,
    /// or, for an effect the scene names no field for, one kept by its flag.
    /// </summary>
    internal void SetEffectObject(CardEffect effect, SceneObject? o)
    {
        if (effect.RecorderField is null)
        {
            unnamedEffects[effect.Flag] = o;
        }
        else
        {
            EffectObject(effect) = o;
        }
    }

    private SceneObject? ObjectOf(CardEffect effect) =>
        effect.RecorderField is null ? unnamedEffects.GetValueOrDefault(effect.Flag) : EffectObject(effect);

    private ref SceneObject? EffectObject(CardEffect effect)
    {
        switch (effect.RecorderField)
        {
            case nameof(Rain):
                return ref Rain;
            case nameof(Ghost):
                return ref Ghost;
            case nameof(Dust):
                return ref Dust;
            case nameof(Bling):
                return ref Bling;
            case nameof(HeartPop):
                return ref HeartPop;
            default:
                throw new ArgumentException($"the recorder has no reference for the effect {effect.Key}", nameof(effect));
        }
    }

    private static void PlayIfShown(SceneObject? effect, string state)
    {
        if (effect is { ActiveInHierarchy: true })
        {
            effect.GetComponent<Animator>()?.Play(state);
        }
    }

    private void SetPercent(string text)
    {
        if (Percent is not null)
        {
            Percent.Text = text;
        }
    }

    private void SendToast(string message) => Toast?.GetComponent<Toast>()?.SendToast(message);

    private static ApplicationBlock? RecipeBlock(string? text) =>
        text is null ? null : new ApplicationBlock(CardRecipeBlock.Identifier, CardRecipeBlock.AuthenticationCode, System.Text.Encoding.UTF8.GetBytes(text));
}
