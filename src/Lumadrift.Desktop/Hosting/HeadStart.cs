using Lumadrift.Desktop.Text;
using Lumadrift.Scene;

namespace Lumadrift.Desktop.Hosting;

/// <summary>
/// The process-wide things a window's start reaches for, each made once a process and safe from any thread, set
/// going on the thread pool before anything else: the local time zone (read by the log's first line), the
/// interface font's file (read by the caption font during the build and by the window's font after it) and the
/// app's item catalog. Whoever needs one first waits for it, or finds it ready.
/// </summary>
public static class HeadStart
{
    public static void Begin(string fontPath)
    {
        Queue(() => _ = TimeZoneInfo.Local);
        Queue(() => FontFile.Open(fontPath));
        Queue(LumadriftApp.Prepare);
    }

    // A failure here is met again, and reported, where the thing is needed.
    private static void Queue(Action make) => ThreadPool.UnsafeQueueUserWorkItem(
        _ =>
        {
            try
            {
                make();
            }
            catch (Exception)
            {
                // See above.
            }
        },
        null);
}
