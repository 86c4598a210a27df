namespace Lumadrift.Desktop.Hosting;

/// <summary>Whether a window can be opened at all: on Linux and the BSDs the X or Wayland server is named by the environment.</summary>
public static class DisplayFinder
{
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true; // Windows and macOS always have their desktop
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
