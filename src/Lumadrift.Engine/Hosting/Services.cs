using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Engine.Hosting;

/// <summary>The engine services a world runs with; a host builds one set and may replace any of them.</summary>
public sealed class Services
{
    public Clock Clock { get; init; } = new();

    public Log Log { get; init; } = new();

    public Preferences Prefs { get; init; } = Preferences.InMemory();

    public ResourceLibrary Resources { get; init; } = new();

    public RandomSource Random { get; init; } = new(0);

    public ScreenInfo Screen { get; init; } = new();

    public InputState Input { get; init; } = new();

    public AppLifetime App { get; init; } = new();

    public IAudioOutput Audio { get; init; } = new SilentAudioOutput();

    public MainThreadDispatcher Dispatcher { get; init; } = new();

    public MemoryRelief Memory { get; init; } = new();
}
