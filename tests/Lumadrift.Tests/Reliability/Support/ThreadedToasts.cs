/*
 * Stores each toast's text with the id of the thread that called Show, under one lock, and hands
 * out copies so a test can read while other threads add.
 */
using Lumadrift.Platform;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>Every toast asked for, in order, with the thread that asked.</summary>
public sealed class ThreadedToasts : IToastService
{
    private readonly List<(string Message, int Thread)> shown = [];

    public IReadOnlyList<(string Message, int Thread)> Shown
    {
        get
        {
            lock (shown)
            {
                return shown.ToArray();
            }
        }
    }

    /// <summary>
    /// Filters the snapshot that Shown takes at this access.
    /// </summary>
    public IEnumerable<string> Messages => Shown.Select(t => t.Message);

    public void Show(string message, bool isLong)
    {
        lock (shown)
        {
            shown.Add((message, Environment.CurrentManagedThreadId));
        }
    }
}
