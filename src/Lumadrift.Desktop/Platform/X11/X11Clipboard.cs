using Lumadrift.Engine.Diagnostics;
using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform.X11;

/// <summary>
/// The X clipboard, for pictures. It owns the CLIPBOARD selection with a window of its own, on a connection of
/// its own, and hands the PNG to each program that asks: the list of what it offers ("TARGETS"), or the picture
/// ("image/png", the type chat programs and editors paste). It is served from the window's frame loop
/// (<see cref="Serve"/>), so every call is made on the main thread and the library needs no thread support; it
/// connects on the first copy, so a run that never copies costs nothing. As with
/// every X program, the picture stays on offer while the app runs, or until something else is copied; the
/// desktop's clipboard keeper, where there is one, keeps it after that.
/// </summary>
public sealed unsafe class X11Clipboard : IClipboard, IDisposable
{
    private const int RequestHeaderBytes = 1024;

    private readonly Log log;
    private Connection? connection;
    private bool unavailable;
    private byte[]? picture;

    private X11Clipboard(Log log) => this.log = log;

    // The display connection and what it names, made on the first copy: a run that never copies never connects.
    private sealed record Connection(nint Display, nuint Window, nuint Clipboard, nuint Targets, nuint PngType, long LargestPicture);

    /// <summary>A clipboard for the window on an X display ($DISPLAY set); null where there is none.</summary>
    public static X11Clipboard? ForDisplay(Log log) =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : new X11Clipboard(log);

    public bool CopyPicture(byte[] png)
    {
        if (Connect() is not { } c || png.Length > c.LargestPicture)
        {
            return false;
        }

        picture = png;
        Xlib.XSetSelectionOwner(c.Display, c.Clipboard, c.Window, Xlib.CurrentTime);
        if (Xlib.XGetSelectionOwner(c.Display, c.Clipboard) != c.Window)
        {
            picture = null;
        }

        Xlib.XFlush(c.Display);
        return picture is not null;
    }

    /// <summary>Answers every request that came in since the last call; the window calls it once a frame.</summary>
    public void Serve()
    {
        if (connection is not { } c)
        {
            return;
        }

        Xlib.Event e;
        while (Xlib.XPending(c.Display) > 0)
        {
            Xlib.XNextEvent(c.Display, &e);
            if (e.Type == Xlib.SelectionClear && e[40] == c.Clipboard)
            {
                picture = null; // something else was copied
            }
            else if (e.Type == Xlib.SelectionRequest)
            {
                Answer(c, e[40], e[48], e[56], e[64], e[72]);
            }
        }
    }

    public void Dispose()
    {
        if (connection is { } c)
        {
            Xlib.XCloseDisplay(c.Display);
            connection = null;
        }
    }

    private Connection? Connect()
    {
        if (connection is not null || unavailable)
        {
            return connection;
        }

        try
        {
            var display = Xlib.XOpenDisplay(0);
            if (display == 0)
            {
                unavailable = true;
                log.Warning("no clipboard for pictures: the display could not be opened");
                return null;
            }

            // One property change carries the picture, so it must fit one request (big requests where the server has them).
            var words = (long)Xlib.XExtendedMaxRequestSize(display);
            connection = new Connection(
                display,
                Xlib.XCreateSimpleWindow(display, Xlib.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0),
                Xlib.XInternAtom(display, "CLIPBOARD", 0),
                Xlib.XInternAtom(display, "TARGETS", 0),
                Xlib.XInternAtom(display, "image/png", 0),
                (4 * (words > 0 ? words : (long)Xlib.XMaxRequestSize(display))) - RequestHeaderBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            log.Warning("no clipboard for pictures: " + e.Message);
        }

        return connection;
    }

    // A request names who asks, for which selection and type, the property of theirs to write it to (none from
    // an old client: then the type's name) and when; the answer says which property holds it, or none.
    private void Answer(Connection c, nuint requestor, nuint selection, nuint target, nuint property, nuint time)
    {
        property = property == 0 ? target : property;
        var given = selection == c.Clipboard && picture is not null && Put(c, requestor, target, property);
        Xlib.Event notify = default;
        notify.SetType(Xlib.SelectionNotify);
        notify.Set(32, requestor);
        notify.Set(40, selection);
        notify.Set(48, target);
        notify.Set(56, given ? property : 0);
        notify.Set(64, time);
        Xlib.XSendEvent(c.Display, requestor, 0, 0, &notify);
        Xlib.XFlush(c.Display);
    }

    private bool Put(Connection c, nuint requestor, nuint target, nuint property)
    {
        if (target == c.Targets)
        {
            // A list of atoms has format 32, which the library takes as an array of longs.
            var offered = stackalloc long[] { (long)c.Targets, (long)c.PngType };
            Xlib.XChangeProperty(c.Display, requestor, property, Xlib.AtomType, 32, Xlib.PropModeReplace, (byte*)offered, 2);
            return true;
        }

        if (target == c.PngType && picture is { } png)
        {
            fixed (byte* data = png)
            {
                Xlib.XChangeProperty(c.Display, requestor, property, c.PngType, 8, Xlib.PropModeReplace, data, png.Length);
            }

            return true;
        }

        return false;
    }
}
