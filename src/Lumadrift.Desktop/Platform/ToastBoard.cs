using Lumadrift.Platform;

namespace Lumadrift.Desktop.Platform;

/// <summary>One toast: its text, its duration and when it was sent (engine clock seconds).</summary>
public sealed record ToastRecord(string Text, bool IsLong, double SentAt)
{
    public double Duration => IsLong ? ToastBoard.LongSeconds : ToastBoard.ShortSeconds;
}

/// <summary>
/// The desktop's toasts: queued and shown one after another at the bottom of the window, each for its
/// duration; every toast ever sent is kept in <see cref="History"/> for the script driver, and written to the
/// log as it is sent, so even a run that is killed records what the user was told. A text that is on screen or
/// already waiting is not queued again (a button pressed many times would otherwise queue minutes of one toast).
/// <see cref="Show"/> may be called from any thread; <see cref="Advance"/> from the host's loop.
/// </summary>
public sealed class ToastBoard(Func<double> clock, Engine.Diagnostics.Log? log = null) : IToastService
{
    public const double ShortSeconds = 2.0;
    public const double LongSeconds = 3.5;

    private readonly object gate = new();
    private readonly List<ToastRecord> history = [];
    private readonly Queue<ToastRecord> waiting = new();
    private ToastRecord? current;
    private double currentSince;

    public IReadOnlyList<ToastRecord> History
    {
        get
        {
            lock (gate)
            {
                return history.ToArray();
            }
        }
    }

    /// <summary>The toast on screen now, if any.</summary>
    public ToastRecord? Current
    {
        get
        {
            lock (gate)
            {
                return current;
            }
        }
    }

    /// <summary>An empty text is a toast too: it shows as an empty box for its duration.</summary>
    public void Show(string message, bool isLong)
    {
        var toast = new ToastRecord(message ?? "", isLong, clock());
        log?.Info("toast: " + toast.Text);
        lock (gate)
        {
            history.Add(toast);
            Advance(toast.SentAt);
            if (current?.Text != toast.Text && !waiting.Any(t => t.Text == toast.Text))
            {
                waiting.Enqueue(toast);
                Advance(toast.SentAt);
            }
        }
    }

    /// <summary>Retires the toast whose time is up and brings on the next one.</summary>
    public void Advance(double now)
    {
        lock (gate)
        {
            if (current is not null && now - currentSince >= current.Duration - 1e-9)
            {
                // The next toast starts when this one's time ran out, not when the host happens to look.
                currentSince += current.Duration;
                current = null;
            }

            if (current is null && waiting.Count > 0)
            {
                current = waiting.Dequeue();
                currentSince = Math.Max(currentSince, current.SentAt);
                Advance(now);
            }
        }
    }
}
