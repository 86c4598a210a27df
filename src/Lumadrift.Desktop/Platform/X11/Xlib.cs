using System.Runtime.InteropServices;

namespace Lumadrift.Desktop.Platform.X11;

/// <summary>
/// The few calls of the X client library the clipboard needs, on a connection of its own (the window's is
/// Raylib's). Windows and atoms are the library's unsigned longs; events are read as the 24 longs of its event
/// union, at the offsets of the 64-bit layout.
/// </summary>
internal static unsafe partial class Xlib
{
    private const string Library = "libX11.so.6";

    public const int SelectionClear = 29;
    public const int SelectionRequest = 30;
    public const int SelectionNotify = 31;
    public const int PropModeReplace = 0;
    public const nuint AtomType = 4;     // XA_ATOM
    public const nuint CurrentTime = 0;

    /// <summary>The event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Event
    {
        private fixed long words[24];

        public readonly int Type => (int)words[0];

        /// <summary>The word at a byte offset of the 64-bit layout (every field after the type is a long or a pointer).</summary>
        public readonly nuint this[int offset] => (nuint)words[offset / 8];

        public void Set(int offset, nuint value) => words[offset / 8] = (long)value;

        public void SetType(int type) => words[0] = type;
    }

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    public static partial nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XSetSelectionOwner(nint display, nuint selection, nuint owner, nuint time);

    [LibraryImport(Library)]
    public static partial nuint XGetSelectionOwner(nint display, nuint selection);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, Event* e);

    [LibraryImport(Library)]
    public static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);

    [LibraryImport(Library)]
    public static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, Event* e);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    [LibraryImport(Library)]
    public static partial nint XExtendedMaxRequestSize(nint display);

    [LibraryImport(Library)]
    public static partial nint XMaxRequestSize(nint display);
}
