/*
 * Supplies what the engine tests share: a world paired with the host that steps it, and a
 * component that writes down its lifecycle hooks. Tests build objects through World, then call
 * Load and step frames through Host.
 */
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Tests;

/// <summary>A fresh world on a manual clock.</summary>
internal sealed class TestWorld
{
    public TestWorld(Services? services = null)
    {
        World = new World(services ?? new Services());
        // The host drives this same world, so objects made through World are the ones it steps.
        Host = new EngineHost(World);
    }

    public World World { get; }

    public EngineHost Host { get; }
}

/// <summary>Records every hook it receives, with the object's name.</summary>
internal sealed class HookRecorder : Component
{
    /// <summary>
    /// Shared by all recorders in the process, hence the lock in Record, as xUnit may run test
    /// classes in parallel; Own belongs to one recorder.
    /// </summary>
    public static readonly List<string> Calls = [];

    public List<string> Own { get; } = [];

    protected internal override void Awake() => Record("Awake");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start() => Record("Start");

    protected internal override void Update() => Record("Update");

    protected internal override void OnDisable() => Record("OnDisable");

    private void Record(string hook)
    {
        Own.Add(hook);
        lock (Calls)
        {
            Calls.Add($"{Owner.Name}.{hook}");
        }
    }
}
