namespace Lumadrift.Engine.Audio;

/// <summary>
/// Where audio sources play. The desktop host plays through the sound device (silently when there is none);
/// tests record the calls. Called on the main thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts (or restarts) the source's own clip, looping if the source loops.</summary>
    void Play(AudioSource source);

    /// <summary>Plays a clip once on the source, overlapping whatever it already plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    void Stop(AudioSource source);

    /// <summary>The source's volume, mute or mixer changed.</summary>
    void VolumeChanged(AudioSource source);

    /// <summary>
    /// Whether scenes on this output get their music. A world nobody hears or watches (the dice's off-screen
    /// previews) is not worth the synthesiser's time and memory, so its music sources stay without clips.
    /// </summary>
    bool WantsMusic => true;
}

public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>False unless the host says otherwise: a silent output is mostly an off-screen world's.</summary>
    public bool WantsMusic { get; init; }

    public void Play(AudioSource source)
    {
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void VolumeChanged(AudioSource source)
    {
    }
}
