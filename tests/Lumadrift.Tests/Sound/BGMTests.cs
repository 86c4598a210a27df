/*
 * Checks the music side of the sound scene: volume steps, their storage, and the cross-fade from
 * the start track to the main track. A step goes from the slider, or a direct changevol call, to
 * the mixer level and the preference store, and a stored step is applied again when a scene runs.
 * The cross-fade is started by changeBGM and moved on by Host.Advance, while the recording output
 * shows which Play and Stop calls it made. Tests that preset the store do so before Run, because
 * the stored step is read during start-up.
 */
using Lumadrift.Engine.Diagnostics;
using Lumadrift.Engine.Storage;

namespace Lumadrift.Tests.Sound;

public sealed class BGMTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("lumadrift-bgm-").FullName;

    /// <summary>
    /// Recursive, because Directory.Delete throws on a directory that still holds a file, such as
    /// the prefs.json one test writes.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void FirstRunWritesDefaultStepsAndAppliesThem()
    {
        var scene = new SoundScene().Run();

        // The raw snapshot is inspected because IsType demands the exact type: a default stored as
        // an int or a double would fail here.
        Assert.IsType<float>(scene.Prefs.Snapshot()["BGM"]);
        Assert.IsType<float>(scene.Prefs.Snapshot()["SE"]);
        Assert.Equal(3f, scene.Prefs.GetFloat("BGM"));
        Assert.Equal(5f, scene.Prefs.GetFloat("SE"));
        Assert.Equal(-15f, scene.MixerVolume);
        Assert.Equal(3f, scene.BGMSlider.Value);
        Assert.Equal(5f, scene.SESlider.Value);
        Assert.Equal(1f, scene.Effects.Volume, 5);
    }

    [Fact]
    public void StartTrackPlaysFromTheFirstFrameAndTheMainTrackWaits()
    {
        var scene = new SoundScene();
        scene.Host.Load();
        // Loading alone must not start the music; the Play call belongs to the first frame.
        Assert.Empty(scene.Output.Of(AudioCallKind.Play, scene.StartMusic));

        scene.Host.Frame(1 / 60.0);

        Assert.Single(scene.Output.Of(AudioCallKind.Play, scene.StartMusic));
        Assert.True(scene.StartMusic.IsPlaying);
        Assert.False(scene.MainMusic.IsPlaying);
    }

    [Fact]
    public void MusicSliderAtZeroSilencesAndTheNextRunRestoresIt()
    {
        // Both scenes open this same file. Nothing in the test saves explicitly, so the slider
        // change has to reach the file by itself for the second scene to see it.
        var file = Path.Combine(directory, "prefs.json");
        var first = new SoundScene(Preferences.Open(file, new Log())).Run();

        first.BGMSlider.Value = 0;

        Assert.Equal(-80f, first.MixerVolume);
        Assert.Equal(0f, first.Prefs.GetFloat("BGM"));

        var second = new SoundScene(Preferences.Open(file, new Log()));
        Assert.Equal(0f, second.MixerVolume); // the mixer's own default, before the component reads the store
        second.Run();
        Assert.Equal(-80f, second.MixerVolume);
        Assert.Equal(0f, second.BGMSlider.Value);
        Assert.Equal(0f, second.Prefs.GetFloat("BGM"));
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(1f, -30f)]
    [InlineData(2f, -20f)]
    [InlineData(3f, -15f)]
    [InlineData(4f, -10f)]
    [InlineData(5f, 0f)]
    public void EachStepSetsItsMixerVolumeAndIsStored(float step, float decibels)
    {
        var viaSlider = new SoundScene().Run();
        viaSlider.BGMSlider.Value = step == 3f ? 4f : 3f; // move away first so setting the step really notifies
        viaSlider.BGMSlider.Value = step;
        Assert.Equal(decibels, viaSlider.MixerVolume);
        Assert.Equal(step, viaSlider.Prefs.GetFloat("BGM"));

        // The second half takes the other route: the step is already in the store before Run, so
        // start-up must set both the mixer and the slider from it.
        var stored = new SoundScene();
        stored.Prefs.SetFloat("BGM", step);
        stored.Run();
        Assert.Equal(decibels, stored.MixerVolume);
        Assert.Equal(step, stored.BGMSlider.Value);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(7f)]
    [InlineData(-1f)]
    public void StepOutsideTheTableIsStoredButLeavesTheMixerAlone(float step)
    {
        var scene = new SoundScene().Run();

        // The slider is limited to whole numbers from 0 to 5, so values between, above and below
        // the steps are handed straight to the handler.
        scene.Bgm.changevol(step);

        // -15 is the level of the default step 3, still in force from Run.
        Assert.Equal(-15f, scene.MixerVolume);
        Assert.Equal(step, scene.Prefs.GetFloat("BGM"));
    }

    [Fact]
    public void CrossFadeRunsTwentyStepsOfATenthThenStopsTheStartTrack()
    {
        var scene = new SoundScene().Run();
        var pairs = new List<(float Start, float Main)>();

        // The first step happens within this call: the main track starts at volume 0 while the
        // start track is still at 1.
        scene.Bgm.changeBGM();
        pairs.Add((scene.StartMusic.Volume, scene.MainMusic.Volume));
        Assert.Single(scene.Output.Of(AudioCallKind.Play, scene.MainMusic));
        // Covers the other 19 steps. Each tenth of a second is taken in two halves, so that the
        // midpoint can show the volumes holding still until the step is due.
        for (var k = 1; k < 20; k++)
        {
            scene.Host.Advance(0.05);
            Assert.Equal(pairs[^1], (scene.StartMusic.Volume, scene.MainMusic.Volume)); // nothing between steps
            scene.Host.Advance(0.05);
            pairs.Add((scene.StartMusic.Volume, scene.MainMusic.Volume));
        }

        Assert.Equal(20, pairs.Count);
        for (var k = 0; k < 20; k++)
        {
            // Linear in k: step 0 gives 1 and 0, step 10 gives 0.5 and 0.5, and step 19 gives 0.05
            // and 0.95.
            Assert.Equal(1 - (0.05f * k), pairs[k].Start, 5);
            Assert.Equal(0.05f * k, pairs[k].Main, 5);
        }

        Assert.True(scene.StartMusic.IsPlaying);
        Assert.Empty(scene.Output.Of(AudioCallKind.Stop, scene.StartMusic));

        // The tenth after step 19 stops the start track, about 2 s after the fade began.
        scene.Host.Advance(0.1);
        Assert.Single(scene.Output.Of(AudioCallKind.Stop, scene.StartMusic));
        Assert.False(scene.StartMusic.IsPlaying);
        Assert.True(scene.MainMusic.IsPlaying);

        scene.Host.Advance(3);
        // The main track rests at the value of step 19; three more seconds change no volume and
        // add no Play or Stop.
        Assert.Equal(0.95f, scene.MainMusic.Volume, 5);
        Assert.Single(scene.Output.Of(AudioCallKind.Play, scene.MainMusic));
        Assert.Single(scene.Output.Of(AudioCallKind.Stop, scene.StartMusic));
    }

    [Fact]
    public void MixerVolumeGovernsTheMusicDuringTheCrossFade()
    {
        var scene = new SoundScene().Run();
        scene.Bgm.changeBGM();
        // Halfway through the fade both tracks have a volume near 0.5, so a gain of zero can only
        // come from the mixer.
        scene.Host.Advance(1.0);

        scene.BGMSlider.Value = 0;

        Assert.Equal(-80f, scene.MixerVolume);
        Assert.Equal(0f, scene.MainMusic.EffectiveGain);
        Assert.Equal(0f, scene.StartMusic.EffectiveGain);
    }
}
