using System.Runtime.InteropServices;
using Lumadrift.Engine.Hosting;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// How the desktop gives memory back when the app asks (<see cref="MemoryRelief"/>): the managed heap's
/// free regions, then, on Linux with glibc, the native heap's free pages. Native code frees much without the
/// pages going back: the software OpenGL under Xvfb keeps tens of megabytes of a busy frame's draw lists, and
/// the font loader its rasteriser's buffers. Elsewhere only the managed part runs.
/// </summary>
public static partial class DesktopMemory
{
    private static bool nativeTrim = OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        MemoryRelief.CollectAndReturn();
        TrimNative();
    }

    /// <summary>Returns the native heap's free pages to the system, where the C library can.</summary>
    public static void TrimNative()
    {
        if (!nativeTrim)
        {
            return;
        }

        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): it has no trim, and nothing is lost but the pages.
            nativeTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
