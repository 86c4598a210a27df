/*
 * Drives the GIF recorder from the press on the control to the file on the card and checks what
 * the user sees at each stage. A test sets the card type, calls `Loaded`, starts the recorder and
 * moves time forward with `Advance` or single host frames, so the recording follows the frame
 * times the test feeds in. Encoding runs on its own thread, which is why a test joins it with
 * `FinishEncode` and then advances again before it looks for the toast and the hidden overlay.
 * Faults and delays come from the scene's card storage, whose write gate can hold an encode open
 * while the test acts. xUnit builds a new instance for each case, so no scene is shared between
 * cases.
 */
using Lumadrift.Engine.Animation;
using Lumadrift.Export;
using StbImageSharp;

namespace Lumadrift.Tests.Export;

public sealed class FramereelCaptureTests : IDisposable
{
    // A small card keeps the encodes quick; the frames are the card at 2x all the same.
    private readonly ExportScene scene = new(cardWidth: 54, cardHeight: 30);

    public void Dispose() => scene.Dispose();

    private FramereelCapture Recorder => scene.Recorder;

    /// <summary>
    /// The name is the scene's clock at the press, so it is still the expected one when a recording
    /// and its encode end seconds later.
    /// </summary>
    private string GifPath => scene.CardFolder + "240131093005.gif";

    /// <summary>
    /// Four megabytes is refused with the space message at level 29 too, which shows that space is
    /// tested before the version. With five megabytes the level decides: 29 is refused, while 28
    /// and 30 go on to record, which the null refusal stands for.
    /// </summary>
    [Theory]
    [InlineData(4L, 34, FramereelCapture.NoSpaceMessage)]
    [InlineData(4L, 29, FramereelCapture.NoSpaceMessage)]
    [InlineData(5L, 29, FramereelCapture.UnsupportedMessage)]
    [InlineData(5L, 28, null)]
    [InlineData(5L, 30, null)]
    public void FreeSpaceIsCheckedBeforeTheVersionAndARefusalSaysWhy(long freeMegabytes, int level, string? refusal)
    {
        scene.Disk.Megabytes = freeMegabytes;
        scene.Device.SdkLevel = level;
        scene.Master.Type = "A";
        scene.Loaded();

        Recorder.StartCapture();
        Assert.True(scene.Download.ActiveSelf);
        // The logged size is padded to two digits, so 4 reads "04 MB", the same format that
        // `FileSizesReadInTheLargestWholeUnit` checks.
        Assert.True(scene.World.Log.Contains($"vexlog _lFreeSpace :{freeMegabytes}MB=>0{freeMegabytes} MB"));
        // The check's outcome shows about one second after the press: nothing is said at 0.95 s,
        // and at 1.05 s the refusal is out or frames are being stored.
        scene.Advance(0.95);
        Assert.Empty(scene.Toasts.Messages);
        scene.Advance(0.1);

        if (refusal is null)
        {
            Assert.True(scene.Download.ActiveSelf);
            Assert.True(Recorder.Frames.Count > 0);
            return;
        }

        // A refusal has to leave the scene as it was before the press: no session id, no frames,
        // the character in its normal state and the coating at speed 30 instead of the 12 used
        // while recording.
        Assert.Equal([refusal], scene.Toasts.Messages);
        Assert.False(scene.Download.ActiveSelf);
        Assert.Equal("", Recorder.CaptureId);
        Assert.Equal(0, Recorder.Frames.Count);
        Assert.Equal("A_Type", scene.TypeA.GetComponent<Animator>()!.CurrentState());
        Assert.Equal(30f, scene.Coating.GetFloat("_Speed"));
    }

