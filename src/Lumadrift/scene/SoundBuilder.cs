using System.Collections.Concurrent;
using Lumadrift.Content.Audio;
using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Graphics;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.UI;
using Lumadrift.Sound;

namespace Lumadrift.Scene;

/// <summary>
/// The roots "BGM" (two music sources through one mixer) and "SE" (one effect source and its clips).
/// The two volume sliders live in the canvas's sound panel ("BGMSlider", "SESlider") and are bound here.
/// </summary>
internal static class SoundBuilder
{
    // The two tracks take most of a second to synthesise and never change, so one process renders them once,
    // side by side, however many times it builds the scene (tests build it for every case).
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> Tracks = new(StringComparer.Ordinal);

    public static void Build(SceneRefs refs)
    {
        var world = refs.World;
        var resources = world.Resources;

        AudioClip? start = null;
        AudioClip? main = null;
        Parallel.Invoke(
            () => start = Track(resources, AudioContent.StartTrack),
            () => main = Track(resources, AudioContent.MainTrack));

        var bgmObject = refs.Add(world.CreateRoot("BGM"));
        var mixer = new AudioMixer("BGMMaster");
        var bgm = bgmObject.AddComponent<BGM>();
        bgm.BGMAudio = Source(refs, bgmObject, "BGMAudio", start, mixer);
        bgm.BGMAudio2 = Source(refs, bgmObject, "BGMAudio2", main, mixer);
        bgm.BGMMaster = mixer;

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

    private static AudioClip? Track(ResourceLibrary resources, string name) =>
        Tracks.GetOrAdd(name, _ => new Lazy<AudioClip?>(() => resources.LoadClip(name))).Value;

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
