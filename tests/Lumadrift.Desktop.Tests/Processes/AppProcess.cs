using System.Diagnostics;

namespace Lumadrift.Desktop.Tests.Processes;

/// <summary>
/// The desktop executable as a process of its own (as a user or a second instance starts it), with its output
/// collected; it can be sent signals and is killed when disposed if it is still running.
/// </summary>
public sealed class AppProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout;
    private readonly Task<string> stderr;

    private AppProcess(ProcessStartInfo start)
    {
        process = Process.Start(start)!;
        process.StandardInput.Close();
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    public string Output => stdout.Result + stderr.Result;

    /// <param name="environment">Variables to set (a null value removes one).</param>
    public static AppProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        Start("dotnet", [Executable(), .. arguments], environment);

    /// <summary>Any program, for the stand-ins of other processes.</summary>
    public static AppProcess Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new AppProcess(start);
    }

    /// <summary>Waits for the end; fails the test with the output when it takes longer than <paramref name="seconds"/>.</summary>
    public int WaitForExit(double seconds = 120)
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), $"the process did not end within {seconds} s\n{Partial()}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends a signal by name ("TERM", "INT", "STOP", "CONT").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Signal("CONT");
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    /// <summary>Waits (real time) until <paramref name="condition"/> holds; false when it did not within the time.</summary>
    public static bool WaitUntil(Func<bool> condition, double seconds = 60)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            Thread.Sleep(5);
        }

        return true;
    }

    /// <summary>The executable as its own project built it (with its fonts folder), in the configuration the tests run in.</summary>
    public static string Executable()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug"; // .../bin/<Configuration>/<framework>/
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lumadrift.sln")))
            {
                var own = Path.Combine(dir.FullName, "src", "Lumadrift.Desktop", "bin", configuration, here.Name, "Lumadrift.Desktop.dll");
                if (File.Exists(own))
                {
                    return own;
                }
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "Lumadrift.Desktop.dll");
    }

    private string Partial() => process.HasExited ? Output : "(still running)";
}
