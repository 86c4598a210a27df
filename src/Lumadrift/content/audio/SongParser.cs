/*
 * Turns song text into a Song in one pass over its lines and a closing check. Parse splits each
 * line into words for one ParseState, where Read either obeys a directive or takes the line as
 * notes for the open pattern. A pattern stays open until the next directive or Finish stores it
 * through EndPattern. Patterns in the order and instruments of note lines are kept as names and
 * looked up in Finish, so they may be defined later in the text.
 */
using System.Globalization;

namespace Lumadrift.Content.Audio;

/// <summary>
/// Reads the song text format, one directive a line, a word starting with <c>#</c> starting a comment:
/// <code>
/// bpm 88
/// steps 4                     # steps per beat
/// echo 3 0.35                 # echo delay in steps, feedback
/// instrument lead pulse duty=0.25 attack=0.01 decay=0.2 sustain=0.5 release=0.1 gain=0.2 pan=-0.2
/// pattern C                   # the lines below, up to the next directive, belong to it
/// lead  C5 - - . E5 - G5 -    # a note, '-' holds the note before, '.' rests
/// pad   C4+E4+G4 - - - | ...  # '+' joins the notes of a chord, '|' is only a bar line for the eye
/// kick  x . . . x . . .       # 'x' plays the instrument's own note
/// order C+m1 Am+m2            # slots of stacked patterns; more order lines append
/// </code>
/// Instrument settings: duty, attack, decay, sustain, release, gain, pan, vibrato, rate, vibdelay, bend,
/// bendtime, cutoff, echo, note. Every mistake is a <see cref="FormatException"/> naming the line.
/// </summary>
public static class SongParser
{
    public static Song Parse(string text)
    {
        var state = new ParseState();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number in an error is the
            // line's place in the text, from 1.
            lineNumber++;
            var line = StripComment(raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                state.Read(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {lineNumber}: {e.Message}", e);
            }
        }

        return state.Finish();
    }

    /// <summary>
    /// An instrument written as in a song's "instrument" line after its name: a wave ("pulse", "triangle" or
    /// "noise") and key=value settings, e.g. "triangle attack=0.002 decay=0.07 sustain=0 gain=1".
    /// </summary>
    public static Instrument ParseInstrument(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return words.Length == 0 ? throw new FormatException("an instrument needs a wave") : InstrumentOf(words[0], words.Skip(1));
    }

    /// <summary>
    /// Each setting makes a changed copy, so a key given twice keeps its last value and a key left
    /// out keeps the default of Instrument.
    /// </summary>
    private static Instrument InstrumentOf(string wave, IEnumerable<string> settings)
    {
        var waveform = wave switch
        {
            "pulse" => Waveform.Pulse,
            "triangle" => Waveform.Triangle,
            "noise" => Waveform.Noise,
            _ => throw new FormatException($"unknown wave '{wave}'"),
        };
        var instrument = new Instrument { Wave = waveform };
        var envelope = instrument.Envelope;
        foreach (var setting in settings)
        {
            var eq = setting.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                throw new FormatException($"'{setting}' is not key=value");
            }

            var key = setting[..eq];
            var value = setting[(eq + 1)..];
            // The envelope keys pass through unchanged here only to keep them from the unknown-key
            // arm. A new envelope key has to go into this switch and the next: missing here it is
            // refused, missing there it is ignored.
            instrument = key switch
            {
                "duty" => instrument with { Duty = Number(value) },
                "gain" => instrument with { Gain = Number(value) },
                "pan" => instrument with { Pan = Number(value) },
                "vibrato" => instrument with { Vibrato = Number(value) },
                "rate" => instrument with { VibratoRate = Number(value) },
                "vibdelay" => instrument with { VibratoDelay = Number(value) },
                "bend" => instrument with { Bend = Number(value) },
                "bendtime" => instrument with { BendTime = Number(value) },
                "cutoff" => instrument with { Cutoff = Number(value) },
                "echo" => instrument with { Echo = Number(value) },
                "note" => instrument with { Note = Pitch.Parse(value) },
                "attack" or "decay" or "sustain" or "release" => instrument,
                _ => throw new FormatException($"unknown instrument setting '{key}'"),
            };
            envelope = key switch
            {
                "attack" => envelope with { Attack = Number(value) },
                "decay" => envelope with { Decay = Number(value) },
                "sustain" => envelope with { Sustain = Number(value) },
                "release" => envelope with { Release = Number(value) },
                _ => envelope,
            };
        }

