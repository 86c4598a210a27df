using Lumadrift.Engine.Audio;

namespace Lumadrift.Desktop.Audio;

/// <summary>
/// The sound output while the sound device is still being opened on another thread (the window's start opens it
/// beside the window and the scene): the scene is built with this, and each call waits for the device, then goes
/// to it, so nothing said to the output before it was open is lost or reordered.
/// </summary>
internal sealed class AudioBeingOpened(Task<RaylibAudioOutput> opening) : IAudioOutput
{
    public bool WantsMusic => Output.WantsMusic;

    private RaylibAudioOutput Output => opening.GetAwaiter().GetResult();

    public void Play(AudioSource source) => Output.Play(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Output.PlayOneShot(source, clip, volumeScale);

    public void Stop(AudioSource source) => Output.Stop(source);

    public void VolumeChanged(AudioSource source) => Output.VolumeChanged(source);
}
