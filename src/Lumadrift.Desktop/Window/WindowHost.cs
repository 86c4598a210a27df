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
/// The application in a native window. The interface is drawn into a 270 x 480 render texture and shown
/// enlarged by the largest whole factor that fits the window, centred, with point filtering; the pointer is
/// mapped back to reference pixels. Each frame: the font takes in new code points, input goes to the
/// interface, the engine runs one frame of the real frame time (at most 0.1 s), the audio is fed, the frame
/// is drawn. Under a script the script drives the frames (1/60 s of clock time each) and the user's input is
/// not read.
/// </summary>
public sealed class WindowHost : IScriptHost, IDisposable
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    /// <summary>The longest time one frame may advance the clock (after a stall, a drag of the window...).</summary>
    public const double MaxFrameSeconds = 0.1;

    private readonly RaylibAudioOutput audio;
    private readonly PixelFont font;
    private readonly GpuTextures textures = new();
    private readonly Scissor scissor = new();
    private readonly UiPainter painter;
    private readonly ToastPainter toasts;
    private readonly RenderTexture2D target;
    private Letterbox letterbox;

    private WindowHost(DesktopOptions options, (string Path, bool IsPixelFont) fontFile, Func<Services, PlatformServices, AppInstance>? build)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, "Lumadrift");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "close"
        Raylib.SetWindowMinSize(UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
        // The sound device opens before the session (and its log) exists; what it says is copied over after.
        var bootLog = new Engine.Diagnostics.Log();
        audio = RaylibAudioOutput.Open(bootLog);
        Session = DesktopSession.Start(options, audio, build);
        foreach (var line in bootLog.Lines)
        {
            Session.Log.Write(line.Level, line.Text);
        }

        font = new PixelFont(fontFile.Path, fontFile.IsPixelFont);
        if (!fontFile.IsPixelFont)
        {
            Session.Log.Warning($"the pixel font is missing; drawing text with {fontFile.Path}");
        }

        target = Raylib.LoadRenderTexture(UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Ui = new UiInput(Session.App.World);
        var text = new TextPainter(font, scissor);
        painter = new UiPainter(textures, text, scissor, Ui, Session.App.Card);
        toasts = new ToastPainter(text);
    }

    public DesktopSession Session { get; }

    public UiInput Ui { get; }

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
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested && !stop.Requested)
        {
            Step(Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds), userInput: true);
        }

        Session.QuitAndSettle(() => Step(Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds), userInput: false), ScriptRunner.SettleLimit);
        return 0;
    }

    public void Frame(double seconds)
    {
        if (Raylib.WindowShouldClose())
        {
            throw new ScriptFailure("the window was closed before the script ended");
        }

        Step(seconds, userInput: false);
    }

    public void Shot(string path)
    {
        Engine.Graphics.Texture? screen = null;
        Draw(() => screen = ScreenCapture.Read());
        AtomicFile.WriteAllBytes(path, PngWriter.Encode(screen!));
    }

    public void Dispose()
    {
        font.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(target);
        audio.Dispose();
        Raylib.CloseWindow();
    }

    private void Step(double seconds, bool userInput)
    {
        font.Refresh();
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        letterbox = Letterbox.Fit(w, h, UiLayout.ReferenceWidth, UiLayout.ReferenceHeight);
        var screen = Session.App.World.Screen;
        screen.Width = w;
        screen.Height = h;
        screen.SafeArea = new SafeRect(0, 0, w, h);
        if (userInput)
        {
            ReadInput();
        }

        Ui.Refresh();
        Session.Host.Frame(seconds);
        audio.Update();
        Draw(null);
    }

    private void ReadInput()
    {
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

        if (Raylib.IsKeyPressed(KeyboardKey.R))
        {
            Ui.RollKey(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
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

    private void Draw(Action? beforePresent)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Palette.Bars);
        painter.Draw(Session.App.World);
        toasts.Draw(Session.Platform.Toasts);
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Palette.Bars);
        var src = new Rectangle(0, 0, UiLayout.ReferenceWidth, -UiLayout.ReferenceHeight); // render textures are stored upside down
        var dst = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, UiLayout.ReferenceWidth * letterbox.Scale, UiLayout.ReferenceHeight * letterbox.Scale);
        Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0, Color.White);
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        textures.EndFrame();
    }
}
