using System.Collections.Concurrent;
using Lumadrift.Content.Audio;
using Lumadrift.Engine.Audio;
using Lumadrift.Sound;

namespace Lumadrift.Scene;

/// <summary>
/// The roots "BGM" (two music sources through one mixer) and "SE" (one effect source and its clips).
/// The two volume sliders live in the canvas's sound panel ("BGMSlider", "SESlider") and are bound here.
/// </summary>
internal static class SoundBuilder
{
    // Getting a track ready to stream takes a few hundred milliseconds (the whole loop is run through once for its
    // peak and echo) and never changes, so one process does it once per track, however many times it builds the
    // scene (tests build it for every case). A ready track is its notes and a few hundred kilobytes.
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> Tracks = new(StringComparer.Ordinal);

    private static readonly Lock OneTrackAtATime = new();

    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var resources = world.Resources;

        var bgmObject = refs.Add(world.CreateRoot("BGM"));
        var mixer = new AudioMixer("BGMMaster");
        var bgm = bgmObject.AddComponent<BGM>();
        bgm.BGMAudio = Source(refs, bgmObject, "BGMAudio", null, mixer);
        bgm.BGMAudio2 = Source(refs, bgmObject, "BGMAudio2", null, mixer);
        bgm.BGMMaster = mixer;
        SetTrack(bgm.BGMAudio, resources, AudioContent.StartTrack);
        SetTrack(bgm.BGMAudio2, resources, AudioContent.MainTrack);

        var seObject = refs.Add(world.CreateRoot("SE"));
        var se = seObject.AddComponent<SE>();
        se.SEAudio = Source(refs, seObject, "SEAudio", null, null);
        se.SEAudio.Loop = false;
        se.KeyA = resources.LoadClip(AudioContent.KeyA);
        se.KeyB = resources.LoadClip(AudioContent.KeyB);
        se.KeyC = resources.LoadClip(AudioContent.KeyC);
        se.KeyD = resources.LoadClip(AudioContent.KeyD);
        se.TabClick = resources.LoadClip(AudioContent.TabClick);
        se.ItemClick = resources.LoadClip(AudioContent.ItemClick);
        se.TagSE = resources.LoadClip(AudioContent.TagSE);
        se.shutter = resources.LoadClip(AudioContent.Shutter);

        refs.AfterBuild(() =>
        {
            bgm.BGMSlider = refs.Find("BGMSlider")?.GetComponent<Slider>();
            if (bgm.BGMSlider is { } music)
            {
                music.ValueChanged += bgm.changevol;
            }

            se.SESlider = refs.Find("SESlider")?.GetComponent<Slider>();
            if (se.SESlider is { } effects)
            {
                effects.ValueChanged += se.changevol;
            }
        });
    }

    /// <summary>
    /// Makes both tracks now, so scenes built afterwards in this process get them at once. Tests call this so
    /// that whether the music has arrived never depends on how fast the machine synthesises it.
    /// </summary>
    internal static void MakeTracksNow()
    {
        var library = new ResourceLibrary();
        AudioContent.Register(library);
        Parallel.ForEach(
            new[] { AudioContent.StartTrack, AudioContent.MainTrack },
            name => _ = Tracks.GetOrAdd(name, _ => new Lazy<AudioClip?>(() => library.LoadClip(name))).Value);
    }

    // A track made earlier in this process is set at once; otherwise it is made on the thread pool once the
    // first frame is drawn, and the source starts playing it when it arrives, so the first frame never waits
    // for the synthesiser. The tracks are made one after the other, the start page's first, so the music that
    // plays first is ready first. An off-screen world's output wants no music (the dice's previews): no
    // track is made there, so the source stays without a clip, as it is before one arrives.
    private static void SetTrack(AudioSource source, ResourceLibrary resources, string name)
    {
        var track = Tracks.GetOrAdd(name, _ => new Lazy<AudioClip?>(() => resources.LoadClip(name)));
        if (track.IsValueCreated)
        {
            source.Clip = track.Value;
            return;
        }

        if (!source.World.Audio.WantsMusic)
        {
            return;
        }

        var made = new TaskCompletionSource<AudioClip?>(TaskCreationOptions.RunContinuationsAsynchronously);
        source.SetClipWhenReady(made.Task);
        AfterFirstFrame.Start(source.World, () => Task.Run(() =>
        {
            try
            {
                lock (OneTrackAtATime)
                {
                    made.SetResult(track.Value);
                }
            }
            catch (Exception e)
            {
                made.SetException(e);
            }
        }));
    }

    private static AudioSource Source(SceneRefs refs, SceneObject parent, string name, AudioClip? clip, AudioMixer? mixer)
    {
        var o = refs.Add(parent.AddChild(name));
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Mixer = mixer;
        return source;
    }
}