        return instrument with { Envelope = envelope };
    }

    /// <summary>
    /// Reads a decimal point whatever the machine's culture, and turns away NaN and the infinities,
    /// which TryParse accepts. Ranges are not checked: duty=1.5 gets through, and Oscillator clamps
    /// it to 0.99 when it plays.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"'{text}' is not a number");

    // A comment starts with a '#' at the start of a word, so sharps such as F#4 stay notes.
    private static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }

        return line;
    }

    private sealed class ParseState
    {
        private readonly Dictionary<string, Instrument> instruments = new(StringComparer.Ordinal);
        private readonly Dictionary<string, Pattern> patterns = new(StringComparer.Ordinal);
        private readonly List<IReadOnlyList<string>> order = [];
        private readonly List<PatternLine> lines = [];
        /// <summary>
        /// Tempo and step defaults hold when the text does not set them: 60 / 120 / 4 makes a step
        /// of 0.125 seconds.
        /// </summary>
        private double bpm = 120;
        private int stepsPerBeat = 4;
        private int echoSteps;
        private double echoFeedback;
        private string? pattern;
        /// <summary>
        /// -1 until the open pattern has its first line, whose step count the later lines must
        /// match; 0 is a real count, from a line without notes or rests.
        /// </summary>
        private int patternSteps = -1;

        public void Read(string[] words)
        {
            // Directive words win over instrument names, inside a pattern too: a line starting
            // with "echo" is the directive, not notes for an instrument of that name.
            switch (words[0])
            {
                case "bpm":
                    EndPattern();
                    bpm = Number(Single(words));
                    if (bpm is <= 0 or > 400)
                    {
                        throw new FormatException($"bpm {bpm} is out of range");
                    }

                    break;
                case "steps":
                    EndPattern();
                    stepsPerBeat = Whole(Single(words), 1, 16);
                    break;
                case "echo":
                    EndPattern();
                    Expect(words, 3);
                    echoSteps = Whole(words[1], 0, 64);
                    // Feedback out of range is clamped, not refused: 1.2 becomes 0.9, so each echo
                    // is quieter than the one before.
                    echoFeedback = Math.Clamp(Number(words[2]), 0, 0.9);
                    break;
                case "instrument":
                    EndPattern();
                    ReadInstrument(words);
                    break;
                case "pattern":
                    EndPattern();
                    pattern = Single(words);
                    // EndPattern has just stored the pattern before this one, so a name repeated
                    // straight away is caught as well.
                    if (patterns.ContainsKey(pattern))
                    {
                        throw new FormatException($"pattern '{pattern}' is defined twice");
                    }

                    break;
                case "order":
                    EndPattern();
                    // "C+m1 Am+m2" adds the slots [C, m1] and [Am, m2]. Split gives at least one
                    // name, so no slot is empty, which Song.SlotSteps needs because it reads the
                    // first.
                    order.AddRange(words.Skip(1).Select(slot => slot.Split('+')));
                    break;
                default:
                    ReadPatternLine(words);
                    break;
            }
        }

        public Song Finish()
        {
            EndPattern();
            if (order.Count == 0)
            {
                throw new FormatException("the song has no order");
            }

            foreach (var slot in order)
            {
                // Has to come before the length check, whose lookup in patterns would throw
                // KeyNotFoundException, not FormatException, on an unknown name.
                var missing = slot.FirstOrDefault(p => !patterns.ContainsKey(p));
                if (missing is not null)
                {
                    throw new FormatException($"the order names pattern '{missing}', which is not defined");
                }

                // Song.SlotSteps takes a slot's length from its first pattern alone, so a longer
                // one stacked on it would run on into the next slot.
                if (slot.Select(p => patterns[p].Steps).Distinct().Count() > 1)
                {
                    throw new FormatException($"patterns stacked in '{string.Join('+', slot)}' differ in length");
                }
            }

            foreach (var line in patterns.Values.SelectMany(p => p.Lines))
            {
                if (!instruments.ContainsKey(line.Instrument))
                {
                    throw new FormatException($"instrument '{line.Instrument}' is played but not defined");
                }
            }

            return new Song(bpm, stepsPerBeat, echoSteps, echoFeedback, instruments, patterns, order);
        }

        private void ReadInstrument(string[] words)
        {
            if (words.Length < 3)
            {
                throw new FormatException("an instrument needs a name and a wave");
            }

            // A second definition under the same name replaces the first, for patterns above it
            // too, because their lines hold only the name; the pitch of an 'x' already read stays
            // as it was.
            instruments[words[1]] = InstrumentOf(words[2], words.Skip(3));
        }

        private void ReadPatternLine(string[] words)
        {
            if (pattern is null)
            {
                throw new FormatException($"'{words[0]}' is neither a directive nor inside a pattern");
            }

            // "kick:" and "kick" name the same instrument. The colon also lets an instrument named
            // like a directive be played, as "echo:" is not the word "echo".
            var name = words[0].TrimEnd(':');
            var notes = new List<NoteEvent>();
            var step = 0;
            foreach (var token in words.Skip(1))
            {
                switch (token)
                {
                    case "|":
                        // Goes to the next token without reaching step++, so a bar line takes no
                        // time.
                        continue;
                    case ".":
                        break;
                    case "-":
                        // Only the step right after a note's end can hold it: in "C5 - . -" the
                        // first '-' makes the length 2, and the last, at step 3, is refused
                        // because 0 + 2 is not 3.
                        if (notes.Count == 0 || notes[^1].Step + notes[^1].Length != step)
                        {
                            throw new FormatException($"'-' at step {step} of '{name}' holds no note");
                        }

                        notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                        break;
                    case "x":
                        notes.Add(new NoteEvent(step, 1, [NoteOf(name)]));
                        break;
                    default:
                        // A chord is one event with several pitches, so a '-' after it lengthens
                        // them together: C4+E4+G4 becomes [60, 64, 67]. ToArray runs Pitch.Parse
                        // at once, so a bad name fails while Parse still knows its line.
                        notes.Add(new NoteEvent(step, 1, token.Split('+').Select(Pitch.Parse).ToArray()));
                        break;
                }

                step++;
            }

            if (patternSteps >= 0 && step != patternSteps)
            {
                throw new FormatException($"'{name}' in pattern '{pattern}' has {step} steps, the lines before {patternSteps}");
            }

            patternSteps = step;
            lines.Add(new PatternLine(name, notes));
        }

        // 'x' needs the instrument's own note, so drums are defined before the patterns that play them.
        private int NoteOf(string name) =>
            instruments.TryGetValue(name, out var instrument)
                ? instrument.Note
                : throw new FormatException($"'x' needs instrument '{name}' defined above");

        private void EndPattern()
        {
            if (pattern is null)
            {
                return;
            }

            if (lines.Count == 0 || patternSteps <= 0)
            {
                throw new FormatException($"pattern '{pattern}' is empty");
            }

            // ToArray copies the lines because the list is cleared and used again for the next
            // pattern; handing over the list itself would empty this one.
            patterns[pattern] = new Pattern(pattern, patternSteps, lines.ToArray());
            lines.Clear();
            pattern = null;
            patternSteps = -1;
        }

        private static string Single(string[] words)
        {
            Expect(words, 2);
            return words[1];
        }

        /// <summary>
        /// The count includes the directive word itself: echo passes 3, and the message says it
        /// takes 2.
        /// </summary>
        private static void Expect(string[] words, int count)
        {
            if (words.Length != count)
            {
                throw new FormatException($"'{words[0]}' takes {count - 1} value(s)");
            }
        }

        private static int Whole(string text, int min, int max) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
                ? v
                : throw new FormatException($"'{text}' is not a whole number from {min} to {max}");
    }
}
