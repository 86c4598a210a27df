using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Animation;

/// <summary>A named animation state: its length, whether it loops, and events fired at given times.</summary>
public sealed class AnimState(string name, double lengthSeconds, bool loop = true)
{
    public string Name { get; } = name;

    public double Length { get; } = Math.Max(1e-6, lengthSeconds);

    public bool Loop { get; } = loop;

    public List<(double Time, Action Fire)> Events { get; } = [];

    public AnimState On(double time, Action fire)
    {
        Events.Add((time, fire));
        return this;
    }
}

/// <summary>
/// Plays named states on layers. Drawing code reads <see cref="Time"/> of a layer to pick its pose;
/// events fire as the state's time passes them (on every loop).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimState> states = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (AnimState State, double Time)> layers = [];
    private readonly List<int> layerOrder = [];

    public float Speed { get; set; } = 1f;

    public IReadOnlyDictionary<string, AnimState> States => states;

    public AnimState AddState(AnimState state)
    {
        states[state.Name] = state;
        return state;
    }

    /// <summary>Plays a state from a normalised time. An unknown state name changes nothing.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            return;
        }

        var t = Math.Clamp(float.IsFinite(normalizedTime) ? normalizedTime : 0f, 0f, 1f) * state.Length;
        var index = Math.Max(0, layer);
        if (!layers.ContainsKey(index))
        {
            layerOrder.Add(index);
        }

        layers[index] = (state, t);
        FireBetween(state, t - (2 * Tolerance), t);
    }

    /// <summary>
    /// Puts a layer at a state and a time exactly as <see cref="CurrentState"/> and <see cref="Time"/> read them,
    /// firing no events: for carrying an animation's moment into another copy of the scene. An unknown state
    /// name changes nothing.
    /// </summary>
    public void Seek(string stateName, int layer, double time)
    {
        if (!states.TryGetValue(stateName, out var state) || !double.IsFinite(time))
        {
            return;
        }

        var index = Math.Max(0, layer);
        if (!layers.ContainsKey(index))
        {
            layerOrder.Add(index);
        }

        layers[index] = (state, Math.Clamp(time, 0, state.Length));
    }

    public string? CurrentState(int layer = 0) => layers.TryGetValue(layer, out var l) ? l.State.Name : null;

    /// <summary>Seconds into the current state of the layer.</summary>
    public double Time(int layer = 0) => layers.TryGetValue(layer, out var l) ? l.Time : 0;

    public double NormalizedTime(int layer = 0) =>
        layers.TryGetValue(layer, out var l) ? l.Time / l.State.Length : 0;

    protected internal override void Update()
    {
        var dt = World.Clock.DeltaTime * Speed;
        // Indexed, not a copy of the keys: this runs for every animator every frame. An event that plays a
        // state on a new layer appends it, and the new layer starts next frame.
        var count = layerOrder.Count;
        for (var i = 0; i < count; i++)
        {
            var layer = layerOrder[i];
            var (state, t) = layers[layer];
            var next = t + dt;
            if (state.Loop && next >= state.Length)
            {
                FireBetween(state, t, state.Length);
                next %= state.Length;
                FireBetween(state, -2 * Tolerance, next);
            }
            else
            {
                next = Math.Min(next, state.Length);
                FireBetween(state, t, next);
            }

            // An event may have played another state; keep that.
            if (layers[layer].State == state)
            {
                layers[layer] = (state, next);
            }
        }
    }

    // Sums of frame steps drift by a few ulps; an event on a step boundary belongs to the frame that reaches it.
    private const double Tolerance = 1e-7;

    private static void FireBetween(AnimState state, double from, double to)
    {
        foreach (var (time, fire) in state.Events)
        {
            if (time > from + Tolerance && time <= to + Tolerance)
            {
                fire();
            }
        }
    }
}
