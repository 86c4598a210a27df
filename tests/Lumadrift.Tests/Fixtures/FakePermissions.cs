using Lumadrift.Platform;

namespace Lumadrift.Tests.Fixtures;

/// <summary>How the fake permission service answers.</summary>
public enum PermissionAnswer
{
    /// <summary>Already granted: nothing is ever asked.</summary>
    Granted,

    /// <summary>Missing; a request is granted.</summary>
    AskThenGrant,

    /// <summary>Missing; a request is refused.</summary>
    AskThenDeny,

    /// <summary>Missing; requests wait until the test calls <see cref="FakePermissions.Answer"/>.</summary>
    AskAndWait,
}

/// <summary>
/// A permission service for tests. Answers run the callbacks at once on the requesting thread, or, with
/// <see cref="AnswerOnWorkerThread"/>, on a thread of their own (as a phone's dialog may), which the test then
/// waits for with <see cref="WaitForAnswers"/>.
/// </summary>
public sealed class FakePermissions(PermissionAnswer answer) : IPermissionService
{
    private readonly List<(string Permission, PermissionCallbacks Callbacks)> pending = [];
    private readonly List<Thread> workers = [];
    private readonly HashSet<string> granted = [];
    private readonly List<Exception> workerFailures = [];

    public PermissionAnswer Mode { get; set; } = answer;

    public bool AnswerOnWorkerThread { get; set; }

    /// <summary>Every permission asked for, in order.</summary>
    public List<string> Requests { get; } = [];

    public int PendingCount => pending.Count;

    public bool IsGranted(string permission) => Mode == PermissionAnswer.Granted || granted.Contains(permission);

    public void Request(string permission, PermissionCallbacks callbacks)
    {
        Requests.Add(permission);
        switch (Mode)
        {
            case PermissionAnswer.Granted:
            case PermissionAnswer.AskThenGrant:
                Deliver(permission, callbacks, true);
                break;
            case PermissionAnswer.AskThenDeny:
                Deliver(permission, callbacks, false);
                break;
            default:
                pending.Add((permission, callbacks));
                break;
        }
    }

    /// <summary>Answers every waiting request.</summary>
    public void Answer(bool grant)
    {
        var waiting = pending.ToArray();
        pending.Clear();
        foreach (var (permission, callbacks) in waiting)
        {
            Deliver(permission, callbacks, grant);
        }
    }

    /// <summary>Waits until every answer given on a worker thread has run its callbacks; rethrows what a callback threw there.</summary>
    public void WaitForAnswers()
    {
        foreach (var t in workers)
        {
            t.Join();
        }

        workers.Clear();
        lock (workerFailures)
        {
            if (workerFailures.Count > 0)
            {
                var failures = workerFailures.ToArray();
                workerFailures.Clear();
                throw new AggregateException("a permission callback failed on the answering thread", failures);
            }
        }
    }

    private void Deliver(string permission, PermissionCallbacks callbacks, bool grant)
    {
        if (grant)
        {
            granted.Add(permission);
        }

        void Run()
        {
            foreach (var callback in grant ? callbacks.Granted : callbacks.Denied)
            {
                callback(permission);
            }
        }

        if (AnswerOnWorkerThread)
        {
            var t = new Thread(() =>
            {
                try
                {
                    Run();
                }
                catch (Exception e)
                {
                    lock (workerFailures)
                    {
                        workerFailures.Add(e);
                    }
                }
            })
            { IsBackground = true };
            workers.Add(t);
            t.Start();
        }
        else
        {
            Run();
        }
    }
}
