using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumadrift.Desktop.Audio;

/// <summary>
/// Opens the sound device without the sound libraries' own chatter. On a machine without a sound device the
/// ALSA library prints some thirty lines to the error stream while it is probed, and Raylib a warning: to a
/// user they look like a crash. ALSA's messages go to a handler that drops them, and Raylib's log is off
/// while the device opens; the app says in one line of its own when there is no sound.
/// </summary>
internal static unsafe class QuietAudioStart
{
    /// <summary>The log level the rest of the program runs at.</summary>
    public const TraceLogLevel AppLevel = TraceLogLevel.Warning;

    public static void Open(Action open)
    {
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogLevel(AppLevel);
        }
    }

    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, no ALSA messages.
        }
    }

    // ALSA calls it as a C variadic function; the fixed arguments come first, so the rest can be left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
