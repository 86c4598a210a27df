using System.Diagnostics;
using Lumadrift.Card;
using Lumadrift.Desktop.Platform;
using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Storage;
using Lumadrift.Layout;
using Lumadrift.Platform;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// One run of the application on the desktop: the engine services (preferences and log in the data folder,
/// the seeded random source), the desktop platform, the built app and its frame loop. Both hosts and the
/// tests start one; only the audio output differs.
/// </summary>
public sealed class DesktopSession
{
    /// <summary>The log file is started afresh (the old one kept as .1) once it grows past this.</summary>
    private const long LogRotateBytes = 1 << 20;

    private DesktopSession(DesktopOptions options, Services services, DesktopPlatform platform, AppInstance app)
    {
        Options = options;
        Services = services;
        Platform = platform;
        App = app;
        Host = new EngineHost(app.World);
        Host.AfterFrame += () => platform.Toasts.Advance(app.World.Clock.Time);
        if (options.OpenFile is { } card)
        {
            OpenAfterFirstFrame(Path.GetFullPath(card));
        }
    }

    private InterfaceOrientation? orientation;

    public DesktopOptions Options { get; }

    public Services Services { get; }

    public DesktopPlatform Platform { get; }

    public AppInstance App { get; }

    public EngineHost Host { get; }

    public Log Log => Services.Log;

    /// <summary>The screen size a session starts with when none is given: the portrait interface at 2x.</summary>
    public const int DefaultWidth = 540;

    public const int DefaultHeight = 960;

    /// <summary>The interface's orientation follower on the interface root (null in a scene without one).</summary>
    public InterfaceOrientation? Orientation => orientation ??= App.World.Find("UI")?.GetComponent<InterfaceOrientation>();

    /// <summary>The window's (or headless screen's) size in pixels.</summary>
    public (int Width, int Height) ScreenSize => (App.World.Screen.Width, App.World.Screen.Height);

    /// <summary>
    /// Takes a new window size and lays the interface out for its orientation at once, so the next pointer
    /// event and the next drawing already see the new arrangement.
    /// </summary>
    public void Resize(int width, int height)
    {
        var screen = App.World.Screen;
        screen.Width = width;
        screen.Height = height;
        screen.SafeArea = new SafeRect(0, 0, width, height);
        Orientation?.Follow();
    }

    /// <summary>Builds the services, the platform and the app (by <paramref name="build"/>, the real app unless given).</summary>
    public static DesktopSession Start(
        DesktopOptions options,
        IAudioOutput? audio = null,
        Func<Services, PlatformServices, AppInstance>? build = null,
        bool consoleLog = true)
    {
        var log = new Log();
        if (consoleLog)
        {
            log.AddSink(Log.ConsoleSink());
        }

        // Nothing in the data folder is worth not starting for: without it the run keeps nothing, and says so.
        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"the data folder {options.DataDir} cannot be made ({e.Message}); preferences, settings and the log are not kept this run");
        }

        var logFile = Path.Combine(options.DataDir, "lumadrift.log");
        RotateIfLarge(logFile);
        if (LogFileWritable(logFile, out var why))
        {
            log.AddSink(Log.FileSink(logFile));
        }
        else
        {
            log.Warning($"the log file {logFile} cannot be written ({why}); logging to the console only");
        }

        var seed = options.Seed ?? Environment.TickCount;
        log.Info($"seed {seed}");
        var services = new Services
        {
            Log = log,
            Prefs = Preferences.Open(Path.Combine(options.DataDir, "prefs.json"), log),
            Random = new RandomSource(seed),
            Screen = new ScreenInfo(),
            Input = new InputState { HasBackKey = true },
            // The headless host stands in for a speaker: its music sources get their tracks and play as they do
            // in the window, so a script sees the music the app specifies.
            Audio = audio ?? new SilentAudioOutput { WantsMusic = true },
            Memory = new MemoryRelief(DesktopMemory.GiveBack),
        };
        Engine.Diagnostics.StartupTrace.Mark("engine services");
        var platform = new DesktopPlatform(options, log);
        Engine.Diagnostics.StartupTrace.Mark("platform services");
        var app = (build ?? LumadriftApp.Build)(services, platform.Services);
        Engine.Diagnostics.StartupTrace.Mark("app built");
        platform.Bind(app.World);
        var session = new DesktopSession(options, services, platform, app);
        var (width, height) = options.Size ?? (DefaultWidth, DefaultHeight);
        session.Resize(width, height);
        return session;
    }

    /// <summary>
    /// The back key (Escape, the script's <c>key back</c>): a rewarded ad on screen takes it and closes early, as
    /// its close button does, rather than the quit dialog opening under it; otherwise the app sees it for a frame.
    /// </summary>
    public void PressBack()
    {
        if (App.World.FindComponent<Ads.RewardedAdScreen>() is { IsPlaying: true } ad)
        {
            ad.Close();
            return;
        }

        App.World.Input.BackPressed = true;
    }

    /// <summary>True while a save or other work handed to the main thread is still unfinished.</summary>
    public bool HasPendingWork => App.World.Dispatcher.Pending > 0 || IsBusyElsewhere;

    /// <summary>True while the app has work running on other threads (a GIF being encoded and written).</summary>
    public bool IsBusyElsewhere => App.PendingWork.Any(busy => busy());

    /// <summary>
    /// Ends the app and lets pending work finish: asks the app to quit, then runs frames (by
    /// <paramref name="frame"/>) until nothing is pending or <paramref name="limit"/> of real time has passed.
    /// Returns false when work was still pending at the limit.
    /// </summary>
    public bool QuitAndSettle(Action frame, TimeSpan limit)
    {
        App.World.App.Quit();
        try
        {
            return Settle(frame, limit);
        }
        finally
        {
            // Coalesced preference changes of the last moments are written before the process ends.
            Services.Prefs.Flush();
        }
    }

    private bool Settle(Action frame, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (HasPendingWork)
        {
            if (watch.Elapsed > limit)
            {
                Log.Warning($"work was still pending {limit.TotalSeconds:0} s after quitting; leaving it unfinished");
                return false;
            }

            frame();

            // Work on other threads (an encoder) gets the time frames would otherwise spin away.
            if (HasPendingWork)
            {
                Thread.Sleep(5);
            }
        }

        return true;
    }

    /// <summary>Opens a card file for editing, as a drop on the window does.</summary>
    public void OpenCard(string path) => App.World.FindComponent<CardOpener>()?.Open(path);

    // The card opens once the app has run its first frame (its start page is up), like a card dropped at once.
    private void OpenAfterFirstFrame(string path)
    {
        void Once()
        {
            Host.AfterFrame -= Once;
            OpenCard(path);
        }

        Host.AfterFrame += Once;
    }

    private static bool LogFileWritable(string file, out string why)
    {
        try
        {
            using (new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message;
            return false;
        }
    }

    private static void RotateIfLarge(string file)
    {
        try
        {
            if (File.Exists(file) && new FileInfo(file).Length > LogRotateBytes)
            {
                File.Move(file, file + ".1", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old log that cannot be moved is simply appended to.
        }
    }
}
