using Lumadrift.Content.Audio;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// The command-line tools that write files and exit instead of running the app: the item contact sheets and
/// the sound export. Each returns the process's exit code. This is the one place they are wired in.
/// </summary>
public static class OfflineTools
{
    public static int ContactSheet(string dir, TextWriter output) => Run(output, () =>
    {
        foreach (var file in Content.Characters.ContactSheet.Write(dir))
        {
            output.WriteLine(file);
        }
    });

    public static int ExportAudio(string dir, TextWriter output) => Run(output, () =>
    {
        foreach (var s in AudioExport.WriteAll(dir))
        {
            output.WriteLine($"{s.Path}  {s.Seconds:0.00} s  peak {s.PeakDbfs:0.0} dBFS  rms {s.RmsDbfs:0.0} dBFS");
        }
    });

    private static int Run(TextWriter output, Action write)
    {
        try
        {
            write();
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"could not write: {e.Message}");
            return 1;
        }
    }
}
