using Lumadrift.Content.Characters;
using Lumadrift.Content.Effects;
using Lumadrift.Engine.Animation;
using Lumadrift.Export;

namespace Lumadrift.Scene;

/// <summary>
/// The card export in the scene. On the canvas: the save buttons "SavePNG" and "SaveGIF" in the top bar, the
/// flash "Shot" over the card view, the objects "CardSave" (<see cref="PNGSave"/>) and "CardRecorder"
/// (<see cref="FramereelCapture"/>), and the progress overlay "Download" (dim cover, bar, "Percent" label and
/// completion mark) as the canvas's last child. Under "UI": "Toast", the <see cref="Toast"/> component every
/// outcome is reported through. Once every area is built, each character and effect object gets its normal
/// and recording animation states (the recording states of the characters announce their steps, through a
/// <see cref="RecordingStepAnnouncer"/>, into the preference "Qn").
/// </summary>
internal static class ExportBuilder
{
    /// <summary>Frames the recorder keeps: above the frames a recording needs, so a complete loop is never cut.</summary>
    public const int FrameLimit = EffectLoop.RecordedFrames + 11;

    public static void BuildToast(SceneRefs refs)
    {
        var toast = refs.Add(Ui.Node(refs.Get("UI"), "Toast", 0, 0, 0, 0));
        toast.AddComponent<Toast>().Service = refs.Platform.Toasts;
    }

    public static void Build(SceneRefs refs)
    {
        var decoCan = refs.Get("DecoCan");
        var card = refs.Card;

        var shot = refs.Add(Ui.Panel(decoCan, "Shot", 0, 0, Ui.Width, CanvasBuilder.TopBarY, UiPalette.White));
        shot.AddComponent<FadeOverlay>().Seconds = PNGSave.ShotSeconds;
        shot.Hide();

        var saver = refs.Add(Ui.Node(decoCan, "CardSave", 0, 0, 0, 0)).AddComponent<PNGSave>();
        saver.Card = card;
        saver.Shot = shot;
        saver.Platform = refs.Platform;

        var recorder = new FramereelCapture
        {
            capturedCamera = card,
            maxCapturedFrames = FrameLimit,
            Platform = refs.Platform,
        };
        refs.Add(Ui.Node(decoCan, "CardRecorder", 0, 0, 0, 0)).Attach(recorder);

        var bar = refs.Get("TopBar");
        TopBarLayout.AddButton(refs, bar, "SavePNG", saver.Capture);
        TopBarLayout.AddButton(refs, bar, "SaveGIF", recorder.StartCapture);

        var download = BuildDownload(refs, decoCan);
        recorder.Download = download;
        recorder.Percent = refs.Get("Percent").Require<TextLabel>();

        // A long press or a right-click opens the export panel; a plain click saves at once as before.
        var panel = ExportPanelBuilder.Build(refs, decoCan, saver, recorder);
        refs.Get("SavePNG").Require<Button>().AddLongPressListener(() => panel.Open(ExportPanel.StillKind));
        refs.Get("SaveGIF").Require<Button>().AddLongPressListener(() => panel.Open(ExportPanel.AnimatedKind));

        refs.AfterBuild(() =>
        {
            Wire(refs, saver, recorder, download);

            // The preview shows while the progress overlay finishes, so the panel lies over it.
            panel.Owner.SetAsLastSibling();
            ExportPanelBuilder.BuildToastFolder(refs, saver);
        });
    }

    /// <summary>A check for the host before the process ends: true while a GIF is still being written.</summary>
    public static Func<bool> PendingWork(World world) =>
        () => world.FindComponent<FramereelCapture>()?.IsEncoding ?? false;

