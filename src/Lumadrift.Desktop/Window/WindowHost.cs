using System.Globalization;
using System.Numerics;
using System.Text;
using Lumadrift.Content.Art;
using Lumadrift.Desktop.Audio;
using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Scripting;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Platform;
using Lumadrift.Scene;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// The application in a native window. The interface is enlarged by the largest whole factor of its reference
/// screen (portrait or landscape, by the window's shape) that fits, centred; the card view draws the card at its
/// own whole scale. The pointer is mapped back to reference pixels. Each frame: the font takes in new code
/// points, input goes to the interface, the engine runs one frame of the real frame time (at most 0.1 s), the
/// audio is fed, what changed is drawn and the frame shown (<see cref="FramePainter"/>; a frame that changed
/// nothing is not shown), and the rest of the frame is slept away. Under a script the script drives the frames (1/60 s of clock time each) and the
/// user's input is not read.
/// </summary>
public sealed class WindowHost : IScriptHost, IDisposable
{
    public const string Title = "Lumadrift";

    /// <summary>The smallest window: both reference screens fit it at 1x in their orientation.</summary>
    public const int MinWidth = 640;

    public const int MinHeight = 480;

    /// <summary>The longest time one frame may advance the clock (after a stall, a drag of the window...).</summary>
    public const double MaxFrameSeconds = 0.1;

    private readonly RaylibAudioOutput audio;
    private readonly InterfaceFont font;
    private readonly FramePacer pacer;
    private readonly KeyTaps keys = new();
    private readonly PointerCursor cursor = new();
    private readonly TooltipTracker tooltips = new();
    private ShownTooltip? tooltipNow;
    private readonly FramePainter frames;
    private long frameStart;
    private Letterbox letterbox;
    private bool firstFrameShown;
    private (int Width, int Height)? scriptSize;

    private WindowHost(DesktopOptions options, (string Path, bool IsPixelFont) fontFile, Func<Services, PlatformServices, AppInstance>? build)
    {
        Engine.Diagnostics.StartupTrace.Mark("window host entered");
        HeadStart.Begin(fontFile.Path);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The sound device opens on the thread pool before the session (and its log) exists; what it says is copied
        // over after. The scene is built with an output that waits for it.
        var bootLog = new Engine.Diagnostics.Log();
        var openingAudio = Task.Run(() =>
        {
            using (Engine.Diagnostics.StartupTrace.Span("sound device opened"))
            {
                return RaylibAudioOutput.Open(bootLog);
            }
        });

        // Opening the window and building the scene are the two long parts of the start and need nothing of each
        // other, so the scene is built on another thread meanwhile, and the glyphs of its texts rasterised there
        // after it (those every start needs on the thread pool from the outset); the world belongs to this thread
        // once it is in.
        var startGlyphs = Task.Run(() =>
        {
            using (Engine.Diagnostics.StartupTrace.Span("glyphs of the start ranges"))
            {
                return InterfaceFont.RasteriseStartRanges(fontFile.Path);
            }
        });
        var building = Task.Factory.StartNew(
            () =>
            {
                var session = DesktopSession.Start(options, new AudioBeingOpened(openingAudio), build);
                var glyphs = InterfaceFont.Prepare(fontFile.Path, fontFile.IsPixelFont, FirstTexts(session.App.World), startGlyphs.GetAwaiter().GetResult());
                Engine.Diagnostics.StartupTrace.Mark("first glyphs rasterised");
                return (session, glyphs);
            },
            TaskCreationOptions.LongRunning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(MinWidth, MinHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "close"
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        WindowIcon.Apply();
        Engine.Diagnostics.StartupTrace.Mark("window opened");
        var monitor = Raylib.GetCurrentMonitor();
        var refresh = Raylib.GetMonitorRefreshRate(monitor);
        pacer = new FramePacer(refresh > 0 ? refresh : FramePacer.DefaultRate);
        GpuWarmUp.Run();
        Engine.Diagnostics.StartupTrace.Mark("drawing warmed up");
        audio = openingAudio.GetAwaiter().GetResult();
        (Session, var firstGlyphs) = building.GetAwaiter().GetResult();
        Session.App.World.ClaimMainThread();
        foreach (var line in bootLog.Lines)
        {
            Session.Log.Write(line.Level, line.Text);
        }

        Engine.Diagnostics.StartupTrace.Mark("scene built and taken over");
        font = new InterfaceFont(firstGlyphs);
        Engine.Diagnostics.StartupTrace.Mark("font texture");
        if (!fontFile.IsPixelFont)
        {
            Session.Log.Warning($"the pixel font is missing; drawing text with {fontFile.Path}");
        }

        WindowOnDesktop.Open(monitor, options, Session.Platform.Settings.Window);
        if (options.ScriptFile is not null)
        {
            scriptSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }

        Session.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Engine.Diagnostics.StartupTrace.Mark("window placed and laid out");
        Ui = new UiInput(Session.App.World);
        frames = new FramePainter(font, Ui, Session.App.Card, Session.Platform.Toasts, Timings)
        {
            DrawWhole = Environment.GetEnvironmentVariable("LUMADRIFT_DRAW_WHOLE") == "1",
            ToastPlace = Session.App.World.FindComponent<Export.Toast>() is { } toast ? () => toast.PlaceNow : () => null,
            Tooltip = () => tooltipNow,
        };
    }

    public DesktopSession Session { get; }

    public UiInput Ui { get; }

    /// <summary>What each frame's phases cost; the frame benchmark records them.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Frames a second the window keeps to when it runs on its own.</summary>
    public int FramesPerSecond => pacer.FramesPerSecond;

    /// <summary>
    /// Opens the window on the app (or on what <paramref name="build"/> makes); the font is looked for first, so a
    /// missing one fails before anything opens.
    /// </summary>
    public static WindowHost Open(DesktopOptions options, Func<Services, PlatformServices, AppInstance>? build = null) =>
        new(options, FontLocator.Find(), build);

    /// <summary>Runs until the window is closed, the app quits or the process is told to stop; then lets pending work finish.</summary>
    public int RunInteractive(StopSignal stop)
    {
        var world = Session.App.World;
        var frameClock = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested && !stop.Requested)
        {
            Tick(frameClock);
        }

        WindowOnDesktop.Remember(Session.Platform.Settings, Session.Orientation?.LayoutName ?? "portrait");

        Session.QuitAndSettle(() => Step(Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds), userInput: false), ScriptRunner.SettleLimit);
        return 0;
    }

