using Lumadrift.Desktop.Hosting;
using Lumadrift.Desktop.Window;

namespace Lumadrift.Desktop.Scripting;

/// <summary>The window as a script sees it: its size, the layout shown and the interface's and card's whole scales.</summary>
public readonly record struct ScreenReport(int Width, int Height, string Layout, int InterfaceScale, int CardScale)
{
    public static ScreenReport Of(DesktopSession session)
    {
        var world = session.App.World;
        var screen = world.Screen;
        var scale = Letterbox.Fit(screen.Width, screen.Height, screen.InterfaceWidth, screen.InterfaceHeight).Scale;
        return new ScreenReport(
            screen.Width, screen.Height, session.Orientation?.LayoutName ?? "portrait", scale, CardFit.ScaleIn(world, scale));
    }
}
