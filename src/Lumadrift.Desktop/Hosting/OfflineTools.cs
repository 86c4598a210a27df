namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// The command-line tools that write files and exit instead of running the app: the item contact sheets and
/// the sound export. Each returns the process's exit code. This is the one place they are wired in.
/// </summary>
public static class OfflineTools
{
    public static int ContactSheet(string dir, TextWriter output) => NotAvailable("--contact-sheet", output);

    public static int ExportAudio(string dir, TextWriter output) => NotAvailable("--export-audio", output);

    private static int NotAvailable(string option, TextWriter output)
    {
        output.WriteLine($"{option} is not available yet in this build");
        return 2;
    }
}
