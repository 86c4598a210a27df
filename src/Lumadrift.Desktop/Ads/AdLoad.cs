using Lumadrift.Engine.Diagnostics;

namespace Lumadrift.Desktop.Ads;

/// <summary>
/// One load in flight. The creative is fetched on a worker thread; the load then waits until it is due and
/// finishes on a worker thread too, where it raises the SDK's events. The stage releases a due load from the
/// frame loop and waits for it to finish, so its events are handed to the dispatcher within that same frame:
/// a headless run, whose frames outpace the wall clock, sees exactly the same order as the window.
/// </summary>
internal sealed class AdLoad
{
    // Making a creative takes milliseconds, but a starved thread pool (a busy machine, tests side by side) can
    // start the worker late; a headless run must still see the load complete in the frame it was due.
    private static readonly TimeSpan FinishTimeout = TimeSpan.FromSeconds(10);

    private readonly TaskCompletionSource due = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task work;
    private readonly Action? applyOnMainThread;

    /// <param name="dueAt">Engine-clock time at which the load completes.</param>
    /// <param name="fetch">Worker thread: makes the creative; false (or an exception) means no fill.</param>
    /// <param name="finish">Worker thread: records the outcome and raises the events.</param>
    /// <param name="applyOnMainThread">Main thread, after <paramref name="finish"/>: scene changes.</param>
    public AdLoad(double dueAt, Func<bool> fetch, Action<bool> finish, Action? applyOnMainThread, Log log)
    {
        DueAt = dueAt;
        this.applyOnMainThread = applyOnMainThread;
        work = Task.Run(async () =>
        {
            bool ok;
            try
            {
                ok = fetch();
            }
            catch (Exception e)
            {
                log.Warning($"ad network: a creative could not be made: {e.Message}");
                ok = false;
            }

            await due.Task.ConfigureAwait(false);
            try
            {
                finish(ok);
            }
            catch (Exception e)
            {
                log.Error($"ad network: a listener failed: {e}");
            }
        });
    }

    public double DueAt { get; }

    /// <summary>Lets the load complete without the frame loop (a network with no stage).</summary>
    public void Release() => due.TrySetResult();

    /// <summary>Main thread: completes the load now and waits for its events to have been raised.</summary>
    public void Complete(Log log)
    {
        Release();
        if (!work.Wait(FinishTimeout))
        {
            log.Warning("ad network: a load did not finish in time; its events come later");
        }

        applyOnMainThread?.Invoke();
    }
}