    private static SceneObject BuildDownload(SceneRefs refs, SceneObject decoCan)
    {
        const int boxWidth = 180;
        const int barWidth = 152;
        var download = refs.Add(Ui.Panel(decoCan, "Download", 0, 0, Ui.Width, Ui.Height, UiPalette.Shade));
        var animator = download.AddComponent<Animator>();
        animator.AddState(new AnimState(DownloadProgress.IdleState, 1.0));
        animator.AddState(new AnimState(DownloadProgress.CompleteState, 1.0, loop: false));

        var box = Ui.Box(download, "DownloadBox", (Ui.Width - boxWidth) / 2, 196, boxWidth, 80);
        var title = Ui.Label(box, "DownloadTitle", "GIF 만드는 중...", 0, 8, boxWidth, 16, UiRole.Accent, fontSize: 11);
        var track = Ui.Panel(box, "DownloadBar", (boxWidth - barWidth) / 2, 32, barWidth, 10, UiRole.Surface);
        var fill = Ui.Panel(track, "DownloadFill", 0, 0, 0, 10, UiRole.Accent);
        var percent = refs.Add(Ui.Label(box, "Percent", "0%", 0, 46, boxWidth, 14, UiRole.Text, fontSize: 10));
        var done = Ui.Label(box, "DownloadDone", "저장 완료!", 0, 8, boxWidth, 16, UiRole.Accent, fontSize: 11);
        done.Hide();

        var progress = download.AddComponent<DownloadProgress>();
        progress.Percent = percent.Require<TextLabel>();
        progress.Fill = fill;
        progress.Done = done;
        progress.Title = title;
        progress.FullWidth = barWidth;
        download.Hide();
        return download;
    }

    private static void Wire(SceneRefs refs, PNGSave saver, FramereelCapture recorder, SceneObject download)
    {
        var toast = refs.Get("Toast");
        saver.Toast = toast;

        // Where the toasts stand over the canvas: without a size in portrait, so they stand where the platform
        // puts them; the wide layout gives it one (between the card and its shelf).
        toast.Require<Toast>().Place = refs.Add(Ui.Node(refs.Get("DecoCan"), "ToastPlace", 0, 0, 0, 0));
        saver.SE = refs.Find("SE");
        recorder.Toast = toast;
        recorder.Master = refs.Get("Manager");
        recorder.TypeA = Character(refs, CharacterType.A, recorder);
        recorder.TypeB = Character(refs, CharacterType.B, recorder);
        recorder.TypeC = Character(refs, CharacterType.C, recorder);
        foreach (var effect in CardEffects.Recorded)
        {
            recorder.SetEffectObject(effect, Effect(refs, effect));
        }

        recorder.Coating = CoatingMaterial(refs);
        if (recorder.Coating is null)
        {
            refs.World.Log.Warning("the coating effect has no material with \"_Speed\"; recordings leave its speed alone");
        }

        // The overlay covers the canvas, but not the dialogs and overlays drawn after the canvas.
        download.SetAsLastSibling();
    }

    private static SceneObject Character(SceneRefs refs, CharacterType type, FramereelCapture recorder)
    {
        var o = refs.Get(CharacterBuilder.ObjectName(type.Letter));
        var animator = o.GetComponent<Animator>() ?? o.AddComponent<Animator>();
        var announcer = o.GetComponent<RecordingStepAnnouncer>() ?? o.AddComponent<RecordingStepAnnouncer>();
        var prefs = refs.World.Prefs;
        announcer.Announce = n => prefs.SetInt(FramereelCapture.QnKey, n);
        announcer.FramesTaken = () => recorder.FramesTaken;
        recorder.SessionStarted += announcer.Reset;

        // Only the shown character's animation runs; a hidden one's held steps belong to no recording.
        recorder.FrameTaken += () =>
        {
            if (o.ActiveInHierarchy)
            {
                announcer.Release();
            }
        };
        RecordingStates.AddTo(animator, type.NormalState, type.RecordingState, type.LoopSeconds, announcer.Reached);
        if (animator.CurrentState() is null)
        {
            animator.Play(type.NormalState);
        }

        return o;
    }

    private static SceneObject? Effect(SceneRefs refs, CardEffect effect)
    {
        var o = refs.Find(effect.ObjectName!);
        if (o is null)
        {
            return null;
        }

        var animator = o.GetComponent<Animator>() ?? o.AddComponent<Animator>();
        RecordingStates.AddTo(animator, effect.NormalState!, effect.RecordingState!, effect.Loop, reached: null);
        if (animator.CurrentState() is null)
        {
            animator.Play(effect.NormalState!);
        }

        return o;
    }

    // The coating effect's component holds the material whose "_Speed" the recorder slows down.
    private static Material? CoatingMaterial(SceneRefs refs) =>
        refs.Find("CoatingEF")?.Components
            .SelectMany(c => Wiring.FieldsOf<Material>(c).Values)
            .FirstOrDefault();
}