    [Theory]
    [InlineData("A", 2)]
    [InlineData("B", 3)]
    public void ARecordingStoresOneFramePerStepAndWritesALoopingGif(string type, int delayCentiseconds)
    {
        scene.Master.Type = type;
        scene.Loaded();
        var character = (type == "A" ? scene.TypeA : scene.TypeB).GetComponent<Animator>()!;

        Recorder.StartCapture();
        Assert.Equal(type + "_Type_Rec", character.CurrentState());
        Assert.Equal("Rain_Rec", scene.Rain.GetComponent<Animator>()!.CurrentState());
        Assert.Null(scene.Ghost.GetComponent<Animator>()!.CurrentState());
        Assert.Equal(12f, scene.Coating.GetFloat("_Speed"));
        // The session id is kept so that the second press below can be shown not to have begun a
        // new session.
        var session = Recorder.CaptureId;

        var labels = new List<string>();
        scene.Advance(1.5);
        Recorder.StartCapture(); // a second press while recording changes nothing
        Assert.Equal(session, Recorder.CaptureId);
        // Labels are gathered frame by frame because the jump to 90% would be missed by looking
        // only at the end. The 3 s bound ends the loop if that label never comes.
        for (var t = 0.0; t < 3.0 && !labels.Contains("90%"); t += 1 / 60.0)
        {
            scene.Host.Frame(1 / 60.0);
            labels.Add(scene.Percent.Text);
        }

        // The 89th frame completes the set, so its own percentage is never displayed and the label
        // goes straight to 90%.
        Assert.DoesNotContain("89%", labels);
        Assert.Contains("90%", labels);
        // The log must read QueAdd:1 to QueAdd:89 in order, which rules out a skipped, repeated or
        // swapped step even where the total would be right.
        Assert.Equal(Enumerable.Range(0, 89).Select(i => "QueAdd:" + (i + 1)), scene.World.Log.Lines.Select(l => l.Text).Where(l => l.StartsWith("QueAdd:", StringComparison.Ordinal)));
        Assert.Equal(89, scene.World.Prefs.GetInt("Per"));
        Assert.Equal(1, scene.World.Prefs.GetInt("QC"));

        scene.FinishEncode();
        // The overlay closes in two stages: by now the toast, the scan and the closing animation
        // have happened, but the overlay itself goes only within the next second.
        scene.Advance(3.15);
        Assert.Equal(" ", scene.Percent.Text);
        Assert.Equal([FramereelCapture.SavedMessage], scene.Toasts.Messages);
        Assert.Equal([GifPath], scene.Media.Scanned);
        Assert.Equal("DownComp", scene.Download.GetComponent<Animator>()!.CurrentState());
        Assert.Equal(type + "_Type", character.CurrentState());
        Assert.Equal("RainAnim", scene.Rain.GetComponent<Animator>()!.CurrentState());
        Assert.Null(scene.Ghost.GetComponent<Animator>()!.CurrentState());
        Assert.Equal(30f, scene.Coating.GetFloat("_Speed"));
        Assert.True(scene.World.Log.Contains("Result: " + GifPath));
        scene.Advance(1.0);
        Assert.False(scene.Download.ActiveSelf);
        Assert.False(Recorder.IsBusy);

        // Exactly one file also means that the temporary file used for writing is gone.
        Assert.Equal(["DCIM/Lumadrift/240131093005.gif"], scene.Storage.AllFiles());
        var bytes = File.ReadAllBytes(GifPath);
        Assert.Equal("GIF89a", System.Text.Encoding.ASCII.GetString(bytes, 0, 6));
        // This application extension carries the loop count, without which viewers play a GIF
        // once.
        Assert.True(System.Text.Encoding.ASCII.GetString(bytes).Contains("NETSCAPE2.0", StringComparison.Ordinal));
        // Decoding into a list lets the count and the check of each frame share one pass over the
        // stream.
        var frames = ImageResult.AnimatedGifFramesFromStream(new MemoryStream(bytes), ColorComponents.RedGreenBlueAlpha).ToList();
        Assert.Equal(89, frames.Count);
        // The 54 x 30 card at 2x gives 108 x 60, and delays of 2 and 3 hundredths of a second
        // decode as 20 and 30 ms.
        Assert.All(frames, f => Assert.Equal((108, 60, delayCentiseconds * 10), (f.Width, f.Height, f.DelayInMs)));
    }

