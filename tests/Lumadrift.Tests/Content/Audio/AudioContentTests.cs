/*
 * Checks the sounds the app generates for itself: their names, loudness, format, loop points and
 * pitch order. Most tests read clips from the shared MadeSounds fixture, while a few call
 * AudioContent directly to load a song or make a clip again. Samples are interleaved floats, so in
 * stereo clips the left and right values alternate.
 */
using Lumadrift.Content.Audio;

namespace Lumadrift.Tests.Content.Audio;

/// <summary>
/// xUnit creates the fixture once for the class, so the tests share the same clips and must not
/// alter their samples.
/// </summary>
public sealed class AudioContentTests(MadeSounds sounds) : IClassFixture<MadeSounds>
{
    public static TheoryData<string> Names => new(AudioContent.AllNames);

    [Fact]
    public void EveryTrackAndEffectIsRegisteredUnderItsName()
    {
        string[] expected =
        [
            "StartTrack", "MainTrack", "KeyA", "KeyB", "KeyC", "KeyD",
            "TabClick", "ItemClick", "TagSE", "shutter", "Enter",
        ];
        // Both sides are sorted, so the order of registration does not matter, but a missing or an
        // extra name fails.
        Assert.Equal(expected.Order(), sounds.Library.ClipNames.Order());
        Assert.All(expected, n => Assert.Equal(n, sounds.Clips[n].Name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsAudibleAndStaysBelowFullScale(string name)
    {
        var clip = sounds.Clips[name];

        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // The upper bound lies below 1 so that no sample reaches full scale; the lower one rejects
        // a clip that is only faintly there.
        Assert.InRange(Levels.Peak(clip.Samples), 0.25, 0.999);
        Assert.True(Levels.RmsDbfs(clip) > -30, $"{name} is nearly silent: {Levels.RmsDbfs(clip):F1} dBFS RMS");
        Assert.True(clip.SampleRate is 44100 or 22050);
        // A remainder would mean that the last frame lacks a sample for one of its channels.
        Assert.Equal(0, clip.Samples.Length % clip.Channels);
    }

    [Theory]
    [InlineData("StartTrack")]
    [InlineData("MainTrack")]
    public void TracksAreStereoLoopsOfAtLeastThirtySeconds(string name)
    {
        var clip = sounds.Clips[name];

        Assert.Equal(2, clip.Channels);
        Assert.True(clip.LengthSeconds >= 30, $"{name} is {clip.LengthSeconds:F1} s");

        // Played on repeat, the jump from the last frame to the first is no larger than jumps inside the track.
        var frames = clip.Samples.Length / 2;
        for (var ch = 0; ch < 2; ch++)
        {
            var largest = 0f;
            for (var i = 1; i < frames; i++)
            {
                // Sample i of channel ch sits at 2 * i + ch, so neighbours within one channel are
                // two places apart; comparing adjacent entries would measure left against right.
                largest = Math.Max(largest, Math.Abs(clip.Samples[(2 * i) + ch] - clip.Samples[(2 * (i - 1)) + ch]));
            }

            var seam = Math.Abs(clip.Samples[ch] - clip.Samples[(2 * (frames - 1)) + ch]);
            // The limit is half the largest step inside the track: if that step is 0.2, the loop
            // point may jump by at most 0.1. Each channel is held to its own largest step.
            Assert.True(seam <= largest * 0.5, $"{name} jumps by {seam} at the loop point");
        }
    }

    [Fact]
    public void TheTwoTracksDifferInTempoAndLength()
    {
        var start = AudioContent.LoadSong("start.txt");
        var main = AudioContent.LoadSong("main.txt");

        Assert.True(main.Bpm > start.Bpm + 20, "the main track should be the livelier of the two");
        Assert.Contains(main.Instruments.Values, i => i.Wave == Waveform.Noise); // drums
        Assert.DoesNotContain(start.Instruments.Values, i => i.Wave == Waveform.Noise);
    }

    [Fact]
    public void EffectsAreShortAndMono()
    {
        foreach (var name in AudioContent.EffectNames)
        {
            var clip = sounds.Clips[name];
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.LengthSeconds, 0.01, 0.6);
        }
    }

    [Fact]
    public void TheFourArrowKeyBlipsRiseInPitch()
    {
        // Zero crossings stand in for pitch, as a higher tone crosses zero more often. The count
        // is per clip and not per second, so a change to a blip's length shifts it too.
        var crossings = new[] { "KeyA", "KeyB", "KeyC", "KeyD" }
            .Select(n => ZeroCrossings(sounds.Clips[n].Samples))
            .ToArray();

        for (var i = 1; i < crossings.Length; i++)
        {
            Assert.True(crossings[i] > crossings[i - 1], $"crossings {string.Join(", ", crossings)}");
        }
    }

    [Fact]
    public void TracksComeOutTheSameEveryTime()
    {
        // Makes the track anew and compares it with the fixture's clip sample by sample without
        // tolerance, so any unseeded randomness in the synthesis would fail here.
        var again = AudioContent.Make(AudioContent.MainTrack);

        Assert.Equal(sounds.Clips[AudioContent.MainTrack].Samples, again.Samples);
    }

    [Fact]
    public void UnknownSoundNameIsAnError() =>
        Assert.Throws<KeyNotFoundException>(() => AudioContent.Make("Nope"));

    private static int ZeroCrossings(float[] samples)
    {
        var n = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as not negative, so -0.2, 0, 0.3 is one crossing and not two.
            if ((samples[i - 1] < 0) != (samples[i] < 0))
            {
                n++;
            }
        }

        return n;
    }
}
