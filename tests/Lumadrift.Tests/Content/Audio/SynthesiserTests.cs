/*
 * Checks the sound path from a single envelope up to a rendered looping song. Envelopes, voices
 * and the mix buffer are tried alone first, then whole scores are parsed and rendered to see that
 * echoes and release tails wrap from the loop's end to its start. Peak levelling is checked last.
 * The expected values come from arithmetic on the settings, not from stored recordings.
 */
using Lumadrift.Content.Audio;

namespace Lumadrift.Tests.Content.Audio;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData(0.01, 0.05, 0.5, 0.1, 0.2)]
    [InlineData(0.01, 0.05, 0.5, 0.1, 0.03)] // released during the decay
    [InlineData(0.05, 0.05, 0.5, 0.1, 0.02)] // released during the attack
    [InlineData(0.0, 0.0, 1.0, 0.0, 0.1)]    // no decay, no release
    public void EnvelopeRunMatchesItsCurve(double attack, double decay, double sustain, double release, double gate)
    {
        const double rate = 1000;
        var envelope = new Envelope(attack, decay, sustain, release);
        // The buffer starts as all ones, so after Apply it holds the bare envelope times the gain
        // of 0.5. The 20 extra frames show that the run is cleared past the envelope's end.
        var run = Enumerable.Repeat(1f, (int)(envelope.Length(gate) * rate) + 20).ToArray();

        envelope.Apply(run, gate, rate, 0.5);

        for (var n = 0; n < run.Length; n++)
        {
            // Level gives the value for one moment and Apply works over a whole run, so a change
            // to either curve must be made in both.
            Assert.Equal(0.5 * envelope.Level(n / rate, gate), run[n], 1e-6);
        }

        Assert.Equal(0f, run[^1]);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndFallsToSilence()
    {
        var envelope = new Envelope(0.01, 0.1, 0.5, 0.2);

        Assert.Equal(0, envelope.Level(0, 1));
        Assert.Equal(1, envelope.Level(0.01, 1), 9);
        Assert.Equal(0.5, envelope.Level(0.5, 1), 9);
        Assert.Equal(0.5, envelope.Level(1.0, 1), 9);
        // At 1.1 the release is halfway through. The wide range leaves its shape open and asks
        // only that the level has dropped below the sustain and not yet reached silence.
        Assert.InRange(envelope.Level(1.1, 1), 0.01, 0.49);
        // Rounding may leave a trace at the exact end of the release, hence the tolerance. Later
        // times must give exactly zero.
        Assert.Equal(0, envelope.Level(1.2, 1), 1e-12);
        Assert.Equal(0, envelope.Level(1.3, 1));
    }

    [Theory]
    [InlineData(Waveform.Pulse, 0.5)]
    [InlineData(Waveform.Pulse, 0.125)]
    [InlineData(Waveform.Triangle, 0.5)]
    [InlineData(Waveform.Noise, 0.5)]
    public void NoteSoundsAtItsPitchWithoutOffset(Waveform wave, double duty)
    {
        const int rate = 44100;
        var mix = new MixBuffer(rate, rate);
        var instrument = new Instrument { Wave = wave, Duty = duty, Envelope = new(0.001, 0, 1, 0.001), Gain = 0.5 };

        Voice.Render(mix, instrument, 0, 69, 0.99);
        var samples = mix.ToClip("a", 1).Samples;

        // A pulse swinging between -1 and 1 at a duty of 0.125 averages -0.75 unless it is
        // centred, so this fails if the offset is left in. Noise gets a wider limit because a
        // finite random run rarely averages to nothing.
        Assert.InRange(Math.Abs(samples.Average()), 0, wave == Waveform.Noise ? 0.05 : 0.01);
        if (wave != Waveform.Noise)
        {
            // One second of A4 crosses zero twice a cycle.
            var crossings = Enumerable.Range(1, samples.Length - 1).Count(i => (samples[i - 1] < 0) != (samples[i] < 0));
            // 880 crossings are expected, and 2 percent either way allows 862.4 to 897.6.
            Assert.InRange(crossings, 2 * 440 * 0.98, 2 * 440 * 1.02);
        }
    }

    [Fact]
    public void PlainMixDropsWhatFallsOutside()
    {
        var mix = new MixBuffer(100, 4);

        // Starting at -2, only the third value lands inside, on frame 0. Starting at 3, the 7
        // lands on the last frame and the 8 is dropped; had it wrapped round, frame 0 would hold
        // 11.
        mix.Add(-2, [1f, 2f, 3f], 1f, 1f);
        mix.Add(3, [7f, 8f], 1f, 1f);

        Assert.Equal([3f, 0f, 0f, 7f], mix.ToClip("a", 1).Samples);
    }

    [Fact]
    public void EchoOfTheLoopsEndReachesItsStart()
    {
        // One blip at the last step of a loop of eight 1000-frame steps, echoed two steps later at half strength.
        var song = SongParser.Parse("""
            bpm 60
            steps 1
            echo 2 0.5
            instrument blip triangle attack=0.002 decay=0.05 sustain=0 release=0 gain=0.5 echo=1 note=A2
            pattern a
            blip . . . . . . . x
            order a
            """);

        // The samples are interleaved stereo, so step k starts at index 2 * k * 1000.
        var s = SongRenderer.Render(song, "echo", 1000, -6).Samples;
        double Level(int step) => Levels.Rms(s.AsSpan(2 * step * 1000, 2 * 1000));

        // Echoes keep circling the loop, so every value carries the faint rest of the rounds before it.
        Assert.Equal(1, Level(1) / Level(7), 0.1);    // first echo, wrapped
        // The blip on step 7 echoes on step 9, which wraps to step 1, then on 3 and 5. With echo=1
        // the first echo matches the blip, and each repeat after it has half the strength of the
        // one before.
        Assert.Equal(0.5, Level(3) / Level(7), 0.1);  // its repeat
        Assert.Equal(0.25, Level(5) / Level(7), 0.1);
        Assert.True(Level(0) + Level(2) < Level(7) / 100, "between echoes the loop is quiet");
    }

    [Fact]
    public void HeldNoteAcrossTheLoopPointCarriesOnInsteadOfClicking()
    {
        // One triangle note filling the whole loop: its release must sound at the start of the next pass.
        var song = SongParser.Parse("""
            bpm 120
            instrument pad triangle attack=0.005 decay=0 sustain=1 release=0.3 gain=0.5
            pattern a
            pad C3 - - - - - - -
            order a
            """);

        var clip = SongRenderer.Render(song, "loop", 44100, -6);
        var s = clip.Samples;
        var frames = s.Length / 2;
        var seam = Math.Abs(s[0] - s[2 * (frames - 1)]);
        var stepNearEnd = Math.Abs(s[2 * (frames - 1)] - s[2 * (frames - 2)]);

        // The jump is measured against the wave's own movement in the left channel just before the
        // loop point. The added 0.001 keeps the limit usable when the wave is nearly flat there.
        Assert.True(seam < 4 * stepNearEnd + 1e-3, $"jump {seam} at the loop point, {stepNearEnd} just before it");
        // The attack starts from zero, so sound in the very first frame can only be the tail
        // carried over from the loop's end.
        Assert.True(Math.Abs(s[0]) > 0.01, "the release tail should sound at the start of the loop");
    }

    [Fact]
    public void NormalisingPutsThePeakAtTheTargetAndLeavesSilenceAlone()
    {
        float[] loud = [0.5f, -2f, 1f];
        Levels.NormalizePeak(loud, -6);
        // The peak is taken by magnitude, so -2 sets the scale: -6 dB is about 0.501, and the
        // samples are multiplied by about 0.251.
        Assert.Equal(Levels.FromDbfs(-6), Levels.Peak(loud), 5);
        Assert.Equal(-6, Levels.ToDbfs(Levels.Peak(loud)), 4);

        float[] silent = [0f, 0f];
        // Silence has a peak of zero, and scaling by target over peak would divide by it, so the
        // samples must come back unchanged.
        Levels.NormalizePeak(silent, -6);
        Assert.Equal([0f, 0f], silent);

        Assert.Throws<ArgumentOutOfRangeException>(() => Levels.NormalizePeak(loud, 0));
    }
}
