using System.Diagnostics;
using System.Globalization;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Desktop.Window;

namespace Lumadrift.Benchmarks.Window;

/// <summary>
/// The window's frames, phase by phase, on the screens people spend their time on: the real window host
/// running its interactive loop (real frame times, its pacing sleep, frames that find nothing new skipped),
/// walked from the start page to the canvas of each type with effects, a captioned frame and the hair lab.
/// Per screen it prints the frames drawn and skipped and the median of each phase of a drawn frame
/// (<see cref="FramePhase"/>), the median and 95th percentile of the whole drawn frame, and the process's
/// processor time over the screen's seconds as a share of one core.
/// Run under a display: <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project
/// bench/Lumadrift.Benchmarks -- window-frames [--window 1280x720] [--seconds 4] [--types A,B,C]</c>.
/// </summary>
public static class WindowFrames
{
    public static int Run(string[] args)
    {
        var size = (Width: 1280, Height: 720);
        var seconds = 4.0;
        var types = new[] { "A", "B", "C" };
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--window")
            {
                var parts = args[i + 1].Split('x');
                size = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            }
            else if (args[i] == "--seconds")
            {
                seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
            else if (args[i] == "--types")
            {
                types = args[i + 1].Split(',');
            }
        }

        if (!DisplayFinder.HasDisplay())
        {
            Console.Error.WriteLine("window-frames needs a display: run it under xvfb-run");
            return 2;
        }

        var data = Directory.CreateTempSubdirectory("lumadrift-frames-").FullName;
        try
        {
            // Every type open from the start, as after watching the ads.
            File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "ints": { "B_ad": 1, "C_ad": 1 }, "floats": {} }""");
            var options = new DesktopOptions
            {
                DataDir = data,
                PicturesDir = Path.Combine(data, "pictures"),
                Permission = PermissionMode.Granted,
                Seed = 1,
                Size = size,
            };
            using var host = WindowHost.Open(options);
            new Walk(host, seconds).Run(size, types);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed class Walk(WindowHost host, double seconds)
    {
        private readonly Stopwatch frameClock = Stopwatch.StartNew();
        private readonly SceneQuery query = new(host.Session.App.World);

        public void Run((int Width, int Height) size, string[] types)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {size.Width} x {size.Height}, {host.FramesPerSecond} frames a second, {seconds:0.#} s a screen; medians of drawn frames in ms"));
            Console.WriteLine("screen                         drawn  whole skipped  update compose   paint  upload present   total   p95   cpu%");
            Settle(1.5);
            Measure("start page");
            Tap("StartButton");
            Settle(2);
            Measure("selection page");
            foreach (var type in types)
            {
                Canvas(type);
            }
        }

        private void Canvas(string type)
        {
            Tap("Select" + type);
            Settle(0.5);
            Tap("SelectOK");
            Settle(2);
            Tap("GuidePage1Close");
            Settle(1);
            Measure($"canvas {type}");
            var hue = query.Object($"{type}Panel/SkinH").GetComponent<Engine.UI.Slider>()!;
            Measure($"canvas {type}, sliding", frame => host.Ui.Slide(hue, (frame % 60) / 60f));
            var tabs = new[] { $"{type}_HairCat", $"{type}_FaceCat" };
            Measure($"canvas {type}, a tab every 0.25 s", frame =>
            {
                if (frame % 15 == 0)
                {
                    host.Ui.Tap(query.Object(tabs[frame / 15 % 2]));
                }
            });
            Tap($"{type}_EffectCat");
            Tap($"{type}Eeffect");
            foreach (var toggle in EffectToggles(type))
            {
                Tap(toggle);
            }

            Tap($"{type}Eframe");
            Tap($"{type}_Frame/XQ02");
            host.Ui.Type(query.Object($"Field{type}").GetComponent<Engine.UI.InputField>()!, "바닷가에서 보낸 하루");
            Settle(1);
            Measure($"canvas {type}, effects, caption");
            Tap($"{type}_HairLabOpen");
            Settle(1);
            Measure($"canvas {type}, hair lab");
            Tap("HairLabClose");
            Tap("BackToSelect");
            Settle(1);
        }

        private IEnumerable<string> EffectToggles(string type) =>
            Lumadrift.Content.Effects.CardEffects.In(Lumadrift.Content.Characters.CharacterType.Find(type)!.Effects)
                .Select(e => $"{type}_{e.Key}");

        private void Tap(string path)
        {
            host.Ui.Tap(query.Object(path));
            Settle(0.1);
        }

        private void Settle(double s)
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < s)
            {
                host.Tick(frameClock);
            }
        }

        private void Measure(string screen, Action<int>? everyFrame = null)
        {
            var timings = host.Timings;
            timings.Clear();
            timings.Recording = true;
            using var process = Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            for (var frame = 0; clock.Elapsed.TotalSeconds < seconds; frame++)
            {
                everyFrame?.Invoke(frame);
                host.Tick(frameClock);
            }

            process.Refresh();
            var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds / clock.Elapsed.TotalSeconds * 100;
            timings.Recording = false;
            var drawn = timings.Drawn;
            var phases = Enum.GetValues<FramePhase>().Select(p => Median(drawn.Select(f => f[(int)p]))).ToArray();
            var totals = drawn.Select(f => f.Sum()).Order().ToArray();
            var p95 = totals.Length == 0 ? 0 : totals[Math.Min(totals.Length - 1, (int)(totals.Length * 0.95))];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{screen,-30} {drawn.Count,5} {timings.Whole,6} {timings.Skipped,7} {string.Concat(phases.Select(p => $"{p,8:0.00}"))} {Median(totals),7:0.00} {p95,5:0.0} {cpu,6:0.0}"));
        }

        private static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
        }
    }
}
