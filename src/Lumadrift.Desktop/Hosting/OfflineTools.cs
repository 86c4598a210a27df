using Lumadrift.Content.Art;
using Lumadrift.Content.Audio;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Roll;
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
    private static IEnumerable<string> SampleCards(string dir) => InScratchSession(seed: 1, session =>
    {
        var world = session.App.World;
        var written = new List<string>();
        foreach (var type in ItemCatalog.Types)
        {
            world.FindComponent<SelectPage>()!.Select(type);
            session.Host.Advance(1.0);
            session.App.Card.Compose();
            var file = Path.Combine(dir, $"sample_{type}.png");
            AtomicFile.WriteAllBytes(file, PngWriter.Encode(session.App.Card.Scaled(4)));
            written.Add(file);
        }

        return written;
    });

    /// <summary>
    /// The dice's contact sheets: for each type, <see cref="RollSheetSize"/> rolls in a row after the other from
    /// the canvas as a user enters it (effects and frame unlocked, so they are rolled too), each card at its own
    /// size in a grid of <see cref="RollSheetColumns"/> columns: "rolls_A.png" and so on. One seed, one sheet.
    /// </summary>
    public static int RollSheets(string dir, int seed, TextWriter output) => Run(output, () =>
    {
        Directory.CreateDirectory(dir);
        var files = InScratchSession(seed, session =>
        {
            var written = new List<string>();
            foreach (var type in ItemCatalog.Types)
            {
                session.App.World.FindComponent<SelectPage>()!.Select(type);
                session.Host.Advance(1.0);
                session.App.World.Find("SelectOK")!.Require<Button>().Click();
                session.Host.Advance(2.0);
                var dice = session.App.World.FindComponent<RollDice>()!;
                dice.Locks(type).Set(RollLocks.EffectTab(type), false);
                dice.Locks(type).Set(RollLocks.FrameTab(type), false);

                const int w = CardCompositor.CardWidth + 2;
                const int h = CardCompositor.CardHeight + 2;
                var sheet = new Texture($"rolls_{type}", RollSheetColumns * w, (RollSheetSize / RollSheetColumns) * h);
                Blit.Fill(sheet, Rgba32.White);
                for (var i = 0; i < RollSheetSize; i++)
                {
                    dice.Roll();
                    session.Host.Frame(1.0 / 60);
                    Blit.Over(sheet, session.App.Card.Compose(), ((i % RollSheetColumns) * w) + 1, ((i / RollSheetColumns) * h) + 1);
                }

                var file = Path.Combine(dir, $"rolls_{type}.png");
                AtomicFile.WriteAllBytes(file, PngWriter.Encode(sheet));
                written.Add(file);
                session.App.World.FindComponent<Master>()!.ToSelect();
                session.Host.Advance(1.0);
            }

            return written;
        });
        foreach (var file in files)
        {
            output.WriteLine(file);
        }
    });

    public const int RollSheetSize = 48;

    public const int RollSheetColumns = 6;

    // A run of the real scene on the headless host over throwaway folders, past the start page.
    private static T InScratchSession<T>(int seed, Func<DesktopSession, T> work)
    {
        var scratch = Directory.CreateTempSubdirectory("lumadrift-offline-").FullName;
        try
        {
            var options = new DesktopOptions
            {
                DataDir = Path.Combine(scratch, "data"),
                PicturesDir = Path.Combine(scratch, "pictures"),
                Seed = seed,
                Permission = PermissionMode.Granted,
            };
            var session = DesktopSession.Start(options, build: LumadriftApp.Build, consoleLog: false);
            session.App.World.Prefs.SetInt(Decocan.HelpSeenKey, 1);
            session.Host.Frame(1.0 / 60);
            session.App.World.FindComponent<Master>()!.GameStart();
            session.Host.Advance(0.5);
            return work(session);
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
