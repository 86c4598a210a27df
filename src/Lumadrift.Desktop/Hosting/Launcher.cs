using Lumadrift.Desktop.Scripting;
using Lumadrift.Desktop.Text;
using Lumadrift.Desktop.Window;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// From the command line to a run: the window (default), the headless host (<c>--headless</c>), either driven by
/// a script (<c>--script</c>), or one of the offline tools. Exit codes: 0 done, 1 a script failed, 2 wrong
/// command line (or a tool that is not there), 3 no font to draw with, 4 no display for the window.
/// </summary>
public static class Launcher
{
    public const int NoDisplayExit = 4;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        Engine.Diagnostics.StartupTrace.Mark("main entered");
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"lumadrift: {e.Message}");
            errors.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.ContactSheetDir is { } sheets)
        {
            return OfflineTools.ContactSheet(sheets, output);
        }

        if (options.RollSheetDir is { } rolls)
        {
            return OfflineTools.RollSheets(rolls, options.Seed ?? 1, output);
        }

        if (options.ExportAudioDir is { } sounds)
        {
            return OfflineTools.ExportAudio(sounds, output);
        }

        if (options.ScriptFile is { } script && !File.Exists(script))
        {
            errors.WriteLine($"lumadrift: no script file '{script}'");
            return 2;
        }

        if (File.Exists(options.DataDir))
        {
            errors.WriteLine($"lumadrift: --data-dir '{options.DataDir}' is a file, not a folder");
            return 2;
        }

        return options.Headless ? RunHeadless(options, errors) : RunWindow(options, errors);
    }

    private static int RunHeadless(DesktopOptions options, TextWriter errors)
    {
        // Signals are taken before the session starts, so one that comes early still lets the app end in order.
        using var stop = new StopSignal();
        var host = new HeadlessHost(DesktopSession.Start(options));
        if (options.ScriptFile is { } script)
        {
            return ScriptRunner.RunFile(new SettledHost(host), script, errors, () => stop.Requested);
        }

        return host.RunUnattended(errors, stop);
    }

    private static int RunWindow(DesktopOptions options, TextWriter errors)
    {
        if (!DisplayFinder.HasDisplay())
        {
            errors.WriteLine("lumadrift: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); "
                + "run with --headless, or under xvfb-run for a virtual display");
            return NoDisplayExit;
        }

        WindowHost host;
        try
        {
            host = WindowHost.Open(options);
        }
        catch (FontMissingException e)
        {
            errors.WriteLine($"lumadrift: {e.Message}");
            return 3;
        }

        using (host)
        {
            using var stop = new StopSignal();
            if (options.ScriptFile is { } script)
            {
                return ScriptRunner.RunFile(host, script, errors, () => stop.Requested);
            }

            return host.RunInteractive(stop);
        }
    }
}
