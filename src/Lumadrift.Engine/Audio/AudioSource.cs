using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Audio;

/// <summary>A sound player on a scene object. Volume 0..1; its mixer group's decibel volume applies on top.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private AudioMixer? mixer;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }

    public double StartedAt { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v.Equals(volume))
            {
                return;
            }

            volume = v;
            World.Audio.VolumeChanged(this);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value)
            {
                return;
            }

            mute = value;
            World.Audio.VolumeChanged(this);
        }
    }

    public AudioMixer? Mixer
    {
        get => mixer;
        set
        {
            if (mixer is not null)
            {
                mixer.Changed -= OnMixerChanged;
            }

            mixer = value;
            if (mixer is not null)
            {
                mixer.Changed += OnMixerChanged;
            }
        }
    }

    /// <summary>The gain the output should apply now: volume, mute and the mixer together.</summary>
    public float EffectiveGain => mute ? 0f : volume * (mixer?.Gain ?? 1f);

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        StartedAt = World.Clock.Time;
        World.Audio.Play(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            return;
        }

        World.Audio.PlayOneShot(this, clip, volumeScale);
    }

    public void Stop()
    {
        IsPlaying = false;
        World.Audio.Stop(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        if (IsPlaying)
        {
            Stop();
        }
    }

    private void OnMixerChanged(AudioMixer m) => World.Audio.VolumeChanged(this);
}
