using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Engine.Scene;

/// <summary>
/// The loaded scene and the services every component reaches: clock, dispatcher, resources,
/// preferences, log, random source, screen, input and audio output.
/// Everything here belongs to the main thread; other threads hand work in through <see cref="Dispatcher"/>.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> pendingStart = [];
    private readonly HashSet<(TriggerArea2D, TriggerArea2D)> contacts = [];

    // Reused every frame: the frame loop walks thousands of interface components and must not allocate for it.
    private readonly List<Component> frameComponents = [];
    private readonly List<TriggerArea2D> frameAreas = [];

    // Every trigger area ever attached; contacts are checked among the shown ones without walking the tree.
    private readonly List<TriggerArea2D> areasAttached = [];
    private int mainThreadId = Environment.CurrentManagedThreadId;

    public World(Services services)
    {
        Services = services;
        Routines = new RoutineRunner(this);
    }

    public Services Services { get; }

    public Clock Clock => Services.Clock;

    public Log Log => Services.Log;

    public Preferences Prefs => Services.Prefs;

    public ResourceLibrary Resources => Services.Resources;

    public RandomSource Random => Services.Random;

    public ScreenInfo Screen => Services.Screen;

    public InputState Input => Services.Input;

    public AppLifetime App => Services.App;

    public IAudioOutput Audio => Services.Audio;

    public MainThreadDispatcher Dispatcher => Services.Dispatcher;

    public MemoryRelief Memory => Services.Memory;

    public RoutineRunner Routines { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateRoot(string name)
    {
        CheckThread();
        var o = new SceneObject(this, name);
        roots.Add(o);
        return o;
    }

    /// <summary>Every object of the scene, shown or hidden, in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    /// <summary>The first object anywhere in the scene with that name, shown or hidden.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    /// <summary>The first shown object with that tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) =>
        AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Every shown object with that tag, in hierarchy order.</summary>
    public SceneObject[] FindObjectsWithTag(string tag) =>
        AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy).ToArray();

    public T? FindComponent<T>()
        where T : class => AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>
    /// Scene load: Awake and OnEnable of every shown object in hierarchy order; Start runs before the first Update.
    /// </summary>
    public void Load()
    {
        CheckThread();
        if (IsLoaded)
        {
            return;
        }

        IsLoaded = true;
        foreach (var root in roots.ToArray())
        {
            if (root.ActiveSelf)
            {
                RunShowHooks(root);
            }
        }

        StartupTrace.Mark("scene loaded");
    }

    /// <summary>Makes the calling thread the one allowed to change the scene (the host's loop thread).</summary>
    public void ClaimMainThread() => mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Debug builds fail loudly when the scene is changed from another thread.</summary>
    [System.Diagnostics.Conditional("DEBUG")]
    public void CheckThread()
    {
        if (!IsMainThread)
        {
            throw new InvalidOperationException(
                "the scene was changed from a worker thread; hand the work to World.Dispatcher instead");
        }
    }

    /// <summary>One frame: drain the dispatcher, advance the clock, Start, Update, routines, trigger contacts.</summary>
    public void Frame(double deltaSeconds) => Frame(Clock.Time + Math.Max(0, deltaSeconds), deltaSeconds);

    /// <summary>
    /// One frame that ends with the clock reading exactly <paramref name="time"/> (a world that follows another
    /// world's clock, where a sum of steps would land a rounding away); a time in the past runs a frame of zero.
    /// </summary>
    public void FrameTo(double time) => Frame(Math.Max(time, Clock.Time), Math.Max(0, time - Clock.Time));

    private void Frame(double endTime, double deltaSeconds)
    {
        CheckThread();
        Dispatcher.Drain();
        Clock.Advance(deltaSeconds, endTime);
        RunPendingStarts();
        CollectShown(frameComponents);
        foreach (var c in frameComponents)
        {
            if (!c.Started || !c.Owner.ActiveInHierarchy)
            {
                continue;
            }

            // Inline rather than through Guard: a delegate per component per frame would be garbage.
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.Update on '{c.Owner.Name}' failed: {e}");
            }
        }

        frameComponents.Clear();

        Routines.Tick();
        UpdateContacts();
        Input.EndFrame();
    }

    internal bool IsRootShown(SceneObject o) => true;

    internal void Attached(Component c)
    {
        if (c is TriggerArea2D area)
        {
            areasAttached.Add(area);
        }
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    internal void RunShowHooks(SceneObject top)
    {
        foreach (var o in top.ShownSubtree())
        {
            foreach (var c in o.Components.ToArray())
            {
                if (o.ActiveInHierarchy)
                {
                    AwakeAndEnable(c);
                }
            }
        }
    }

    internal void RunHideHooks(SceneObject top)
    {
        foreach (var o in ShownSubtreeIgnoringSelfState(top))
        {
            Routines.StopAllOf(o);
            foreach (var c in o.Components.ToArray())
            {
                if (c.Awoken)
                {
                    Guard(c, "OnDisable", c.OnDisable);
                }
            }
        }

        contacts.RemoveWhere(p => !p.Item1.Owner.ActiveInHierarchy || !p.Item2.Owner.ActiveInHierarchy);
    }

    internal void AwakeAndEnable(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", c.Awake);
        }

        if (!c.Owner.ActiveInHierarchy)
        {
            return;
        }

        Guard(c, "OnEnable", c.OnEnable);
        if (!c.Started && !pendingStart.Contains(c))
        {
            pendingStart.Add(c);
        }
    }

    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started)
                {
                    continue;
                }

                if (!c.Owner.ActiveInHierarchy)
                {
                    continue; // re-queued by its next OnEnable
                }

                c.Started = true;
                Guard(c, "Start", c.Start);
            }
        }
    }

    private void CollectShown(List<Component> list)
    {
        list.Clear();
        foreach (var root in roots)
        {
            root.VisitShown(list, static (o, l) => l.AddRange(o.Components));
        }
    }

    // The subtree of an object that just became hidden: the objects that were shown until now.
    private static IEnumerable<SceneObject> ShownSubtreeIgnoringSelfState(SceneObject top)
    {
        var snapshot = new List<SceneObject> { top };
        foreach (var child in top.Children)
        {
            snapshot.AddRange(child.ShownSubtree());
        }

        return snapshot;
    }

    private void UpdateContacts()
    {
        frameAreas.Clear();
        foreach (var area in areasAttached)
        {
            if (area.Owner.ActiveInHierarchy)
            {
                frameAreas.Add(area);
            }
        }

        var areas = frameAreas;
        if (areas.Count < 2 && contacts.Count == 0)
        {
            return;
        }

        var now = new HashSet<(TriggerArea2D, TriggerArea2D)>();
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                if (areas[i].Overlaps(areas[j]))
                {
                    now.Add((areas[i], areas[j]));
                }
            }
        }

        foreach (var pair in now)
        {
            if (contacts.Add(pair))
            {
                Notify(pair, enter: true);
            }
        }

        foreach (var pair in contacts.ToArray())
        {
            if (!now.Contains(pair))
            {
                contacts.Remove(pair);
                Notify(pair, enter: false);
            }
        }
    }

    private void Notify((TriggerArea2D A, TriggerArea2D B) pair, bool enter)
    {
        foreach (var (self, other) in new[] { (pair.A, pair.B), (pair.B, pair.A) })
        {
            foreach (var c in self.Owner.Components.ToArray())
            {
                if (enter)
                {
                    Guard(c, "OnTriggerEnter2D", () => c.OnTriggerEnter2D(other));
                }
                else
                {
                    Guard(c, "OnTriggerExit2D", () => c.OnTriggerExit2D(other));
                }
            }
        }
    }

    // A hook that throws is logged and the frame goes on: one faulty component never stops the loop.
    private void Guard(Component c, string hook, Action action)
    {
        var started = StartupTrace.Enabled ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{hook} on '{c.Owner.Name}' failed: {e}");
        }

        // The start-up trace names the hooks that take long enough to matter.
        if (started != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds >= 1)
        {
            StartupTrace.Mark($"{c.GetType().Name}.{hook} on {c.Owner.Name}", started);
        }
    }
}
