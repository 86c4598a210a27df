using System.Diagnostics;
using System.Numerics;
using Lumadrift.Desktop.Input;
using Lumadrift.Desktop.Platform;
using Lumadrift.Desktop.Text;
using Lumadrift.Engine.Drawing;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Raylib_cs;

namespace Lumadrift.Desktop.Window;

/// <summary>
/// Makes the window's frames. The last frame is kept in a texture (<see cref="InterfaceCache"/>); each frame the
/// interface is listed (<see cref="DrawList"/>) and compared with what the kept frame shows (<see cref="DirtyRegion"/>),
/// only the parts that changed are drawn into it again, and the kept frame is copied to the window. A frame
/// where only the card moves therefore draws the card and what sits over it, and one where nothing changed
/// need not be shown at all. Window thread only.
/// </summary>
public sealed class FramePainter : IDisposable
{
    /// <summary>The longest the window goes without showing its picture again, so a picture the system lost comes back soon.</summary>
    public const double ShowAtLeastSeconds = 1;

    private readonly InterfaceFont font;
    private readonly ToastBoard toastBoard;
    private readonly FrameTimings timings;
    private readonly GpuTextures textures;
    private readonly Scissor scissor = new();
    private readonly UiPainter painter;
    private readonly ToastPainter toasts;
    private readonly TooltipPainter tooltips;
    private readonly CardPicture picture;
    private readonly UiInput input;
    private readonly InterfaceCache cache = new();
    private readonly DirtyRegion dirty = new();
    private readonly Stopwatch sinceShown = new();
    private DrawList shown = new();
    private DrawList listing = new();
    private bool cacheHolds;
    private UiRect? toastPlace;
    private ShownTooltip? tooltip;

    public FramePainter(InterfaceFont font, UiInput input, CardCompositor card, ToastBoard toastBoard, FrameTimings timings)
    {
        this.font = font;
        this.input = input;
        this.toastBoard = toastBoard;
        this.timings = timings;
        textures = new GpuTextures(timings);
        picture = new CardPicture(card, timings);
        var text = new TextPainter(font, scissor);
        painter = new UiPainter(textures, text, scissor, input, picture);
        toasts = new ToastPainter(text);
        tooltips = new TooltipPainter(text);
    }

    /// <summary>
    /// Draws every frame whole, as the window did before it kept frames: a check that drawing in parts shows the
    /// same pictures (set by the environment variable <c>LUMADRIFT_DRAW_WHOLE=1</c>).
    /// </summary>
    public bool DrawWhole { get; init; }

    /// <summary>Where the app has its toasts stand on the screen shown now (see <see cref="Export.Toast.Place"/>); null for the platform's place.</summary>
    public Func<UiRect?> ToastPlace { get; init; } = () => null;

    /// <summary>The tooltip the resting mouse shows now, or null.</summary>
    public Func<ShownTooltip?> Tooltip { get; init; } = () => null;

    /// <summary>True when the window should show a frame: something changed, or it has not shown one for a while.</summary>
    public bool HasNews => !dirty.IsEmpty || !sinceShown.IsRunning || sinceShown.Elapsed.TotalSeconds >= ShowAtLeastSeconds;

    /// <summary>Lists what the interface draws now (composing the card if it is shown) and finds what differs from the kept frame.</summary>
    public void Prepare(World world, Letterbox view)
    {
        var start = FrameTimings.Now();
        picture.NextFrame();
        toastPlace = ToastPlace();
        tooltip = Tooltip();
        listing.Build(world, input, picture, view, toastBoard.Current?.Text, font.Generation, toastPlace, tooltip);
        var (w, h) = (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        if (cache.Fit(w, h) || !cacheHolds || DrawWhole)
        {
            dirty.Whole(w, h);
        }
        else
        {
            dirty.Compare(shown, listing, w, h);
        }

        timings.Add(FramePhase.Paint, start);
    }

    /// <summary>
    /// Draws what <see cref="Prepare"/> found changed into the kept frame and shows it; <paramref name="beforePresent"/>
    /// sees the finished picture in the window's buffer.
    /// </summary>
    public void Draw(World world, Action? beforePresent)
    {
        var paintStart = FrameTimings.Now();
        var whole = dirty.IsWhole;
        Raylib.BeginDrawing();
        if (!dirty.IsEmpty)
        {
            var view = listing.View;
            var screen = UiLayout.ScreenOf(world);
            cache.Begin();
            scissor.View = view;
            painter.Scale = view.Scale;
            Raylib.BeginMode2D(new Camera2D(new Vector2(view.OffsetX, view.OffsetY), Vector2.Zero, 0, view.Scale));
            var parts = dirty.Parts;
            for (var k = 0; k < parts.Count; k++)
            {
                var part = parts[k];
                scissor.Begin(part);
                var covering = UiPainter.Covering(listing, part);
                if (covering < 0)
                {
                    Raylib.ClearBackground(Palette.Bars);
                }

                scissor.Push(screen); // nothing spills onto the bars
                painter.Paint(listing, part, covering, world.Clock.Time);
                toasts.Draw(toastBoard, screen, toastPlace);
                tooltips.Draw(tooltip, screen);
                scissor.Pop();
            }

            scissor.End();
            Raylib.EndMode2D();
            cache.End();
            cacheHolds = true;
            (shown, listing) = (listing, shown);
            dirty.Clear();
        }

        painter.KeepShown(shown);
        timings.Add(FramePhase.Paint, paintStart);
        var presentStart = FrameTimings.Now();
        cache.Show();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        sinceShown.Restart();
        timings.Add(FramePhase.Present, presentStart);
        timings.EndFrame(drawn: true, whole);
        textures.EndFrame();
    }

    public void Dispose()
    {
        cache.Dispose();
        textures.Dispose();
    }
}
