using System.Collections;
using System.Globalization;
using Lumadrift.Engine.Animation;
using Lumadrift.Gif;

namespace Lumadrift.Export;

/// <summary>The step routines of a recording and how it ends.</summary>
public sealed partial class FramereelCapture
{
    public const double PollSeconds = 0.1;
    public const double RefusalSeconds = 1.0;
    public const double PercentStepSeconds = 0.3;

    // Routines resume after the frame's updates, so each sample sees the step the animation announced this frame.
    private IEnumerator SampleFrames()
    {
        while (true)
        {
            yield return null;
            _recorder?.Tick(World.Clock.DeltaTime);
        }
    }

    private IEnumerator Capture()
    {
        World.Prefs.SetInt(QcKey, 0);
        QC = 0;
        SetPercent("0%");
        DiskCheck();

        // The free-space check comes first: a device that is short of space hears of that whatever its version.
        if (_lFreeSpace <= RefusedFreeMegabytes)
        {
            yield return Wait.For(RefusalSeconds);
            DownFail(NoSpaceMessage);
            yield break;
        }

        if (GetSDKLevel() == UnsupportedSdkLevel)
        {
            yield return Wait.For(RefusalSeconds);
            DownFail(UnsupportedMessage);
            yield break;
        }

        if (_recorder is null)
        {
            yield return Wait.For(RefusalSeconds);
            DownFail(NoCameraMessage);
            yield break;
        }

        if (!TryInitSession())
        {
            DownFail(FailedMessage);
            yield break;
        }

        SetRecorder(RecorderState.Recording);
        var lastCount = store.Count;
        var lastChange = World.Clock.Time;
        while (true)
        {
            // Ended meanwhile by another caller (a direct SaveToFile or DownFail): this recording is over.
            if (phase != Phase.Recording)
            {
                yield break;
            }

            if (QC != 0)
            {
                World.Log.Info("done");
                SaveToFile();
                yield break;
            }

            var per = World.Prefs.GetInt(PerKey);
            if (per != RecordedFrames)
            {
                SetPercent(per.ToString(CultureInfo.InvariantCulture) + "%");
            }

            QC = World.Prefs.GetInt(QcKey);

            // An animation that stalls or skips a step would leave the overlay up for good; give up and say so.
            if (store.Count != lastCount)
            {
                lastCount = store.Count;
                lastChange = World.Clock.Time;
            }
            else if (QC == 0 && World.Clock.Time - lastChange >= StallSeconds)
            {
                World.Log.Warning($"recording stalled at {store.Count} frames (step {World.Prefs.GetInt(QnKey)})");
                store.Clear();
                DownFail(StalledMessage);
                yield break;
            }

            yield return Wait.For(PollSeconds);
        }
    }

    // The completion display. Its timetable runs while the encoder works; the scan and the toast wait for the
    // encoder's word that the file is whole, and a failed encode ends in a failure toast instead.
    private IEnumerator DownComp()
    {
        SetPercent("90%");
        StartRoutine(Per90());
        yield return Wait.For(3.0);
        if (encodeResult is null)
        {
            yield return new WaitUntil(() => encodeResult is not null);
        }

        if (!encodeResult!.Succeeded)
        {
            announced = true;
            DownFail(FailedMessage);
            yield break;
        }

        SetPercent("100%");
        yield return Wait.For(0.1);
        Announce(encodeResult);
        yield return Wait.For(1.0);
        Download?.Hide();
        phase = Phase.Idle;
    }

    private IEnumerator Per90()
    {
        var value = 90;
        while (value < 99)
        {
            SetPercent(value.ToString(CultureInfo.InvariantCulture) + "%");
            value++;
            yield return Wait.For(PercentStepSeconds);
        }

        SetPercent("99%");
    }

    private void Announce(GifJobResult result)
    {
        announced = true;
        if (!result.Succeeded)
        {
            DownFail(FailedMessage);
            return;
        }

        if (sessionPreview)
        {
            // Nothing is written yet: the panel shows the encoded bytes and the user keeps or discards them.
            SetPercent(" ");
            RestoreAnimations();
            previewed = job?.Encoded;
            if (previewed is not null)
            {
                Previewed?.Invoke(previewed);
            }

            return;
        }

        SetPercent(" ");
        Download?.GetComponent<Animator>()?.Play("DownComp");
        Download?.GetComponent<DownloadProgress>()?.Refresh();
        Platform?.MediaStore?.ScanFile(result.OutputPath);
        SendToast(SavedMessage);
        RestoreAnimations();
    }

    // On the main thread, from the dispatcher.
    private void OnEncoded(GifJobResult result)
    {
        encodeResult = result;
        if (result.Succeeded)
        {
            _resultFilePath = result.OutputPath;
        }

        if (result.Succeeded && job?.EncodedWith is { } used && used.SourceScale != _recorder?.Scale)
        {
            World.Log.Info($"the sticker passed {StickerByteBudget} bytes at {_recorder?.Scale}x; made at {used.SourceScale}x ({used.Width} x {used.Height})");
        }

        // Hidden while the encoder worked, the completion display ended with the canvas (it may have been shown
        // again since, for another type): the card is announced here, and the recorder is free again.
        if (phase == Phase.Encoding && !announced && !IsEnding)
        {
            Announce(result);
            Download?.Hide();
            phase = Phase.Idle;
        }
    }

    // The object was hidden: its routines have ended without their remaining steps.
    private void Interrupted()
    {
        switch (phase)
        {
            case Phase.Recording:
                SetRecorder(RecorderState.OnHold);
                store.Clear();
                Download?.Hide();
                RestoreAnimations();
                phase = Phase.Idle;
                SendToast(CancelledMessage);
                break;
            case Phase.Encoding when encodeResult is not null:
                if (!announced)
                {
                    Announce(encodeResult);
                }

                Download?.Hide();
                phase = Phase.Idle;
                break;
            case Phase.Encoding:
                // The completion arrives later through the dispatcher and finishes the card then; the overlay
                // must not wait at "90%" for a canvas that is entered again meanwhile.
                Download?.Hide();
                break;
        }
    }
}
