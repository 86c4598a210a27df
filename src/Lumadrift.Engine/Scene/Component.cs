using System.Collections;

namespace Lumadrift.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Every hook runs on the main thread.
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first shown (at scene load, or later).</item>
/// <item><see cref="OnEnable"/> each time the object becomes shown, right after Awake the first time.</item>
/// <item><see cref="Start"/> once, at the start of the first frame after the first OnEnable, before any Update.</item>
/// <item><see cref="Update"/> every frame while shown.</item>
/// <item><see cref="OnDisable"/> each time the object is hidden; its step routines end at that moment.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException("component is not attached");

    public World World => Owner.World;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal void Bind(SceneObject o) => owner = o;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnTriggerEnter2D(TriggerArea2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(TriggerArea2D other)
    {
    }

    /// <summary>
    /// Starts a step routine owned by this component. Its first step runs inside this call.
    /// It yields <c>null</c> to resume next frame or <see cref="Wait"/> to resume after clock time.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();
}
