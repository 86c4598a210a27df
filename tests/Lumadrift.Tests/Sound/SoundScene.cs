/*
 * Builds the world, host, mixer, sliders, sources and both sound components in the constructor,
 * and exposes them for tests to act on and inspect. Nothing has been loaded when the constructor
 * returns, so a test can still preset Prefs. Run, or Host.Load followed by Host.Frame, then starts
 * the components, and Host.Advance moves time on from there. Sounds end up in the recording
 * output.
 */
using Lumadrift.Engine.Audio;
using Lumadrift.Engine.Hosting;
using Lumadrift.Engine.Scene;
using Lumadrift.Engine.Storage;
using Lumadrift.Engine.UI;
using Lumadrift.Sound;

namespace Lumadrift.Tests.Sound;

/// <summary>
/// A small world with the two sound components wired the way the application's scene wires them:
/// music sources through one mixer, whole-step sliders 0..5 bound to the change handlers.
/// </summary>
public sealed class SoundScene
{
    /// <summary>
    /// Without preferences the scene gets its own in-memory store; two scenes given preferences
    /// opened on one file can show what survives a restart. The fixed default seed keeps random
    /// choices repeatable.
    /// </summary>
    public SoundScene(Preferences? prefs = null, int seed = 7)
    {
        Output = new RecordingAudioOutput();
        World = new World(new Services
        {
            Prefs = prefs ?? Preferences.InMemory(),
            Random = new RandomSource(seed),
            Audio = Output,
        });
        Host = new EngineHost(World);
        Mixer = new AudioMixer("Music");

        var settings = World.CreateRoot("Settings");
        BGMSlider = VolumeSlider(settings, "BGMSlider");
        SESlider = VolumeSlider(settings, "SESlider");

        var music = World.CreateRoot("BGM");
        StartMusic = MusicSource(music, "StartMusic", "StartTrack", Mixer);
        MainMusic = MusicSource(music, "MainMusic", "MainTrack", Mixer);
        Bgm = music.AddComponent<BGM>();
        Bgm.BGMSlider = BGMSlider;
        Bgm.BGMAudio = StartMusic;
        Bgm.BGMAudio2 = MainMusic;
        Bgm.BGMMaster = Mixer;
        // This subscription is what carries a slider change to the mixer and the store; without
        // it, moving the slider would leave both as they were.
        BGMSlider.ValueChanged += Bgm.changevol;

        var effects = World.CreateRoot("SE");
        // No mixer is assigned here, unlike the music sources, so the music level does not touch
        // the effects; their loudness is checked on the source's own Volume.
        Effects = effects.AddComponent<AudioSource>();
        Se = effects.AddComponent<SE>();
        Se.SESlider = SESlider;
        Se.SEAudio = Effects;
        Se.KeyA = Clip("KeyA");
        Se.KeyB = Clip("KeyB");
        Se.KeyC = Clip("KeyC");
        Se.KeyD = Clip("KeyD");
        // Clips are named after the fields that hold them, so a test can recognise a recorded shot
        // by its clip name.
        Se.TabClick = Clip("TabClick");
        Se.ItemClick = Clip("ItemClick");
        Se.TagSE = Clip("TagSE");
        Se.shutter = Clip("shutter");
        SESlider.ValueChanged += Se.changevol;
    }

    public World World { get; }

    public EngineHost Host { get; }

    public RecordingAudioOutput Output { get; }

    public AudioMixer Mixer { get; }

    public Slider BGMSlider { get; }

    public Slider SESlider { get; }

    public AudioSource StartMusic { get; }

    public AudioSource MainMusic { get; }

    public AudioSource Effects { get; }

    public BGM Bgm { get; }

    public SE Se { get; }

    public Preferences Prefs => World.Prefs;

    /// <summary>
    /// NaN if the mixer has no "Volume" parameter, so a comparison with an expected level fails
    /// instead of matching a plausible number.
    /// </summary>
    public float MixerVolume => Mixer.GetFloat("Volume", out var db) ? db : float.NaN;

    /// <summary>Loads the scene and runs its first frame, as the application's start does.</summary>
    public SoundScene Run()
    {
        // The order matters: loading leaves the start track silent, and the first frame starts it.
        // Returning the scene lets construction and start be chained.
        Host.Load();
        Host.Frame(EngineHost.DefaultStep);
        return this;
    }

    private static Slider VolumeSlider(SceneObject parent, string name)
    {
        var slider = parent.AddChild(name).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 5;
        slider.WholeNumbers = true;
        return slider;
    }

    private static AudioSource MusicSource(SceneObject parent, string name, string clip, AudioMixer mixer)
    {
        var source = parent.AddChild(name).AddComponent<AudioSource>();
        source.Mixer = mixer;
        source.Clip = Clip(clip);
        source.Loop = true;
        return source;
    }

    /// <summary>
    /// The samples are all zero because the recording output only notes the clip and does not
    /// render it.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 22050, 1, new float[64]);
}
