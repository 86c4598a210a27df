using Lumadrift.Content.Art;
using Lumadrift.Content.Audio;
using Lumadrift.Engine.Storage;
using Lumadrift.Scene;
using Lumadrift.Shell;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// The command-line tools that write files and exit instead of running the app: the item contact sheets and
/// the sound export. Each returns the process's exit code. This is the one place they are wired in.
/// </summary>
public static class OfflineTools
{
    public static int ContactSheet(string dir, TextWriter output) => Run(output, () =>
    {
        foreach (var file in Content.Characters.ContactSheet.Write(dir).Concat(SampleCards(dir)))
        {
            output.WriteLine(file);
        }
    });

    /// <summary>
    /// Each type's sample card as the selection page shows it, composed by the real scene on the headless host
    /// and written at the still card's 4x: "sample_A.png" and so on.
    /// </summary>
    private static IEnumerable<string> SampleCards(string dir)
    {
        var scratch = Directory.CreateTempSubdirectory("lumadrift-samples-").FullName;
        try
        {
            var options = new DesktopOptions
            {
                DataDir = Path.Combine(scratch, "data"),
                PicturesDir = Path.Combine(scratch, "pictures"),
                Seed = 1,
                Permission = PermissionMode.Granted,
            };
            var session = DesktopSession.Start(options, build: LumadriftApp.Build, consoleLog: false);
            var world = session.App.World;
            session.Host.Frame(1.0 / 60);
            world.FindComponent<Master>()!.GameStart();
            session.Host.Advance(0.5);
            var written = new List<string>();
            foreach (var type in new[] { "A", "B", "C" })
            {
                world.FindComponent<SelectPage>()!.Select(type);
                session.Host.Advance(1.0);
                session.App.Card.Compose();
                var file = Path.Combine(dir, $"sample_{type}.png");
                AtomicFile.WriteAllBytes(file, PngWriter.Encode(session.App.Card.Scaled(4)));
                written.Add(file);
            }

            return written;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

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
