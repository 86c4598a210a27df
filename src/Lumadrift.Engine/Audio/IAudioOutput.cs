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
    /// Whether what is played can be heard. Music that nobody can hear is not worth synthesising (or keeping in
    /// memory), so scenes on an output that says no leave their music sources without clips.
    /// </summary>
    bool IsAudible => true;
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAudible => false;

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
