/*
 * Checks that instances sharing files respect each other, using real processes on one temporary
 * root. The preferences test interleaves two app runs by stopping and continuing the first with
 * signals; the card test stands in plain system programs for the other instances, because only
 * their process ids matter. Run starts the app on a script, and Prefs reads back what is on disk.
 */
using System.Text.Json.Nodes;
using Lumadrift.Export;

namespace Lumadrift.Desktop.Tests.Processes;

/// <summary>Two running instances of the app on one data folder, or one pictures folder: neither loses what the other saved.</summary>
public sealed class TwoInstancesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-two-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string DataDir => Path.Combine(root, "data");

    private string PrefsFile => Path.Combine(DataDir, "prefs.json");

    private string CardFolder => Path.Combine(root, "pictures", "DCIM", "Lumadrift");

    [Fact]
    public void AKeyOneInstanceWroteSurvivesTheOthersLaterWrites()
    {
        // The first instance unlocks A, then lives on while the second unlocks B, then writes again.
        using var first = Run("pref A_ad int 1\nwait 300\npref C_ad int 1\n");
        Assert.True(AppProcess.WaitUntil(() => Prefs()?["A_ad"] is not null), "the first instance never wrote its preferences");
        // Frozen here, the first instance keeps whatever it holds in memory while the second
        // writes B_ad. If its later write of C_ad saved only that older view, B_ad would be lost.
        first.Signal("STOP");
        using (var second = Run("pref B_ad int 1\n"))
        {
            Assert.Equal(0, second.WaitForExit());
        }

        first.Signal("CONT");
        Assert.Equal(0, first.WaitForExit());

        var ints = Prefs()!;
        Assert.Equal((1, 1, 1), ((int)ints["A_ad"]!, (int)ints["B_ad"]!, (int)ints["C_ad"]!));
    }

    [Fact]
    public void ACardAnotherLiveInstanceIsWritingIsNotSweptAway()
    {
        Directory.CreateDirectory(CardFolder);
        using var other = AppProcess.Start("sleep", ["120"]);
        var gone = AppProcess.Start("true", []);
        // The process must have ended before its id is used, so that the leftover's name points to
        // a run that is dead.
        gone.WaitForExit();
        var live = Path.Combine(CardFolder, CardFileWriter.TemporaryName("240101000000.gif", other.Id));
        var leftover = Path.Combine(CardFolder, CardFileWriter.TemporaryName("231231235959.gif", gone.Id));
        File.WriteAllBytes(live, "GIF89a"u8.ToArray());
        File.WriteAllBytes(leftover, "GIF89a"u8.ToArray());

        using (var app = Run(ToTheCanvas + "tap SavePNG\nwait 1.1\nexpect toast 카드 저장 완료\n"))
        {
            Assert.Equal(0, app.WaitForExit());
        }

        // Both files have the same content and the same kind of name; only whether the process in
        // the name still runs tells them apart.
        Assert.True(File.Exists(live), "the live instance's unfinished card was deleted");
        Assert.False(File.Exists(leftover), "the dead run's leftover was kept");
        Assert.Single(Directory.GetFiles(CardFolder, "_*.png"));
    }

    /// <summary>The road from the start page to type A's canvas with the first-time guide closed.</summary>
    internal const string ToTheCanvas = "wait 0.5\ntap StartButton\nwait 0.6\ntap SelectA\ntap SelectOK\nwait 1.5\ntap GuidePage1Close\n";

    private AppProcess Run(string script)
    {
        // Two runs can be alive in one test, so each gets a script file of its own.
        var file = Path.Combine(root, Guid.NewGuid().ToString("N") + ".script");
        File.WriteAllText(file, script);
        return AppProcess.Start(
        [
            "--headless", "--script", file, "--data-dir", DataDir, "--pictures-dir", Path.Combine(root, "pictures"),
            "--permission", "granted", "--seed", "1",
        ]);
    }

    private JsonObject? Prefs()
    {
        try
        {
            // Gives null when the file or its folder is missing, when the text is not whole JSON,
            // or when there is no "ints" object, so that WaitUntil can poll while the app is still
            // starting.
            return (JsonNode.Parse(File.ReadAllText(PrefsFile)) as JsonObject)?["ints"] as JsonObject;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
