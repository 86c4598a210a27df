using Lumadrift.Engine.Scene;

namespace Lumadrift.Engine.Audio;

/// <summary>A sound player on a scene object. Volume 0..1; its mixer group's decibel volume applies on top.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private AudioMixer? mixer;
    private bool loading;
    private bool playWhenLoaded;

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

    /// <summary>
    /// Takes the clip from a load that finishes on another thread (long music is made off the main thread so
    /// the first frame is not kept waiting). The clip is set on the main thread through the dispatcher; a
    /// <see cref="Play"/> asked for meanwhile starts then, unless a <see cref="Stop"/> came after it.
    /// </summary>
    public void SetClipWhenReady(Task<AudioClip?> pending)
    {
        loading = true;
        var world = World;
        pending.ContinueWith(
            t => world.Dispatcher.Post(() =>
            {
                loading = false;
                Clip = t.IsCompletedSuccessfully ? t.Result : null;
                if (playWhenLoaded && Owner.ActiveInHierarchy)
                {
                    playWhenLoaded = false;
                    Play();
                }
            }),
            TaskScheduler.Default);
    }

    public void Play()
    {
        if (Clip is null)
        {
            playWhenLoaded = loading;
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
        playWhenLoaded = false;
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
