/*
 * Plays script files on a headless run of the real app, once in a portrait and once in a landscape
 * window, and reads the exit code and report that come back.
 */
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Tests;

/// <summary>
/// The scripts in tests/scripts/overlays: each opens an overlay and taps a control under it, in both layouts;
/// the tap fails, naming the overlay, on the script's last line.
/// </summary>
public sealed class OverlayScriptTests
{
    [Theory]
    [InlineData("help-under-gif-progress.txt", "UI/DecoCan/Download", 540, 960)]
    [InlineData("help-under-gif-progress.txt", "UI/DecoCan/Download", 1280, 720)]
    [InlineData("help-under-delete-dialog.txt", "UI/DeleteMassage", 540, 960)]
    [InlineData("help-under-delete-dialog.txt", "UI/DeleteMassage", 1280, 720)]
    [InlineData("start-under-permission-dialog.txt", "PermissionDialog", 540, 960)]
    [InlineData("start-under-permission-dialog.txt", "PermissionDialog", 1280, 720)]
    [InlineData("types-under-confirmation.txt", "UI/SelectPage/SelectThis", 540, 960)]
    [InlineData("types-under-confirmation.txt", "UI/SelectPage/SelectThis", 1280, 720)]
    [InlineData("hair-lab-twin-tails.txt", "UI/DecoCan/HairLab", 540, 960)]
    [InlineData("hair-lab-twin-tails.txt", "UI/DecoCan/HairLab", 1280, 720)]
    public void ATapUnderTheOverlayFailsNamingIt(string script, string cover, int width, int height)
    {
        var lines = File.ReadAllLines(ScriptFiles.Find(Path.Combine("overlays", script)));
        using var run = new HeadlessRun(Desktop.Hosting.PermissionMode.Ask, LumadriftApp.Build);
        run.Host.Resize(width, height);

        // Joined with plain line feeds, so the line numbers in the report match the positions in
        // the array.
        var (exit, report) = run.Script(string.Join('\n', lines));

        Assert.Equal(1, exit);
        // The failure must be on the last line, so a script that stops earlier does not pass.
        // Nothing may follow the tap in the file, not even a blank line.
        Assert.Contains($"test.script:{lines.Length}: {lines[^1]}", report, StringComparison.Ordinal);
        // The closing quote is left out on purpose of the match: a cover whose path merely begins
        // with this one, such as a child of the overlay, is accepted too.
        Assert.Contains($"is covered by '{cover}", report, StringComparison.Ordinal);
    }
}
