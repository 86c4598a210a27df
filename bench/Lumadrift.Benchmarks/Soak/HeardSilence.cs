using Lumadrift.Engine.Audio;

namespace Lumadrift.Benchmarks.Soak;

/// <summary>
/// An output that plays nothing but says it is heard, so a headless soak makes and keeps the music as a window
/// with a sound device does (a silent output makes none).
/// </summary>
internal sealed class HeardSilence : IAudioOutput
{
    public bool IsAudible => true;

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
