/*
 * Checks the effects side of the sound scene: the volume step and its storage, the mute at
 * start-up, and which clip each operation plays. Tests act on the slider or on Se, then read the
 * source's state or the one-shots kept by the recording output, whose gain shows whether a shot
 * was audible.
 */
using Lumadrift.Sound;

namespace Lumadrift.Tests.Sound;

public sealed class SETests
{
    [Fact]
    public void EffectSliderAtTwoSetsFortyPercentAndIsStored()
    {
        var scene = new SoundScene().Run();

        scene.SESlider.Value = 2;

        // Each slider step is worth a fifth of full volume, so step 2 gives 2 × 0.2 = 0.4.
        Assert.Equal(0.4f, scene.Effects.Volume, 5);
        Assert.Equal(2f, scene.Prefs.GetFloat("SE"));
    }

    [Fact]
    public void StoredStepIsRestoredOnTheSliderAndTheSource()
    {
        var scene = new SoundScene();
        scene.Prefs.SetFloat("SE", 1);

        scene.Run();

        Assert.Equal(1f, scene.SESlider.Value);
        Assert.Equal(0.2f, scene.Effects.Volume, 5);
        Assert.Equal(1f, scene.Prefs.GetFloat("SE"));
    }

    [Fact]
    public void EffectsAreMutedUntilHalfASecondAfterTheFirstFrame()
    {
        var scene = new SoundScene();
        // Load and Frame are called separately instead of through Run, so that an effect can be
        // tried before the first frame.
        scene.Host.Load();
        Assert.True(scene.Effects.Mute);
        scene.Se.Item();

        scene.Host.Frame(0.1); // the first frame
        scene.Se.Item();
        // 0.45 s after the first frame is still inside the half second; the 0.05 s that follows
        // completes it.
        scene.Host.Advance(0.45);
        scene.Se.Item();
        Assert.True(scene.Effects.Mute);

        scene.Host.Advance(0.05);
        Assert.False(scene.Effects.Mute);
        scene.Se.Item();

        // A muted shot is still recorded, with gain 0. The three early shots therefore appear as
        // zeros, and the last has gain 1 from the default step 5.
        var gains = scene.Output.Of(AudioCallKind.PlayOneShot, scene.Effects).Select(c => c.Gain).ToArray();
        Assert.Equal([0f, 0f, 0f, 1f], gains);
    }

    [Fact]
    public void PosKeyPlaysExactlyOneOfTheFourKeyClipsEachTime()
    {
        var scene = new SoundScene().Run();
        var keys = new[] { scene.Se.KeyA, scene.Se.KeyB, scene.Se.KeyC, scene.Se.KeyD };

        // Enough draws for all four clips to turn up, and the scene's fixed random seed makes the
        // sequence repeatable.
        for (var i = 0; i < 200; i++)
        {
            var before = scene.Output.Calls.Count(c => c.Kind == AudioCallKind.PlayOneShot);
            scene.Se.PosKey();
            var shots = scene.Output.Calls.Where(c => c.Kind == AudioCallKind.PlayOneShot).Skip(before).ToArray();
            Assert.Single(shots);
            Assert.Contains(shots[0].Clip, keys);
        }

        var drawn = scene.Output.Of(AudioCallKind.PlayOneShot, scene.Effects).Select(c => c.Clip).Distinct().Count();
        Assert.Equal(4, drawn);
    }

    [Theory]
    [InlineData("Tab", "TabClick")]
    [InlineData("Item", "ItemClick")]
    [InlineData("tagbutton", "TagSE")]
    [InlineData("ShutterSE", "shutter")]
    public void EachEffectPlaysItsClipOnceOverWhateverPlays(string operation, string clip)
    {
        var scene = new SoundScene().Run();
        // Attribute arguments cannot be delegates, so the operation arrives as a name and is
        // mapped to its call here; any name not listed falls to ShutterSE.
        Action<SE> play = operation switch
        {
            "Tab" => se => se.Tab(),
            "Item" => se => se.Item(),
            "tagbutton" => se => se.tagbutton(),
            _ => se => se.ShutterSE(),
        };

        play(scene.Se);
        play(scene.Se);

        var shots = scene.Output.Of(AudioCallKind.PlayOneShot, scene.Effects).ToArray();
        Assert.Equal(2, shots.Length);
        Assert.All(shots, s => Assert.Equal(clip, s.Clip?.Name));
        // With no Stop and no Play on the source, the second shot is layered over the first
        // instead of cutting it off.
        Assert.Empty(scene.Output.Of(AudioCallKind.Stop, scene.Effects));
        Assert.Empty(scene.Output.Of(AudioCallKind.Play, scene.Effects));
    }
}
