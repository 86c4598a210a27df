using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumadrift.Benchmarks.Startup;

/// <summary>
/// Cold starts of the window app: each run is a new process on a fresh data folder, driven by an empty script,
/// and the time is what the app logs when its first frame is shown (from the process start, runtime start-up
/// included). Without a display the runs go through <c>xvfb-run</c>. A warm in-process benchmark would miss
/// most of it: the start is mainly compiling code on first use. The budget is 0.5 s.
/// Run: <c>dotnet run -c Release --project bench/Lumadrift.Benchmarks -- cold-start APP [--runs 5]</c>, with APP
/// the built or published <c>Lumadrift.Desktop</c>.
/// </summary>
public static partial class ColdStart
{
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: cold-start APP [--runs N]");
            return 2;
        }

        var app = Path.GetFullPath(args[0]);
        var runs = 5;
        for (var i = 1; i + 1 < args.Length; i++)
        {
            if (args[i] == "--runs")
            {
                runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            }
        }

        var times = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var ms = Once(app);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: first frame {ms:0} ms"));
            times.Add(ms);
        }

        times.Sort();
        var median = times.Count % 2 == 1 ? times[times.Count / 2] : (times[(times.Count / 2) - 1] + times[times.Count / 2]) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median of {runs}: {median:0} ms (min {times[0]:0}, max {times[^1]:0})"));
        return 0;
    }

    private static double Once(string app)
    {
        var data = Directory.CreateTempSubdirectory("lumadrift-cold-").FullName;
        try
        {
            var script = Path.Combine(data, "empty.txt");
            File.WriteAllText(script, "");
            string[] appArgs = [app, "--script", script, "--data-dir", data, "--pictures-dir", Path.Combine(data, "pictures"), "--permission", "granted"];
            var headless = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var start = new ProcessStartInfo(headless ? "xvfb-run" : appArgs[0])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in headless ? ["-a", "-s", "-screen 0 1920x1080x24", .. appArgs] : appArgs[1..])
            {
                start.ArgumentList.Add(arg);
            }

            using (var process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start"))
            {
                process.StandardOutput.ReadToEnd();
                process.StandardError.ReadToEnd();
                process.WaitForExit();
            }

            var log = File.ReadAllText(Path.Combine(data, "lumadrift.log"));
            var shown = FirstFrame().Match(log);
            return shown.Success
                ? double.Parse(shown.Groups[1].Value, CultureInfo.InvariantCulture)
                : throw new InvalidOperationException("the app logged no first frame");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [GeneratedRegex(@"first frame shown (\d+) ms after launch")]
    private static partial Regex FirstFrame();
}
