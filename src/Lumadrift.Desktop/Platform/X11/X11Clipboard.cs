using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform.X11;

/// <summary>
/// The X clipboard, for pictures. It owns the CLIPBOARD selection with a window of its own, on a connection of
/// its own, and hands the PNG to each program that asks: the list of what it offers ("TARGETS"), or the picture
/// ("image/png", the type chat programs and editors paste). It is served from the window's frame loop
/// (<see cref="Serve"/>), so every call is made on the main thread and the library needs no thread support. As with
/// every X program, the picture stays on offer while the app runs, or until something else is copied; the
/// desktop's clipboard keeper, where there is one, keeps it after that.
/// </summary>
public sealed unsafe class X11Clipboard : IClipboard, IDisposable
{
    private const int RequestHeaderBytes = 1024;

    private readonly nint display;
    private readonly nuint window;
    private readonly nuint clipboard;
    private readonly nuint targets;
    private readonly nuint pngType;
    private readonly long largestPicture;
    private byte[]? picture;

    private X11Clipboard(nint display)
    {
        this.display = display;
        window = Xlib.XCreateSimpleWindow(display, Xlib.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
        clipboard = Xlib.XInternAtom(display, "CLIPBOARD", 0);
        targets = Xlib.XInternAtom(display, "TARGETS", 0);
        pngType = Xlib.XInternAtom(display, "image/png", 0);

        // One property change carries the picture, so it must fit one request (big requests when the server has them).
        var words = (long)Xlib.XExtendedMaxRequestSize(display);
        largestPicture = (4 * (words > 0 ? words : (long)Xlib.XMaxRequestSize(display))) - RequestHeaderBytes;
    }

    /// <summary>The clipboard of the display the window opens on; null where there is no X display or no X library.</summary>
    public static X11Clipboard? TryOpen(Log log)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = Xlib.XOpenDisplay(0);
            return display == 0 ? null : new X11Clipboard(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning("no clipboard for pictures: " + e.Message);
            return null;
        }
    }

    /// <summary>Whether a picture is on offer now (this app owns the clipboard).</summary>
    public bool Holds => picture is not null;

    public bool CopyPicture(byte[] png)
    {
        if (png.Length > largestPicture)
        {
            return false;
        }

        picture = png;
        Xlib.XSetSelectionOwner(display, clipboard, window, Xlib.CurrentTime);
        if (Xlib.XGetSelectionOwner(display, clipboard) != window)
        {
            picture = null;
        }

        Xlib.XFlush(display);
        return picture is not null;
    }

    /// <summary>Answers every request that came in since the last call; the window calls it once a frame.</summary>
    public void Serve()
    {
        Xlib.Event e;
        while (Xlib.XPending(display) > 0)
        {
            Xlib.XNextEvent(display, &e);
            if (e.Type == Xlib.SelectionClear && e[40] == clipboard)
            {
                picture = null; // something else was copied
            }
            else if (e.Type == Xlib.SelectionRequest)
            {
                Answer(e[40], e[48], e[56], e[64], e[72]);
            }
        }
    }

    public void Dispose() => Xlib.XCloseDisplay(display);

    // A request names who asks, for which selection and type, the property of theirs to write it to (none from
    // an old client: then the type's name) and when; the answer says which property holds it, or none.
    private void Answer(nuint requestor, nuint selection, nuint target, nuint property, nuint time)
    {
        property = property == 0 ? target : property;
        var given = selection == clipboard && picture is not null && Put(requestor, target, property);
        Xlib.Event notify = default;
        notify.SetType(Xlib.SelectionNotify);
        notify.Set(32, requestor);
        notify.Set(40, selection);
        notify.Set(48, target);
        notify.Set(56, given ? property : 0);
        notify.Set(64, time);
        Xlib.XSendEvent(display, requestor, 0, 0, &notify);
        Xlib.XFlush(display);
    }

    private bool Put(nuint requestor, nuint target, nuint property)
    {
        if (target == targets)
        {
            // A list of atoms has format 32, which the library takes as an array of longs.
            var offered = stackalloc long[] { (long)targets, (long)pngType };
            Xlib.XChangeProperty(display, requestor, property, Xlib.AtomType, 32, Xlib.PropModeReplace, (byte*)offered, 2);
            return true;
        }

        if (target == pngType && picture is { } png)
        {
            fixed (byte* data = png)
            {
                Xlib.XChangeProperty(display, requestor, property, pngType, 8, Xlib.PropModeReplace, data, png.Length);
            }

            return true;
        }

        return false;
    }
}
