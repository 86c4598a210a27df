using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Diagnostics;
using Raylib_cs;
using RaylibSound = Raylib_cs.Sound;

namespace Lumadrift.Desktop.Audio;

/// <summary>
/// Plays audio sources through the sound device. Every clip held in memory becomes one Raylib sound, made on
/// first use; each play is an alias of it, so one-shots overlap freely. A looping source, and any source of a
/// streamed clip (the music, made as it plays), plays through a stream fed from the clip's reader every frame,
/// so the loop has no gap and no whole track is ever held. Gains follow <see cref="AudioSource.EffectiveGain"/>. Without a
/// sound device it stays silent and never fails. Main thread only; the host calls <see cref="Update"/> each frame.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int StreamFrames = 4096;

    private readonly Dictionary<AudioClip, RaylibSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<OneShot> oneShots = [];
    private bool ready;

    private RaylibAudioOutput(bool ready) => this.ready = ready;

    /// <summary>With or without a sound device the scene is the same one: its music sources get their tracks and play.</summary>
    public bool WantsMusic => true;

    /// <summary>Opens the sound device; when there is none the output is silent (and says so in the log).</summary>
    public static RaylibAudioOutput Open(Log log)
    {
        try
        {
            QuietAudioStart.Open(Raylib.InitAudioDevice);
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
                return new RaylibAudioOutput(true);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"audio is off: {e.Message}");
            return new RaylibAudioOutput(false);
        }

        log.Warning("no sound device could be opened; running without sound");
        return new RaylibAudioOutput(false);
    }

    public void Play(AudioSource source)
    {
        Stop(source);
        if (!ready || source.Clip is not { } clip || clip.Frames == 0)
        {
            return;
        }

        var voice = source.Loop || clip.IsStreamed
            ? Voice.Streaming(clip, source.Loop)
            : Voice.Once(Raylib.LoadSoundAlias(SoundOf(clip)));
        voices[source] = voice;
        voice.SetVolume(source.EffectiveGain);
        voice.Start();
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        // Overlapping plays are aliases of one sound held whole; a streamed clip is never made whole for them.
        if (!ready || clip.Frames == 0 || clip.IsStreamed)
        {
            return;
        }

        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        var shot = new OneShot(source, alias, Math.Max(0, volumeScale));
        Raylib.SetSoundVolume(alias, source.EffectiveGain * shot.Scale);
        Raylib.PlaySound(alias);
        oneShots.Add(shot);
    }

    public void Stop(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
        {
            voice.Dispose();
        }
    }

    public void VolumeChanged(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            voice.SetVolume(source.EffectiveGain);
        }

        foreach (var shot in oneShots)
        {
            if (shot.Source == source)
            {
                Raylib.SetSoundVolume(shot.Alias, source.EffectiveGain * shot.Scale);
            }
        }
    }

    /// <summary>Feeds looping streams and lets go of plays that have finished.</summary>
    public void Update()
    {
        if (!ready)
        {
            return;
        }

        foreach (var (source, voice) in voices.ToArray())
        {
            if (!voice.Feed())
            {
                voices.Remove(source);
                voice.Dispose();
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(oneShots[i].Alias))
            {
                Raylib.UnloadSoundAlias(oneShots[i].Alias);
                oneShots.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        foreach (var v in voices.Values)
        {
            v.Dispose();
        }

        foreach (var shot in oneShots)
        {
            Raylib.UnloadSoundAlias(shot.Alias);
        }

        foreach (var s in sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        voices.Clear();
        oneShots.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }

    private RaylibSound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib counts frames here (one sample per channel each), whatever the field is called.
                SampleCount = (uint)(clip.Samples.Length / Math.Max(1, clip.Channels)),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        sounds[clip] = sound;
        return sound;
    }

    private sealed record OneShot(AudioSource Source, RaylibSound Alias, float Scale);

    /// <summary>What a source plays of its own clip: a sound alias played once, or a stream fed from the clip's reader.</summary>
    private sealed class Voice : IDisposable
    {
        private readonly RaylibSound? once;
        private readonly AudioStream stream;
        private readonly ISampleReader? reader;
        private readonly float[] chunk = [];
        private readonly int channels;

        // Frames still to feed of a stream played once; a looping one never runs out.
        private long left = long.MaxValue;

        private Voice(RaylibSound once) => this.once = once;

        private Voice(AudioClip clip, bool loops)
        {
            reader = clip.OpenReader();
            channels = clip.Channels;
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
            chunk = new float[StreamFrames * clip.Channels];
            if (!loops)
            {
                left = clip.Frames;
            }
        }

        public static Voice Once(RaylibSound alias) => new(alias);

        public static Voice Streaming(AudioClip clip, bool loops) => new(clip, loops);

        public void Start()
        {
            if (once is { } s)
            {
                Raylib.PlaySound(s);
                return;
            }

            Feed();
            Feed();
            Raylib.PlayAudioStream(stream);
        }

        public void SetVolume(float gain)
        {
            if (once is { } s)
            {
                Raylib.SetSoundVolume(s, gain);
            }
            else
            {
                Raylib.SetAudioStreamVolume(stream, gain);
            }
        }

        /// <summary>Tops up a stream; false once a single play has ended.</summary>
        public bool Feed()
        {
            if (once is { } s)
            {
                return Raylib.IsSoundPlaying(s);
            }

            // The stream has two buffers; a device that drains faster than it plays (a null sink) must not keep
            // the main thread making music for the rest of the frame.
            for (var refills = 0; refills < 2 && Raylib.IsAudioStreamProcessed(stream); refills++)
            {
                // A single play ends once a buffer of silence after its last frames is asked for: by then the
                // buffer holding the last frames has been heard.
                if (left < 0)
                {
                    return false;
                }

                var frames = (int)Math.Min(StreamFrames, left);
                reader!.Read(chunk.AsSpan(0, frames * channels));
                chunk.AsSpan(frames * channels).Clear();
                left = left == long.MaxValue ? left : left - frames - (frames == 0 ? 1 : 0);

                fixed (float* data = chunk)
                {
                    Raylib.UpdateAudioStream(stream, data, StreamFrames);
                }
            }

            return true;
        }

        public void Dispose()
        {
            if (once is { } s)
            {
                Raylib.StopSound(s);
                Raylib.UnloadSoundAlias(s);
            }
            else
            {
                Raylib.StopAudioStream(stream);
                Raylib.UnloadAudioStream(stream);
            }
        }
    }
}
