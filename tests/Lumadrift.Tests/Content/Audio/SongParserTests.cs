/*
 * Pins how song text becomes notes and instruments, and which mistakes are refused. Short scores
 * go through SongParser.Parse, and the resulting timing, envelopes and step lists are compared
 * with values worked out by hand. Faulty scores must raise a FormatException whose message gives
 * the line and the reason. Single instrument lines and note names are also checked on their own,
 * through ParseInstrument and Pitch.
 */
using Lumadrift.Content.Audio;

namespace Lumadrift.Tests.Content.Audio;

public sealed class SongParserTests
{
    private const string Header = "instrument lead pulse\ninstrument kick triangle note=A2\n";

    [Fact]
    public void ReadsNotesHoldsRestsChordsAndSharps()
    {
        var song = SongParser.Parse("""
            bpm 90   # a comment after a value
            steps 2
            echo 3 0.4
            instrument lead pulse duty=0.25 attack=0.01 sustain=0.5 gain=0.3 pan=-0.5
            instrument kick triangle note=A2
            # a whole-line comment
            pattern a
            lead C4 - . F#4 | C4+E4+G4 - - Bb3
            kick x . x .    | . . . x
            order a a
            """);

        Assert.Equal(90, song.Bpm);
        Assert.Equal(2, song.StepsPerBeat);
        Assert.Equal(3, song.EchoSteps);
        // Bar signs take no step, so pattern a has 8 steps, and the order plays it twice.
        Assert.Equal(16, song.TotalSteps);
        // 16 steps at 2 a beat are 8 beats, which at 90 beats a minute last 5.333 seconds.
        Assert.Equal(16 * 60.0 / 90 / 2, song.LengthSeconds, 9);
        Assert.Equal(0.25, song.Instruments["lead"].Duty);
        // The score sets only attack and sustain, so the decay of 0.1 and release of 0.08 are the
        // defaults.
        Assert.Equal(new Envelope(0.01, 0.1, 0.5, 0.08), song.Instruments["lead"].Envelope);

        var lead = song.Patterns["a"].Lines.Single(l => l.Instrument == "lead").Notes;
        // A dash lengthens the note before it and a dot is a rest: C4 with one dash starts at step
        // 0 and lasts 2, step 2 is silent, and the chord with two dashes runs from step 4 to 6.
        Assert.Equal([(0, 2), (3, 1), (4, 3), (7, 1)], lead.Select(n => (n.Step, n.Length)));
        Assert.Equal([60], lead[0].Midi);
        Assert.Equal([66], lead[1].Midi);
        Assert.Equal([60, 64, 67], lead[2].Midi);
        Assert.Equal([58], lead[3].Midi);
        var kick = song.Patterns["a"].Lines.Single(l => l.Instrument == "kick").Notes;
        // An x carries no pitch of its own and plays the instrument's note setting, here A2, which
        // is 45.
        Assert.All(kick, n => Assert.Equal([45], n.Midi));
    }

    [Theory]
    [InlineData("pattern a\nlead C4 D4\npattern a\nlead C4 D4\norder a", "line 5", "defined twice")]
    [InlineData("pattern a\nlead C4 D4\nkick x . .\norder a", "line 5", "has 3 steps")]
    [InlineData("pattern a\nlead - C4\norder a", "line 4", "holds no note")]
    [InlineData("pattern a\nlead C4 . -\norder a", "line 4", "holds no note")]
    [InlineData("pattern a\nlead H4\norder a", "line 4", "not a note name")]
    [InlineData("pattern a\nbass C4\norder a", "", "'bass' is played but not defined")]
    [InlineData("pattern a\nlead C4\norder a b", "", "pattern 'b'")]
    [InlineData("pattern a\nlead C4\npattern b\nlead C4 D4\norder a+b", "", "differ in length")]
    [InlineData("pattern a\nlead C4", "", "no order")]
    [InlineData("lead C4\norder a", "line 3", "neither a directive")]
    [InlineData("instrument pad sine\norder a", "line 3", "unknown wave")]
    [InlineData("instrument pad pulse gian=1\norder a", "line 3", "unknown instrument setting")]
    [InlineData("bpm fast\norder a", "line 3", "not a number")]
    public void MistakesAreReportedWithTheirLine(string body, string where, string what)
    {
        var e = Assert.Throws<FormatException>(() => SongParser.Parse(Header + body));

        Assert.Contains(what, e.Message);
        Assert.StartsWith(where, e.Message);
    }

    /// <summary>An instrument written on its own reads as the same line in a song does, and its mistakes are refused.</summary>
    [Fact]
    public void AnInstrumentAloneReadsAsInASong()
    {
        const string settings = "noise attack=0.001 decay=0.012 sustain=0 release=0.005 gain=0.35 cutoff=8000 note=C8";
        var song = SongParser.Parse($"instrument hat {settings}\npattern a\nhat x\norder a");

        // The two instruments come from separate parses, so they must compare equal by their
        // settings.
        Assert.Equal(song.Instruments["hat"], SongParser.ParseInstrument(settings));
        Assert.Throws<FormatException>(() => SongParser.ParseInstrument(""));
        Assert.Throws<FormatException>(() => SongParser.ParseInstrument("saw gain=1"));
        Assert.Throws<FormatException>(() => SongParser.ParseInstrument("pulse loud=1"));
    }

    /// <summary>
    /// C4 is 60 and an octave is 12, so G9 is 60 + 60 + 7 = 127. The octave belongs to the letter
    /// before the accidental is applied: Cb4 is 60 - 1 = 59, the same key as B3.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B3", 59)]
    [InlineData("Cb4", 59)]
    [InlineData("G9", 127)]
    public void NoteNamesAreMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    [Fact]
    public void A4IsConcertPitch() => Assert.Equal(440.0, Pitch.Frequency(69), 9);
}