    [Theory]
    [InlineData("still", 3)]
    [InlineData("skips", 5)]
    public void StoringFollowsTheAnnouncedStepAndAStalledRecordingGivesUp(string how, int nextStep)
    {
        // With no type chosen, the test announces the steps itself through the "Qn" preference.
        scene.Master.Type = "";
        scene.Loaded();
        Recorder.captureFrameRate = 60;
        Recorder.StartCapture();

        for (var step = 0; step < 3; step++)
        {
            scene.World.Prefs.SetInt("Qn", step);
            scene.Advance(0.2);
        }

        // Step 3 is due next. "still" leaves 2 announced and "skips" announces 5; neither is the
        // step awaited, so the count stays at three.
        scene.World.Prefs.SetInt("Qn", how == "still" ? 2 : nextStep);
        scene.Advance(1.0);
        Assert.Equal(3, Recorder.Frames.Count);
        Assert.Equal("3%", scene.Percent.Text);
        Assert.True(scene.Download.ActiveSelf);

        // One second without a new frame was tolerated above; adding the whole stall limit to it
        // must pass that limit.
        scene.Advance(FramereelCapture.StallSeconds);
        Assert.Equal([FramereelCapture.StalledMessage], scene.Toasts.Messages);
        Assert.False(scene.Download.ActiveSelf);
        Assert.False(Recorder.IsBusy);
        Assert.Empty(scene.Storage.AllFiles());
    }

    [Fact]
    public void SlowFramesDelayAStepInsteadOfSkippingIt()
    {
        scene.Master.Type = "A";
        scene.Loaded();
        Recorder.StartCapture();

        // Every third frame takes 50 ms, in which the animation passes two steps or more.
        for (var i = 0; i < 400 && !Recorder.IsEncoding && Recorder.PendingEncode is null; i++)
        {
            // Two frames of 1/60 s and one of 50 ms make about 83 ms per round, so 400 turns cover
            // some 11 s, ample for one recording.
            scene.Host.Frame(i % 3 == 2 ? 0.05 : 1 / 60.0);
        }

        scene.FinishEncode();
        var frames = ImageResult.AnimatedGifFramesFromStream(File.OpenRead(GifPath), ColorComponents.RedGreenBlueAlpha).Count();
        Assert.Equal(89, frames);
    }

    /// <summary>
    /// Completion hangs on the 89th frame and not on the limit: with a limit of 50 the counter
    /// stops at 51, "QC" stays 0 where a finished recording sets 1, and no toast appears.
    /// </summary>
    [Fact]
    public void AFrameLimitBelow89NeverCompletes()
    {
        scene.Master.Type = "A";
        scene.Loaded();
        Recorder.maxCapturedFrames = 50;
        Recorder.StartCapture();

        scene.Advance(4.0);
        Assert.Equal(50, Recorder.Frames.Count);
        Assert.Equal(51, scene.World.Prefs.GetInt("Per"));
        Assert.Equal(0, scene.World.Prefs.GetInt("QC"));
        Assert.Empty(scene.Toasts.Messages);
    }

    [Fact]
    public void TheScanAndToastWaitForTheEncoderToFinish()
    {
        scene.Master.Type = "A";
        scene.Loaded();
        using var gate = new ManualResetEventSlim(false);
        // The gate holds the encoder at its first write. Each wait gives up after 30 s of real
        // time, so the gate has to be opened before then for the hold to mean anything.
        scene.Storage.WriteGate = gate;

        Recorder.StartCapture();
        scene.AdvanceUntil(() => Recorder.IsEncoding);
        scene.Advance(5.0);
        Assert.Equal("99%", scene.Percent.Text);
        Assert.Empty(scene.Toasts.Messages);
        Assert.True(scene.Download.ActiveSelf);

        gate.Set();
        scene.FinishEncode();
        scene.Advance(0.15);
        Assert.Equal([FramereelCapture.SavedMessage], scene.Toasts.Messages);
        Assert.Single(scene.Storage.AllFiles());
    }

