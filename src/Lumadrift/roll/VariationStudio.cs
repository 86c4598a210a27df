using System.Collections.Concurrent;
using Lumadrift.Deco;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Storage;
using Lumadrift.Platform;
using Lumadrift.Scene;

namespace Lumadrift.Roll;

/// <summary>The composed cards of one strip, in the order of its looks.</summary>
/// <param name="Generation">The strip request they answer; an older answer than the last request is stale.</param>
/// <param name="Cards">Each look's whole card (270 x 150).</param>
/// <param name="Previews">Each card reduced for the strip (<see cref="PreviewImage"/>).</param>
public sealed record StripPictures(int Generation, IReadOnlyList<Rgba32[]> Cards, IReadOnlyList<Rgba32[]> Previews);

/// <summary>
/// Composes variation previews off the screen, on a thread of its own, with the real scene and compositor: a
/// second world built from the same scene and sharing the first one's (thread-safe) resources. Each request
/// carries the card as it is, the looks and the clock time; the studio puts that card into its world, follows
/// the clock to the same time, applies each look through the same operations as the dice, composes it and
/// hands the pictures back through the caller's dispatcher. The window's frames never wait for it, and a newer
/// request makes the older ones moot. After a while without requests the thread ends and lets its world go
/// (the next request builds it again), so an app that is done with the strip holds neither.
/// </summary>
public sealed class VariationStudio : IDisposable
{
    private readonly ResourceLibrary resources;
    private readonly MainThreadDispatcher reply;
    private readonly Func<ICardTextRenderer?>? openCardText;
    /// <summary>How long the thread waits for another request before it ends.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<Job> jobs = new(new ConcurrentQueue<Job>());
    private readonly object gate = new();
    private bool running;
    private int latest;
    private int busy;
    private AppInstance? app;

    /// <param name="openCardText">Opens a caption renderer for the studio's thread, so previews draw captions as the card does.</param>
    public VariationStudio(ResourceLibrary resources, MainThreadDispatcher reply, Func<ICardTextRenderer?>? openCardText = null)
    {
        this.resources = resources;
        this.reply = reply;
        this.openCardText = openCardText;
    }

    /// <summary>True while a request is queued or being composed.</summary>
    public bool Busy => Volatile.Read(ref busy) > 0;

    /// <summary>The last failure of the studio's world, if any (logged by the caller).</summary>
    public string? Failure { get; private set; }

    /// <summary>Asks for the pictures of the looks over the card described by <paramref name="card"/>, as at <paramref name="time"/>.</summary>
    public void Request(int generation, string type, CardState card, IReadOnlyList<RollLook> looks, double time, Action<StripPictures> done)
    {
        Volatile.Write(ref latest, generation);
        Interlocked.Increment(ref busy);
        if (jobs.IsAddingCompleted || !jobs.TryAdd(new Job(generation, type, card, looks, time, done)))
        {
            Interlocked.Decrement(ref busy);
            return;
        }

        lock (gate)
        {
            if (!running)
            {
                running = true;
                new Thread(Run) { IsBackground = true, Name = "Variation previews", Priority = ThreadPriority.BelowNormal }.Start();
            }
        }
    }

    /// <summary>Blocks until every request so far is composed (for tools and tests; never on a frame).</summary>
    public void WaitIdle(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (Busy && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
        }
    }

    public void Dispose() => jobs.CompleteAdding();

    private void Run()
    {
        while (true)
        {
            Job? job;
            try
            {
                if (!jobs.TryTake(out job, IdleLimit))
                {
                    lock (gate)
                    {
                        // A request may have slipped in after the wait ended; it is served before the thread goes.
                        if (jobs.Count == 0)
                        {
                            running = false;
                            app = null;
                            return;
                        }
                    }

                    continue;
                }
            }
            catch (InvalidOperationException)
            {
                return;
            }

            try
            {
                if (job.Generation == Volatile.Read(ref latest))
                {
                    var pictures = Compose(job);
                    reply.Post(() => job.Done(pictures));
                }
            }
            catch (Exception e)
            {
                Failure = e.Message;
            }
            finally
            {
                Interlocked.Decrement(ref busy);
            }
        }
    }

    private StripPictures Compose(Job job)
    {
        var world = World();
        var editor = Editors.Of(world, job.Type);
        var canvas = world.FindComponent<Decocan>();
        var surface = new EditorSurface(editor, job.Type);
        var cards = new List<Rgba32[]>();
        var previews = new List<Rgba32[]>();
        foreach (var look in job.Looks)
        {
            // The clock first: a frame moves animations on, and the card's must stand where they stood.
            world.FrameTo(job.Time);
            job.Card.Restore(editor, canvas);
            LookApplier.Apply(look, surface, canvas);
            var card = app!.Card.Compose();
            var preview = new Rgba32[PreviewImage.Width * PreviewImage.Height];
            PreviewImage.Reduce(card.Pixels, card.Width, preview);
            cards.Add((Rgba32[])card.Pixels.Clone());
            previews.Add(preview);
        }

        return new StripPictures(job.Generation, cards, previews);
    }

    // Each thread builds its own world: a world belongs to the thread that made it.
    private World World()
    {
        if (app is null || !app.World.IsMainThread)
        {
            var services = new Services { Resources = resources, Prefs = Preferences.InMemory() };
            app = LumadriftApp.BuildOffscreen(services, OffscreenPlatform.Create(openCardText?.Invoke()));
            app.World.ClaimMainThread();
            app.World.Load();
            app.World.Frame(EngineHost.DefaultStep);
        }

        return app.World;
    }

    private sealed record Job(int Generation, string Type, CardState Card, IReadOnlyList<RollLook> Looks, double Time, Action<StripPictures> Done);
}