    /// <summary>One frame of the interactive loop: the time since the last one, the user's input, the pacing sleep.</summary>
    public void Tick(System.Diagnostics.Stopwatch frameClock)
    {
        var dt = frameClock.Elapsed.TotalSeconds;
        frameClock.Restart();
        Step(Math.Min(dt, MaxFrameSeconds), userInput: true);
        pacer.Wait();
    }

    public void Frame(double seconds)
    {
        if (Raylib.WindowShouldClose())
        {
            throw new ScriptFailure("the window was closed before the script ended");
        }

        Step(seconds, userInput: false);
    }

    public void Resize(int width, int height)
    {
        scriptSize = (width, height);
        Raylib.SetWindowSize(width, height);
        Session.Resize(width, height);
    }

    public void Shot(string path)
    {
        Engine.Graphics.Texture? screen = null;
        frames.Prepare(Session.App.World, letterbox);
        Draw(() => screen = ScreenCapture.Read());
        AtomicFile.WriteAllBytes(path, PngWriter.Encode(screen!));
    }

    public void Dispose()
    {
        font.Dispose();
        frames.Dispose();
        audio.Dispose();
        Session.Platform.Clipboard?.Dispose();
        Raylib.CloseWindow();
    }

    private void Step(double seconds, bool userInput)
    {
        frameStart = FrameTimings.Now();
        font.Refresh();
        // A script owns the window's size; otherwise it is whatever the user made it.
        var (w, h) = scriptSize ?? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Session.Resize(w, h);
        var screen = Session.App.World.Screen;
        letterbox = Letterbox.Fit(w, h, screen.InterfaceWidth, screen.InterfaceHeight);
        if (userInput)
        {
            ReadInput();
        }

        // Only the user's own pointer hovers; a script's taps are not a pointer resting anywhere. One hit test a frame
        // serves the tooltip and the pointer's shape; while the left button is held the shape stays as it was, so a
        // slider being dragged keeps the hand wherever the pointer goes.
        var world = Session.App.World;
        world.Input.PointerAt = userInput && Raylib.IsCursorOnScreen() ? letterbox.ToReference(Raylib.GetMousePosition()) : null;
        var hovered = world.Input.PointerAt is { } pointer ? UiHitTest.ControlAt(world, pointer) : null;
        var leftHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        tooltipNow = userInput ? tooltips.Follow(hovered, leftHeld || Raylib.IsMouseButtonDown(MouseButton.Right), world.Clock.Time) : null;
        if (userInput && !leftHeld)
        {
            cursor.Show(PointerShapes.Of(hovered));
        }

        // A held press (a slider drag) or a field being typed into is one change, made when it ends.
        world.Input.Gesturing = userInput && (Ui.Pressed is not null || Ui.Dragging is not null || Ui.Focused is not null);

        // A long frame (a slow draw, a busy machine) runs as several engine frames of at most 1/60 s, so no
        // step of an animation is skipped: the GIF recorder takes a frame at every step of its animation.
        var remaining = seconds;
        do
        {
            var step = Math.Min(remaining, EngineHost.DefaultStep);
            Ui.Refresh();
            Session.Host.Frame(step);
            if (!firstFrameShown)
            {
                Engine.Diagnostics.StartupTrace.Mark("engine frame");
            }

            remaining -= step;
        }
        while (remaining > 1e-9);

        audio.Update();
        Session.Platform.Clipboard?.Serve();
        Timings.Add(FramePhase.Update, frameStart);
        frames.Prepare(Session.App.World, letterbox);
        if (!firstFrameShown)
        {
            Engine.Diagnostics.StartupTrace.Mark("frame listed");
        }

        if (userInput && !frames.HasNews)
        {
            // Nothing new to show: only the events are read, and the window keeps its last picture.
            Raylib.PollInputEvents();
            Timings.EndFrame(drawn: false);
            return;
        }

        Draw(null);
    }

