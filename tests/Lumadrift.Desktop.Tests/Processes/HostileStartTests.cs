/*
 * Starts the desktop executable as a separate process against a data folder spoilt in one chosen
 * way and judges it by exit code and collected output. Prepare turns a case name into a folder on
 * disk, Headless writes a script and starts the app on it, and the tests wait with a limit so that
 * a hang counts as a failure. The window test starts the app directly, with the display variables
 * removed. Everything the tests create lies under one temporary root, which Dispose deletes after
 * the test's own process has been disposed.
 */
namespace Lumadrift.Desktop.Tests.Processes;

/// <summary>
/// Start-up in a hostile environment never crashes: whatever the data folder holds, the app warns once and runs
/// (or, for a data folder that is a file, says so and ends with 2); without a display the window says how to
/// run headless and ends with 4.
/// </summary>
public sealed class HostileStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the files another one spoilt.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-hostile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string DataDir => Path.Combine(root, "data");

    /// <summary>
    /// These texts are also the case labels in Prepare; a text without a matching label ends in its
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Environments =>
    [
        "a data folder that cannot be made",
        "a data folder that cannot be written",
        "a log file that cannot be written",
        "a platform.json that cannot be read",
        "a prefs.json that is a FIFO",
        "a prefs.json that links to /dev/zero",
        "a platform.json that is a FIFO",
        "a platform.json that links to /dev/zero",
    ];

    [Theory]
    [MemberData(nameof(Environments))]
    public void TheAppWarnsAndRuns(string environment)
    {
        var dataDir = Prepare(environment);
        using var app = Headless(dataDir, "wait 0.5\nexpect shown StartPage\n");

        // WaitForExit fails by itself after 60 seconds; the comparison with 0 then catches an app
        // that ended with an error, and shows its output.
        Assert.True(app.WaitForExit(60) == 0, app.Output);
        Assert.Contains("seed 1", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", app.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsAWrongCommandLine()
    {
        // Prepare is not used here, as it would create the folder at the very path that has to be
        // a file.
        File.WriteAllText(DataDir, "not a folder");
        using var app = Headless(DataDir, "wait 0.1\n");

        Assert.Equal(2, app.WaitForExit(60));
        Assert.Contains("is a file, not a folder", app.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWindowWithoutADisplaySaysHowToRunHeadless()
    {
        // A null value makes AppProcess.Start remove the variable, so a display on the machine
        // running the tests is not inherited.
        using var app = AppProcess.Start(
            ["--data-dir", DataDir, "--pictures-dir", Path.Combine(root, "pictures"), "--seed", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(4, app.WaitForExit(60));
        Assert.Contains("no display found", app.Output, StringComparison.Ordinal);
        Assert.Contains("--headless", app.Output, StringComparison.Ordinal);
    }

    private string Prepare(string environment)
    {
        Directory.CreateDirectory(DataDir);
        switch (environment)
        {
            case "a data folder that cannot be made":
                // Nothing can create a folder under /proc, and the new Guid makes sure the name
                // does not exist already.
                return "/proc/lumadrift-" + Guid.NewGuid().ToString("N");
            case "a data folder that cannot be written":
                // The folder exists, so this differs from the case above: finding it works, but
                // creating files in it fails.
                return "/proc";
            case "a log file that cannot be written":
                // A folder with the file's name makes opening it as a file fail whatever the
                // user's rights, where permission bits would not stop root.
                Directory.CreateDirectory(Path.Combine(DataDir, "lumadrift.log"));
                break;
            case "a platform.json that cannot be read":
                Directory.CreateDirectory(Path.Combine(DataDir, "platform.json"));
                break;
            case "a prefs.json that is a FIFO":
                // Nobody opens the other end, so a plain blocking read would wait for ever and
                // show up as the 60 second limit.
                MakeFifo(Path.Combine(DataDir, "prefs.json"));
                break;
            case "a prefs.json that links to /dev/zero":
                // Reading /dev/zero never reaches an end, so a reader that wants the whole file
                // would go on without limit.
                File.CreateSymbolicLink(Path.Combine(DataDir, "prefs.json"), "/dev/zero");
                break;
            case "a platform.json that is a FIFO":
                MakeFifo(Path.Combine(DataDir, "platform.json"));
                break;
            case "a platform.json that links to /dev/zero":
                File.CreateSymbolicLink(Path.Combine(DataDir, "platform.json"), "/dev/zero");
                break;
            default:
                throw new ArgumentException(environment);
        }

        return DataDir;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = AppProcess.Start("mkfifo", [path]);
        Assert.Equal(0, mkfifo.WaitForExit());
    }

    private AppProcess Headless(string dataDir, string script)
    {
        var file = Path.Combine(root, "start.script");
        File.WriteAllText(file, script);
        return AppProcess.Start(
        [
            "--headless", "--script", file, "--data-dir", dataDir, "--pictures-dir", Path.Combine(root, "pictures"),
            "--permission", "ask", "--seed", "1",
        ]);
    }
}
