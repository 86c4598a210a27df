/*
 * Notes the managed thread id whenever its object is enabled or disabled, so a test can compare
 * those ids with the frame loop's; each list has its own lock because the callbacks may run on
 * another thread than the reader.
 */
using Lumadrift.Engine.Scene;

namespace Lumadrift.Tests.Reliability.Support;

/// <summary>Attached to an object, records on which threads the object was shown and hidden.</summary>
public sealed class ThreadProbe : Component
{
    private readonly List<int> shownOn = [];
    private readonly List<int> hiddenOn = [];

    public IReadOnlyList<int> ShownOn
    {
        get
        {
            lock (shownOn)
            {
                // The copy lets the caller enumerate without the lock while OnEnable goes on
                // adding.
                return shownOn.ToArray();
            }
        }
    }

    public IReadOnlyList<int> HiddenOn
    {
        get
        {
            lock (hiddenOn)
            {
                return hiddenOn.ToArray();
            }
        }
    }

    protected override void OnEnable()
    {
        lock (shownOn)
        {
            shownOn.Add(Environment.CurrentManagedThreadId);
        }
    }

    protected override void OnDisable()
    {
        lock (hiddenOn)
        {
            hiddenOn.Add(Environment.CurrentManagedThreadId);
        }
    }
}