    [Fact]
    public void AStillSaveDuringAnEncodeLeavesTheGifBeingWrittenAlone()
    {
        scene.Master.Type = "A";
        scene.Loaded();
        using var gate = new ManualResetEventSlim(false);
        scene.Storage.WriteGate = gate;
        // Only the GIF is held. `Capture` writes its PNG before it returns, so a gate on that file
        // too would block the test's own thread.
        scene.Storage.Gated = path => path.Contains(".gif", StringComparison.Ordinal);
        Recorder.StartCapture();
        scene.AdvanceUntil(() => Recorder.IsEncoding);

        // The job's thread makes the GIF's temporary file when it gets to run, which a busy machine may delay.
        var writing = CardFileWriter.TemporaryName("240131093005.gif");
        Assert.True(SpinWait.SpinUntil(() => scene.Storage.FileNames(scene.CardFolder).Contains(writing), TimeSpan.FromSeconds(30)));
        scene.Saver.Capture();
        // A still save clears leftover temporary files from the card folder, and this one must
        // survive because its writer is still at work.
        Assert.Contains(writing, scene.Storage.FileNames(scene.CardFolder));
        gate.Set();
        scene.FinishEncode();

        var files = scene.Storage.AllFiles();
        // Ordinal order puts the GIF first, as '2' sorts before '_'. The still's seconds are left
        // open in the pattern because its name depends on how long the recording took.
        Assert.Equal(2, files.Length);
        Assert.Equal("DCIM/Lumadrift/240131093005.gif", files[0]);
        Assert.Matches(@"^DCIM/Lumadrift/_2401310930\d\d\.png$", files[1]);
        Assert.Equal(89, ImageResult.AnimatedGifFramesFromStream(File.OpenRead(GifPath), ColorComponents.RedGreenBlueAlpha).Count());
    }

    [Theory]
    [InlineData("disk full")]
    [InlineData("rename fails")]
    public void AFailedEncodeSaysSoAndLeavesNoFile(string fault)
    {
        scene.Master.Type = "A";
        scene.Loaded();
        // The limit counts bytes per stream: 200 cut the GIF off partway, whereas the rename fault
        // strikes after the whole temporary file is written. In both cases the partial or
        // temporary file has to be removed.
        scene.Storage.DiskFullAfterBytes = fault == "disk full" ? 200 : null;
        scene.Storage.RenameFails = fault == "rename fails";

        Recorder.StartCapture();
        scene.AdvanceUntil(() => Recorder.IsBusy && Recorder.PendingEncode is not null);
        scene.FinishEncode();
        scene.Advance(3.5);

        Assert.Equal([FramereelCapture.FailedMessage], scene.Toasts.Messages);
        Assert.False(scene.Download.ActiveSelf);
        Assert.False(Recorder.IsBusy);
        Assert.Empty(scene.Storage.AllFiles());
        Assert.Empty(scene.Media.Scanned);
        Assert.Equal("A_Type", scene.TypeA.GetComponent<Animator>()!.CurrentState());
    }

    [Fact]
    public void QuittingDuringAnEncodeStillWritesTheWholeFile()
    {
        scene.Master.Type = "A";
        scene.Loaded();
        using var gate = new ManualResetEventSlim(false);
        scene.Storage.WriteGate = gate;
        Recorder.StartCapture();
        scene.AdvanceUntil(() => Recorder.IsEncoding);

        scene.World.App.Quit();
        // Until the encode is done nothing may stand under the final name, so a reader never finds
        // half a GIF there.
        Assert.False(File.Exists(GifPath));
        gate.Set();

        // What a host does before it exits: wait for the pending work.
        Assert.True(scene.WaitForEncode(), "the encode did not end within 60 s");
        Assert.False(Recorder.IsEncoding);
        var frames = ImageResult.AnimatedGifFramesFromStream(File.OpenRead(GifPath), ColorComponents.RedGreenBlueAlpha).Count();
        Assert.Equal(89, frames);
    }

    /// <summary>
    /// Sizes move up a unit at 1024, not 1000: 1536 KB becomes 1.5 MB, while 1000 B stays in bytes
    /// and gains a thousands separator. Zero and negative sizes give a bare "0" with no unit.
    /// </summary>
    [Theory]
    [InlineData(0L, EmFileSizeType.MB, "0")]
    [InlineData(1L, EmFileSizeType.KB, "01 KB")]
    [InlineData(1000L, EmFileSizeType.B, "1,000 B")]
    [InlineData(1536L, EmFileSizeType.KB, "01.5 MB")]
    [InlineData(1024L, EmFileSizeType.MB, "01 GB")]
    [InlineData(-3L, EmFileSizeType.GB, "0")]
    public void FileSizesReadInTheLargestWholeUnit(long size, EmFileSizeType unit, string expected) =>
        Assert.Equal(expected, FramereelCapture.GetStringOfFileSize(size, unit));
}
