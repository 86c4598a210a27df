using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Lumadrift.Benchmarks.Export;
using Lumadrift.Content.Catalog;
using Lumadrift.Deco;
using Lumadrift.Editor;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Export;
using Lumadrift.Platform;
using Lumadrift.Scene;

namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// Long use of one running application: rounds of entering the canvas (types A, B, C in turn), dressing the
/// character with one item of every slot, switching every effect of the type on, saving the still card into a
/// temporary folder and going back to the selection page. It prints the managed memory after a full collection
/// the process's resident set (now and at its peak) and its handle count at the start, after the first round,
/// every <c>--every</c> rounds (100) and at the end, so a leak shows as a figure that keeps growing.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- soak [--rounds 500] [--every 100]</c>.
/// </summary>
public static class SoakRun
{
    private const double Step = EngineHost.DefaultStep;

    public static int Run(string[] args)
    {
        var rounds = 500;
        var every = 100;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--rounds")
            {
                rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--every")
            {
                every = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            }
        }

        var pictures = Directory.CreateTempSubdirectory("lumadrift-soak-").FullName;
        try
        {
            return Soak(rounds, every, pictures);
        }
        finally
        {
            Directory.Delete(pictures, recursive: true);
        }
    }

    private static int Soak(int rounds, int every, string pictures)
    {
        var files = BenchPlatform.Create(pictures);
        var toasts = new CountingToasts();
        var platform = new PlatformServices
        {
            Permissions = files.Permissions,
            Toasts = toasts,
            Device = files.Device,
            Disk = files.Disk,
            CardStorage = files.CardStorage,
        };
        var app = LumadriftApp.Build(new Services(), platform);
        var host = new EngineHost(app.World);
        host.Load();
        host.Frame(Step);
        var world = app.World;
        Tap(world, "StartButton");
        host.Advance(0.5);

        Console.WriteLine("round   managed MB   resident MB   peak MB   handles   saved   ms/round");
        var start = Measure();
        Report("start", start, toasts.Saved, 0);
        var clock = Stopwatch.StartNew();
        var errors = 0;
        world.Log.AddSink(line => errors += line.Level == Engine.Diagnostics.LogLevel.Error ? 1 : 0);
        Sample end = start;
        for (var round = 1; round <= rounds; round++)
        {
            Round(host, world, "ABC"[(round - 1) % 3].ToString(), round);
            host.Frame(Step);
            if (round == 1 || round % every == 0 || round == rounds)
            {
                end = Measure();
                Report(round.ToString(CultureInfo.InvariantCulture), end, toasts.Saved, clock.Elapsed.TotalMilliseconds / round);
            }
        }

        Console.WriteLine(
            $"managed memory {Mb(start.Bytes):0.0} MB -> {Mb(end.Bytes):0.0} MB, resident {Mb(start.Resident):0.0} MB -> {Mb(end.Resident):0.0} MB " +
            $"(peak {Mb(end.PeakResident):0.0} MB), handles {start.Handles} -> {end.Handles}, " +
            $"{toasts.Saved} cards saved ({Cards(pictures)} files, a name per second), {errors} error lines");
        return errors == 0 && toasts.Saved == rounds ? 0 : 1;
    }

    // One card: enter, dress, effects on, still save, leave.
    private static void Round(EngineHost host, World world, string type, int round)
    {
        Tap(world, "Select" + type);
        Tap(world, "SelectOK");
        host.Advance(1.5);

        var character = world.Find(type + "_Type")!;
        var dress = Dress(character);
        var catalog = ItemCatalog.For(type);
        foreach (var slot in catalog.Slots)
        {
            var items = slot.Items;
            if (items.Count > 0)
            {
                dress(items[(round + slot.Letter) % items.Count].Code);
            }
        }

        var canvas = world.FindComponent<Decocan>()!;
        foreach (var toggle in EffectToggles(canvas, type))
        {
            toggle.IsOn = true;
        }

        host.Advance(0.5);
        Tap(world, "SavePNG");
        host.Advance(1.2);
        Tap(world, "BackToSelect");
        host.Advance(0.2);
    }

    private static Action<string> Dress(SceneObject character) =>
        character.GetComponent<A_Shifter>() is { } a ? a.ChangeParts
        : character.GetComponent<B_Shifter>() is { } b ? b.ChangeParts
        : character.GetComponent<C_Shifter>()!.ChangeParts;

    // The effect toggles of the type's effect box ("A_bloom", "A_dust", ...), as the canvas holds them.
    private static IEnumerable<Toggle> EffectToggles(Decocan canvas, string type) =>
        typeof(Decocan).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Toggle) && f.Name.StartsWith(type + "_", StringComparison.Ordinal))
            .Select(f => f.GetValue(canvas))
            .OfType<Toggle>();

    private static void Tap(World world, string name) =>
        (world.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button '{name}'")).Click();

    private static Sample Measure()
    {
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new Sample(bytes, process.WorkingSet64, process.PeakWorkingSet64, process.HandleCount);
    }

    private static int Cards(string pictures) => Directory.GetFiles(pictures, "*.png", SearchOption.AllDirectories).Length;

    private static void Report(string round, Sample m, int cards, double msPerRound) =>
        Console.WriteLine($"{round,5}   {Mb(m.Bytes),10:0.0}   {Mb(m.Resident),11:0.0}   {Mb(m.PeakResident),7:0.0}   {m.Handles,7}   {cards,5}   {msPerRound,8:0.0}");

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private readonly record struct Sample(long Bytes, long Resident, long PeakResident, int Handles);

    private sealed class CountingToasts : IToastService
    {
        public int Saved { get; private set; }

        public void Show(string message, bool isLong) => Saved += message == PNGSave.SavedMessage ? 1 : 0;
    }
}
