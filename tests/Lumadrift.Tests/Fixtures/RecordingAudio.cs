using Lumadrift.Engine.Audio;

namespace Lumadrift.Tests.Fixtures;

/// <summary>An audio output that plays nothing and records what was asked of it, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    /// <summary>Every one-shot: the source's object name and the clip's name.</summary>
    public List<(string Source, string Clip)> OneShots { get; } = [];

    /// <summary>Every source started, by its object name.</summary>
    public List<string> Started { get; } = [];

    public void Play(AudioSource source) => Started.Add(source.Owner.Name);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => OneShots.Add((source.Owner.Name, clip.Name));

    public void Stop(AudioSource source)
    {
    }

    public void VolumeChanged(AudioSource source)
    {
    }
}
