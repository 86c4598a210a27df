using System.Diagnostics;
using System.Globalization;
using Lumadrift.Deco;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Desktop.Window;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Export;

namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// Long use of one running application, on the desktop session the app itself runs: rounds of window-like use
/// (<see cref="WindowLikeUse"/>: enter a type, A, B and C in turn, dress it, effects on, still save, GIF save,
/// leave). It prints the memory (<see cref="MemorySample"/>) at the start, after the first round, every
/// <c>--every</c> rounds and at the end, so a leak shows as a figure that keeps growing, and fails when a card
/// is missing or an error was logged.
/// <list type="bullet">
/// <item><c>--rounds N</c> (default 30) or <c>--minutes M</c>: rounds until the app's clock has run M minutes.</item>
/// <item><c>--window</c>: in a real window (give it a display, e.g. under <c>xvfb-run</c>), drawing every frame;
/// <c>--draw-every K</c> runs K engine steps per drawn frame, faster than real time.</item>
/// <item><c>--gif-scale S</c>: the GIF export scale (1, 2 or 4).</item>
/// <item><c>--no-music</c>: headless, leave the music sources without tracks, as the dice's off-screen previews do.</item>
/// </list>
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- soak [--minutes 30] [--every 10] [--window]</c>.
/// </summary>
public static class SoakRun
{
    public static int Run(string[] args)
    {
        var rounds = 30;
        double? minutes = null;
        var every = 10;
        var window = false;
        var drawEvery = 1;
        var gifScale = ExportChoices.DefaultGifScale;
        var music = true;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds":
                    rounds = Number(args, ++i);
                    break;
                case "--minutes":
                    minutes = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--every":
                    every = Math.Max(1, Number(args, ++i));
                    break;
                case "--window":
                    window = true;
                    break;
                case "--draw-every":
                    drawEvery = Math.Max(1, Number(args, ++i));
                    break;
                case "--no-music":
                    music = false;
                    break;
                case "--gif-scale":
                    gifScale = Number(args, ++i);
                    break;
                default:
                    Console.Error.WriteLine($"soak: unknown option '{args[i]}'");
                    return 2;
            }
        }

        var folder = Directory.CreateTempSubdirectory("lumadrift-soak-").FullName;
        try
        {
            var options = DesktopOptions.Parse(
            [
                .. window ? Array.Empty<string>() : ["--headless"],
                "--permission", "granted", "--seed", "1", "--ads", "ok",
                "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"),
            ]);
            IScriptHost host = window ? WindowHost.Open(options) : new HeadlessHost(DesktopSession.Start(options, music ? null : new Engine.Audio.SilentAudioOutput(), consoleLog: false));
            try
            {
                var step = window ? drawEvery * EngineHost.DefaultStep : EngineHost.DefaultStep;
                var use = new WindowLikeUse(host, step, Path.Combine(folder, "pictures"));
                return Soak(host, use, gifScale, rounds, minutes, every);
            }
            finally
            {
                (host as IDisposable)?.Dispose();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Soak(IScriptHost host, WindowLikeUse use, int gifScale, int rounds, double? minutes, int every)
    {
        var world = host.Session.App.World;
        var errors = 0;
        world.Log.AddSink(line => errors += line.Level == LogLevel.Error ? 1 : 0);
        foreach (var unlock in new[] { "B_ad", "C_ad", Decocan.HelpSeenKey })
        {
            world.Prefs.SetInt(unlock, 1);
        }

        world.Prefs.SetInt(ExportChoices.GifScaleKey, gifScale);
        host.Frame(EngineHost.DefaultStep);
        use.Start();

        Console.WriteLine("round   clock min   managed MB   GC MB   native MB   resident MB   peak MB   stills   GIFs   ms/round");
        var start = MemorySample.Take();
        Report("start", world.Clock.Time, start, use.Saved(), 0);
        // Read from the watch's thread: a glance at two flags, which the main thread alone changes.
        var recorder = world.FindComponent<FramereelCapture>();
        using var watch = new PeakWatch(
            TimeSpan.FromMilliseconds(10),
            () => recorder switch
            {
                null => "",
                { IsEncoding: true } => "encoding a GIF",
                { IsBusy: true, PendingEncode.IsCompleted: true } => "showing a GIF's end",
                { IsBusy: true } => "recording a GIF",
                _ => "between GIFs",
            });
        var highest = default((MemorySample, string));
        var clock = Stopwatch.StartNew();
        var end = start;
        var round = 0;
        while (minutes is { } m ? world.Clock.Time < m * 60 : round < rounds)
        {
            round++;
            use.Round("ABC"[(round - 1) % 3].ToString(), round);
            if (round == 1 || round % every == 0)
            {
                end = MemorySample.Take();
                Report(round.ToString(CultureInfo.InvariantCulture), world.Clock.Time, end, use.Saved(), clock.Elapsed.TotalMilliseconds / round);
                highest = ReportHighest(watch, highest);
            }
        }

        end = MemorySample.Take();
        Report("end", world.Clock.Time, end, use.Saved(), clock.Elapsed.TotalMilliseconds / Math.Max(1, round));
        highest = ReportHighest(watch, highest);
        Console.WriteLine($"highest resident {Breakdown(highest)}");
        var (stills, animations) = use.Saved();
        Console.WriteLine(
            $"{round} rounds in {world.Clock.Time / 60:0.0} min of app time: resident {MemorySample.Mb(start.Resident):0} -> {MemorySample.Mb(end.Resident):0} MB " +
            $"(peak {MemorySample.Mb(end.PeakResident):0} MB), managed {MemorySample.Mb(start.Managed):0.0} -> {MemorySample.Mb(end.Managed):0.0} MB, " +
            $"{stills} stills and {animations} GIFs saved, {errors} error lines");
        return errors == 0 && stills == round && animations == round ? 0 : 1;
    }

    private static void Report(string round, double clock, MemorySample m, (int Stills, int Animations) saved, double msPerRound) =>
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{round,5}   {clock / 60,9:0.0}   {MemorySample.Mb(m.Managed),10:0.0}   {MemorySample.Mb(m.GcCommitted),5:0}   {MemorySample.Mb(m.Native),9:0.0}   {MemorySample.Mb(m.Resident),11:0.0}   {MemorySample.Mb(m.PeakResident),7:0.0}   {saved.Stills,6}   {saved.Animations,4}   {msPerRound,8:0}"));

    // What the highest resident set since the last report was made of; the highest of the whole run is kept.
    private static (MemorySample, string) ReportHighest(PeakWatch watch, (MemorySample Sample, string Doing) highest)
    {
        var since = watch.TakeHighest();
        Console.WriteLine($"        highest since: {Breakdown(since)}");
        return since.Sample.Resident > highest.Sample.Resident ? since : highest;
    }

    private static string Breakdown((MemorySample Sample, string Doing) at) => string.Create(
        CultureInfo.InvariantCulture,
        $"{MemorySample.Mb(at.Sample.Resident):0.0} MB = managed {MemorySample.Mb(at.Sample.Managed):0.0} MB with garbage + native {MemorySample.Mb(at.Sample.Native):0.0} MB + files {MemorySample.Mb(at.Sample.FileResident):0.0} MB + the rest, {at.Doing}");

    private static int Number(string[] args, int i) => int.Parse(args[i], CultureInfo.InvariantCulture);
}