    private void ReadInput()
    {
        keys.Read();
        if (keys.Tapped(KeyboardKey.F11))
        {
            WindowOnDesktop.ToggleFullscreen();
        }

        var p = letterbox.ToReference(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Ui.PointerDown(p);
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.GetMouseDelta() != Vector2.Zero)
        {
            Ui.PointerMove(p);
        }

        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Ui.Hold();
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            Ui.PointerUp(p);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Right))
        {
            Ui.SecondaryClick(p);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            Ui.Wheel(p, wheel);
        }

        // Korean arrives composed by the system's input method, one syllable per code point.
        var typed = new StringBuilder();
        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp >= 0x20 && cp <= 0x10FFFF && cp is not (>= 0xD800 and <= 0xDFFF))
            {
                typed.Append(char.ConvertFromUtf32(cp));
            }
        }

        Ui.TypeText(typed.ToString());
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            Ui.Backspace();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            Ui.EndEditing();
        }

        ReadShortcuts();
        if (Raylib.IsFileDropped())
        {
            foreach (var file in Raylib.GetDroppedFiles())
            {
                Session.OpenCard(file);
            }
        }

        if (Raylib.IsKeyPressed(KeyboardKey.R) && !Raylib.IsKeyDown(KeyboardKey.LeftControl) && !Raylib.IsKeyDown(KeyboardKey.RightControl))
        {
            Ui.RollKey(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        }

        if (keys.Tapped(KeyboardKey.Escape))
        {
            // As on a phone, back first puts the keyboard away.
            if (Ui.Focused is not null)
            {
                Ui.EndEditing();
            }
            else
            {
                Session.PressBack();
            }
        }
    }

    // Ctrl+Z undoes; Ctrl+Shift+Z and Ctrl+Y redo (held, they repeat); Ctrl+S and Ctrl+Shift+S save; Ctrl+C copies.
    private void ReadShortcuts()
    {
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);
        if (!ctrl)
        {
            return;
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var input = Session.App.World.Input;
        if (Pressed(KeyboardKey.Z))
        {
            if (shift)
            {
                input.RedoPressed = true;
            }
            else
            {
                input.UndoPressed = true;
            }
        }

        if (Pressed(KeyboardKey.Y))
        {
            input.RedoPressed = true;
        }

        // Ctrl+S saves the card as a picture and Ctrl+Shift+S as a GIF, as the two buttons would; Ctrl+C copies it.
        if (Raylib.IsKeyPressed(KeyboardKey.S))
        {
            Ui.ClickShortcut(shift ? "SaveGIF" : "SavePNG");
        }

        if (Raylib.IsKeyPressed(KeyboardKey.C))
        {
            Ui.CopyShortcut();
        }
    }

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    private void Draw(Action? beforePresent)
    {
        frames.Draw(Session.App.World, beforePresent);
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            Session.Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame shown {LaunchClock.MillisecondsSinceLaunch:0} ms after launch"));
            Engine.Diagnostics.StartupTrace.Mark("first frame shown");
            foreach (var line in Engine.Diagnostics.StartupTrace.Report(LaunchClock.LaunchTimestamp))
            {
                Session.Log.Info(line);
            }
            font.LoadAll();
        }
    }

    // What the scene's labels and fields say when it is built: the glyphs the first frames draw.
    private static IEnumerable<string> FirstTexts(Engine.Scene.World world) =>
        world.AllObjects().SelectMany(o => o.Components).SelectMany(component => component switch
        {
            TextLabel label => [label.Text],
            InputField field => new[] { field.Text, field.Placeholder },
            _ => [],
        });
}
