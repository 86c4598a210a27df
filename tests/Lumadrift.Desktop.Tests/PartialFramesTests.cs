/*
 * Runs the app twice as a separate process on a virtual display, with the same script and seed,
 * and compares the screenshots byte by byte. The runs differ in one environment variable, which
 * chooses between drawing in parts and drawing whole. Each run writes its shots to its own folder,
 * and the test then pairs them by file name.
 */
using Lumadrift.Desktop.Tests.Processes;
using StbImageSharp;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// The window draws again only what changed into the frame it keeps: on a walk through the screens of both
/// layouts (taps, a slider, typing, effects that move, a resize), every shot must be the picture a window that
/// draws every frame whole shows at the same moment.
/// </summary>
public sealed class PartialFramesTests
{
    /// <summary>
    /// Order matters: later taps need the screens and tabs opened by earlier ones. Shot lines carry
    /// bare names, which Shoot turns into paths; two of them, 03_canvas and 07_caption, are named
    /// again in the test.
    /// </summary>
    private static readonly string[] Walk =
    [
        "wait 0.6", "shot 01_start", "tap StartButton", "wait 2", "shot 02_select", "tap SelectA", "wait 0.4",
        "tap SelectOK", "wait 1.6", "tap GuidePage1Close", "wait 0.3", "shot 03_canvas", "tap A_HairCat", "tap AHhairF",
        "tap AF03", "wait 0.1", "shot 04_hair", "tap A_SkinCat", "slide APanel/SkinH 0.3", "wait 0.1", "shot 05_slid",
        "tap A_EffectCat", "tap AEeffect", "tap A_heartpop", "tap A_bling", "wait 0.5", "shot 06_effects", "tap AEframe",
        "tap A_Frame/XQ02", "type FieldA 바닷가에서 보낸 하루", "wait 0.3", "shot 07_caption",
        "type FieldA 오늘도 반짝반짝", "wait 0.2", "shot 07b_retyped", "resize 540x960", "wait 0.2",
        "shot 08_portrait", "tap A_HairCat", "wait 0.1", "shot 09_portrait_hair", "tap HelpButton", "wait 0.3", "shot 10_help",
    ];

    [WindowFact]
    public void EveryShotOfAWindowDrawnInPartsIsTheOneDrawnWhole()
    {
        var folder = Directory.CreateTempSubdirectory("lumadrift-parts-").FullName;
        try
        {
            var parts = Shoot(folder, "parts", whole: false);
            var whole = Shoot(folder, "whole", whole: true);
            // Comparing the names first shows up a missing shot and makes the lookup in the loop
            // certain to succeed.
            Assert.Equal(whole.Keys.Order(), parts.Keys.Order());
            foreach (var (name, picture) in parts)
            {
                Assert.True(picture.SequenceEqual(whole[name]), $"{name}: the window drawn in parts differs from the one drawn whole");
            }

            // Guards against an empty success: two runs stuck on the same unchanging picture would
            // pass the loop above.
            Assert.False(parts["03_canvas"].SequenceEqual(parts["07_caption"]), "the walk did not change the canvas");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Dictionary<string, byte[]> Shoot(string folder, string name, bool whole)
    {
        var shots = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        var script = Path.Combine(folder, name + ".script");
        // "shot " is five characters long, so "shot 01_start" becomes "shot", the run's folder and
        // "01_start.png"; other lines stay as they are.
        File.WriteAllLines(script, Walk.Select(line => line.StartsWith("shot ", StringComparison.Ordinal) ? $"shot {Path.Combine(shots, line[5..])}.png" : line));
        // The fixed seed keeps random choices equal, and each run has its own data folder, so
        // nothing stored by the first can alter the second.
        using var run = AppProcess.Start(
            WindowSmokeTests.XvfbRun!,
            ["-a", "-s", "-screen 0 1920x1080x24", "dotnet", AppProcess.Executable(), "--script", script, "--window", "1280x720",
                "--data-dir", Path.Combine(folder, name + "-data"), "--pictures-dir", Path.Combine(folder, "pictures"),
                "--permission", "granted", "--seed", "1", "--ads", "fail"],
            new Dictionary<string, string?> { ["LUMADRIFT_DRAW_WHOLE"] = whole ? "1" : null });
        Assert.True(run.WaitForExit() == 0, run.Output);
        // Decoded pixels are compared, not PNG files, and alpha is dropped.
        return Directory.GetFiles(shots).ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue).Data);
    }
}
