/*
 * Saves a card through the real app on a headless host and then looks on disk for where it landed.
 * The options are built directly, without the command line, and a script drives the app from the
 * start screen to the save button.
 */
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// Cards go where the user said: below <c>--pictures-dir</c>, whatever the data folder's path holds, with every
/// character of the path as given; the log names the folder the card really went to.
/// </summary>
public sealed class PathsAsGivenTests : IDisposable
{
    private const string SaveAStill = """
        wait 0.5
        tap StartButton
        wait 0.6
        tap SelectA
        tap SelectOK
        wait 1.5
        tap GuidePage1Close
        tap SavePNG
        wait 1.1
        expect toast 카드 저장 완료
        """;

    /// <summary>
    /// xUnit creates a new instance for each case, so every case gets an empty folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("lumadrift-paths-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The cases put "Android" in the data path, then in the pictures path, then a backslash in a
    /// folder name, which must not be turned into a separator.
    /// </summary>
    [Theory]
    [InlineData("home/Android/data", "pictures")]
    [InlineData("data", "my Android pictures")]
    [InlineData("data", "pic\\tures")]
    public void TheCardIsSavedBelowThePicturesFolderAsGiven(string dataDir, string picturesDir)
    {
        var pictures = Path.Combine(root, picturesDir);
        var options = new DesktopOptions
        {
            DataDir = Path.Combine(root, dataDir),
            PicturesDir = pictures,
            Seed = 1,
            Permission = PermissionMode.Granted,
        };
        var host = new HeadlessHost(DesktopSession.Start(options, build: LumadriftApp.Build, consoleLog: false));
        var report = new StringWriter();

        Assert.Equal(0, new ScriptRunner(host, "save.script", report).Run(SaveAStill));

        // Searches from the root, not just the pictures folder, so a card saved elsewhere or saved
        // twice is caught.
        var cards = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories);
        var card = Assert.Single(cards);
        Assert.Equal(Path.Combine(pictures, "DCIM", "Lumadrift"), Path.GetDirectoryName(card));
        Assert.Contains(host.Session.Log.Lines, l => l.Text.StartsWith("Gallery Path : " + pictures + "/", StringComparison.Ordinal));
    }
}
