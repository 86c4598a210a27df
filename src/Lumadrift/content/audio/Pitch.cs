/*
 * Turns note names into MIDI numbers by adding an accidental and an octave to a letter's semitone,
 * and MIDI numbers into frequencies, where twelve semitones double the value. Parse wraps TryParse
 * for callers that want a FormatException instead of false.
 */
namespace Lumadrift.Content.Audio;

/// <summary>Note names ("C4", "F#5", "Bb3") as MIDI numbers (C4 is 60, A4 is 69 at 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Frequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static bool TryParse(string text, out int midi)
    {
        midi = 0;
        if (text.Length < 2)
        {
            return false;
        }

        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
        {
            return false;
        }

        var semitone = Semitones[letter - 'A'];
        var i = 1;
        if (text[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (text[i] == 'b')
        {
            semitone--;
            i++;
        }

        if (!int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9)
        {
            return false;
        }

        // The accidental may cross an octave border without wrapping: Bb3 gives 4 * 12 + 10 = 58,
        // and Cb4 gives 5 * 12 - 1 = 59, the same as B3.
        midi = ((octave + 1) * 12) + semitone;
        return true;
    }

    public static int Parse(string text) =>
        TryParse(text, out var midi) ? midi : throw new FormatException($"'{text}' is not a note name");
}
