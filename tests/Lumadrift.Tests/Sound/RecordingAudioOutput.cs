/*
 * Keeps each audio call as an AudioCall, in the order received, so tests can assert on playback
 * without sound. The IAudioOutput methods all pass through Record, which reads the source's gain
 * and the world's clock at that moment; later volume changes do not alter earlier entries.
 */
using Lumadrift.Engine.Audio;

namespace Lumadrift.Tests.Sound;

public enum AudioCallKind
{
    Play,
    PlayOneShot,
    Stop,
    VolumeChanged,
}

/// <summary>One call the audio output received, with the source's audible gain at that moment.</summary>
public sealed record AudioCall(AudioCallKind Kind, AudioSource Source, AudioClip? Clip, float Gain, double Time);

/// <summary>An audio output that plays nothing and remembers every call.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<AudioCall> Calls { get; } = [];

    /// <summary>
    /// The query is deferred: it runs when enumerated and then includes calls made since. Use
    /// ToArray to freeze a result.
    /// </summary>
    public IEnumerable<AudioCall> Of(AudioCallKind kind, AudioSource source) =>
        Calls.Where(c => c.Kind == kind && c.Source == source);

    public void Play(AudioSource source) => Record(AudioCallKind.Play, source, source.Clip);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Record(AudioCallKind.PlayOneShot, source, clip, volumeScale);

    public void Stop(AudioSource source) => Record(AudioCallKind.Stop, source, null);

    public void VolumeChanged(AudioSource source) => Record(AudioCallKind.VolumeChanged, source, null);

    /// <summary>
    /// The scale matters only for one-shots: an effective gain of 0.4 played at scale 0.5 is
    /// recorded as 0.2.
    /// </summary>
    private void Record(AudioCallKind kind, AudioSource source, AudioClip? clip, float scale = 1f) =>
        Calls.Add(new AudioCall(kind, source, clip, source.EffectiveGain * scale, source.World.Clock.Time));
}
