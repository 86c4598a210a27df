using Lumadrift.Tests.Reliability.Fuzzing;

namespace Lumadrift.Tests.Reliability;

/// <summary>
/// Short sequences the random walks found faults with, shrunk and kept as they were printed, so the faults
/// stay fixed. Each step checks the application's health (<see cref="HealthCheck"/>) and throws at a fault.
/// </summary>
public sealed class ShrunkSequenceTests
{
    // throw ArgumentException at Preferences.Save: JSON has no NaN, and the store threw out of the volume handler.
    [Fact]
    public void ANaNMusicVolumeDoesNotBreakThePreferences()
    {
        using var run = new FuzzRun(seed: 1);
        run.Call("BGM", "BGM", "changevol", float.NaN);
        run.Call("SE", "SE", "changevol", float.PositiveInfinity);
        run.Frames(2, 0.1);
    }

    // invariant loading left up: leaving the canvas during its first unpacking left the loading overlay over every
    // screen, and the next entry (already packed) never hid it.
    [Fact]
    public void LeavingTheCanvasWhileItUnpacksLeavesNoLoadingOverlay()
    {
        using var run = new FuzzRun(seed: 4);
        run.Tap("UI/StartPage/StartButton");
        run.Call("UI/SelectPage", "SelectPage", "SelectOK");
        run.Frames(20, 0.03333333333333333);
        run.Call("Manager", "Master", "ToSelect");
        run.Call("UI/SelectPage", "SelectPage", "SelectOK");
        run.Frames(20, 0.03333333333333333);
        run.Frames(5, 0.25);
    }

    // invariant saved toast without a card: a recording ended twice (its own end and a direct SaveToFile) ran two
    // completion displays for one GIF and announced it twice; the second end also overwrote the result with "no frames".
    [Fact]
    public void ARecordingEndedTwiceWritesAndAnnouncesOneCard()
    {
        using var run = new FuzzRun(seed: 4);
        run.Tap("UI/StartPage/StartButton");
        run.Call("UI/SelectPage", "SelectPage", "SelectOK");
        run.Frames(40, 0.1);
        run.Tap("UI/DecoCan/TopBar/SaveGIF");
        run.Frames(1, 0.016666666666666666);
        run.Call("UI/DecoCan/CardRecorder", "FramereelCapture", "SaveToFile");
        run.Call("UI/DecoCan/CardRecorder", "FramereelCapture", "SaveToFile");
        run.Frames(90, 0.016666666666666666);
        run.Frames(5, 0.25);
        run.Frames(3, 0.25);
    }

    // invariant saved toast without a card: the same fault reached through a direct save of an idle recorder.
    [Fact]
    public void SavingAnIdleRecorderAndThenARecordingAnnouncesOnlyWrittenCards()
    {
        using var run = new FuzzRun(seed: 7);
        run.Tap("UI/StartPage/StartButton");
        run.Call("UI/AdsHost", "Ads", "DestroyBanner");
        run.Call("UI", "SafeArea", "setres", "C\0");
        run.Tap("UI/SelectPage/SelectA");
        run.Call("UI/Toast", "Toast", "SendToast", "A");
        run.Ad(AdEvent.Reward);
        run.Tap("UI/SelectPage/SelectThis/SelectPanel/SelectOK");
        run.Call("Characters/A_Type", "RecordingStepAnnouncer", "Reached", 1);
        run.Call("UI/DecoCan/HairLab", "HairLab", "Reset");
        run.Frames(20, 0.016666666666666666);
        run.Frames(90, 0.016666666666666666);
        run.Tap("UI/DecoCan/CPanel/C_FaceTab/C_Brow/Items/Content/CB06");
        run.Call("UI/DecoCan/CardRecorder", "FramereelCapture", "SaveToFile");
        run.Frames(2, 0.016666666666666666);
        run.Frames(1, 0.016666666666666666);
        run.Call("UI/AdsHost", "Ads", "DestroyBanner");
        run.Call("UI/DecoCan/CardRecorder", "FramereelCapture", "StartCapture");
        run.Frames(5, 0.1);
        run.Call("UI/DecoCan/CardRecorder", "FramereelCapture", "SaveToFile");
        run.Frames(40, 0.25);
    }
}
