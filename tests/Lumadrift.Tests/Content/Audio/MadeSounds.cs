using Lumadrift.Content.Audio;
using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Graphics;

namespace Lumadrift.Tests.Content.Audio;

/// <summary>Every sound, made once through the resource library and shared by the tests that only read them.</summary>
public sealed class MadeSounds
{
    public MadeSounds()
    {
        Library = new ResourceLibrary();
        AudioContent.Register(Library);
        Clips = AudioContent.AllNames.ToDictionary(n => n, n => Library.LoadClip(n)!);
    }

    public ResourceLibrary Library { get; }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
}
